/*
 * Builds the dragon as one vector recipe for a chosen mood, in fixed canvas pixels with y growing
 * downward. Picture creates the recipe and hands it to helpers that add shapes from back to front,
 * so the order of calls decides what covers what. It also picks the head's position and tilt; the
 * neck gets the position and the head gets both, which keeps them joined in every pose. Mood
 * otherwise reaches only the back wing and the head, which passes it on to the eye. Nothing is
 * kept between calls.
 */
using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>
/// The crimson dragon of the last cave, crouched on its hoard and facing left toward the
/// climbing hero, on a 440 × 360 canvas with its feet at the bottom middle. The pictures differ
/// in its eyes and pose: half asleep, calm, wide awake, furious, breathing fire and hurt.
/// </summary>
internal static class DragonArt
{
    // The palette's colour, named here so the game's Vorn.Dragon type does not hide it.
    private static readonly Color Dragon = VornPalette.Dragon;
    /// <summary>
    /// Outline width of the large parts; Head also uses half of it to size the patch that hides the
    /// seam between skull and snout.
    /// </summary>
    private const float O = 3.5f;

    /// <summary>
    /// The switches on mood have default arms, so a new value would compile and draw with the
    /// neutral head, an unmoved wing and the plain brow until it gets its own cases.
    /// </summary>
    public enum Mood { Sleepy, Calm, Wary, Angry, Breathing, Hurt }

    /// <summary>
    /// The helpers place everything at absolute coordinates, so changing the canvas size does not
    /// scale or recentre the dragon.
    /// </summary>
    public const float Width = 440f;
    public const float Height = 360f;

    /// <summary>The front of the open jaws in the fire-breathing picture, in canvas pixels: where the fire jet starts.</summary>
    public static readonly Vector2 Mouth = new(40, 160);

    public static VectorRecipe Picture(Mood mood)
    {
        var r = new VectorRecipe(Width, Height);
        r.Ground(new Vector2(250, 350), 180, 9);
        Hoard(r);
        Tail(r);
        BackWing(r, mood);
        // A smaller y lifts the head: Hurt holds it highest at 106, Sleepy lowest at 124. Calm,
        // Wary and Angry share the last arm, so only wing, eye and smoke tell them apart.
        var (head, tilt) = mood switch
        {
            Mood.Breathing => (new Vector2(122, 120), -10f),
            Mood.Hurt => (new Vector2(134, 106), 14f),
            Mood.Sleepy => (new Vector2(134, 124), 8f),
            _ => (new Vector2(128, 112), 0f),
        };
        // The neck goes in before the body and the head so that they cover its two ends.
        Neck(r, head);
        Body(r);
        HindLeg(r, new Vector2(334, 290));
        FrontLeg(r, new Vector2(214, 262));
        Head(r, head, tilt, mood);
        return r;
    }

    private static void Hoard(VectorRecipe r)
    {
        // The coins keep to the outer edges because the paws come down at about x 184 and x 320.
        Vector2[] coins = [new(60, 350), new(84, 344), new(106, 352), new(360, 350), new(392, 344), new(414, 352), new(380, 354)];
        foreach (var c in coins)
        {
            r.Oval(c, 11, 5, Gold, 2f);
            r.Ellipse(c + new Vector2(-2, -1), 5, 2, GoldLight);
        }
        r.Fill(White, ArtShapes.Star(new Vector2(394, 338), 7, 2, 4));
        r.Shape(Ruby, 2f, [new(112, 344), new(120, 338), new(126, 346), new(118, 352)]);
    }

    private static void Tail(VectorRecipe r)
    {
        var spine = ArtShapes.Curve(new Vector2(330, 300), new Vector2(450, 350), new Vector2(418, 236), 20);
        // Visits spine points 3, 7, 11 and 15. The spikes are drawn before the tail so that its
        // thick shape hides their bases.
        for (var i = 3; i < 19; i += 4)
        {
            var at = spine[i];
            r.Shape(Horn, 2f, [at + new Vector2(-8, -12), at + new Vector2(4, -30), at + new Vector2(10, -10)]);
        }
        r.Shape(Dragon, O, ArtShapes.Tapered(spine, 50, 10));
        r.Fill(DragonLight.WithAlpha(0.4f), ArtShapes.Tapered(ArtShapes.Curve(new Vector2(340, 290), new Vector2(430, 330), new Vector2(414, 250), 14), 10, 3));
        // The fin is drawn last, over the narrow end of the tail at (418, 236).
        r.Shape(DragonDark, O, [new(416, 240), new(396, 214), new(418, 192), new(436, 216), new(426, 242)]);
    }

