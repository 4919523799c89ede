using System.Numerics;

namespace Runtime.Rendering;

/// <summary>
/// Turns recipe shapes into triangles to fill and paths to stroke, at a given pixel scale (the
/// factor from canvas pixels to the pixels being painted, so curves get enough segments).
/// Backends paint what this returns; it runs once per recipe, so it favours clarity over speed.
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

    /// <summary>The triangles (three points each) that fill the shape.</summary>
    public static List<Vector2> FillTriangles(VectorShape shape, float pixelScale)
    {
        if (shape.Kind == VectorShapeKind.Polyline) return [];
        if (shape.Kind == VectorShapeKind.Ring && shape.InnerRadius > 0f) return RingStrip(shape, pixelScale);
        return Triangulate(Contour(shape, pixelScale));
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

    /// <summary>Ear-clipping triangulation of a simple polygon (either winding).</summary>
    public static List<Vector2> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var triangles = new List<Vector2>();
        if (polygon.Count < 3) return triangles;
        var indices = new List<int>(polygon.Count);
        for (var i = 0; i < polygon.Count; i++) indices.Add(i);
        var orientation = MathF.Sign(SignedArea(polygon));
        if (orientation == 0) return triangles;

        var guard = polygon.Count * polygon.Count;
        var cursor = 0;
        while (indices.Count > 3 && guard-- > 0)
        {
            var count = indices.Count;
            var a = indices[(cursor + count - 1) % count];
            var b = indices[cursor % count];
            var c = indices[(cursor + 1) % count];
            if (IsEar(polygon, indices, a, b, c, orientation))
            {
                triangles.Add(polygon[a]);
                triangles.Add(polygon[b]);
                triangles.Add(polygon[c]);
                indices.RemoveAt(cursor % count);
            }
            else
            {
                cursor++;
            }
        }
        if (indices.Count == 3)
        {
            triangles.Add(polygon[indices[0]]);
            triangles.Add(polygon[indices[1]]);
            triangles.Add(polygon[indices[2]]);
        }
        return triangles;
    }

    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Count];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum / 2f;
    }

    private static bool IsEar(IReadOnlyList<Vector2> polygon, List<int> indices, int a, int b, int c, int orientation)
    {
        var pa = polygon[a];
        var pb = polygon[b];
        var pc = polygon[c];
        var cross = Cross(pb - pa, pc - pb);
        if (MathF.Sign(cross) != orientation) return false;
        foreach (var index in indices)
        {
            if (index == a || index == b || index == c) continue;
            if (InTriangle(polygon[index], pa, pb, pc)) return false;
        }
        return true;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        var hasNegative = d1 < 0 || d2 < 0 || d3 < 0;
        var hasPositive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(hasNegative && hasPositive);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static List<Vector2> Rotated(VectorShape shape, List<Vector2> local)
    {
        var turn = Matrix3x2.CreateRotation(shape.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(shape.Center);
        for (var i = 0; i < local.Count; i++) local[i] = Vector2.Transform(local[i], turn);
        return local;
    }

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
            points.Add(new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y));
        }
        return points;
    }

    private static List<Vector2> RingContour(VectorShape shape, float pixelScale)
    {
        var outer = ArcPoints(shape.Center, shape.OuterRadius, shape.StartAngle, shape.EndAngle, pixelScale, IsFullTurn(shape));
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

    private static List<Vector2> RingStrip(VectorShape shape, float pixelScale)
    {
        var outer = ArcPoints(shape.Center, shape.OuterRadius, shape.StartAngle, shape.EndAngle, pixelScale, closedTurn: false);
        var inner = ArcPoints(shape.Center, shape.InnerRadius, shape.StartAngle, shape.EndAngle, pixelScale, closedTurn: false, segments: outer.Count - 1);
        var triangles = new List<Vector2>();
        for (var i = 0; i + 1 < outer.Count; i++)
        {
            triangles.Add(outer[i]); triangles.Add(outer[i + 1]); triangles.Add(inner[i]);
            triangles.Add(inner[i]); triangles.Add(outer[i + 1]); triangles.Add(inner[i + 1]);
        }
        return triangles;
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
            points.Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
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
