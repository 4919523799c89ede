using Raylib_cs;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// One font file rendered at one pixel size, holding the characters asked for so far, packed
/// into a premultiplied white texture (so text blends like every other sprite). New characters
/// are collected with <see cref="Want"/> and added by <see cref="RebuildIfNeeded"/>, which renders
/// the atlas again (at most once per frame, and only when something new appeared).
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Where a glyph lies in the atlas (texture pixels, with a clear border) and where it sits on its line.</summary>
    public readonly record struct Glyph(Rect Source, float OffsetX, float OffsetY, float Advance);

    private const int Border = 1;

    private readonly byte[] fontFile;
    private readonly HashSet<int> codepoints = [];
    private readonly Dictionary<int, Glyph> glyphs = [];
    private Texture2D texture;
    private bool loaded;
    private bool stale = true;

    public GlyphAtlas(byte[] fontFile, int pixelSize, IEnumerable<int> initial)
    {
        this.fontFile = fontFile;
        PixelSize = pixelSize;
        codepoints.UnionWith(initial);
    }

    public int PixelSize { get; }
    public Texture2D Texture => texture;

    public void Want(int codepoint)
    {
        if (codepoints.Add(codepoint)) stale = true;
    }

    public bool TryGet(int codepoint, out Glyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    public void RebuildIfNeeded()
    {
        if (!stale) return;
        stale = false;
        var wanted = codepoints.ToArray();
        GlyphInfo* infos;
        fixed (byte* file = fontFile)
        fixed (int* chars = wanted)
            infos = Raylib.LoadFontData(file, fontFile.Length, PixelSize, chars, wanted.Length, FontType.Default);
        if (infos is null) return;
        try
        {
            Pack(infos, wanted.Length);
        }
        finally
        {
            Raylib.UnloadFontData(infos, wanted.Length);
        }
    }

    private void Pack(GlyphInfo* infos, int count)
    {
        var order = Enumerable.Range(0, count).OrderByDescending(i => infos[i].Image.Height).ToArray();
        var area = 0;
        for (var i = 0; i < count; i++) area += (infos[i].Image.Width + 2 * Border) * (infos[i].Image.Height + 2 * Border);
        var width = 64;
        while (width * width < area * 1.3f) width *= 2;

        var places = new (int X, int Y)[count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var w = infos[i].Image.Width + 2 * Border;
            var h = infos[i].Image.Height + 2 * Border;
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            places[i] = (x, y);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        var height = 64;
        while (height < y + rowHeight) height *= 2;

        var image = Raylib.GenImageColor(width, height, Raylib_cs.Color.Blank);
        var pixels = (byte*)image.Data;
        glyphs.Clear();
        for (var i = 0; i < count; i++)
        {
            ref var info = ref infos[i];
            var (px, py) = places[i];
            CopyCoverage(info.Image, pixels, width, px + Border, py + Border);
            glyphs[info.Value] = new Glyph(
                new Rect(px, py, info.Image.Width + 2 * Border, info.Image.Height + 2 * Border),
                info.OffsetX - Border, info.OffsetY - Border, info.AdvanceX > 0 ? info.AdvanceX : info.Image.Width);
        }
        if (loaded) Raylib.UnloadTexture(texture);
        MipChain.Build(ref image);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        loaded = true;
    }

    /// <summary>Writes a greyscale glyph bitmap as premultiplied white.</summary>
    private static void CopyCoverage(Image glyph, byte* atlas, int atlasWidth, int left, int top)
    {
        if (glyph.Data is null) return;
        var source = (byte*)glyph.Data;
        for (var row = 0; row < glyph.Height; row++)
        {
            for (var column = 0; column < glyph.Width; column++)
            {
                var value = source[row * glyph.Width + column];
                var target = atlas + ((top + row) * atlasWidth + left + column) * 4;
                target[0] = target[1] = target[2] = target[3] = value;
            }
        }
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadTexture(texture);
        loaded = false;
    }
}
