/*
 * Draws the session HUD's pictures as vector recipes in code. A drawing method creates a recipe
 * with a fixed canvas size and adds shapes from back to front, so the order of calls decides what
 * covers what. Coordinates are canvas units with y growing downward, which is why shadows and
 * darker rims sit at larger y. The two bar pictures are delegated to TimerArt, while the tip jar,
 * heart and torn edge are helpers that take a position. No state is kept between calls.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>The heads-up display of a session: coin, tips and clock icons, panels, the level bar, order tickets and the pause button.</summary>
internal static class HudArt
{
    /// <summary>
    /// Outline width shared by the main bodies here, so changing it reweights them together; small
    /// details pass their own thinner widths.
    /// </summary>
    private const float O = 3f;

    /// <summary>A gold coin stamped with the yuan sign.</summary>
    public static VectorRecipe Coin()
    {
        var r = new VectorRecipe(64, 64);
        // The dark disc lies 3 units lower than the gold one drawn over it, leaving a crescent
        // that reads as the coin's thickness.
        r.Disc(new Vector2(32, 34), 28, GoldDark, O);
        r.Disc(new Vector2(32, 31), 28, Gold, O);
        r.Circle(new Vector2(32, 31), 21, null, GoldDark, 2.5f);
        r.Stroke(4.5f, GoldDark, [new(23, 18), new(32, 30), new(41, 18)]);
        r.Line(new Vector2(32, 30), new Vector2(32, 45), 4.5f, GoldDark);
        r.Line(new Vector2(24, 32), new Vector2(40, 32), 3.5f, GoldDark);
        r.Line(new Vector2(24, 39), new Vector2(40, 39), 3.5f, GoldDark);
        return r.Shine(new Vector2(20, 18), 6, 3.5f, -40f, 0.7f);
    }

    /// <summary>A tip jar with coins and a heart label.</summary>
    public static VectorRecipe Tips()
    {
        var r = new VectorRecipe(64, 64);
        DrawTipJar(r, new Vector2(32, 34), 1f);
        return r;
    }

    /// <summary>
    /// Positions and sizes scale with s around c, but the outline widths stay fixed, so a small jar
    /// looks relatively heavier in line. At s = 1 and c = (32, 34) the glass spans x 15 to 49 and y
    /// 16 to 58.
    /// </summary>
    internal static void DrawTipJar(VectorRecipe r, Vector2 c, float s)
    {
        r.RoundedRect(c.X - 17 * s, c.Y - 18 * s, 34 * s, 42 * s, 9 * s, SeaLight.WithAlpha(0.3f));
        r.Disc(c + new Vector2(-7, 14) * s, 7 * s, Gold, 2f);
        r.Disc(c + new Vector2(6, 15) * s, 7 * s, GoldDark, 2f);
        r.Disc(c + new Vector2(0, 8) * s, 7 * s, Gold, 2f);
        // Repeats the glass rectangle with no fill, so the outline runs over the coins while they
        // still show inside.
        r.RoundedRect(c.X - 17 * s, c.Y - 18 * s, 34 * s, 42 * s, 9 * s, null, Ink, O);
        r.Box(c.X - 19 * s, c.Y - 26 * s, 38 * s, 10 * s, 4 * s, WoodDark, 2.4f);
        r.Polygon(KitchenPalette.Tomato, Ink, 1.8f, Heart(c + new Vector2(0, -3) * s, 8 * s));
        r.Stroke(3f * s, White.WithAlpha(0.7f), [c + new Vector2(-11, -12) * s, c + new Vector2(-11, 12) * s]);
    }

    /// <summary>A heart whose middle is at <paramref name="center"/>.</summary>
    internal static Vector2[] Heart(Vector2 center, float size)
    {
        var points = new Vector2[40];
        for (var i = 0; i < points.Length; i++)
        {
            // The parametric heart curve: x runs from -16 to 16, so size is half the width. y is
            // negated because the canvas points down, and the -2 centres the uneven height. With
            // size 8 the tip (t = π, y = -17) lands 7.5 below the centre.
            var t = 2f * MathF.PI * i / points.Length;
            var x = 16f * ArtMath.Pow(ArtMath.Sin(t), 3);
            var y = 13f * ArtMath.Cos(t) - 5f * ArtMath.Cos(2 * t) - 2f * ArtMath.Cos(3 * t) - ArtMath.Cos(4 * t);
            points[i] = center + new Vector2(x, -y - 2f) * (size / 16f);
        }
        return points;
    }

    /// <summary>A red alarm clock with two bells.</summary>
    public static VectorRecipe Clock()
    {
        var r = new VectorRecipe(64, 64);
        // The feet go first so that the body disc hides their upper ends.
        r.Stroke(3f, Ink, [new(18, 52), new(13, 60)]);
        r.Stroke(3f, Ink, [new(46, 52), new(51, 60)]);
        r.Shape(Gold, 2.4f, ArtShapes.Place(ArtShapes.Dome(new Vector2(14, 18), 10, 9), new Vector2(14, 14), -35f));
        r.Shape(Gold, 2.4f, ArtShapes.Place(ArtShapes.Dome(new Vector2(50, 18), 10, 9), new Vector2(50, 14), 35f));
        r.Disc(new Vector2(32, 36), 25, KitchenPalette.Tomato, O);
        r.Circle(new Vector2(32, 36), 19, Cream);
        // Steps by 3 hours, giving marks at 0, 90, 180 and 270 degrees only.
        for (var k = 0; k < 12; k += 3)
            r.Circle(ArtShapes.OnEllipse(new Vector2(32, 36), 15, 15, k * 30f), 1.6f, InkSoft);
        r.Line(new Vector2(32, 36), new Vector2(32, 24), 3f, Ink);
        r.Line(new Vector2(32, 36), new Vector2(40, 40), 3f, Ink);
        r.Circle(new Vector2(32, 36), 2.5f, KitchenPalette.Tomato);
        return r.Shine(new Vector2(20, 22), 5, 3f, -40f, 0.5f);
    }

    public static VectorRecipe ScorePanel()
    {
        var r = new VectorRecipe(240, 72);
        r.RoundedRect(6, 9, 230, 60, 30, Shade);
        r.Box(3, 3, 230, 62, 31, WoodDark, O);
        r.RoundedRect(10, 10, 216, 48, 24, Cream);
        r.RoundedRect(18, 14, 200, 10, 5, White.WithAlpha(0.55f));
        return r;
    }

    /// <summary>
    /// Keep in step with HudBarFill, whose sizes are 14 and 12 smaller.
    /// </summary>
    public static VectorRecipe HudBarFrame() => TimerArt.Frame(320, 32);

    public static VectorRecipe HudBarFill() => TimerArt.Fill(306, 20);

    /// <summary>An order ticket pinned at the top, with a red header strip and a torn lower edge.</summary>
    public static VectorRecipe OrderCard()
    {
        var r = new VectorRecipe(150, 180);
        // The tear is passed right to left, continuing from the top right corner, so the outline
        // closes without crossing itself.
        Vector2[] paper = [new(8, 14), new(142, 14), .. TornEdge(142, 8, 170, 9)];
        r.Fill(Shade, ArtShapes.Place(paper, Vector2.Zero, 0f, 1f, new Vector2(3, 5)));
        r.Shape(Paper, O, paper);
        r.Box(8, 14, 134, 22, 4, KitchenPalette.Tomato, O);
        for (var x = 16f; x < 138f; x += 10f) r.Line(new Vector2(x, 112), new Vector2(x + 5, 112), 2f, CreamShade);
        r.Disc(new Vector2(75, 14), 8, Mustard, 2.4f);
        r.Circle(new Vector2(73, 12), 2.4f, White.WithAlpha(0.8f));
        return r;
    }

    /// <summary>A zigzag from (x0, y) to (x1, y), as a tear along the bottom of a slip.</summary>
    private static Vector2[] TornEdge(float x0, float x1, float y, int teeth)
    {
        // Each tooth takes two steps plus one closing point, so both ends rest on y and odd points
        // drop 6 below it. Nine teeth give 19 points. teeth must be at least 1, or the division
        // below is 0/0.
        var points = new Vector2[teeth * 2 + 1];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(x0 + (x1 - x0) * i / (points.Length - 1f), y + (i % 2 == 0 ? 0 : 6));
        return points;
    }

    public static VectorRecipe OrderIngredientSlot()
    {
        var r = new VectorRecipe(40, 40);
        r.Circle(new Vector2(20, 20), 18, CreamShade.WithAlpha(0.8f), WoodLight, 2f);
        return r;
    }

    public static VectorRecipe PauseButton()
    {
        var r = new VectorRecipe(84, 84);
        r.Disc(new Vector2(42, 46), 36, TealDark, O);
        r.Disc(new Vector2(42, 40), 36, Teal, O);
        r.Ellipse(new Vector2(42, 22), 24, 9, White.WithAlpha(0.25f));
        // The two bars are centred on the raised face at (42, 40), not on the darker disc below
        // it.
        r.RoundedRect(29, 25, 10, 30, 4, Cream);
        r.RoundedRect(45, 25, 10, 30, 4, Cream);
        return r;
    }
}
