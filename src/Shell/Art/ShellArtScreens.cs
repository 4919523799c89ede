/*
 * Paints each picture by adding shapes to a fresh VectorRecipe in back-to-front order, so moving a
 * call changes what covers what. ShellArt wraps the drawing methods in its sprite entries, and
 * Evening serves two of them, with and without houses. Evening builds its landscape through the
 * private helpers, which add to the recipe they are handed and return nothing. Coordinates are
 * pixels with y growing downward. Scattered details come from fixed integer arithmetic instead of
 * a random source, so a picture comes out the same each time it is drawn.
 */
using Runtime.Rendering;
using static Shell.Art.ShellPalette;

namespace Shell.Art;

/// <summary>The shell's big pictures: the evening backdrops, the studio mark, gifts and coins.</summary>
internal static class ShellArtScreens
{
    private const float O = 3f;

    /// <summary>An evening sky in bands, a low sun, and rolling hills: the ground of every shell screen.</summary>
    public static VectorRecipe Evening(float width, float height, bool town)
    {
        var r = new VectorRecipe(width, height);
        Color[] bands = [SkyTop, Blend(SkyTop, SkyMid, 0.5f), SkyMid, Blend(SkyMid, SkyLow, 0.5f), SkyLow, SkyGlow];
        // The last band's colour goes under everything first, since the bands stop at 62% of the
        // height and the sky below them would otherwise be empty.
        r.Rect(0, 0, width, height, bands[^1]);
        var band = height * 0.62f / bands.Length;
        // The extra pixel makes neighbouring bands overlap, so no seam shows at fractional edges;
        // at height 720 a band is 74.4 high.
        for (var i = 0; i < bands.Length; i++) r.Rect(0, i * band, width, band + 1, bands[i]);
        r.Circle(new Vector2(width * 0.72f, height * 0.56f), height * 0.16f, SkyGlow.WithAlpha(0.6f));
        r.Circle(new Vector2(width * 0.72f, height * 0.56f), height * 0.11f, Color.FromHex("#FFF1C9"));
        for (var s = 0; s < 18; s++)
        {
            // The integer remainder scatters the stars without a visible row: s = 1 gives 40 / 97
            // of the width, about 528 of 1280.
            var x = (s * 137 % 97) / 97f * width;
            var y = (s * 61 % 43) / 43f * height * 0.3f;
            r.Fill(White.WithAlpha(0.55f), ArtShapes.Star(new Vector2(x, y + 10), 4 + s % 3, 1.6f, 4));
        }
        Cloud(r, new Vector2(width * 0.18f, height * 0.2f), 1f);
        Cloud(r, new Vector2(width * 0.55f, height * 0.12f), 0.7f);
        Cloud(r, new Vector2(width * 0.88f, height * 0.26f), 0.85f);
        // Far to near: the houses must come after the far hills and before the middle ones, which
        // then paint over their lower parts.
        Hills(r, width, height * 0.6f, height * 0.12f, HillFar, 2.2f, 10f);
        if (town) Town(r, width, height * 0.68f);
        Hills(r, width, height * 0.72f, height * 0.1f, HillMid, 1.6f, 80f);
        Hills(r, width, height * 0.84f, height * 0.07f, MeadowDark, 2.7f, 30f);
        r.Rect(0, height * 0.9f, width, height * 0.1f + 1, Meadow);
        return r;
    }

    /// <summary>
    /// Mixes linearly from a (t = 0) to b (t = 1); the result is opaque whatever the alpha of the
    /// inputs, and t is not clamped.
    /// </summary>
    private static Color Blend(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, 1f);

    private static void Cloud(VectorRecipe r, Vector2 at, float scale)
    {
        r.Fill(White.WithAlpha(0.28f), ArtShapes.Blob(at, 58 * scale, 9 * scale, 5, squashY: 0.45f));
        r.Fill(White.WithAlpha(0.4f), ArtShapes.Blob(at + new Vector2(20, -8) * scale, 34 * scale, 6 * scale, 4, squashY: 0.55f));
    }

