using Runtime.Rendering;

namespace Shell.Art;

/// <summary>The colours every drawing of the application shares: the warm ink of its outlines, its highlights and its ground shade.</summary>
public static class ArtInk
{
    public static readonly Color Ink = Color.FromHex("#3B2824");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Shade = new(0.23f, 0.16f, 0.14f, 0.18f);
}
