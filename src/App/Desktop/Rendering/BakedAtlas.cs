using Raylib_cs;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// The sprite atlas baked at build time (assets/sprites/): its index, read on a worker thread
/// from the moment the app starts, and its pages, each decoded (with its mipmaps) and uploaded
/// when first needed. Every sheet of a module's sprites ("Zallo/Level") sits on pages of its
/// own, so a run holds only the pages of what it shows: the pages of what a scene shows when it
/// loads are decoded in parallel and uploaded then; a small sheet first shown in play (a dish,
/// a customer) is uploaded at its first frame. A missing or damaged page is logged and its
/// sprites are drawn fresh; so is a sprite whose drawing changed since the bake.
/// </summary>
internal sealed class BakedAtlas : IDisposable
{
    private readonly Task<BakedSpriteIndex?> loading;
    private string folder = "";
    private Texture2D?[] pages = [];
    private bool[] loaded = [];

    private BakedAtlas(string assetsRoot) => loading = Task.Run(() => LoadIndex(assetsRoot));

    /// <summary>Starts reading the atlas index under <paramref name="assetsRoot"/>; without one, every sprite is drawn fresh.</summary>
    public static BakedAtlas StartLoading(string assetsRoot) => new(assetsRoot);

    private BakedSpriteIndex? LoadIndex(string assetsRoot)
    {
        var path = Assets.PathOf(assetsRoot, BakedSpriteIndex.AssetPath);
        var index = path is null ? null : BakedSpriteIndex.Load(path);
        if (index is null)
        {
            Log.Warning($"No baked sprite atlas at {path}: every sprite is drawn while its scene loads.");
            return null;
        }
        folder = Path.GetDirectoryName(path)!;
        pages = new Texture2D?[index.Pages.Count];
        loaded = new bool[index.Pages.Count];
        return index;
    }

    /// <summary>Where the bake holds the picture of a sprite whose drawing has fingerprint <paramref name="hash"/>: its page and its part of it (0..1); null when it holds none.</summary>
    public (int Page, Rect Region)? Locate(Sprite sprite, string hash)
    {
        if (loading.Result is not { } index) return null;
        var entry = index.Find(sprite.name);
        if (entry is null || entry.Hash != hash || entry.Scale != SpriteBake.ScaleFor(sprite.Recipe!)) return null;
        var size = index.Pages[entry.Page];
        return (entry.Page, new Rect(entry.X / (float)size.Width, entry.Y / (float)size.Height, entry.Width / (float)size.Width, entry.Height / (float)size.Height));
    }

    /// <summary>Decodes the pages not loaded yet in parallel and uploads them (main thread).</summary>
    public void Load(IEnumerable<int> wanted)
    {
        if (loading.Result is not { } index) return;
        var missing = wanted.Distinct().Where(page => !loaded[page]).ToArray();
        var images = new Image?[missing.Length];
        Parallel.For(0, missing.Length, i => images[i] = Decode(Path.Combine(folder, index.Pages[missing[i]].File), index.Pages[missing[i]]));
        for (var i = 0; i < missing.Length; i++)
        {
            loaded[missing[i]] = true;
            if (images[i] is { } image) pages[missing[i]] = SpriteTextures.Finish(image);
        }
    }

    /// <summary>The texture of a page, loaded now if it is not yet (main thread); null for a page that could not be read.</summary>
    public Texture2D? Page(int page)
    {
        if (!loaded[page]) Load([page]);
        return pages[page];
    }

    private static Image? Decode(string path, BakedPage page)
    {
        var image = File.Exists(path) ? Raylib.LoadImage(path) : default;
        if (image.Width == page.Width && image.Height == page.Height)
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            MipChain.Build(ref image);
            return image;
        }
        if (image.Width > 0) Raylib.UnloadImage(image);
        Log.Error($"Atlas page {path} is missing or not {page.Width}x{page.Height}; its sprites draw plain.");
        return null;
    }

    public void Dispose()
    {
        loading.Wait();
        foreach (var page in pages)
            if (page is { } texture) Raylib.UnloadTexture(texture);
        pages = [];
    }
}
