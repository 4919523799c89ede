using System.Numerics;

namespace Runtime.Rendering;

/// <summary>
/// A picture to draw: a region of a texture file, or a vector drawing recipe that the backend
/// rasterises once and caches. Size is in pixels; <see cref="pixelsPerUnit"/> gives its world size.
/// (The rendering layer completes this type.)
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Vector2 pixelSize, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        this.name = name;
        PixelSize = pixelSize;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; }
    public Vector2 PixelSize { get; }
    /// <summary>The point of the sprite that sits on the transform's position, 0..1 from the top left.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public Vector2 WorldSize => PixelSize / pixelsPerUnit;

    public override string ToString() => name;
}
