using Raylib_cs;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// The sprite atlas baked at build time (assets/sprites/): its index, and its page pictures
/// decoded on worker threads from the moment the app starts (while the window opens), then
/// uploaded as textures at the first scene. A missing or damaged page is logged and its sprites
/// are drawn fresh; so is a sprite whose drawing changed since the bake.
/// </summary>
internal sealed class BakedAtlas : IDisposable
{
    private readonly Task<(BakedSpriteIndex Index, Image?[] Pages)?> loading;
    private BakedSpriteIndex? index;
    private Texture2D?[] pages = [];
    private bool uploaded;

    private BakedAtlas(string assetsRoot) => loading = Task.Run(() => Load(assetsRoot));

    /// <summary>Starts reading the atlas under <paramref name="assetsRoot"/> on worker threads; without one, every sprite is drawn fresh.</summary>
    public static BakedAtlas StartLoading(string assetsRoot) => new(assetsRoot);

    private static (BakedSpriteIndex, Image?[])? Load(string assetsRoot)
    {
        var path = Assets.PathOf(assetsRoot, BakedSpriteIndex.AssetPath);
        var index = path is null ? null : BakedSpriteIndex.Load(path);
        if (index is null)
        {
            Log.Warning($"No baked sprite atlas at {path}: every sprite is drawn while its scene loads.");
            return null;
        }
        var folder = Path.GetDirectoryName(path)!;
        var images = new Image?[index.Pages.Count];
        Parallel.For(0, images.Length, i => images[i] = Decode(Path.Combine(folder, index.Pages[i].File), index.Pages[i]));
        return (index, images);
    }

    /// <summary>The baked picture of a sprite whose drawing has fingerprint <paramref name="hash"/>, or null when the bake holds no such picture.</summary>
    public (Texture2D Texture, Rect Region)? Find(Sprite sprite, string hash)
    {
        Upload();
        var entry = index?.Find(sprite.name);
        if (entry is null || entry.Hash != hash || entry.Scale != SpriteBake.ScaleFor(sprite.Recipe!)) return null;
        if (pages[entry.Page] is not { } texture) return null;
        var size = index!.Pages[entry.Page];
        return (texture, new Rect(entry.X / (float)size.Width, entry.Y / (float)size.Height, entry.Width / (float)size.Width, entry.Height / (float)size.Height));
    }

    /// <summary>Waits for the decoded pages and makes them textures (main thread, once).</summary>
    private void Upload()
    {
        if (uploaded) return;
        uploaded = true;
        if (loading.Result is not { } result) return;
        var (loaded, images) = result;
        index = loaded;
        pages = new Texture2D?[images.Length];
        for (var i = 0; i < images.Length; i++)
            if (images[i] is { } image) pages[i] = SpriteTextures.Finish(image);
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
        Log.Error($"Atlas page {path} is missing or not {page.Width}x{page.Height}; its sprites are drawn while their scene loads.");
        return null;
    }

    public void Dispose()
    {
        if (!uploaded)
        {
            uploaded = true;
            if (loading.Result is { } result)
                foreach (var image in result.Pages)
                    if (image is { } decoded) Raylib.UnloadImage(decoded);
        }
        foreach (var page in pages)
            if (page is { } texture) Raylib.UnloadTexture(texture);
        pages = [];
    }
}
