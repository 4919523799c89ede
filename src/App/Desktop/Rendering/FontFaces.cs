using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// The shipped fonts and their atlases: DejaVu Sans (regular or bold) for Latin and symbols,
/// Droid Sans Fallback for Chinese and other East Asian characters. Atlases come in a ladder of
/// pixel sizes; text is drawn from the smallest atlas at least as large as its on-screen size
/// (or one of the next <see cref="SizesAbove"/> sizes up, a window a little smaller than the
/// design drawing from the atlases baked for the design size), so it is only ever scaled down a
/// little and stays crisp at any letterbox scale. The font files are read only when an atlas has
/// to be rendered: the baked ones need none.
/// </summary>
internal sealed class FontFaces : IDisposable
{
    internal static readonly int[] Sizes = [12, 14, 16, 18, 20, 23, 26, 30, 34, 39, 45, 52, 60, 69, 80, 92, 106, 122, 140, 160, 200, 256];
    internal static readonly string[] Files = ["fonts/DejaVuSans.ttf", "fonts/DejaVuSans-Bold.ttf", "fonts/DroidSansFallbackFull.ttf"];
    private const int FallbackFace = 2;

    /// <summary>How many ladder sizes above the one for a text's size may draw it.</summary>
    public const int SizesAbove = 2;

    /// <summary>The font files, read when first needed (the fallback font alone is several megabytes).</summary>
    private readonly Lazy<byte[]?[]> data;
    private readonly Dictionary<int, GlyphAtlas> atlases = [];
    private readonly int[] basicLatin = Enumerable.Range(32, 95).ToArray();

    public FontFaces(string assetsRoot) => data = new Lazy<byte[]?[]>(() => ReadFiles(assetsRoot), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The file of a face, read on first use; null when it could not be read.</summary>
    public Func<byte[]?> FileOf(int face) => () => data.Value[face];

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

    /// <summary>The atlas that draws a size of a face: the first there is of its ladder size and the <see cref="SizesAbove"/> above; made (at its own size) if asked to and none is.</summary>
    private GlyphAtlas? AtlasFor(int codepoint, FontStyle style, float pixelSize, bool create)
    {
        var face = FaceFor(codepoint, style);
        if (AtlasOfFace(face, pixelSize) is { } near) return near;
        if (!create || data.Value[face] is null) return null;
        var size = SizeFor(pixelSize);
        var atlas = new GlyphAtlas(FileOf(face), face, size, face == FallbackFace ? [] : basicLatin);
        atlases[Key(face, size)] = atlas;
        return atlas;
    }

    private static int Key(int face, int size) => face * 1000 + size;

    /// <summary>
    /// Takes baked atlases in (main thread), each in place of the one of its face and size: the
    /// texts of a scene of another game.
    /// </summary>
    public void Take(IEnumerable<GlyphAtlas> baked)
    {
        foreach (var atlas in baked)
        {
            var key = Key(atlas.Face, atlas.PixelSize);
            if (atlases.TryGetValue(key, out var old)) old.Dispose();
            atlases[key] = atlas;
        }
    }

    /// <summary>Whether the atlases hold a bake's atlas (the same file).</summary>
    public bool Holds(BakedGlyphIndex.Atlas baked) =>
        atlases.TryGetValue(Key(baked.Face, baked.Size), out var atlas) && atlas.Baked == baked;

    /// <summary>The atlas that would draw a size of a face now, if there is one (see <see cref="AtlasFor(int, FontStyle, float)"/>).</summary>
    public GlyphAtlas? AtlasOfFace(int face, float pixelSize)
    {
        foreach (var size in DrawingSizes(pixelSize))
            if (atlases.TryGetValue(Key(face, size), out var near)) return near;
        return null;
    }

    /// <summary>The atlas of a character's size (or a size or two above) that holds it, or null.</summary>
    public GlyphAtlas? AtlasDrawing(int codepoint, FontStyle style, float pixelSize)
    {
        var face = FaceFor(codepoint, style);
        foreach (var size in DrawingSizes(pixelSize))
            if (atlases.TryGetValue(Key(face, size), out var near) && near.Has(codepoint)) return near;
        return null;
    }

    /// <summary>
    /// The atlas to draw a character from: the one for its size (or a size or two above) when
    /// that holds it, else the nearest size of its face that does (a label popping in passes sizes
    /// it rests at only briefly; drawing those frames from a neighbour spares rendering glyphs in
    /// play); null when none holds it yet.
    /// </summary>
    public GlyphAtlas? AtlasHolding(int codepoint, FontStyle style, float pixelSize)
    {
        if (AtlasDrawing(codepoint, style, pixelSize) is { } drawing) return drawing;
        var face = FaceFor(codepoint, style);
        GlyphAtlas? nearest = null;
        foreach (var atlas in atlases.Values)
            if (atlas.Face == face && atlas.Has(codepoint) && (nearest is null || Math.Abs(atlas.PixelSize - pixelSize) < Math.Abs(nearest.PixelSize - pixelSize)))
                nearest = atlas;
        return nearest;
    }

    /// <summary>
    /// Uploads baked atlases read and not drawn yet: one, or while the scene changes as many as
    /// fit in <paramref name="budget"/> (so none waits long and no frame of play uploads many).
    /// </summary>
    public void UploadRead(TimeSpan? budget = null)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var atlas in atlases.Values)
        {
            if (!atlas.UploadIfRead()) continue;
            if (budget is not { } most || System.Diagnostics.Stopwatch.GetElapsedTime(started) >= most) return;
        }
    }

    /// <summary>Glyphs the window has rendered itself so far (at scene loads and in play), not taken from the bake.</summary>
    public int GlyphsRendered { get; private set; }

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
            var before = atlas.Rendered;
            if (atlas.RebuildIfNeeded()) rebuilt++;
            GlyphsRendered += atlas.Rendered - before;
        }
        return rebuilt;
    }

    /// <summary>Whether an atlas was asked for characters it does not hold yet, or was read from the bake and not uploaded.</summary>
    public bool AnyPending => atlases.Values.Any(atlas => atlas.IsStale || atlas.IsRead);

    /// <summary>Which of <see cref="Files"/> draws a character of a style.</summary>
    internal static int FaceFor(int codepoint, FontStyle style) => IsEastAsian(codepoint) ? FallbackFace : style == FontStyle.Bold ? 1 : 0;

    /// <summary>The atlas size that draws text of an on-screen pixel size.</summary>
    internal static int SizeFor(float pixelSize) => Sizes[LadderIndex(pixelSize)];

    /// <summary>The atlas sizes that may draw text of an on-screen pixel size, the first one preferred: its own and the <see cref="SizesAbove"/> above.</summary>
    internal static ReadOnlySpan<int> DrawingSizes(float pixelSize)
    {
        var at = LadderIndex(pixelSize);
        return Sizes.AsSpan(at, Math.Min(SizesAbove + 1, Sizes.Length - at));
    }

    private static int LadderIndex(float pixelSize)
    {
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize - 0.5f) return i;
        return Sizes.Length - 1;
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
