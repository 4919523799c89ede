/*
 * Builds vector drawings of raw ingredients, which KitchenArt pairs with their prepared versions.
 * A drawing method takes a fresh canvas, adds shapes from back to front so that later ones cover
 * earlier ones, and returns the recipe, in many cases through a closing Shine call. Coordinates
 * are absolute canvas units with y growing downwards. No state is kept between calls, and
 * positions come from constants or loop formulas, so the drawings made here come out the same on
 * each call.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>
/// The twelve ingredients as they come out of their bins: whole, raw, on a 64 × 64 canvas
/// (0.64 world units at 100 pixels a unit).
/// </summary>
internal static class IngredientArt
{
    /// <summary>
    /// The drawings use absolute coordinates, not fractions of this size, so changing it alone
    /// resizes the canvas and leaves the shapes grouped around (32, 32).
    /// </summary>
    public const float Size = 64f;
    /// <summary>
    /// Outline width of the main shapes. Smaller parts pass thinner widths, such as 2 for the
    /// sausage's tips and 1.6 for the onion's shoot.
    /// </summary>
    private const float O = 2.5f;

    /// <summary>
    /// Has to be a new recipe per call: the methods add shapes to it, so a shared one would pile
    /// the drawings on top of each other.
    /// </summary>
    private static VectorRecipe Canvas() => new(Size, Size);

    public static VectorRecipe Bun()
    {
        var r = Canvas();
        r.Box(7, 34, 50, 16, 8, CrustDark, O);
        // The dome stands on y 40 and spans 32 ± 25, the same 7 to 57 as the box. Drawn second, it
        // hides the box from 34 to 40 and leaves 40 to 50 as the bottom half.
        r.Shape(Crust, O, ArtShapes.Dome(new Vector2(32, 40), 25, 26));
        r.Stroke(2f, CrustDark.WithAlpha(0.6f), ArtShapes.Arc(new Vector2(32, 40), 23, 4, 10, 170, 12));
        Seeds(r, [new(22, 24), new(32, 20), new(42, 25), new(27, 31), new(38, 32), new(17, 33), new(47, 33)]);
        return r.Shine(new Vector2(22, 23), 8, 4, -30f);
    }

    public static VectorRecipe Patty()
    {
        var r = Canvas();
        r.Shape(RawMeat, O, ArtShapes.Blob(new Vector2(32, 34), 22, 2.2f, 9, squashY: 0.9f));
        // A tuple holds a centre and a start angle, and the arc runs on for 160 degrees: (22, 28,
        // 20) goes from 20 to 180. The differing starts keep the marks from lining up.
        foreach (var (x, y, a) in new[] { (22f, 28f, 20f), (36f, 24f, -30f), (42f, 38f, 60f), (26f, 41f, -10f), (33f, 33f, 45f) })
            r.Stroke(2.2f, RawMeatDark, ArtShapes.Arc(new Vector2(x, y), 4, 3, a, a + 160, 6));
        foreach (var (x, y) in new[] { (28f, 22f), (44f, 29f), (20f, 36f), (37f, 43f), (30f, 36f), (46f, 41f) })
            r.Circle(new Vector2(x, y), 1.6f, Fat);
        return r.Shine(new Vector2(23, 24), 7, 3.5f);
    }

    public static VectorRecipe Lettuce()
    {
        var r = Canvas();
        var center = new Vector2(32, 35);
        r.Shape(Leaf, O, ArtShapes.Blob(center, 24, 2.5f, 7, 10f));
        r.Shape(LeafLight, 2f, ArtShapes.Blob(new Vector2(35, 31), 15, 2f, 6, 30f));
        // At 0.7 alpha over LeafLight this gives a green between the two leaf tones.
        r.Fill(Leaf.WithAlpha(0.7f), ArtShapes.Blob(new Vector2(37, 29), 7, 1.2f, 5));
        r.Stroke(2f, LeafDark, ArtShapes.Curve(new Vector2(14, 44), new Vector2(20, 26), new Vector2(34, 16)));
        r.Stroke(2f, LeafDark, ArtShapes.Curve(new Vector2(24, 54), new Vector2(44, 52), new Vector2(54, 38)));
        r.Stroke(1.6f, LeafDark.WithAlpha(0.7f), ArtShapes.Curve(new Vector2(35, 31), new Vector2(44, 26), new Vector2(46, 18)));
        return r.Shine(new Vector2(24, 22), 6, 3f);
    }

    public static VectorRecipe Tomato()
    {
        var r = Canvas();
        // Needs the KitchenPalette prefix: inside this class the bare name Tomato means the
        // method, which hides the statically imported colour. Cheese, Onion, Mushroom and Chili
        // need it for the same reason.
        r.Disc(new Vector2(32, 37), 23, KitchenPalette.Tomato, O);
        r.Ellipse(new Vector2(39, 45), 12, 8, TomatoDark.WithAlpha(0.35f), rotation: -30);
        r.Shape(Leaf, 2f, ArtShapes.Star(new Vector2(32, 17), 11, 4, 5));
        r.Stroke(3f, LeafDark, [new(32, 16), new(34, 8)]);
        return r.Shine(new Vector2(22, 28), 7, 4.5f, -40f, 0.55f);
    }

    public static VectorRecipe Cheese()
    {
        var r = Canvas();
        // p1, p2 and p3 are the top face; adding down gives the matching corner 14 units lower, so
        // p1 (6, 36) becomes (6, 50). Moving a corner here moves the faces that share it together.
        Vector2 p1 = new(6, 36), p2 = new(46, 13), p3 = new(58, 38), down = new(0, 14);
        r.Shape(KitchenPalette.Cheese, O, [p1, p3, p3 + down, p1 + down]);
        r.Shape(CheeseDark, O, [p3, p2, p2 + down, p3 + down]);
        r.Shape(CheeseLight, O, [p1, p2, p3]);
        // Holes take the next darker tone of their face: CheeseDark on the front, and the middle
        // Cheese tone on the light top.
        r.Oval(new Vector2(20, 44), 3.5f, 2.6f, CheeseDark, 0f);
        r.Oval(new Vector2(38, 46), 2.6f, 2f, CheeseDark, 0f);
        r.Oval(new Vector2(49, 43), 2f, 1.6f, CheeseDark, 0f);
        r.Oval(new Vector2(53, 34), 1.6f, 3f, KitchenPalette.Cheese, 0f, 30f);
        r.Oval(new Vector2(38, 27), 3.5f, 2f, KitchenPalette.Cheese, 0f, -10f);
        r.Oval(new Vector2(26, 33), 2.5f, 1.4f, KitchenPalette.Cheese, 0f, -10f);
        return r.Shine(new Vector2(30, 25), 9, 2f, -30f, 0.45f);
    }

    public static VectorRecipe Onion()
    {
        var r = Canvas();
        // The roots start at y 58, the bottom of the bulb (centre 40 plus radius 18), and come
        // first so that the bulb's outline covers their upper ends.
        r.Stroke(1.6f, WoodDark, [new(29, 58), new(26, 62)]);
        r.Stroke(1.6f, WoodDark, [new(32, 58), new(32, 63)]);
        r.Stroke(1.6f, WoodDark, [new(35, 58), new(38, 62)]);
        r.Shape(KitchenPalette.Onion, O, OnionOutline());
        r.Stroke(1.8f, OnionLight, ArtShapes.Curve(new Vector2(24, 53), new Vector2(14, 36), new Vector2(30, 14)));
        r.Stroke(1.8f, OnionLight, ArtShapes.Curve(new Vector2(40, 53), new Vector2(50, 36), new Vector2(34, 14)));
        r.Stroke(1.8f, OnionLight, ArtShapes.Curve(new Vector2(32, 56), new Vector2(31, 34), new Vector2(32, 14)));
        r.Shape(LeafLight, 1.6f, [new(29.5f, 10), new(34.5f, 10), new(33, 2)]);
        return r.Shine(new Vector2(22, 38), 4, 7, 20f, 0.4f);
    }

    /// <summary>A round onion bulb pulled up into a point.</summary>
    private static Vector2[] OnionOutline()
    {
        // The outline runs from the tip down the right side, round the bottom, up the left side
        // and back. The slices drop points at the joins, and the last one leaves out the closing
        // (32, 8), so the tip is not listed twice.
        var points = new List<Vector2> { new(32, 8) };
        points.AddRange(ArtShapes.Curve(new Vector2(32, 8), new Vector2(35, 18), new Vector2(48, 26), 8)[1..]);
        // From -55 to 235 degrees is a 290 degree sweep through the bottom, leaving the top 70
        // degrees open for the neck.
        points.AddRange(ArtShapes.Arc(new Vector2(32, 40), 19, 18, -55, 235, 30)[1..^1]);
        points.AddRange(ArtShapes.Curve(new Vector2(16, 26), new Vector2(29, 18), new Vector2(32, 8), 8)[..^1]);
        return [.. points];
    }

    public static VectorRecipe Sausage()
    {
        var r = Canvas();
        var center = new Vector2(32, 33);
        r.Disc(new Vector2(8, 41), 3, RawSausageDark, 2f);
        r.Disc(new Vector2(56, 25), 3, RawSausageDark, 2f);
        r.Box(9, 24, 46, 18, 9, RawSausage, O, -18f);
        // Place turns points given for the untilted box by the box's own -18 degrees about its
        // centre: 9 + 46 / 2 = 32 and 24 + 18 / 2 = 33. Change the angle or the box, and these
        // calls and the two tip discs must follow.
        r.Stroke(2.5f, White.WithAlpha(0.55f), ArtShapes.Place([new Vector2(17, 29), new Vector2(44, 29)], center, -18f));
        r.Circle(ArtShapes.Place([new Vector2(22, 36)], center, -18f)[0], 1.4f, RawSausageDark);
        r.Circle(ArtShapes.Place([new Vector2(36, 37)], center, -18f)[0], 1.4f, RawSausageDark);
        return r;
    }

    public static VectorRecipe Noodles()
    {
        var r = Canvas();
        r.Box(8, 17, 48, 34, 8, Noodle, O);
        for (var row = 0; row < 5; row++)
        {
            // Rows fall at 23, 28.5, 34, 39.5 and 45, inside the packet's 17 to 51. The wave's
            // last argument grows by 70 a row, so neighbouring rows differ.
            var y = 23 + row * 5.5f;
            r.Stroke(1.6f, NoodleDark, ArtShapes.Wave(new Vector2(12, y), new Vector2(52, y), 1.8f, 5, 30, row * 70));
        }
        r.Box(27, 14, 10, 40, 2, KitchenPalette.Tomato, 2f);
        r.Rect(27, 30, 10, 6, Gold);
        return r.Shine(new Vector2(18, 22), 5, 2f, -10f, 0.5f);
    }

    public static VectorRecipe Egg()
    {
        var r = Canvas();
        var egg = ArtShapes.Blob(new Vector2(32, 35), 20, 0f, 1, segments: 40, squashY: 1.2f);
        // Narrows the upper half into an egg. The top is at 35 - 20 × 1.2 = 11, where the width
        // factor is 0.82; it rises to 0.91 at y 23 and reaches 1 at y 35, so the sides meet the
        // untouched lower half without a step.
        for (var i = 0; i < egg.Length; i++) if (egg[i].Y < 35) egg[i].X = 32 + (egg[i].X - 32) * (0.82f + 0.18f * (egg[i].Y - 11) / 24f);
        r.Shape(EggShell, O, egg);
        r.Ellipse(new Vector2(38, 44), 10, 8, CreamShade.WithAlpha(0.8f), rotation: -30);
        r.Circle(new Vector2(40, 30), 1.2f, CrustDark.WithAlpha(0.4f));
        r.Circle(new Vector2(28, 47), 1f, CrustDark.WithAlpha(0.4f));
        return r.Shine(new Vector2(25, 25), 5, 7, 20f, 0.7f);
    }

    /// <summary>
    /// Delegates to ShrimpDrawing, so changes to the raw shrimp's look belong there.
    /// </summary>
    public static VectorRecipe Shrimp() => ShrimpDrawing.Raw();

    public static VectorRecipe Mushroom()
    {
        var r = Canvas();
        r.Box(25, 30, 14, 26, 6, MushroomFlesh, O);
        r.Stroke(1.6f, CreamShade, [new(29, 36), new(29, 52)]);
        r.Oval(new Vector2(32, 32), 25, 6, CreamShade, O);
        // The gills lean towards the stem: the lower end keeps 0.4 of the distance from the
        // middle, so x 14 ends at 24.8 and x 50 at 39.2, while x 32 stays upright.
        for (var x = 14; x <= 50; x += 6) r.Stroke(1.2f, MushroomDark.WithAlpha(0.5f), [new(x, 31), new(32 + (x - 32) * 0.4f, 34)]);
        r.Shape(KitchenPalette.Mushroom, O, ArtShapes.Dome(new Vector2(32, 31), 26, 22));
        r.Circle(new Vector2(24, 20), 2.4f, MushroomFlesh.WithAlpha(0.7f));
        r.Circle(new Vector2(38, 16), 2f, MushroomFlesh.WithAlpha(0.7f));
        r.Circle(new Vector2(44, 24), 1.6f, MushroomFlesh.WithAlpha(0.7f));
        return r.Shine(new Vector2(21, 15), 6, 3f, -30f, 0.45f);
    }

    public static VectorRecipe Chili()
    {
        var r = Canvas();
        var spine = ArtShapes.Curve(new Vector2(17, 18), new Vector2(30, 50), new Vector2(56, 50), 20);
        r.Shape(KitchenPalette.Chili, O, ArtShapes.Tapered(spine, 15, 1.5f));
        r.Stroke(2.2f, White.WithAlpha(0.5f), ArtShapes.Curve(new Vector2(18, 22), new Vector2(26, 40), new Vector2(40, 46), 10));
        // Drawn after the body so that the cap hides the blunt, wide end of the tapered spine,
        // which starts at (17, 18).
        r.Oval(new Vector2(16, 16), 8, 5, Leaf, 2f, 30f);
        r.Stroke(3.5f, LeafDark, ArtShapes.Curve(new Vector2(14, 14), new Vector2(9, 8), new Vector2(13, 4), 6));
        return r;
    }

    /// <summary>Sesame seeds, each tilted a little differently.</summary>
    internal static void Seeds(VectorRecipe r, Vector2[] at, float size = 1f)
    {
        // Multiplication and remainder run left to right, so the tilt is -30 plus (i × 37) % 70:
        // -30, 7, -26, 11 and so on, within -30 to 39. It looks random but repeats exactly. The
        // 0.6 outline does not grow with size.
        for (var i = 0; i < at.Length; i++)
            r.Ellipse(at[i], 2.4f * size, 1.4f * size, Sesame, CrustDark.WithAlpha(0.5f), 0.6f, -30f + i * 37 % 70);
    }
}
