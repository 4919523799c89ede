using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>
/// The pieces stages are built from: cool cave masonry one unit square (tiling edge to edge),
/// stone ledges, wooden planks and beams, and one-unit slopes.
/// </summary>
internal static class TerrainArt
{
    private const float O = 2.5f;

    /// <summary>A unit of masonry, 100 × 100: two courses of offset bricks; with <paramref name="top"/> a lit floor surface with lichen on it.</summary>
    public static VectorRecipe StoneBlock(bool top)
    {
        var r = new VectorRecipe(100, 100);
        r.Rect(0, 0, 100, 100, Color.Lerp(Mortar, StoneDeep, 0.5f));
        Brick(r, 2, 2, 58, 46, 0);
        Brick(r, 62, 2, 36, 46, 1);
        Brick(r, 0, 52, 26, 46, 2);
        Brick(r, 30, 52, 40, 46, 3);
        Brick(r, 74, 52, 26, 46, 4);
        if (top) FloorSurface(r, 100);
        return r;
    }

    private static void Brick(VectorRecipe r, float x, float y, float width, float height, int seed)
    {
        var tone = (seed % 3) switch { 0 => Stone, 1 => Color.Lerp(Stone, StoneDark, 0.25f), _ => Color.Lerp(Stone, StoneLight, 0.15f) };
        r.RoundedRect(x, y, width, height, 6, tone);
        r.Fill(StoneLight.WithAlpha(0.45f), [new(x + 4, y + 3), new(x + width - 4, y + 3), new(x + width - 7, y + 8), new(x + 7, y + 8)]);
        r.Fill(StoneDeep.WithAlpha(0.45f), [new(x + 5, y + height - 7), new(x + width - 5, y + height - 7), new(x + width - 2, y + height - 2), new(x + 2, y + height - 2)]);
        var random = new Random(seed * 7919 + 17);
        for (var i = 0; i < 2; i++)
            r.Circle(new Vector2(x + 8 + (float)random.NextDouble() * (width - 16), y + 14 + (float)random.NextDouble() * (height - 28)), 1.3f, StoneDark.WithAlpha(0.7f));
    }

    /// <summary>A lit walking surface along the top edge: a bright lip, a warm rim light and tufts of lichen.</summary>
    private static void FloorSurface(VectorRecipe r, float width)
    {
        r.Rect(0, 0, width, 12, StoneLight);
        r.Rect(0, 0, width, 3, StoneEdge);
        r.Rect(0, 12, width, 2, StoneDeep);
        r.Rect(0, 2, width, 2, Glow.WithAlpha(0.35f));
        for (var x = 8f; x < width; x += 34f)
            r.Fill(Lichen, ArtShapes.Blob(new Vector2(x, 13), 6, 1.5f, 4, x, 18, 0.5f));
        for (var x = 20f; x < width; x += 34f) r.Fill(LichenLight, ArtShapes.Blob(new Vector2(x, 12), 3, 0.8f, 3, x, 12, 0.6f));
    }

    /// <summary>A slab of rock, 200 × 50, lit on top, with a rough underside.</summary>
    public static VectorRecipe StoneLedge()
    {
        var r = new VectorRecipe(200, 50);
        Vector2[] slab = [new(2, 6), new(10, 2), new(190, 2), new(198, 6), new(198, 22), new(186, 34), new(150, 40), new(120, 46), new(84, 42), new(50, 46), new(18, 38), new(2, 26)];
        r.Shape(Stone, O, slab);
        r.Fill(StoneDark, [new(4, 22), new(196, 22), new(186, 33), new(150, 39), new(120, 45), new(84, 41), new(50, 45), new(18, 37)]);
        r.Fill(StoneLight, [new(4, 6), new(11, 4), new(189, 4), new(196, 6), new(196, 12), new(4, 12)]);
        r.Stroke(2, StoneEdge, [new(12, 4), new(188, 4)]);
        r.Stroke(2, Glow.WithAlpha(0.4f), [new(14, 7), new(186, 7)]);
        foreach (var x in new[] { 60f, 130f }) r.Stroke(1.5f, StoneDeep, [new(x, 14), new(x + 6, 24), new(x + 2, 34)]);
        r.Fill(Lichen, ArtShapes.Blob(new Vector2(30, 13), 7, 1.5f, 4, 0f, 18, 0.5f));
        r.Fill(Lichen, ArtShapes.Blob(new Vector2(160, 13), 6, 1.5f, 4, 40f, 18, 0.5f));
        return r;
    }

