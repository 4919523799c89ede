/*
 * Paints the sword game's card as one layered vector recipe, which `VornArt` registers centred
 * under `VornSprites.Card`. `Card` starts from the shared frame and adds shapes back to front,
 * passing the same recipe to `Dragon` and `Hero`, which place everything relative to the point
 * they are given. Nothing is kept between calls, so call order alone decides what covers what. Y
 * grows downwards, so negative offsets go up.
 */
using Runtime.Rendering;
using Shell.Art;
using static Shell.Art.ShellPalette;

namespace Vorn.Art;

/// <summary>The sword game's card for the chooser and the host's screens.</summary>
public static class VornCardArt
{
    private const float O = GameCardArt.Outline;

    /// <summary>The sword game's card: a little hero on a cliff top, sword swung high, a dragon gliding past the moon.</summary>
    public static VectorRecipe Card()
    {
        var r = GameCardArt.Frame(Sea, SeaDark, Color.FromHex("#BFD9F2"));
        r.RoundedRect(20, 250, 396, 166, 22, Color.FromHex("#D6E6F5"));
        r.Disc(new Vector2(322, 92), 38, Color.FromHex("#FFF6D8"), 0f);
        // The halo has the moon's own colour, so over the disc it changes nothing and only the
        // ring from 38 to 50 shows.
        r.Disc(new Vector2(322, 92), 50, Color.FromHex("#FFF6D8").WithAlpha(0.35f), 0f);
        foreach (var at in new[] { new Vector2(70, 60), new Vector2(120, 44), new Vector2(380, 160), new Vector2(260, 54), new Vector2(200, 150) })
            r.Fill(White.WithAlpha(0.8f), ArtShapes.Star(at, 6, 2.2f, 4));
        Dragon(r, new Vector2(150, 112));
        // Far peaks, then the side cliffs, then the hero's cliff in front.
        r.Fill(Color.FromHex("#9DB4D6"), [new(20, 330), new(80, 250), new(130, 300), new(190, 230), new(250, 300), new(320, 240), new(416, 320), new(416, 416), new(20, 416)]);
        r.Shape(Color.FromHex("#5B6E96"), O, [new(18, 436), new(18, 318), new(64, 300), new(112, 326), new(124, 436)]);
        r.Shape(Color.FromHex("#5B6E96"), O, [new(318, 436), new(330, 340), new(376, 318), new(418, 336), new(418, 436)]);
        // The ridge from (172, 262) to (236, 248) passes y 250 at x 226, just where the hero's
        // feet are put; move the cliff, the grass and that point together.
        r.Shape(Color.FromHex("#7F93BC"), O, [new(136, 440), new(150, 300), new(172, 262), new(236, 248), new(288, 268), new(300, 330), new(312, 440)]);
        r.Stroke(3f, Color.FromHex("#5B6E96"), [new(170, 320), new(210, 312), new(236, 330)]);
        r.Stroke(3f, Color.FromHex("#5B6E96"), [new(250, 372), new(286, 362)]);
        r.Stroke(3f, Color.FromHex("#5B6E96"), [new(160, 390), new(196, 398)]);
        r.Shape(Meadow, 2.5f, [new(168, 266), new(236, 250), new(288, 270), new(280, 282), new(250, 272), new(214, 280), new(176, 278)]);
        Hero(r, new Vector2(226, 250));
        // Comes last so that the letters lie over the cliffs' feet.
        r.Word("VORN", new Vector2(220, 444), 44, 8f, Cream, Ink);
        return r;
    }

    private static void Dragon(VectorRecipe r, Vector2 at)
    {
        // One colour without outlines lets the overlapping parts merge into a single silhouette;
        // only the eye must come last.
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
        r.Stroke(8f, Ink, [feet + new Vector2(-10, -18), feet + new Vector2(-12, 0)]);
        r.Stroke(8f, Ink, [feet + new Vector2(10, -18), feet + new Vector2(12, 0)]);
        // The body's centre is 40 above the feet with radius 28, so it hides the tops of the legs
        // drawn before it.
        var body = feet + new Vector2(0, -40);
        r.Disc(body, 28, Tomato, O);
        r.Shine(body + new Vector2(-12, -10), 8, 5);
        r.Shape(Steel, O, [.. ArtShapes.Dome(body + new Vector2(0, -10), 26, 24)]);
        // The brim spans the dome's base, 26 to each side.
        r.Line(body + new Vector2(-26, -10), body + new Vector2(26, -10), 3f, Ink);
        r.Disc(body + new Vector2(8, 2), 4f, Ink, 0f);
        r.Disc(body + new Vector2(18, 2), 4f, Ink, 0f);
        var pivot = body + new Vector2(24, 8);
        var blade = ArtShapes.Place([new(0, -7), new(150, -9), new(172, 0), new(150, 9), new(0, 7)], Vector2.Zero, -58f, 1f, pivot);
        r.Shape(Steel, O, blade);
        // This highlight is not rotated by code: its end points already follow the blade's 58
        // degree slope (70 across, 112 up), so a new blade angle needs new numbers here and in the
        // guard.
        r.Stroke(2.5f, White.WithAlpha(0.85f), [pivot + new Vector2(12, -16), pivot + new Vector2(82, -128)]);
        r.Shape(Mustard, 2.5f, ArtShapes.Place([new(-5, -18), new(5, -18), new(5, 18), new(-5, 18)], Vector2.Zero, -58f, 1f, pivot + new Vector2(6, -8)));
        r.Disc(pivot, 7, MustardDark, 2.5f);
    }
}
