/*
 * Composes booster icons by adding shapes to a fresh 96 by 96 recipe per call. Later shapes paint
 * over earlier ones, so the order of the calls decides what hides what. Y grows downwards, so a
 * negative offset points up. The private helpers draw into the recipe they are handed, around a
 * point the caller picks, and the caller must keep that point far enough from the canvas edge.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>The seven boosters' icons on a 96 × 96 canvas, each one object with a small badge that says what it improves.</summary>
internal static class BoosterArt
{
    private const float O = 3f;

    private static VectorRecipe Canvas() => new(96, 96);

    /// <summary>Longer opening hours: a clock with a green plus.</summary>
    public static VectorRecipe SessionTime()
    {
        var r = Canvas();
        var c = new Vector2(44, 48);
        r.Disc(c, 34, Teal, O);
        r.Circle(c, 27, Cream);
        // Twelve marks stand 30 degrees apart; k = 0, 3, 6 and 9 get the larger dot, which marks
        // the quarters.
        for (var k = 0; k < 12; k++)
            r.Circle(ArtShapes.OnEllipse(c, 22, 22, k * 30f), k % 3 == 0 ? 2.4f : 1.3f, InkSoft);
        r.Line(c, c + new Vector2(0, -17), 4f, Ink);
        r.Line(c, c + new Vector2(12, 6), 4f, Ink);
        // Drawn after both hands so that it covers the place where they meet.
        r.Circle(c, 3.5f, KitchenPalette.Tomato);
        PlusBadge(r, new Vector2(72, 72));
        return r.Shine(new Vector2(30, 30), 7, 4, -40f, 0.45f);
    }

    /// <summary>More gold: a stack of coins and a rising arrow.</summary>
    public static VectorRecipe Gold()
    {
        var r = Canvas();
        // Stacks from the bottom up, with faces at y = 74, 64, 54 and 44, so a higher coin
        // overlaps the one below. The darker oval, 4 units lower, shows as the coin's edge.
        for (var i = 0; i < 4; i++)
        {
            var y = 74 - i * 10f;
            r.Oval(new Vector2(40, y + 4), 28, 10, GoldDark, O);
            // The palette is named in full because plain Gold would mean this class's own method.
            r.Oval(new Vector2(40, y), 28, 10, KitchenPalette.Gold, O);
        }
        // Rim line on the top coin only: y = 44 is 74 - 3 * 10, so it must move if the number of
        // coins or their spacing changes.
        r.Ellipse(new Vector2(40, 44), 20, 6, null, GoldDark, 2f);
        ArrowUp(r, new Vector2(74, 44));
        return r.Shine(new Vector2(28, 40), 7, 2.5f, -10f, 0.6f);
    }

    /// <summary>Bigger tips: the tip jar, brimming.</summary>
    public static VectorRecipe Tips()
    {
        var r = Canvas();
        HudArt.DrawTipJar(r, new Vector2(46, 52), 1.45f);
        ArrowUp(r, new Vector2(78, 30));
        return r;
    }

    /// <summary>Patient customers: an hourglass with a heart.</summary>
    public static VectorRecipe Patience()
    {
        var r = Canvas();
        r.Shape(SeaLight.WithAlpha(0.45f), O, [new(24, 18), new(64, 18), new(48, 48), new(64, 78), new(24, 78), new(40, 48)]);
        r.Fill(Mustard, [new(30, 26), new(58, 26), new(46, 42), new(42, 42)]);
        r.Fill(Mustard, [new(44, 60), new(60, 76), new(28, 76)]);
        // The falling sand runs through the waist at y = 48 and links the upper fill to the pile
        // below.
        r.Line(new Vector2(44, 44), new Vector2(44, 72), 2f, Mustard);
        // The caps come after the glass to hide its flat ends: this one spans y = 8 to 20 over the
        // edge at 18, the next 76 to 88 over the edge at 78.
        r.Box(16, 8, 56, 12, 5, WoodDark, O);
        r.Box(16, 76, 56, 12, 5, WoodDark, O);
        r.Polygon(KitchenPalette.Tomato, Ink, 2.4f, HudArt.Heart(new Vector2(74, 70), 14));
        r.Shine(new Vector2(70, 64), 3, 2, -30f, 0.7f);
        return r;
    }

    /// <summary>A rush of customers: a lightning bolt with speed lines.</summary>
    public static VectorRecipe Rush()
    {
        var r = Canvas();
        foreach (var (y, length) in new[] { (30f, 20f), (46f, 26f), (62f, 18f) })
            r.Line(new Vector2(8, y), new Vector2(8 + length, y), 5f, TealLight);
        // Follows the speed lines because the middle one ends at x = 34, just past the bolt's left
        // edge there, and the bolt hides its tip.
        r.Shape(Mustard, O, [new(56, 6), new(30, 52), new(48, 52), new(38, 90), new(74, 38), new(54, 38), new(66, 6)]);
        r.Fill(MustardLight, [new(58, 12), new(40, 46), new(50, 46)]);
        return r;
    }

    /// <summary>Time stands still: a stopwatch showing pause, frosted.</summary>
    public static VectorRecipe StopTimer()
    {
        var r = Canvas();
        var c = new Vector2(48, 54);
        r.Box(41, 6, 14, 10, 3, SteelDark, 2.4f);
        r.Box(66, 16, 10, 14, 3, SteelDark, 2.4f, 40f);
        r.Disc(c, 34, Sea, O);
        r.Circle(c, 27, Color.FromHex("#E6F5FF"));
        // The two bars span x = 37 to 45 and 51 to 59, which centres the pause sign on c.
        r.RoundedRect(37, 40, 8, 28, 3, Sea);
        r.RoundedRect(51, 40, 8, 28, 3, Sea);
        foreach (var (x, y, s) in new[] { (18f, 26f, 8f), (80f, 78f, 7f), (22f, 82f, 5f) })
            Snowflake(r, new Vector2(x, y), s);
        return r.Shine(new Vector2(34, 36), 7, 4, -40f, 0.5f);
    }

    /// <summary>Every order served at once: a shining cloche on a tray.</summary>
    public static VectorRecipe ClearAll()
    {
        var r = Canvas();
        r.Box(8, 68, 80, 10, 5, SteelDark, O);
        r.Shape(Steel, O, ArtShapes.Dome(new Vector2(48, 68), 36, 38));
        // Angles run clockwise from the right, as y points down, so 200 to 250 puts the highlight
        // on the upper left.
        r.Stroke(4f, SteelLight, ArtShapes.Arc(new Vector2(48, 68), 28, 30, 200, 250, 10));
        r.Disc(new Vector2(48, 28), 6, SteelDark, 2.4f);
        foreach (var (x, y, s) in new[] { (14f, 18f, 10f), (82f, 14f, 8f), (86f, 48f, 6f) })
            r.Polygon(MustardLight, MustardDark, 1.6f, ArtShapes.Star(new Vector2(x, y), s, s * 0.32f, 4, 0));
        return r;
    }

    private static void PlusBadge(VectorRecipe r, Vector2 at)
    {
        r.Disc(at, 15, Go, O);
        r.Line(at + new Vector2(-7, 0), at + new Vector2(7, 0), 5f, Cream);
        r.Line(at + new Vector2(0, -7), at + new Vector2(0, 7), 5f, Cream);
    }

    private static void ArrowUp(VectorRecipe r, Vector2 at)
    {
        // Offsets run clockwise from the tip. The arrow reaches 14 to either side, 18 up and 16
        // down, before its outline; at (78, 30) it covers x = 64 to 92.
        r.Shape(Go, O, [at + new Vector2(0, -18), at + new Vector2(14, -2), at + new Vector2(6, -2), at + new Vector2(6, 16), at + new Vector2(-6, 16), at + new Vector2(-6, -2), at + new Vector2(-14, -2)]);
    }

    private static void Snowflake(VectorRecipe r, Vector2 at, float size)
    {
        for (var k = 0; k < 3; k++)
        {
            // An offset from zero, not a position, so that adding and subtracting it gives two
            // opposite arms; three lines make six.
            var d = ArtShapes.OnEllipse(Vector2.Zero, size, size, k * 60f);
            r.Line(at - d, at + d, 2.2f, White);
        }
    }
}
