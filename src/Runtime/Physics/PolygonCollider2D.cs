using System.Numerics;

namespace Runtime.Physics;

/// <summary>
/// A closed outline through <see cref="points"/> (local space, shifted by the offset). Any simple
/// outline works: concave ones are split into convex pieces. Assigning <see cref="points"/> (or
/// calling <see cref="SetPath"/>) rebuilds the shape; changing the array in place does not.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] pointsValue = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public Vector2[] points
    {
        get => pointsValue;
        set
        {
            pointsValue = value ?? [];
            ShapeChanged();
        }
    }

    public void SetPath(ReadOnlySpan<Vector2> outline) => points = outline.ToArray();

    private protected override void BuildShapes(ShapeBuilder builder)
    {
        if (pointsValue.Length < 3) return;
        Span<Vector2> scaled = pointsValue.Length <= 64 ? stackalloc Vector2[pointsValue.Length] : new Vector2[pointsValue.Length];
        for (var i = 0; i < pointsValue.Length; i++) scaled[i] = (pointsValue[i] + offset) * builder.Scale;
        builder.AddPolygon(scaled);
    }
}
