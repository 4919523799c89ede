/*
 * Each public method builds a fresh vector recipe on a canvas of its own size, in pixels with y
 * growing downward, and returns it; nothing is kept between calls. Shapes are painted in call
 * order, so the code works from the ground shadow and far parts towards the near ones, and
 * swapping steps changes what covers what. The two cookers both start from the same stove base,
 * and the flames use that base's canvas so the pictures line up. The knife, order slip and bell
 * helpers return nothing and draw into the recipe their caller passes in.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>
/// The cart's working stations, seen from the customer's side and a little from above, each
/// standing on a soft shadow: ingredient crate, cutting board, cookers and their flames,
/// assembly table, serving hatch and trash bin.
/// </summary>
internal static class StationArt
{
    /// <summary>
    /// Outline width of the large parts; smaller details pass thinner widths so that their outlines
    /// don't swamp them.
    /// </summary>
    private const float O = 3f;

    /// <summary>
    /// The crate is built as an open box: dark interior first, then the contents, then the front
    /// panel that hides their lower ends.
    /// </summary>
    public static VectorRecipe IngredientBin()
    {
        var r = new VectorRecipe(130, 100);
        r.Ground(new Vector2(65, 94), 60, 6);
        r.Box(8, 14, 114, 30, 5, WoodDeep, O);
        r.Rect(14, 22, 102, 18, IronDark.WithAlpha(0.45f));
        // The middle point sits at y 30 + bend, so the alternating signs give arches of uneven
        // height (33, 26, 34, 27). The ends at y 36 and 37 vanish behind the front panel, whose
        // top is at 36.
        foreach (var (x, bend) in new[] { (30f, 3f), (52f, -4f), (78f, 4f), (100f, -3f) })
            r.Stroke(2f, Mustard.WithAlpha(0.7f), ArtShapes.Curve(new Vector2(x - 10, 36), new Vector2(x, 30 + bend), new Vector2(x + 12, 37), 6));
        r.Box(4, 36, 122, 58, 6, Wood, O);
        r.Stroke(3f, WoodDark, [new(16, 55), new(114, 55)]);
        r.Stroke(3f, WoodDark, [new(16, 74), new(114, 74)]);
        // The corner posts come after the plank seams because the seams run from x 16 to 114 and
        // their ends must disappear under the posts.
        r.Box(4, 36, 14, 58, 5, WoodDark, O);
        r.Box(112, 36, 14, 58, 5, WoodDark, O);
        foreach (var y in new[] { 44f, 86f })
        {
            r.Circle(new Vector2(11, y), 1.8f, Ink);
            r.Circle(new Vector2(119, y), 1.8f, Ink);
        }
        r.Disc(new Vector2(65, 65), 13, Cream, 2.2f);
        r.Polygon(KitchenPalette.Tomato, null, 0, ArtShapes.Star(new Vector2(65, 65), 8.5f, 3.8f, 5));
        r.Stroke(2.5f, WoodLight.WithAlpha(0.6f), [new(24, 42), new(104, 42)]);
        return r;
    }

    public static VectorRecipe PrepBoard()
    {
        var r = new VectorRecipe(160, 110);
        r.Ground(new Vector2(80, 102), 72, 7);
        // Two equal boxes 8 px apart: the lower, darker one shows only as a strip below the upper
        // one, which reads as the board's thickness.
        r.Box(8, 26, 144, 74, 22, WoodDark, O);
        r.Box(8, 18, 144, 74, 22, WoodLight, O);
        r.Disc(new Vector2(138, 34), 5, WoodDark, 2f);
        foreach (var (y, bend) in new[] { (34f, 4f), (52f, -3f), (70f, 3f) })
            r.Stroke(2f, Wood.WithAlpha(0.55f), ArtShapes.Curve(new Vector2(24, y), new Vector2(80, y + bend), new Vector2(126, y - 1)));
        r.Ellipse(new Vector2(56, 40), 18, 5, White.WithAlpha(0.25f), rotation: -4f);
        Knife(r, new Vector2(18, 86), new Vector2(58, 80), new Vector2(80, 77));
        return r;
    }

    /// <summary>
    /// Draws a knife along the line from tip through heel (where blade meets handle) to butt. Tip
    /// and heel must differ, since normalizing a zero vector gives NaN.
    /// </summary>
    private static void Knife(VectorRecipe r, Vector2 tip, Vector2 heel, Vector2 butt)
    {
        var along = Vector2.Normalize(heel - tip);
        // The perpendicular points up the screen only while the tip lies left of the heel: here
        // along is about (0.99, -0.15), so up is about (-0.15, -0.99).
        var up = new Vector2(along.Y, -along.X);
        r.Shape(SteelLight, 2.2f, [tip, heel + up * 5f, heel - up * 2.5f]);
        // The wide dark line under the narrower brown one leaves a 1.5 px border on each side of
        // the handle.
        r.Line(heel, butt, 7.5f, Ink);
        r.Line(heel, butt, 4.5f, WoodDeep);
        r.Circle(ArtMath.Lerp(heel, butt, 0.35f), 1.2f, SteelLight);
        r.Circle(ArtMath.Lerp(heel, butt, 0.7f), 1.2f, SteelLight);
    }

    /// <summary>A gas stove with a flat pan; <see cref="Flames"/> sit between the pan and the stove.</summary>
    public static VectorRecipe Cooker()
    {
        var r = Stove();
        // The handle goes first so the pan covers its joint. The pan ends at y 48 and the hob
        // starts at 60, which leaves a gap for the flames.
        r.Box(122, 25, 36, 10, 5, WoodDeep, O, -8f);
        r.Box(112, 27, 16, 6, 2, SteelDark, 2f, -8f);
        r.Box(26, 30, 104, 18, 9, Iron, O);
        r.Oval(new Vector2(78, 32), 56, 14, IronDark, O);
        r.Ellipse(new Vector2(78, 33), 49, 10.5f, Color.FromHex("#30343C"));
        r.Stroke(2.5f, SteelDark.WithAlpha(0.7f), ArtShapes.Arc(new Vector2(78, 33), 44, 8, 200, 250, 8));
        return r;
    }

    /// <summary>The same stove with a deep wok, for the noodle and seafood carts.</summary>
    public static VectorRecipe CookerWok()
    {
        var r = Stove();
        // Half rings, open towards the wok, stand at x 24 and 132, both 54 px from its middle at
        // 78.
        r.Ring(new Vector2(24, 30), 3, 8, 90, 270, Iron, Ink, 2f);
        r.Ring(new Vector2(132, 30), 3, 8, -90, 90, Iron, Ink, 2f);
        r.Shape(Iron, O, ArtShapes.Bowl(new Vector2(78, 28), 52, 26));
        r.Stroke(2.5f, SteelDark.WithAlpha(0.6f), ArtShapes.Arc(new Vector2(78, 28), 44, 18, 30, 70, 8));
        r.Oval(new Vector2(78, 28), 52, 11, IronDark, O);
        r.Ellipse(new Vector2(78, 29), 45, 8, Color.FromHex("#30343C"));
        return r;
    }

    /// <summary>
    /// Shared base of both cookers. Its canvas size and hob position are relied on by the flames,
    /// so change them together.
    /// </summary>
    private static VectorRecipe Stove()
    {
        var r = new VectorRecipe(160, 130);
        r.Ground(new Vector2(80, 124), 70, 6);
        r.Box(14, 70, 132, 52, 8, Iron, O);
        r.Box(24, 90, 112, 24, 6, IronDark, 2f);
        foreach (var x in new[] { 46f, 80f, 114f })
        {
            r.Disc(new Vector2(x, 102), 7, Steel, 2f);
            r.Line(new Vector2(x, 102), new Vector2(x + 3, 97), 2.2f, Ink);
        }
        r.Disc(new Vector2(134, 80), 3, KitchenPalette.Tomato, 1.5f);
        r.Box(8, 60, 144, 14, 5, IronDark, O);
        r.Ellipse(new Vector2(80, 63), 30, 4.5f, Ink);
        foreach (var x in new[] { 46f, 80f, 114f }) r.Line(new Vector2(x - 14, 61), new Vector2(x + 14, 61), 2.5f, SteelDark);
        r.Stroke(2f, SteelDark.WithAlpha(0.7f), [new(20, 76), new(140, 76)]);
        return r;
    }

    /// <summary>Burner flames on the stove's canvas, to lay over a cooker; two frames flicker.</summary>
    public static VectorRecipe Flames(int frame)
    {
        var r = new VectorRecipe(160, 130);
        // Frame 0 picks the first set and any other number the second; no range check is made.
        float[] heights = frame == 0 ? [18, 26, 20, 28, 21, 25, 17] : [24, 19, 27, 20, 28, 18, 23];
        for (var i = 0; i < heights.Length; i++)
        {
            // Seven flames run from x 42 to 118.2, centred on the burner at about 80.
            var x = 42f + i * 12.7f;
            // Neighbours lean opposite ways and the second frame reverses them all. In frame 0 the
            // first flame starts at (42, 65), swings through (39, 55) and ends at (45, 46).
            var lean = (frame == 0 ? 3f : -3f) * (i % 2 == 0 ? 1f : -1f);
            var tip = new Vector2(x + lean, 64 - heights[i]);
            var spine = ArtShapes.Curve(new Vector2(x, 65), new Vector2(x - lean, 64 - heights[i] / 2), tip, 10);
            r.Polygon(Flame, KitchenPalette.Tomato, 1.8f, ArtShapes.Tapered(spine, 13, 0.5f));
            // The core follows only the first seven spine points, so it stays in the lower part; a
            // spine with fewer points would make the slice throw.
            r.Fill(FlameCore, ArtShapes.Tapered(spine[..7], 6.5f, 1.5f));
            r.Ellipse(new Vector2(x, 64), 5.5f, 2.5f, FlameBlue);
        }
        return r;
    }

    public static VectorRecipe AssemblyTable()
    {
        var r = new VectorRecipe(170, 110);
        r.Ground(new Vector2(85, 102), 80, 7);
        r.Box(6, 62, 158, 34, 8, Wood, O);
        r.Stroke(2.5f, WoodDark, [new(16, 84), new(154, 84)]);
        r.Box(6, 18, 158, 62, 10, WoodLight, O);
        r.Box(28, 26, 114, 46, 8, Cream, 2.4f);
        // Translucent stripes in both directions make the check: one layer covers 30 %, a crossing
        // 1 - 0.7 × 0.7 = 51 %.
        for (var x = 36f; x < 140f; x += 14f) r.Rect(x, 27.5f, 7, 43, KitchenPalette.Tomato.WithAlpha(0.3f));
        for (var y = 33f; y < 72f; y += 14f) r.Rect(29.5f, y, 111, 7, KitchenPalette.Tomato.WithAlpha(0.3f));
        // Repeats the cloth's outline without a fill, so the border lies over the stripe ends
        // while the pattern stays visible.
        r.RoundedRect(28, 26, 114, 46, 8, null, Ink, 2.4f);
        return r;
    }

    public static VectorRecipe DeliveryWindow()
    {
        var r = new VectorRecipe(180, 170);
        r.Ground(new Vector2(90, 160), 84, 7);
        r.Box(8, 14, 164, 118, 10, Wood, O);
        r.Box(22, 34, 136, 80, 6, Color.FromHex("#FFE7BE"), 2.4f);
        r.Rect(24, 36, 132, 20, Color.FromHex("#FFD89A").WithAlpha(0.6f));
        r.Line(new Vector2(26, 46), new Vector2(154, 46), 2.5f, SteelDark);
        OrderSlip(r, new Vector2(52, 46), -6f);
        OrderSlip(r, new Vector2(80, 46), 4f);
        r.Shape(KitchenPalette.Tomato, 2.4f, ArtShapes.Scallops(8, 172, 30, 12, 7));
        // Light bands on every second of the seven scallops, each 164 / 7 ≈ 23.4 px wide and inset
        // by 3 px a side. The 8, 164 and 7 must match the scallop call above.
        for (var k = 0; k < 7; k += 2) r.Rect(8 + k * 164f / 7 + 3, 8, 164f / 7 - 6, 22, Cream.WithAlpha(0.85f));
        r.Box(4, 4, 172, 10, 4, TomatoDark, 2.4f);
        r.Shape(WoodDark, 2.4f, [new(22, 134), new(42, 134), new(30, 150)]);
        r.Shape(WoodDark, 2.4f, [new(138, 134), new(158, 134), new(150, 150)]);
        // The counter follows the window and brackets, covering the opening's lower edge and the
        // brackets' tops.
        r.Box(0, 112, 180, 24, 6, WoodLight, O);
        r.Stroke(2f, Wood, [new(10, 128), new(170, 128)]);
        Bell(r, new Vector2(150, 113));
        return r;
    }

    private static void OrderSlip(VectorRecipe r, Vector2 top, float degrees)
    {
        // The slip is laid out around its top centre at the origin, so turning it there makes it
        // swing from the point where it hangs.
        Vector2[] slip = [new(-10, 0), new(10, 0), new(10, 24), new(-10, 24)];
        r.Shape(Paper, 1.8f, ArtShapes.Place(slip, Vector2.Zero, degrees, 1f, top));
        for (var k = 0; k < 3; k++)
            r.Stroke(1.6f, k == 0 ? KitchenPalette.Tomato : SteelDark, ArtShapes.Place([new Vector2(-6, 6 + k * 6), new Vector2(6, 6 + k * 6)], Vector2.Zero, degrees, 1f, top));
        r.Circle(top, 2.2f, KitchenPalette.Tomato, Ink, 1.2f);
    }

    /// <summary>A counter bell standing on its base at <paramref name="foot"/>.</summary>
    internal static void Bell(VectorRecipe r, Vector2 foot, float scale = 1f)
    {
        // Positions and sizes grow with scale, but outline widths stay fixed. At scale 1 the base
        // reaches 1 px below the foot and the knob's centre is 21 px above it.
        r.Box(foot.X - 17 * scale, foot.Y - 5 * scale, 34 * scale, 6 * scale, 3 * scale, GoldDark, 2f);
        r.Shape(Gold, 2.4f, ArtShapes.Dome(foot + new Vector2(0, -5 * scale), 14 * scale, 14 * scale));
        r.Disc(foot + new Vector2(0, -21 * scale), 3.2f * scale, GoldDark, 1.8f);
        r.Shine(foot + new Vector2(-6 * scale, -13 * scale), 3 * scale, 5 * scale, 30f, 0.6f);
    }

    public static VectorRecipe TrashBin()
    {
        var r = new VectorRecipe(110, 130);
        r.Ground(new Vector2(55, 124), 44, 5);
        r.Shape(Teal, O, [new(18, 38), new(92, 38), new(84, 122), new(26, 122)]);
        foreach (var x in new[] { 36f, 55f, 74f })
            r.Stroke(3f, TealDark, [new(x, 48), new(x + (x - 55) * 0.1f, 112)]);
        // The ring spans 280 degrees and leaves a gap; the triangle sits at its -60 degree end,
        // near (61, 70), and turns it into a circling arrow.
        r.Ring(new Vector2(55, 80), 9, 14, -60, 220, Cream.WithAlpha(0.9f));
        r.Triangle(new Vector2(62, 62), new Vector2(73, 68), new Vector2(63, 74), Cream.WithAlpha(0.9f));
        // The lid overlaps the body's top edge by 4 px, so it has to be painted after the body.
        r.Box(8, 26, 94, 16, 7, TealDark, O);
        r.Box(42, 15, 26, 11, 5, IronDark, 2.4f);
        r.Stroke(3f, TealLight.WithAlpha(0.7f), [new(16, 31), new(60, 31)]);
        return r;
    }
}
