/*
 * Each shape goes through two stages: geometry from ShapeTessellator is scaled to pixels and
 * written as per-pixel coverage, then Composite blends one colour through that coverage. Rasterize
 * runs this for the shapes in list order, so later ones cover earlier ones, and converts the
 * result to bytes at the end. The coverage plane and its dirty bounds are shared by fills and
 * strokes, so Composite must follow each fill or stroke before the next begins; otherwise two
 * colours would merge into one mask.
 */
using System.Numerics;

namespace Runtime.Rendering;

/// <summary>
/// Paints a vector recipe into pixels, antialiased: fills by scanlines with four sub-rows per
/// pixel and exact horizontal coverage (non-zero rule, so concave outlines and ring holes come out
/// right), strokes by distance to the path (round joins and ends, no double-painted joints).
/// Shapes are laid over each other in order with premultiplied alpha. It runs once per sprite.
/// </summary>
public static class RecipeRasterizer
{
    /// <summary>
    /// Each sub-row carries a quarter of a pixel's coverage and is sampled at its middle: 0.125,
    /// 0.375, 0.625 and 0.875 below the row's top. Another count paints different pixels, so
    /// Version must rise with it.
    /// </summary>
    private const int SubRows = 4;

    /// <summary>Raised whenever a change here paints different pixels, so pictures baked before are redrawn.</summary>
    public const int Version = 1;

