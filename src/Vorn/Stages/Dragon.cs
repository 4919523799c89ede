using Runtime.Rendering;

namespace Vorn;

/// <summary>The dragon at the end of the row: its picture, fire breath, speech and the triggers that start its sequence.</summary>
public sealed class Dragon : Behaviour
{
    public static Dragon Instance { get; private set; } = null!;

    /// <summary>The picture shown while the fire burns, whatever the eye scale.</summary>
    public const int BreathPicture = 4;

    public Sprite[] dragon_Sprites = [];
    public SpriteRenderer? dragon_Renderer;
    public GameObject? dragon_Fire;
    public SwordTrigger[] triggers = [];
    public GameObject? dragon_Dialog;
    public TextMesh? dialog;

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        dragon_Fire?.SetActive(false);
    }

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
