using System.Numerics;

namespace Runtime.Rendering;

public enum VectorShapeKind
{
    Rect,
    RoundedRect,
    Ellipse,
    Polygon,
    Polyline,
    Ring,
}

/// <summary>
/// One shape of a <see cref="VectorRecipe"/>, in canvas pixels (origin top-left, y down).
/// Angles are degrees, 0 pointing right and growing clockwise on the canvas. A closed shape is
/// filled with <see cref="Fill"/> (if set) and stroked with <see cref="Outline"/> at
/// <see cref="OutlineWidth"/> (centred on the edge); a polyline is stroked with <see cref="Fill"/>
/// at <see cref="Thickness"/>.
/// </summary>
public sealed record VectorShape
{
    public VectorShapeKind Kind { get; init; }
    /// <summary>Centre of rects, ellipses and rings.</summary>
    public Vector2 Center { get; init; }
    /// <summary>Full width and height of rects; the two radii of ellipses.</summary>
    public Vector2 Size { get; init; }
    public float CornerRadius { get; init; }
    /// <summary>Rotation of rects and ellipses about their centre, degrees clockwise.</summary>
    public float Rotation { get; init; }
    public float InnerRadius { get; init; }
    public float OuterRadius { get; init; }
    public float StartAngle { get; init; }
    public float EndAngle { get; init; } = 360f;
    /// <summary>Corners of polygons and polylines.</summary>
    public Vector2[] Points { get; init; } = [];
    public float Thickness { get; init; } = 1f;
    public Color? Fill { get; init; }
    public Color? Outline { get; init; }
    public float OutlineWidth { get; init; }
}
