using System.Numerics;

namespace Runtime.Physics;

/// <summary>A circle of <see cref="radius"/> around the collider's <see cref="Collider2D.offset"/>; a non-uniform scale uses its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            value = Math.Max(0f, value);
            if (radiusValue == value) return;
            radiusValue = value;
            ShapeChanged();
        }
    }

    private protected override void BuildShapes(ShapeBuilder builder)
    {
        var scale = Vector2.Abs(builder.Scale);
        builder.AddCircle(offset * builder.Scale, radiusValue * MathF.Max(scale.X, scale.Y));
    }
}
