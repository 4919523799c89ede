/*
 * Draws the chef and three customers as vector recipes, each public method returning a new one.
 * Shapes are laid from back to front: ground shadow, legs, limbs behind the body, clothes, then
 * the head, so the order of calls decides what overlaps. Body parts use absolute canvas
 * coordinates, while the head, hat, face, limb and basket helpers take an anchor point and offset
 * from it, so moving the anchor moves the whole part. Customers share Face, the chef's two heads
 * share ToqueHat, and both kinds share Eye. y grows downwards, so negative offsets go up.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>
/// The chef behind the cart (facing the player, and two walking frames facing left) and the
/// three customers who queue in front of it. Each stands with its feet at the bottom middle of
/// its canvas, where its pivot is.
/// </summary>
internal static class CharacterArt
{
    /// <summary>
    /// Outline width of the main body shapes; small details pass a thinner one, and parts meant to
    /// have no ink edge pass 0f.
    /// </summary>
    private const float O = 3f;

    // The chef ---------------------------------------------------------------------------------------

    public static VectorRecipe ChefIdle()
    {
        // The figure mirrors about x = 75, the middle of the canvas: a part at x has its twin at
        // 150 - x, as with the hands at 28 and 122. Change both sides together.
        var r = new VectorRecipe(150, 240);
        r.Ground(new Vector2(75, 233), 42, 6);
        r.Box(52, 176, 20, 54, 7, Iron, O);
        r.Box(78, 176, 20, 54, 7, Iron, O);
        r.Oval(new Vector2(60, 229), 15, 7, Ink, 0f);
        r.Oval(new Vector2(90, 229), 15, 7, Ink, 0f);
        // Sleeves and hands precede the jacket, so it hides the shoulder joints. The hand
        // positions are typed in and not derived from the sleeve's 10 degree turn, so a new angle
        // means moving the hands as well.
        r.Box(20, 112, 24, 62, 12, Paper, O, 10f);
        r.Box(106, 112, 24, 62, 12, Paper, O, -10f);
        r.Disc(new Vector2(28, 174), 10, Skin, O);
        r.Disc(new Vector2(122, 174), 10, Skin, O);
        r.Box(36, 104, 78, 88, 26, Paper, O);
        r.Shape(Teal, O, [new(46, 146), new(104, 146), new(110, 196), new(40, 196)]);
        r.Box(56, 150, 38, 18, 5, TealDark, 2f);
        r.Stroke(2.5f, TealDark, [new(46, 146), new(36, 134)]);
        r.Stroke(2.5f, TealDark, [new(104, 146), new(114, 134)]);
        foreach (var y in new[] { 120f, 134f })
        {
            r.Circle(new Vector2(64, y), 2.6f, SteelDark);
            r.Circle(new Vector2(86, y), 2.6f, SteelDark);
        }
        // The neck goes over the jacket, and the scarf and head then cover its two ends.
        r.Box(65, 92, 20, 18, 4, SkinShade, 0f);
        r.Shape(KitchenPalette.Tomato, 2.4f, [new(58, 102), new(92, 102), new(75, 122)]);
        r.Disc(new Vector2(75, 104), 5, TomatoDark, 2f);
        ChefHead(r, new Vector2(75, 72));
        return r;
    }

    private static void ChefHead(VectorRecipe r, Vector2 c)
    {
        // Ears are centred on the edge of the face and drawn before it, so the face hides their
        // inner halves.
        r.Disc(c + new Vector2(-30, 4), 7, Skin, O);
        r.Disc(c + new Vector2(30, 4), 7, Skin, O);
        r.Disc(c, 30, Skin, O);
        r.Box(c.X - 31, c.Y - 24, 10, 20, 4, Hair, 0f);
        r.Box(c.X + 21, c.Y - 24, 10, 20, 4, Hair, 0f);
        r.Stroke(2.8f, Hair, [c + new Vector2(-16, -9), c + new Vector2(-6, -11)]);
        r.Stroke(2.8f, Hair, [c + new Vector2(6, -11), c + new Vector2(16, -9)]);
        Eye(r, c + new Vector2(-11, 0), 3.4f, 4.4f);
        Eye(r, c + new Vector2(11, 0), 3.4f, 4.4f);
        r.Ellipse(c + new Vector2(-18, 12), 6, 3.5f, Cheek);
        r.Ellipse(c + new Vector2(18, 12), 6, 3.5f, Cheek);
        r.Oval(c + new Vector2(0, 8), 5, 4, SkinShade, 0f);
        r.Stroke(2.6f, Ink, ArtShapes.Arc(c + new Vector2(0, 19), 7, 4, 20, 160, 10));
        Mustache(r, c + new Vector2(0, 13));
        // The hat comes last because its band has to cover the top of the head and the hair at the
        // temples.
        ToqueHat(r, c + new Vector2(0, -30), 0f);
    }

    /// <summary>
    /// The two halves mirror each other about the anchor and thin out from 7 in the middle to 2 at
    /// the tips.
    /// </summary>
    private static void Mustache(VectorRecipe r, Vector2 at)
    {
        r.Fill(Hair, ArtShapes.Tapered(ArtShapes.Curve(at + new Vector2(-1, 0), at + new Vector2(-9, 4), at + new Vector2(-16, -3), 10), 7, 2));
        r.Fill(Hair, ArtShapes.Tapered(ArtShapes.Curve(at + new Vector2(1, 0), at + new Vector2(9, 4), at + new Vector2(16, -3), 10), 7, 2));
    }

    /// <summary>The tall pleated chef's hat whose band sits on <paramref name="brow"/>.</summary>
    private static void ToqueHat(VectorRecipe r, Vector2 brow, float tilt)
    {
        // Puffs are offsets from the brow and pair with sizes by index, so both arrays must keep
        // the same length.
        Vector2[] puffs = [new(-17, -14), new(0, -21), new(17, -14), new(-8, -18), new(9, -19)];
        float[] sizes = [13, 16, 13, 12, 12];
        for (var i = 0; i < puffs.Length; i++)
            r.Disc(ArtShapes.Place([brow + puffs[i]], brow, tilt)[0], sizes[i], Paper, O);
        // This second pass paints the same puffs 2.5 smaller and without outline, which wipes out
        // the lines where they overlap and leaves ink only around the crown. It needs its own
        // loop: done inside the first, later puffs would draw their outlines over it again.
        for (var i = 0; i < puffs.Length; i++)
            r.Circle(ArtShapes.Place([brow + puffs[i]], brow, tilt)[0], sizes[i] - 2.5f, Paper);
        // The band follows the puffs to hide their lower edges; the pleats then go on top of the
        // band.
        r.Box(brow.X - 29, brow.Y - 12, 58, 18, 6, Paper, O, tilt);
        foreach (var x in new[] { -14f, 0f, 14f })
            r.Stroke(2f, SteelDark, ArtShapes.Place([brow + new Vector2(x, -10), brow + new Vector2(x, 3)], brow, tilt));
    }

    /// <summary>The chef in mid-stride facing left; frame 0 with the legs apart, frame 1 passing.</summary>
    public static VectorRecipe ChefWalk(int frame)
    {
        var r = new VectorRecipe(150, 240);
        // Only frame 0 gets the wide step; each other value gives the passing pose. The legs turn
        // by plus and minus this angle, so they stand 40 degrees apart in frame 0 and 14 in the
        // other.
        var stride = frame == 0 ? 20f : 7f;
        r.Ground(new Vector2(76, 233), 40, 6);
        // The far leg and far arm are drawn first, then the near leg, the body and the near arm,
        // so the torso separates the two sides. Far limbs swing by the negative angle, near ones
        // by the positive.
        Leg(r, new Vector2(80, 178), -stride, Iron);
        Arm(r, new Vector2(92, 118), -stride);
        Leg(r, new Vector2(70, 178), stride, Iron);
        r.Box(44, 104, 66, 88, 26, Paper, O);
        r.Shape(Teal, O, [new(46, 146), new(96, 146), new(100, 196), new(42, 196)]);
        r.Stroke(2.5f, TealDark, [new(96, 146), new(104, 134)]);
        r.Circle(new Vector2(58, 120), 2.6f, SteelDark);
        r.Circle(new Vector2(58, 134), 2.6f, SteelDark);
        r.Box(64, 92, 20, 18, 4, SkinShade, 0f);
        r.Shape(KitchenPalette.Tomato, 2.4f, [new(50, 102), new(80, 102), new(60, 120)]);
        Arm(r, new Vector2(64, 118), stride * 0.8f);
        // The head rises 1.5 pixels when the legs are apart and sinks 1.5 when they pass, a bob of
        // 3 between frames.
        ChefProfile(r, new Vector2(72, 72), frame == 0 ? -1.5f : 1.5f);
        return r;
    }

    private static void Leg(VectorRecipe r, Vector2 hip, float degrees, Color trousers)
    {
        Vector2[] leg = [hip + new Vector2(-10, 0), hip + new Vector2(10, 0), hip + new Vector2(10, 50), hip + new Vector2(-10, 50)];
        r.Shape(trousers, O, ArtShapes.Place(leg, hip, degrees));
        // Only the shoe's centre turns with the leg; the oval itself stays level. The offset of -4
        // moves the shoe forward, since the chef faces left.
        var foot = ArtShapes.Place([hip + new Vector2(-4, 52)], hip, degrees)[0];
        r.Oval(foot, 15, 7, Ink, 0f);
    }

    private static void Arm(VectorRecipe r, Vector2 shoulder, float degrees)
    {
        Vector2[] sleeve = [shoulder + new Vector2(-11, -4), shoulder + new Vector2(11, -4), shoulder + new Vector2(10, 52), shoulder + new Vector2(-10, 52)];
        r.Shape(Paper, O, ArtShapes.Place(sleeve, shoulder, degrees));
        // The hand sits 58 below the shoulder, 6 past the cuff at 52, and turns about the same
        // pivot, so it stays at the sleeve's end at each angle.
        r.Disc(ArtShapes.Place([shoulder + new Vector2(0, 58)], shoulder, degrees)[0], 10, Skin, O);
    }

    private static void ChefProfile(VectorRecipe r, Vector2 c, float bob)
    {
        // Shifting c first carries the whole head, hat included; it is a by-value parameter, so
        // the caller's point is unchanged.
        c += new Vector2(0, bob);
        r.Disc(c, 29, Skin, O);
        // An inner radius of 0 makes the ring a solid wedge, which fills the back of the head on
        // the right. It stops at 27.5 to stay within the face's radius of 29, and the ear is then
        // drawn over it.
        r.Ring(c, 0, 27.5f, -75, 25, Hair);
        r.Disc(c + new Vector2(14, 4), 7, Skin, O);
        // The nose reaches 35 left of centre, past the face's edge at 29, which together with the
        // left-shifted eyes turns the head to the left.
        r.Oval(c + new Vector2(-28, 6), 7, 5.5f, Skin, O);
        Eye(r, c + new Vector2(-16, -1), 3.2f, 4.4f);
        Eye(r, c + new Vector2(0, -1), 3f, 4.2f);
        r.Stroke(2.8f, Hair, [c + new Vector2(-21, -10), c + new Vector2(-12, -12)]);
        r.Stroke(2.8f, Hair, [c + new Vector2(-4, -12), c + new Vector2(5, -10)]);
        r.Ellipse(c + new Vector2(-4, 12), 5.5f, 3.5f, Cheek);
        r.Stroke(2.6f, Ink, ArtShapes.Arc(c + new Vector2(-14, 19), 6, 3.5f, 20, 160, 10));
        r.Fill(Hair, ArtShapes.Tapered(ArtShapes.Curve(c + new Vector2(-26, 12), c + new Vector2(-18, 17), c + new Vector2(-8, 10), 10), 7, 2));
        // The far half of the moustache starts at the same point as the near half but is shorter,
        // and its tip ends beyond the face.
        r.Fill(Hair, ArtShapes.Tapered(ArtShapes.Curve(c + new Vector2(-26, 12), c + new Vector2(-33, 15), c + new Vector2(-36, 8), 8), 6, 2));
        ToqueHat(r, c + new Vector2(2, -30), -6f);
    }

    private static void Eye(VectorRecipe r, Vector2 at, float radiusX, float radiusY)
    {
        r.Ellipse(at, radiusX, radiusY, Ink);
        // The glint scales with the eye and sits up and to the left of centre: for radii 3.4 and
        // 4.4 it is about 1.3 wide in radius, offset by -1.0 and -1.5.
        r.Circle(at + new Vector2(-radiusX * 0.3f, -radiusY * 0.35f), radiusX * 0.38f, White);
    }

    // Customers -------------------------------------------------------------------------------------

    /// <summary>A girl with two hair buns, a mustard top and a teal skirt.</summary>
    public static VectorRecipe CustomerGirl()
    {
        var r = new VectorRecipe(140, 220);
        r.Ground(new Vector2(70, 214), 34, 5);
        r.Box(54, 170, 13, 42, 5, Skin, O);
        r.Box(73, 170, 13, 42, 5, Skin, O);
        r.Oval(new Vector2(58, 211), 10, 5.5f, KitchenPalette.Tomato, O);
        r.Oval(new Vector2(82, 211), 10, 5.5f, KitchenPalette.Tomato, O);
        r.Box(30, 104, 16, 50, 8, Skin, O, 12f);
        r.Box(94, 104, 16, 50, 8, Skin, O, -12f);
        // The skirt covers the tops of the legs, and the mustard top drawn later covers its waist.
        r.Shape(Teal, O, [new(46, 140), new(94, 140), new(106, 180), new(34, 180)]);
        r.Stroke(2.5f, TealDark, [new(58, 146), new(54, 176)]);
        r.Stroke(2.5f, TealDark, [new(82, 146), new(86, 176)]);
        r.Box(42, 96, 56, 52, 16, Mustard, O);
        r.Box(30, 100, 18, 22, 8, Mustard, O, 20f);
        r.Box(92, 100, 18, 22, 8, Mustard, O, -20f);
        r.Shape(Cream, 2f, [new(60, 97), new(80, 97), new(70, 108)]);
        var head = new Vector2(70, 66);
        // Buns go before the face and hair so that they sit behind the head.
        r.Disc(head + new Vector2(-26, -26), 13, Hair, O);
        r.Disc(head + new Vector2(26, -26), 13, Hair, O);
        r.Disc(head, 28, Skin, O);
        // One closed outline: the arc runs over the head from left to right, and the scalloped
        // fringe is reversed to lead back from right to left. Without the reversal the outline
        // would cross itself.
        r.Shape(Hair, O, [.. ArtShapes.Arc(head, 30, 30, 180, 360, 24), .. ArtShapes.Scallops(head.X - 29, head.X + 29, head.Y - 13, 6, 5).Reverse()]);
        r.Polygon(KitchenPalette.Tomato, Ink, 1.6f, ArtShapes.Star(head + new Vector2(20, -22), 6, 2.6f, 5));
        Face(r, head + new Vector2(0, 4), smile: 6f);
        return r;
    }

    /// <summary>A lad in a teal hoodie and jeans with a red cap turned sideways.</summary>
    public static VectorRecipe CustomerBoy()
    {
        var r = new VectorRecipe(140, 220);
        r.Ground(new Vector2(70, 214), 36, 5);
        r.Box(50, 158, 18, 54, 6, Denim, O);
        r.Box(72, 158, 18, 54, 6, Denim, O);
        r.Oval(new Vector2(57, 211), 12, 6, Paper, O);
        r.Oval(new Vector2(83, 211), 12, 6, Paper, O);
        r.Box(26, 104, 20, 58, 10, Teal, O, 8f);
        r.Box(94, 104, 20, 58, 10, Teal, O, -8f);
        r.Disc(new Vector2(32, 162), 8, SkinDeep, O);
        r.Disc(new Vector2(108, 162), 8, SkinDeep, O);
        r.Box(38, 94, 64, 74, 20, Teal, O);
        r.Box(54, 136, 32, 18, 6, TealDark, 2f);
        r.Line(new Vector2(62, 98), new Vector2(60, 118), 2.2f, Cream);
        r.Line(new Vector2(78, 98), new Vector2(80, 118), 2.2f, Cream);
        r.Ring(new Vector2(70, 96), 14, 22, 200, 340, TealDark, Ink, 2f);
        var head = new Vector2(70, 64);
        r.Disc(head + new Vector2(-27, 4), 6, SkinDeep, O);
        r.Disc(head + new Vector2(27, 4), 6, SkinDeep, O);
        r.Disc(head, 27, SkinDeep, O);
        // The cap is 28 to each side against the face's 27, so it covers the skull's outline. The
        // peak below extends to the right only, which is what turns the cap sideways.
        r.Shape(KitchenPalette.Tomato, O, ArtShapes.Dome(head + new Vector2(0, -8), 28, 24));
        r.Box(head.X + 14, head.Y - 14, 30, 9, 4.5f, TomatoDark, O, 8f);
        r.Stroke(3f, Cream, ArtShapes.Arc(head + new Vector2(0, -8), 24, 18, 200, 250, 8));
        r.Disc(head + new Vector2(0, -32), 3, TomatoDark, 1.6f);
        Face(r, head + new Vector2(0, 6), smile: 8f);
        return r;
    }

    /// <summary>A grandma with a grey bun, round glasses, a plum dress and a shopping basket.</summary>
    public static VectorRecipe CustomerGrandma()
    {
        var r = new VectorRecipe(140, 220);
        r.Ground(new Vector2(70, 214), 36, 5);
        r.Oval(new Vector2(58, 210), 11, 6, Ink, 0f);
        r.Oval(new Vector2(82, 210), 11, 6, Ink, 0f);
        r.Shape(Plum, O, [new(48, 100), new(92, 100), new(104, 206), new(36, 206)]);
        r.Stroke(2.5f, Cream.WithAlpha(0.7f), [new(40, 190), new(100, 190)]);
        r.Box(28, 104, 18, 52, 9, Plum, O, 10f);
        r.Disc(new Vector2(34, 156), 8, Skin, O);
        // The basket goes between the two arms so that the right sleeve and hand, drawn next, lie
        // over its handle and seem to hold it. Moving the basket means moving that hand too.
        Basket(r, new Vector2(108, 160));
        r.Box(94, 104, 18, 52, 9, Plum, O, -14f);
        r.Disc(new Vector2(106, 150), 8, Skin, O);
        r.Shape(Cream, O, [new(40, 104), new(100, 104), new(86, 136), new(70, 128), new(54, 136)]);
        var head = new Vector2(70, 68);
        r.Disc(head + new Vector2(0, -30), 13, HairGrey, O);
        r.Polygon(KitchenPalette.Tomato, Ink, 1.5f, ArtShapes.Blob(head + new Vector2(12, -36), 5, 1.5f, 5));
        r.Disc(head, 27, Skin, O);
        // The arc crosses the head from left to right; the curve is given its ends from right to
        // left, so it needs no reversal, and the single points join the two at the temples.
        r.Shape(HairGrey, O, [.. ArtShapes.Arc(head, 29, 29, 180, 360, 24), new(head.X + 29, head.Y - 4), .. ArtShapes.Curve(new Vector2(head.X + 26, head.Y - 6), new Vector2(head.X, head.Y - 20), new Vector2(head.X - 26, head.Y - 6), 12), new(head.X - 29, head.Y - 4)]);
        Face(r, head + new Vector2(0, 6), smile: 6f);
        // Glasses follow the face so that the rims lie over the eyes, with no fill to hide them.
        // Lenses of radius 7 centred 10 out leave a gap from -3 to 3, just what the bridge spans.
        r.Circle(head + new Vector2(-10, 5), 7, null, Ink, 2.2f);
        r.Circle(head + new Vector2(10, 5), 7, null, Ink, 2.2f);
        r.Line(head + new Vector2(-3, 4), head + new Vector2(3, 4), 2.2f, Ink);
        return r;
    }

    /// <summary>
    /// Handle, leaf and tomato are drawn before the wooden body, which hides their lower parts so
    /// that they seem to stand inside. The slats shorten downwards with the tapering sides.
    /// </summary>
    private static void Basket(VectorRecipe r, Vector2 at)
    {
        r.Ring(at + new Vector2(0, -6), 12, 15, 180, 360, WoodDark, Ink, 1.6f);
        PreppedIngredientArt.TornLeaf(r, at + new Vector2(-6, -4), 8, LeafLight, 30f, 1.6f);
        r.Disc(at + new Vector2(6, -4), 6, KitchenPalette.Tomato, 1.6f);
        r.Shape(Wood, 2.4f, [at + new Vector2(-18, -4), at + new Vector2(18, -4), at + new Vector2(14, 16), at + new Vector2(-14, 16)]);
        r.Stroke(1.8f, WoodDark, [at + new Vector2(-15, 4), at + new Vector2(15, 4)]);
        r.Stroke(1.8f, WoodDark, [at + new Vector2(-14, 10), at + new Vector2(14, 10)]);
    }

    /// <summary>
    /// Takes the point midway between the eyes. The smile value is the mouth's half width, and its
    /// depth is 0.6 of that: 6 gives 3.6 and 8 gives 4.8.
    /// </summary>
    private static void Face(VectorRecipe r, Vector2 c, float smile)
    {
        Eye(r, c + new Vector2(-10, 0), 3.2f, 4f);
        Eye(r, c + new Vector2(10, 0), 3.2f, 4f);
        r.Ellipse(c + new Vector2(-17, 9), 5.5f, 3.2f, Cheek);
        r.Ellipse(c + new Vector2(17, 9), 5.5f, 3.2f, Cheek);
        r.Stroke(2.5f, Ink, ArtShapes.Arc(c + new Vector2(0, 8), smile, smile * 0.6f, 25, 155, 10));
    }
}
