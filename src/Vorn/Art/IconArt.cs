/*
 * Builds the drawing recipe for a round button in two layers, a stone face first and one glyph
 * over it. RoundButton creates the canvas, has Face paint the background and picks the glyph's
 * shapes by enum value. Shapes are painted in call order, so a later one covers an earlier one.
 * Face takes its centre and radius as arguments because MenuArt's language button is painted on it
 * too.
 */
using System.Numerics;
using Runtime.Rendering;
using Shell.Art;
using static Vorn.Art.VornPalette;

namespace Vorn.Art;

/// <summary>Round stone buttons in a bronze rim, 100 × 100, each with a parchment-coloured glyph.</summary>
internal static class IconArt
{
    private const float O = 3f;
    private static readonly Vector2 C = new(50, 50);

    public enum Glyph { Pause, Home, Reset, Transfer, Music, Sound, Video }

    public static VectorRecipe RoundButton(Glyph glyph)
    {
        var r = new VectorRecipe(100, 100);
        Face(r, C, 46);
        // There is no default case, so a value without a case here comes back as the bare stone
        // face, with no error.
        switch (glyph)
        {
            case Glyph.Pause:
                r.Box(34, 30, 12, 40, 3, Parchment, O);
                r.Box(54, 30, 12, 40, 3, Parchment, O);
                break;
            case Glyph.Home:
                r.Shape(Parchment, O, [new(50, 24), new(76, 48), new(70, 48), new(70, 74), new(30, 74), new(30, 48), new(24, 48)]);
                r.Box(44, 56, 12, 18, 2, WoodDark, 2f);
                r.Fill(Ember, [new(62, 30), new(68, 30), new(68, 40), new(62, 35)]);
                break;
            case Glyph.Reset:
                // The arc sweeps 270 degrees, from -40 to 230, leaving a quarter-turn gap at the
                // top. Line and arrowhead take the same points, so they stay together when the arc
                // changes.
                var loop = ArtShapes.Arc(C, 20, 20, -40, 230, 24);
                r.InkedStroke(8, Parchment, 3f, loop);
                r.ArrowHead(loop, 14f, Parchment, O);
                break;
            case Glyph.Transfer:
                r.Shape(Crystal, O, ArtShapes.Blob(new Vector2(62, 50), 16, 2, 6, 0f, 30, 1.3f));
                r.Fill(CrystalLight, ArtShapes.Blob(new Vector2(62, 50), 8, 1, 5, 0f, 20, 1.3f));
                r.Shape(Parchment, O, [new(22, 44), new(44, 44), new(44, 34), new(60, 50), new(44, 66), new(44, 56), new(22, 56)]);
                break;
            case Glyph.Music:
                r.InkedStroke(5, Parchment, 2.5f, [new Vector2(44, 66), new Vector2(44, 30), new Vector2(68, 24), new Vector2(68, 60)]);
                r.Oval(new Vector2(38, 68), 9, 7, Parchment, O, -20f);
                r.Oval(new Vector2(62, 62), 9, 7, Parchment, O, -20f);
                break;
            case Glyph.Sound:
                r.Shape(Parchment, O, [new(26, 42), new(38, 42), new(52, 28), new(52, 72), new(38, 58), new(26, 58)]);
                r.InkedStroke(4, Parchment, 2f, ArtShapes.Arc(new Vector2(54, 50), 12, 12, -45, 45, 8));
                r.InkedStroke(4, Parchment, 2f, ArtShapes.Arc(new Vector2(54, 50), 22, 22, -45, 45, 10));
                break;
            case Glyph.Video:
                r.Box(22, 30, 56, 40, 8, Parchment, O);
                r.Shape(Ember, 2f, [new(43, 38), new(60, 50), new(43, 62)]);
                break;
        }
        return r;
    }

    /// <summary>The shared face: a soft shadow, a bronze rim, a stone disc with a light top.</summary>
    public static void Face(VectorRecipe r, Vector2 c, float radius)
    {
        // At radius 46 around y = 50 the shadow's lower edge is at 50 + 3 + 46 = 99, one pixel
        // inside the 100-pixel canvas.
        r.Circle(c + new Vector2(0, 3), radius, Shade);
        r.Disc(c, radius, Bronze, O);
        r.Disc(c, radius - 6, StoneDark, 2f);
        r.Fill(Stone, ArtShapes.Dome(c + new Vector2(0, 2), radius - 8, radius - 10, 20));
        // Radius minus 3 runs along the middle of the 6-pixel bronze ring left visible by the
        // stone disc.
        r.Stroke(2.5f, BronzeLight, ArtShapes.Arc(c, radius - 3, radius - 3, 200, 320, 14));
    }
}
