using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>The popups' panels, wide buttons, switches, the sword-length badge and the veil behind a popup.</summary>
internal static class PanelArt
{
    private const float O = 3f;

    /// <summary>
    /// A parchment sheet in a heavy wooden frame with bronze corner plates and a flame medallion;
    /// the title line near the top sits between two bronze flourishes, a rule under it. Dark ink
    /// text reads on it.
    /// </summary>
    public static VectorRecipe Panel(float width, float height)
    {
        var r = new VectorRecipe(width, height);
        var right = width - 8;
        var bottom = height - 10;
        r.RoundedRect(8, 14, width - 12, height - 16, 26, Shade);
        r.Box(4, 4, right - 4, bottom - 4, 26, WoodDark, O);
        r.Box(11, 11, right - 18, bottom - 18, 20, Wood, 2f);
        foreach (var y in new[] { 15f, bottom - 12 })
            r.Stroke(1.5f, WoodDark.WithAlpha(0.6f), [new Vector2(40, y), new Vector2(width * 0.45f, y + 1), new Vector2(right - 40, y)]);
        r.Stroke(2, WoodLight.WithAlpha(0.8f), [new Vector2(30, 8), new Vector2(right - 30, 8)]);
        r.Box(30, 30, right - 56, bottom - 56, 12, Parchment, 2.5f);
        // The sheet darkens toward its edges like old paper.
        r.Stroke(10, ParchmentShade.WithAlpha(0.55f), [new Vector2(38, bottom - 32), new Vector2(right - 34, bottom - 32)]);
        r.Stroke(8, ParchmentShade.WithAlpha(0.4f), [new Vector2(36, 40), new Vector2(36, bottom - 36)]);
        r.Stroke(8, ParchmentShade.WithAlpha(0.4f), [new Vector2(right - 32, 40), new Vector2(right - 32, bottom - 36)]);
        Flourish(r, new Vector2(58, 58), new Vector2(width * 0.22f, 58));
        Flourish(r, new Vector2(right - 54, 58), new Vector2(width - width * 0.22f - 8, 58));
        r.Stroke(2, ParchmentShade, [new Vector2(width * 0.2f, 98), new Vector2(width * 0.8f - 8, 98)]);
        r.Shape(Bronze, 1.5f, [new((right + 4) / 2f, 92), new((right + 4) / 2f + 6, 98), new((right + 4) / 2f, 104), new((right + 4) / 2f - 6, 98)]);
        foreach (var (x, y) in new[] { (12f, 12f), (right - 32f, 12f), (12f, bottom - 32f), (right - 32f, bottom - 32f) })
        {
            r.Box(x, y, 24, 24, 5, Bronze, 2.5f);
            r.Disc(new Vector2(x + 12, y + 12), 3.5f, BronzeLight, 1.5f);
        }
        var medallion = new Vector2((right + 4) / 2f, 12);
        r.Disc(medallion, 12, Bronze, 2.5f);
        r.Shape(Ember, 1.5f, EffectArt.Teardrop(medallion + new Vector2(0, 7), 5, 15, 0));
        return r;
    }

    /// <summary>A bronze line with a diamond at its outer end, leading toward the title.</summary>
    private static void Flourish(VectorRecipe r, Vector2 outer, Vector2 inner)
    {
        r.Stroke(3, Bronze, [outer, inner]);
        r.Shape(Bronze, 1.5f, [outer + new Vector2(-7, 0), outer + new Vector2(0, -6), outer + new Vector2(7, 0), outer + new Vector2(0, 6)]);
        r.Disc(inner, 3, BronzeLight, 1.2f);
    }

    /// <summary>A wide button, 300 × 96: forge orange for the main action, stone for the others.</summary>
    public static VectorRecipe WideButton(bool primary)
    {
        var (face, dark, light) = primary ? (Flame, EmberDark, GlowCore) : (StoneLight, StoneDark, StoneEdge);
        var r = new VectorRecipe(300, 96);
        r.Box(4, 10, 292, 82, 28, dark, O);
        r.Box(4, 4, 292, 78, 28, face, O);
        r.Fill(light.WithAlpha(0.55f), [new(26, 12), new(274, 12), new(268, 30), new(32, 30)]);
        r.Stroke(2, dark.WithAlpha(0.5f), [new(30, 70), new(270, 70)]);
        return r;
    }

    /// <summary>An on/off switch, 120 × 56: glowing with the knob right when on, dark stone when off.</summary>
    public static VectorRecipe Toggle(bool on)
    {
        var r = new VectorRecipe(120, 56);
        r.Box(4, 6, 112, 44, 22, on ? Flame : StoneDark, O);
        r.Fill((on ? GlowCore : StoneLight).WithAlpha(0.45f), [new(22, 12), new(98, 12), new(94, 20), new(26, 20)]);
        var knob = new Vector2(on ? 92 : 28, 28);
        r.Disc(knob + new Vector2(0, 2), 19, Shade, 0f);
        r.Disc(knob, 19, Parchment, O);
        r.Shine(knob + new Vector2(-5, -6), 6, 3.5f);
        return r;
    }

    /// <summary>
    /// The sword-length badge, 220 × 84: a wooden plaque with a small sword at its left end, room
    /// for a short label in its middle and a dark window centred 68 pixels right of the middle for the number.
    /// </summary>
    public static VectorRecipe SwordBadge()
    {
        var r = new VectorRecipe(220, 84);
        r.Box(4, 8, 212, 72, 18, Shade, 0f);
        r.Box(4, 4, 212, 72, 18, WoodDark, O);
        r.Box(12, 12, 196, 56, 12, Wood, 2f);
        r.Stroke(1.5f, WoodDark.WithAlpha(0.6f), [new Vector2(60, 22), new Vector2(140, 24)]);
        r.Stroke(1.5f, WoodDark.WithAlpha(0.6f), [new Vector2(56, 58), new Vector2(130, 56)]);
        r.Box(150, 16, 56, 48, 10, StoneDeep, 2f);
        r.Fill(Glow.WithAlpha(0.2f), [new(154, 52), new(202, 52), new(202, 60), new(154, 60)]);
        MiniSword(r, new Vector2(20, 62), -50f);
        return r;
    }

    /// <summary>A small sword icon from its pommel at <paramref name="pommel"/>, pointing at <paramref name="degrees"/>.</summary>
    private static void MiniSword(VectorRecipe r, Vector2 pommel, float degrees)
    {
        Vector2[] Turn(params Vector2[] points) => ArtShapes.Place([.. points.Select(p => pommel + p)], pommel, degrees);
        r.Shape(Steel, 2f, Turn(new(14, -3.5f), new(40, -3.5f), new(48, 0), new(40, 3.5f), new(14, 3.5f)));
        r.Stroke(1.5f, SteelLight, Turn(new(16, -1.5f), new(40, -1.5f)));
        r.Shape(Gold, 2f, Turn(new(11, -10), new(15, -10), new(15, 10), new(11, 10)));
        r.Shape(Leather, 2f, Turn(new(3, -2.5f), new(11, -2.5f), new(11, 2.5f), new(3, 2.5f)));
        r.Disc(pommel, 3.5f, Gold, 2f);
    }

    /// <summary>A dark veil, 64 × 64, stretched over the screen behind an open popup.</summary>
    public static VectorRecipe Backdrop() => new VectorRecipe(64, 64).Rect(0, 0, 64, 64, Dim);
}
