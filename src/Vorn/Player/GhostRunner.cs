using Runtime.Rendering;

namespace Vorn;

/// <summary>
/// A see-through hero that replays the best-timed game of this level set beside the player: at
/// each moment of the run it stands where the best game's hero stood at the same time, with its
/// sword at the same angle and length, between the kept points of the path. It shows only while
/// a run is on, the best game has not ended yet and the menu's switch (<see cref="GhostSetting"/>) is on.
/// </summary>
public sealed class GhostRunner : Behaviour
{
    /// <summary>Farther than this between two points of the path is a jump (a respawn), not a walk.</summary>
    private const float JumpDistance = 2f;

    public GameObject body = null!;
    public SpriteRenderer bodyPicture = null!;
    public GameObject sword = null!;
    public SpriteRenderer swordPicture = null!;
    public Sprite[] swordSprites = [];

    private IReadOnlyList<int> path = [];
    private int followedRun = -1;

    /// <summary>Where the ghost stands now, or null while it is hidden.</summary>
    public Vector2? Shown => body.activeSelf ? body.transform.position : null;

    protected override void LateUpdate()
    {
        var run = DataMgr.Run;
        if (run.Number != followedRun)
        {
            followedRun = run.Number;
            path = run.IsRunning ? SwordRecords.BestPath(run.Level) : [];
        }
        var visible = GhostSetting.Enabled && MainMgr.CompareState(MAIN_STATE.GAME) && run.IsRunning && Place(run.Steps);
        if (body.activeSelf != visible) body.SetActive(visible);
        if (sword.activeSelf != visible) sword.SetActive(visible);
    }

    /// <summary>Poses the ghost at step <paramref name="steps"/> of the best game; false when that game had ended by then.</summary>
    private bool Place(int steps)
    {
        var at = steps / SwordRun.SampleSteps * SwordRun.SampleSize;
        if (at + SwordRun.SampleSize > path.Count) return false;
        var next = at + SwordRun.SampleSize < path.Count ? at + SwordRun.SampleSize : at;
        var share = steps % SwordRun.SampleSteps / (float)SwordRun.SampleSteps;
        var from = Point(at);
        var to = Point(next);
        var position = Vector2.Distance(from, to) > JumpDistance ? from : Vector2.Lerp(from, to, share);
        var angle = Angle(at) + DeltaAngle(Angle(at), Angle(next)) * share;
        var look = path[at + 3];
        body.transform.position = position;
        bodyPicture.flipX = (look & 1) == 1;
        sword.transform.position = position;
        sword.transform.rotation = angle;
        if (swordSprites.Length > 0) swordPicture.sprite = swordSprites[Math.Clamp(look / 2 - 1, 0, swordSprites.Length - 1)];
        return true;
    }

    private Vector2 Point(int at) => new(path[at] / 100f, path[at + 1] / 100f);

    private float Angle(int at) => path[at + 2] / 10f;

    private static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }
}
