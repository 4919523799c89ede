using System.Numerics;

namespace Runtime.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted, optionally mirrored about the sprite's pivot.</summary>
public sealed class SpriteRenderer : Renderer, IColored, ISpriteHolder
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    /// <summary>The sprite's quad in world space: the matrix from the unit square (y down) to world points.</summary>
    public Matrix3x2 QuadToWorld
    {
        get
        {
            if (sprite is null) return default;
            var size = sprite.WorldSize;
            var quad = new Matrix3x2(size.X, 0, 0, -size.Y, -sprite.pivot.X * size.X, sprite.pivot.Y * size.Y);
            if (flipX || flipY) quad *= Matrix3x2.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f);
            return quad * transform.WorldMatrix;
        }
    }

    internal override void Emit(DrawList list, in Matrix3x2 worldToScreen)
    {
        if (sprite is null || color.a <= 0f) return;
        var toScreen = QuadToWorld * worldToScreen;
        if (!ScreenCulling.MayBeVisible(toScreen)) return;
        list.AddSpriteQuad(sprite, toScreen, color);
    }
}
