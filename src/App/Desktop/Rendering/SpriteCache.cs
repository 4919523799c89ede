using System.Buffers.Binary;
using System.Globalization;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// Pictures of drawings that the baked atlas does not hold (art edited since the bake), kept in
/// the user's cache folder so they are drawn once per change, not once per start. One file per
/// drawing fingerprint and scale: a short header (magic, width, height) and the premultiplied
/// pixels. A file that does not match what is expected is ignored and drawn again; a cache that
/// cannot be written is logged once and the game goes on.
/// </summary>
internal sealed class SpriteCache(string folder)
{
    private static ReadOnlySpan<byte> Magic => "ZVS1"u8;
    private const int HeaderBytes = 12;
    private int writeFailures;

    public static SpriteCache InUserCacheFolder() => new(Path.Combine(CacheFolder.DefaultPath(), "sprites"));

    public string Folder => folder;

    /// <summary>The cached picture of a drawing, or null when there is none of exactly that size.</summary>
    public RasterImage? TryLoad(string hash, float scale, int width, int height)
    {
        var path = PathOf(hash, scale);
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length != HeaderBytes + width * height * 4 || !bytes.AsSpan(0, 4).SequenceEqual(Magic)
                || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != width || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8)) != height)
                return null;
            return new RasterImage(width, height, bytes[HeaderBytes..]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps a picture for the next start: written aside, then moved into place, so a torn write is never read.</summary>
    public void Save(string hash, float scale, RasterImage image)
    {
        var path = PathOf(hash, scale);
        var aside = path + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = File.Create(aside))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], image.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Height);
                file.Write(header);
                file.Write(image.Pixels);
            }
            File.Move(aside, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Increment(ref writeFailures) == 1) Log.Warning($"Sprite cache {folder} cannot be written ({e.Message}); edited art is drawn again at each start.");
            try { File.Delete(aside); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    private string PathOf(string hash, float scale) =>
        Path.Combine(folder, $"{hash}-{scale.ToString("0.###", CultureInfo.InvariantCulture)}.rgba");
}
