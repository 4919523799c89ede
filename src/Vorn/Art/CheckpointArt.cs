using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>
/// The checkpoint: an iron brazier on a tripod under a banner on a wooden pole, 100 × 170 with
/// the pivot at its foot. Cold and grey until the hero passes, then burning under a red banner.
/// The mark is the glow that stays over a touched checkpoint.
/// </summary>
internal static class CheckpointArt
{
    private const float O = 2.5f;
    private static readonly Vector2 Bowl = new(46, 96);

    public static VectorRecipe Brazier(bool lit)
    {
        var r = new VectorRecipe(100, 170);
        if (lit) r.Glow(new Vector2(46, 80), 50, 70, Glow, 0.55f);
        r.Ground(new Vector2(50, 166), 40, 4);
        Banner(r, lit);
        Tripod(r);
        r.Shape(IronDark, O, [.. ArtShapes.Bowl(Bowl, 28, 20, 16)]);
        r.Box(Bowl.X - 31, Bowl.Y - 5, 62, 8, 3, Iron, O);
        r.Fill(IronLight.WithAlpha(0.6f), [new(Bowl.X - 28, Bowl.Y - 3), new(Bowl.X + 28, Bowl.Y - 3), new(Bowl.X + 28, Bowl.Y - 1), new(Bowl.X - 28, Bowl.Y - 1)]);
        foreach (var x in new[] { -16f, 0f, 16f }) r.Disc(new Vector2(Bowl.X + x, Bowl.Y + 8), 2.2f, Iron, 1f);
        if (lit)
        {
            EffectArt.FlameTongue(r, Bowl + new Vector2(-10, -2), 11, 40, -4f);
            EffectArt.FlameTongue(r, Bowl + new Vector2(11, -2), 10, 34, 5f);
            EffectArt.FlameTongue(r, Bowl + new Vector2(0, -3), 14, 56, 0f);
        }
        else
        {
            foreach (var (x, size) in new[] { (-14f, 7f), (0f, 9f), (13f, 7f) })
                r.Shape(Coal, 2f, ArtShapes.Blob(Bowl + new Vector2(x, -5), size, 1.5f, 3, x * 10f, 18, 0.7f));
            r.Fill(Ash.WithAlpha(0.45f), ArtShapes.Blob(Bowl + new Vector2(4, -24), 7, 0.8f, 5, 0f, 32));
            r.Fill(Ash.WithAlpha(0.3f), ArtShapes.Blob(Bowl + new Vector2(9, -40), 5, 0.6f, 5, 40f, 28));
        }
        return r;
    }

    private static void Tripod(VectorRecipe r)
    {
        r.InkedStroke(4, IronDark, 1.5f, [Bowl + new Vector2(-14, 14), new Vector2(22, 164)]);
        r.InkedStroke(4, IronDark, 1.5f, [Bowl + new Vector2(14, 14), new Vector2(70, 164)]);
        r.InkedStroke(4, Iron, 1.5f, [Bowl + new Vector2(0, 18), new Vector2(46, 166)]);
        r.InkedStroke(3, Iron, 1.2f, [new Vector2(30, 136), new Vector2(62, 136)]);
    }

    private static void Banner(VectorRecipe r, bool lit)
    {
        r.InkedStroke(6, WoodDark, 1.5f, [new Vector2(86, 166), new Vector2(86, 8)]);
        r.InkedStroke(4, Wood, 1.2f, [new Vector2(86, 14), new Vector2(52, 14)]);
        r.Disc(new Vector2(86, 7), 5, lit ? Gold : Iron, 2f);
        var cloth = lit ? Scarf : StoneLight;
        var shade = lit ? ScarfDark : Stone;
        Vector2[] flag = lit
            ? [new(56, 16), new(84, 16), new(84, 64), new(70, 54), new(56, 64)]
            : [new(60, 16), new(82, 16), new(80, 58), new(72, 52), new(64, 58)];
        r.Shape(cloth, O, flag);
        r.Fill(shade, [flag[0] + new Vector2(1, 1), flag[0] + new Vector2(6, 1), flag[^1] + new Vector2(5, -3), flag[^1] + new Vector2(1, -2)]);
        if (lit)
        {
            r.Shape(Gold, 1.5f, EffectArt.Teardrop(new Vector2(70, 46), 7, 24, 1));
            r.Fill(ScarfDark, EffectArt.Teardrop(new Vector2(70, 44), 3, 11, 0));
        }
    }

    /// <summary>
    /// A ring of forge light with sparks on it, 120 × 120, centred where it hovers: bright at the
    /// ring and soft inside, so whatever stands in it stays visible.
    /// </summary>
    public static VectorRecipe Mark()
    {
        var r = new VectorRecipe(120, 120);
        var c = new Vector2(60, 60);
        r.Glow(c, 58, 58, Glow, 0.35f);
        r.Stroke(7, Glow.WithAlpha(0.35f), ArtShapes.Arc(c, 42, 42, 0, 360, 48));
        r.Stroke(3, GoldLight.WithAlpha(0.9f), ArtShapes.Arc(c, 42, 42, 0, 360, 48));
        r.Stroke(1.5f, White.WithAlpha(0.6f), ArtShapes.Arc(c, 37, 37, 200, 320, 16));
        foreach (var angle in new[] { 0f, 72f, 144f, 216f, 288f })
            r.Fill(FlameCore, ArtShapes.Star(ArtShapes.OnEllipse(c, 42, 42, angle - 90f), 8, 2.2f, 4));
        r.Shape(Gold, 1.5f, ArtShapes.Star(c + new Vector2(0, -42), 11, 4, 4));
        return r;
    }
}
