using Runtime.Rendering;

namespace Vorn;

/// <summary>
/// The dragon at the end of the row: its picture, solid body, fire breath, speech and the
/// triggers that start its sequence. It faces the hero (drawn facing left, it turns round once
/// the hero is behind its haunch and back once the hero is in front of its middle) and aims its
/// jet at the hero while it breathes.
/// </summary>
public sealed class Dragon : Behaviour
{
    /// <summary>How far the jet turns from straight ahead: up a little, down until it pours under the chin.</summary>
    public const float AimUp = 30f;
    public const float AimDown = 100f;

    public static Dragon Instance { get; private set; } = null!;

    /// <summary>The picture shown while the fire burns, whatever the eye scale.</summary>
    public const int BreathPicture = 4;

    public Sprite[] dragon_Sprites = [];
    public SpriteRenderer? dragon_Renderer;
    public GameObject? dragon_Fire;
    public SwordTrigger[] triggers = [];
    public GameObject? dragon_Dialog;
    public TextMesh? dialog;

    /// <summary>The picture's object, the solid body and the fire: mirrored about the picture's middle when the dragon turns.</summary>
    public Transform? picture;
    public Transform? body;

    /// <summary>How far right of this object the hero must be to be behind the dragon, which then turns round to face it.</summary>
    public float behind;

    public bool FacesRight { get; private set; }

    private Vector2 bodyRest;
    private Vector2 fireRest;
    private Vector2 fireScale;

    /// <summary>The jet's full length in world units, at the scale it was built with.</summary>
    private float jetLength = 1f;

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        dragon_Fire?.SetActive(false);
        if (body is not null) bodyRest = body.localPosition;
        if (dragon_Fire is { } fire)
        {
            fireRest = fire.transform.localPosition;
            fireScale = fire.transform.localScale;
            jetLength = fire.GetComponent<SpriteRenderer>()?.sprite is { } jet ? MathF.Max(0.01f, jet.WorldSize.X * MathF.Abs(fireScale.X)) : 1f;
        }
    }

    protected override void FixedUpdate()
    {
        var controller = PlayerController.Instance;
        if (!controller.IsAlive() || !controller.player.IsAlive()) return;
        var hero = (Vector2)controller.player.transform.position;
        var middle = picture?.position.X ?? transform.position.X;
        if (!FacesRight && hero.X > transform.position.X + behind) Face(right: true);
        else if (FacesRight && hero.X < middle) Face(right: false);
        if (IsBreathing) AimAt(hero);
    }

    private void Face(bool right)
    {
        FacesRight = right;
        if (dragon_Renderer is not null) dragon_Renderer.flipX = right;
        if (body is not null) body.localPosition = Mirrored(bodyRest);
        if (dragon_Fire is { } fire)
        {
            fire.transform.localPosition = Mirrored(fireRest);
            fire.transform.localScale = new Vector2(right ? -fireScale.X : fireScale.X, fireScale.Y);
        }
    }

    /// <summary>A point of this object's own, moved to the other side of the picture's middle when the dragon faces right.</summary>
    private Vector2 Mirrored(Vector2 rest)
    {
        if (!FacesRight) return rest;
        var middle = picture?.localPosition.X ?? 0f;
        return new Vector2(2f * middle - rest.X, rest.Y);
    }

    /// <summary>
    /// Turns the jet (drawn pointing left from its pivot at the mouth) toward the hero, as far as
    /// a neck can, and lets it reach a little past the hero rather than on into the floor.
    /// </summary>
    private void AimAt(Vector2 hero)
    {
        var fire = dragon_Fire!.transform;
        var toHero = hero - (Vector2)fire.position;
        if (FacesRight) toHero.X = -toHero.X;
        var turn = MathF.Atan2(-toHero.Y, -toHero.X) * 180f / MathF.PI;
        turn = Math.Clamp(turn, -AimUp, AimDown);
        fire.localRotation = FacesRight ? -turn : turn;
        var reach = Math.Clamp((toHero.Length() + JetPastHero) / jetLength, ShortestJet, 1f);
        fire.localScale = new Vector2((FacesRight ? -fireScale.X : fireScale.X) * reach, fireScale.Y);
    }

    /// <summary>How far the jet reaches beyond the hero, and the least of its full length it keeps.</summary>
    private const float JetPastHero = 1.2f;
    private const float ShortestJet = 0.3f;

    /// <summary>Arms every trigger again (a new game).</summary>
    public void Reset() => Arm(1);

    /// <summary>The spots for encounter number <paramref name="encounter"/>: those of the encounters before it are spent, the rest armed.</summary>
    public void Arm(int encounter)
    {
        for (var i = 0; i < triggers.Length; i++) triggers[i].activaed = i >= encounter - 1;
    }

    /// <summary>The run was left: an encounter under way stops unfinished, the dragon falls quiet and its spot counts again.</summary>
    public void CancelEncounter()
    {
        foreach (var trigger in triggers) trigger.Cancel();
        Set_Fire(false);
        Hide_Dialog();
        Arm(DataMgr.GameStage);
    }

    private int eyeScale = 1;

    /// <summary>True while the fire jet burns.</summary>
    public bool IsBreathing => dragon_Fire is { } fire && fire.activeSelf;

    /// <summary>The picture for <paramref name="scale"/>; while the fire burns it shows once the fire goes out.</summary>
    public void Set_EyeScale(int scale)
    {
        if (scale < 0 || scale > dragon_Sprites.Length - 1) return;
        eyeScale = scale;
        if (!IsBreathing) ShowPicture(scale);
    }

    public void Show_Dialog(string msg)
    {
        if (dialog is not null) dialog.text = msg;
        dragon_Dialog?.SetActive(true);
    }

    public void Hide_Dialog() => dragon_Dialog?.SetActive(false);

    /// <summary>Lights or puts out the jet; the dragon opens its jaws while it burns and looks as before after.</summary>
    public void Set_Fire(bool state)
    {
        dragon_Fire?.SetActive(state);
        ShowPicture(state ? BreathPicture : eyeScale);
    }

    private void ShowPicture(int index)
    {
        if (dragon_Renderer is not null && index >= 0 && index < dragon_Sprites.Length) dragon_Renderer.sprite = dragon_Sprites[index];
    }
}
