using System.Numerics;

namespace Runtime.Rendering;

/// <summary>
/// A vector drawing on a pixel canvas: shapes painted in order, later shapes on top. Built with
/// the chained adders, for example
/// <c>new VectorRecipe(64, 64).Circle(new(32, 32), 28, tomatoRed, darkRed, 3).Ellipse(...)</c>.
/// Coordinates are canvas pixels, origin top-left, y down; angles in degrees clockwise from the right.
/// </summary>
public sealed class VectorRecipe
{
    private readonly List<VectorShape> shapes = [];

    public VectorRecipe(float width, float height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Size = new Vector2(width, height);
    }

    public Vector2 Size { get; }
    public IReadOnlyList<VectorShape> Shapes => shapes;

    public VectorRecipe Add(VectorShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        shapes.Add(shape);
        return this;
    }

    /// <summary>A rectangle by its top-left corner and size.</summary>
    public VectorRecipe Rect(float x, float y, float width, float height, Color? fill, Color? outline = null, float outlineWidth = 0f, float rotation = 0f) =>
        Add(new VectorShape
        {
            Kind = VectorShapeKind.Rect, Center = new Vector2(x + width / 2, y + height / 2), Size = new Vector2(width, height),
            Rotation = rotation, Fill = fill, Outline = outline, OutlineWidth = outlineWidth,
        });

    public VectorRecipe RoundedRect(float x, float y, float width, float height, float cornerRadius, Color? fill, Color? outline = null, float outlineWidth = 0f, float rotation = 0f) =>
        Add(new VectorShape
        {
            Kind = VectorShapeKind.RoundedRect, Center = new Vector2(x + width / 2, y + height / 2), Size = new Vector2(width, height),
            CornerRadius = Math.Min(cornerRadius, Math.Min(width, height) / 2), Rotation = rotation, Fill = fill, Outline = outline, OutlineWidth = outlineWidth,
        });

    public VectorRecipe Circle(Vector2 center, float radius, Color? fill, Color? outline = null, float outlineWidth = 0f) =>
        Ellipse(center, radius, radius, fill, outline, outlineWidth);

    public VectorRecipe Ellipse(Vector2 center, float radiusX, float radiusY, Color? fill, Color? outline = null, float outlineWidth = 0f, float rotation = 0f) =>
        Add(new VectorShape
        {
            Kind = VectorShapeKind.Ellipse, Center = center, Size = new Vector2(radiusX, radiusY), Rotation = rotation,
            Fill = fill, Outline = outline, OutlineWidth = outlineWidth,
        });

    /// <summary>A closed polygon through the points (convex or not, without self-crossings).</summary>
    public VectorRecipe Polygon(Color? fill, Color? outline, float outlineWidth, params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        return Add(new VectorShape { Kind = VectorShapeKind.Polygon, Points = [.. points], Fill = fill, Outline = outline, OutlineWidth = outlineWidth });
    }

    public VectorRecipe Triangle(Vector2 a, Vector2 b, Vector2 c, Color? fill, Color? outline = null, float outlineWidth = 0f) =>
        Polygon(fill, outline, outlineWidth, a, b, c);

    public VectorRecipe Line(Vector2 from, Vector2 to, float thickness, Color color) => Polyline(thickness, color, from, to);

    /// <summary>An open stroke through the points, with round joins and ends.</summary>
    public VectorRecipe Polyline(float thickness, Color color, params Vector2[] points)
    {
        if (points.Length < 2) throw new ArgumentException("A line needs at least two points.", nameof(points));
        return Add(new VectorShape { Kind = VectorShapeKind.Polyline, Points = [.. points], Thickness = thickness, Fill = color });
    }

    /// <summary>A filled ring sector between two radii; an inner radius of 0 gives a pie slice, a full turn a ring.</summary>
    public VectorRecipe Ring(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color? fill, Color? outline = null, float outlineWidth = 0f) =>
        Add(new VectorShape
        {
            Kind = VectorShapeKind.Ring, Center = center, InnerRadius = Math.Max(0f, innerRadius), OuterRadius = outerRadius,
            StartAngle = startAngle, EndAngle = endAngle, Fill = fill, Outline = outline, OutlineWidth = outlineWidth,
        });

    /// <summary>A stroked circular arc of the given thickness.</summary>
    public VectorRecipe Arc(Vector2 center, float radius, float startAngle, float endAngle, float thickness, Color color) =>
        Ring(center, radius - thickness / 2, radius + thickness / 2, startAngle, endAngle, color);
}
