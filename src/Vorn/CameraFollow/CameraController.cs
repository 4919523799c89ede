/*
 * Each physics step eases the look-ahead, moves the rig toward the follow target within its
 * bounds, then writes the camera's local position inside the rig. Following moves the rig while
 * shaking moves only the camera, so a shake never feeds back into the follow position. Callers
 * such as MainMgr reach the rig through the static instance and only raise the shake values, which
 * later steps use up.
 */
using Runtime.Rendering;

namespace Vorn;

/// <summary>
/// The camera rig: follows its target smoothly with a look-ahead along the target's facing,
/// stays inside a box of allowed positions, and shakes the camera inside the rig. Runs in
/// physics steps.
/// </summary>
public sealed class CameraController : Behaviour
{
    public static CameraController Instance { get; private set; } = null!;

    public Transform? camera;
    public Transform? follow_Target;
    public float follow_Rate = 3f;
    public float lookAhead_Offset;
    public float max_LookAhead = 5f;
    public float lookAhead_LerpRate = 3f;
    public bool camera_Shake = true;
    public float shake_Decay = 1f;
    public float shake_Duration;
    public float shake_Intensity;
    public Vector3 minBounds;
    public Vector3 maxBounds;
    /// <summary>
    /// Added to minBounds when clamping, so CameraBounds.Fit subtracts its Y beforehand: 3.2 - (-1)
    /// gives a stored 4.2, and 4.2 - 1 brings the effective floor back to 3.2.
    /// </summary>
    public Vector3 minBounds_Offset = new(0f, -1f, 0f);
    public Vector3 origin_Pos;
    public float lookAhead;

    /// <summary>Shake offsets are drawn from this seeded source, so runs repeat exactly.</summary>
    private readonly Random shakeRandom = new(20111);

    /// <summary>Where the camera rests inside the rig; shakes jitter around it.</summary>
    private Vector2 restOffset;

    protected override void Awake()
    {
        // A second rig destroys itself and returns before touching the instance or reading a
        // camera, so the first live one stays in charge.
        if (Instance.IsAlive() && Instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        camera ??= Camera.main?.transform ?? GetComponentInChildren<Camera>()?.transform;
        if (camera is not null) restOffset = camera.localPosition;
        origin_Pos = new Vector3(restOffset, 0f);
    }

    protected override void FixedUpdate() => Step(Time.fixedDeltaTime);

    /// <summary>One physics step of following and shaking.</summary>
    public void Step(float dt)
    {
        if (follow_Target.IsAlive())
        {
            // The factor is capped at 1 so a long step lands on the goal instead of overshooting.
            // With dt 0.02 and rate 3, each step closes 6% of the gap.
            lookAhead += (Math.Clamp(lookAhead_Offset, -max_LookAhead, max_LookAhead) - lookAhead) * MathF.Min(1f, dt * lookAhead_LerpRate);
            transform.position = ToPlane(CalculateFollowPos(dt * follow_Rate));
        }
        // Starting from the rest offset each step keeps shakes from accumulating and puts the
        // camera back once the duration runs out.
        origin_Pos = new Vector3(restOffset, 0f);
        if (shake_Duration > 0f) ShakeStep(dt);
        if (camera is not null) camera.localPosition = ToPlane(origin_Pos);
    }

    public Vector3 CalculateFollowPos(float t)
    {
        var target = follow_Target!;
        var goal = new Vector3(target.position + target.right * lookAhead, 0f);
        var here = new Vector3(transform.position, 0f);
        var next = here + (goal - here) * MathF.Min(1f, t);
        return MathUtils.ClampVector(next, minBounds + minBounds_Offset, maxBounds);
    }

    /// <summary>
    /// Overlapping shakes keep the longer duration rather than adding up. Intensity also keeps the
    /// larger value unless forced, which lets a weaker shake replace a stronger one.
    /// </summary>
    public void Shake(float duration, float intensity, bool forceIntensity)
    {
        if (!camera_Shake) return;
        shake_Duration = MathF.Max(shake_Duration, duration);
        shake_Intensity = forceIntensity ? intensity : MathF.Max(shake_Intensity, intensity);
    }

    private void ShakeStep(float dt)
    {
        shake_Duration -= dt;
        if (shake_Duration <= 0f) shake_Intensity *= 1f - MathF.Min(1f, dt * shake_Decay);
        if (shake_Intensity <= 0.1f) return;
        var offset = InsideUnitCircle() * shake_Intensity;
        origin_Pos = new Vector3(restOffset + offset, 0f);
    }

    private Vector2 InsideUnitCircle()
    {
        // Redraws points from the square until one falls in the circle, which spreads offsets
        // evenly over the disc.
        while (true)
        {
            var point = new Vector2((float)(shakeRandom.NextDouble() * 2 - 1), (float)(shakeRandom.NextDouble() * 2 - 1));
            if (point.LengthSquared() <= 1f) return point;
        }
    }

    private static Vector2 ToPlane(Vector3 v) => new(v.X, v.Y);
}
