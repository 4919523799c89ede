using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>
/// The cave behind the stages (1280 × 720, drawn once and held by the camera: far rock, the roof
/// and its chains, nothing that stands on a floor), the mine frames that stand on the stages'
/// floors, the warm glow of the forge, the smithy's furnace and the wall torches.
/// </summary>
internal static class CaveArt
{
    /// <summary>
    /// Ink width of the furnace's larger outlined parts; the backdrop and the torch set their own
    /// stroke widths and do not follow it.
    /// </summary>
    private const float O = 2.5f;

    public static VectorRecipe Backdrop()
    {
        var r = new VectorRecipe(1280, 720);
        r.Rect(0, 0, 1280, 720, CaveDeep);
        r.Glow(new Vector2(640, 760), 900, 420, Color.Lerp(CaveMid, Glow, 0.25f), 0.8f);
        FarRocks(r);
        r.Glow(new Vector2(1040, 640), 420, 260, Glow, 0.32f);
        MidRocks(r);
        Stalactites(r);
        Chain(r, new Vector2(520, 0), 230);
        Chain(r, new Vector2(1000, 0), 170);
        Embers(r);
        return r;
    }

    private static void FarRocks(VectorRecipe r)
    {
        r.Fill(CaveFar, [new(0, 720), new(0, 430), new(90, 380), new(200, 410), new(330, 350), new(470, 400), new(600, 340), new(760, 390), new(900, 330), new(1040, 380), new(1160, 340), new(1280, 380), new(1280, 720)]);
        r.Fill(Color.Lerp(CaveFar, StoneDark, 0.3f), [new(0, 720), new(0, 520), new(140, 480), new(260, 520), new(420, 470), new(560, 520), new(700, 480), new(860, 530), new(1000, 490), new(1140, 520), new(1280, 480), new(1280, 720)]);
        // Rock pillars, narrowest between y 250 and 330. They come after both ridges, so their
        // feet at y 560 lie over the nearer one, whose crest runs between 470 and 530.
        foreach (var x in new[] { 80f, 720f, 1110f })
            r.Fill(Color.Lerp(CaveFar, CaveDeep, 0.3f), [new(x - 46, 0), new(x + 40, 0), new(x + 12, 250), new(x + 16, 330), new(x + 44, 560), new(x - 50, 560), new(x - 14, 330), new(x - 16, 250)]);
    }

    private static void MidRocks(VectorRecipe r)
    {
        r.Fill(CaveMid, [new(0, 720), new(0, 600), new(80, 570), new(180, 610), new(300, 590), new(380, 640), new(520, 620), new(640, 660), new(780, 630), new(900, 650), new(1040, 600), new(1160, 620), new(1280, 580), new(1280, 720)]);
        // Firelight along the right end of the ridge. The first four points repeat the ridge's own
        // crest from x 900 to 1280 and the rest return 20 lower, so a change to that crest must be
        // made here too.
        r.Fill(Glow.WithAlpha(0.12f), [new(900, 650), new(1040, 600), new(1160, 620), new(1280, 580), new(1280, 600), new(1160, 640), new(1040, 620), new(900, 670)]);
        // Stalagmites. The height counts from y 640 while the foot sits at 660, sunk into the
        // ridge of the same colour: a height of 70 puts the tip at y 570.
        foreach (var (x, height) in new[] { (240f, 70f), (470f, 50f), (820f, 80f), (1010f, 56f) })
            r.Fill(CaveMid, [new(x - 20, 660), new(x - 4, 640 - height), new(x + 4, 640 - height), new(x + 20, 660)]);
    }

    private static void Stalactites(VectorRecipe r)
    {
        r.Fill(CaveFar, [new(0, 0), new(1280, 0), new(1280, 70), new(1180, 90), new(1060, 60), new(930, 100), new(800, 70), new(660, 96), new(520, 60), new(380, 90), new(240, 64), new(110, 92), new(0, 70)]);
        // The seed fixes the whole row. Each pass draws length, width and then the step to the
        // next x, so one more or one fewer draw changes all the teeth after it.
        var random = new Random(41);
        for (var x = 30f; x < 1280f; x += 70f + (float)random.NextDouble() * 40f)
        {
            // Lengths of 60 to 180 put the tips between y 120 and 240. The teeth start at y 60,
            // the roof's highest lower edge, so none hangs free of the roof.
            var length = 60f + (float)random.NextDouble() * 120f;
            var width = 14f + (float)random.NextDouble() * 14f;
            r.Fill(CaveFar, [new(x - width, 60), new(x + width, 60), new(x + 2, 60 + length), new(x - 2, 60 + length)]);
            r.Fill(CaveMid.WithAlpha(0.6f), [new(x - width * 0.6f, 62), new(x - 2, 62), new(x - 1, 50 + length * 0.8f)]);
        }
    }

