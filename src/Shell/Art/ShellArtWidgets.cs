/*
 * Draws the shell's smaller pieces: panels, buttons, bars, channel icons and age badges, each as a
 * new vector recipe. Depth comes from layering, with a darker shape first and the face a few units
 * higher, so the dark one shows as a lower edge. The channel icons all begin with RoundIcon and
 * add their symbol on top of the disc it returns. Sizes are fixed except for Panel, and colours
 * come from the palette or the caller.
 */
using Runtime.Rendering;
using static Shell.Art.ShellPalette;

namespace Shell.Art;

/// <summary>Cards, buttons, notices and the host's overlay pieces of the shell.</summary>
internal static class ShellArtWidgets
{
    /// <summary>
    /// Outline width for the main shapes; finer parts pass a smaller one.
    /// </summary>
    private const float O = 3f;

    /// <summary>A cream card with a soft shadow and an inner paper face.</summary>
    public static VectorRecipe Panel(float width, float height)
    {
        // The insets are fixed numbers, so border and corners look the same at each size. The
        // largest deductions are 70 from the width and 44 from the height; both dimensions must
        // stay well above these.
        var r = new VectorRecipe(width, height);
        r.RoundedRect(10, 14, width - 14, height - 16, 30, Shade);
        r.Box(4, 4, width - 14, height - 16, 28, Cream, O);
        r.RoundedRect(18, 18, width - 42, height - 44, 20, Paper);
        // A null fill draws only the outline, on exactly the rectangle just filled.
        r.RoundedRect(18, 18, width - 42, height - 44, 20, null, CreamShade, 3f);
        r.RoundedRect(30, 10, width - 70, 10, 5, White.WithAlpha(0.45f));
        return r;
    }

    /// <summary>A chunky rounded button in <paramref name="face"/> standing on its darker edge.</summary>
    public static VectorRecipe Button(Color face, Color edge)
    {
        var r = new VectorRecipe(260, 84);
        // The edge ends at y = 81 and the face at 71, so 10 units of the darker colour remain
        // visible beneath.
        r.Box(3, 11, 254, 70, 26, edge, O);
        r.Box(3, 3, 254, 68, 26, face, O);
        r.RoundedRect(20, 10, 220, 18, 9, White.WithAlpha(0.32f));
        return r;
    }

    public static VectorRecipe CloseButton()
    {
        var r = new VectorRecipe(72, 72);
        r.Disc(new Vector2(36, 39), 31, TomatoDark, O);
        r.Disc(new Vector2(36, 35), 31, Tomato, O);
        // The cross is centred on (36, 35), the raised face's centre, not on the middle of the
        // picture.
        r.Stroke(7f, Cream, [new(24, 23), new(48, 47)]);
        r.Stroke(7f, Cream, [new(48, 23), new(24, 47)]);
        r.Shine(new Vector2(24, 20), 9, 5);
        return r;
    }

    public static VectorRecipe Toast()
    {
        var r = new VectorRecipe(560, 72);
        // The radius of 31 is half the height of 62, which makes the ends full half circles.
        r.RoundedRect(4, 6, 552, 62, 31, Night.WithAlpha(0.95f), Cream.WithAlpha(0.9f), 3f);
        return r;
    }

    public static VectorRecipe Backdrop()
    {
        // One flat translucent colour, so the small picture loses no detail when stretched.
        var r = new VectorRecipe(64, 36);
        r.Rect(0, 0, 64, 36, Dim);
        return r;
    }

    public static VectorRecipe ScrollArrow(bool up)
    {
        var r = new VectorRecipe(64, 64);
        r.Disc(new Vector2(32, 34), 27, MustardDark, O);
        r.Disc(new Vector2(32, 31), 27, Mustard, O);
        // The two directions mirror each other about y = 31, the centre of the face: the tip at 19
        // becomes 43 and the foot at 39 becomes 23.
        var tip = up ? 19f : 43f;
        var foot = up ? 39f : 23f;
        r.Shape(Cream, 2.5f, [new(32, tip), new(46, foot), new(18, foot)]);
        return r;
    }

