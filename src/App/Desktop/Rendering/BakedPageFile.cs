using System.Buffers.Binary;
using System.IO.Compression;

namespace App.Desktop.Rendering;

/// <summary>
/// One baked atlas page on disk: "ZVPG", a version, the picture's width and height, then its
/// pixels (premultiplied RGBA, a byte each, rows top down), zlib-compressed. Read back with the
/// runtime's zlib it decodes about twice as fast as the same page as a PNG through raylib and is
/// smaller (Cart1's eleven pages: 7 against 15 ms, 470 against 793 KiB): a PNG's row filters do
/// little for flat vector art. Only the base library is used, so the start-up benchmark's bare
/// window reads the pages with the same code.
/// </summary>
internal static class BakedPageFile
{
    public const string Extension = ".page";
    private const uint Magic = 0x4750565A; // "ZVPG"
    private const ushort Version = 1;
    private const int HeadBytes = 4 + 2 + 4 + 4;
    private const int LargestSide = 8192;

    public static void Write(string path, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if ((long)width * height * 4 != pixels.Length) throw new ArgumentException("the pixels are not width × height RGBA", nameof(pixels));
        Span<byte> head = stackalloc byte[HeadBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(head, Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(head[4..], Version);
        BinaryPrimitives.WriteInt32LittleEndian(head[6..], width);
        BinaryPrimitives.WriteInt32LittleEndian(head[10..], height);
        using var file = File.Create(path);
        file.Write(head);
        using var zlib = new ZLibStream(file, CompressionLevel.SmallestSize);
        zlib.Write(pixels);
    }

    /// <summary>
    /// Reads a page into <paramref name="allocate"/>'s buffer (given the byte count; the caller's
    /// memory, e.g. raylib's for a texture); false, with the reason, when the file is missing,
    /// damaged or not <paramref name="width"/> × <paramref name="height"/> (the buffer is then freed with <paramref name="free"/>).
    /// </summary>
    public static unsafe bool Read(string path, int width, int height, Func<int, IntPtr> allocate, Action<IntPtr> free, out IntPtr pixels, out string? problem)
    {
        pixels = IntPtr.Zero;
        problem = null;
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> head = stackalloc byte[HeadBytes];
            file.ReadExactly(head);
            if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic || BinaryPrimitives.ReadUInt16LittleEndian(head[4..]) != Version)
            {
                problem = "it is not a page file of this version";
                return false;
            }
            int fileWidth = BinaryPrimitives.ReadInt32LittleEndian(head[6..]), fileHeight = BinaryPrimitives.ReadInt32LittleEndian(head[10..]);
            if (fileWidth != width || fileHeight != height || width is <= 0 or > LargestSide || height is <= 0 or > LargestSide)
            {
                problem = $"it holds {fileWidth}x{fileHeight}, not {width}x{height}";
                return false;
            }
            var bytes = width * height * 4;
            pixels = allocate(bytes);
            using var zlib = new ZLibStream(file, CompressionMode.Decompress);
            zlib.ReadExactly(new Span<byte>((void*)pixels, bytes));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = e.Message;
            if (pixels != IntPtr.Zero) free(pixels);
            pixels = IntPtr.Zero;
            return false;
        }
    }
}