    /// <summary>A chain hanging from the cave roof, ending in a hook, dim in the dark.</summary>
    private static void Chain(VectorRecipe r, Vector2 top, float length)
    {
        var link = Color.Lerp(IronDark, CaveFar, 0.5f);
        for (var y = 10f; y < length; y += 16f)
        {
            // Links alternate between edge-on (half-width 4) and face-on (7): y 10 gives 0 and is
            // narrow, y 26 gives 1 and is wide. At 18 high and 16 apart they overlap by 2, which
            // makes them look threaded.
            var sideways = (int)(y / 16f) % 2 == 0;
            r.Ellipse(top + new Vector2(0, y), sideways ? 4 : 7, 9, null, link, 3f);
        }
        // The arc's centre is moved 8 to the right, so its left side, where the hook begins, comes
        // back under the line of links.
        r.Stroke(4, link, ArtShapes.Arc(top + new Vector2(8, length + 10), 9, 11, 200, 450, 12));
    }

    /// <summary>Embers drifting up from the forges below.</summary>
    private static void Embers(VectorRecipe r)
    {
        var random = new Random(12);
        for (var i = 0; i < 26; i++)
        {
            var at = new Vector2((float)random.NextDouble() * 1280, 260 + (float)random.NextDouble() * 420);
            // Runs from 0 at the left edge to 1 at the right, so embers glow stronger on the side
            // where the forge light is: the halo's alpha goes from 0.35 to 0.65.
            var warmth = at.X / 1280f;
            // Four rings are enough for a radius of 7. Left to itself, Glow would take its minimum
            // of 12, or 312 ellipses for the 26 embers instead of 104.
            r.Glow(at, 7, 7, Flame, 0.35f + warmth * 0.3f, 4);
            r.Circle(at, 1.4f + (float)random.NextDouble() * 1.2f, Color.Lerp(Ember, FlameCore, (float)random.NextDouble()).WithAlpha(0.5f + warmth * 0.4f));
        }
    }

    /// <summary>
    /// A mine frame, 300 × 420, pivot at the middle of its feet: two timber posts under a
    /// crossbeam with braces, a lantern hanging from the middle. It stands on a stage's floor,
    /// behind the action.
    /// </summary>
    public static VectorRecipe MineFrame()
    {
        const float width = 300f, height = 420f, post = 24f;
        var r = new VectorRecipe(width, height);
        var beam = Color.Lerp(WoodDeep, CaveFar, 0.45f);
        var lantern = new Vector2(width / 2f, 96);
        r.Glow(lantern, 80, 80, Glow, 0.35f);
        r.Rect(14, 30, post, height - 30, beam);
        r.Rect(width - 14 - post, 30, post, height - 30, beam);
        r.Rect(0, 10, width, 28, beam);
        r.Fill(beam, [new(14 + post, 38), new(14 + post + 44, 38), new(14 + post, 82)]);
        r.Fill(beam, [new(width - 14 - post, 38), new(width - 14 - post - 44, 38), new(width - 14 - post, 82)]);
        r.Fill(Color.Lerp(beam, Glow, 0.15f), [new(0, 10), new(width, 10), new(width, 16), new(0, 16)]);
        r.Stroke(2, beam, [new Vector2(lantern.X, 38), lantern + new Vector2(0, -12)]);
        r.RoundedRect(lantern.X - 8, lantern.Y - 12, 16, 22, 4, Glow);
        r.Circle(lantern, 4, GlowCore);
        return r;
    }

