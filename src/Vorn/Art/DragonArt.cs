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
    private const float O = 3.5f;

    public enum Mood { Sleepy, Calm, Wary, Angry, Breathing, Hurt }

    public static VectorRecipe Picture(Mood mood)
    {
        var r = new VectorRecipe(440, 360);
        r.Ground(new Vector2(240, 350), 170, 10);
        Hoard(r);
        Tail(r);
        BackWing(r, mood);
        HindLeg(r, new Vector2(320, 270), DragonDark);
        Body(r);
        FrontLeg(r, new Vector2(205, 285));
        var tilt = mood switch { Mood.Breathing => -8f, Mood.Hurt => 14f, Mood.Sleepy => 6f, _ => 0f };
        var head = mood == Mood.Breathing ? new Vector2(112, 128) : new Vector2(128, 112);
        Neck(r, head);
        Head(r, head, tilt, mood);
        return r;
    }

    private static void Hoard(VectorRecipe r)
    {
        Vector2[] coins = [new(90, 344), new(110, 338), new(380, 342), new(400, 336), new(360, 346), new(130, 346), new(420, 344)];
        foreach (var c in coins)
        {
            r.Oval(c, 11, 5, Gold, 2f);
            r.Ellipse(c + new Vector2(-2, -1), 5, 2, GoldLight);
        }
    }

    private static void Tail(VectorRecipe r)
    {
        var spine = ArtShapes.Curve(new Vector2(320, 300), new Vector2(440, 340), new Vector2(420, 230), 20);
        r.Shape(Dragon, O, ArtShapes.Tapered(spine, 46, 8));
        r.Shape(DragonDark, O, [new(420, 232), new(408, 200), new(436, 214), new(432, 240)]);
        for (var i = 4; i < 18; i += 4)
        {
            var at = spine[i];
            r.Shape(Horn, 2f, [at + new Vector2(-6, -14), at + new Vector2(2, -28), at + new Vector2(8, -12)]);
        }
    }

    private static void BackWing(VectorRecipe r, Mood mood)
    {
        var raise = mood is Mood.Angry or Mood.Breathing ? -30f : mood == Mood.Sleepy ? 30f : 0f;
        var shoulder = new Vector2(250, 180);
        Vector2[] tips = [new(300, 30 + raise), new(372, 54 + raise * 0.8f), new(420, 120 + raise * 0.5f), new(410, 190)];
        var membrane = new List<Vector2> { shoulder };
        membrane.AddRange(tips);
        membrane.Add(new Vector2(330, 200));
        r.Shape(Wing, O, membrane);
        for (var i = 0; i < tips.Length - 1; i++)
            r.Fill(WingLight.WithAlpha(0.55f), [shoulder + new Vector2(6, 0), tips[i] + new Vector2(4, 8), Vector2.Lerp(tips[i], tips[i + 1], 0.5f) + new Vector2(-6, 16)]);
        foreach (var tip in tips[..3]) r.InkedStroke(5, DragonDark, 1.5f, [shoulder, tip]);
        r.Shape(Horn, 2f, [tips[0] + new Vector2(-4, 6), tips[0] + new Vector2(-2, -12), tips[0] + new Vector2(8, 4)]);
    }

    private static void HindLeg(VectorRecipe r, Vector2 hip, Color fill)
    {
        r.Oval(hip, 62, 56, fill, O, -20f);
        r.Ellipse(hip + new Vector2(-12, -18), 30, 20, DragonLight.WithAlpha(0.45f), rotation: -20f);
        r.Shape(Dragon, O, ArtShapes.Stadium(hip + new Vector2(10, 30), hip + new Vector2(0, 74), 18, 8));
        Claws(r, hip + new Vector2(-4, 80), 3);
    }

    private static void FrontLeg(VectorRecipe r, Vector2 shoulder)
    {
        r.Shape(Dragon, O, ArtShapes.Stadium(shoulder, shoulder + new Vector2(-20, 55), 20, 8));
        r.Ellipse(shoulder + new Vector2(-8, 10), 8, 18, DragonLight.WithAlpha(0.5f), rotation: 20f);
        Claws(r, shoulder + new Vector2(-24, 62), 3);
    }

    private static void Claws(VectorRecipe r, Vector2 foot, int count)
    {
        r.Oval(foot, 30, 12, DragonDark, O);
        for (var i = 0; i < count; i++)
        {
            var at = foot + new Vector2(-24 + i * 12, 4);
            r.Shape(Horn, 2f, [at + new Vector2(-5, 0), at + new Vector2(-10, 10), at + new Vector2(5, 3)]);
        }
    }

    private static void Body(VectorRecipe r)
    {
        var c = new Vector2(262, 245);
        r.Oval(c, 112, 84, Dragon, O, -8f);
        r.Ellipse(c + new Vector2(10, -40), 70, 28, DragonLight.WithAlpha(0.45f), rotation: -8f);
        // Spikes along the back.
        for (var i = 0; i < 6; i++)
        {
            var at = ArtShapes.OnEllipse(c, 112, 84, 215f + i * 14f);
            r.Shape(Horn, 2f, [at + new Vector2(-10, 6), at + new Vector2(-4, -20), at + new Vector2(10, 4)]);
        }
        var belly = new Vector2(210, 262);
        r.Oval(belly, 66, 62, Belly, O, 10f);
        for (var y = -40; y <= 40; y += 16)
            r.Stroke(2.5f, BellyDark, ArtShapes.Arc(belly + new Vector2(0, y), 58 - Math.Abs(y) * 0.6f, 10, 20, 160, 10));
    }

    private static void Neck(VectorRecipe r, Vector2 head)
    {
        var spine = ArtShapes.Curve(new Vector2(215, 225), new Vector2(180, 150), head + new Vector2(20, 10), 14);
        r.Shape(Dragon, O, ArtShapes.Tapered(spine, 88, 56));
        var front = ArtShapes.Curve(new Vector2(190, 250), new Vector2(150, 180), head + new Vector2(0, 34), 12);
        r.Fill(Belly, ArtShapes.Tapered(front, 34, 22));
        for (var i = 2; i < 12; i += 3) r.Stroke(2.5f, BellyDark, [front[i] + new Vector2(-14, 2), front[i] + new Vector2(14, -2)]);
        for (var i = 3; i < 14; i += 3)
        {
            var at = spine[i] + new Vector2(30, -18);
            r.Shape(Horn, 2f, [at + new Vector2(-8, 6), at + new Vector2(8, -14), at + new Vector2(10, 6)]);
        }
    }

    private static void Head(VectorRecipe r, Vector2 h, float tilt, Mood mood)
    {
        Vector2[] P(params Vector2[] points) => ArtShapes.Place([.. points.Select(p => h + p)], h, tilt);
        Vector2 At(float x, float y) => P(new Vector2(x, y))[0];
        var open = mood == Mood.Breathing;

        // Horns sweep back from the crown.
        r.Shape(Horn, O, P(new(18, -26), new(70, -70), new(96, -76), new(60, -52), new(34, -14)));
        r.Shape(HornDark, 2f, P(new(0, -30), new(30, -72), new(50, -80), new(30, -50), new(14, -18)));
        // Lower jaw, dropped wide open when breathing fire.
        var jawDrop = open ? 30f : 0f;
        r.Shape(DragonDark, O, P(new(30, 10), new(-20, 18 + jawDrop * 0.6f), new(-78, 24 + jawDrop), new(-80, 34 + jawDrop), new(-10, 44 + jawDrop * 0.4f), new(36, 32)));
        if (open)
        {
            r.Fill(DragonDeep, P(new(20, 12), new(-76, 20), new(-76, 48), new(-10, 34)));
            r.Glow(At(-60, 30), 34, 22, Glow, 0.9f, 5);
            r.Shape(Horn, 1.5f, P(new(-70, 24), new(-66, 34), new(-60, 24)));
        }
        // Skull and snout.
        r.Shape(Dragon, O, P(new(40, -10), new(26, -32), new(-10, -36), new(-50, -24), new(-84, -14), new(-92, 2), new(-86, 18), new(-40, 20), new(10, 26), new(40, 20)));
        r.Fill(DragonLight.WithAlpha(0.5f), P(new(-8, -30), new(-48, -20), new(-80, -10), new(-50, -12), new(-10, -20)));
        r.Shape(Horn, 1.5f, P(new(-76, 18), new(-72, 30 + jawDrop * 0.1f), new(-66, 18)));
        r.Shape(Horn, 1.5f, P(new(-56, 20), new(-52, 30), new(-48, 20)));
        r.Oval(At(-80, -6), 5, 3, DragonDeep, 0f, tilt - 20f);
        // Cheek frill.
        r.Shape(Wing, O, P(new(30, 0), new(62, -12), new(54, 8), new(66, 22), new(34, 24)));
        DrawEye(r, At(-8, -10), tilt, mood);
        if (mood == Mood.Angry) Smoke(r, At(-92, -16));
        if (mood == Mood.Hurt) Dizzy(r, At(10, -60));
    }

    private static void DrawEye(VectorRecipe r, Vector2 e, float tilt, Mood mood)
    {
        switch (mood)
        {
            case Mood.Sleepy:
                r.Oval(e, 13, 9, Eye, 2.5f, tilt);
                r.Fill(Dragon, ArtShapes.Place(ArtShapes.Dome(e + new Vector2(0, 1), 15, 12, 16), e, tilt));
                r.Stroke(3f, Ink, ArtShapes.Place([e + new Vector2(-14, 1), e + new Vector2(14, 1)], e, tilt));
                r.Fill(Ink, ArtShapes.Place([e + new Vector2(-2, 1), e + new Vector2(2, 1), e + new Vector2(0, 6)], e, tilt));
                break;
            case Mood.Hurt:
                r.Stroke(3.5f, Ink, [e + new Vector2(-12, -8), e + new Vector2(4, 0), e + new Vector2(-12, 8)]);
                r.Fill(Crystal, ArtShapes.Tapered(ArtShapes.Curve(e + new Vector2(0, 8), e + new Vector2(-4, 18), e + new Vector2(2, 28), 6), 2, 7));
                break;
            default:
                var size = mood switch { Mood.Calm => 11f, Mood.Wary => 15f, _ => 17f };
                var pupil = mood switch { Mood.Calm => 3.5f, Mood.Wary => 2.4f, _ => 2f };
                r.Oval(e, size, size * 0.85f, Eye, 2.5f, tilt);
                r.Oval(e + new Vector2(-2, 0), pupil, size * 0.7f, Ink, 0f, tilt);
                r.Circle(e + new Vector2(-size * 0.35f, -size * 0.35f), size * 0.2f, White);
                var browDrop = mood is Mood.Angry or Mood.Breathing ? 10f : mood == Mood.Wary ? -6f : 0f;
                r.InkedStroke(5, DragonDark, 1.5f, [e + new Vector2(-size - 4, -size + browDrop), e + new Vector2(size + 6, -size - 6)]);
                break;
        }
    }

    private static void Smoke(VectorRecipe r, Vector2 nostril)
    {
        r.Fill(Ash.WithAlpha(0.6f), ArtShapes.Blob(nostril + new Vector2(-8, -10), 8, 1.5f, 4));
        r.Fill(AshLight.WithAlpha(0.5f), ArtShapes.Blob(nostril + new Vector2(-14, -26), 6, 1.2f, 4, 30f));
    }

    private static void Dizzy(VectorRecipe r, Vector2 above)
    {
        r.Stroke(2.5f, GoldLight.WithAlpha(0.8f), ArtShapes.Arc(above, 34, 10, 0, 360, 30));
        foreach (var angle in new[] { 200f, 320f, 80f })
            r.Shape(Gold, 2f, ArtShapes.Star(ArtShapes.OnEllipse(above, 34, 10, angle), 8, 3.5f, 5));
    }
}
