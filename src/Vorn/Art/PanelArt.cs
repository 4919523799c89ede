using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>The popups' panels, wide buttons, switches, the sword-length badge and the veil behind a popup.</summary>
internal static class PanelArt
{
    private const float O = 3f;

    /// <summary>A stone tablet in a wooden frame with bronze corner plates and a darker title band.</summary>
    public static VectorRecipe Panel(float width, float height)
    {
        var r = new VectorRecipe(width, height);
        r.RoundedRect(8, 14, width - 12, height - 16, 26, Shade);
        r.Box(4, 4, width - 12, height - 14, 26, WoodDark, O);
        r.Box(12, 12, width - 28, height - 30, 20, Wood, 2f);
        r.Box(24, 24, width - 52, height - 54, 14, StoneDark, O);
        r.Box(30, 30, width - 64, height - 66, 10, Stone, 0f);
        r.Fill(StoneLight.WithAlpha(0.35f), [new(34, 34), new(width - 38, 34), new(width - 38, 60), new(34, 60)]);
        r.Box(width / 2f - width * 0.3f, 36, width * 0.6f, 62, 12, StoneDeep.WithAlpha(0.7f), 0f);
        r.Stroke(2, WoodLight, [new(30, 16), new(width - 42, 16)]);
        foreach (var (x, y) in new[] { (14f, 14f), (width - 38f, 14f), (14f, height - 44f), (width - 38f, height - 44f) })
        {
            r.Box(x, y, 24, 24, 5, Bronze, 2.5f);
            r.Disc(new Vector2(x + 12, y + 12), 3.5f, BronzeLight, 1.5f);
        }
        return r;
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

    /// <summary>The sword-length badge, 220 × 84: a wooden plaque with a sword on its left and room for the number on its right.</summary>
    public static VectorRecipe SwordBadge()
    {
        var r = new VectorRecipe(220, 84);
        r.Box(4, 8, 212, 72, 18, Shade, 0f);
        r.Box(4, 4, 212, 72, 18, WoodDark, O);
        r.Box(12, 12, 196, 56, 12, Wood, 2f);
        r.Box(128, 18, 72, 44, 10, StoneDeep, 2f);
        r.EmbedCentred(SwordArt.Sword(1), new Vector2(68, 40), 0.76f);
        return r;
    }

    /// <summary>A dark veil, 64 × 64, stretched over the screen behind an open popup.</summary>
    public static VectorRecipe Backdrop() => new VectorRecipe(64, 64).Rect(0, 0, 64, 64, Dim);
}