    public static VectorRecipe ProgressTrack()
    {
        var r = new VectorRecipe(600, 28);
        r.Box(2, 2, 596, 24, 12, Night.WithAlpha(0.7f), 2.5f);
        return r;
    }

    public static VectorRecipe ProgressFill()
    {
        // Uses the same canvas as the track, with the bar 2 units further in on each side, so the
        // two line up when laid over each other at one size.
        var r = new VectorRecipe(600, 28);
        r.RoundedRect(4, 4, 592, 20, 10, Mustard);
        r.RoundedRect(10, 6, 580, 6, 3, White.WithAlpha(0.4f));
        return r;
    }

    public static VectorRecipe CountdownDisc()
    {
        var r = new VectorRecipe(96, 96);
        r.Disc(new Vector2(48, 48), 42, Night.WithAlpha(0.85f), O);
        // A ring without fill, so the dark disc stays visible inside it.
        r.Circle(new Vector2(48, 48), 34, null, Mustard, 4f);
        return r;
    }

    public static VectorRecipe DebugPanel()
    {
        var r = new VectorRecipe(520, 560);
        r.RoundedRect(2, 2, 516, 556, 18, Night.WithAlpha(0.9f), Mustard, 3f);
        return r;
    }

    // Round channel icons -------------------------------------------------------------------------

    private static VectorRecipe RoundIcon(Color face, Color edge)
    {
        var r = new VectorRecipe(96, 96);
        r.Disc(new Vector2(48, 52), 42, edge, O);
        r.Disc(new Vector2(48, 47), 42, face, O);
        r.Shine(new Vector2(32, 26), 14, 7);
        return r;
    }

    public static VectorRecipe Privacy()
    {
        var r = RoundIcon(Teal, TealDark);
        r.Shape(Cream, O, [new(48, 18), new(72, 27), new(70, 52), new(48, 76), new(26, 52), new(24, 27)]);
        r.Stroke(6f, GoDark, [new(36, 47), new(45, 56), new(61, 38)]);
        return r;
    }

    public static VectorRecipe Service()
    {
        var r = RoundIcon(Sea, SeaDark);
        // Runs from 180 to 360 degrees, over the top, and ends at x = 26 and 70, where the ear
        // pieces drawn next cover its ends.
        r.Arc(new Vector2(48, 50), 22, 180, 360, 6f, Cream);
        r.Box(20, 46, 14, 22, 6, Mustard, 2.5f);
        r.Box(62, 46, 14, 22, 6, Mustard, 2.5f);
        r.Stroke(4f, Cream, [new(68, 68), new(62, 76), new(52, 76)]);
        r.Disc(new Vector2(50, 76), 4, Mustard, 2f);
        return r;
    }

    public static VectorRecipe MoreGames()
    {
        var r = RoundIcon(Plum, PlumDark);
        Color[] tiles = [Mustard, Tomato, Go, Cream];
        // The remainder picks the column and the whole-number division the row: tile 3 lands at
        // (50, 48). A step of 24 with tiles of 20 leaves gaps of 4. The loop count must match the
        // colour array.
        for (var i = 0; i < 4; i++)
            r.Box(26 + i % 2 * 24, 24 + i / 2 * 24, 20, 20, 6, tiles[i], 2.5f);
        return r;
    }

    public static VectorRecipe Language()
    {
        var r = RoundIcon(Go, GoDark);
        r.Disc(new Vector2(48, 47), 25, Sea, 2.5f);
        r.Ellipse(new Vector2(48, 47), 11, 25, null, Cream, 2.5f);
        r.Line(new Vector2(23, 47), new Vector2(73, 47), 2.5f, Cream);
        // The two curved lines mirror each other about y = 47: this one uses the lower part of an
        // ellipse centred at 20, the next the upper part of one centred at 74.
        r.Stroke(2.5f, Cream, [.. ArtShapes.Arc(new Vector2(48, 20), 22, 10, 30, 150, 12)]);
        r.Stroke(2.5f, Cream, [.. ArtShapes.Arc(new Vector2(48, 74), 22, 10, 210, 330, 12)]);
        return r;
    }