    /// <summary>A soft warm light, 600 × 400, to lay behind the forge and the dragon's room.</summary>
    public static VectorRecipe ForgeGlow()
    {
        // The large glow's radii of 298 and 198 end 2 pixels inside the canvas, so its outer ring
        // is not cut off at the border.
        var r = new VectorRecipe(600, 400);
        // Shown enlarged behind whole rooms, so it takes more rings than its size alone asks for.
        r.Glow(new Vector2(300, 200), 298, 198, Glow, 0.55f, 44);
        r.Glow(new Vector2(300, 230), 140, 100, GlowCore, 0.25f);
        return r;
    }

    /// <summary>The smithy's furnace, 220 × 260: a stone hearth with a fire in its arch under a copper hood.</summary>
    public static VectorRecipe Forge()
    {
        var r = new VectorRecipe(220, 260);
        r.Ground(new Vector2(110, 254), 100, 6);
        // A copper hood narrowing into the flue, warm where the fire lights it from below.
        r.Shape(IronDark, O, [new(92, 6), new(128, 6), new(128, 50), new(92, 50)]);
        r.Box(86, 2, 48, 12, 3, Iron, O);
        r.Shape(Bronze, O, [new(92, 46), new(128, 46), new(176, 104), new(44, 104)]);
        r.Fill(BronzeLight.WithAlpha(0.6f), [new(96, 50), new(106, 50), new(72, 100), new(56, 100)]);
        // The corners follow the hood's slanted sides, so this strip must move with the hood's
        // lower edge.
        r.Fill(Glow.WithAlpha(0.45f), [new(50, 96), new(170, 96), new(176, 104), new(44, 104)]);
        foreach (var x in new[] { 70f, 110f, 150f }) r.Disc(new Vector2(x, 98), 2.4f, BronzeDark, 1f);
        r.Shape(Stone, O, [new(14, 250), new(20, 110), new(200, 110), new(206, 250)]);
        for (var row = 0; row < 5; row++)
        {
            var y = 128f + row * 26f;
            r.Stroke(2, Mortar, [new Vector2(18, y), new Vector2(202, y)]);
            // Odd rows start at x 64 instead of 40, half of the 48 spacing, which gives a brick
            // bond. The arch is drawn later and covers the joints in its way.
            for (var x = 40f + row % 2 * 24f; x < 200f; x += 48f) r.Stroke(2, Mortar, [new Vector2(x, y - 26), new Vector2(x, y)]);
        }
        // Covers the seam where the hood ends at y 104 and the stone begins at 110.
        r.Box(8, 100, 204, 20, 5, StoneLight, O);
        // The arch with the fire inside.
        Vector2[] arch = [.. ArtShapes.Arc(new Vector2(110, 190), 56, 50, 180, 360, 20), new(166, 244), new(54, 244)];
        r.Shape(Coal, O, arch);
        r.Glow(new Vector2(110, 220), 60, 40, Glow, 0.9f);
        EffectArt.FlameTongue(r, new Vector2(86, 240), 18, 56, -6f, inked: false);
        EffectArt.FlameTongue(r, new Vector2(134, 240), 16, 50, 6f, inked: false);
        EffectArt.FlameTongue(r, new Vector2(110, 242), 22, 74, 0f, inked: false);
        // Coals go over the flames to hide their lower ends.
        foreach (var x in new[] { 70f, 96f, 124f, 150f }) r.Oval(new Vector2(x, 242), 13, 6, EmberDark, 1.5f);
        r.Stroke(3, Ember, ArtShapes.Arc(new Vector2(110, 190), 56, 50, 190, 350, 18));
        return r;
    }

    /// <summary>A wall torch, 44 × 120: a wrapped stick in an iron bracket, burning.</summary>
    public static VectorRecipe Torch()
    {
        var r = new VectorRecipe(44, 120);
        // The radii reach the canvas edge on the left, right and top, so a larger glow needs a
        // larger canvas.
        r.Glow(new Vector2(22, 30), 22, 30, Glow, 0.6f);
        r.InkedStroke(7, Wood, 1.5f, [new Vector2(22, 116), new Vector2(22, 44)]);
        r.Box(13, 40, 18, 12, 3, Leather, 2f);
        r.Box(10, 84, 24, 8, 2, IronDark, 2f);
        r.Stroke(3, IronDark, [new Vector2(22, 92), new Vector2(22, 112)]);
        EffectArt.FlameTongue(r, new Vector2(22, 44), 11, 40, 2f);
        return r;
    }
}
