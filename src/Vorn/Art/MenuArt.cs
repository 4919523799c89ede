/*
 * Builds the menu's pictures as drawing recipes, each on a canvas of fixed size and painted from
 * back to front, so the order of calls decides what stays visible. Logo lays down the stone and
 * embers, has Letters paint the title over them, and embeds the sword last. Language borrows its
 * background from IconArt.Face. Lettering is made of thick polylines painted several times, each
 * pass narrower than the outline below it.
 */
using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>The menu's pictures: the "Vorn" title, the level shields, the padlock and the language buttons.</summary>
internal static class MenuArt
{
    private const float O = 3f;

    /// <summary>The title, 700 × 300: molten-gold letters cut into a cave stone, a sword beneath, embers rising.</summary>
    public static VectorRecipe Logo()
    {
        var r = new VectorRecipe(700, 300);
        r.Glow(new Vector2(350, 150), 340, 140, Glow, 0.35f);
        r.Shape(StoneDark, 4f, [new(40, 70), new(120, 30), new(340, 18), new(600, 34), new(670, 90), new(660, 220), new(560, 262), new(320, 272), new(110, 256), new(30, 200)]);
        r.Fill(Stone, [new(52, 76), new(124, 40), new(340, 28), new(594, 44), new(656, 94), new(650, 130), new(52, 130)]);
        r.Stroke(2, StoneDeep, [new(100, 220), new(130, 200), new(128, 170)]);
        r.Stroke(2, StoneDeep, [new(600, 80), new(620, 110), new(640, 116)]);
        // The fixed seed gives the same embers on every call. Each turn draws x and then y from
        // the sequence, so an extra draw in the loop would move the embers that follow.
        var random = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            var at = new Vector2(40 + (float)random.NextDouble() * 620, 10 + (float)random.NextDouble() * 80);
            r.Glow(at, 8, 8, Flame, 0.8f);
            r.Circle(at, 2.2f, FlameCore);
        }
        Letters(r);
        r.EmbedCentred(SwordArt.Sword(3), new Vector2(350, 252), 2.2f);
        return r;
    }

    /// <summary>
    /// Each colour goes over all the strokes before the next colour starts. Finishing one stroke at
    /// a time would let the ink of the R's leg cut across the gold of its bowl. The widths set the
    /// rims: 46 over 38 leaves 4 pixels of ink on each side, and 38 over 30 leaves 4 of dark
    /// bronze.
    /// </summary>
    private static void Letters(VectorRecipe r)
    {
        // The R's bowl must meet its straight parts: an arc around (440, 108) with a vertical
        // radius of 38 runs from (440, 70) to (440, 146), the points listed beside it.
        Vector2[][] strokes =
        [
            [new(92, 70), new(150, 204), new(208, 70)],
            ArtShapes.Arc(new Vector2(298, 137), 54, 68, 0, 360, 36),
            [new(396, 206), new(396, 70), new(440, 70), .. ArtShapes.Arc(new Vector2(440, 108), 36, 38, -90, 90, 12), new(440, 146), new(400, 146)],
            [new(432, 150), new(476, 206)],
            [new(528, 206), new(528, 70), new(608, 206), new(608, 70)],
        ];
        foreach (var s in strokes) r.Stroke(46, StoneDeep, [.. s.Select(p => p + new Vector2(5, 8))]);
        foreach (var s in strokes) r.Stroke(46, Ink, s);
        foreach (var s in strokes) r.Stroke(38, BronzeDark, s);
        foreach (var s in strokes) r.Stroke(30, Gold, s);
        foreach (var s in strokes) r.Stroke(12, Flame.WithAlpha(0.55f), [.. s.Select(p => p + new Vector2(3, 6))]);
        foreach (var s in strokes) r.Stroke(10, GoldLight, [.. s.Select(p => p + new Vector2(-3, -5))]);
    }

    /// <summary>A level shield, 160 × 170, its rim iron, bronze or gold by level, with a dark field for the number.</summary>
    public static VectorRecipe LevelButton(int level)
    {
        // Any level other than 1 or 2 gets the gold rim, including zero and levels above 3.
        var (rim, rimLight) = level switch { 1 => (Iron, IronLight), 2 => (Bronze, BronzeLight), _ => (Gold, GoldLight) };
        var r = new VectorRecipe(160, 170);
        Vector2[] shield = [new(10, 14), new(80, 4), new(150, 14), new(146, 90), new(80, 164), new(14, 90)];
        r.Fill(Shade, [.. shield.Select(p => p + new Vector2(0, 4))]);
        r.Shape(rim, 4f, shield);
        r.Shape(StoneDark, 2.5f, [new(24, 24), new(80, 16), new(136, 24), new(132, 86), new(80, 146), new(28, 86)]);
        r.Fill(Stone, [new(28, 28), new(80, 20), new(132, 28), new(130, 60), new(30, 60)]);
        r.Stroke(3, rimLight, [new(14, 16), new(80, 7), new(146, 16)]);
        foreach (var at in new[] { new Vector2(17, 20), new Vector2(143, 20), new Vector2(20, 86), new Vector2(140, 86), new Vector2(80, 154) })
            r.Disc(at, 3.2f, rimLight, 1.5f);
        r.Stroke(2, StoneDeep, [new Vector2(112, 30), new Vector2(104, 46), new Vector2(110, 58)]);
        // The stars are centred on x = 80 by their distance from the middle index, and the outer
        // ones sit higher as the shield narrows. Level 3 gives x = 54, 80, 106 and y = 124, 132,
        // 124; level 2 gives x = 67 and 93, both at y = 128. A level of zero or less draws none.
        for (var i = 0; i < level; i++)
            r.Shape(Ember, 2f, ArtShapes.Star(new Vector2(80 + (i - (level - 1) / 2f) * 26, 132 - Math.Abs(i - (level - 1) / 2f) * 8), 9, 4, 5));
        return r;
    }

    /// <summary>An iron padlock, 72 × 88, laid over a locked level.</summary>
    public static VectorRecipe Padlock()
    {
        var r = new VectorRecipe(72, 88);
        r.InkedStroke(9, SteelDark, 3f, ArtShapes.Arc(new Vector2(36, 38), 20, 24, 180, 360, 16));
        // The legs carry on from the arc's ends at (16, 38) and (56, 38) down to y = 44. The body
        // starts at y = 40 and is painted afterwards, which hides where they stop.
        r.Stroke(9, SteelDark, [new Vector2(16, 38), new Vector2(16, 44)]);
        r.Stroke(9, SteelDark, [new Vector2(56, 38), new Vector2(56, 44)]);
        r.Box(6, 40, 60, 44, 9, Gold, O);
        r.Fill(GoldLight, [new(12, 46), new(60, 46), new(58, 54), new(14, 54)]);
        r.Disc(new Vector2(36, 58), 6, Ink, 0f);
        r.Fill(Ink, [new(33, 60), new(39, 60), new(41, 74), new(31, 74)]);
        return r;
    }

    /// <summary>The language button, 100 × 100, showing "中" for Chinese or "EN" for English.</summary>
    public static VectorRecipe Language(bool chinese)
    {
        var r = new VectorRecipe(100, 100);
        IconArt.Face(r, new Vector2(50, 50), 46);
        Vector2[][] strokes = chinese
            ?
            [
                [new(28, 40), new(72, 40), new(72, 62), new(28, 62), new(28, 40)],
                [new(50, 22), new(50, 80)],
            ]
            :
            [
                [new(46, 30), new(26, 30), new(26, 70), new(46, 70)],
                [new(26, 50), new(42, 50)],
                [new(56, 70), new(56, 30), new(76, 70), new(76, 30)],
            ];
        // All the ink goes down before any parchment, so crossing strokes join cleanly inside a
        // shared 3-pixel outline.
        foreach (var s in strokes) r.Stroke(13, Ink, s);
        foreach (var s in strokes) r.Stroke(7, Parchment, s);
        return r;
    }
}