    private static void BackWing(VectorRecipe r, Mood mood)
    {
        // Added to y, so a negative value lifts the wing. The tips take 100, 80, 50 and 20 percent
        // of it, which makes the wing swing rather than slide: for Sleepy the first tip drops 34
        // pixels and the last only 6.8.
        var raise = mood switch { Mood.Angry or Mood.Breathing => -26f, Mood.Wary => -12f, Mood.Sleepy => 34f, _ => 0f };
        var shoulder = new Vector2(270, 180);
        Vector2[] tips = [new(300, 34 + raise), new(372, 52 + raise * 0.8f), new(422, 112 + raise * 0.5f), new(424, 190 + raise * 0.2f)];
        var membrane = new List<Vector2> { shoulder, tips[0] };
        // Scallops the edge between neighbouring tips by pulling their midpoint 22 percent towards
        // the shoulder. With no raise, the first midpoint (336, 43) becomes about (321.5, 73.1).
        // The slice drops each curve's first point, which repeats the tip already in the list.
        for (var i = 0; i < tips.Length - 1; i++)
        {
            var pulled = ArtMath.Lerp(ArtMath.Lerp(tips[i], tips[i + 1], 0.5f), shoulder, 0.22f);
            membrane.AddRange(ArtShapes.Curve(tips[i], pulled, tips[i + 1], 10)[1..]);
        }
        // This closing point and the shoulder both lie inside the body's oval, so the body drawn
        // later hides where the wing attaches.
        membrane.Add(new Vector2(340, 214));
        r.Shape(Wing, O, membrane);
        for (var i = 0; i < tips.Length - 1; i++)
            r.Fill(WingLight.WithAlpha(0.5f), [shoulder + new Vector2(8, 0), tips[i] + new Vector2(6, 12), ArtMath.Lerp(ArtMath.Lerp(tips[i], tips[i + 1], 0.5f), shoulder, 0.3f)]);
        foreach (var tip in tips[..3]) r.InkedStroke(6, DragonDark, 1.5f, [shoulder, tip]);
        r.Shape(Horn, 2f, [tips[0] + new Vector2(-5, 8), tips[0] + new Vector2(-4, -14), tips[0] + new Vector2(8, 6)]);
    }

    private static void Neck(VectorRecipe r, Vector2 head)
    {
        // The far end is an offset from the head, so the neck bends to follow each pose while its
        // root stays fixed inside the body.
        var spine = ArtShapes.Curve(new Vector2(226, 232), new Vector2(170, 190), head + new Vector2(24, 16), 16);
        for (var i = 2; i < 15; i += 3)
        {
            // Moves the spike from the middle line of the neck to its back edge; the neck drawn
            // afterwards covers the base.
            var at = spine[i] + new Vector2(26, -22);
            r.Shape(Horn, 2f, [at + new Vector2(-10, 8), at + new Vector2(10, -14), at + new Vector2(12, 8)]);
        }
        r.Shape(Dragon, O, ArtShapes.Tapered(spine, 96, 66));
        var front = ArtShapes.Curve(new Vector2(200, 258), new Vector2(150, 200), head + new Vector2(4, 40), 14);
        r.Fill(Belly, ArtShapes.Tapered(front, 40, 26));
        for (var i = 2; i < 13; i += 3) r.Stroke(2.5f, BellyDark, [front[i] + new Vector2(-16, 3), front[i] + new Vector2(16, -3)]);
    }

