using System.Numerics;

namespace Runtime.Rendering;

/// <summary>
/// A picture to draw: a region of a texture file under the assets folder, or a vector drawing
/// recipe that the backend rasterises once and caches. A sprite made with only a size has no
/// picture and draws as a plain rectangle in its tint (panels, bars, backdrops).
/// Size is in pixels; <see cref="pixelsPerUnit"/> gives its world size.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Vector2 pixelSize, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        this.name = name;
        PixelSize = pixelSize;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.pixelsPerUnit = pixelsPerUnit;
    }

    private Sprite(string name, Vector2 pixelSize, Vector2? pivot, float pixelsPerUnit, string? texturePath, Rect textureRect, VectorRecipe? recipe)
        : this(name, pixelSize, pivot, pixelsPerUnit)
    {
        TexturePath = texturePath;
        TextureRect = textureRect;
        Recipe = recipe;
    }

    /// <summary>A vector drawing; the sprite's pixel size is the recipe's canvas size.</summary>
    public static Sprite FromRecipe(string name, VectorRecipe recipe, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        return new Sprite(name, recipe.Size, pivot, pixelsPerUnit, null, default, recipe);
    }

    public string name { get; }
    public Vector2 PixelSize { get; }
    /// <summary>The point of the sprite that sits on the transform's position, 0..1 from the top left.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public Vector2 WorldSize => PixelSize / pixelsPerUnit;

    /// <summary>The texture file of a texture sprite, else null.</summary>
    public string? TexturePath { get; }
    /// <summary>The region of <see cref="TexturePath"/> in the file's pixels (origin top-left).</summary>
    public Rect TextureRect { get; }
    /// <summary>The drawing of a vector sprite, else null.</summary>
    public VectorRecipe? Recipe { get; }

    public override string ToString() => name;
}
