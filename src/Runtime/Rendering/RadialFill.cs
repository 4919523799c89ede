using System.Numerics;

namespace Runtime.Rendering;

/// <summary>The pie of a radially filled quad, as a fan polygon in the unit square (y down).</summary>
public static class RadialFill
{
    /// <summary>Enough room for any pie: the centre, the start, four corners, the end.</summary>
    public const int MaxPoints = 8;

    /// <summary>
    /// Writes the fan (the centre first, then the edge points in sweep order) of the part of the
    /// unit square swept from <paramref name="startDegrees"/> (clockwise from the right, y down)
    /// over <paramref name="amount"/> of a full turn; returns the number of points.
    /// </summary>
    public static int Polygon(float startDegrees, float amount, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var count = 0;
        points[count++] = new Vector2(0.5f, 0.5f);
        if (amount <= 0f) return count;
        var sweep = amount * 360f * (clockwise ? 1f : -1f);
        points[count++] = EdgePoint(startDegrees);
        var direction = clockwise ? 1f : -1f;
        for (var k = 0; k < 8 && count < MaxPoints - 1; k++)
        {
            // Corners lie at 45 + 90·n degrees; walk them in sweep order from the start.
            var corner = NextCorner(startDegrees, direction, k);
            var travelled = (corner - startDegrees) * direction;
            if (travelled >= MathF.Abs(sweep) - 1e-4f) break;
            points[count++] = EdgePoint(corner);
        }
        points[count++] = EdgePoint(startDegrees + sweep);
        return count;
    }

    private static float NextCorner(float start, float direction, int index)
    {
        var offset = start - 45f;
        var step = direction > 0 ? MathF.Floor(offset / 90f) + 1 + index : MathF.Ceiling(offset / 90f) - 1 - index;
        return 45f + step * 90f;
    }

    private static Vector2 EdgePoint(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * reach;
    }
}