    private static void Body(VectorRecipe r)
    {
        var c = new Vector2(268, 252);
        // Angles run from 222 to 292 degrees in steps of 14. With y downward, 270 is the top, so
        // the spikes line the back.
        for (var i = 0; i < 6; i++)
        {
            var at = ArtShapes.OnEllipse(c, 108, 82, 222f + i * 14f);
            r.Shape(Horn, 2f, [at + new Vector2(-12, 8), at + new Vector2(-2, -22), at + new Vector2(12, 6)]);
        }
        r.Oval(c, 108, 82, Dragon, O, -6f);
        r.Ellipse(c + new Vector2(16, -42), 66, 24, DragonLight.WithAlpha(0.45f), rotation: -6f);
        foreach (var (dx, dy) in new[] { (40f, -10f), (66f, 10f), (20f, 24f) })
            r.Stroke(2.5f, DragonDark, ArtShapes.Arc(c + new Vector2(dx, dy), 9, 6, 200, 340, 8));
        var belly = new Vector2(208, 268);
        r.Oval(belly, 62, 62, Belly, O, 10f);
        // Six bands from -40 to 40. Their half-width shrinks with distance from the middle, from
        // 49.2 at 8 pixels to 30 at 40, to stay within the round belly.
        for (var y = -40; y <= 40; y += 16)
            r.Stroke(2.5f, BellyDark, ArtShapes.Arc(belly + new Vector2(0, y), 54 - Math.Abs(y) * 0.6f, 10, 20, 160, 10));
    }

    private static void HindLeg(VectorRecipe r, Vector2 hip)
    {
        r.Oval(hip, 54, 50, Dragon, O, -20f);
        r.Ellipse(hip + new Vector2(-10, -20), 26, 16, DragonLight.WithAlpha(0.45f), rotation: -20f);
        Paw(r, hip + new Vector2(-14, 52), 30);
    }

    private static void FrontLeg(VectorRecipe r, Vector2 shoulder)
    {
        // Each joint is an offset from the one before, so moving the shoulder carries the whole
        // leg and paw: (214, 262), (220, 308), then (190, 334).
        var elbow = shoulder + new Vector2(6, 46);
        var wrist = elbow + new Vector2(-30, 26);
        r.Shape(Dragon, O, ArtShapes.Stadium(shoulder, elbow, 22, 8));
        r.Shape(Dragon, O, ArtShapes.Stadium(elbow, wrist, 17, 8));
        // A circle without an outline covers the ink lines where the two leg segments overlap at
        // the elbow.
        r.Circle(elbow, 19, Dragon);
        r.Ellipse(shoulder + new Vector2(-6, 12), 9, 18, DragonLight.WithAlpha(0.5f), rotation: 10f);
        Paw(r, wrist + new Vector2(-6, 6), 26);
    }

    /// <summary>A paw resting on the ground with three horn-coloured claws pointing left.</summary>
    private static void Paw(VectorRecipe r, Vector2 foot, float width)
    {
        // The width is a radius, so the paw spans twice that value.
        r.Oval(foot, width, 12, DragonDark, O);
        for (var i = 0; i < 3; i++)
        {
            // Spaces the claws at -0.7, -0.25 and 0.2 of the width; a width of 30 gives -21, -7.5
            // and 6.
            var at = foot + new Vector2(-width * 0.7f + i * width * 0.45f, 6);
            r.Shape(Horn, 2f, [at + new Vector2(-4, -5), at + new Vector2(-12, 4), at + new Vector2(4, 2)]);
        }
    }

