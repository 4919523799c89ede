using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>
/// The four on-screen controls, 160 × 160: a big round stone button with a glowing glyph. The
/// keyboard keys (A, D, J, L or the arrows) are written by the scene under the button.
/// </summary>
internal static class ControlArt
{
    private const float O = 3f;
    private static readonly Vector2 C = new(80, 78);

    public static VectorRecipe Walk(bool left)
    {
        var r = Button();
        Vector2[] arrow = [new(39, 78), new(77, 42), new(77, 62), new(119, 62), new(119, 94), new(77, 94), new(77, 114)];
        Vector2[] shine = [new(77, 66), new(115, 66), new(115, 72), new(77, 72)];
        r.Shape(Glow, O, left ? arrow : ArtShapes.MirrorX(arrow, 80));
        r.Fill(GlowCore.WithAlpha(0.7f), left ? shine : ArtShapes.MirrorX(shine, 80));
        return r;
    }

    public static VectorRecipe Swing(bool left)
    {
        var r = Button();
        // A small sword standing in the middle and a curved arrow sweeping round it.
        r.Shape(Steel, 2f, [new(76, 108), new(76, 52), new(80, 42), new(84, 52), new(84, 108)]);
        r.Box(67, 106, 26, 6, 2, Bronze, 2f);
        r.Box(76, 112, 8, 14, 2, Leather, 2f);
        var arc = left ? ArtShapes.Arc(C, 44, 44, 20, -200, 26) : ArtShapes.Arc(C, 44, 44, 160, 380, 26);
        r.InkedStroke(11, Glow, 3f, arc);
        r.ArrowHead(arc, 18f, Glow, O);
        return r;
    }

    private static VectorRecipe Button()
    {
        var r = new VectorRecipe(160, 160);
        IconArt.Face(r, C, 74);
        r.Circle(C, 58, StoneDark.WithAlpha(0.35f));
        return r;
    }
}
