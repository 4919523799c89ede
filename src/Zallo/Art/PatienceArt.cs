using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>
/// The customers' patience and the feedback drawings around them: the order bubble with its
/// ring, three mood faces whose outlines differ (round, round with a sweat drop, spiky), the
/// cheer and frown marks of a leaving customer, the glow of a drop target, the shadow under a
/// carried item, the rounded window corners of the tutorial spotlight's veil and the game-over stars.
/// </summary>
internal static class PatienceArt
{
    private const float O = 3f;

    /// <summary>The white speech bubble that holds the ordered meal, with its tail pointing down right to the customer.</summary>
    public static VectorRecipe Bubble()
    {
        var r = new VectorRecipe(120, 120);
        r.Shape(Paper, O, [new(78, 96), new(100, 116), new(92, 88)]);
        r.Disc(new Vector2(58, 56), 50, Paper, O);
        r.Fill(Paper, [new(80, 94), new(96, 110), new(90, 90)]);
        return r.Shine(new Vector2(32, 28), 10, 5, -40f, 0.8f);
    }

    /// <summary>The ring that empties with the order's clock: white, so a tint colours it; a radially filled image.</summary>
    public static VectorRecipe Ring()
    {
        var r = new VectorRecipe(120, 120);
        r.Ring(new Vector2(60, 60), 43, 56, 0f, 360f, White);
        return r;
    }

    /// <summary>The ring's empty track behind it.</summary>
    public static VectorRecipe RingTrack()
    {
        var r = new VectorRecipe(120, 120);
        r.Ring(new Vector2(60, 60), 42, 57, 0f, 360f, CreamShade, Ink, 2f);
        return r;
    }

    /// <summary>Plenty of time: a round smiling face.</summary>
    public static VectorRecipe MoodCalm()
    {
        var r = new VectorRecipe(48, 48);
        r.Disc(new Vector2(24, 24), 19, MustardLight, 2.5f);
        Eyes(r, 0f);
        r.Stroke(2.6f, Ink, ArtShapes.Arc(new Vector2(24, 26), 8, 6, 20f, 160f, 10));
        return r;
    }

    /// <summary>Time running short: a flat mouth and a sweat drop break the round outline.</summary>
    public static VectorRecipe MoodUneasy()
    {
        var r = new VectorRecipe(48, 48);
        r.Disc(new Vector2(24, 26), 18, Mustard, 2.5f);
        Eyes(r, 2f);
        r.Line(new Vector2(17, 34), new Vector2(31, 33), 2.6f, Ink);
        r.Shape(SeaLight, 2f, [new(40, 2), new(46, 14), new(42, 19), new(36, 17), new(35, 11)]);
        return r;
    }

    /// <summary>Almost out of time: a spiky red outline, a frown and knitted brows.</summary>
    public static VectorRecipe MoodAngry()
    {
        var r = new VectorRecipe(48, 48);
        r.Shape(Tomato, 2.5f, ArtShapes.Star(new Vector2(24, 24), 23, 17, 10));
        r.Line(new Vector2(13, 16), new Vector2(21, 20), 2.6f, Ink);
        r.Line(new Vector2(35, 16), new Vector2(27, 20), 2.6f, Ink);
        r.Circle(new Vector2(18, 24), 2.4f, Ink);
        r.Circle(new Vector2(30, 24), 2.4f, Ink);
        r.Stroke(2.6f, Ink, ArtShapes.Arc(new Vector2(24, 38), 7, 5, 200f, 340f, 10));
        return r;
    }

    /// <summary>A served customer's cheer: a red heart with two sparkles.</summary>
    public static VectorRecipe Cheer()
    {
        var r = new VectorRecipe(80, 80);
        r.Polygon(Tomato, Ink, O, HudArt.Heart(new Vector2(40, 44), 24));
        r.Shine(new Vector2(30, 34), 6, 3.5f, -40f, 0.7f);
        r.Polygon(MustardLight, Ink, 1.5f, ArtShapes.Star(new Vector2(12, 14), 9, 3, 4, 0));
        r.Polygon(MustardLight, Ink, 1.5f, ArtShapes.Star(new Vector2(68, 20), 7, 2.5f, 4, 0));
        return r;
    }

