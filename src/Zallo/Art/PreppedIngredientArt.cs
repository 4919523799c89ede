/*
 * Draws the prepared form of the ingredients, one new recipe per call, painting from back to front
 * so that later shapes cover earlier ones. The public methods set out the composition, and
 * repeated pieces such as a leaf, a slice or a ring come from helpers that take a centre and a
 * radius. Those helpers are internal because the finished meals in RecipeArt draw with them too,
 * at smaller radii and often with thinner outlines, so a change to one shows up in both places.
 * Several colours carry the KitchenPalette prefix because a method here has the same name.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>
/// The twelve ingredients after the prep board: cut, sliced, shaped or peeled, ready for the
/// cooker, on the same 64 × 64 canvas as the raw ones and plainly different from them.
/// </summary>
internal static class PreppedIngredientArt
{
    private const float O = 2.5f;

    /// <summary>
    /// Takes the size from IngredientArt, but the coordinates below are plain numbers for a 64-unit
    /// square. A different size would change the canvas without scaling the drawings.
    /// </summary>
    private static VectorRecipe Canvas() => new(IngredientArt.Size, IngredientArt.Size);

    /// <summary>The bun cut open: crown lifted over the heel, the soft crumb showing.</summary>
    public static VectorRecipe Bun()
    {
        var r = Canvas();
        r.Box(8, 42, 48, 14, 7, Crust, O);
        r.Oval(new Vector2(32, 43), 23, 5, Crumb, 2f);
        // Sits at the crown's base so that the dome, drawn next from y 30 upwards, covers its top
        // half and leaves a strip of crumb showing underneath.
        r.Oval(new Vector2(32, 31), 24, 5.5f, Crumb, 2f);
        r.Shape(Crust, O, ArtShapes.Dome(new Vector2(32, 30), 24, 20));
        IngredientArt.Seeds(r, [new(24, 18), new(33, 15), new(42, 19), new(28, 24), new(38, 25)], 0.9f);
        return r.Shine(new Vector2(23, 17), 6, 3f);
    }

    /// <summary>The mince pressed into a round patty, seared with grill stripes.</summary>
    public static VectorRecipe Patty()
    {
        var r = Canvas();
        // The same oval 5 units lower, drawn first, shows below the top face as the patty's
        // thickness.
        r.Oval(new Vector2(32, 38), 26, 15, PattyDark, O);
        r.Oval(new Vector2(32, 33), 26, 15, KitchenPalette.Patty, O);
        // Three parallel stripes 11 units apart; the middle one runs from (20, 42) to (32, 24).
        for (var k = -1; k <= 1; k++)
            r.Stroke(3f, PattyDark, [new Vector2(20 + k * 11, 42), new Vector2(32 + k * 11, 24)]);
        r.Circle(new Vector2(24, 30), 1.5f, Crust);
        r.Circle(new Vector2(41, 36), 1.5f, Crust);
        return r.Shine(new Vector2(22, 26), 6, 2.5f, -15f, 0.35f);
    }

    /// <summary>Torn lettuce leaves in a loose pile.</summary>
    public static VectorRecipe Lettuce()
    {
        var r = Canvas();
        TornLeaf(r, new Vector2(22, 38), 14, Leaf, 20f);
        TornLeaf(r, new Vector2(42, 40), 13, LeafLight, 80f);
        TornLeaf(r, new Vector2(32, 26), 13, LeafLight, 140f);
        TornLeaf(r, new Vector2(31, 46), 10, Leaf, 200f);
        return r;
    }

    /// <summary>
    /// Edge lobes and vein lengths are fractions of the radius, so a leaf keeps its proportions at
    /// any size: radius 10 gives lobes of 1.6. The phase goes to the outline alone, which varies
    /// the torn edge while the veins keep the same slant.
    /// </summary>
    internal static void TornLeaf(VectorRecipe r, Vector2 center, float radius, Color color, float phase, float outline = 2f)
    {
        r.Shape(color, outline, ArtShapes.Blob(center, radius, radius * 0.16f, 7, phase, 42, 0.8f));
        r.Stroke(1.5f, LeafDark.WithAlpha(0.8f), [center + new Vector2(-radius * 0.6f, radius * 0.25f), center + new Vector2(radius * 0.6f, -radius * 0.25f)]);
        r.Stroke(1.2f, LeafDark.WithAlpha(0.6f), [center, center + new Vector2(-radius * 0.15f, -radius * 0.45f)]);
    }

    /// <summary>Two round slices with their seed chambers.</summary>
    public static VectorRecipe Tomato()
    {
        var r = Canvas();
        TomatoSlice(r, new Vector2(24, 27), 16);
        TomatoSlice(r, new Vector2(40, 40), 16);
        return r;
    }

    internal static void TomatoSlice(VectorRecipe r, Vector2 center, float radius, float outline = 2.2f)
    {
        r.Disc(center, radius, KitchenPalette.Tomato, outline);
        r.Circle(center, radius * 0.8f, TomatoFlesh);
        for (var k = 0; k < 4; k++)
        {
            // Places the seed chambers at 45, 135, 225 and 315 degrees. With radius 16 they sit
            // 7.2 from the centre, inside the flesh disc of 12.8, and each is turned by its own
            // angle.
            var angle = 45f + 90f * k;
            var at = ArtShapes.OnEllipse(center, radius * 0.45f, radius * 0.45f, angle);
            r.Ellipse(at, radius * 0.22f, radius * 0.14f, KitchenPalette.Tomato.WithAlpha(0.55f), rotation: angle);
            r.Circle(at, radius * 0.07f, Seed);
        }
        r.Circle(center, radius * 0.14f, TomatoLight);
    }

    /// <summary>Two square slices, fanned.</summary>
    public static VectorRecipe Cheese()
    {
        var r = Canvas();
        r.Box(10, 18, 34, 34, 4, CheeseDark, O, -12f);
        // Drawn second and tilted the other way, so the back slice shows at the left and below.
        // The holes that follow are placed on this front slice.
        r.Box(20, 14, 34, 34, 4, KitchenPalette.Cheese, O, 8f);
        r.Circle(new Vector2(30, 25), 3f, CheeseDark);
        r.Circle(new Vector2(44, 34), 2.4f, CheeseDark);
        r.Circle(new Vector2(33, 40), 1.8f, CheeseDark);
        return r.Shine(new Vector2(38, 20), 8, 2f, 8f, 0.5f);
    }

    /// <summary>Onion rings, purple skins round pale flesh.</summary>
    public static VectorRecipe Onion()
    {
        var r = Canvas();
        OnionRing(r, new Vector2(24, 28), 15);
        OnionRing(r, new Vector2(41, 35), 14);
        OnionRing(r, new Vector2(27, 45), 11);
        return r;
    }

    /// <summary>
    /// The band is a fixed 5 units wide and does not scale, so the radius must stay above 5. Radius
    /// 15 gives purple from 10 to 15 with flesh from 11 to 13; the salad's radius 7 gives 2 to 7
    /// and 3 to 5.
    /// </summary>
    internal static void OnionRing(VectorRecipe r, Vector2 center, float radius, float outline = 2f)
    {
        r.Ring(center, radius - 5f, radius, 0, 360, KitchenPalette.Onion, Ink, outline);
        r.Ring(center, radius - 4f, radius - 2f, 0, 360, OnionFlesh);
    }

    /// <summary>The sausage scored across and browned, ready for the grill.</summary>
    public static VectorRecipe Sausage()
    {
        var r = Canvas();
        // This is the middle of the box below (7 + 25, 24 + 9). The score marks and gleam are
        // written as if the sausage lay flat, then turned about this point by the box's own -18
        // degrees; move or tilt the box and these must follow.
        var center = new Vector2(32, 33);
        r.Box(7, 24, 50, 18, 9, KitchenPalette.Sausage, O, -18f);
        for (var k = 0; k < 4; k++)
        {
            var x = 18 + k * 9;
            r.Stroke(2.2f, RawSausage, ArtShapes.Place([new Vector2(x, 27), new Vector2(x + 5, 38)], center, -18f));
        }
        r.Stroke(2.5f, White.WithAlpha(0.45f), ArtShapes.Place([new Vector2(15, 28), new Vector2(48, 28)], center, -18f));
        return r;
    }

    /// <summary>Boiled noodles, a loose golden nest.</summary>
    public static VectorRecipe Noodles()
    {
        var r = Canvas();
        r.Oval(new Vector2(32, 38), 25, 16, NoodleCooked, O);
        for (var k = 0; k < 7; k++)
        {
            var y = 27 + k * 3.6f;
            // Strands are longest in the middle and shorten by 3.5 at either end per step,
            // following the oval: half widths run 11.5, 15, 18.5, 22 and back down. The phase of k
            // * 60 keeps neighbouring waves from lining up.
            var half = 22 - Math.Abs(k - 3) * 3.5f;
            r.Stroke(2f, k % 2 == 0 ? NoodleDark : KitchenPalette.Noodle,
                ArtShapes.Wave(new Vector2(32 - half, y), new Vector2(32 + half, y), 2f, 3.5f, 28, k * 60));
        }
        // Two loose strands in the nest's own colour, starting inside the oval and hanging out
        // past its lower edge.
        r.Stroke(2.2f, NoodleCooked, ArtShapes.Wave(new Vector2(48, 42), new Vector2(56, 54), 1.5f, 2, 12));
        r.Stroke(2.2f, NoodleCooked, ArtShapes.Wave(new Vector2(14, 42), new Vector2(10, 54), 1.5f, 2, 12));
        return r.Shine(new Vector2(24, 29), 6, 2f, -10f, 0.6f);
    }

    /// <summary>The egg cracked out: a white pool round a bright yolk.</summary>
    public static VectorRecipe Egg()
    {
        var r = Canvas();
        // The squash flattens the pool to about 20 units above and below its centre, against 24 to
        // the sides.
        r.Shape(EggWhite, O, ArtShapes.Blob(new Vector2(32, 34), 24, 2.5f, 5, 40f, squashY: 0.85f));
        r.Disc(new Vector2(34, 32), 10, Yolk, 2f);
        r.Ellipse(new Vector2(36, 35), 6, 4, YolkDark.WithAlpha(0.35f), rotation: -30);
        return r.Shine(new Vector2(31, 28), 4, 2.5f, -30f, 0.8f);
    }

    public static VectorRecipe Shrimp() => ShrimpDrawing.Peeled();

    /// <summary>Three mushroom slices showing the cap-and-stem cut.</summary>
    public static VectorRecipe Mushroom()
    {
        var r = Canvas();
        MushroomSlice(r, new Vector2(19, 30), 14, -20f);
        MushroomSlice(r, new Vector2(45, 30), 14, 18f);
        // Drawn last so the upright middle slice overlaps the two tilted ones.
        MushroomSlice(r, new Vector2(32, 38), 15, 0f);
        return r;
    }

    internal static void MushroomSlice(VectorRecipe r, Vector2 center, float radius, float degrees, float outline = 2f)
    {
        // The slice is built around the origin and then turned and moved to its place. The arc
        // from 180 to 360 degrees runs over the top from left to right.
        var cap = ArtShapes.Arc(Vector2.Zero, radius, radius * 0.8f, 180f, 360f, 16);
        var stem = radius * 0.38f;
        // Continues the outline from the cap's right end down the stem, across and back up, so the
        // point order must stay as it is or the shape crosses itself. Radius 15 gives a stem 11.4
        // wide reaching 14.25 down.
        Vector2[] slice = [.. cap, new(stem, 0), new(stem, radius * 0.95f), new(-stem, radius * 0.95f), new(-stem, 0)];
        r.Shape(MushroomFlesh, outline, ArtShapes.Place(slice, Vector2.Zero, degrees, 1f, center));
        // The skin is a thick line set in from the cap's edge: 0.86 of the radius plus half of
        // 0.24 reaches 0.98, so it stays within the outline. It needs the same turn and centre as
        // the slice.
        r.Stroke(radius * 0.24f, KitchenPalette.Mushroom, ArtShapes.Place(ArtShapes.Arc(Vector2.Zero, radius * 0.86f, radius * 0.66f, 185f, 355f, 14), Vector2.Zero, degrees, 1f, center));
        r.Stroke(1.2f, CreamShade, ArtShapes.Place([new Vector2(0, radius * 0.1f), new Vector2(0, radius * 0.8f)], Vector2.Zero, degrees, 1f, center));
    }

    /// <summary>The chili chopped into rings, seeds showing.</summary>
    public static VectorRecipe Chili()
    {
        var r = Canvas();
        foreach (var (x, y, size) in new[] { (20f, 26f, 8f), (37f, 22f, 7.5f), (46f, 38f, 8f), (28f, 42f, 8.5f), (14f, 44f, 6f) })
            ChiliRing(r, new Vector2(x, y), size);
        r.Oval(new Vector2(50, 16), 6, 4, Leaf, 2f, 30f);
        r.Stroke(3f, LeafDark, [new(52, 14), new(57, 8)]);
        return r;
    }

    internal static void ChiliRing(VectorRecipe r, Vector2 center, float radius, float outline = 2f)
    {
        // The hole is half the radius, and the translucent flesh drawn next fills it exactly:
        // radius 8 leaves a band 4 wide round a disc of 4. The seeds are placed by fractions of
        // the radius, so they stay inside it.
        r.Ring(center, radius * 0.5f, radius, 0, 360, KitchenPalette.Chili, Ink, outline);
        r.Circle(center, radius * 0.5f, TomatoFlesh.WithAlpha(0.8f));
        r.Circle(center + new Vector2(-radius * 0.15f, 0), radius * 0.14f, Seed);
        r.Circle(center + new Vector2(radius * 0.18f, radius * 0.1f), radius * 0.12f, Seed);
    }
}
