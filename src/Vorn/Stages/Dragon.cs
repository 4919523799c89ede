using Runtime.Rendering;

namespace Vorn;

/// <summary>The dragon at the end of the row: its picture, fire breath, speech and the triggers that start its sequence.</summary>
public sealed class Dragon : Behaviour
{
    public static Dragon Instance { get; private set; } = null!;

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
    public void Reset()
    {
        foreach (var trigger in triggers) trigger.activaed = true;
    }

    public void Set_EyeScale(int scale)
    {
        if (scale < 0 || scale > dragon_Sprites.Length - 1 || dragon_Renderer is null) return;
        dragon_Renderer.sprite = dragon_Sprites[scale];
    }

    public void Show_Dialog(string msg)
    {
        if (dialog is not null) dialog.text = msg;
        dragon_Dialog?.SetActive(true);
    }

    public void Hide_Dialog() => dragon_Dialog?.SetActive(false);

    public void Set_Fire(bool state) => dragon_Fire?.SetActive(state);
}
