using Raylib_cs;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// Renders characters of a font at a pixel size and packs them into one coverage picture with
/// their metrics, without a window or a GPU: the window's glyph atlases (<see cref="GlyphAtlas"/>)
/// and the baker (<c>tools/SpriteBake</c>) both go through it, so baked text looks as text
/// rendered in the window.
/// </summary>
internal static unsafe class GlyphRaster
{
    /// <summary>A rendered glyph: its coverage bitmap and its placement on the line.</summary>
    public sealed record Bitmap(int Codepoint, byte[] Coverage, int Width, int Height, float OffsetX, float OffsetY, float Advance);

    /// <summary>Glyphs packed into one picture: one coverage byte per pixel, rows top down, and where each glyph lies.</summary>
    public sealed record Packed(int Width, int Height, byte[] Coverage, IReadOnlyDictionary<int, GlyphAtlas.Glyph> Glyphs);

    public const int Border = 1;
    /// <summary>Glyphs rendered per worker task; fewer are not worth a task.</summary>
    private const int GlyphsPerChunk = 24;

    /// <summary>Renders the characters in parallel chunks across the cores.</summary>
    public static Bitmap[] RenderAll(byte[] fontFile, int pixelSize, IReadOnlyList<int> codepoints)
    {
        var chunks = codepoints.Chunk(GlyphsPerChunk).ToArray();
        var rendered = new Bitmap[chunks.Length][];
        Parallel.For(0, chunks.Length, i => rendered[i] = Render(fontFile, pixelSize, chunks[i]));
        return [.. rendered.SelectMany(chunk => chunk)];
    }

    /// <summary>Renders some characters with the font (any thread: each call reads the font on its own).</summary>
    private static Bitmap[] Render(byte[] fontFile, int pixelSize, int[] wanted)
    {
        GlyphInfo* infos;
        fixed (byte* file = fontFile)
        fixed (int* chars = wanted)
            infos = Raylib.LoadFontData(file, fontFile.Length, pixelSize, chars, wanted.Length, FontType.Default);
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

    /// <summary>Packs glyphs in rows, tallest first, into a square-ish power-of-two picture with a clear border round each.</summary>
    public static Packed Pack(IReadOnlyList<Bitmap> all)
    {
        var order = Enumerable.Range(0, all.Count).OrderByDescending(i => all[i].Height).ThenBy(i => all[i].Codepoint).ToArray();
        var area = 0;
        foreach (var bitmap in all) area += (bitmap.Width + 2 * Border) * (bitmap.Height + 2 * Border);
        var width = 64;
        while (width * width < area * 1.3f) width *= 2;

        var places = new (int X, int Y)[all.Count];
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

        var coverage = new byte[width * height];
        var glyphs = new Dictionary<int, GlyphAtlas.Glyph>(all.Count);
        for (var i = 0; i < all.Count; i++)
        {
            var bitmap = all[i];
            var (px, py) = places[i];
            for (var row = 0; row < bitmap.Height; row++)
                bitmap.Coverage.AsSpan(row * bitmap.Width, bitmap.Width).CopyTo(coverage.AsSpan((py + Border + row) * width + px + Border));
            glyphs[bitmap.Codepoint] = new GlyphAtlas.Glyph(
                new Rect(px, py, bitmap.Width + 2 * Border, bitmap.Height + 2 * Border),
                bitmap.OffsetX - Border, bitmap.OffsetY - Border, bitmap.Advance);
        }
        return new Packed(width, height, coverage, glyphs);
    }

    /// <summary>The glyphs of a packed picture as bitmaps again (to pack them with new ones).</summary>
    public static IEnumerable<Bitmap> Unpack(Packed packed)
    {
        foreach (var (codepoint, glyph) in packed.Glyphs)
        {
            int left = (int)glyph.Source.x + Border, top = (int)glyph.Source.y + Border;
            int width = (int)glyph.Source.width - 2 * Border, height = (int)glyph.Source.height - 2 * Border;
            var coverage = new byte[width * height];
            for (var row = 0; row < height; row++)
                packed.Coverage.AsSpan((top + row) * packed.Width + left, width).CopyTo(coverage.AsSpan(row * width));
            yield return new Bitmap(codepoint, coverage, width, height, glyph.OffsetX + Border, glyph.OffsetY + Border, glyph.Advance);
        }
    }

    /// <summary>
    /// A packed picture as a grey-and-alpha image for raylib (premultiplied white: grey and alpha
    /// both the coverage), allocated with raylib's allocator; the caller uploads and unloads it.
    /// </summary>
    public static Image ToImage(Packed packed)
    {
        var image = new Image
        {
            Width = packed.Width,
            Height = packed.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayAlpha,
            Data = Raylib.MemAlloc((uint)(packed.Width * packed.Height * 2)),
        };
        var pixels = new Span<ushort>(image.Data, packed.Width * packed.Height);
        var coverage = packed.Coverage;
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (ushort)(coverage[i] * 0x0101);
        return image;
    }
    /// <summary>
    /// A grey-and-alpha picture as colour (the same premultiplied white), one clear column or row
    /// wider where a side is a power of two, as the sprite pages' sides are not (a glyph's place
    /// is in pixels and its texture coordinates follow the texture's size); frees
    /// <paramref name="greyAlpha"/>. Sampled like a page, it needs no program of its own.
    /// </summary>
    public static Image LikePages(Image greyAlpha)
    {
        int width = OffPowerOfTwo(greyAlpha.Width), height = OffPowerOfTwo(greyAlpha.Height);
        var image = new Image
        {
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = Raylib.MemAlloc((uint)(width * height * 4)),
        };
        var from = new ReadOnlySpan<ushort>(greyAlpha.Data, greyAlpha.Width * greyAlpha.Height);
        var to = new Span<uint>(image.Data, width * height);
        to.Clear();
        for (var row = 0; row < greyAlpha.Height; row++)
        {
            var source = from.Slice(row * greyAlpha.Width, greyAlpha.Width);
            var target = to.Slice(row * width, greyAlpha.Width);
            for (var x = 0; x < source.Length; x++)
            {
                uint grey = (uint)(source[x] & 0xFF), alpha = (uint)(source[x] >> 8);
                target[x] = grey * 0x010101u | alpha << 24;
            }
        }
        Raylib.UnloadImage(greyAlpha);
        return image;
    }

    private static int OffPowerOfTwo(int side) => int.IsPow2(side) ? side + 1 : side;
}
