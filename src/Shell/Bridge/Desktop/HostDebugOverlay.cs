/*
 * Prints the desktop host's recent activity as text over the game. HostScreens builds it with the
 * DesktopHostActivity it reads. Update polls the toggle key and compares the host's Version with
 * the one last drawn, so Refresh rebuilds the text only after a recorded call or notice, or after
 * a toggle.
 */
using System.Text;
using Runtime.Input;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.UI;
using static Shell.Art.ShellPalette;

namespace Shell.Bridge.Desktop;

/// <summary>The F2 overlay of the desktop host: the channel it plays, its modes, the last notices and the last host calls.</summary>
public sealed class HostDebugOverlay : Behaviour
{
    public const KeyCode ToggleKey = KeyCode.F2;

    private DesktopHostActivity host = null!;
    private Text text = null!;
    private GameObject panel = null!;
    /// <summary>
    /// Host versions count up from 0, so -1 matches none and forces a redraw.
    /// </summary>
    private int shownVersion = -1;

    public bool IsShown => panel.activeSelf;

    public static HostDebugOverlay Build(Transform parent, DesktopHostActivity host)
    {
        var root = SceneUi.Stretched("HostDebug", parent);
        // The component sits on the root, which stays active; on the hidden panel its Update would
        // not run and the key could not open it.
        var overlay = root.AddComponent<HostDebugOverlay>();
        overlay.host = host;
        overlay.panel = SceneUi.Element("Panel", root.transform, SceneUi.TopLeft, new Vector2(276f, -300f), new Vector2(520f, 560f));
        SceneUi.Image(overlay.panel, SpriteLibrary.Load(ShellSprites.DebugPanel));
        overlay.text = SceneUi.Label("Text", overlay.panel.transform, SceneUi.Centre, Vector2.Zero, new Vector2(480f, 520f), 17, Cream, TextAnchor.UpperLeft);
        overlay.panel.SetActive(false);
        return overlay;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey)) Toggle();
        if (IsShown && shownVersion != host.Version) Refresh();
    }

    public void Toggle()
    {
        panel.SetActive(!panel.activeSelf);
        // Host pages also move to the end when they open, so this puts the overlay back on top.
        transform.SetAsLastSibling();
        shownVersion = -1;
    }

    private void Refresh()
    {
        shownVersion = host.Version;
        var p = host.Profile;
        var page = new StringBuilder();
        page.AppendLine("Desktop host (F2)");
        page.AppendLine($"channel \"{p.Channel}\" · age {p.Age} · reward {(p.Reward ? "on" : "off")}");
        page.AppendLine($"android {(Application.platform == PlatformKind.Android ? "on" : "off")} · test mode {(ShellLaunch.TestMode ? "on" : "off")}");
        page.AppendLine();
        page.AppendLine("Notices:");
        // A dialog's text may span lines; joining them keeps each notice on one row.
        foreach (var notice in host.RecentNotices.TakeLast(4)) page.AppendLine("  " + notice.Replace('\n', ' '));
        page.AppendLine();
        page.AppendLine("Calls:");
        foreach (var call in host.RecentCalls) page.AppendLine("  " + call);
        text.text = page.ToString();
    }
}
