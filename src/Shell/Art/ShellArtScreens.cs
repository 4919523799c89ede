/*
 * Draws the shell's large pictures as vector recipes, each in its own fixed units except the
 * backdrop, which scales with the size it is given. Y grows downwards and later steps paint over
 * earlier ones, so the order of calls is the depth order: shadow, body, details, highlights. The
 * two game cards start from the same CardFrame and add their scene and name to the recipe it
 * returns. Private helpers such as Hills, Dragon and Hero add to the caller's recipe and return
 * nothing. No state is kept, so a drawing depends only on its arguments and the palette.
 */
using Runtime.Rendering;
using static Shell.Art.ShellPalette;

namespace Shell.Art;

/// <summary>The shell's big pictures: the evening backdrops, the two game cards, the studio mark, gifts and coins.</summary>
internal static class ShellArtScreens
{
    /// <summary>
    /// Outline width shared by the main shapes; small details pass their own thinner value.
    /// </summary>
    private const float O = 3f;

    /// <summary>An evening sky in bands, a low sun, and rolling hills: the ground of every shell screen.</summary>
    public static VectorRecipe Evening(float width, float height, bool town)
    {
        // Bands, stars, hills and meadow are mostly fractions of the size, while star radii,
        // clouds and houses have fixed sizes and do not grow with it.
        var r = new VectorRecipe(width, height);
        Color[] bands = [SkyTop, Blend(SkyTop, SkyMid, 0.5f), SkyMid, Blend(SkyMid, SkyLow, 0.5f), SkyLow, SkyGlow];
        r.Rect(0, 0, width, height, bands[^1]);
        // Six bands share the top 62 % of the picture: at height 720 each is 74.4 high. Below them
        // the full-size SkyGlow rectangle shows until the hills cover it.
        var band = height * 0.62f / bands.Length;
        // Each band is one unit taller than its step, so it overlaps the next and no seam shows
        // between them.
        for (var i = 0; i < bands.Length; i++) r.Rect(0, i * band, width, band + 1, bands[i]);
        r.Circle(new Vector2(width * 0.72f, height * 0.56f), height * 0.16f, SkyGlow.WithAlpha(0.6f));
        r.Circle(new Vector2(width * 0.72f, height * 0.56f), height * 0.11f, Color.FromHex("#FFF1C9"));
        // Multiplying and taking the remainder scatters the stars without a random source, so each
        // run draws the same sky. For s = 1 and 1280 by 720, x is 40/97 of the width, about 528,
        // and y is 18/43 of the top 30 %, about 90, plus 10. Both divisors are primes above 18, so
        // no two stars share a column or a row.
        for (var s = 0; s < 18; s++)
        {
            var x = (s * 137 % 97) / 97f * width;
            var y = (s * 61 % 43) / 43f * height * 0.3f;
            r.Fill(White.WithAlpha(0.55f), ArtShapes.Star(new Vector2(x, y + 10), 4 + s % 3, 1.6f, 4));
        }
        Cloud(r, new Vector2(width * 0.18f, height * 0.2f), 1f);
        Cloud(r, new Vector2(width * 0.55f, height * 0.12f), 0.7f);
        Cloud(r, new Vector2(width * 0.88f, height * 0.26f), 0.85f);
        // The ridges go from far to near. The town comes after the far ridge and before the middle
        // one, so the middle ridge hides whatever part of the houses it overlaps.
        Hills(r, width, height * 0.6f, height * 0.12f, HillFar, 2.2f, 10f);
        if (town) Town(r, width, height * 0.68f);
        Hills(r, width, height * 0.72f, height * 0.1f, HillMid, 1.6f, 80f);
        Hills(r, width, height * 0.84f, height * 0.07f, MeadowDark, 2.7f, 30f);
        r.Rect(0, height * 0.9f, width, height * 0.1f + 1, Meadow);
        return r;
    }