    private static void Head(VectorRecipe r, Vector2 h, float tilt, Mood mood)
    {
        // Takes offsets from the head's centre, with negative x towards the snout, and turns them
        // about that centre by the tilt. Pass plain offsets here, not canvas points.
        Vector2[] P(params Vector2[] points) => ArtShapes.Place([.. points.Select(p => h + p)], h, tilt);
        Vector2 At(float x, float y) => P(new Vector2(x, y))[0];
        var open = mood == Mood.Breathing;

        // The far horn and the frill behind the skull.
        r.Shape(HornDark, O, ArtShapes.Tapered(ArtShapes.Curve(At(-2, -34), At(18, -82), At(58, -92), 12), 18, 3));
        r.Shape(Wing, O, P(new(28, -16), new(74, -30), new(62, -6), new(80, 10), new(56, 18), new(66, 34), new(30, 30)));
        r.Fill(WingLight.WithAlpha(0.5f), P(new(34, -10), new(66, -24), new(52, 0), new(34, 10)));
        // The open jaw comes before the skull so that the skull covers its hinge.
        if (open)
        {
            // The jaw dropped wide, the throat glowing with the fire to come.
            r.Fill(DragonDeep, P(new(24, 6), new(-40, 8), new(-92, 16), new(-94, 50), new(-40, 40), new(10, 24)));
            r.Glow(At(-70, 32), 36, 24, Glow, 0.9f);
            r.Fill(FlameCore, ArtShapes.Blob(At(-84, 33), 10, 1.5f, 5));
            r.Shape(DragonDark, O, P(new(30, 12), new(0, 34), new(-50, 54), new(-92, 62), new(-98, 52), new(-60, 42), new(-10, 22)));
            r.Fill(Belly.WithAlpha(0.5f), P(new(-10, 30), new(-50, 48), new(-88, 56), new(-60, 46)));
            // The -0.25 slope makes the teeth follow the rising jaw: their tips lie at y 40, 35.5
            // and 31 from front to back.
            foreach (var x in new[] { -84f, -66f, -48f })
                r.Shape(Horn, 1.5f, P(new(x - 4, 52 + (x + 84) * -0.25f), new(x, 40 + (x + 84) * -0.25f), new(x + 4, 50 + (x + 84) * -0.25f)));
        }
        // Skull and snout as one silhouette: both outlined, then both filled again over the seam.
        var skull = (Centre: At(0, -4), RadiusX: 50f, RadiusY: 42f);
        // An open mouth lifts the snout by 10 pixels and flattens it, making room for the jaw
        // below.
        var snout = (Centre: At(-56, open ? 2 : 12), RadiusX: 42f, RadiusY: open ? 20f : 26f);
        r.Oval(skull.Centre, skull.RadiusX, skull.RadiusY, Dragon, O, tilt);
        r.Oval(snout.Centre, snout.RadiusX, snout.RadiusY, Dragon, O, tilt + (open ? -8f : 0f));
        // Covers the part of the snout's outline that crosses the skull. Taking half the outline
        // width off each radius leaves the skull's own outer ink showing.
        r.Ellipse(skull.Centre, skull.RadiusX - O / 2, skull.RadiusY - O / 2, Dragon, rotation: tilt);
        r.Ellipse(At(-20, -16), 40, 18, DragonLight.WithAlpha(0.5f), rotation: tilt - 8f);
        r.Ellipse(snout.Centre + new Vector2(0, 10), snout.RadiusX - 6, snout.RadiusY * 0.45f, Belly.WithAlpha(0.55f), rotation: tilt);
        r.Oval(At(-90, open ? -8 : 4), 4.5f, 3, DragonDeep, 0f, tilt - 25f);
        r.Oval(At(-76, open ? -10 : 1), 4, 2.6f, DragonDeep, 0f, tilt - 25f);
        if (!open)
        {
            r.Stroke(3f, Ink, ArtShapes.Place([.. ArtShapes.Curve(h + new Vector2(-92, 22), h + new Vector2(-60, 32), h + new Vector2(-24, 24), 10)], h, tilt));
            r.Shape(Horn, 1.5f, P(new(-70, 28), new(-66, 38), new(-62, 28)));
            r.Shape(Horn, 1.5f, P(new(-44, 27), new(-40, 36), new(-36, 26)));
        }
        // The near horn sweeping back from the crown.
        r.Shape(Horn, O, ArtShapes.Tapered(ArtShapes.Curve(At(14, -32), At(36, -80), At(86, -84), 14), 22, 3));
        foreach (var t in new[] { 0.3f, 0.55f })
        {
            // Repeats the near horn's curve to find points 4 and 7 on it, so these control points
            // must change together with the horn's.
            var at = ArtShapes.Curve(At(14, -32), At(36, -80), At(86, -84), 14)[(int)(t * 14)];
            r.Stroke(2f, HornDark, [at + new Vector2(-7, -3), at + new Vector2(5, 6)]);
        }
        DrawEye(r, At(-12, -6), tilt, mood);
        switch (mood)
        {
            case Mood.Angry:
                Smoke(r, At(-96, -4));
                break;
            case Mood.Hurt:
                Dizzy(r, At(10, -66));
                break;
            case Mood.Sleepy:
                Snores(r, At(-40, -70));
                break;
        }
    }

