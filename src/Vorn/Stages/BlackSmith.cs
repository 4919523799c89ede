using Runtime.Rendering;

namespace Vorn;

/// <summary>The blacksmith near the start, who greets the hero and lengthens the sword.</summary>
public sealed class BlackSmith : Behaviour
{
    public static BlackSmith Instance { get; private set; } = null!;

    public GameObject? obj_Dialog;
    public TextMesh? text_Dialog;

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    /// <summary>Shows the bubble with <paramref name="msg"/>, or with the last line when it is null.</summary>
    public void Show_Dialog(string? msg)
    {
        if (msg is not null && text_Dialog is not null) text_Dialog.text = msg;
        obj_Dialog?.SetActive(true);
    }

    public void Hide_Dialog() => obj_Dialog?.SetActive(false);
}
