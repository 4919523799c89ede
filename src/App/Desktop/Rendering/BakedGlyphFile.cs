/*
 * Stores a packed glyph atlas as a file and rebuilds it from one. Write lays the header and glyph
 * table out in one buffer, sends that uncompressed, then passes the coverage through zlib. Read
 * loads the whole file and leaves the decoding to Parse, which walks the same byte offsets in the
 * same order. Those offsets are literals on both sides, so a layout change has to touch Write,
 * Parse, the size constants and Version together.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// One baked glyph atlas on disk: "ZVGL", a version, the picture's width and height and the
/// glyph count, then per glyph its code point, its rectangle in the picture and its offsets and
/// advance, then the picture's coverage (a byte per pixel), zlib-compressed. Little-endian.
/// Reading checks every size and rectangle against the picture, so a damaged file reads as none.
/// </summary>
internal static class BakedGlyphFile
{
    private const uint Magic = 0x4C47565A; // "ZVGL"
    private const ushort Version = 1;
    private const int HeadBytes = 4 + 2 + 2 + 2 + 4;
    /// <summary>
    /// 24 bytes: the code point at 0, four 16-bit rectangle values at 4 to 10, three floats at 12,
    /// 16 and 20.
    /// </summary>
    private const int GlyphBytes = 4 + 4 * 2 + 3 * 4;
    private const int LargestSide = 8192;

    public static void Write(string path, GlyphRaster.Packed packed)
    {
        // Sorting by code point keeps the table's bytes independent of the order in which the
        // glyphs were collected.
        var glyphs = packed.Glyphs.OrderBy(g => g.Key).ToArray();
        var head = new byte[HeadBytes + glyphs.Length * GlyphBytes];
        var span = head.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], Version);
        BinaryPrimitives.WriteUInt16LittleEndian(span[6..], (ushort)packed.Width);
        BinaryPrimitives.WriteUInt16LittleEndian(span[8..], (ushort)packed.Height);
        BinaryPrimitives.WriteInt32LittleEndian(span[10..], glyphs.Length);
        var at = HeadBytes;
        foreach (var (codepoint, glyph) in glyphs)
        {
            var entry = span[at..];
            BinaryPrimitives.WriteInt32LittleEndian(entry, codepoint);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], (ushort)glyph.Source.x);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], (ushort)glyph.Source.y);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[8..], (ushort)glyph.Source.width);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[10..], (ushort)glyph.Source.height);
            BinaryPrimitives.WriteSingleLittleEndian(entry[12..], glyph.OffsetX);
            BinaryPrimitives.WriteSingleLittleEndian(entry[16..], glyph.OffsetY);
            BinaryPrimitives.WriteSingleLittleEndian(entry[20..], glyph.Advance);
            at += GlyphBytes;
        }
        using var file = File.Create(path);
        file.Write(head);
        // Opened only after the plain head is written, and disposed before the file because usings
        // unwind in reverse, so the last compressed bytes still reach it.
        using var zlib = new ZLibStream(file, CompressionLevel.SmallestSize);
        zlib.Write(packed.Coverage);
    }

    /// <summary>The atlas in the file, or null (with the reason) when it is missing or damaged.</summary>
    public static GlyphRaster.Packed? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var packed = Parse(bytes);
            // Parse gives null for a failed check but throws for a broken or short zlib stream;
            // the catch below turns that into a null result too.
            if (packed is null) problem = "it is damaged";
            return packed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static GlyphRaster.Packed? Parse(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length < HeadBytes || BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic || BinaryPrimitives.ReadUInt16LittleEndian(span[4..]) != Version) return null;
        int width = BinaryPrimitives.ReadUInt16LittleEndian(span[6..]), height = BinaryPrimitives.ReadUInt16LittleEndian(span[8..]);
        var count = BinaryPrimitives.ReadInt32LittleEndian(span[10..]);
        // Dividing the remaining bytes avoids overflow in count * GlyphBytes and bounds the
        // dictionary's capacity by the file's size: 62 bytes leave (62 - 14) / 24 = 2 glyphs at
        // most.
        if (width is 0 or > LargestSide || height is 0 or > LargestSide || count < 0 || count > (span.Length - HeadBytes) / GlyphBytes) return null;
        var glyphs = new Dictionary<int, GlyphAtlas.Glyph>(count);
        var at = HeadBytes;
        for (var i = 0; i < count; i++, at += GlyphBytes)
        {
            var entry = span[at..];
            int x = BinaryPrimitives.ReadUInt16LittleEndian(entry[4..]), y = BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]);
            int w = BinaryPrimitives.ReadUInt16LittleEndian(entry[8..]), h = BinaryPrimitives.ReadUInt16LittleEndian(entry[10..]);
            float offsetX = BinaryPrimitives.ReadSingleLittleEndian(entry[12..]), offsetY = BinaryPrimitives.ReadSingleLittleEndian(entry[16..]);
            var advance = BinaryPrimitives.ReadSingleLittleEndian(entry[20..]);
            // The sums are of ints read from 16 bits, so they cannot wrap: x 250 with w 10 gives
            // 260 and fails in a picture 256 wide.
            if (x + w > width || y + h > height || w < 2 * GlyphRaster.Border || h < 2 * GlyphRaster.Border
                || !float.IsFinite(offsetX) || !float.IsFinite(offsetY) || !float.IsFinite(advance)) return null;
            // A repeated code point keeps its last entry.
            glyphs[BinaryPrimitives.ReadInt32LittleEndian(entry)] = new GlyphAtlas.Glyph(new Rect(x, y, w, h), offsetX, offsetY, advance);
        }
        // At most 8192 * 8192 = 67,108,864 bytes, which fits an int.
        var coverage = new byte[width * height];
        using var zlib = new ZLibStream(new MemoryStream(bytes, at, bytes.Length - at), CompressionMode.Decompress);
        // Throws EndOfStreamException, an IOException that Read catches, when the data ends before
        // the picture is full.
        zlib.ReadExactly(coverage);
        return new GlyphRaster.Packed(width, height, coverage, glyphs);
    }
}
