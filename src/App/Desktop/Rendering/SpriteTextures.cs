using Raylib_cs;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// The GPU textures behind sprites. Vector sprites come from the baked atlas while their drawing
/// matches the bake; the others (art edited since) are made ready by <see cref="Prepare"/> while
/// a scene loads: taken from the sprite cache, or rasterised in parallel across the cores at their
/// bake scale and cached for the next start. Texture files load once per path. All are
/// premultiplied; pictures of their own are mipmapped and filtered trilinearly so they stay
/// smooth at any letterbox scale, atlas pages get their mipmaps once drawn minified (see <see cref="BakedAtlas"/>).
/// A plain 1×1 white texture serves sprites without a picture; a file that cannot be loaded is
/// logged once and drawn plain.
/// <para><see cref="Prepare"/> does only CPU work (pictures decoded or drawn, waiting for their
/// upload), so the first scene's sprites get ready on a worker thread while the window opens;
/// <see cref="UploadPending"/> and everything else run on the thread that owns the window.</para>
/// </summary>
internal sealed class SpriteTextures : IDisposable, IScenePages
{
    private readonly string assetsRoot;
    private readonly BakedAtlas? atlas;
    private readonly SpriteCache cache;
    /// <summary>Each prepared vector sprite: an atlas page (texture fetched when drawn) or a texture of its own (page -1), and its part of it.</summary>
    private readonly Dictionary<Sprite, (int Page, Texture2D Texture, Rect Region)> recipes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Texture2D> drawn = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> files = new(StringComparer.Ordinal);
    /// <summary>Pictures drawn by <see cref="Prepare"/> and not uploaded yet, by drawing fingerprint, and the sprites waiting for them.</summary>
    private readonly Dictionary<string, RasterImage> pendingImages = new(StringComparer.Ordinal);
    private readonly List<(Sprite Sprite, string Hash)> pendingSprites = [];
    private Texture2D? white;

    public SpriteTextures(string assetsRoot, BakedAtlas? atlas, SpriteCache cache)
    {
        this.assetsRoot = assetsRoot;
        this.atlas = atlas;
        this.cache = cache;
    }

    public Texture2D White => white ??= MakeWhite();

    /// <summary>The texture to draw, the part of it (0..1) that is the sprite, and its atlas page (-1 for a texture of its own).</summary>
    public (Texture2D Texture, Rect Region, int Page) For(Sprite? sprite)
    {
        if (sprite?.Recipe is not null)
        {
            var (page, texture, region) = recipes.TryGetValue(sprite, out var ready) ? ready : DrawInPlay(sprite);
            return page < 0 ? (texture, region, -1) : (atlas!.Page(page) ?? White, region, page);
        }
        if (sprite?.TexturePath is { } path && FileTexture(path) is { } file)
        {
            var r = sprite.TextureRect;
            return (file, new Rect(r.x / file.Width, r.y / file.Height, r.width / file.Width, r.height / file.Height), -1);
        }
        return (White, DrawCommand.FullUv, -1);
    }

    /// <summary>Whether the window shows the picture before while a new scene's pictures get ready (see <see cref="SceneChangePacing"/>).</summary>
    public bool SceneChanging
    {
        get => atlas?.SceneChanging == true;
        set
        {
            if (atlas is not null) atlas.SceneChanging = value;
        }
    }

