using Runtime.Input;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.UI;
using static Shell.Art.ShellPalette;

namespace Shell.Bridge.Desktop;

/// <summary>
/// The privacy policy in the window: the application's own policy text ("shell/privacy"), a page
/// of lines at a time, scrolled by the wheel, a drag, the arrow keys or the two arrow buttons.
/// Esc closes it (<see cref="CloseStack"/>).
/// </summary>
public sealed class PrivacyPolicyPage : HostPage
{
    public const string ResourceName = "shell/privacy";
    /// <summary>As many lines as the body holds at its font size.</summary>
    public const int VisibleLines = 16;
    private const float DragPixelsPerLine = 30f;

    private Text body = null!;
    private RectTransform thumb = null!;
    private string[] lines = [];
    private float dragStartY;
    private int dragStartLine;
    private bool dragging;

    public int FirstLine { get; private set; }
    public int LineCount => lines.Length;

    /// <summary>
    /// The highest allowed FirstLine, which puts the last line at the bottom: 40 lines give 24, and
    /// 16 or fewer give 0, so a short text cannot scroll.
    /// </summary>
    private int LastFirstLine => Math.Max(0, lines.Length - VisibleLines);

    public static PrivacyPolicyPage Build(Transform parent)
    {
        var (root, p) = Frame(parent, "PrivacyPolicy", new Vector2(920f, 640f));
        var page = root.AddComponent<PrivacyPolicyPage>();
        Words("Title", "HOST_PRIVACY_TITLE", p, SceneUi.TopCentre, new Vector2(0f, -58f), new Vector2(760f, 56f), 34, Ink, style: FontStyle.Bold);
        page.body = SceneUi.Label("Body", p, SceneUi.Centre, new Vector2(-24f, -6f), new Vector2(760f, 440f), 22, InkSoft, TextAnchor.UpperLeft);
        page.body.wrap = false;
        SceneUi.RealtimeButton("Up", p, SpriteLibrary.Load(ShellSprites.ScrollUp), SceneUi.TopRight, new Vector2(-70f, -128f), new Vector2(60f, 60f), () => page.ScrollBy(-VisibleLines + 1));
        SceneUi.RealtimeButton("Down", p, SpriteLibrary.Load(ShellSprites.ScrollDown), SceneUi.BottomRight, new Vector2(-70f, 150f), new Vector2(60f, 60f), () => page.ScrollBy(VisibleLines - 1));
        var track = SceneUi.Element("Track", p, SceneUi.TopRight, new Vector2(-70f, -320f), new Vector2(10f, 230f));
        SceneUi.Image(track, null, tint: CreamShade);
        page.thumb = SceneUi.Element("Thumb", track.transform, SceneUi.TopCentre, Vector2.Zero, new Vector2(14f, 60f), new Vector2(0.5f, 1f)).GetComponent<RectTransform>()!;
        SceneUi.Image(page.thumb.gameObject, null, tint: Mustard);
        WordsButton("Close", "HOST_PRIVACY_CLOSE", p, ShellSprites.ButtonGreen, SceneUi.BottomCentre, new Vector2(0f, 62f), new Vector2(280f, 72f), Cream, page.Close);
        return page;
    }

    public void Open()
    {
        lines = PolicyLines(Resources.LoadText(ResourceName), Localization.Language.IsEnglish);
        FirstLine = 0;
        Refresh();
        Present();
    }

    /// <summary>
    /// The lines of the policy in one language: the text holds the Chinese policy, a line "——",
    /// then the English one (a text without that line is shown whole). No text: a line saying so.
    /// </summary>
    public static string[] PolicyLines(string? text, bool english)
    {
        if (text is null) return [Localization.ShellTexts.Get("HOST_PRIVACY_MISSING")];
        var all = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        var divider = Array.FindIndex(all, line => line.Trim() == Divider);
        var part = divider < 0 ? all : english ? all[(divider + 1)..] : all[..divider];
        return string.Join('\n', part).Trim('\n', ' ').Split('\n');
    }

    private const string Divider = "——";

    public void ScrollBy(int lineCount)
    {
        FirstLine = Math.Clamp(FirstLine + lineCount, 0, LastFirstLine);
        Refresh();
    }

    protected override void Update()
    {
        var wheel = Input.mouseScrollDelta.Y;
        if (wheel != 0f) ScrollBy(wheel > 0f ? -2 : 2);
        if (Input.GetKeyDown(KeyCode.DownArrow)) ScrollBy(1);
        if (Input.GetKeyDown(KeyCode.UpArrow)) ScrollBy(-1);
        Drag();
    }

    /// <summary>Dragging the text up (screen y grows downwards) shows the lines below, as on a phone.</summary>
    private void Drag()
    {
        var pointer = Input.mousePosition;
        // A drag must begin on the text but may leave it; it lasts until the button is released.
        if (Input.GetMouseButtonDown(0) && body.rectTransform.ContainsScreenPoint(pointer))
            (dragging, dragStartY, dragStartLine) = (true, pointer.Y, FirstLine);
        else if (!Input.GetMouseButton(0)) dragging = false;
        if (!dragging) return;
        // Measured from the start of the drag, not from the last frame, so small movements add up:
        // 29 pixels give 0 lines and 70 give 2. While dragging, this also overrides scrolling by
        // wheel or keys.
        var moved = (int)((dragStartY - pointer.Y) / DragPixelsPerLine);
        var target = Math.Clamp(dragStartLine + moved, 0, LastFirstLine);
        if (target != FirstLine) ScrollBy(target - FirstLine);
    }

    private void Refresh()
    {
        body.text = string.Join('\n', lines.Skip(FirstLine).Take(VisibleLines));
        // With 40 lines the share is 0.4 and the thumb 92 high; at FirstLine 12 of 24 its top is
        // 69 down, and at 24 it is 138 down, so its bottom meets the track's end at 230.
        var share = lines.Length <= VisibleLines ? 1f : VisibleLines / (float)lines.Length;
        var along = LastFirstLine == 0 ? 0f : FirstLine / (float)LastFirstLine;
        thumb.sizeDelta = new Vector2(14f, 230f * share);
        thumb.anchoredPosition = new Vector2(0f, -along * 230f * (1f - share));
    }
}
