using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.Localization;
using Shell.UI;

namespace Shell.Bridge.Desktop;

/// <summary>
/// A full-screen page of the desktop host (a dialog, the privacy policy, the more-games page):
/// a dimmed backdrop that catches the pointer and a panel on it. It opens above the host's other
/// pages and on the close stack, so Esc closes the topmost one.
/// </summary>
public abstract class HostPage : Behaviour, IClosable
{
    public bool IsOpen => gameObject.activeSelf;

    /// <summary>The page's hidden root (full screen, with its backdrop) and its panel of <paramref name="panelSize"/>.</summary>
    protected static (GameObject Root, Transform Panel) Frame(Transform parent, string name, Vector2 panelSize)
    {
        var root = SceneUi.Stretched(name, parent);
        SceneUi.Backdrop("Backdrop", root.transform, SpriteLibrary.Load(ShellSprites.Backdrop));
        var panel = SceneUi.Element("Panel", root.transform, SceneUi.Centre, Vector2.Zero, panelSize);
        SceneUi.Image(panel, SpriteLibrary.Load(ShellSprites.Panel), catchesPointer: true);
        root.SetActive(false);
        return (root, panel.transform);
    }

    /// <summary>A label whose words are the shell's text of <paramref name="key"/>, in the language in use.</summary>
    protected static Text Words(string name, string key, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Normal) =>
        SceneUi.TableLabel<ShellLabel>(name, key, parent, anchor, position, size, fontSize, color, alignment, style);

    /// <summary>A button of the host's pages labelled with the shell's text of <paramref name="key"/>.</summary>
    protected static Button WordsButton(string name, string key, Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Color labelColor,
        Action clicked)
    {
        var button = SceneUi.RealtimeButton(name, "", parent, SpriteLibrary.Load(sprite), anchor, position, size, labelColor, clicked);
        button.transform.Find("Label")!.gameObject.AddComponent<ShellLabel>().textKey = key;
        return button;
    }

    /// <summary>Shows the page above the host's other pages and puts it on the close stack.</summary>
    protected void Present()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        CloseStack.Current.Opened(this);
    }

    /// <summary>Hides the page and takes it off the close stack.</summary>
    public void Close()
    {
        gameObject.SetActive(false);
        CloseStack.Current.Closed(this);
    }
}
