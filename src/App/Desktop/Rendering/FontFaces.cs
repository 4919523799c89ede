using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// The shipped fonts and their atlases: DejaVu Sans (regular or bold) for Latin and symbols,
/// Droid Sans Fallback for Chinese and other East Asian characters. Atlases come in a ladder of
/// pixel sizes; text is drawn from the smallest atlas at least as large as its on-screen size, so
/// it is only ever scaled down a little and stays crisp at any letterbox scale.
/// </summary>
internal sealed class FontFaces : IDisposable
{
    internal static readonly int[] Sizes = [12, 14, 16, 18, 20, 23, 26, 30, 34, 39, 45, 52, 60, 69, 80, 92, 106, 122, 140, 160, 200, 256];
    internal static readonly string[] Files = ["fonts/DejaVuSans.ttf", "fonts/DejaVuSans-Bold.ttf", "fonts/DroidSansFallbackFull.ttf"];
    private const int FallbackFace = 2;

    /// <summary>The font files, read on a worker thread from the start (the fallback font alone is several megabytes).</summary>
    private readonly Task<byte[]?[]> data;
    private readonly Dictionary<int, GlyphAtlas> atlases = [];
    private readonly int[] basicLatin = Enumerable.Range(32, 95).ToArray();

    public FontFaces(string assetsRoot) => data = Task.Run(() => ReadFiles(assetsRoot));

    private static byte[]?[] ReadFiles(string assetsRoot)
    {
        var files = new byte[]?[Files.Length];
        for (var i = 0; i < Files.Length; i++)
        {
            var path = Path.Combine(assetsRoot, Files[i]);
            try
            {
                files[i] = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Font {path} could not be read ({e.Message}); its characters are not drawn.");
            }
        }
        return files;
    }

    /// <summary>The atlas for a character of a style at an on-screen pixel size, or null when its font is missing.</summary>
    public GlyphAtlas? AtlasFor(int codepoint, FontStyle style, float pixelSize) => AtlasFor(codepoint, style, pixelSize, create: true);

    private GlyphAtlas? AtlasFor(int codepoint, FontStyle style, float pixelSize, bool create)
    {
        var face = FaceFor(codepoint, style);
        var file = data.Result[face];
        if (file is null) return null;
        var size = SizeFor(pixelSize);
        var key = face * 1000 + size;
        if (!atlases.TryGetValue(key, out var atlas))
        {
            if (!create) return null;
            atlas = new GlyphAtlas(file, face, size, face == FallbackFace ? [] : basicLatin);
            atlases[key] = atlas;
        }
        return atlas;
    }

    /// <summary>
    /// The atlas to draw a character from: the one for its size when that holds it, else the
    /// nearest size of its face that does (a label popping in passes sizes it rests at only
    /// briefly; drawing those frames from a neighbour spares rendering glyphs in play); null when
    /// none holds it yet.
    /// </summary>
    public GlyphAtlas? AtlasHolding(int codepoint, FontStyle style, float pixelSize)
    {
        var exact = AtlasFor(codepoint, style, pixelSize, create: false);
        if (exact is not null && exact.Has(codepoint)) return exact;
        var face = FaceFor(codepoint, style);
        GlyphAtlas? nearest = null;
        foreach (var atlas in atlases.Values)
            if (atlas.Face == face && atlas.Has(codepoint) && (nearest is null || Math.Abs(atlas.PixelSize - pixelSize) < Math.Abs(nearest.PixelSize - pixelSize)))
                nearest = atlas;
        return nearest;
    }

    /// <summary>
    /// Rebuilds the atlases that were asked for new characters, until <paramref name="budget"/>
    /// has passed (at least one); returns how many did.
    /// </summary>
    public int RebuildPending(TimeSpan? budget = null)
    {
        var rebuilt = 0;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var atlas in atlases.Values)
        {
            if (rebuilt > 0 && budget is { } most && System.Diagnostics.Stopwatch.GetElapsedTime(started) >= most) break;
            if (atlas.RebuildIfNeeded()) rebuilt++;
        }
        return rebuilt;
    }

    /// <summary>Whether an atlas was asked for characters it does not hold yet.</summary>
    public bool AnyPending => atlases.Values.Any(atlas => atlas.IsStale);

    /// <summary>Which of <see cref="Files"/> draws a character of a style.</summary>
    internal static int FaceFor(int codepoint, FontStyle style) => IsEastAsian(codepoint) ? FallbackFace : style == FontStyle.Bold ? 1 : 0;

    /// <summary>The atlas size that draws text of an on-screen pixel size.</summary>
    internal static int SizeFor(float pixelSize)
    {
        foreach (var size in Sizes)
            if (size >= pixelSize - 0.5f) return size;
        return Sizes[^1];
    }

    /// <summary>Characters of the CJK, kana, hangul and full-width blocks, which only the fallback font has.</summary>
    public static bool IsEastAsian(int codepoint) =>
        codepoint is >= 0x1100 and <= 0x11FF
            or >= 0x2E80 and <= 0xA4CF
            or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE10 and <= 0xFE1F
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF;

    public void Dispose()
    {
        foreach (var atlas in atlases.Values) atlas.Dispose();
        atlases.Clear();
    }
}
