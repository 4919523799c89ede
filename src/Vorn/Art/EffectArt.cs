using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>The sword game's particles (hit spark, ember, dust, flame) and the dragon's fire jet.</summary>
internal static class EffectArt
{
    /// <summary>The burst where the sword strikes stone: a white-hot star with flying sparks, 48 × 48.</summary>
    public static VectorRecipe HitSpark()
    {
        var r = new VectorRecipe(48, 48);
        var c = new Vector2(24, 24);
        r.Glow(c, 22, 22, Glow, 0.6f);
        r.Shape(FlameCore, 1.5f, ArtShapes.Star(c, 18, 5, 8, -90f));
        r.Fill(White, ArtShapes.Star(c, 10, 3, 4, -45f));
        foreach (var angle in new[] { -20f, 60f, 140f, 215f, 290f })
        {
            var from = ArtShapes.OnEllipse(c, 15, 15, angle);
            var to = ArtShapes.OnEllipse(c, 22, 22, angle);
            r.Stroke(2f, Glow, [from, to]);
        }
        return r;
    }

    /// <summary>A floating ember, 16 × 16: a glowing orange mote.</summary>
    public static VectorRecipe EmberMote()
    {
        var r = new VectorRecipe(16, 16);
        var c = new Vector2(8, 8);
        r.Glow(c, 8, 8, Flame, 0.7f);
        r.Circle(c, 3.2f, VornPalette.Ember);
        r.Circle(c + new Vector2(-0.6f, -0.6f), 1.6f, FlameCore);
        return r;
    }

    /// <summary>A puff of cave dust kicked up by a landing, 48 × 36.</summary>
    public static VectorRecipe DustPuff()
    {
        var r = new VectorRecipe(48, 36);
        r.Fill(AshLight.WithAlpha(0.55f), ArtShapes.Blob(new Vector2(24, 20), 13, 2.5f, 5, 20f, 40, 0.75f));
        r.Fill(Ash.WithAlpha(0.45f), ArtShapes.Blob(new Vector2(12, 25), 8, 1.5f, 4, 0f, 32, 0.8f));
        r.Fill(Ash.WithAlpha(0.45f), ArtShapes.Blob(new Vector2(36, 25), 8, 1.5f, 4, 40f, 32, 0.8f));
        r.Ellipse(new Vector2(21, 15), 6, 3.5f, White.WithAlpha(0.3f));
        return r;
    }

    /// <summary>A single tongue of flame for fire particles and braziers, 40 × 56, pointing up.</summary>
    public static VectorRecipe FlameParticle()
    {
        var r = new VectorRecipe(40, 56);
        FlameTongue(r, new Vector2(20, 52), 17, 48, 0f);
        return r;
    }

    /// <summary>A flame standing on <paramref name="foot"/>: outer orange, inner yellow, white heart.</summary>
    public static void FlameTongue(VectorRecipe r, Vector2 foot, float halfWidth, float height, float lean, bool inked = true)
    {
        r.Shape(VornPalette.Flame, inked ? 2f : 0f, Teardrop(foot, halfWidth, height, lean));
        r.Fill(FlameCore, Teardrop(foot + new Vector2(0, -1), halfWidth * 0.62f, height * 0.68f, lean * 0.7f));
        r.Fill(GlowCore, Teardrop(foot + new Vector2(0, -2), halfWidth * 0.3f, height * 0.35f, lean * 0.4f));
    }

    /// <summary>The outline of a flame: a round foot drawn up to a point <paramref name="height"/> above it, leaning by <paramref name="lean"/> pixels.</summary>
    public static Vector2[] Teardrop(Vector2 foot, float halfWidth, float height, float lean) =>
    [
        .. ArtShapes.Arc(foot + new Vector2(0, -halfWidth), halfWidth, halfWidth, 0, 180, 12),
        .. ArtShapes.Curve(foot + new Vector2(-halfWidth, -halfWidth), foot + new Vector2(-halfWidth * 0.7f + lean * 0.3f, -height * 0.55f), foot + new Vector2(lean, -height), 10),
        .. ArtShapes.Curve(foot + new Vector2(lean, -height), foot + new Vector2(halfWidth * 0.9f + lean * 0.2f, -height * 0.5f), foot + new Vector2(halfWidth, -halfWidth), 10),
    ];

    /// <summary>The dragon's fire jet, 420 × 160, widening to the left from the mouth at its right end and breaking into billows.</summary>
    public static VectorRecipe FireBreath(int frame)
    {
        var r = new VectorRecipe(420, 160);
        var mouth = new Vector2(414, 80);
        var phase = frame * 120f;
        r.Glow(new Vector2(200, 80), 200, 78, Glow, 0.5f);
        r.Fill(EmberDark, Jet(mouth, 320f, 46f, 3.5f, phase, 5f));
        Billows(r, mouth, frame, EmberDark, 1f);
        r.Fill(VornPalette.Flame, Jet(mouth, 300f, 36f, 4.5f, phase + 40f, 4f));
        Billows(r, mouth, frame, VornPalette.Flame, 0.78f);
        r.Fill(FlameCore, Jet(mouth, 250f, 22f, 5.5f, phase + 90f, 3f));
        Billows(r, mouth, frame, FlameCore, 0.5f);
        r.Fill(GlowCore, Jet(mouth, 170f, 9f, 6f, phase + 130f, 2f));
        var random = new Random(frame + 3);
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector2(30 + (float)random.NextDouble() * 300, 80 + ((float)random.NextDouble() - 0.5f) * 130);
            r.Circle(at, 1.8f + (float)random.NextDouble() * 2.2f, i % 2 == 0 ? FlameCore : Glow);
        }
        return r;
    }

    /// <summary>Round puffs of fire where the jet spends itself, larger the farther from the mouth.</summary>
    private static void Billows(VectorRecipe r, Vector2 mouth, int frame, Color color, float scale)
    {
        var random = new Random(frame * 31 + 5);
        for (var i = 0; i < 6; i++)
        {
            var t = 0.5f + i * 0.065f;
            var size = (18f + i * 5f) * scale;
            var at = new Vector2(mouth.X - 390f * t, mouth.Y + ((float)random.NextDouble() - 0.5f) * 60f * scale);
            r.Fill(color, ArtShapes.Blob(at, size, size * 0.12f, 5, (float)random.NextDouble() * 360f, 28));
        }
    }

    /// <summary>A cone from the mouth leftwards whose edges ripple, closed by a round end.</summary>
    private static Vector2[] Jet(Vector2 mouth, float reach, float spread, float ripples, float phase, float wobble)
    {
        const int steps = 24;
        var upper = new List<Vector2>();
        var lower = new List<Vector2>();
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var width = 3f + spread * MathF.Sqrt(t);
            var ripple = ArtMath.Sin((t * ripples * 360f + phase) * MathF.PI / 180f) * wobble * (0.3f + t);
            var x = mouth.X - reach * t;
            upper.Add(new Vector2(x, mouth.Y - width + ripple));
            lower.Add(new Vector2(x, mouth.Y + width + ripple));
        }
        var end = new Vector2(mouth.X - reach, mouth.Y);
        var cap = ArtShapes.Arc(end, spread * 0.6f, spread + 3f, 270f, 90f, 12);
        lower.Reverse();
        return [.. upper, .. cap, .. lower];
    }
}
