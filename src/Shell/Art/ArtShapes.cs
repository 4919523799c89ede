using Runtime.Rendering;

namespace Shell.Art;

/// <summary>
/// Point lists for the curvy outlines the kitchen drawings share (arcs, scalloped blobs, stars,
/// waves, tapered strokes), in canvas pixels with y down and angles in degrees clockwise from
/// the right, like <see cref="VectorRecipe"/>.
/// </summary>
public static class ArtShapes
{
    /// <summary>The point of an ellipse at an angle.</summary>
    public static Vector2 OnEllipse(Vector2 center, float radiusX, float radiusY, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return center + new Vector2(ArtMath.Cos(radians) * radiusX, ArtMath.Sin(radians) * radiusY);
    }

    /// <summary>Points along an elliptic arc from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>, both ends included.</summary>
    public static Vector2[] Arc(Vector2 center, float radiusX, float radiusY, float startDegrees, float endDegrees, int segments = 24)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
            points[i] = OnEllipse(center, radiusX, radiusY, startDegrees + (endDegrees - startDegrees) * i / segments);
        return points;
    }

    /// <summary>The upper half of an ellipse closed by its diameter: a dome (bun tops, mushroom caps).</summary>
    public static Vector2[] Dome(Vector2 baseCenter, float radiusX, float height, int segments = 28) =>
        Arc(baseCenter, radiusX, height, 180f, 360f, segments);

    /// <summary>The lower half of an ellipse closed by its diameter: a bowl.</summary>
    public static Vector2[] Bowl(Vector2 rimCenter, float radiusX, float depth, int segments = 28) =>
        Arc(rimCenter, radiusX, depth, 0f, 180f, segments);

    /// <summary>A circle whose edge swells in <paramref name="lobes"/> bumps: leaves, mince, clouds.</summary>
    public static Vector2[] Blob(Vector2 center, float radius, float wobble, int lobes, float phaseDegrees = 0f, int segments = 48, float squashY = 1f)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var angle = 360f * i / segments;
            var r = radius + wobble * ArtMath.Cos((angle * lobes + phaseDegrees) * MathF.PI / 180f);
            points[i] = OnEllipse(center, r, r * squashY, angle);
        }
        return points;
    }

    /// <summary>A star of <paramref name="count"/> points, the first pointing at <paramref name="rotationDegrees"/> (-90 = up).</summary>
    public static Vector2[] Star(Vector2 center, float outer, float inner, int count, float rotationDegrees = -90f)
    {
        var points = new Vector2[count * 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = OnEllipse(center, i % 2 == 0 ? outer : inner, i % 2 == 0 ? outer : inner, rotationDegrees + 180f * i / count);
        return points;
    }

    /// <summary>A wavy line from one point to another, swinging <paramref name="amplitude"/> to each side.</summary>
    public static Vector2[] Wave(Vector2 from, Vector2 to, float amplitude, float waves, int segments = 24, float phaseDegrees = 0f)
    {
        var along = to - from;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X));
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var t = i / (float)segments;
            var swing = ArtMath.Sin((t * waves * 360f + phaseDegrees) * MathF.PI / 180f) * amplitude;
            points[i] = from + along * t + across * swing;
        }
        return points;
    }

    /// <summary>A closed outline around a centre line that thins from <paramref name="startWidth"/> to <paramref name="endWidth"/>: chilies, tails, flames.</summary>
    public static Vector2[] Tapered(IReadOnlyList<Vector2> spine, float startWidth, float endWidth)
    {
        var count = spine.Count;
        var left = new Vector2[count];
        var right = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var before = spine[Math.Max(0, i - 1)];
            var after = spine[Math.Min(count - 1, i + 1)];
            var direction = Vector2.Normalize(after - before);
            var normal = new Vector2(-direction.Y, direction.X);
            var half = (startWidth + (endWidth - startWidth) * i / (count - 1f)) / 2f;
            left[i] = spine[i] + normal * half;
            right[i] = spine[i] - normal * half;
        }
        Array.Reverse(right);
        return [.. left, .. right];
    }

    /// <summary>Points of a quadratic curve through a control point.</summary>
    public static Vector2[] Curve(Vector2 from, Vector2 control, Vector2 to, int segments = 16)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var t = i / (float)segments;
            var u = 1f - t;
            points[i] = u * u * from + 2f * u * t * control + t * t * to;
        }
        return points;
    }

    /// <summary>A lower edge of scallops (awning fringes, tablecloth hems) from x0 to x1 hanging from y.</summary>
    public static Vector2[] Scallops(float x0, float x1, float y, float depth, int count, int segmentsEach = 8)
    {
        var width = (x1 - x0) / count;
        var points = new List<Vector2> { new(x0, y - depth) };
        for (var k = 0; k < count; k++)
        {
            var center = new Vector2(x0 + width * (k + 0.5f), y);
            points.AddRange(Arc(center, width / 2f, depth, 180f, 0f, segmentsEach));
        }
        points.Add(new Vector2(x1, y - depth));
        return [.. points];
    }

    /// <summary>The points turned by <paramref name="degrees"/> about <paramref name="pivot"/> and scaled by <paramref name="scale"/>, then moved by <paramref name="offset"/>.</summary>
    public static Vector2[] Place(IReadOnlyList<Vector2> points, Vector2 pivot, float degrees, float scale = 1f, Vector2 offset = default)
    {
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = ArtMath.SinCos(radians);
        var placed = new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var d = (points[i] - pivot) * scale;
            placed[i] = pivot + offset + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        return placed;
    }

    /// <summary>The points mirrored left to right about x = <paramref name="axisX"/>, in reverse order so the winding stays the same.</summary>
    public static Vector2[] MirrorX(IReadOnlyList<Vector2> points, float axisX)
    {
        var mirrored = new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++) mirrored[points.Count - 1 - i] = new Vector2(2f * axisX - points[i].X, points[i].Y);
        return mirrored;
    }

    /// <summary>A capsule (a box with round ends) from one point to another: fingers, limbs, poles.</summary>
    public static Vector2[] Stadium(Vector2 from, Vector2 to, float radius, int segmentsPerEnd = 10)
    {
        var along = to - from;
        var angle = ArtMath.Atan2(along.Y, along.X) * 180f / MathF.PI;
        return [.. Arc(to, radius, radius, angle - 90f, angle + 90f, segmentsPerEnd), .. Arc(from, radius, radius, angle + 90f, angle + 270f, segmentsPerEnd)];
    }
}