    /// <summary>
    /// Moves each channel from a to b by the fraction t and sets alpha to 1 whatever the inputs
    /// hold. At t = 0.5 a red of 91 and one of 192 meet at 141.5 on the 255 scale. t is not
    /// clamped; callers pass 0.5.
    /// </summary>
    private static Color Blend(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, 1f);

    /// <summary>
    /// Two translucent puffs, the smaller one shifted up and to the right; offset and radii all
    /// follow the scale, so the cloud keeps its shape.
    /// </summary>
    private static void Cloud(VectorRecipe r, Vector2 at, float scale)
    {
        r.Fill(White.WithAlpha(0.28f), ArtShapes.Blob(at, 58 * scale, 9 * scale, 5, squashY: 0.45f));
        r.Fill(White.WithAlpha(0.4f), ArtShapes.Blob(at + new Vector2(20, -8) * scale, 34 * scale, 6 * scale, 4, squashY: 0.55f));
    }

    private static void Hills(VectorRecipe r, float width, float baseY, float amplitude, Color color, float waves, float phase)
    {
        // The wave starts and ends 10 units outside the picture, and the polygon closes 600 units
        // below its base line. The side and bottom edges therefore stay out of view; the highest
        // ridge, at 60 % of the height, allows pictures up to 1500 high.
        var top = ArtShapes.Wave(new Vector2(-10, baseY), new Vector2(width + 10, baseY), amplitude, waves, 48, phase);
        r.Fill(color, [.. top, new Vector2(width + 10, baseY + 600), new Vector2(-10, baseY + 600)]);
    }

    private static void Town(VectorRecipe r, float width, float groundY)
    {
        for (var i = 0; i < 14; i++)
        {
            // Remainders vary the houses in a repeatable way: widths run from 40 to 69 and heights
            // from 50 to 119. House 1 is 47 wide and 103 high, and on a 1280 backdrop it starts at
            // x = 91.4 + 13, about 104.
            var w = 40 + i * 37 % 30;
            var h = 50 + i * 53 % 70;
            var x = i * width / 14f + i * 13 % 20;
            // The wall goes 40 units below the ground line, which leaves a foot for the nearer
            // hill to cover.
            r.Rect(x, groundY - h, w, h + 40, Color.FromHex("#5E3F6E"));
            // Every third house gets a roof that overhangs the wall by 4 units on both sides.
            if (i % 3 == 0) r.Triangle(new Vector2(x - 4, groundY - h), new Vector2(x + w / 2f, groundY - h - 26), new Vector2(x + w + 4, groundY - h), Color.FromHex("#5E3F6E"));
            // Even houses light the first and third window, odd ones the middle. The offsets are
            // 8, 19 and 30, so the last window ends at 38, inside even the narrowest wall of 40.
            for (var k = 0; k < 3; k++)
                if ((i + k) % 2 == 0) r.Rect(x + 8 + k * 11 % (w - 14), groundY - h + 14 + k * 18, 8, 10, MustardLight.WithAlpha(0.85f));
        }
    }

    /// <summary>The health notice's card: a paper scroll with wooden rods.</summary>
    public static VectorRecipe HealthScroll()
    {
        var r = new VectorRecipe(940, 500);
        r.RoundedRect(44, 40, 860, 444, 18, Shade);
        r.Box(36, 30, 868, 440, 14, Paper, O);
        r.RoundedRect(56, 50, 828, 400, 10, null, CreamShade, 3f);
        // The rods come after the paper so that they cover its top and bottom edges, at 30 and
        // 470. The knobs sit at half the rod's height, 17 below its top.
        foreach (var y in new[] { 14f, 452f })
        {
            r.Box(10, y, 920, 34, 17, Wood, O);
            r.RoundedRect(24, y + 6, 892, 8, 4, White.WithAlpha(0.3f));
            r.Disc(new Vector2(16, y + 17), 15, WoodDark, O);
            r.Disc(new Vector2(924, y + 17), 15, WoodDark, O);
        }
        r.Fill(Go.WithAlpha(0.18f), ArtShapes.Blob(new Vector2(110, 120), 40, 5, 5));
        r.Fill(Mustard.WithAlpha(0.2f), ArtShapes.Blob(new Vector2(830, 380), 46, 6, 6));
        return r;
    }

