/*
 * Builds a box as one four-cornered polygon; changing its size asks the collider's world, if it
 * has one, for a rebuild.
 */
using System.Numerics;

namespace Runtime.Physics;

/// <summary>A rectangle of <see cref="size"/> centred on the collider's <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            // Made positive before the comparison, so setting (-1, 1) over (1, 1) rebuilds
            // nothing.
            value = Vector2.Abs(value);
            if (sizeValue == value) return;
            sizeValue = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShapes(ShapeBuilder builder)
    {
        var center = offset * builder.Scale;
        // Size (2, 1) at scale (3, 1) gives half extents (3, 0.5).
        var half = sizeValue * 0.5f * builder.Scale;
        ReadOnlySpan<Vector2> corners =
        [
            center + new Vector2(-half.X, -half.Y), center + new Vector2(half.X, -half.Y),
            center + new Vector2(half.X, half.Y), center + new Vector2(-half.X, half.Y),
        ];
        builder.AddPolygon(corners);
    }
}
