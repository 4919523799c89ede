using Raylib_cs;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop.Rendering;

/// <summary>
/// The GPU textures behind sprites, made on first use and kept: recipes painted once at twice
/// their canvas size, texture files loaded once per path; both premultiplied, mipmapped and
/// filtered trilinearly so they stay smooth at any letterbox scale. A plain 1×1 white texture
/// serves sprites without a picture. A file that cannot be loaded is logged once and drawn plain.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private const float RecipeScale = 2f;
    private const int MaxTextureSize = 2048;

    private readonly string assetsRoot;
    private readonly Dictionary<Sprite, Texture2D> recipes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Texture2D?> files = new(StringComparer.Ordinal);
    private Texture2D? white;

    public SpriteTextures(string assetsRoot) => this.assetsRoot = assetsRoot;

    public Texture2D White => white ??= MakeWhite();

    /// <summary>The texture to draw and the part of it (0..1) that is the sprite.</summary>
    public (Texture2D Texture, Rect Region) For(Sprite? sprite)
    {
        if (sprite?.Recipe is not null) return (RecipeTexture(sprite), DrawCommand.FullUv);
        if (sprite?.TexturePath is { } path && FileTexture(path) is { } texture)
        {
            var r = sprite.TextureRect;
            return (texture, new Rect(r.x / texture.Width, r.y / texture.Height, r.width / texture.Width, r.height / texture.Height));
        }
        return (White, DrawCommand.FullUv);
    }

    private Texture2D RecipeTexture(Sprite sprite)
    {
        if (recipes.TryGetValue(sprite, out var texture)) return texture;
        var recipe = sprite.Recipe!;
        var scale = MathF.Min(RecipeScale, MaxTextureSize / MathF.Max(recipe.Size.X, recipe.Size.Y));
        texture = Upload(RecipeRasterizer.Rasterize(recipe, scale));
        recipes[sprite] = texture;
        return texture;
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
                texture = Finish(image);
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
        return Finish(image);
    }

    private static Texture2D Finish(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static Texture2D MakeWhite()
    {
        var image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in recipes.Values) Raylib.UnloadTexture(texture);
        foreach (var texture in files.Values)
            if (texture is { } t) Raylib.UnloadTexture(t);
        if (white is { } w) Raylib.UnloadTexture(w);
        recipes.Clear();
        files.Clear();
        white = null;
    }
}
