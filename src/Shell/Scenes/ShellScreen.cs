using Runtime.Rendering;
using Shell.Localization;
using Shell.UI;

namespace Shell.Scenes;

/// <summary>Shared pieces of the shell's scenes: the full-screen canvas with its picture, sprites by name, labels in the shell's words.</summary>
internal static class ShellScreen
{
    public static Sprite? Sprite(string name) => SpriteLibrary.Load(name);

    /// <summary>A canvas whose first child is <paramref name="background"/> stretched over the screen.</summary>
    public static Transform Canvas(string name, string background, int sortingOrder = 0)
    {
        var canvas = SceneUi.Canvas(name, sortingOrder).transform;
        SceneUi.Image(SceneUi.Stretched("Background", canvas), Sprite(background));
        return canvas;
    }

    /// <summary>A button that works while paused, with a label in the shell's words.</summary>
    public static Runtime.UI.Button KeyedButton(string name, string key, Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Color labelColor,
        Action? clicked = null)
    {
        var button = SceneUi.RealtimeButton(name, parent, Sprite(sprite), anchor, position, size, clicked);
        Words("Label", key, button.transform, SceneUi.Centre, new Vector2(0f, 3f), size, (int)MathF.Min(30f, size.Y * 0.42f), labelColor, style: FontStyle.Bold);
        return button;
    }

    public static Runtime.UI.Text Words(string name, string key, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Normal) =>
        SceneUi.TableLabel<ShellLabel>(name, key, parent, anchor, position, size, fontSize, color, alignment, style);
}
