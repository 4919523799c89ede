/*
 * Builds the plate, rack, sink and padlock pictures as vector recipes, one new recipe per call,
 * with coordinates written for that recipe's own canvas and y growing downwards. Shapes are added
 * from back to front, so the order of calls is the layering: moving a line changes what covers
 * what. The clean and dirty plates share one drawing routine and differ in colours and finishing
 * touches, while the stack repeats the same look with flatter ovals and its own smears. The water
 * is a separate recipe whose coordinates must stay in step with the sink's basin.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>
/// Everything the plates go through: the plate itself clean and dirty, the racks with their
/// stacks, the sink and its soapy water, and the padlock sign of a locked station slot.
/// </summary>
internal static class PlateArt
{
    private const float O = 3f;
    private static readonly Color Porcelain = Paper;
    private static readonly Color Dingy = Color.FromHex("#E9DFCB");

    public static VectorRecipe PlateClean() => Plate(dirty: false);

    public static VectorRecipe PlateDirty() => Plate(dirty: true);

    /// <summary>
    /// Radii of 52 and 28 about (55, 32) span x 3 to 107 and, with the lower oval shifted down by
    /// 3, y 4 to 63. That leaves 3 units at the sides and bottom of the canvas for the outline.
    /// </summary>
    private static VectorRecipe Plate(bool dirty)
    {
        var r = new VectorRecipe(110, 66);
        var center = new Vector2(55, 32);
        r.Oval(center + new Vector2(0, 3), 52, 28, dirty ? CreamShade : SteelLight, O);
        r.Oval(center, 52, 28, dirty ? Dingy : Porcelain, O);
        r.Ellipse(center, 45, 23.5f, null, dirty ? SteelDark : Sea, 2f);
        r.Ellipse(center + new Vector2(0, 2), 34, 16, dirty ? CreamShade : SteelLight);
        if (dirty) Grime(r, center, 1f);
        else r.Stroke(3f, White, ArtShapes.Arc(center, 48, 25, 200, 250, 8));
        return r;
    }

    /// <summary>Sauce smears and crumbs on a plate centred at <paramref name="center"/>.</summary>
    private static void Grime(VectorRecipe r, Vector2 center, float scale)
    {
        // The palette colour needs its class name because this method is also called Grime.
        // Offsets and sizes are both multiplied by scale, so the pattern grows about the centre
        // without changing shape.
        r.Fill(KitchenPalette.Grime, ArtShapes.Blob(center + new Vector2(-10, 2) * scale, 12 * scale, 2.5f * scale, 5, 0f, 32, 0.5f));
        r.Fill(Sauce.WithAlpha(0.55f), ArtShapes.Blob(center + new Vector2(14, -2) * scale, 8 * scale, 1.8f * scale, 4, 40f, 28, 0.55f));
        r.Stroke(3f * scale, KitchenPalette.Grime, ArtShapes.Curve(center + new Vector2(-30, 6) * scale, center + new Vector2(-20, 14) * scale, center + new Vector2(-4, 12) * scale, 8));
        foreach (var (x, y) in new[] { (6f, 8f), (22f, 6f), (-24f, -6f), (2f, -8f), (28f, -4f) })
            r.Circle(center + new Vector2(x, y) * scale, 1.6f * scale, CrustDark);
    }

    public static VectorRecipe PlateRack()
    {
        var r = new VectorRecipe(150, 110);
        r.Ground(new Vector2(75, 104), 70, 6);
        r.Box(10, 22, 130, 44, 6, WoodDark, O);
        // Gives slats at x 22, 40, 58 and so on to 130. The last ends at 138, inside the back
        // board's edge at 140, and the front board drawn next hides the lower ends.
        for (var x = 22f; x < 135f; x += 18f) r.Box(x, 28, 8, 40, 4, Wood, 2f);
        r.Box(4, 62, 142, 38, 8, Wood, O);
        r.Stroke(3f, WoodDark, [new(14, 81), new(136, 81)]);
        r.Stroke(2.5f, WoodLight.WithAlpha(0.7f), [new(14, 68), new(136, 68)]);
        r.Box(14, 96, 14, 8, 3, WoodDeep, 2f);
        r.Box(122, 96, 14, 8, 3, WoodDeep, 2f);
        return r;
    }

    public static VectorRecipe PlateStack(bool dirty)
    {
        var r = new VectorRecipe(120, 90);
        const int plates = 5;
        for (var i = 0; i < plates; i++)
        {
            // Plates go from the bottom up, 9 units apart, so each one covers part of the one
            // below. Odd plates shift right by 3 when dirty and by 1 when clean, which makes the
            // dirty pile look untidier.
            var center = new Vector2(60 + (i % 2 == 0 ? 0 : (dirty ? 3 : 1)), 68 - i * 9);
            r.Oval(center + new Vector2(0, 3), 52, 13, dirty ? CreamShade : SteelLight, 2.4f);
            r.Oval(center, 52, 13, dirty ? Dingy : Porcelain, 2.4f);
            r.Ellipse(center, 45, 10, null, dirty ? SteelDark : Sea, 1.6f);
        }
        // Repeats the loop's position for the last plate: (60, 32) when there are five. The x
        // matches because index 4 is even; an even plate count would shift the top plate away from
        // this point.
        var top = new Vector2(60, 68 - (plates - 1) * 9);
        r.Ellipse(top + new Vector2(0, 1), 33, 6.5f, dirty ? CreamShade : SteelLight);
        if (dirty)
        {
            r.Fill(KitchenPalette.Grime, ArtShapes.Blob(top + new Vector2(-8, 1), 10, 2f, 5, 0f, 30, 0.35f));
            r.Fill(Sauce.WithAlpha(0.55f), ArtShapes.Blob(top + new Vector2(14, 0), 6, 1.5f, 4, 30f, 24, 0.4f));
            // Uses the same step of 9 as the plates, so each smear starts 4 units below its own
            // plate's centre line.
            for (var i = 0; i < plates; i++) r.Stroke(2.5f, KitchenPalette.Grime, [new(16, 72 - i * 9f), new(30, 75 - i * 9f)]);
            r.Circle(top + new Vector2(4, 4), 1.6f, CrustDark);
            r.Circle(top + new Vector2(-20, 3), 1.6f, CrustDark);
        }
        else
        {
            r.Stroke(3f, White, ArtShapes.Arc(top, 48, 11, 200, 250, 8));
            r.Polygon(White, null, 0, ArtShapes.Star(new Vector2(98, 20), 8, 2, 4, 0));
        }
        return r;
    }

    public static VectorRecipe Sink()
    {
        var r = new VectorRecipe(170, 120);
        r.Ground(new Vector2(85, 114), 80, 6);
        // The wide ink stroke goes first and the steel one over it, leaving 2.75 units of outline
        // on either side. The tap starts at y 32, so the sink body, whose top is at 28, hides its
        // foot.
        r.Stroke(12f, Ink, ArtShapes.Curve(new Vector2(85, 32), new Vector2(86, 6), new Vector2(106, 14), 12));
        r.Stroke(6.5f, Steel, ArtShapes.Curve(new Vector2(85, 32), new Vector2(86, 6), new Vector2(106, 14), 12));
        r.Line(new Vector2(106, 14), new Vector2(107, 24), 10f, Ink);
        r.Line(new Vector2(106, 14), new Vector2(107, 24), 5f, Steel);
        r.Box(6, 28, 158, 86, 10, Steel, O);
        r.Box(6, 92, 158, 22, 8, SteelDark, O);
        r.Box(22, 40, 126, 50, 14, SteelDark, O);
        r.RoundedRect(28, 46, 114, 40, 10, Color.FromHex("#A9B4BF"));
        r.Disc(new Vector2(85, 76), 5, Iron, 1.6f);
        r.Disc(new Vector2(60, 33), 5, SeaLight, 2f);
        r.Disc(new Vector2(110, 33), 5, TomatoLight, 2f);
        r.Stroke(3f, SteelLight, [new(14, 34), new(60, 34)]);
        return r;
    }

    /// <summary>Soapy water filling the sink's basin, on the sink's own canvas.</summary>
    public static VectorRecipe SinkWater()
    {
        var r = new VectorRecipe(170, 120);
        // Spans x 25 to 145 and y 44 to 88, just inside the basin's 22 to 148 and 40 to 90, so the
        // rim stays visible around it.
        r.RoundedRect(25, 44, 120, 44, 12, Water.WithAlpha(0.85f));
        r.Stroke(2.5f, White.WithAlpha(0.6f), ArtShapes.Wave(new Vector2(36, 60), new Vector2(134, 60), 2f, 5));
        r.Stroke(2f, WaterDark.WithAlpha(0.6f), ArtShapes.Wave(new Vector2(40, 74), new Vector2(130, 74), 1.6f, 6, 24, 90));
        Suds(r, new Vector2(44, 52), 1f);
        Suds(r, new Vector2(126, 54), 0.85f);
        foreach (var (x, y, s) in new[] { (60f, 40f, 5f), (70f, 32f, 3.5f), (112f, 38f, 4.5f), (120f, 28f, 3f), (50f, 34f, 3f), (96f, 30f, 2.5f) })
            EffectArt.BubbleAt(r, new Vector2(x, y), s);
        return r;
    }

    /// <summary>A heap of soap foam: a few overlapping round puffs.</summary>
    private static void Suds(VectorRecipe r, Vector2 at, float scale)
    {
        // Outlined puffs go first, then the same centres again with radii 1.5 smaller before
        // scaling. The second pass wipes out the lines where puffs overlap, leaving one contour
        // round the heap, so both lists must keep matching centres.
        foreach (var (x, y, s) in new[] { (-9f, 2f, 8f), (9f, 3f, 7f), (0f, -4f, 9f), (-2f, 5f, 7f) })
            r.Circle(at + new Vector2(x, y) * scale, s * scale, Foam, WaterDark.WithAlpha(0.7f), 1.6f);
        foreach (var (x, y, s) in new[] { (-9f, 2f, 6.5f), (9f, 3f, 5.5f), (0f, -4f, 7.5f), (-2f, 5f, 5.5f) })
            r.Circle(at + new Vector2(x, y) * scale, s * scale, Foam);
    }

    public static VectorRecipe LockedSlot()
    {
        var r = new VectorRecipe(90, 90);
        r.Circle(new Vector2(45, 45), 41, Dim, Cream, 3f);
        r.Ring(new Vector2(45, 38), 8, 13, 180, 360, SteelLight, Ink, 2.4f);
        // Carries the shackle's legs down: 5 wide like the ring's band (13 less 8), starting at x
        // 32 and 53 where the half ring ends. The body drawn next covers their lower ends.
        r.Rect(32, 37, 5, 6, SteelLight);
        r.Rect(53, 37, 5, 6, SteelLight);
        r.Box(26, 38, 38, 30, 6, Gold, O);
        r.Circle(new Vector2(45, 50), 4.2f, Ink);
        r.Triangle(new Vector2(45, 50), new Vector2(48.5f, 61), new Vector2(41.5f, 61), Ink);
        return r.Shine(new Vector2(34, 44), 3, 5, 20f, 0.6f);
    }
}
