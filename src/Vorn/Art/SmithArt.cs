/*
 * Draws a smith at his anvil in one of two poses, hammer raised or striking, and a speech bubble,
 * each as a new VectorRecipe. Blacksmith creates the recipe and passes it to private helpers that
 * append shapes to it; they share no other state, so the picture depends on the strike flag and
 * the order of calls. Later shapes cover earlier ones, which is why HammerArm has two possible
 * places in that order. Coordinates are canvas pixels with y growing downward, except in Head,
 * which works in offsets from the head's centre.
 */
using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>
/// The blacksmith who lengthens the hero's sword: a stout, bald, red-bearded smith in a leather
/// apron at his anvil, facing left, on a 200 × 150 canvas with his feet at the bottom middle; and
/// the speech bubble he and the dragon talk in.
/// </summary>
internal static class SmithArt
{
    private const float O = 2.5f;

    public static VectorRecipe Blacksmith(bool strike)
    {
        var r = new VectorRecipe(200, 150);
        r.Ground(new Vector2(100, 146), 92, 5);
        Anvil(r, strike);
        Legs(r);
        r.Box(150, 78, 16, 40, 8, SmithSkin, O, -18f);
        // Raised, the hammer arm swings behind the head; brought down, it comes across the body.
        if (!strike) HammerArm(r, strike);
        // Torso follows Legs so that the apron, which hangs to y 132, covers the tops of the
        // trousers, which start at y 112.
        Torso(r);
        Head(r, new Vector2(130, 44));
        if (strike) HammerArm(r, strike);
        return r;
    }

    private static void Anvil(VectorRecipe r, bool strike)
    {
        r.Shape(IronDark, O, [new(40, 118), new(78, 118), new(86, 146), new(32, 146)]);
        r.Shape(Iron, O, [new(48, 104), new(70, 104), new(74, 120), new(44, 120)]);
        r.Shape(Iron, O, [new(10, 92), new(30, 90), new(96, 90), new(96, 100), new(84, 106), new(34, 106), new(24, 98)]);
        r.Fill(IronLight, [new(30, 92), new(94, 92), new(94, 95), new(28, 95)]);
        // The glowing blade blank being worked.
        r.Box(36, 84, 46, 7, 3, Ember, 2f);
        r.Fill(FlameCore, [new(40, 86), new(78, 86), new(78, 88), new(40, 88)]);
        r.Glow(new Vector2(58, 86), 34, 14, Glow, strike ? 0.6f : 0.35f);
        if (!strike) return;
        // Five sparks fan upward 35 degrees apart, each running from a small ellipse to a larger
        // one round the same centre: at 270 degrees, straight up, from (66, 76) to (66, 62).
        foreach (var angle in new[] { 200f, 235f, 270f, 305f, 340f })
        {
            var from = ArtShapes.OnEllipse(new Vector2(66, 84), 10, 8, angle);
            r.Stroke(2.2f, FlameCore, [from, ArtShapes.OnEllipse(new Vector2(66, 84), 26, 22, angle)]);
        }
    }

    private static void Legs(VectorRecipe r)
    {
        foreach (var x in new[] { 118f, 144f })
        {
            r.Box(x, 112, 16, 28, 5, Trousers, O);
            // The boot is centred 3 pixels left of the leg's middle (x + 5 against x + 8), so the
            // toe points the way he faces.
            r.Oval(new Vector2(x + 5, 141), 12, 6, Boot, O);
        }
    }

    private static void Torso(VectorRecipe r)
    {
        r.Oval(new Vector2(136, 92), 34, 34, Shirt, O);
        r.Shape(Apron, O, [new(110, 76), new(158, 76), new(166, 132), new(104, 132)]);
        r.Fill(ApronDark, [new(110, 108), new(160, 108), new(161, 114), new(109, 114)]);
        r.Box(122, 90, 22, 14, 3, ApronDark, 1.5f);
        r.Stroke(2.5f, LeatherDark, [new(112, 78), new(124, 64)]);
        r.Stroke(2.5f, LeatherDark, [new(156, 78), new(146, 64)]);
        foreach (var at in new[] { new Vector2(113, 80), new Vector2(155, 80) }) r.Disc(at, 2.5f, Bronze, 1f);
    }