    private static void DrawEye(VectorRecipe r, Vector2 e, float tilt, Mood mood)
    {
        // Turns points about the eye itself, because the eye's position has already been tilted
        // with the head.
        Vector2[] Around(params Vector2[] points) => ArtShapes.Place([.. points.Select(p => e + p)], e, tilt);
        switch (mood)
        {
            case Mood.Sleepy:
                r.Oval(e, 15, 11, Eye, 2.5f, tilt);
                r.Oval(e + new Vector2(-2, 3), 3.5f, 7, Ink, 0f, tilt);
                // The lid must follow the eyeball and pupil, since it works by covering their
                // upper part.
                r.Fill(DragonLight, ArtShapes.Place(ArtShapes.Dome(e + new Vector2(0, 2), 17, 14, 16), e, tilt));
                r.Stroke(3.5f, Ink, Around(new(-16, 2), new(0, 3), new(16, 1)));
                break;
            case Mood.Hurt:
                r.Stroke(4f, Ink, Around(new(-14, -10), new(6, 0), new(-14, 10)));
                // The tear uses untilted offsets, so it falls straight down whatever the head's
                // angle. It widens to 8, and the circle of radius 4 rounds off that end.
                r.Fill(Crystal, ArtShapes.Tapered(ArtShapes.Curve(e + new Vector2(-2, 10), e + new Vector2(-8, 22), e + new Vector2(-2, 34), 6), 2, 8));
                r.Circle(e + new Vector2(-2, 34), 4, Crystal);
                break;
            default:
                var angry = mood is Mood.Angry or Mood.Breathing;
                // Brow, lid and highlight are all measured from this size, so they move with the
                // eye when it changes.
                var size = mood switch { Mood.Calm => 13f, Mood.Wary => 18f, _ => 16f };
                var pupil = mood switch { Mood.Calm => 3.6f, Mood.Wary => 3f, _ => 2.4f };
                r.Oval(e, size, size * 0.86f, angry ? Color.Lerp(Eye, Flame, 0.45f) : Eye, 2.5f, tilt);
                r.Oval(e + new Vector2(-3, 0), pupil, size * 0.72f, Ink, 0f, tilt);
                r.Circle(e + new Vector2(-size * 0.4f, -size * 0.38f), size * 0.22f, White);
                // The angry brow slopes down towards the snout: at size 16 it runs from (-22, -12)
                // to (22, -26). Wary adds a middle point to arch it.
                var brow = angry
                    ? Around(new(-size - 6, -size + 4), new(size + 6, -size - 10))
                    : mood == Mood.Wary
                        ? Around(new(-size - 4, -size - 10), new(0, -size - 14), new(size + 6, -size - 8))
                        : Around(new(-size - 4, -size - 2), new(size + 6, -size - 6));
                r.InkedStroke(6, DragonDark, 1.5f, brow);
                if (angry) r.Fill(DragonDark, Around(new(-size - 4, -size + 2), new(size + 4, -size - 8), new(size + 2, -size * 0.3f), new(-size, -size * 0.2f)));
                break;
        }
    }

    /// <summary>
    /// The puffs rise, shrink and fade in turn, with radii 12, 10 and 7.
    /// </summary>
    private static void Smoke(VectorRecipe r, Vector2 nostril)
    {
        r.Fill(Ash.WithAlpha(0.7f), ArtShapes.Blob(nostril + new Vector2(-6, -14), 12, 1.2f, 5, 0f, 32));
        r.Fill(AshLight.WithAlpha(0.6f), ArtShapes.Blob(nostril + new Vector2(-14, -38), 10, 1f, 5, 30f, 32));
        r.Fill(AshLight.WithAlpha(0.45f), ArtShapes.Blob(nostril + new Vector2(-8, -60), 7, 0.8f, 5, 60f, 28));
    }

    private static void Snores(VectorRecipe r, Vector2 at)
    {
        foreach (var (offset, size) in new[] { (new Vector2(0, 0), 9f), (new Vector2(18, -20), 12f), (new Vector2(42, -44), 15f) })
        {
            var z = at + offset;
            // The corners run top left, top right, bottom left, bottom right, so a single stroke
            // through them draws a Z.
            Vector2[] letter = [z + new Vector2(-size / 2, -size / 2), z + new Vector2(size / 2, -size / 2), z + new Vector2(-size / 2, size / 2), z + new Vector2(size / 2, size / 2)];
            r.InkedStroke(3.5f, Parchment, 1.5f, letter);
        }
    }

    private static void Dizzy(VectorRecipe r, Vector2 above)
    {
        r.Stroke(2.5f, GoldLight.WithAlpha(0.8f), ArtShapes.Arc(above, 36, 10, 0, 360, 30));
        // The stars use the same centre and radii as the ring, which keeps them on it, 120 degrees
        // apart.
        foreach (var angle in new[] { 200f, 320f, 80f })
            r.Shape(Gold, 2f, ArtShapes.Star(ArtShapes.OnEllipse(above, 36, 10, angle), 9, 4, 5));
    }
}
