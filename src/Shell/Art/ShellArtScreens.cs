using Runtime.Rendering;
using static Shell.Art.ShellPalette;

namespace Shell.Art;

/// <summary>The shell's big pictures: the evening backdrops, the two game cards, the studio mark, gifts and coins.</summary>
internal static class ShellArtScreens
{
    private const float O = 3f;

    /// <summary>An evening sky in bands, a low sun, and rolling hills: the ground of every shell screen.</summary>
    public static VectorRecipe Evening(float width, float height, bool town)
    {
        var r = new VectorRecipe(width, height);
        Color[] bands = [SkyTop, Blend(SkyTop, SkyMid, 0.5f), SkyMid, Blend(SkyMid, SkyLow, 0.5f), SkyLow, SkyGlow];
        r.Rect(0, 0, width, height, bands[^1]);
        var band = height * 0.62f / bands.Length;
        for (var i = 0; i < bands.Length; i++) r.Rect(0, i * band, width, band + 1, bands[i]);
        r.Circle(new Vector2(width * 0.72f, height * 0.56f), height * 0.16f, SkyGlow.WithAlpha(0.6f));
        r.Circle(new Vector2(width * 0.72f, height * 0.56f), height * 0.11f, Color.FromHex("#FFF1C9"));
        for (var s = 0; s < 18; s++)
        {
            var x = (s * 137 % 97) / 97f * width;
            var y = (s * 61 % 43) / 43f * height * 0.3f;
            r.Fill(White.WithAlpha(0.55f), ArtShapes.Star(new Vector2(x, y + 10), 4 + s % 3, 1.6f, 4));
        }
        Cloud(r, new Vector2(width * 0.18f, height * 0.2f), 1f);
        Cloud(r, new Vector2(width * 0.55f, height * 0.12f), 0.7f);
        Cloud(r, new Vector2(width * 0.88f, height * 0.26f), 0.85f);
        Hills(r, width, height * 0.6f, height * 0.12f, HillFar, 2.2f, 10f);
        if (town) Town(r, width, height * 0.68f);
        Hills(r, width, height * 0.72f, height * 0.1f, HillMid, 1.6f, 80f);
        Hills(r, width, height * 0.84f, height * 0.07f, MeadowDark, 2.7f, 30f);
        r.Rect(0, height * 0.9f, width, height * 0.1f + 1, Meadow);
        return r;
    }

    private static Color Blend(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, 1f);

    private static void Cloud(VectorRecipe r, Vector2 at, float scale)
    {
        r.Fill(White.WithAlpha(0.28f), ArtShapes.Blob(at, 58 * scale, 9 * scale, 5, squashY: 0.45f));
        r.Fill(White.WithAlpha(0.4f), ArtShapes.Blob(at + new Vector2(20, -8) * scale, 34 * scale, 6 * scale, 4, squashY: 0.55f));
    }

    private static void Hills(VectorRecipe r, float width, float baseY, float amplitude, Color color, float waves, float phase)
    {
        var top = ArtShapes.Wave(new Vector2(-10, baseY), new Vector2(width + 10, baseY), amplitude, waves, 48, phase);
        r.Fill(color, [.. top, new Vector2(width + 10, baseY + 600), new Vector2(-10, baseY + 600)]);
    }

    private static void Town(VectorRecipe r, float width, float groundY)
    {
        for (var i = 0; i < 14; i++)
        {
            var w = 40 + i * 37 % 30;
            var h = 50 + i * 53 % 70;
            var x = i * width / 14f + i * 13 % 20;
            r.Rect(x, groundY - h, w, h + 40, Color.FromHex("#5E3F6E"));
            if (i % 3 == 0) r.Triangle(new Vector2(x - 4, groundY - h), new Vector2(x + w / 2f, groundY - h - 26), new Vector2(x + w + 4, groundY - h), Color.FromHex("#5E3F6E"));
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
            var at = ArtShapes.Curve(new Vector2(30, 60), new Vector2(220, 110), new Vector2(410, 60))[2 + k * 2];
            r.Oval(at + new Vector2(0, 14), 11, 14, k % 2 == 0 ? Tomato : Mustard, 2.5f);
        }
        // Cart body, awning and wheels.
        r.Ground(new Vector2(220, 402), 170, 16);
        r.Box(70, 240, 300, 140, 16, Cream, O);
        r.Box(70, 300, 300, 80, 12, Teal, O);
        for (var k = 0; k < 5; k++) r.RoundedRect(88 + k * 58, 318, 40, 8, 4, White.WithAlpha(0.35f));
        r.Box(64, 150, 312, 26, 10, Wood, O);
        var stripe = 312f / 8f;
        for (var k = 0; k < 8; k++)
        {
            var x = 64 + k * stripe;
            r.Shape(k % 2 == 0 ? Tomato : Cream, 2.5f, [new(x, 176), new(x + stripe, 176), new(x + stripe, 200), .. ArtShapes.Arc(new Vector2(x + stripe / 2, 200), stripe / 2, 12, 0, 180, 8), new(x, 200)]);
        }
        r.Box(84, 200, 10, 44, 3, WoodDark, 2f);
        r.Box(346, 200, 10, 44, 3, WoodDark, 2f);
        // Food on the counter: a burger and a steaming bowl.
        r.Shape(Color.FromHex("#E39A48"), O, [.. ArtShapes.Dome(new Vector2(170, 226), 40, 28)]);
        r.Box(128, 226, 84, 12, 6, Color.FromHex("#7A4A2E"), 2.5f);
        r.Box(130, 236, 80, 10, 5, Go, 2f);
        r.Shape(White, O, [.. ArtShapes.Bowl(new Vector2(280, 214), 42, 30)]);
        r.Oval(new Vector2(280, 214), 42, 8, Mustard, 2.5f);
        foreach (var x in new[] { 266f, 282f, 298f })
            r.Stroke(4f, White.WithAlpha(0.75f), [.. ArtShapes.Wave(new Vector2(x, 200), new Vector2(x, 160), 5, 1.5f, 12)]);
        foreach (var x in new[] { 130f, 310f })
        {
            r.Disc(new Vector2(x, 384), 26, Ink, 0f);
            r.Disc(new Vector2(x, 384), 20, Steel, 2.5f);
            r.Disc(new Vector2(x, 384), 6, SteelDark, 0f);
        }
        r.Word("ZALLO", new Vector2(220, 444), 44, 8f, Mustard, Ink);
        return r;
    }

