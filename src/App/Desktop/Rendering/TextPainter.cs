using System.Numerics;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// Lays out and draws text commands: lines broken at "\n" and, when wrapping, at spaces and
/// between East Asian characters to fit the box width; each line placed in the box by the
/// alignment; each glyph a quad from its font atlas, snapped to whole window pixels when the text
/// is not turned. Layout reuses its buffers, so drawing text allocates nothing.
/// <para>When a scene loads, every size its labels use gets every character the modules' texts
/// can show (<see cref="ReadyForScene"/>, done before the scene's first frame is drawn), so play
/// renders no glyphs: a character no atlas holds yet is still rendered when it first shows, and
/// counted in <see cref="RebuildsInPlay"/>.</para>
/// </summary>
internal sealed class TextPainter : IDisposable, IGlyphAdvances
{
    private readonly FontFaces fonts;
    private readonly TextLines lines = new();
    private (IReadOnlyList<(FontStyle Style, float DesignPixels, string Text)> Sizes, IReadOnlyList<int> Characters)? pendingScene;
    private (IReadOnlyList<(FontStyle Style, float DesignPixels, string Text)> Sizes, IReadOnlyList<int> Characters) scene = ([], []);
    private float readyScale = float.NaN;

    /// <summary>
    /// Above this many window pixels a size gets only what its labels hold at load and the signs
    /// of numbers: such sizes are titles and count-ins, and every character at them would cost
    /// megabytes per size.
    /// </summary>
    public const float AllCharactersUpTo = 48f;

    /// <summary>Atlas rebuilds outside scene loads: characters or sizes that were not got ready.</summary>
    public int RebuildsInPlay { get; private set; }

    /// <summary>Atlas rebuilds of any kind so far: a change tells that glyph textures changed.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Gets the sizes a loaded scene's labels use ready with the characters (any thread; the work happens before the next draw).</summary>
    public void ReadyForScene(IReadOnlyList<(FontStyle Style, float DesignPixels, string Text)> sizes, IReadOnlyList<int> characters) =>
        pendingScene = (sizes, characters);

    public TextPainter(string assetsRoot) => fonts = new FontFaces(assetsRoot);

    /// <summary>Asks the atlases for every character of the command (before any text of the frame is drawn).</summary>
    public void Prepare(in DrawCommand command, in Matrix3x2 designToWindow)
    {
        var pixelSize = PixelSize(command, designToWindow);
        if (pixelSize < 1f || command.Text is null) return;
        var text = command.Text.AsSpan();
        for (var i = 0; i < text.Length;)
        {
            var codepoint = TextLines.Next(text, ref i);
            if (codepoint >= 32 && fonts.AtlasHolding(codepoint, command.FontStyle, pixelSize) is null)
                fonts.AtlasFor(codepoint, command.FontStyle, pixelSize)?.Want(codepoint);
        }
    }

    /// <summary>
    /// The atlases of a scene that has just loaded, or of the scene on show at a new scale of
    /// design pixels to the target's (the window resized, a screenshot drawn at the design size),
    /// so its labels are laid out with their own size's glyphs; then whatever the frame's text still lacks.
    /// </summary>
    public void RebuildAtlases(float designToWindowScale)
    {
        if (pendingScene is { } loaded)
        {
            pendingScene = null;
            scene = loaded;
            readyScale = float.NaN;
        }
        if (designToWindowScale != readyScale)
        {
            readyScale = designToWindowScale;
            foreach (var (style, designPixels, text) in scene.Sizes)
            {
                var pixelSize = designPixels * designToWindowScale;
                if (pixelSize < 1f) continue;
                if (pixelSize <= AllCharactersUpTo)
                {
                    foreach (var codepoint in scene.Characters) fonts.AtlasFor(codepoint, style, pixelSize)?.Want(codepoint);
                    continue;
                }
                foreach (var rune in (text + TextCharacters.NumberSigns).EnumerateRunes())
                    if (rune.Value >= 32) fonts.AtlasFor(rune.Value, style, pixelSize)?.Want(rune.Value);
            }
            Rebuilds += fonts.RebuildPending();
        }
        var inPlay = fonts.RebuildPending();
        RebuildsInPlay += inPlay;
        Rebuilds += inPlay;
    }

    public void Draw(in DrawCommand command, in Matrix3x2 designToWindow)
    {
        if (command.Text is null) return;
        var toWindow = command.Transform * designToWindow;
        var pixelSize = PixelSize(command, designToWindow);
        if (pixelSize < 1f) return;
        var scale = pixelSize / command.FontSize;
        var text = command.Text.AsSpan();
        lines.Break(text, command, pixelSize, this);

        var lineHeight = TextLines.LineHeight(command);
        var y = (command.BoxSize.Y - lines.Lines.Count * lineHeight) * command.Alignment.Vertical();
        var upright = MathF.Abs(toWindow.M12) < 1e-4f && MathF.Abs(toWindow.M21) < 1e-4f && toWindow.M11 > 0f && toWindow.M22 > 0f;
        var tint = QuadPainter.Premultiplied(command.Color);
        foreach (var (start, end, width) in lines.Lines)
        {
            var x = (command.BoxSize.X - width) * command.Alignment.Horizontal();
            for (var i = start; i < end;)
            {
                var codepoint = TextLines.Next(text, ref i);
                var atlas = fonts.AtlasHolding(codepoint, command.FontStyle, pixelSize);
                if (atlas is null || !atlas.TryGet(codepoint, out var glyph)) continue;
                var perAtlasPixel = command.FontSize / atlas.PixelSize;
                if (codepoint > 32) DrawGlyph(atlas, glyph, new Vector2(x, y), perAtlasPixel, toWindow, scale, upright, tint);
                x += glyph.Advance * perAtlasPixel;
            }
            y += lineHeight;
        }
    }

    private static void DrawGlyph(GlyphAtlas atlas, GlyphAtlas.Glyph glyph, Vector2 origin, float perAtlasPixel,
        in Matrix3x2 toWindow, float scale, bool upright, Raylib_cs.Color tint)
    {
        var source = glyph.Source;
        var local = new Vector2(origin.X + glyph.OffsetX * perAtlasPixel, origin.Y + glyph.OffsetY * perAtlasPixel);
        var size = source.size * perAtlasPixel;
        var texture = atlas.Texture;
        var uv = new Rect(source.x / texture.Width, source.y / texture.Height, source.width / texture.Width, source.height / texture.Height);
        if (upright)
        {
            var topLeft = Vector2.Transform(local, toWindow);
            topLeft = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
            var extent = size * scale;
            QuadPainter.Quad(texture.Id, topLeft, topLeft + new Vector2(0, extent.Y), topLeft + extent, topLeft + new Vector2(extent.X, 0), uv, tint);
            return;
        }
        var quad = new Matrix3x2(size.X, 0, 0, size.Y, local.X, local.Y) * toWindow;
        QuadPainter.Quad(texture.Id, quad, uv, tint);
    }

    public float AdvanceOf(int codepoint, in DrawCommand command, float pixelSize)
    {
        var atlas = fonts.AtlasHolding(codepoint, command.FontStyle, pixelSize);
        if (atlas is null || !atlas.TryGet(codepoint, out var glyph)) return 0f;
        return glyph.Advance * command.FontSize / atlas.PixelSize;
    }

    /// <summary>The size in window pixels a text command is drawn at.</summary>
    internal static float PixelSize(in DrawCommand command, in Matrix3x2 designToWindow)
    {
        var m = command.Transform * designToWindow;
        return command.FontSize * MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
    }

    public void Dispose() => fonts.Dispose();
}