    /// <summary>A wooden plank, 200 × 30, nailed at both ends.</summary>
    public static VectorRecipe WoodPlank()
    {
        var r = new VectorRecipe(200, 30);
        r.Box(2, 3, 196, 24, 4, Wood, O);
        r.Fill(WoodLight, [new(5, 6), new(195, 6), new(195, 10), new(5, 10)]);
        r.Fill(WoodDark, [new(5, 21), new(195, 21), new(195, 24), new(5, 24)]);
        r.Stroke(1.3f, WoodDark, [new(20, 14), new(80, 15), new(110, 13)]);
        r.Stroke(1.3f, WoodDark, [new(120, 18), new(180, 17)]);
        r.Oval(new Vector2(96, 16), 6, 3, WoodDark, 1.2f);
        foreach (var x in new[] { 12f, 188f })
        {
            r.Disc(new Vector2(x, 10), 2.4f, IronDark, 1f);
            r.Disc(new Vector2(x, 20), 2.4f, IronDark, 1f);
        }
        return r;
    }

    /// <summary>An upright mine beam, 40 × 200, bound with iron bands.</summary>
    public static VectorRecipe WoodBeam()
    {
        var r = new VectorRecipe(40, 200);
        r.Box(4, 2, 32, 196, 4, WoodDark, O);
        r.Fill(Wood, [new(8, 5), new(18, 5), new(18, 195), new(8, 195)]);
        r.Stroke(1.3f, WoodDeep, [new(24, 20), new(26, 90), new(23, 150)]);
        r.Oval(new Vector2(14, 120), 3, 6, WoodDeep, 1.2f);
        foreach (var y in new[] { 24f, 176f })
        {
            r.Box(2, y - 6, 36, 12, 2, IronDark, 2f);
            r.Disc(new Vector2(20, y), 2.2f, IronLight, 0f);
        }
        return r;
    }

    /// <summary>A unit slope, 100 × 100, filled below its surface; <paramref name="highOnLeft"/> puts the top corner on the left.</summary>
    public static VectorRecipe Slope(bool highOnLeft)
    {
        var r = new VectorRecipe(100, 100);
        Vector2[] wedge = [new(0, 0), new(100, 100), new(0, 100)];
        Vector2[] surface = [new(0, 0), new(100, 100)];
        if (!highOnLeft)
        {
            wedge = ArtShapes.MirrorX(wedge, 50);
            surface = ArtShapes.MirrorX(surface, 50);
        }
        r.Fill(Mortar, wedge);
        r.Fill(Stone, Inset(wedge, highOnLeft, 3));
        r.Fill(StoneDark, Inset(wedge, highOnLeft, 30));
        var seamY = new[] { 50f, 80f };
        foreach (var y in seamY)
        {
            var reach = highOnLeft ? y : 100 - y;
            r.Stroke(2, Mortar, highOnLeft ? [new Vector2(0, y), new Vector2(reach - 4, y)] : [new Vector2(reach + 4, y), new Vector2(100, y)]);
        }
        r.Stroke(10, StoneLight, surface);
        r.Stroke(3, StoneEdge, [surface[0] + new Vector2(0, -3), surface[1] + new Vector2(0, -3)]);
        r.Stroke(2, Glow.WithAlpha(0.35f), [surface[0] + new Vector2(0, 1), surface[1] + new Vector2(0, 1)]);
        return r;
    }

    /// <summary>The wedge shrunk toward its inner corner by <paramref name="by"/> pixels along the slope.</summary>
    private static Vector2[] Inset(Vector2[] wedge, bool highOnLeft, float by)
    {
        var corner = highOnLeft ? new Vector2(0, 100) : new Vector2(100, 100);
        var scale = (100 - by * 1.41f) / 100f;
        return [.. wedge.Select(p => corner + (p - corner) * scale)];
    }
}
