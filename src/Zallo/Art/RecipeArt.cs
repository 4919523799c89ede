/*
 * Composes the finished meals, each call filling a new recipe on a square canvas from back to
 * front. Food that stands in a bowl, carton or fold is drawn before the container's front, which
 * then hides its lower part; toppings and gleams come last. Private helpers at the end draw pieces
 * special to these meals, while leaves, slices and rings come from PreppedIngredientArt and shrimp
 * from ShrimpDrawing, so cooked food resembles its ingredients. Positions are fixed numbers, so
 * moving one layer usually means moving those that rest on it.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>
/// The ten finished meals on an 80 × 80 canvas (0.8 world units): what a cooker shows when
/// cooking ends, what sits on a delivered plate and what an order card asks for. Each has its
/// own silhouette and colours, so two orders never look alike at a glance.
/// </summary>
internal static class RecipeArt
{
    /// <summary>
    /// Sets the canvas alone. The drawings use fixed coordinates for an 80-unit square and would
    /// not grow with it.
    /// </summary>
    public const float Size = 80f;
    private const float O = 2.8f;

    private static VectorRecipe Canvas() => new(Size, Size);

    public static VectorRecipe Hotdog()
    {
        var r = Canvas();
        // The far half of the bun goes first, then the sausage, then the near half from y 45,
        // which just overlaps the sausage's lower edge at 46 so that it looks tucked in.
        r.Box(7, 34, 66, 26, 13, CrustDark, O);
        r.Disc(new Vector2(6, 37), 4, SausageDark, 2f);
        r.Disc(new Vector2(74, 37), 4, SausageDark, 2f);
        r.Box(4, 28, 72, 18, 9, Sausage, O);
        r.Stroke(2.5f, White.WithAlpha(0.45f), [new(12, 32.5f), new(66, 32.5f)]);
        r.Box(8, 45, 64, 18, 9, Crust, O);
        r.Stroke(2f, Crumb, [new(14, 48.5f), new(66, 48.5f)]);
        // Kept in a variable because both strokes must follow the same points: the 3-unit light
        // line over the 5-unit dark one leaves an edge of 1 on either side. The heights 32 to 40
        // stay on the sausage, which spans 28 to 46.
        var zigzag = Zigzag(11, 69, 32, 40, 7);
        r.Stroke(5f, MustardDark, zigzag);
        r.Stroke(3f, MustardLight, zigzag);
        return r.Shine(new Vector2(24, 55), 9, 2.5f, -4f, 0.4f);
    }

    public static VectorRecipe Burger()
    {
        var r = Canvas();
        // Layers are stacked from the bottom up, each overlapping the one below: bun from y 57,
        // patty from 46, lettuce round 43, and the crown resting on 44.
        r.Box(10, 57, 60, 14, 6, Crust, O);
        r.Box(7, 46, 66, 14, 7, KitchenPalette.Patty, O);
        r.Stroke(2f, PattyDark, ArtShapes.Wave(new Vector2(12, 55), new Vector2(68, 55), 1f, 6));
        LettuceFrill(r, 5, 75, 43);
        BunCrown(r, new Vector2(40, 44), 32, 28);
        return r;
    }

    public static VectorRecipe Cheeseburger()
    {
        var r = Canvas();
        // The flag's stick goes in first, so the crown, whose top is at y 15, hides the stick's
        // lower end at 20 and it seems stuck into the bun.
        r.Line(new Vector2(40, 4), new Vector2(40, 20), 4.5f, Ink);
        r.Line(new Vector2(40, 4), new Vector2(40, 20), 2.5f, WoodLight);
        r.Triangle(new Vector2(41, 3), new Vector2(55, 7), new Vector2(41, 11), KitchenPalette.Tomato, Ink, 2f);
        r.Box(10, 62, 60, 12, 6, Crust, O);
        r.Box(7, 51, 66, 13, 6, KitchenPalette.Patty, O);
        // A flat band from y 46 to 51 whose lower edge dips to (63, 59) and (26, 60), so two
        // melted corners hang over the patty. The tomato drawn next covers its top edge.
        r.Shape(KitchenPalette.Cheese, 2.4f, [new(5, 46), new(75, 46), new(75, 51), new(68, 51), new(63, 59), new(58, 51), new(32, 51), new(26, 60), new(20, 51), new(5, 51)]);
        r.Box(9, 41, 62, 7, 3.5f, KitchenPalette.Tomato, 2.4f);
        LettuceFrill(r, 6, 74, 38);
        BunCrown(r, new Vector2(40, 39), 32, 24);
        return r;
    }

    public static VectorRecipe TomatoEgg()
    {
        var r = Canvas();
        r.Shape(Sauce, O, ArtShapes.Blob(new Vector2(40, 50), 32, 2f, 6, 0f, 48, 0.55f));
        r.Shine(new Vector2(22, 56), 8, 2.5f, 10f, 0.35f);
        foreach (var (x, y, s, c) in new[] { (28f, 38f, 10f, Yolk), (48f, 36f, 9f, CheeseLight), (38f, 50f, 10f, CheeseLight), (58f, 48f, 8f, Yolk), (20f, 50f, 7f, CheeseLight) })
        {
            // The x position doubles as the source of the blob's phase, so the curds get different
            // edges: x 28 gives 196 and x 48 gives 336. Moving a curd sideways therefore reshapes
            // its edge as well.
            r.Shape(c, 2.2f, ArtShapes.Blob(new Vector2(x, y), s, s * 0.08f, 7, x * 7, 42, 0.85f));
            r.Shine(new Vector2(x - s * 0.3f, y - s * 0.35f), s * 0.35f, s * 0.18f, -20f, 0.6f);
        }
        foreach (var (x, y, a) in new[] { (38f, 32f, 200f), (60f, 38f, 250f), (24f, 50f, 160f), (48f, 58f, 290f), (40f, 44f, 20f) })
            TomatoWedge(r, new Vector2(x, y), 10, a);
        Scallions(r, [new(32, 42), new(50, 44), new(42, 30), new(60, 54), new(24, 44)]);
        return r;
    }

    public static VectorRecipe FriedNoodles()
    {
        var r = Canvas();
        // Both sticks start inside the noodle oval and are drawn before it, so the noodles cover
        // those ends and the sticks seem pushed in.
        Chopstick(r, new Vector2(48, 34), new Vector2(68, 4));
        Chopstick(r, new Vector2(53, 36), new Vector2(76, 9));
        r.Oval(new Vector2(40, 38), 26, 12, NoodleDark, O);
        for (var k = 0; k < 5; k++)
        {
            var y = 31 + k * 3.2f;
            // Half widths of 13, 17, 21, 17 and 13 keep the strands within the oval, and the
            // growing phase keeps the waves out of step.
            var half = 21 - Math.Abs(k - 2) * 4f;
            r.Stroke(2.2f, k % 2 == 0 ? NoodleCooked : SausageDark.WithAlpha(0.8f), ArtShapes.Wave(new Vector2(40 - half, y), new Vector2(40 + half, y), 1.8f, 3, 24, k * 80));
        }
        foreach (var (x, y) in new[] { (30f, 31f), (47f, 33f) }) r.Shape(Yolk, 1.6f, ArtShapes.Blob(new Vector2(x, y), 4, 0.4f, 5, x));
        r.Circle(new Vector2(38, 29), 2.6f, KitchenPalette.Onion, Ink, 1.2f);
        Scallions(r, [new(34, 35), new(52, 30), new(26, 36)]);
        // The carton's front begins at y 40, across the middle of the noodle oval, and hides
        // everything of it below that. The toppings sit higher up so that they stay visible.
        r.Shape(Paper, O, [new(13, 40), new(67, 40), new(59, 76), new(21, 76)]);
        // The side flaps share the carton's top corners, (13, 40) here and (67, 40) for the other,
        // and must move with them.
        r.Shape(CreamShade, 2.2f, [new(13, 40), new(4, 28), new(20, 36)]);
        r.Shape(CreamShade, 2.2f, [new(67, 40), new(76, 28), new(60, 36)]);
        r.Stroke(2f, CreamShade, [new(18, 46), new(62, 46)]);
        r.Disc(new Vector2(40, 60), 8, KitchenPalette.Tomato, 2f);
        r.Ring(new Vector2(40, 60), 3.2f, 5f, 0, 360, Cream);
        return r;
    }

    public static VectorRecipe ShrimpNoodles()
    {
        var r = Canvas();
        r.Stroke(2.2f, White.WithAlpha(0.7f), ArtShapes.Wave(new Vector2(30, 18), new Vector2(30, 4), 2.5f, 1.5f, 12));
        // The phase of 180 makes this wisp of steam sway opposite to the first.
        r.Stroke(2.2f, White.WithAlpha(0.7f), ArtShapes.Wave(new Vector2(44, 16), new Vector2(44, 2), 2.5f, 1.5f, 12, 180));
        r.Box(27, 66, 26, 8, 3, Paper, O);
        r.Shape(Paper, O, ArtShapes.Bowl(new Vector2(40, 40), 36, 30));
        r.Stroke(3f, Sea, ArtShapes.Arc(new Vector2(40, 40), 33, 20, 15, 165, 20));
        r.Stroke(2f, Sea, ArtShapes.Wave(new Vector2(14, 52), new Vector2(66, 52), 2f, 5, 30));
        // Has the bowl's centre and half width of 36, so it closes the bowl's flat top with a
        // round opening. The broth, at 32 by 7.5, leaves a rim 4 wide at the sides and 2.5 at
        // front and back.
        r.Oval(new Vector2(40, 40), 36, 10, Paper, O);
        r.Ellipse(new Vector2(40, 40), 32, 7.5f, Broth);
        r.Stroke(2f, KitchenPalette.Noodle, ArtShapes.Wave(new Vector2(14, 41), new Vector2(64, 41), 1.6f, 5, 30));
        r.Stroke(2f, NoodleDark, ArtShapes.Wave(new Vector2(18, 38), new Vector2(60, 38), 1.4f, 4, 30, 90));
        ShrimpDrawing.Draw(r, new Vector2(28, 31), 0.5f, -15f, cooked: true);
        ShrimpDrawing.Draw(r, new Vector2(51, 30), 0.5f, 25f, cooked: true);
        // The thinner outline matters at this size: a ring of radius 4 has a band just 2 wide,
        // which the default line of 2 would match.
        PreppedIngredientArt.ChiliRing(r, new Vector2(40, 38), 4f, 1.4f);
        PreppedIngredientArt.ChiliRing(r, new Vector2(62, 38), 3.5f, 1.4f);
        Scallions(r, [new(20, 39), new(44, 43), new(55, 42)]);
        return r;
    }

    public static VectorRecipe MushroomOmelette()
    {
        var r = Canvas();
        // The slices go first so the omelette covers the ends of their stems. The middle stem
        // reaches about y 39.5, past the fold's edge at 38.
        PreppedIngredientArt.MushroomSlice(r, new Vector2(24, 33), 10, -25f);
        PreppedIngredientArt.MushroomSlice(r, new Vector2(40, 29), 11, 0f);
        PreppedIngredientArt.MushroomSlice(r, new Vector2(56, 32), 10, 25f);
        var omelette = ArtShapes.Place(ArtShapes.Bowl(new Vector2(40, 38), 35, 30), new Vector2(40, 38), -4f);
        r.Shape(MustardLight, O, omelette);
        // Uses the same pivot and the same -4 degrees as the omelette, so the browned edge keeps
        // running parallel to its outline.
        r.Stroke(3f, Mustard, ArtShapes.Place(ArtShapes.Arc(new Vector2(40, 38), 29, 23, 15, 165, 20), new Vector2(40, 38), -4f));
        foreach (var (x, y, s) in new[] { (26f, 48f, 4f), (46f, 56f, 5f), (56f, 45f, 3f), (36f, 60f, 3f) })
            r.Ellipse(new Vector2(x, y), s, s * 0.7f, CrustDark.WithAlpha(0.35f));
        r.Circle(new Vector2(32, 42), 2.2f, KitchenPalette.Onion);
        r.Circle(new Vector2(52, 52), 2.2f, KitchenPalette.Onion);
        Scallions(r, [new(40, 46), new(60, 42), new(28, 54), new(50, 62)]);
        return r.Shine(new Vector2(28, 44), 7, 2.5f, 20f, 0.5f);
    }

    public static VectorRecipe SpicyShrimp()
    {
        var r = Canvas();
        r.Shape(Lantern, O, ArtShapes.Blob(new Vector2(40, 50), 33, 2.5f, 7, 20f, 48, 0.55f));
        r.Ellipse(new Vector2(30, 56), 12, 3.5f, TomatoLight.WithAlpha(0.5f), rotation: 8f);
        // Chilies and mushrooms go down before the shrimp, so the shrimp lie on top wherever they
        // meet.
        DriedChili(r, new Vector2(14, 44), 20f);
        DriedChili(r, new Vector2(60, 58), -30f);
        DriedChili(r, new Vector2(52, 30), 70f);
        PreppedIngredientArt.MushroomSlice(r, new Vector2(64, 42), 8, 20f);
        PreppedIngredientArt.MushroomSlice(r, new Vector2(20, 58), 8, -15f);
        ShrimpDrawing.Draw(r, new Vector2(28, 40), 0.62f, -25f, cooked: true);
        ShrimpDrawing.Draw(r, new Vector2(50, 44), 0.62f, 35f, cooked: true);
        ShrimpDrawing.Draw(r, new Vector2(38, 56), 0.55f, 100f, cooked: true);
        // The seed's angle comes from its x position, 170 degrees for x 34 and 220 for x 44, which
        // scatters the directions without another number in the list.
        foreach (var (x, y) in new[] { (34f, 30f), (44f, 34f), (24f, 52f), (56f, 52f), (46f, 62f) })
            r.Ellipse(new Vector2(x, y), 1.6f, 1f, Sesame, rotation: x * 5);
        Scallions(r, [new(40, 42), new(30, 60), new(60, 36)]);
        return r;
    }

    public static VectorRecipe GardenSalad()
    {
        var r = Canvas();
        // This is the dark inside of the bowl, seen behind the salad. The leaves and slices go on
        // it next, and the bowl's front, from y 47 down, then covers their lower parts.
        r.Oval(new Vector2(40, 46), 35, 9, WoodDark, O);
        PreppedIngredientArt.TornLeaf(r, new Vector2(22, 38), 12, Leaf, 0f);
        PreppedIngredientArt.TornLeaf(r, new Vector2(56, 37), 12, Leaf, 60f);
        PreppedIngredientArt.TornLeaf(r, new Vector2(40, 32), 14, LeafLight, 120f);
        PreppedIngredientArt.TomatoSlice(r, new Vector2(28, 30), 8, 1.8f);
        PreppedIngredientArt.TomatoSlice(r, new Vector2(53, 28), 7.5f, 1.8f);
        PreppedIngredientArt.OnionRing(r, new Vector2(42, 40), 7, 1.6f);
        PreppedIngredientArt.TornLeaf(r, new Vector2(30, 44), 9, LeafLight, 200f);
        r.Box(16, 40, 8, 8, 1.5f, KitchenPalette.Cheese, 1.8f, 15f);
        r.Box(57, 40, 8, 8, 1.5f, KitchenPalette.Cheese, 1.8f, -10f);
        r.Box(45, 44, 7, 7, 1.5f, CheeseLight, 1.8f, 30f);
        r.Shape(Wood, O, ArtShapes.Bowl(new Vector2(40, 47), 35, 27));
        r.Stroke(3.5f, WoodLight, ArtShapes.Arc(new Vector2(40, 47), 33, 6.5f, 10, 170, 20));
        // The two grain lines use narrower angle ranges the lower they lie, 30 to 150 and then 55
        // to 125, because the bowl narrows towards its foot.
        r.Stroke(1.8f, WoodDark, ArtShapes.Arc(new Vector2(40, 47), 30, 16, 30, 150, 16));
        r.Stroke(1.8f, WoodDark, ArtShapes.Arc(new Vector2(40, 47), 22, 22, 55, 125, 12));
        return r.Shine(new Vector2(24, 58), 6, 2.5f, 30f, 0.3f);
    }

    public static VectorRecipe SupremeSausage()
    {
        var r = Canvas();
        // The stick runs the whole diagonal and the sausage then covers its middle, leaving the
        // two ends showing.
        r.Line(new Vector2(6, 76), new Vector2(66, 16), 6f, Ink);
        r.Line(new Vector2(6, 76), new Vector2(66, 16), 3.5f, WoodLight);
        r.Box(10, 29, 60, 22, 11, Sausage, O, -45f);
        var axis = new Vector2(40, 40);
        for (var k = -2; k <= 2; k++)
        {
            // Equal steps right and up follow the sausage's -45 degree tilt, giving centres from
            // (23, 57) through (40, 40) to (57, 23). The cuts run the other diagonal, so they
            // cross the sausage squarely.
            var at = axis + new Vector2(k * 8.5f, -k * 8.5f);
            r.Line(at + new Vector2(-4, -4), at + new Vector2(4, 4), 2.6f, SausageDark);
        }
        // Both ends satisfy x + y = 80, the line through the sausage's middle, so the wave swings
        // evenly about its length. The points are shared by the dark edge and the lighter cheese
        // over it.
        var drizzle = ArtShapes.Wave(new Vector2(19, 61), new Vector2(61, 19), 5f, 4.5f, 40);
        r.Stroke(5.2f, CheeseDark, drizzle);
        r.Stroke(3.2f, CheeseLight, drizzle);
        PreppedIngredientArt.MushroomSlice(r, new Vector2(30, 42), 6.5f, -30f, 1.4f);
        PreppedIngredientArt.MushroomSlice(r, new Vector2(50, 24), 6.5f, 20f, 1.4f);
        PreppedIngredientArt.ChiliRing(r, new Vector2(40, 34), 3.5f, 1.2f);
        PreppedIngredientArt.ChiliRing(r, new Vector2(24, 56), 3.5f, 1.2f);
        PreppedIngredientArt.ChiliRing(r, new Vector2(56, 36), 3f, 1.2f);
        return r.Shine(new Vector2(34, 36), 12, 2f, -45f, 0.35f);
    }

    // Shared pieces ----------------------------------------------------------------------------------

    private static void BunCrown(VectorRecipe r, Vector2 baseCenter, float radiusX, float height)
    {
        r.Shape(Crust, O, ArtShapes.Dome(baseCenter, radiusX, height));
        r.Stroke(2.2f, CrustDark.WithAlpha(0.55f), ArtShapes.Arc(baseCenter, radiusX - 3, 3.5f, 15, 165, 12));
        var top = baseCenter.Y - height;
        IngredientArt.Seeds(r,
        [
            new(baseCenter.X - 16, top + 12), new(baseCenter.X - 4, top + 7), new(baseCenter.X + 9, top + 9), new(baseCenter.X + 20, top + 15),
            new(baseCenter.X - 10, top + 18), new(baseCenter.X + 3, top + 16), new(baseCenter.X - 23, top + 20), new(baseCenter.X + 14, top + 21),
        ]);
        r.Shine(new Vector2(baseCenter.X - 14, top + 8), 8, 3.5f, -25f);
    }

    private static void LettuceFrill(VectorRecipe r, float x0, float x1, float y)
    {
        var top = ArtShapes.Wave(new Vector2(x0, y), new Vector2(x1, y), 2.2f, 7, 42);
        // Runs from right to left so that joining it to the top edge makes one closed loop. Drawn
        // left to right, it would make the outline cross itself. It also reaches 1 unit further
        // out at both ends.
        var bottom = ArtShapes.Wave(new Vector2(x1 + 1, y + 6), new Vector2(x0 - 1, y + 6), 3f, 8, 42);
        r.Shape(LeafLight, 2.4f, [.. top, .. bottom]);
    }

    /// <summary>
    /// Returns two points per tooth plus one, so the line starts and ends at yTop, with even points
    /// up and odd points down. Seven teeth from 11 to 69 give 15 points about 4.14 apart. There
    /// must be at least one tooth: with zero, the single point's x is 0 divided by 0, which is not
    /// a number.
    /// </summary>
    private static Vector2[] Zigzag(float x0, float x1, float yTop, float yBottom, int teeth)
    {
        var points = new Vector2[teeth * 2 + 1];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(x0 + (x1 - x0) * i / (points.Length - 1f), i % 2 == 0 ? yTop : yBottom);
        return points;
    }

    private static void TomatoWedge(VectorRecipe r, Vector2 center, float radius, float startDegrees)
    {
        // An inner radius of 0 turns the ring into a half disc. The flesh begins 15 degrees later,
        // ends 15 degrees earlier and reaches 0.62 of the radius, which leaves a border of skin: a
        // start of 200 gives skin from 200 to 380 and flesh from 215 to 365.
        r.Ring(center, 0, radius, startDegrees, startDegrees + 180, KitchenPalette.Tomato, Ink, 2f);
        r.Ring(center, 0, radius * 0.62f, startDegrees + 15, startDegrees + 165, TomatoFlesh);
    }

    /// <summary>
    /// Colours alternate by position in the array, light green first, so inserting a point swaps
    /// the colours of those after it. An empty array draws nothing, and null throws.
    /// </summary>
    internal static void Scallions(VectorRecipe r, Vector2[] at)
    {
        for (var i = 0; i < at.Length; i++)
            r.Ring(at[i], 1.2f, 2.8f, 0, 360, i % 2 == 0 ? LeafLight : Leaf);
    }

    private static void Chopstick(VectorRecipe r, Vector2 from, Vector2 to)
    {
        // The wider ink line must come first; the wood over it leaves 1 unit of outline on both
        // sides.
        r.Line(from, to, 5f, Ink);
        r.Line(from, to, 3f, WoodLight);
    }

    private static void DriedChili(VectorRecipe r, Vector2 at, float degrees)
    {
        // The spine is a shallow curve about the origin, turned and then moved to its place, so
        // the angle does not shift the chili's position.
        var spine = ArtShapes.Place(ArtShapes.Curve(new Vector2(-8, 0), new Vector2(0, 3), new Vector2(9, 0), 10), Vector2.Zero, degrees, 1f, at);
        r.Shape(ChiliDark, 1.8f, ArtShapes.Tapered(spine, 6, 1.5f));
        // Puts the stalk on the first spine point, the end that began at (-8, 0), where the body
        // is widest. For the chili at (14, 44) turned by 20 degrees that is about (6.5, 41.3).
        r.Circle(spine[0], 2.2f, LeafDark);
    }
}