    /// <summary>The kitchen game's card: a striped food cart under a lantern string at dusk.</summary>
    public static VectorRecipe ZalloCard()
    {
        var r = CardFrame(Tomato, TomatoDark, Color.FromHex("#FFD9A0"));
        // Lantern string.
        r.Stroke(2.5f, Ink, [.. ArtShapes.Curve(new Vector2(30, 60), new Vector2(220, 110), new Vector2(410, 60))]);
        for (var k = 0; k < 6; k++)
        {
            // Reads points 2, 4 up to 12 of the same curve that was stroked as the string, so the
            // curve must yield at least 13 points and both calls must keep the same control
            // points. The lantern's centre is 14 lower, equal to its half height, so its top
            // touches the string.
            var at = ArtShapes.Curve(new Vector2(30, 60), new Vector2(220, 110), new Vector2(410, 60))[2 + k * 2];
            r.Oval(at + new Vector2(0, 14), 11, 14, k % 2 == 0 ? Tomato : Mustard, 2.5f);
        }
        // Cart body, awning and wheels.
        r.Ground(new Vector2(220, 402), 170, 16);
        r.Box(70, 240, 300, 140, 16, Cream, O);
        r.Box(70, 300, 300, 80, 12, Teal, O);
        for (var k = 0; k < 5; k++) r.RoundedRect(88 + k * 58, 318, 40, 8, 4, White.WithAlpha(0.35f));
        r.Box(64, 150, 312, 26, 10, Wood, O);
        // Eight stripes of 39 units span exactly the 312 of the beam above.
        var stripe = 312f / 8f;
        for (var k = 0; k < 8; k++)
        {
            var x = 64 + k * stripe;
            // The outline runs along the top and down the right side, then the half-ellipse
            // returns from right to left, giving the scalloped hem. The arc must start at the
            // right end or the outline would cross itself.
            r.Shape(k % 2 == 0 ? Tomato : Cream, 2.5f, [new(x, 176), new(x + stripe, 176), new(x + stripe, 200), .. ArtShapes.Arc(new Vector2(x + stripe / 2, 200), stripe / 2, 12, 0, 180, 8), new(x, 200)]);
        }
        r.Box(84, 200, 10, 44, 3, WoodDark, 2f);
        r.Box(346, 200, 10, 44, 3, WoodDark, 2f);
        // Food on the counter: a burger and a steaming bowl.
        r.Shape(Color.FromHex("#E39A48"), O, [.. ArtShapes.Dome(new Vector2(170, 226), 40, 28)]);
        r.Box(128, 226, 84, 12, 6, Color.FromHex("#7A4A2E"), 2.5f);
        r.Box(130, 236, 80, 10, 5, Go, 2f);
        r.Shape(White, O, [.. ArtShapes.Bowl(new Vector2(280, 214), 42, 30)]);
        // Shares the bowl's centre and half width, so the filling meets the rim.
        r.Oval(new Vector2(280, 214), 42, 8, Mustard, 2.5f);
        foreach (var x in new[] { 266f, 282f, 298f })
            r.Stroke(4f, White.WithAlpha(0.75f), [.. ArtShapes.Wave(new Vector2(x, 200), new Vector2(x, 160), 5, 1.5f, 12)]);
        foreach (var x in new[] { 130f, 310f })
        {
            // Tyre, rim and hub share one centre and must be painted from largest to smallest.
            r.Disc(new Vector2(x, 384), 26, Ink, 0f);
            r.Disc(new Vector2(x, 384), 20, Steel, 2.5f);
            r.Disc(new Vector2(x, 384), 6, SteelDark, 0f);
        }
        r.Word("ZALLO", new Vector2(220, 444), 44, 8f, Mustard, Ink);
        return r;
    }