    public static VectorRecipe Exit()
    {
        var r = RoundIcon(Tomato, TomatoDark);
        r.Box(28, 22, 28, 50, 4, WoodDark, 2.5f);
        r.Disc(new Vector2(50, 48), 3, Mustard, 1.5f);
        r.Stroke(6f, Cream, [new(56, 47), new(76, 47)]);
        // The head comes after the shaft and covers its end, which reaches x = 76, inside the
        // head's span of 68 to 80.
        r.Shape(Cream, 2f, [new(80, 47), new(68, 37), new(68, 57)]);
        return r;
    }

    public static VectorRecipe Reward()
    {
        var r = RoundIcon(Mustard, MustardDark);
        r.Box(22, 28, 52, 38, 8, Night, 2.5f);
        r.Shape(Cream, 2f, [new(42, 37), new(58, 47), new(42, 57)]);
        r.Shape(Tomato, 2f, [.. ArtShapes.Star(new Vector2(72, 26), 12, 5.5f, 5)]);
        return r;
    }

    public static VectorRecipe Home()
    {
        var r = RoundIcon(Go, GoDark);
        r.Shape(Tomato, O, [new(48, 18), new(78, 44), new(18, 44)]);
        // The wall starts 2 units above the eaves, so no gap opens below the roof.
        r.Box(26, 42, 44, 32, 3, Cream, O);
        r.Box(42, 52, 13, 22, 3, WoodDark, 2f);
        return r;
    }

    public static VectorRecipe Music(bool on)
    {
        var r = RoundIcon(on ? Teal : SteelDark, on ? TealDark : Ink);
        r.Disc(new Vector2(36, 62), 9, Cream, 2.5f);
        r.Disc(new Vector2(62, 56), 9, Cream, 2.5f);
        r.Stroke(5f, Cream, [new(43, 62), new(43, 28), new(69, 22), new(69, 56)]);
        r.Stroke(5f, Cream, [new(43, 36), new(69, 30)]);
        // The slash is drawn last so that it crosses the whole note; the grey face alone already
        // tells the off state apart.
        if (!on) r.Stroke(7f, Tomato, [new(24, 24), new(74, 72)]);
        return r;
    }

    // Age badges ----------------------------------------------------------------------------------

    /// <summary>The age-rating badge: a rounded square in the rating's colour with "N+" and a ribbon.</summary>
    public static VectorRecipe AgeBadge(int age)
    {
        // The first matching arm wins, so each bound belongs to the next colour: 8 is green, 12 is
        // blue, 16 and above yellow.
        var (face, edge) = age switch
        {
            < 12 => (AgeGreen, AgeGreenDark),
            < 16 => (AgeBlue, AgeBlueDark),
            _ => (AgeYellow, AgeYellowDark),
        };
        var r = new VectorRecipe(120, 140);
        r.RoundedRect(8, 12, 108, 124, 22, Shade);
        r.Box(4, 4, 108, 124, 22, edge, O);
        r.RoundedRect(12, 12, 92, 84, 16, face);
        var label = age.ToString(System.Globalization.CultureInfo.InvariantCulture) + "+";
        // Two-digit ages make a label of three characters, such as "12+", and get size 34 to fit
        // the face; "8+" keeps 44. The outline scales along, at about 6.5 and 8.4.
        var size = label.Length > 2 ? 34f : 44f;
        r.Word(label, new Vector2(58, 54), size, size * 0.19f, White, Ink);
        r.RoundedRect(12, 100, 92, 22, 10, Cream);
        // Five dots from x = 28 to 88 centre on 58, the middle of the ribbon.
        for (var k = 0; k < 5; k++) r.Disc(new Vector2(28 + k * 15, 111), 4, face, 0f);
        return r;
    }

    /// <summary>The badge for an adult rating, under a text label: a plain ribboned card.</summary>
    public static VectorRecipe AgeTextBadge()
    {
        // Same canvas, shadow and outer box as AgeBadge, so the two can take each other's place in
        // a layout. No text is drawn here.
        var r = new VectorRecipe(120, 140);
        r.RoundedRect(8, 12, 108, 124, 22, Shade);
        r.Box(4, 4, 108, 124, 22, Tomato, O);
        r.RoundedRect(12, 12, 92, 108, 16, TomatoDark.WithAlpha(0.35f));
        return r;
    }
}
