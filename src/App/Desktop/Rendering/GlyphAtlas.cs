using Raylib_cs;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// One font file rendered at one pixel size, holding the characters asked for so far, packed
/// into a premultiplied white texture (so text blends like every other sprite), stored as grey
/// and alpha (half the memory of colour) and filtered bilinearly without mipmaps: text is drawn
/// from the atlas of the next size up, never much smaller than its pictures. New characters
/// are collected with <see cref="Want"/> and added by <see cref="RebuildIfNeeded"/> (at most once
/// per frame, and only when something new appeared): only the new ones are rendered, in parallel
/// chunks across the cores, and the atlas is packed again from every glyph's kept bitmap, so a
/// screen full of new East Asian text costs its new glyphs, not the whole atlas again.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Where a glyph lies in the atlas (texture pixels, with a clear border) and where it sits on its line.</summary>
    public readonly record struct Glyph(Rect Source, float OffsetX, float OffsetY, float Advance);

    /// <summary>A rendered glyph: its coverage bitmap and its placement on the line.</summary>
    private sealed record Bitmap(int Codepoint, byte[] Coverage, int Width, int Height, float OffsetX, float OffsetY, float Advance);

    private const int Border = 1;
    /// <summary>Glyphs rendered per worker task; fewer are not worth a task.</summary>
    private const int GlyphsPerChunk = 24;

    private readonly byte[] fontFile;
    private readonly HashSet<int> codepoints = [];
    private readonly Dictionary<int, Bitmap> bitmaps = [];
    private readonly Dictionary<int, Glyph> glyphs = [];
    private Texture2D texture;
    private bool loaded;
    private bool stale = true;

    public GlyphAtlas(byte[] fontFile, int face, int pixelSize, IEnumerable<int> initial)
    {
        this.fontFile = fontFile;
        Face = face;
        PixelSize = pixelSize;
        codepoints.UnionWith(initial);
    }

    /// <summary>Which of the shipped fonts it renders.</summary>
    public int Face { get; }
    public int PixelSize { get; }

    /// <summary>Whether the character is in the atlas as it stands (asked for and rebuilt since).</summary>
    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);

    /// <summary>Whether characters were asked for since the last rebuild.</summary>
    public bool IsStale => stale;
    public Texture2D Texture => texture;

    public void Want(int codepoint)
    {
        if (codepoints.Add(codepoint)) stale = true;
    }

    public bool TryGet(int codepoint, out Glyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Renders the characters asked for since the last rebuild and packs the atlas again; false when there were none.</summary>
    public bool RebuildIfNeeded()
    {
        if (!stale) return false;
        stale = false;
        var fresh = codepoints.Where(codepoint => !bitmaps.ContainsKey(codepoint)).ToArray();
        var chunks = fresh.Chunk(GlyphsPerChunk).ToArray();
        var rendered = new Bitmap[chunks.Length][];
        Parallel.For(0, chunks.Length, i => rendered[i] = Render(chunks[i]));
        foreach (var bitmap in rendered.SelectMany(chunk => chunk)) bitmaps[bitmap.Codepoint] = bitmap;
        if (bitmaps.Count > 0) Pack([.. bitmaps.Values]);
        return true;
    }

    /// <summary>Renders some characters with the font (any thread: each call reads the font on its own).</summary>
    private Bitmap[] Render(int[] wanted)
    {
        GlyphInfo* infos;
        fixed (byte* file = fontFile)
        fixed (int* chars = wanted)
            infos = Raylib.LoadFontData(file, fontFile.Length, PixelSize, chars, wanted.Length, FontType.Default);
        if (infos is null) return [];
        try
        {
            var result = new Bitmap[wanted.Length];
            for (var i = 0; i < wanted.Length; i++)
            {
                ref var info = ref infos[i];
                var image = info.Image;
                var coverage = new byte[Math.Max(0, image.Width * image.Height)];
                if (image.Data is not null && coverage.Length > 0) new ReadOnlySpan<byte>(image.Data, coverage.Length).CopyTo(coverage);
                result[i] = new Bitmap(info.Value, coverage, image.Width, image.Height, info.OffsetX, info.OffsetY, info.AdvanceX > 0 ? info.AdvanceX : image.Width);
            }
            return result;
        }
        finally
        {
            Raylib.UnloadFontData(infos, wanted.Length);
        }
    }

    private void Pack(Bitmap[] all)
    {
        var order = Enumerable.Range(0, all.Length).OrderByDescending(i => all[i].Height).ThenBy(i => all[i].Codepoint).ToArray();
        var area = 0;
        foreach (var bitmap in all) area += (bitmap.Width + 2 * Border) * (bitmap.Height + 2 * Border);
        var width = 64;
        while (width * width < area * 1.3f) width *= 2;

        var places = new (int X, int Y)[all.Length];
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var w = all[i].Width + 2 * Border;
            var h = all[i].Height + 2 * Border;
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

        var image = new Image
        {
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayAlpha,
            Data = Raylib.MemAlloc((uint)(width * height * 2)),
        };
        var pixels = (byte*)image.Data;
        new Span<byte>(pixels, width * height * 2).Clear();
        glyphs.Clear();
        for (var i = 0; i < all.Length; i++)
        {
            var bitmap = all[i];
            var (px, py) = places[i];
            CopyCoverage(bitmap, pixels, width, px + Border, py + Border);
            glyphs[bitmap.Codepoint] = new Glyph(
                new Rect(px, py, bitmap.Width + 2 * Border, bitmap.Height + 2 * Border),
                bitmap.OffsetX - Border, bitmap.OffsetY - Border, bitmap.Advance);
        }
        if (loaded) Raylib.UnloadTexture(texture);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        loaded = true;
    }

    /// <summary>Writes a greyscale glyph bitmap as premultiplied white (grey and alpha both the coverage).</summary>
    private static void CopyCoverage(Bitmap glyph, byte* atlas, int atlasWidth, int left, int top)
    {
        var source = glyph.Coverage;
        for (var row = 0; row < glyph.Height; row++)
        {
            for (var column = 0; column < glyph.Width; column++)
            {
                var value = source[row * glyph.Width + column];
                var target = atlas + ((top + row) * atlasWidth + left + column) * 2;
                target[0] = target[1] = value;
            }
        }
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadTexture(texture);
        loaded = false;
    }
}
