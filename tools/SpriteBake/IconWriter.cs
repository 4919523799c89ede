using System.Buffers.Binary;
using System.Text;
using App.Desktop;
using Raylib_cs;

namespace SpriteBake;

/// <summary>
/// Writes the game's icon (<see cref="WindowIcon"/>, drawn at each size) as the files the release
/// packages carry: a 256-pixel PNG for Linux, a Windows .ico and a macOS .icns, both holding PNG
/// pictures of the sizes the systems ask for.
/// </summary>
internal static class IconWriter
{
    public const string FileName = "ZalloVorn";
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];
    private static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = IcoSizes.Concat(IcnsEntries.Select(e => e.Size)).Distinct().ToDictionary(size => size, Png);
        File.WriteAllBytes(Path.Combine(folder, FileName + ".png"), pngs[256]);
        File.WriteAllBytes(Path.Combine(folder, FileName + ".ico"), Ico([.. IcoSizes.Select(size => (size, pngs[size]))]));
        File.WriteAllBytes(Path.Combine(folder, FileName + ".icns"), Icns([.. IcnsEntries.Select(e => (e.Type, pngs[e.Size]))]));
    }

    /// <summary>The icon drawn at <paramref name="size"/>² pixels, as a PNG file's bytes.</summary>
    private static byte[] Png(int size)
    {
        var image = WindowIcon.Create(size);
        var path = Path.Combine(Path.GetTempPath(), $"zallovorn-icon-{Environment.ProcessId}-{size}.png");
        try
        {
            if (!Raylib.ExportImage(image, path)) throw new IOException($"The icon picture {path} could not be written.");
            return File.ReadAllBytes(path);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    /// <summary>An icon directory of PNG pictures: a 6-byte header, a 16-byte entry per picture (0 stands for 256), then the pictures.</summary>
    private static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Count);
        var offset = 6 + 16 * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures) writer.Write(png);
        writer.Flush();
        return file.ToArray();
    }

    /// <summary>An Apple icon family: "icns" and the file's length, then per picture its four-letter type, its length with this 8-byte head, and the PNG (lengths big-endian).</summary>
    private static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> pictures)
    {
        var length = 8 + pictures.Sum(p => 8 + p.Png.Length);
        var file = new byte[length];
        Encoding.ASCII.GetBytes("icns", file.AsSpan(0, 4));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), length);
        var at = 8;
        foreach (var (type, png) in pictures)
        {
            Encoding.ASCII.GetBytes(type, file.AsSpan(at, 4));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }
}
