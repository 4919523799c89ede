/*
 * Draws the kitchen's card on the frame that GameCardArt supplies, working from the back to the
 * front: lanterns, cart, food, wheels and finally the name. Positions are fixed and mostly
 * balanced around x = 220, so the parts depend on each other's coordinates.
 */
using Runtime.Rendering;
using Shell.Art;
using static Shell.Art.ShellPalette;

namespace Zallo.Art;

/// <summary>The kitchen's card for the chooser and the host's screens.</summary>
public static class ZalloCardArt
{
    private const float O = GameCardArt.Outline;

    /// <summary>The kitchen game's card: a striped food cart under a lantern string at dusk.</summary>
    public static VectorRecipe Card()
    {
        var r = GameCardArt.Frame(Tomato, TomatoDark, Color.FromHex("#FFD9A0"));
        // Lantern string.
        r.Stroke(2.5f, Ink, [.. ArtShapes.Curve(new Vector2(30, 60), new Vector2(220, 110), new Vector2(410, 60))]);
        for (var k = 0; k < 6; k++)
        {
            // Repeats the cord's three control points so the lanterns hang on it; change both
            // together. The index runs from 2 to 12, so the curve must yield at least 13 points.
            var at = ArtShapes.Curve(new Vector2(30, 60), new Vector2(220, 110), new Vector2(410, 60))[2 + k * 2];
            r.Oval(at + new Vector2(0, 14), 11, 14, k % 2 == 0 ? Tomato : Mustard, 2.5f);
        }
        // Cart body, awning and wheels.
        r.Ground(new Vector2(220, 402), 170, 16);
        r.Box(70, 240, 300, 140, 16, Cream, O);
        r.Box(70, 300, 300, 80, 12, Teal, O);
        for (var k = 0; k < 5; k++) r.RoundedRect(88 + k * 58, 318, 40, 8, 4, White.WithAlpha(0.35f));
        r.Box(64, 150, 312, 26, 10, Wood, O);
        // Eight stripes of 39 px fill exactly the 312 px width of the board above.
        var stripe = 312f / 8f;
        for (var k = 0; k < 8; k++)
        {
            var x = 64 + k * stripe;
            r.Shape(k % 2 == 0 ? Tomato : Cream, 2.5f, [new(x, 176), new(x + stripe, 176), new(x + stripe, 200), .. ArtShapes.Arc(new Vector2(x + stripe / 2, 200), stripe / 2, 12, 0, 180, 8), new(x, 200)]);
        }
        // The posts end at y = 244, 4 px below the body's top edge, so they meet it without a gap.
        r.Box(84, 200, 10, 44, 3, WoodDark, 2f);
        r.Box(346, 200, 10, 44, 3, WoodDark, 2f);
        // Food on the counter: a burger and a steaming bowl.
        r.Shape(Color.FromHex("#E39A48"), O, [.. ArtShapes.Dome(new Vector2(170, 226), 40, 28)]);
        r.Box(128, 226, 84, 12, 6, Color.FromHex("#7A4A2E"), 2.5f);
        r.Box(130, 236, 80, 10, 5, Go, 2f);
        r.Shape(White, O, [.. ArtShapes.Bowl(new Vector2(280, 214), 42, 30)]);
        // Shares the bowl's centre and half-width of 42, so the filling meets the rim.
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
}
