using System.Numerics;

namespace Runtime.Rendering;

/// <summary>
/// Turns recipe shapes into outlines to fill and paths to stroke, at a given pixel scale (the
/// factor from canvas pixels to the pixels being painted, so curves get enough segments).
/// A full ring's outline runs round the outer edge and back round the inner one, so filling it
/// by the non-zero rule leaves the hole open. Its sines, cosines and turns are <see cref="ArtMath"/>'s
/// and plain multiplications and additions, so a bake paints the same pixels on every machine.
/// </summary>
public static class ShapeTessellator
{
    private const float PixelsPerSegment = 2.5f;

    /// <summary>The corners of a closed shape's edge, in order (empty for polylines).</summary>
    public static List<Vector2> Contour(VectorShape shape, float pixelScale)
    {
        return shape.Kind switch
        {
            VectorShapeKind.Rect => Rotated(shape, RectCorners(shape.Size)),
            VectorShapeKind.RoundedRect => Rotated(shape, RoundedCorners(shape.Size, shape.CornerRadius, pixelScale)),
            VectorShapeKind.Ellipse => Rotated(shape, EllipsePoints(shape.Size, pixelScale)),
            VectorShapeKind.Polygon => [.. shape.Points],
            VectorShapeKind.Ring => RingContour(shape, pixelScale),
            _ => [],
        };
    }

    /// <summary>The paths to stroke with the outline (a full ring has two), each closed unless the shape is a polyline.</summary>
    public static List<Vector2[]> StrokePaths(VectorShape shape, float pixelScale)
    {
        if (shape.Kind == VectorShapeKind.Polyline) return [shape.Points];
        if (shape.Kind == VectorShapeKind.Ring && shape.InnerRadius > 0f && IsFullTurn(shape))
        {
            return
            [
                [.. ArcPoints(shape.Center, shape.OuterRadius, 0f, 360f, pixelScale, closedTurn: true)],
                [.. ArcPoints(shape.Center, shape.InnerRadius, 0f, 360f, pixelScale, closedTurn: true)],
            ];
        }
        return [[.. Contour(shape, pixelScale)]];
    }

    private static List<Vector2> Rotated(VectorShape shape, List<Vector2> local)
    {
        var (sin, cos) = QuarterTurnExact(shape.Rotation) ?? ArtMath.SinCos(shape.Rotation * MathF.PI / 180f);
        var center = shape.Center;
        for (var i = 0; i < local.Count; i++)
        {
            var p = local[i];
            local[i] = new Vector2(p.X * cos - p.Y * sin + center.X, p.X * sin + p.Y * cos + center.Y);
        }
        return local;
    }

    /// <summary>The sine and cosine of a whole number of quarter turns, exactly (those of π/2 in float are off by a hair).</summary>
    private static (float Sin, float Cos)? QuarterTurnExact(float degrees) =>
        degrees % 90f != 0f ? null : (int)(((degrees / 90f) % 4 + 4) % 4) switch
        {
            0 => (0f, 1f),
            1 => (1f, 0f),
            2 => (0f, -1f),
            _ => (-1f, 0f),
        };

    private static List<Vector2> RectCorners(Vector2 size)
    {
        var h = size / 2;
        return [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
    }

    private static List<Vector2> RoundedCorners(Vector2 size, float radius, float pixelScale)
    {
        if (radius <= 0f) return RectCorners(size);
        var h = size / 2;
        var inner = h - new Vector2(radius);
        var points = new List<Vector2>();
        AddCorner(points, new Vector2(inner.X, -inner.Y), radius, 270f, pixelScale);
        AddCorner(points, new Vector2(inner.X, inner.Y), radius, 0f, pixelScale);
        AddCorner(points, new Vector2(-inner.X, inner.Y), radius, 90f, pixelScale);
        AddCorner(points, new Vector2(-inner.X, -inner.Y), radius, 180f, pixelScale);
        return points;
    }

    private static void AddCorner(List<Vector2> points, Vector2 center, float radius, float startAngle, float pixelScale) =>
        points.AddRange(ArcPoints(center, radius, startAngle, startAngle + 90f, pixelScale, closedTurn: false));

    private static List<Vector2> EllipsePoints(Vector2 radii, float pixelScale)
    {
        var segments = SegmentsFor(MathF.Max(radii.X, radii.Y), 360f, pixelScale);
        var points = new List<Vector2>(segments);
        for (var i = 0; i < segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            var (sin, cos) = ArtMath.SinCos(angle);
            points.Add(new Vector2(cos * radii.X, sin * radii.Y));
        }
        return points;
    }

    private static List<Vector2> RingContour(VectorShape shape, float pixelScale)
    {
        var closedOuter = IsFullTurn(shape) && shape.InnerRadius <= 0f;
        var outer = ArcPoints(shape.Center, shape.OuterRadius, shape.StartAngle, shape.EndAngle, pixelScale, closedOuter);
        if (shape.InnerRadius <= 0f)
        {
            if (!IsFullTurn(shape)) outer.Add(shape.Center);
            return outer;
        }
        var inner = ArcPoints(shape.Center, shape.InnerRadius, shape.StartAngle, shape.EndAngle, pixelScale, false);
        inner.Reverse();
        outer.AddRange(inner);
        return outer;
    }

    private static bool IsFullTurn(VectorShape shape) => MathF.Abs(shape.EndAngle - shape.StartAngle) >= 360f - 1e-3f;

    /// <summary>Points along an arc; a closed full turn leaves out the repeated end point.</summary>
    private static List<Vector2> ArcPoints(Vector2 center, float radius, float startAngle, float endAngle, float pixelScale, bool closedTurn, int segments = 0)
    {
        var sweep = endAngle - startAngle;
        if (segments <= 0) segments = SegmentsFor(radius, MathF.Abs(sweep), pixelScale);
        var count = closedTurn ? segments : segments + 1;
        var points = new List<Vector2>(count);
        for (var i = 0; i < count; i++)
        {
            var angle = (startAngle + sweep * i / segments) * MathF.PI / 180f;
            var (sin, cos) = ArtMath.SinCos(angle);
            points.Add(center + new Vector2(cos, sin) * radius);
        }
        return points;
    }

    private static int SegmentsFor(float radius, float sweepDegrees, float pixelScale)
    {
        var length = radius * pixelScale * sweepDegrees * MathF.PI / 180f;
        var minimum = Math.Max(2, (int)MathF.Ceiling(sweepDegrees / 30f));
        return Math.Clamp((int)MathF.Ceiling(length / PixelsPerSegment), minimum, 512);
    }
}