    /// <summary>The sword game's card: a little hero on a cliff, sword swung high, a dragon's shadow in the moonlit sky.</summary>
    public static VectorRecipe VornCard()
    {
        var r = CardFrame(Sea, SeaDark, Color.FromHex("#BFD9F2"));
        r.Disc(new Vector2(330, 96), 40, Color.FromHex("#FFF6D8"), 0f);
        // Dragon silhouette.
        r.Fill(Color.FromHex("#3A4B7A"), [new(70, 120), new(120, 90), new(150, 110), new(190, 70), new(200, 115), new(240, 118), new(210, 135), new(150, 140), new(110, 128)]);
        // Cliffs.
        r.Shape(Color.FromHex("#6B7FA8"), O, [new(20, 440), new(20, 300), new(90, 280), new(150, 310), new(160, 440)]);
        r.Shape(Color.FromHex("#8497BD"), O, [new(150, 440), new(170, 250), new(260, 228), new(300, 260), new(312, 440)]);
        r.Shape(Color.FromHex("#5B6E96"), O, [new(300, 440), new(320, 330), new(400, 320), new(420, 440)]);
        r.Fill(Meadow, [new(170, 252), new(260, 230), new(300, 262), new(284, 268), new(200, 262)]);
        // Hero: round body, helmet, big sword on a hinge.
        var hip = new Vector2(232, 226);
        r.Ground(new Vector2(232, 240), 30, 6);
        r.Stroke(7f, Ink, [hip + new Vector2(-8, 0), hip + new Vector2(-10, 14)]);
        r.Stroke(7f, Ink, [hip + new Vector2(8, 0), hip + new Vector2(10, 14)]);
        r.Disc(hip + new Vector2(0, -20), 24, Tomato, O);
        r.Shape(Steel, O, [.. ArtShapes.Dome(hip + new Vector2(0, -32), 22, 20)]);
        r.Disc(hip + new Vector2(6, -24), 3.5f, Ink, 0f);
        r.Disc(hip + new Vector2(14, -24), 3.5f, Ink, 0f);
        var pivot = hip + new Vector2(20, -14);
        r.Disc(pivot, 6, Mustard, 2.5f);
        var blade = ArtShapes.Place([new(0, -6), new(130, -8), new(150, 0), new(130, 8), new(0, 6)], Vector2.Zero, -55f, 1f, pivot);
        r.Shape(SteelDark.WithAlpha(1f), O, blade);
        r.Stroke(2f, White.WithAlpha(0.8f), [pivot + new Vector2(10, -10), pivot + new Vector2(70, -98)]);
        r.Shape(Mustard, 2.5f, ArtShapes.Place([new(-4, -16), new(4, -16), new(4, 16), new(-4, 16)], Vector2.Zero, -55f, 1f, pivot + new Vector2(4, -6)));
        foreach (var at in new[] { new Vector2(330, 200), new Vector2(360, 170), new Vector2(390, 210) })
            r.Fill(White.WithAlpha(0.7f), ArtShapes.Star(at, 7, 2.5f, 4));
        r.Word("VORN", new Vector2(220, 444), 44, 8f, Cream, Ink);
        return r;
    }

    private static VectorRecipe CardFrame(Color face, Color edge, Color inner)
    {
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
        for (var k = 0; k < 4; k++) r.Oval(new Vector2(64, 108 - k * 16), 40, 13, Mustard, 2.5f);
        r.Disc(new Vector2(112, 78), 34, MustardDark, O);
        r.Disc(new Vector2(110, 74), 34, Mustard, O);
        r.Circle(new Vector2(110, 74), 23, null, MustardDark, 3f);
        r.Shine(new Vector2(98, 60), 9, 5);
        return r;
    }
}