    /// <summary>The sword game's card: a little hero on a cliff top, sword swung high, a dragon gliding past the moon.</summary>
    public static VectorRecipe VornCard()
    {
        var r = CardFrame(Sea, SeaDark, Color.FromHex("#BFD9F2"));
        // Repeats the bottom edge and corner radius of the frame's inner field, so the haze stays
        // within its rounded corners.
        r.RoundedRect(20, 250, 396, 166, 22, Color.FromHex("#D6E6F5"));
        r.Disc(new Vector2(322, 92), 38, Color.FromHex("#FFF6D8"), 0f);
        // The halo is painted over the moon, but in the same colour, so only the ring outside
        // radius 38 changes.
        r.Disc(new Vector2(322, 92), 50, Color.FromHex("#FFF6D8").WithAlpha(0.35f), 0f);
        foreach (var at in new[] { new Vector2(70, 60), new Vector2(120, 44), new Vector2(380, 160), new Vector2(260, 54), new Vector2(200, 150) })
            r.Fill(White.WithAlpha(0.8f), ArtShapes.Star(at, 6, 2.2f, 4));
        Dragon(r, new Vector2(150, 112));
        // Far peaks, then the side cliffs, then the hero's cliff in front.
        r.Fill(Color.FromHex("#9DB4D6"), [new(20, 330), new(80, 250), new(130, 300), new(190, 230), new(250, 300), new(320, 240), new(416, 320), new(416, 416), new(20, 416)]);
        // The cliffs reach past the inner field, which ends at 416, and so overlap the frame on
        // purpose of depth; the name is written after them and stays on top.
        r.Shape(Color.FromHex("#5B6E96"), O, [new(18, 436), new(18, 318), new(64, 300), new(112, 326), new(124, 436)]);
        r.Shape(Color.FromHex("#5B6E96"), O, [new(318, 436), new(330, 340), new(376, 318), new(418, 336), new(418, 436)]);
        r.Shape(Color.FromHex("#7F93BC"), O, [new(136, 440), new(150, 300), new(172, 262), new(236, 248), new(288, 268), new(300, 330), new(312, 440)]);
        r.Stroke(3f, Color.FromHex("#5B6E96"), [new(170, 320), new(210, 312), new(236, 330)]);
        r.Stroke(3f, Color.FromHex("#5B6E96"), [new(250, 372), new(286, 362)]);
        r.Stroke(3f, Color.FromHex("#5B6E96"), [new(160, 390), new(196, 398)]);
        r.Shape(Meadow, 2.5f, [new(168, 266), new(236, 250), new(288, 270), new(280, 282), new(250, 272), new(214, 280), new(176, 278)]);
        Hero(r, new Vector2(226, 250));
        r.Word("VORN", new Vector2(220, 444), 44, 8f, Cream, Ink);
        return r;
    }

    /// <summary>
    /// All points are offsets from one anchor, so the dragon moves as a whole. It is a single flat
    /// colour, which lets wings, body, tail and neck overlap without visible joins; only the eye
    /// differs.
    /// </summary>
    private static void Dragon(VectorRecipe r, Vector2 at)
    {
        var body = Color.FromHex("#3A4B7A");
        r.Fill(body, [at + new Vector2(-10, 0), at + new Vector2(-40, -48), at + new Vector2(20, -14)]);
        r.Fill(body, [at + new Vector2(10, 2), at + new Vector2(52, -42), at + new Vector2(40, 6)]);
        r.Ellipse(at + new Vector2(10, 6), 36, 12, body, rotation: -8f);
        r.Fill(body, ArtShapes.Tapered([at + new Vector2(-22, 10), at + new Vector2(-52, 18), at + new Vector2(-78, 8)], 12f, 2f));
        r.Fill(body, ArtShapes.Tapered([at + new Vector2(38, 0), at + new Vector2(56, -10), at + new Vector2(68, -6)], 12f, 8f));
        r.Ellipse(at + new Vector2(72, -8), 12, 8, body);
        r.Disc(at + new Vector2(76, -10), 2f, MustardLight, 0f);
    }

