/*
 * Checks the rasterizer by measuring its pixels instead of comparing stored pictures. Recipes are
 * drawn to an image, then either the summed coverage is held against the area known from geometry,
 * or single pixels are read where the colour can be worked out by hand.
 */
using System.Numerics;
using Runtime.Rendering;

namespace Runtime.Tests.Rendering;

public class RecipeRasterizerTests
{
    /// <summary>
    /// Alpha is the fourth byte of each pixel, hence the start at 3. The sum counts a half-covered
    /// edge pixel as half, so it gives an area in image pixels.
    /// </summary>
    private static float PaintedArea(RasterImage image)
    {
        var sum = 0f;
        for (var i = 3; i < image.Pixels.Length; i += 4) sum += image.Pixels[i] / 255f;
        return sum;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Filled_shapes_cover_their_true_area_at_any_scale(float scale)
    {
        // Rounding the corners removes (4 - π)r², here with r = 10. The full ring has π(30² - 20²)
        // = 500π, and the L-shaped polygon 40 × 10 + 10 × 20 = 600.
        var shapes = new (VectorRecipe Recipe, float Area)[]
        {
            (new VectorRecipe(100, 100).Circle(new Vector2(50, 50), 40, Color.red), MathF.PI * 1600f),
            (new VectorRecipe(100, 100).RoundedRect(10, 10, 80, 60, 10, Color.red), 80f * 60f - (4f - MathF.PI) * 100f),
            (new VectorRecipe(100, 100).Ring(new Vector2(50, 50), 20, 30, 0, 360, Color.red), MathF.PI * 500f),
            (new VectorRecipe(100, 100).Ring(new Vector2(50, 50), 0, 30, 0, 90, Color.red), MathF.PI * 900f / 4f),
            (new VectorRecipe(50, 50).Polygon(Color.red, null, 0, new(0, 0), new(40, 0), new(40, 10), new(10, 10), new(10, 30), new(0, 30)), 600f),
        };
        // At scale 2 a shape covers four times as many pixels, so dividing by the squared scale
        // brings the area back to recipe units. The allowed error is 1.5 percent.
        foreach (var (recipe, area) in shapes)
            Assert.InRange(PaintedArea(RecipeRasterizer.Rasterize(recipe, scale)) / (scale * scale), area * 0.985f, area * 1.015f);
    }

    [Fact]
    public void Edges_are_smooth_and_later_shapes_lie_over_earlier_ones()
    {
        var recipe = new VectorRecipe(40, 40)
            .Circle(new Vector2(20, 20), 15.3f, Color.red, Color.black, 2)
            .Circle(new Vector2(20, 20), 5, Color.white.WithAlpha(0.5f));
        var image = RecipeRasterizer.Rasterize(recipe, 1f);
        Assert.Equal(0f, image.PixelAt(1, 1).a);
        Assert.Equal(new Color(1f, 0f, 0f), image.PixelAt(20, 12));
        var centre = image.PixelAt(20, 20);
        Assert.Equal(1f, centre.r, 2);
        // Half-transparent white over opaque red leaves red at 1 and lifts green to 0.5.
        Assert.Equal(0.5f, centre.g, 2);
        Assert.Equal(1f, centre.a, 2);

        var partial = 0;
        for (var x = 0; x < image.Width; x++)
        {
            var a = image.PixelAt(x, 20).a;
            if (a is > 0.05f and < 0.95f) partial++;
        }
        // The row through the centre crosses the outer edge twice, and each crossing may blend one
        // or two pixels. Zero would mean hard edges, more a blurred one.
        Assert.InRange(partial, 2, 4);
    }

    [Fact]
    public void Strokes_follow_their_path_with_their_width_and_do_not_double_paint_joints()
    {
        var recipe = new VectorRecipe(60, 60)
            .Polyline(4, Color.black.WithAlpha(0.5f), new Vector2(10, 10), new Vector2(50, 10), new Vector2(50, 50));
        var image = RecipeRasterizer.Rasterize(recipe, 1f);
        Assert.Equal(0.5f, image.PixelAt(30, 10).a, 2);
        // Both segments cover this corner. Blending them one after the other would give 0.75
        // instead of 0.5.
        Assert.Equal(0.5f, image.PixelAt(50, 10).a, 2);
        Assert.Equal(0f, image.PixelAt(30, 14).a);
        // Two segments of 40 at width 4 make 320. The upper bound leaves room for rounded ends and
        // the joint; dividing by 0.5 turns summed alpha into area.
        Assert.InRange(PaintedArea(image) / 0.5f, 80f * 4f, 80f * 4f + MathF.PI * 4f + 8f);
    }
}
