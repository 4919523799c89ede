using System.Numerics;

namespace Runtime.Physics;

public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}

/// <summary>
/// A capsule filling <see cref="size"/>: a rectangle with round ends along <see cref="direction"/>.
/// When the capsule is no longer than it is wide, it is a circle of the width. The transform's
/// scale stretches the size first, so a stretched capsule keeps round ends.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;
    private CapsuleDirection2D directionValue;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            value = Vector2.Abs(value);
            if (sizeValue == value) return;
            sizeValue = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection2D direction
    {
        get => directionValue;
        set
        {
            if (directionValue == value) return;
            directionValue = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShapes(ShapeBuilder builder)
    {
        var center = offset * builder.Scale;
        var scaled = sizeValue * Vector2.Abs(builder.Scale);
        var vertical = directionValue == CapsuleDirection2D.Vertical;
        var length = vertical ? scaled.Y : scaled.X;
        var width = vertical ? scaled.X : scaled.Y;
        var radius = width * 0.5f;
        if (length <= width)
        {
            builder.AddCircle(center, radius);
            return;
        }
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var across = vertical ? Vector2.UnitX : Vector2.UnitY;
        var reach = (length * 0.5f - radius) * axis;
        builder.AddCircle(center + reach, radius);
        builder.AddCircle(center - reach, radius);
        var side = radius * across;
        ReadOnlySpan<Vector2> body = [center - reach - side, center - reach + side, center + reach + side, center + reach - side];
        builder.AddPolygon(body);
    }
}
