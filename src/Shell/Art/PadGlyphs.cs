using static Shell.Art.ShellSprites;

namespace Shell.Art;

/// <summary>
/// The pad button glyphs the prompt lines of every game show, in a book of their own: the shell
/// registers them with its art, and a prompt line registers them as it is built, so a game
/// loaded without the shell still has them (the book registers once).
/// </summary>
public static class PadGlyphs
{
    private static readonly ArtBook Book = new(
    [
        new("手柄 Pad",
        [
            .. PadButtons.Select(button => Art(PadGlyph(button), () => PadGlyphArt.Draw(button))),
            Art(PadDpad, PadGlyphArt.WholeDpad),
            Art(PadDpadAcross, PadGlyphArt.DpadAcross),
            Art(PadDpadUpDown, PadGlyphArt.DpadUpDown),
        ]),
    ], ShellArt.PixelsPerUnit);

    public static IReadOnlyList<ArtPage> Pages => Book.Pages;

    public static IEnumerable<SpriteArt> All => Book.All;

    /// <summary>Registers the glyphs once; later calls do nothing.</summary>
    public static void RegisterAll() => Book.RegisterAll();

    private static SpriteArt Art(string name, Func<Runtime.Rendering.VectorRecipe> draw) => new(name, draw, SpriteArt.Middle);
}
