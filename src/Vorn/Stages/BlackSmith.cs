using Runtime.Rendering;

namespace Vorn;

/// <summary>
/// The blacksmith near the start, who greets the hero and lengthens the sword. He works the
/// blank on his anvil, hammer up and down in turn, a few sparks at every blow; when the sword
/// grows he strikes at once with the ring of steel.
/// </summary>
public sealed class BlackSmith : Behaviour
{
    public static BlackSmith Instance { get; private set; } = null!;

    /// <summary>Seconds from one hammer blow to the next, and how long the hammer rests on the anvil.</summary>
    public const float BlowEvery = 1.1f;
    public const float StrikeHold = 0.25f;

    /// <summary>Where the hammer meets the anvil from the smith's feet, drawn facing left.</summary>
    public static readonly Vector2 Anvil = new(-0.4f, 0.66f);

    public GameObject? obj_Dialog;
    public TextMesh? text_Dialog;
    public SpriteRenderer? picture;
    public Sprite? restPose;
    public Sprite? strikePose;
    public ParticleSpray? anvilSparks;

    private float sinceBlow;

    /// <summary>True while the hammer is down on the anvil.</summary>
    public bool Striking => sinceBlow < StrikeHold;

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        sinceBlow = StrikeHold;
    }

    protected override void Update() => Work(Time.deltaTime);

    /// <summary>Shows the bubble with <paramref name="msg"/>, or with the last line when it is null.</summary>
    public void Show_Dialog(string? msg)
    {
        if (msg is not null && text_Dialog is not null) text_Dialog.text = msg;
        obj_Dialog?.SetActive(true);
    }

    public void Hide_Dialog() => obj_Dialog?.SetActive(false);

    /// <summary>The sword has just grown: a blow now, ringing, and the smith says so.</summary>
    public void Forged(string line)
    {
        Blow(sparks: 10);
        SoundMgr.Play_OneShot(Clips.SWORD_HIT);
        Show_Dialog(line);
    }

    internal void Work(float deltaTime)
    {
        sinceBlow += deltaTime;
        if (sinceBlow >= BlowEvery) Blow(sparks: 3);
        ShowPose();
    }

    private void Blow(int sparks)
    {
        sinceBlow = 0f;
        ShowPose();
        if (anvilSparks is null || picture is null) return;
        var side = picture.flipX ? -1f : 1f;
        anvilSparks.Emit(transform.TransformPoint(new Vector2(Anvil.X * side, Anvil.Y)), sparks);
    }

    private void ShowPose()
    {
        if (picture is null) return;
        var pose = Striking ? strikePose : restPose;
        if (pose is not null) picture.sprite = pose;
    }
}