    public (long Bytes, bool Decoding) Unready(DrawList list)
    {
        if (atlas is null) return (0, false);
        var seen = new HashSet<int>();
        long bytes = 0;
        var decoding = false;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Kind is not (DrawCommandKind.Sprite or DrawCommandKind.RadialSprite) || command.Sprite is not { } sprite) continue;
            if (!recipes.TryGetValue(sprite, out var ready) || ready.Page < 0 || !seen.Add(ready.Page)) continue;
            var (isReady, size, inFlight) = atlas.Readiness(ready.Page);
            if (isReady) continue;
            bytes += size;
            decoding |= inFlight;
        }
        return (bytes, decoding);
    }

    /// <summary>Whether a sprite on an atlas page has no see-through pixel (see <see cref="BakedAtlas.IsOpaque"/>).</summary>
    public bool IsOpaque(Sprite sprite) => atlas?.IsOpaque(sprite.name) == true;

    /// <summary>An atlas page was drawn smaller than its pictures (see <see cref="BakedAtlas.DrawnMinified"/>).</summary>
    public void DrawnMinified(int page, Sprite sprite) => atlas?.DrawnMinified(page, sprite.name);

    /// <summary>
    /// Makes every vector sprite among <paramref name="shownNow"/> and <paramref name="mayShow"/>
    /// ready to draw: those the bake holds are located on its pages (the pages of
    /// <paramref name="shownNow"/> loaded at once, or on workers while the picture before is held
    /// on screen, see <see cref="SceneChanging"/>), the rest taken from the cache or rasterised,
    /// all in parallel; the uploads wait for <see cref="UploadPending"/>. After the load of scene
    /// <paramref name="loadedScene"/>, the pages of nothing in <paramref name="shownNow"/> are let
    /// go (see <see cref="BakedAtlas.ReleaseAfterLoad"/>).
    /// </summary>
    public void Prepare(IEnumerable<Sprite> shownNow, IEnumerable<Sprite> mayShow, string? loadedScene = null)
    {
        var now = shownNow.Where(s => s.Recipe is not null).ToHashSet(ReferenceEqualityComparer.Instance);
        var waiting = now.Concat(mayShow).Where(s => s is Sprite { Recipe: not null } sprite && !recipes.ContainsKey(sprite))
            .Distinct(ReferenceEqualityComparer.Instance).Cast<Sprite>().ToArray();
        var hashes = new string[waiting.Length];
        for (var i = 0; i < waiting.Length; i++) hashes[i] = RecipeHash.Of(waiting[i].Recipe!);

        var fresh = new List<(Sprite Sprite, string Hash)>();
        for (var i = 0; i < waiting.Length; i++)
        {
            if (atlas?.Locate(waiting[i], hashes[i]) is var (page, region)) recipes[waiting[i]] = (page, default, region);
            else if (drawn.TryGetValue(hashes[i], out var same)) recipes[waiting[i]] = (-1, same, DrawCommand.FullUv);
            else fresh.Add((waiting[i], hashes[i]));
        }
        var pagesNow = now.Cast<Sprite>().Select(s => recipes.TryGetValue(s, out var r) ? r.Page : -1).Where(page => page >= 0).ToHashSet();
        if (SceneChanging) atlas?.DecodeInBackground(pagesNow);
        else atlas?.Decode(pagesNow);
        if (loadedScene is not null) atlas?.ReleaseAfterLoad(loadedScene, pagesNow);
        DrawFresh(fresh);
    }

    /// <summary>Uploads what <see cref="Prepare"/> made ready (main thread, before drawing): freshly drawn pictures, and atlas pages as <see cref="BakedAtlas.UploadOneDecoded"/> says.</summary>
    /// <summary>Whether atlas pages are decoded and wait for their upload.</summary>
    public bool HasDecodedPages => atlas?.HasDecoded == true;

    public void UploadPending()
    {
        atlas?.UploadOneDecoded();
        if (pendingSprites.Count == 0) return;
        foreach (var (hash, image) in pendingImages) drawn[hash] = Upload(image);
        pendingImages.Clear();
        foreach (var (sprite, hash) in pendingSprites) recipes[sprite] = (-1, drawn[hash], DrawCommand.FullUv);
        pendingSprites.Clear();
    }

    /// <summary>Gets the atlas pages of a scene expected next ready in the background (see <see cref="BakedAtlas.PreloadScene"/>).</summary>
    public void PreloadScene(string sceneName) => atlas?.PreloadScene(sceneName);

    /// <summary>Ends a drawn frame (the atlas counts frames to let go of pages no longer drawn).</summary>
    public void FrameDrawn() => atlas?.FrameDrawn();

    /// <summary>Takes the pictures of drawings the bake does not hold from the cache or draws them, in parallel; they upload with the rest.</summary>
    private void DrawFresh(List<(Sprite Sprite, string Hash)> fresh)
    {
        pendingSprites.AddRange(fresh);
        var unique = fresh.DistinctBy(f => f.Hash).Where(f => !pendingImages.ContainsKey(f.Hash)).ToArray();
        var images = new RasterImage[unique.Length];
        var rasterised = 0;
        Parallel.For(0, unique.Length, i =>
        {
            var (image, fromCache) = CachedOrRasterised(unique[i].Sprite.Recipe!, unique[i].Hash);
            images[i] = image;
            if (!fromCache) Interlocked.Increment(ref rasterised);
        });
        for (var i = 0; i < unique.Length; i++) pendingImages[unique[i].Hash] = images[i];
        if (unique.Length > 0)
            Log.Info($"{unique.Length} sprite(s) not in the baked atlas (new art, or art changed since the bake): {rasterised} drawn now, {unique.Length - rasterised} from the cache in {cache.Folder}.");
    }

    private (RasterImage Image, bool FromCache) CachedOrRasterised(VectorRecipe recipe, string hash)
    {
        var scale = SpriteBake.ScaleFor(recipe);
        var (width, height) = RecipeRasterizer.PixelSize(recipe, scale);
        if (cache.TryLoad(hash, scale, width, height) is { } cached) return (cached, true);
        var image = RecipeRasterizer.Rasterize(recipe, scale);
        cache.Save(hash, scale, image);
        return (image, false);
    }

    /// <summary>A vector sprite no scene load saw (made during play): drawn now, once, and said so once.</summary>
    private (int Page, Texture2D Texture, Rect Region) DrawInPlay(Sprite sprite)
    {
        Log.Warning($"Sprite \"{sprite.name}\" was first seen during play and is drawn now; register it or show it when its scene loads.");
        Prepare([sprite], []);
        UploadPending();
        return recipes[sprite];
    }

    private Texture2D? FileTexture(string relativePath)
    {
        if (files.TryGetValue(relativePath, out var cached)) return cached;
        Texture2D? texture = null;
        var path = Assets.PathOf(assetsRoot, relativePath);
        if (path is not null && File.Exists(path))
        {
            var image = Raylib.LoadImage(path);
            if (image.Width > 0)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                Raylib.ImageAlphaPremultiply(ref image);
                texture = Finish(WithMipmaps(image));
            }
        }
        if (texture is null) Log.Error($"Texture \"{relativePath}\" could not be loaded from {assetsRoot}; its sprites draw plain.");
        files[relativePath] = texture;
        return texture;
    }

    private static unsafe Texture2D Upload(RasterImage raster)
    {
        var image = Raylib.GenImageColor(raster.Width, raster.Height, Raylib_cs.Color.Blank);
        fixed (byte* source = raster.Pixels)
            Buffer.MemoryCopy(source, image.Data, raster.Pixels.Length, raster.Pixels.Length);
        return Finish(WithMipmaps(image));
    }

    private static Image WithMipmaps(Image image)
    {
        MipChain.Build(ref image);
        return image;
    }

    /// <summary>Picture textures made so far (atlas pages, fresh drawings, files): a change tells that what a sprite draws may have.</summary>
    public static long TexturesMade { get; private set; }

    /// <summary>Uploads an image as a clamped texture, trilinear when it has mipmaps and bilinear when not, and frees the image.</summary>
    public static Texture2D Finish(Image image)
    {
        TexturesMade++;
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, image.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Uploads an image's largest picture alone, as a clamped bilinear texture; the image is kept (the caller frees it).</summary>
    public static Texture2D UploadLargestOnly(Image image)
    {
        var largest = image;
        largest.Mipmaps = 1;
        var texture = Raylib.LoadTextureFromImage(largest);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>White, with no side a power of two: sampled like the atlas pages, shapes need no GL program of their own.</summary>
    private static Texture2D MakeWhite()
    {
        var image = Raylib.GenImageColor(3, 3, Raylib_cs.Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in drawn.Values) Raylib.UnloadTexture(texture);
        foreach (var texture in files.Values)
            if (texture is { } t) Raylib.UnloadTexture(t);
        if (white is { } w) Raylib.UnloadTexture(w);
        atlas?.Dispose();
        recipes.Clear();
        drawn.Clear();
        files.Clear();
        white = null;
    }
}
