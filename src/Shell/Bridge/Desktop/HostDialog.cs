using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.UI;
using static Shell.Art.ShellPalette;

namespace Shell.Bridge.Desktop;

/// <summary>
/// The host's message box: a title, a text and an OK button, or a question with a second button.
/// Esc closes it like its OK or cancel button (<see cref="CloseStack"/>).
/// </summary>
public sealed class HostDialog : HostPage
{
    private Text title = null!;
    private Text body = null!;
    private Button confirm = null!;
    private Text confirmLabel = null!;
    private Button close = null!;
    private Action? confirmed;

    public static HostDialog Build(Transform parent)
    {
        var (root, p) = Frame(parent, "HostDialog", new Vector2(640f, 420f));
        var dialog = root.AddComponent<HostDialog>();
        dialog.title = SceneUi.Label("Title", p, SceneUi.TopCentre, new Vector2(0f, -62f), new Vector2(540f, 56f), 34, Ink, style: FontStyle.Bold);
        dialog.body = SceneUi.Label("Body", p, SceneUi.Centre, new Vector2(0f, 16f), new Vector2(540f, 170f), 28, InkSoft);
        dialog.close = WordsButton("Close", "HOST_OK", p, ShellSprites.ButtonGreen, SceneUi.BottomCentre, new Vector2(0f, 74f), new Vector2(220f, 72f), Cream, dialog.Close);
        dialog.confirm = SceneUi.RealtimeButton("Confirm", "", p, SpriteLibrary.Load(ShellSprites.ButtonRed), SceneUi.BottomCentre, new Vector2(124f, 74f),
            new Vector2(220f, 72f), Cream, dialog.Confirmed);
        dialog.confirmLabel = dialog.confirm.transform.Find("Label")!.GetComponent<Text>()!;
        return dialog;
    }

    /// <summary>A message with an OK button.</summary>
    public void Show(string heading, string text) => Open(heading, text, null, null);

    /// <summary>A question: <paramref name="yes"/> runs when its button is pressed; the other button only closes.</summary>
    public void Confirm(string heading, string text, string yesLabel, Action yes) => Open(heading, text, yesLabel, yes);

    private void Open(string heading, string text, string? yesLabel, Action? yes)
    {
        title.text = heading;
        body.text = text;
        confirmed = yes;
        var asks = yes is not null;
        confirm.gameObject.SetActive(asks);
        confirmLabel.text = yesLabel ?? "";
        close.transform.Find("Label")!.GetComponent<Localization.ShellLabel>()!.textKey = asks ? "HOST_CANCEL" : "HOST_OK";
        close.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(asks ? -124f : 0f, 74f);
        Present();
    }

    private void Confirmed()
    {
        var action = confirmed;
        Close();
        action?.Invoke();
    }
}
