using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>The dragon's room: the carved arch at its entrance, the hoard it sleeps on, and a cluster of cave crystals for any wall.</summary>
internal static class LairArt
{
    private const float O = 3f;

    /// <summary>A stone arch, 360 × 420 with its pivot at the middle of its foot: heavy voussoirs, a keystone with a dragon's eye, braziers' glow on its inside.</summary>
    public static VectorRecipe Arch()
    {
        var r = new VectorRecipe(360, 420);
        var centre = new Vector2(180, 200);
        r.Glow(new Vector2(180, 300), 120, 140, Glow, 0.35f);
        // Pillars.
        foreach (var x in new[] { 16f, 284f })
        {
            r.Box(x, 196, 60, 220, 6, StoneDark, O);
            for (var y = 230f; y < 410f; y += 44f) r.Stroke(2.5f, Mortar, [new Vector2(x + 4, y), new Vector2(x + 56, y)]);
            r.Fill(StoneLight.WithAlpha(0.35f), [new(x + 6, 200), new(x + 16, 200), new(x + 16, 410), new(x + 6, 410)]);
            r.Box(x - 8, 188, 76, 18, 4, Stone, O);
            r.Box(x - 8, 402, 76, 16, 4, Stone, O);
        }
        // The arch itself, stone by stone.
        const int stones = 9;
        for (var i = 0; i < stones; i++)
        {
            var from = 180f + 180f * i / stones;
            var to = 180f + 180f * (i + 1) / stones;
            var outer = ArtShapes.Arc(centre, 170, 176, from + 0.8f, to - 0.8f, 6);
            var inner = ArtShapes.Arc(centre, 112, 118, to - 0.8f, from + 0.8f, 6);
            var tone = i % 2 == 0 ? Stone : Color.Lerp(Stone, StoneDark, 0.35f);
            r.Shape(tone, O, [.. outer, .. inner]);
            r.Stroke(2f, StoneLight.WithAlpha(0.5f), ArtShapes.Arc(centre, 165, 170, from + 3f, to - 3f, 4));
        }
        // Keystone with a carved eye that glows.
        r.Shape(StoneLight, O, [new(150, 14), new(210, 14), new(200, 94), new(160, 94)]);
        r.Oval(new Vector2(180, 50), 18, 11, Eye, 2.5f);
        r.Oval(new Vector2(180, 50), 3.5f, 10, Ink, 0f);
        r.Glow(new Vector2(180, 50), 34, 24, Glow, 0.4f);
        // Claw marks scored into the left pillar.
        foreach (var dx in new[] { 0f, 10f, 20f })
            r.Stroke(3f, StoneDeep, [new Vector2(30 + dx, 250), new Vector2(40 + dx, 300)]);
        return r;
    }

    /// <summary>The dragon's hoard, 440 × 140 with its pivot at the middle of its foot: a heap of coins with cups, a crown and gems.</summary>
    public static VectorRecipe Hoard()
    {
        var r = new VectorRecipe(440, 140);
        r.Glow(new Vector2(220, 110), 220, 60, GoldLight, 0.35f);
        Vector2[] heap = [new(4, 138), new(40, 104), new(110, 70), new(180, 52), new(250, 50), new(320, 66), new(390, 96), new(436, 138)];
        r.Shape(GoldDark, O, heap);
        r.Fill(Gold, [new(30, 130), new(60, 104), new(120, 76), new(186, 60), new(250, 58), new(314, 72), new(380, 100), new(410, 130)]);
        var random = new Random(5);
        for (var i = 0; i < 34; i++)
        {
            var x = 40 + (float)random.NextDouble() * 360;
            var top = 60 + MathF.Abs(x - 220) * 0.32f;
            var y = top + (float)random.NextDouble() * (130 - top);
            r.Oval(new Vector2(x, y), 10, 4.5f, Gold, 1.8f);
            r.Ellipse(new Vector2(x - 2, y - 1), 4.5f, 1.6f, GoldLight);
        }
        // A goblet, a crown and gems on top.
        r.Shape(Steel, O, [new(130, 70), new(156, 70), new(150, 92), new(146, 92), new(146, 104), new(156, 108), new(130, 108), new(140, 104), new(140, 92), new(136, 92)]);
        r.Shape(Gold, O, [new(232, 52), new(238, 30), new(248, 44), new(258, 26), new(268, 44), new(278, 30), new(284, 52)]);
        foreach (var x in new[] { 244f, 258f, 272f }) r.Circle(new Vector2(x, 48), 3, Ruby);
        r.Shape(Sapphire, 2f, [new(318, 80), new(328, 72), new(338, 80), new(328, 92)]);
        r.Shape(Ruby, 2f, [new(96, 96), new(106, 88), new(114, 98), new(104, 106)]);
        foreach (var at in new[] { new Vector2(200, 60), new Vector2(300, 74), new Vector2(80, 104) })
            r.Fill(White, ArtShapes.Star(at, 8, 2, 4));
        return r;
    }

    /// <summary>A cluster of glowing cave crystals, 160 × 140, pivot at the middle of its foot.</summary>
    public static VectorRecipe Crystals()
    {
        var r = new VectorRecipe(160, 140);
        var foot = new Vector2(80, 134);
        r.Glow(foot + new Vector2(0, -44), 78, 60, Crystal, 0.4f);
        r.Shape(StoneDark, 2.5f, [foot + new Vector2(-60, 4), foot + new Vector2(-40, -14), foot + new Vector2(36, -16), foot + new Vector2(62, 4)]);
        foreach (var (dx, height, lean, width) in new[] { (-34f, 64f, -24f, 12f), (30f, 58f, 24f, 11f), (-12f, 92f, -6f, 15f), (12f, 110f, 6f, 16f), (46f, 34f, 40f, 8f) })
        {
            var basePoint = foot + new Vector2(dx, -10);
            Vector2[] shard = [new(-width, 0), new(-width * 0.8f, -height * 0.78f), new(0, -height), new(width * 0.8f, -height * 0.78f), new(width, 0)];
            var placed = ArtShapes.Place([.. shard.Select(p => basePoint + p)], basePoint, lean);
            r.Shape(CrystalDark, 2.5f, placed);
            r.Fill(Crystal, [placed[1], placed[2], ArtMath.Lerp(placed[2], placed[0], 0.5f) + (placed[4] - placed[0]) * 0.2f, ArtMath.Lerp(placed[0], placed[1], 0.5f)]);
            r.Fill(CrystalLight.WithAlpha(0.8f), [placed[2], placed[3], ArtMath.Lerp(placed[3], placed[4], 0.4f)]);
        }
        r.Fill(White, ArtShapes.Star(foot + new Vector2(14, -104), 7, 1.8f, 4));
        return r;
    }
}
