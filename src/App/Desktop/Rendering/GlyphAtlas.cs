using Raylib_cs;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// One font file at one pixel size, holding its characters packed into a premultiplied white
/// texture (so text blends like every other sprite), stored as grey and alpha (half the memory
/// of colour) and filtered bilinearly without mipmaps: text is drawn from the atlas of the next
/// size up, never much smaller than its pictures. Most atlases are baked with the sprites
/// (<see cref="FromBaked"/>: read and made a picture on any thread, uploaded at its first draw)
/// and only uploaded; one the window makes itself starts with the
/// characters asked for. New characters are collected with <see cref="Want"/> and added by
/// <see cref="RebuildIfNeeded"/> (at most once per frame, and only when something new appeared):
/// only the new ones are rendered (<see cref="GlyphRaster"/>), and the atlas is packed again
/// from every glyph's bitmap, a baked atlas's read back from its file.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    /// <summary>Where a glyph lies in the atlas (texture pixels, with a clear border) and where it sits on its line.</summary>
    public readonly record struct Glyph(Rect Source, float OffsetX, float OffsetY, float Advance);

    private readonly Func<byte[]?> fontFile;
    private readonly HashSet<int> codepoints = [];
    /// <summary>Every glyph's bitmap, for packing again; null for a baked atlas until it first grows.</summary>
    private Dictionary<int, GlyphRaster.Bitmap>? bitmaps;
    private IReadOnlyDictionary<int, Glyph> glyphs = new Dictionary<int, Glyph>();
    /// <summary>A baked atlas's file, read again when it grows.</summary>
    private readonly string? bakedPath;
    /// <summary>A baked atlas's picture, read and not uploaded yet (uploaded at its first draw, or by <see cref="UploadIfRead"/>).</summary>
    private Image? toUpload;
    private Texture2D texture;
    private bool loaded;
    private bool stale;

    public GlyphAtlas(Func<byte[]?> fontFile, int face, int pixelSize, IEnumerable<int> initial)
    {
        this.fontFile = fontFile;
        Face = face;
        PixelSize = pixelSize;
        bitmaps = [];
        codepoints.UnionWith(initial);
        stale = true;
    }

    private GlyphAtlas(Func<byte[]?> fontFile, BakedGlyphIndex.Atlas baked, string path, GlyphRaster.Packed packed)
    {
        this.fontFile = fontFile;
        Face = baked.Face;
        PixelSize = baked.Size;
        Baked = baked;
        bakedPath = path;
        glyphs = packed.Glyphs;
        codepoints.UnionWith(packed.Glyphs.Keys);
        toUpload = GlyphRaster.ToImage(packed);
    }

    /// <summary>Reads a baked atlas (any thread; uploaded by the next <see cref="RebuildIfNeeded"/>); null, logged, when its file is missing or damaged.</summary>
    public static GlyphAtlas? FromBaked(Func<byte[]?> fontFile, BakedGlyphIndex.Atlas baked, string folder)
    {
        var path = Path.Combine(folder, baked.File);
        if (BakedGlyphFile.Read(path, out var problem) is not { } packed)
        {
            Log.Warning($"The baked glyph atlas {path} could not be read ({problem}): its texts are rendered instead.");
            return null;
        }
        return new GlyphAtlas(fontFile, baked, path, packed);
    }

    /// <summary>Which of the shipped fonts it renders.</summary>
    public int Face { get; }
    public int PixelSize { get; }

    /// <summary>The bake this atlas came from, or null for one the window made.</summary>
    public BakedGlyphIndex.Atlas? Baked { get; }

    /// <summary>Whether the character is in the atlas as it stands (asked for and rebuilt since).</summary>
    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);

    /// <summary>Whether characters were asked for since the last rebuild.</summary>
    public bool IsStale => stale;

    /// <summary>Whether a baked picture was read and is not uploaded yet.</summary>
    public bool IsRead => toUpload is not null;

    /// <summary>Glyphs rendered into this atlas by the window (none for a baked one that never grew).</summary>
    public int Rendered { get; private set; }
    /// <summary>The atlas's texture, uploaded now if it has only been read so far (main thread).</summary>
    public Texture2D Texture
    {
        get
        {
            UploadIfRead();
            return texture;
        }
    }

    /// <summary>
    /// The texture as <see cref="Texture"/>, but a picture still to upload goes up like the sprite
    /// pages (<see cref="GlyphRaster.LikePages"/>), for the run's first frame: the GL driver makes
    /// a program for each kind of texture a frame samples and keeps it in its shader cache, but the
    /// second made in one frame is kept under a key that the next start does not ask for, so with
    /// grey glyphs beside colour pages every second start made it again (about 30 ms in software).
    /// </summary>
    public Texture2D TextureLikePages
    {
        get
        {
            if (toUpload is { } image)
            {
                toUpload = null;
                Upload(GlyphRaster.LikePages(image));
            }
            return texture;
        }
    }

    /// <summary>Uploads a baked picture read and not uploaded yet; false when there was none (main thread).</summary>
    public bool UploadIfRead()
    {
        if (toUpload is not { } image) return false;
        toUpload = null;
        Upload(image);
        return true;
    }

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
        bitmaps ??= BitmapsOfBake();
        var font = fontFile();
        var fresh = codepoints.Where(codepoint => !bitmaps.ContainsKey(codepoint)).ToArray();
        if (font is not null)
            foreach (var bitmap in GlyphRaster.RenderAll(font, PixelSize, fresh))
            {
                bitmaps[bitmap.Codepoint] = bitmap;
                Rendered++;
            }
        if (bitmaps.Count > 0)
        {
            var repacked = GlyphRaster.Pack([.. bitmaps.Values]);
            glyphs = repacked.Glyphs;
            if (toUpload is { } unused) Raylib.UnloadImage(unused);
            toUpload = null;
            Upload(GlyphRaster.ToImage(repacked));
        }
        return true;
    }

    private Dictionary<int, GlyphRaster.Bitmap> BitmapsOfBake()
    {
        var packed = bakedPath is null ? null : BakedGlyphFile.Read(bakedPath, out _);
        return packed is null ? [] : GlyphRaster.Unpack(packed).ToDictionary(bitmap => bitmap.Codepoint);
    }

    /// <summary>Glyph textures made so far, by any atlas: a change tells that what a text draws may have.</summary>
    public static long TexturesMade { get; private set; }

    private void Upload(Image image)
    {
        TexturesMade++;
        if (loaded) Raylib.UnloadTexture(texture);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        loaded = true;
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadTexture(texture);
        loaded = false;
        if (toUpload is { } image) Raylib.UnloadImage(image);
        toUpload = null;
    }
}