    private static void Hero(VectorRecipe r, Vector2 feet)
    {
        r.Ground(feet + new Vector2(0, 4), 30, 6);
        // The legs are drawn before the body, which hides their upper ends: they start 18 above
        // the feet, while the round body reaches down to 12 above them.
        r.Stroke(8f, Ink, [feet + new Vector2(-10, -18), feet + new Vector2(-12, 0)]);
        r.Stroke(8f, Ink, [feet + new Vector2(10, -18), feet + new Vector2(12, 0)]);
        var body = feet + new Vector2(0, -40);
        r.Disc(body, 28, Tomato, O);
        r.Shine(body + new Vector2(-12, -10), 8, 5);
        r.Shape(Steel, O, [.. ArtShapes.Dome(body + new Vector2(0, -10), 26, 24)]);
        r.Line(body + new Vector2(-26, -10), body + new Vector2(26, -10), 3f, Ink);
        r.Disc(body + new Vector2(8, 2), 4f, Ink, 0f);
        r.Disc(body + new Vector2(18, 2), 4f, Ink, 0f);
        var pivot = body + new Vector2(24, 8);
        // The blade is laid out along the x axis and turned by -58 degrees about its hilt, which
        // points it up and to the right. Its tip, 172 units out, lands about 91 right of and 146
        // above the pivot.
        var blade = ArtShapes.Place([new(0, -7), new(150, -9), new(172, 0), new(150, 9), new(0, 7)], Vector2.Zero, -58f, 1f, pivot);
        r.Shape(Steel, O, blade);
        // This highlight is written as already turned offsets: 70 across and 112 up is a slope of
        // 58 degrees. Changing the blade's angle means recomputing it, and the guard's offset
        // below too.
        r.Stroke(2.5f, White.WithAlpha(0.85f), [pivot + new Vector2(12, -16), pivot + new Vector2(82, -128)]);
        r.Shape(Mustard, 2.5f, ArtShapes.Place([new(-5, -18), new(5, -18), new(5, 18), new(-5, 18)], Vector2.Zero, -58f, 1f, pivot + new Vector2(6, -8)));
        r.Disc(pivot, 7, MustardDark, 2.5f);
    }

    private static VectorRecipe CardFrame(Color face, Color edge, Color inner)
    {
        // The edge is 10 units taller than the face, which leaves a visible lip at the bottom. The
        // inner field ends at 416, and the strip beneath it is where both cards write their names.
        // The splash embeds both cards by their centres, so a new canvas size also shifts their
        // margins there.
        var r = new VectorRecipe(440, 490);
        r.RoundedRect(10, 16, 426, 470, 34, Shade);
        r.Box(4, 4, 428, 468, 32, edge, O);
        r.Box(4, 4, 428, 458, 32, face, O);
        r.RoundedRect(20, 20, 396, 396, 22, inner);
        r.RoundedRect(20, 20, 396, 396, 22, null, Ink, 2.5f);
        r.RoundedRect(36, 10, 360, 8, 4, White.WithAlpha(0.35f));
        return r;
    }

