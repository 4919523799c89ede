using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>
/// The four on-screen controls, 170 × 200: a big round stone button with a glowing glyph, and
/// below it an empty key cap where the scene writes the keyboard key (A, D, J, L or arrows).
/// </summary>
internal static class ControlArt
{
    private const float O = 3f;
    private static readonly Vector2 C = new(85, 82);

    public static VectorRecipe Walk(bool left)
    {
        var r = Button();
        Vector2[] arrow = [new(44, 82), new(82, 46), new(82, 66), new(124, 66), new(124, 98), new(82, 98), new(82, 118)];
        r.Shape(Glow, O, left ? arrow : ArtShapes.MirrorX(arrow, 85));
        r.Fill(GlowCore.WithAlpha(0.7f), left ? [new(82, 70), new(120, 70), new(120, 76), new(82, 76)] : [new(50, 70), new(88, 70), new(88, 76), new(50, 76)]);
        return r;
    }

    public static VectorRecipe Swing(bool left)
    {
        var r = Button();
        // A small sword standing in the middle and a curved arrow sweeping round it.
        r.Shape(Steel, 2f, [new(81, 112), new(81, 56), new(85, 46), new(89, 56), new(89, 112)]);
        r.Box(72, 110, 26, 6, 2, Bronze, 2f);
        r.Box(81, 116, 8, 14, 2, Leather, 2f);
        var arc = left ? ArtShapes.Arc(C, 44, 44, 20, -200, 26) : ArtShapes.Arc(C, 44, 44, 160, 380, 26);
        r.InkedStroke(11, Glow, 3f, arc);
        r.ArrowHead(arc, 18f, Glow, O);
        return r;
    }

    private static VectorRecipe Button()
    {
        var r = new VectorRecipe(170, 200);
        IconArt.Face(r, C, 78);
        r.Circle(C, 62, StoneDark.WithAlpha(0.35f));
        r.Box(55, 164, 60, 32, 8, Parchment.WithAlpha(0.9f), O);
        r.Fill(ParchmentShade, [new(58, 188), new(112, 188), new(110, 193), new(60, 193)]);
        return r;
    }
}
