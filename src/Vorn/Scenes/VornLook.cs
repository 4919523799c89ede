using Runtime.Rendering;
using Vorn.Art;

namespace Vorn;

/// <summary>The sword game's pictures by name, and the colours its interface writes in.</summary>
internal static class VornLook
{
    public static readonly Color TextLight = VornPalette.Parchment;
    public static readonly Color TextDark = VornPalette.Ink;
    public static readonly Color Glow = VornPalette.Glow;
    public static readonly Color Title = VornPalette.EmberDark;

    public static Sprite? Sprite(string name) => SpriteLibrary.Load(name);

    public static Sprite[] Sprites(IEnumerable<string> names) => [.. names.Select(name => Sprite(name)!)];
}
