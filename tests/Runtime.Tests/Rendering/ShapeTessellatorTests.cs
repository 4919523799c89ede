/*
 * Checks the triangles and outline paths that ShapeTessellator makes from recipe shapes, without
 * painting anything. Fills are judged by their summed triangle area, strokes by where their path
 * points lie.
 */
using System.Numerics;
using Runtime.Rendering;

namespace Runtime.Tests.Rendering;

public class ShapeTessellatorTests
{
    /// <summary>
    /// The list is flat, three points to a triangle. Taking the absolute cross product makes
    /// winding irrelevant, and overlapping triangles count twice, so they show up as too large an
    /// area.
    /// </summary>
    private static float TriangleArea(List<Vector2> triangles)
    {
        var sum = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return sum;
    }

    [Fact]
    public void ConcavePolygonsAreFilledExactlyInEitherWinding()
    {
        Vector2[] lShape = [new(0, 0), new(40, 0), new(40, 10), new(10, 10), new(10, 30), new(0, 30)];
        var triangles = ShapeTessellator.Triangulate(lShape);
        // A simple polygon of n corners splits into n - 2 triangles: 6 corners give 4 triangles
        // and 12 points.
        Assert.Equal(3 * (lShape.Length - 2), triangles.Count);
        Assert.Equal(600f, TriangleArea(triangles), 2);

        // Reverses the same array in place, so the second run sees identical corners in the
        // opposite winding.
        Array.Reverse(lShape);
        Assert.Equal(600f, TriangleArea(ShapeTessellator.Triangulate(lShape)), 2);
    }

    [Fact]
    public void CurvedShapesCoverTheirTrueArea()
    {
        var recipe = new VectorRecipe(100, 100)
            .Circle(new Vector2(50, 50), 40, Color.red)
            .RoundedRect(10, 10, 80, 60, 10, Color.red)
            .Ring(new Vector2(50, 50), 20, 30, 0, 360, Color.red)
            .Ring(new Vector2(50, 50), 0, 30, 0, 90, Color.red);
        // Has to stay in the order in which the shapes were added above, since the loop pairs them
        // by index.
        var expected = new[]
        {
            MathF.PI * 1600f,
            80f * 60f - (4f - MathF.PI) * 100f,
            MathF.PI * (900f - 400f),
            MathF.PI * 900f / 4f,
        };
        for (var i = 0; i < expected.Length; i++)
        {
            var area = TriangleArea(ShapeTessellator.FillTriangles(recipe.Shapes[i], 2f));
            // Straight facets cut a little off an outward curve, so the area may fall short by 1
            // percent but exceed the true value by only 0.1 percent.
            Assert.InRange(area, expected[i] * 0.99f, expected[i] * 1.001f);
        }
    }

    [Fact]
    public void AFullRingIsStrokedOnBothEdgesAndAPolylineAlongItsPoints()
    {
        var recipe = new VectorRecipe(64, 64)
            .Ring(new Vector2(32, 32), 10, 20, 0, 360, Color.red, Color.black, 2)
            .Polyline(3, Color.black, new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 10));
        var ringPaths = ShapeTessellator.StrokePaths(recipe.Shapes[0], 1f);
        Assert.Equal(2, ringPaths.Count);
        // The outer edge comes first and the inner one second, each as a path of its own.
        Assert.All(ringPaths[0], p => Assert.Equal(20f, Vector2.Distance(p, new Vector2(32, 32)), 3));
        Assert.All(ringPaths[1], p => Assert.Equal(10f, Vector2.Distance(p, new Vector2(32, 32)), 3));
        Assert.Equal(3, ShapeTessellator.StrokePaths(recipe.Shapes[1], 1f)[0].Length);
        // A polyline has no inside, so it gives a path of its three points but no fill.
        Assert.Empty(ShapeTessellator.FillTriangles(recipe.Shapes[1], 1f));
    }
}