    /// <summary>The studio mark: a chef's hat and a little sword crossed inside a sunburst ring.</summary>
    public static VectorRecipe StudioMark()
    {
        var r = new VectorRecipe(320, 320);
        var c = new Vector2(160, 160);
        // Sixteen rays, 22.5 degrees apart and 10 degrees wide, close the full circle. The discs
        // drawn next cover them up to radius 118, leaving only the outer 32 units.
        for (var k = 0; k < 16; k++)
        {
            var a = ArtShapes.OnEllipse(c, 150, 150, k * 22.5f - 5);
            var b = ArtShapes.OnEllipse(c, 150, 150, k * 22.5f + 5);
            r.Fill(MustardLight.WithAlpha(0.55f), [c, a, b]);
        }
        r.Disc(c, 118, Tomato, 4f);
        r.Disc(c, 100, Cream, 3f);
        // Blade and guard are laid out upright and get the same turn and offset, so change both
        // calls together. The tip ends about 95 from the centre, just inside the cream disc of
        // radius 100.
        var sword = ArtShapes.Place([new(-6, -80), new(0, -96), new(6, -80), new(6, 40), new(-6, 40)], Vector2.Zero, 35f, 1f, c + new Vector2(6, 6));
        r.Shape(Steel, O, sword);
        r.Shape(Mustard, 2.5f, ArtShapes.Place([new(-26, 40), new(26, 40), new(26, 50), new(-26, 50)], Vector2.Zero, 35f, 1f, c + new Vector2(6, 6)));
        r.Shape(White, O, [.. ArtShapes.Blob(c + new Vector2(-8, -28), 44, 8, 4, squashY: 0.7f)]);
        // The band is centred at 8 left of the middle, like the puffy top, and covers the lower
        // part of that shape.
        r.Box(c.X - 44, c.Y - 10, 72, 40, 8, White, O);
        r.Stroke(3f, CreamShade, [new(c.X - 30, c.Y - 4), new(c.X - 30, c.Y + 24)]);
        r.Stroke(3f, CreamShade, [new(c.X - 8, c.Y - 4), new(c.X - 8, c.Y + 24)]);
        r.Shine(c + new Vector2(-30, -50), 14, 7);
        return r;
    }

    public static VectorRecipe Gift()
    {
        var r = new VectorRecipe(200, 200);
        r.Ground(new Vector2(100, 186), 80, 10);
        r.Box(28, 86, 144, 96, 10, Tomato, O);
        r.Box(18, 62, 164, 34, 10, Color.FromHex("#F06A5A"), O);
        // Drawn after both box and lid so that the ribbon runs unbroken from the lid's top to the
        // floor of the box.
        r.Box(88, 62, 24, 120, 4, Mustard, 2.5f);
        r.Shape(Mustard, O, [new(100, 62), new(60, 30), new(54, 52), new(70, 62)]);
        r.Shape(Mustard, O, [new(100, 62), new(140, 30), new(146, 52), new(130, 62)]);
        r.Shine(new Vector2(50, 100), 12, 6);
        foreach (var at in new[] { new Vector2(24, 30), new Vector2(176, 40), new Vector2(168, 110) })
            r.Fill(MustardLight, ArtShapes.Star(at, 10, 4, 4));
        return r;
    }

    public static VectorRecipe CoinStack()
    {
        var r = new VectorRecipe(160, 140);
        r.Ground(new Vector2(80, 128), 64, 9);
        // All dark edges go down before any light face. In a single loop, each coin's dark edge
        // would paint over the face of the coin below it. The faces lie 6 units higher, so the
        // edge shows beneath the lowest coin.
        for (var k = 0; k < 4; k++) r.Oval(new Vector2(64, 114 - k * 16), 40, 13, MustardDark, 2.5f);
        for (var k = 0; k < 4; k++) r.Oval(new Vector2(64, 108 - k * 16), 40, 13, Mustard, 2.5f);
        r.Disc(new Vector2(112, 78), 34, MustardDark, O);
        r.Disc(new Vector2(110, 74), 34, Mustard, O);
        // The null fill leaves the coin's face visible and draws only the ring.
        r.Circle(new Vector2(110, 74), 23, null, MustardDark, 3f);
        r.Shine(new Vector2(98, 60), 9, 5);
        return r;
    }
}