    private static void Hills(VectorRecipe r, float width, float baseY, float amplitude, Color color, float waves, float phase)
    {
        // The crest starts and ends 10 pixels outside the picture, which keeps the shape's side
        // edges out of view.
        var top = ArtShapes.Wave(new Vector2(-10, baseY), new Vector2(width + 10, baseY), amplitude, waves, 48, phase);
        r.Fill(color, [.. top, new Vector2(width + 10, baseY + 600), new Vector2(-10, baseY + 600)]);
    }

    private static void Town(VectorRecipe r, float width, float groundY)
    {
        for (var i = 0; i < 14; i++)
        {
            // The remainders keep widths in 40..69 and heights in 50..119; house 1 is 47 wide and
            // 103 high.
            var w = 40 + i * 37 % 30;
            var h = 50 + i * 53 % 70;
            var x = i * width / 14f + i * 13 % 20;
            // The wall runs 40 below groundY, so the lowest window, which ends 60 under the roof
            // line, still lies on a 50-high house.
            r.Rect(x, groundY - h, w, h + 40, Color.FromHex("#5E3F6E"));
            if (i % 3 == 0) r.Triangle(new Vector2(x - 4, groundY - h), new Vector2(x + w / 2f, groundY - h - 26), new Vector2(x + w + 4, groundY - h), Color.FromHex("#5E3F6E"));
            // Even houses light windows 0 and 2, odd ones only window 1. As w is at least 40, the
            // remainder never wraps and the columns stay at 8, 19 and 30.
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
        // The rods follow the paper because they cover its top edge at 30 and its bottom edge at
        // 470.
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

    /// <summary>The studio mark: a chef's hat and a little sword crossed inside a sunburst ring.</summary>
    public static VectorRecipe StudioMark()
    {
        var r = new VectorRecipe(320, 320);
        var c = new Vector2(160, 160);
        // Sixteen rays, 22.5 degrees apart and 10 wide, start at the centre; the discs drawn next
        // hide them up to radius 118, leaving only the tips.
        for (var k = 0; k < 16; k++)
        {
            var a = ArtShapes.OnEllipse(c, 150, 150, k * 22.5f - 5);
            var b = ArtShapes.OnEllipse(c, 150, 150, k * 22.5f + 5);
            r.Fill(MustardLight.WithAlpha(0.55f), [c, a, b]);
        }
        r.Disc(c, 118, Tomato, 4f);
        r.Disc(c, 100, Cream, 3f);
        var sword = ArtShapes.Place([new(-6, -80), new(0, -96), new(6, -80), new(6, 40), new(-6, 40)], Vector2.Zero, 35f, 1f, c + new Vector2(6, 6));
        r.Shape(Steel, O, sword);
        // The guard takes the same placement values as the blade, so it stays joined to the
        // blade's end at y = 40; change both together.
        r.Shape(Mustard, 2.5f, ArtShapes.Place([new(-26, 40), new(26, 40), new(26, 50), new(-26, 50)], Vector2.Zero, 35f, 1f, c + new Vector2(6, 6)));
        r.Shape(White, O, [.. ArtShapes.Blob(c + new Vector2(-8, -28), 44, 8, 4, squashY: 0.7f)]);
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
        // The ribbon comes after box and lid and runs from the lid's top at 62 to the box's bottom
        // at 182; the bow's loops mirror each other about its middle, x = 100.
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
        for (var k = 0; k < 4; k++) r.Oval(new Vector2(64, 114 - k * 16), 40, 13, MustardDark, 2.5f);
        // Each bright face sits 6 above its dark edge, which gives the coins their thickness; the
        // front coin below repeats this with an offset of (-2, -4).
        for (var k = 0; k < 4; k++) r.Oval(new Vector2(64, 108 - k * 16), 40, 13, Mustard, 2.5f);
        r.Disc(new Vector2(112, 78), 34, MustardDark, O);
        r.Disc(new Vector2(110, 74), 34, Mustard, O);
        r.Circle(new Vector2(110, 74), 23, null, MustardDark, 3f);
        r.Shine(new Vector2(98, 60), 9, 5);
        return r;
    }
}
