using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>
/// The hero: a small adventurer in a blue tunic and a red scarf, drawn facing right with the feet
/// at the bottom middle of a 70 × 84 canvas (0.84 units at the game's scale).
/// </summary>
internal static class HeroArt
{
    private const float O = 2f;
    private const float Width = 70f;
    private const float Height = 84f;
    private static readonly Vector2 Hip = new(35f, 61f);
    private static readonly Vector2 Shoulder = new(35f, 45f);

    /// <summary>One pose: the legs' and arms' turn from hanging straight down, the body's bob, and how far the scarf's tail lifts.</summary>
    private readonly record struct Pose(float FrontLeg, float BackLeg, float FrontArm, float BackArm, float Bob, float ScarfLift, float KneeBend = 0f);

    public static VectorRecipe Idle() => Draw(new Pose(-5f, 6f, -8f, 10f, 0f, 0f));

    /// <summary>The four frames of the walk: stride, passing, the other stride, passing.</summary>
    public static VectorRecipe Walk(int frame) => Draw(frame switch
    {
        0 => new Pose(-30f, 28f, 30f, -30f, 1f, 6f),
        1 => new Pose(-8f, 10f, 8f, -8f, -1.5f, 10f),
        2 => new Pose(28f, -30f, -30f, 30f, 1f, 6f),
        _ => new Pose(10f, -8f, -8f, 8f, -1.5f, 10f),
    });

    /// <summary>In the air: knees tucked, arms thrown up, the scarf streaming upward.</summary>
    public static VectorRecipe Air() => Draw(new Pose(-55f, 25f, -105f, 150f, -3f, 22f, KneeBend: 1f));

    private static VectorRecipe Draw(Pose pose)
    {
        var r = new VectorRecipe(Width, Height);
        var bob = new Vector2(0f, pose.Bob);
        r.Ground(new Vector2(35f, 81f), pose.KneeBend > 0f ? 11f : 17f, 3f);
        ScarfTail(r, new Vector2(29f, 40f) + bob, pose.ScarfLift);
        Arm(r, Shoulder + bob + new Vector2(-3f, 0f), pose.BackArm, TunicDark);
        Leg(r, Hip + bob + new Vector2(-4f, 0f), pose.BackLeg, pose.KneeBend, Darken(Trousers));
        Leg(r, Hip + bob + new Vector2(4f, 0f), pose.FrontLeg, pose.KneeBend, Trousers);
        Body(r, bob);
        Head(r, new Vector2(37f, 25f) + bob);
        Arm(r, Shoulder + bob + new Vector2(3f, 0f), pose.FrontArm, Tunic);
        return r;
    }

    private static Color Darken(Color color) => Color.Lerp(color, Ink, 0.3f);

    private static void Leg(VectorRecipe r, Vector2 hip, float degrees, float kneeBend, Color trousers)
    {
        var length = 15f - kneeBend * 4f;
        var foot = ArtStrokes.LimbEnd(hip, hip + new Vector2(0f, length), degrees);
        r.Shape(trousers, O, ArtShapes.Stadium(hip, foot, 4.2f, 6));
        // The boot reaches forward, the way the hero faces.
        r.Oval(foot + new Vector2(2.9f, 2.5f), 6.2f, 3.8f, Boot, O);
        r.Shine(foot + new Vector2(3f, 1f), 2.5f, 1f, 0f, 0.25f);
    }

    private static void Arm(VectorRecipe r, Vector2 shoulder, float degrees, Color sleeve)
    {
        var hand = ArtStrokes.LimbEnd(shoulder, shoulder + new Vector2(0f, 14f), degrees);
        r.Shape(sleeve, O, ArtShapes.Stadium(shoulder, hand, 3.6f, 6));
        r.Disc(hand, 3.6f, Skin, O);
    }

    private static void Body(VectorRecipe r, Vector2 bob)
    {
        var top = 40f + bob.Y;
        r.Shape(Tunic, O, [new(25f, top), new(45f, top), new(49f, top + 25f), new(21f, top + 25f)]);
        r.Fill(TunicLight.WithAlpha(0.5f), [new(38f, top + 2f), new(44f, top + 2f), new(46f, top + 14f), new(40f, top + 14f)]);
        r.Stroke(1.6f, TunicDark, [new(22.5f, top + 21f), new(47.5f, top + 21f)]);
        r.Rect(23f, top + 13f, 24f, 4.5f, Leather);
        r.Box(32f, top + 12f, 6f, 6.5f, 1.5f, Gold, 1.2f);
        r.Fill(Scarf, [new(25f, top - 2f), new(46f, top - 3f), new(45f, top + 4f), new(26f, top + 5f)]);
        r.Stroke(1.5f, ScarfDark, [new(26f, top + 3.5f), new(45f, top + 2.5f)]);
        r.Polygon(null, Ink, O, new(25f, top - 2f), new(46f, top - 3f), new(45f, top + 4f), new(26f, top + 5f));
    }

    private static void ScarfTail(VectorRecipe r, Vector2 knot, float lift)
    {
        var end = knot + new Vector2(-17f, 7f - lift);
        var spine = ArtShapes.Curve(knot, knot + new Vector2(-8f, 4f - lift * 0.2f), end, 10);
        r.Shape(Scarf, O, ArtShapes.Tapered(spine, 7f, 3f));
        r.Stroke(1.2f, ScarfDark, ArtShapes.Curve(knot + new Vector2(-2f, 1.5f), knot + new Vector2(-8f, 5f - lift * 0.2f), end + new Vector2(2f, 0f), 8));
    }

    private static void Head(VectorRecipe r, Vector2 c)
    {
        r.Disc(c, 14f, Skin, O);
        // Hair: a cap over the crown and the back of the head, a swept fringe over the brow, a cowlick on top.
        Vector2[] fringe = [.. ArtShapes.Curve(c + new Vector2(12.5f, -6f), c + new Vector2(6f, -1f), c + new Vector2(-1f, -5f), 6), .. ArtShapes.Curve(c + new Vector2(-2f, -4f), c + new Vector2(-6f, 2f), c + new Vector2(-12f, 7f), 6)];
        r.Shape(Hair, O, [.. ArtShapes.Arc(c, 14.8f, 14.8f, 150f, 335f, 20), .. fringe]);
        r.Fill(HairLight, ArtShapes.Tapered(ArtShapes.Arc(c, 11f, 11f, 220f, 295f, 8), 3f, 1f));
        r.Shape(Hair, O, ArtShapes.Tapered(ArtShapes.Curve(c + new Vector2(-3f, -13f), c + new Vector2(-3f, -21f), c + new Vector2(5f, -20f), 8), 5f, 1f));
        r.Disc(c + new Vector2(-7.5f, 3f), 3.3f, Skin, 1.6f);
        r.Stroke(1.2f, SkinShade, ArtShapes.Arc(c + new Vector2(-7.5f, 3f), 1.6f, 1.6f, 200f, 340f, 5));
        r.Oval(c + new Vector2(6f, 1.5f), 1.9f, 2.8f, Ink, 0f);
        r.Circle(c + new Vector2(6.6f, 0.4f), 0.8f, White);
        r.Stroke(1.4f, Hair, [c + new Vector2(3.5f, -3.2f), c + new Vector2(8.5f, -3.6f)]);
        r.Ellipse(c + new Vector2(9f, 6f), 2.8f, 1.8f, Cheek);
        r.Stroke(1.4f, Ink, ArtShapes.Arc(c + new Vector2(8.5f, 7.5f), 2.8f, 1.8f, 30f, 150f, 6));
    }
}
