/*
 * Builds the backdrop recipes for three carts. Snack, Noodle and Seafood each start a new W by H
 * recipe and hand it to StreetArt and to the private helpers, which append their shapes to it. The
 * order of calls is the depth: sky first, then scenery, poles and counter, with the awning, or the
 * curtain and lanterns, last, so moving a call changes what covers what. Apart from the read-only
 * street looks nothing is shared between calls, and positions are absolute canvas coordinates with
 * y growing downwards.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>
/// The three level backgrounds, 1280 × 720: a street behind the cart (where the chef and the
/// customers stand), the cart's worktop for the stations and its front panel, under each cart's
/// own awning. Snack: a sunny afternoon, red and white stripes, butcher-block wood. Noodle: a
/// night market, indigo curtain and red lanterns, dark wood. Seafood: the seaside, blue and
/// white stripes, tiled counter.
/// </summary>
internal static class CartLayoutArt
{
    private const float W = StreetArt.Width;
    private const float H = StreetArt.Height;
    /// <summary>
    /// Outline width of the roof beam in Curtain; the smaller pieces drawn here pass 3f or less.
    /// </summary>
    private const float O = 4f;

    private static readonly StreetLook SnackStreet = new(
        Color.FromHex("#FFC98E"), Color.FromHex("#FFEBCB"),
        [Color.FromHex("#E9B58C"), Color.FromHex("#D9906C"), Color.FromHex("#EFCFA4"), Color.FromHex("#C99A7C"), Color.FromHex("#E7A98F")],
        Color.FromHex("#FFF3C4"), [Teal, KitchenPalette.Tomato, MustardDark, Plum, KitchenPalette.Sea],
        Color.FromHex("#D9C09D"), Color.FromHex("#BFA27E"), Seed: 11);

    /// <summary>
    /// Noodle also reads SkyTop from this look to cut the moon into a crescent, so a new sky colour
    /// carries over to the moon.
    /// </summary>
    private static readonly StreetLook NightStreet = new(
        Color.FromHex("#27244A"), Color.FromHex("#5A4C7A"),
        [Color.FromHex("#4D4268"), Color.FromHex("#5E4C6F"), Color.FromHex("#433B5E"), Color.FromHex("#6A5270")],
        Color.FromHex("#FFD77A"), [Lantern, Teal, MustardDark, Plum],
        Color.FromHex("#6F6280"), Color.FromHex("#584B6B"), Seed: 23);

    /// <summary>
    /// Seafood gives this look to Sky and, through Boardwalk, to Pavement, but draws SeaView where
    /// the other two carts have shopfronts.
    /// </summary>
    private static readonly StreetLook SeasideStreet = new(
        Color.FromHex("#8FD2F0"), Color.FromHex("#D2F0FA"),
        [Paper], Paper, [KitchenPalette.Sea], Color.FromHex("#E0B987"), Color.FromHex("#B98E5E"), Seed: 5);

    public static VectorRecipe Snack()
    {
        var r = new VectorRecipe(W, H);
        StreetArt.Sky(r, SnackStreet);
        // The wide pale disc goes down before the bright one, which leaves 24 pixels of it (80 -
        // 56) as a glow around the sun.
        r.Circle(new Vector2(1010, 150), 80, Color.FromHex("#FFF2CF").WithAlpha(0.8f));
        r.Circle(new Vector2(1010, 150), 56, Color.FromHex("#FFF7E0"));
        Clouds(r, [new(220, 130), new(760, 110)], White.WithAlpha(0.7f));
        StreetArt.Shopfronts(r, SnackStreet, 302);
        StreetArt.Pavement(r, SnackStreet, 296);
        StreetArt.Lamp(r, new Vector2(330, 312), 150, MustardLight);
        StreetArt.Lamp(r, new Vector2(950, 312), 150, MustardLight);
        StreetArt.Plant(r, new Vector2(130, 314), KitchenPalette.Tomato);
        StreetArt.Plant(r, new Vector2(640, 314), Teal);
        StreetArt.Plant(r, new Vector2(1150, 314), MustardDark);
        StreetArt.StringLights(r, 96, 16, [MustardLight, TomatoLight, Cream], 0f);
        StreetArt.Poles(r, SteelDark);
        SnackCounter(r);
        StreetArt.StripedAwning(r, KitchenPalette.Tomato, Cream);
        return r;
    }

    /// <summary>The snack cart's butcher-block worktop and red panel with burger badges.</summary>
    private static void SnackCounter(VectorRecipe r)
    {
        StreetArt.Worktop(r, WoodLight, Wood.WithAlpha(0.6f), Steel, tiles: false);
        StreetArt.FrontPanel(r, KitchenPalette.Tomato, Mustard);
        // Starting half a step in keeps the row centred: on a width of 1280 the badges land at
        // 160, 480, 800 and 1120, with 160 left at both ends.
        for (var x = 160f; x < W; x += 320f) Emblem(r, new Vector2(x, 682), Cream, Mustard);
    }

    public static VectorRecipe Noodle()
    {
        var r = new VectorRecipe(W, H);
        StreetArt.Sky(r, NightStreet);
        // Stars are scattered over an area that includes the moon, so they must come first for the
        // moon to cover them.
        Stars(r);
        r.Circle(new Vector2(1020, 170), 34, Color.FromHex("#FFF3C4"));
        // A second disc in the sky colour, shifted 16 right and 10 up, hides most of the moon and
        // leaves a crescent at its lower left. It spills past the moon's edge, so it blends in
        // only while its colour stays close to the sky behind it.
        r.Circle(new Vector2(1036, 160), 30, NightStreet.SkyTop.WithAlpha(0.95f));
        StreetArt.Shopfronts(r, NightStreet, 302);
        StreetArt.Pavement(r, NightStreet, 296);
        StreetArt.StringLights(r, 130, 30, [Lantern, MustardLight], 0.25f);
        StreetArt.Lamp(r, new Vector2(640, 312), 130, MustardLight);
        StreetArt.Poles(r, WoodDeep);
        NoodleCounter(r);
        Curtain(r);
        HangingLanterns(r);
        return r;
    }

    /// <summary>The noodle cart's dark wooden worktop and red lacquered panel with gold waves.</summary>
    private static void NoodleCounter(VectorRecipe r)
    {
        StreetArt.Worktop(r, Color.FromHex("#A8663B"), WoodDark, WoodDeep, tiles: false);
        StreetArt.FrontPanel(r, Lantern, KitchenPalette.Gold);
        Waves(r, 660, KitchenPalette.Gold.WithAlpha(0.55f));
    }

    public static VectorRecipe Seafood()
    {
        var r = new VectorRecipe(W, H);
        StreetArt.Sky(r, SeasideStreet);
        r.Circle(new Vector2(220, 150), 46, Color.FromHex("#FFF6C8"));
        Clouds(r, [new(520, 120), new(900, 150), new(1180, 110)], White.WithAlpha(0.9f));
        // The sea has to precede the boardwalk, whose railing stands in front of the water.
        SeaView(r);
        Boardwalk(r);
        StreetArt.Poles(r, SteelLight);
        SeafoodCounter(r);
        StreetArt.StripedAwning(r, KitchenPalette.Sea, Paper);
        return r;
    }

    /// <summary>The seafood cart's tiled worktop and navy panel with a rope trim, life rings and fish.</summary>
    private static void SeafoodCounter(VectorRecipe r)
    {
        StreetArt.Worktop(r, Color.FromHex("#DCEFEA"), Color.FromHex("#B5D6CE"), SteelDark, tiles: true);
        StreetArt.FrontPanel(r, SeaDark, Paper);
        Rope(r, 652);
        // Rings and fish share a step of 440 but start 220 apart, so they alternate: rings at 200,
        // 640 and 1080, fish at 420 and 860. Change both steps together or they drift into each
        // other.
        for (var x = 200f; x < W; x += 440f) LifeRing(r, new Vector2(x, 688));
        for (var x = 420f; x < W; x += 440f) CartIconArt.Fish(r, new Vector2(x, 688), 1.6f);
    }

    // Pieces of the carts -------------------------------------------------------------------------

    /// <summary>
    /// A burger stencilled on the snack cart's panel: painted flat in the trim colour, without a
    /// rim, an outline or a shadow, so it reads as decoration and never as a button.
    /// </summary>
    private static void Emblem(VectorRecipe r, Vector2 c, Color face, Color rim)
    {
        // Only this faint disc uses the face colour; the burger itself is all rim colour, and the
        // panel showing through the 2 pixel gaps between its strips is what separates the layers.
        r.Circle(c, 24, face.WithAlpha(0.16f));
        r.Fill(rim, ArtShapes.Dome(c + new Vector2(0, 1), 14, 12));
        r.RoundedRect(c.X - 15, c.Y + 3, 30, 5, 2.5f, rim);
        r.RoundedRect(c.X - 14, c.Y + 10, 28, 6, 3f, rim);
    }

    private static void Clouds(VectorRecipe r, Vector2[] at, Color color)
    {
        foreach (var c in at)
        {
            r.Circle(c, 30, color);
            r.Circle(c + new Vector2(-36, 10), 22, color);
            r.Circle(c + new Vector2(38, 8), 24, color);
            // The bar gives the three puffs one flat base. It runs from -58 to +62, the outer
            // edges of the left puff (-36 - 22) and right puff (38 + 24), and ends at +32, level
            // with their undersides, so moving a puff means resizing the bar.
            r.RoundedRect(c.X - 58, c.Y + 6, 120, 26, 13, color);
        }
    }

    private static void Stars(VectorRecipe r)
    {
        // The fixed seed gives the same sky on each call. One more draw from this generator inside
        // the loop would shift the stars that follow it.
        var random = new Random(3);
        for (var k = 0; k < 26; k++)
        {
            var at = new Vector2(random.Next(40, 1240), random.Next(110, 200));
            // The index cycles the outer radius through 4, 5 and 6, so size varies without using
            // up random numbers.
            r.Polygon(Cream.WithAlpha(0.85f), null, 0, ArtShapes.Star(at, 4 + k % 3, 1.4f, 4, 0));
        }
    }

    /// <summary>Rows of gold half-circles along the noodle cart's lacquered panel.</summary>
    private static void Waves(VectorRecipe r, float top, Color color)
    {
        // The second row starts half a step (20) in and sits 16 lower, so its arcs fall between
        // those of the first. Running to W + 20 lets the first row place an arc at 1280, half off
        // the canvas; stopping at W would end it at 1240 and leave the right edge bare.
        for (var row = 0; row < 2; row++)
            for (var x = (row % 2) * 20f; x < W + 20; x += 40f)
                r.Arc(new Vector2(x, top + 26 + row * 16), 16, 180, 360, 3f, color);
    }

    /// <summary>The noodle cart's roof beam with its indigo curtain flaps.</summary>
    private static void Curtain(VectorRecipe r)
    {
        const int flaps = 8;
        // W is a float, so this is not an integer division; 1280 / 8 gives flaps 160 wide.
        var width = W / flaps;
        for (var k = 0; k < flaps; k++)
        {
            var x = k * width;
            // Taking 4 pixels off each side leaves a gap of 8 between neighbouring flaps, through
            // which the street shows.
            r.Box(x + 4, 20, width - 8, 80, 6, k % 2 == 0 ? Indigo : IndigoLight, 3f);
            r.Ring(new Vector2(x + width / 2, 62), 11, 18, 0, 360, Cream.WithAlpha(0.9f));
            r.Line(new Vector2(x + width / 2 - 7, 62), new Vector2(x + width / 2 + 7, 62), 3f, Cream.WithAlpha(0.9f));
        }
        // The beam comes after the flaps to cover their top edge (they start at y 20, it ends at
        // 28), and reaches 4 pixels past both sides so that its end outlines fall outside the
        // canvas.
        r.Rect(-4, 4, W + 8, 24, WoodDeep, Ink, O);
        r.Line(new Vector2(0, 12), new Vector2(W, 12), 2.5f, WoodDark);
    }

    private static void HangingLanterns(VectorRecipe r)
    {
        foreach (var x in new[] { 80f, 1200f })
        {
            // The faint halo is wider than the lantern (50 against 30) and is drawn first, so it
            // reads as light around it.
            r.Circle(new Vector2(x, 190), 50, Lantern.WithAlpha(0.18f));
            CartIconArt.Lanterns(r, [new Vector2(x, 190)], 30);
        }
    }

    private static void SeaView(VectorRecipe r)
    {
        r.Rect(0, 196, W, 110, KitchenPalette.Sea);
        r.Rect(0, 196, W, 6, SeaLight);
        for (var row = 0; row < 4; row++)
        {
            var y = 214 + row * 22f;
            // Each row begins 30 further right and shifts its phase by 70, which keeps the crests
            // of the four rows from lining up.
            r.Stroke(3f, SeaLight.WithAlpha(0.7f), ArtShapes.Wave(new Vector2(-20 + row * 30, y), new Vector2(W + 20, y), 3f, 18, 180, row * 70));
        }
        Sailboat(r, new Vector2(420, 200), 1f);
        Sailboat(r, new Vector2(760, 206), 0.7f);
        Lighthouse(r, new Vector2(1080, 240));
        foreach (var (x, y) in new[] { (600f, 130f), (640f, 150f), (300f, 100f) })
            r.Stroke(3f, Ink, [new(x - 12, y - 4), new(x, y + 2), new(x + 12, y - 4)]);
    }

    /// <summary>
    /// Offsets are multiplied by s, so the boat shrinks towards its waterline point, while the 3f
    /// outlines keep their width at each scale.
    /// </summary>
    private static void Sailboat(VectorRecipe r, Vector2 waterline, float s)
    {
        r.Shape(Paper, 3f, [waterline + new Vector2(2, -8) * s, waterline + new Vector2(2, -70) * s, waterline + new Vector2(40, -8) * s]);
        r.Shape(KitchenPalette.Tomato, 3f, [waterline + new Vector2(-4, -12) * s, waterline + new Vector2(-4, -56) * s, waterline + new Vector2(-30, -12) * s]);
        r.Shape(WoodDark, 3f, [waterline + new Vector2(-40, -8) * s, waterline + new Vector2(48, -8) * s, waterline + new Vector2(36, 6) * s, waterline + new Vector2(-30, 6) * s]);
    }

    private static void Lighthouse(VectorRecipe r, Vector2 foot)
    {
        r.Shape(Iron, 3f, ArtShapes.Dome(foot + new Vector2(0, 10), 90, 34));
        Vector2[] tower = [foot + new Vector2(-22, -4), foot + new Vector2(-14, -130), foot + new Vector2(14, -130), foot + new Vector2(22, -4)];
        r.Shape(Paper, 3f, tower);
        for (var k = 0; k < 3; k++)
        {
            var y0 = -20 - k * 40f;
            // Follows the tower's taper from a half width of 22 at the foot to 14 at a height of
            // 130. For k = 0 the stripe spans heights 28 to 44, giving 22 - 8 * 28 / 130 = 20.3
            // below and 19.3 above. New tower corners need new numbers here.
            var inset = 22 - 8 * (-(y0 - 8) / 130f);
            var inset2 = 22 - 8 * (-(y0 - 24) / 130f);
            r.Fill(KitchenPalette.Tomato, [foot + new Vector2(-inset, y0 - 8), foot + new Vector2(-inset2, y0 - 24), foot + new Vector2(inset2, y0 - 24), foot + new Vector2(inset, y0 - 8)]);
        }
        r.Box(foot.X - 18, foot.Y - 152, 36, 24, 4, MustardLight, 3f);
        r.Shape(KitchenPalette.Tomato, 3f, [foot + new Vector2(-22, -152), foot + new Vector2(0, -172), foot + new Vector2(22, -152)]);
    }

    private static void Boardwalk(VectorRecipe r)
    {
        StreetArt.Pavement(r, SeasideStreet, 300);
        r.Rect(0, 262, W, 8, WoodLight, Ink, 3f);
        r.Rect(0, 284, W, 6, WoodLight, Ink, 3f);
        // Posts come after the two rails so that they stand in front of them, and they rise 8
        // pixels above the upper rail.
        for (var x = 30f; x < W; x += 90f) r.Rect(x, 254, 10, 48, Wood, Ink, 3f);
    }

    private static void Rope(VectorRecipe r, float y)
    {
        // Strands are 18 wide on a step of 14, so each overlaps the last like twisted cord. The
        // test on 28 alternates the two colours and works because x holds whole numbers; a
        // fractional step would break it.
        for (var x = 0f; x < W; x += 14f)
            r.Ellipse(new Vector2(x, y + 4), 9, 5, x % 28 == 0 ? Crust : CrustDark, Ink, 1.6f, 30f);
    }

    private static void LifeRing(VectorRecipe r, Vector2 c)
    {
        r.Ring(c, 14, 26, 0, 360, Paper, Ink, 3f);
        // Each red band covers 40 degrees of a quarter turn (20 to 60, 110 to 150 and so on),
        // leaving 50 degrees of white between bands.
        for (var k = 0; k < 4; k++) r.Ring(c, 14, 26, k * 90 + 20, k * 90 + 60, KitchenPalette.Tomato);
        // The bands cover the inner half of the first outline, so the ring is traced again without
        // a fill.
        r.Ring(c, 14, 26, 0, 360, null, Ink, 3f);
    }
}