    /// <summary>The recipe at <paramref name="scale"/> pixels per canvas pixel.</summary>
    public static RasterImage Rasterize(VectorRecipe recipe, float scale)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var (width, height) = PixelSize(recipe, scale);
        var canvas = new Canvas(width, height);
        foreach (var shape in recipe.Shapes) Paint(canvas, shape, scale);
        return new RasterImage(width, height, canvas.ToBytes());
    }

    /// <summary>The size in pixels of the recipe's picture at <paramref name="scale"/>.</summary>
    public static (int Width, int Height) PixelSize(VectorRecipe recipe, float scale) =>
        (Math.Max(1, (int)MathF.Ceiling(recipe.Size.X * scale)), Math.Max(1, (int)MathF.Ceiling(recipe.Size.Y * scale)));

    /// <summary>
    /// A closed shape's fill is composited before its outline, so the inner half of the outline
    /// lies over the fill. A polyline is stroked in its fill colour, and its outline is ignored.
    /// </summary>
    private static void Paint(Canvas canvas, VectorShape shape, float scale)
    {
        if (shape.Kind == VectorShapeKind.Polyline)
        {
            if (shape.Fill is { } lineColor) Stroke(canvas, shape, scale, shape.Thickness, lineColor, closed: false);
            return;
        }
        if (shape.Fill is { } fill)
        {
            var contour = ShapeTessellator.Contour(shape, scale);
            // Contour returns a fresh list, even for polygons, so scaling it in place leaves the
            // recipe's own points alone.
            for (var i = 0; i < contour.Count; i++) contour[i] *= scale;
            canvas.FillPolygon(contour);
            canvas.Composite(fill);
        }
        if (shape.Outline is { } outline && shape.OutlineWidth > 0f) Stroke(canvas, shape, scale, shape.OutlineWidth, outline, closed: true);
    }

    private static void Stroke(Canvas canvas, VectorShape shape, float scale, float width, Color color, bool closed)
    {
        foreach (var path in ShapeTessellator.StrokePaths(shape, scale))
        {
            var count = path.Length;
            // A closed path has one more segment, joining the last point to the first. An open
            // path of one point has none and paints nothing.
            var segments = closed ? count : count - 1;
            for (var i = 0; i < segments; i++)
                canvas.StrokeSegment(path[i] * scale, path[(i + 1) % count] * scale, width * scale / 2f);
        }
        canvas.Composite(color);
    }

    /// <summary>Premultiplied colour planes plus the coverage of the shape being painted, with its dirty bounds.</summary>
    private sealed class Canvas(int width, int height)
    {
        private readonly float[] colour = new float[width * height * 4];
        private readonly float[] coverage = new float[width * height];
        private readonly List<(float X, int Direction)> crossings = [];
        /// <summary>
        /// These start values mean nothing is touched: the first Touch replaces them all, and
        /// Composite takes a negative maxX as nothing to paint.
        /// </summary>
        private int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;

        public void FillPolygon(List<Vector2> points)
        {
            if (points.Count < 3) return;
            var top = float.MaxValue;
            var bottom = float.MinValue;
            foreach (var p in points)
            {
                top = MathF.Min(top, p.Y);
                bottom = MathF.Max(bottom, p.Y);
            }
            // Rows are clipped to the canvas, so a polygon wholly above or below it gives an empty
            // range.
            var firstRow = Math.Max(0, (int)MathF.Floor(top));
            var lastRow = Math.Min(height - 1, (int)MathF.Ceiling(bottom));
            for (var row = firstRow; row <= lastRow; row++)
                for (var k = 0; k < SubRows; k++)
                    FillSubRow(points, row, row + (k + 0.5f) / SubRows);
        }

        private void FillSubRow(List<Vector2> points, int row, float y)
        {
            crossings.Clear();
            for (var i = 0; i < points.Count; i++)
            {
                var p = points[i];
                var q = points[(i + 1) % points.Count];
                // An edge owns its upper end but not its lower one, so a vertex exactly on the
                // sample line is not counted twice. Horizontal edges never match, which keeps the
                // division below from dividing by zero.
                if ((p.Y <= y && q.Y > y) || (q.Y <= y && p.Y > y))
                    crossings.Add((p.X + (y - p.Y) * (q.X - p.X) / (q.Y - p.Y), q.Y > p.Y ? 1 : -1));
            }
            crossings.Sort(static (a, b) => a.X.CompareTo(b.X));
            var winding = 0;
            var spanStart = 0f;
            foreach (var (x, direction) in crossings)
            {
                // A span runs from where the winding leaves zero to where it returns. Directions
                // +1, -1, +1, -1 across a ring give two spans with the hole between; +1, +1, -1,
                // -1 give one.
                var before = winding;
                winding += direction;
                if (before == 0 && winding != 0) spanStart = x;
                else if (before != 0 && winding == 0) AddSpan(row, spanStart, x, 1f / SubRows);
            }
        }

        private void AddSpan(int row, float x0, float x1, float weight)
        {
            // Clamping comes after the winding count, so crossings beyond the canvas still open
            // and close spans correctly.
            x0 = Math.Clamp(x0, 0f, width);
            x1 = Math.Clamp(x1, 0f, width);
            if (x1 <= x0) return;
            var first = (int)x0;
            var last = Math.Min(width - 1, (int)x1);
            var line = row * width;
            if (first == last)
            {
                coverage[line + first] += (x1 - x0) * weight;
            }
            else
            {
                // End pixels get the fraction they are covered. A span from 1.25 to 3.5 adds 0.75,
                // 1 and 0.5 of the weight to pixels 1, 2 and 3.
                coverage[line + first] += (first + 1 - x0) * weight;
                for (var x = first + 1; x < last; x++) coverage[line + x] += weight;
                if (last < width) coverage[line + last] += (x1 - last) * weight;
            }
            Touch(first, row, last, row);
        }

        public void StrokeSegment(Vector2 a, Vector2 b, float halfWidth)
        {
            var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - halfWidth - 1));
            var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - halfWidth - 1));
            var x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + halfWidth + 1));
            var y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + halfWidth + 1));
            if (x1 < x0 || y1 < y0) return;
            var ab = b - a;
            var lengthSquared = ab.LengthSquared();
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    // A segment of zero length keeps t at 0, which paints a round dot.
                    var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
                    var distance = Vector2.Distance(p, a + ab * t);
                    // Coverage falls from 1 to 0 over one pixel centred on the stroke's edge: with
                    // a half width of 2, distance 1.5 gives 1, 2 gives 0.5 and 2.5 gives 0.
                    var cover = Math.Clamp(halfWidth - distance + 0.5f, 0f, 1f);
                    var index = y * width + x;
                    // Taking the maximum instead of a sum keeps overlapping segments from
                    // darkening their joint.
                    if (cover > coverage[index]) coverage[index] = cover;
                }
            }
            Touch(x0, y0, x1, y1);
        }

        /// <summary>Lays the painted coverage in <paramref name="color"/> over what is there, and clears the coverage.</summary>
        public void Composite(Color color)
        {
            if (maxX < 0) return;
            for (var y = minY; y <= maxY; y++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    var index = y * width + x;
                    // Summed sub-row weights can pass 1 by rounding, so they are capped before
                    // blending.
                    var cover = Math.Min(1f, coverage[index]);
                    coverage[index] = 0f;
                    if (cover <= 0f) continue;
                    var alpha = color.a * cover;
                    var keep = 1f - alpha;
                    var c = index * 4;
                    // Premultiplying here lets all four channels share one formula: alpha 0.5 at
                    // half cover adds 0.25 of the colour and keeps 0.75 of what was there.
                    colour[c] = color.r * alpha + colour[c] * keep;
                    colour[c + 1] = color.g * alpha + colour[c + 1] * keep;
                    colour[c + 2] = color.b * alpha + colour[c + 2] * keep;
                    colour[c + 3] = alpha + colour[c + 3] * keep;
                }
            }
            minX = minY = int.MaxValue;
            maxX = maxY = -1;
        }

        private void Touch(int x0, int y0, int x1, int y1)
        {
            minX = Math.Min(minX, x0);
            minY = Math.Min(minY, y0);
            maxX = Math.Max(maxX, x1);
            maxY = Math.Max(maxY, y1);
        }

        public byte[] ToBytes()
        {
            var bytes = new byte[colour.Length];
            // The values are already premultiplied, as RasterImage expects, so they need just
            // rounding and clamping to a byte.
            for (var i = 0; i < colour.Length; i++) bytes[i] = (byte)Math.Clamp((int)MathF.Round(colour[i] * 255f), 0, 255);
            return bytes;
        }
    }
}