    /// <summary>A customer who waited in vain: the four curved strokes of an angry mark.</summary>
    public static VectorRecipe Frown()
    {
        var r = new VectorRecipe(80, 80);
        r.Disc(new Vector2(40, 40), 30, Cream, 2.5f);
        foreach (var degrees in new[] { 45f, 135f, 225f, 315f })
        {
            var tip = ArtShapes.OnEllipse(new Vector2(40, 40), 20, 20, degrees);
            var left = ArtShapes.OnEllipse(new Vector2(40, 40), 8, 8, degrees - 40f);
            var right = ArtShapes.OnEllipse(new Vector2(40, 40), 8, 8, degrees + 40f);
            r.Stroke(5f, TomatoDark, ArtShapes.Curve(left, tip, right, 10));
        }
        return r;
    }

    /// <summary>The soft glow under a station that would take the carried item: white rings fading out, tinted by the scene.</summary>
    public static VectorRecipe DropGlow()
    {
        var r = new VectorRecipe(220, 180);
        for (var k = 0; k < 6; k++)
        {
            var grow = 1f - k / 6f;
            r.Ellipse(new Vector2(110, 90), 106 * grow, 86 * grow, White.WithAlpha(0.18f + 0.07f * k));
        }
        return r;
    }

    /// <summary>The soft shadow a carried item casts on the worktop.</summary>
    public static VectorRecipe CarryShadow()
    {
        var r = new VectorRecipe(120, 48);
        r.Ellipse(new Vector2(60, 24), 56, 20, Shade.WithAlpha(0.18f));
        r.Ellipse(new Vector2(60, 24), 44, 15, Shade.WithAlpha(0.22f));
        r.Ellipse(new Vector2(60, 24), 30, 10, Shade.WithAlpha(0.3f));
        return r;
    }

    /// <summary>
    /// A rounded corner of a window in the veil: the veil's square less a quarter disc centred on
    /// the square's corner towards the window's middle (<paramref name="right"/>, <paramref name="bottom"/>: which corner of the window).
    /// </summary>
    public static VectorRecipe VeilCorner(bool right, bool bottom)
    {
        const float size = 32f;
        var points = new List<Vector2> { new(0, 0), new(size, 0) };
        for (var k = 0; k <= 12; k++)
        {
            var angle = MathF.PI * (1.5f - 0.5f * k / 12f);
            points.Add(new Vector2(size + size * ArtMath.Cos(angle), size + size * ArtMath.Sin(angle)));
        }
        var r = new VectorRecipe(size, size);
        r.Polygon(Dim, null, 0, [.. points.Select(p => new Vector2(right ? size - p.X : p.X, bottom ? size - p.Y : p.Y))]);
        return r;
    }

    /// <summary>An unearned star of the game-over screen: the star's outline on a pale ground.</summary>
    public static VectorRecipe StarEmpty()
    {
        var r = new VectorRecipe(64, 64);
        r.Shape(CreamShade, O, ArtShapes.Star(new Vector2(32, 34), 28, 12, 5));
        r.Fill(Cream, ArtShapes.Star(new Vector2(32, 34), 17, 7.5f, 5));
        return r;
    }

    /// <summary>The assist mode's icon: a clock with a green plus.</summary>
    public static VectorRecipe IconAssist()
    {
        var r = new VectorRecipe(80, 80);
        r.Disc(new Vector2(36, 42), 28, Cream, O);
        r.Line(new Vector2(36, 42), new Vector2(36, 24), 4f, Ink);
        r.Line(new Vector2(36, 42), new Vector2(48, 48), 4f, Ink);
        r.Disc(new Vector2(60, 22), 15, Go, 2.5f);
        r.Line(new Vector2(60, 14), new Vector2(60, 30), 4.5f, White);
        r.Line(new Vector2(52, 22), new Vector2(68, 22), 4.5f, White);
        return r;
    }

    /// <summary>The colour-blind palette's icon: three overlapping discs in the safe colours.</summary>
    public static VectorRecipe IconColours()
    {
        var r = new VectorRecipe(80, 80);
        r.Disc(new Vector2(28, 30), 17, SafePlenty, 2.5f);
        r.Disc(new Vector2(52, 30), 17, SafeMiddle, 2.5f);
        r.Disc(new Vector2(40, 52), 17, SafeLittle, 2.5f);
        return r;
    }

    private static void Eyes(VectorRecipe r, float drop)
    {
        r.Circle(new Vector2(17, 20 + drop), 2.4f, Ink);
        r.Circle(new Vector2(31, 20 + drop), 2.4f, Ink);
    }
}