    private static void Head(VectorRecipe r, Vector2 c)
    {
        r.Disc(c + new Vector2(18, 2), 6, SmithSkin, O);
        r.Disc(c, 21, SmithSkin, O);
        r.Shine(c + new Vector2(-4, -13), 7, 3.5f, -15f, 0.55f);
        r.Fill(SmithSkinShade.WithAlpha(0.5f), ArtShapes.Arc(c, 20, 20, 20, 100, 10));
        // The beard, full and round from ear to ear, curled at its edge, and the moustache over it.
        r.Shape(Beard, O, ArtShapes.Blob(c + new Vector2(-3, 20), 19, 1.4f, 11, 0f, 66, 0.9f));
        foreach (var (x, y) in new[] { (-14f, 22f), (-2f, 30f), (8f, 20f), (-8f, 34f) })
            r.Stroke(2f, BeardLight, ArtShapes.Arc(c + new Vector2(x, y), 4.5f, 3.5f, 180, 330, 8));
        r.Shape(Beard, 2f, ArtShapes.Tapered(ArtShapes.Curve(c + new Vector2(-8, 8), c + new Vector2(-20, 8), c + new Vector2(-28, 16), 10), 8, 2));
        r.Shape(Beard, 2f, ArtShapes.Tapered(ArtShapes.Curve(c + new Vector2(-12, 8), c + new Vector2(-2, 9), c + new Vector2(4, 16), 10), 8, 2));
        r.Oval(c + new Vector2(-18, 2), 7, 6, SmithSkinShade, 2f);
        r.Oval(c + new Vector2(-8, -5), 2.2f, 3, Ink, 0f);
        r.Circle(c + new Vector2(-8.6f, -6), 0.9f, White);
        r.InkedStroke(3, Beard, 1.2f, [c + new Vector2(-14, -12), c + new Vector2(-2, -11)]);
        r.Ellipse(c + new Vector2(-10, 6), 4, 2.4f, Cheek);
    }

    private static void HammerArm(VectorRecipe r, bool strike)
    {
        var shoulder = new Vector2(118, 82);
        var hand = strike ? new Vector2(92, 94) : new Vector2(94, 36);
        var head = strike ? new Vector2(68, 80) : new Vector2(74, 12);
        r.Shape(SmithSkin, O, ArtShapes.Stadium(shoulder, hand, 8, 6));
        r.Shape(Shirt, 2f, ArtShapes.Stadium(shoulder, ArtMath.Lerp(shoulder, hand, 0.22f), 9.5f, 6));
        // The handle starts behind the hand by a quarter of the distance from hand to head: when
        // striking, at (98, 97.5) for a hand at (92, 94).
        r.InkedStroke(5, Wood, 1.5f, [hand + (hand - head) * 0.25f, head]);
        var along = Vector2.Normalize(head - hand);
        // A quarter turn of along, which keeps the block square to the handle in both poses. The
        // hand and head points must differ, or there is no direction to normalize.
        var across = new Vector2(-along.Y, along.X);
        // The corners run round the block, and the highlight strip relies on that order. When
        // striking, the face on the minus side of across lands near (62, 90), on the blade blank
        // at y 84 to 91.
        Vector2[] block =
        [
            head + across * 14 - along * 2, head + across * 14 + along * 10,
            head - across * 12 + along * 10, head - across * 12 - along * 2,
        ];
        r.Shape(IronDark, O, block);
        r.Fill(IronLight, [block[0], block[1], ArtMath.Lerp(block[1], block[2], 0.2f), ArtMath.Lerp(block[0], block[3], 0.2f)]);
        // Drawn last so the fist closes over the handle.
        r.Disc(hand, 7, SmithSkin, O);
    }

    /// <summary>A parchment speech bubble, 320 × 120, whose tail points down to the speaker.</summary>
    public static VectorRecipe SpeechBubble()
    {
        var r = new VectorRecipe(320, 120);
        r.Shape(Parchment, 3f, [new(140, 90), new(160, 117), new(176, 90)]);
        r.Box(4, 4, 312, 90, 24, Parchment, 3f);
        // Box has just drawn its lower outline, near y 94, across the root of the tail. This fill
        // without an outline hides that stretch and joins the two shapes; it is narrower than the
        // tail and ends at y 112, not 117, so the tail's own outline stays visible.
        r.Fill(Parchment, [new(142, 86), new(160, 112), new(174, 86)]);
        r.Fill(ParchmentShade, [new(20, 80), new(300, 80), new(292, 88), new(28, 88)]);
        r.Shine(new Vector2(40, 18), 18, 4, 0f, 0.7f);
        return r;
    }
}
