/*
 * Builds the vector pictures for the kitchen's panels, popups, switches, buttons and icons. A
 * public method makes a recipe with its own pixel canvas, paints into it from back to front and
 * returns it, so the order of the calls decides what covers what. The settings panel overloads
 * lead to AwningPanel, and the close, settings, home and restart buttons start from RoundButton
 * and add a symbol. Nothing is kept between calls; coordinates are written for one canvas size, so
 * changing a size means moving the pieces too.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>Panels, popups, switches, buttons and small icons of the kitchen's screens.</summary>
internal static class WidgetArt
{
    private const float O = 3f;

    /// <summary>The height of the level's pause and settings panel, in screen pixels.</summary>
    public const int LevelSettingsHeight = 690;

    /// <summary>The level's settings panel: a wood-framed cream card under a red header with an awning fringe.</summary>
    public static VectorRecipe SettingsPanel() => SettingsPanel(LevelSettingsHeight);

    /// <summary>The settings panel drawn <paramref name="height"/> px high, so a shorter panel keeps its header and frame in proportion.</summary>
    public static VectorRecipe SettingsPanel(int height) => AwningPanel(620, height, stripes: 12);

    /// <summary>A wood-framed cream card of any size under a red header whose awning fringe has <paramref name="stripes"/> scallops.</summary>
    public static VectorRecipe AwningPanel(int width, int height, int stripes)
    {
        // The shadow goes down first, 8 px lower than the wooden frame, so it shows only along the
        // right and bottom sides. The cream sheet then covers the frame except for a wooden
        // border.
        var r = new VectorRecipe(width, height);
        r.RoundedRect(12, 16, width - 16, height - 20, 30, Shade);
        r.Box(4, 4, width - 14, height - 16, 28, WoodDark, O);
        r.RoundedRect(18, 18, width - 42, height - 44, 20, Cream);
        r.Box(4, 4, width - 14, 80, 28, KitchenPalette.Tomato, O);
        // The header box has rounded corners at its bottom as well; this plain rectangle squares
        // them off so the fringe can hang from a straight edge. It starts 1.5 px inside the box,
        // half of the 3 px outline, to leave the side lines visible.
        r.Rect(5.5f, 50, width - 17, 32, KitchenPalette.Tomato);
        // The 14f keeps the division in floating point: a 620 px panel with 12 stripes gets
        // scallops 50.5 px wide. With zero stripes the loop does not run and the fringe is simply
        // missing.
        var stripe = (width - 14f) / stripes;
        for (var k = 0; k < stripes; k++)
        {
            var x = 4 + k * stripe;
            // The arc runs from the right end (0°) through the bottom to the left end (180°), so
            // the two corners must follow as left, then right, or the outline would cross itself.
            r.Shape(k % 2 == 0 ? KitchenPalette.Tomato : Cream, 2.4f, [.. ArtShapes.Arc(new Vector2(x + stripe / 2, 82), stripe / 2, 12, 0, 180, 10), new(x, 82), new(x + stripe, 82)]);
        }
        // Drawn after the scallops to cover the seam where their flat tops meet the header.
        r.Line(new Vector2(6, 82), new Vector2(width - 12, 82), 3f, Ink);
        r.RoundedRect(24, 14, width - 60, 14, 7, White.WithAlpha(0.25f));
        return r;
    }

    /// <summary>A popup card with a mustard ribbon across its top for the title.</summary>
    public static VectorRecipe PopupPanel()
    {
        var r = new VectorRecipe(600, 420);
        r.RoundedRect(30, 46, 560, 370, 28, Shade);
        r.Box(22, 38, 556, 370, 26, Cream, O);
        r.Box(36, 52, 528, 342, 18, Paper, 0f);
        r.RoundedRect(36, 52, 528, 342, 18, null, CreamShade, 3f);
        // Both ribbon tails come before the ribbon itself, which hides their inner ends: the left
        // tail reaches x = 44 while the ribbon starts at 34. The right tail mirrors the left
        // around x = 300, so 18 becomes 582; move them as a pair.
        r.Shape(MustardDark, O, [new(4, 22), new(44, 22), new(44, 86), new(4, 86), new(18, 54)]);
        r.Shape(MustardDark, O, [new(596, 22), new(556, 22), new(556, 86), new(596, 86), new(582, 54)]);
        r.Shape(Mustard, O, [new(34, 6), new(566, 6), new(566, 72), new(34, 72)]);
        r.Rect(40, 14, 520, 10, White.WithAlpha(0.3f));
        r.Stroke(2.5f, MustardDark, [new(46, 62), new(554, 62)]);
        return r;
    }

    /// <summary>
    /// One flat colour on a small 16:9 canvas (64 / 36 equals 1280 / 720), so scaling it up
    /// distorts nothing.
    /// </summary>
    public static VectorRecipe PopupBackdrop()
    {
        var r = new VectorRecipe(64, 36);
        r.Rect(0, 0, 64, 36, Dim);
        return r;
    }

    /// <summary>
    /// Both states share one canvas and track, so swapping them does not shift the switch. The mark
    /// sits on the side the knob has left: when on, the knob covers x 71 to 109 and the tick spans
    /// 24 to 46; when off, the knob covers 11 to 49 and the ring is centred at 92.
    /// </summary>
    public static VectorRecipe Toggle(bool on)
    {
        var r = new VectorRecipe(120, 56);
        r.Box(3, 5, 114, 48, 24, on ? GoDark : OffDark, O);
        r.Box(3, 3, 114, 46, 23, on ? Go : Off, O);
        if (on) r.Stroke(5f, Cream, [new(24, 27), new(32, 35), new(46, 19)]);
        else r.Circle(new Vector2(92, 26), 8, null, Cream, 4f);
        var knob = new Vector2(on ? 90 : 30, 27);
        r.Disc(knob, 19, Paper, O);
        r.Circle(knob + new Vector2(0, 4), 12, CreamShade);
        r.Circle(knob + new Vector2(-4, -5), 5, White);
        return r;
    }

    /// <summary>A chunky rounded button in <paramref name="face"/> standing on its darker edge.</summary>
    public static VectorRecipe Button(Color face, Color edge)
    {
        var r = new VectorRecipe(260, 84);
        // The edge box reaches down to y = 81 and the face only to 71, which leaves a 10 px strip
        // visible as the button's thickness.
        r.Box(3, 11, 254, 70, 26, edge, O);
        r.Box(3, 3, 254, 68, 26, face, O);
        r.RoundedRect(20, 10, 220, 18, 9, White.WithAlpha(0.3f));
        return r;
    }

    /// <summary>A round 80 px button face over its darker edge, with a highlight: the base of every round icon button.</summary>
    public static VectorRecipe RoundButton(Color face, Color edge)
    {
        var r = new VectorRecipe(80, 80);
        // The face is centred at y = 38, 6 px above the edge disc and 2 px above the canvas
        // centre. Symbols added by callers have to be centred on (40, 38) to look centred on the
        // face.
        r.Disc(new Vector2(40, 44), 34, edge, O);
        r.Disc(new Vector2(40, 38), 34, face, O);
        r.Ellipse(new Vector2(40, 20), 22, 8, White.WithAlpha(0.28f));
        return r;
    }

    public static VectorRecipe CloseButton()
    {
        var r = RoundButton(KitchenPalette.Tomato, TomatoDark);
        r.Line(new Vector2(28, 26), new Vector2(52, 50), 7f, Cream);
        r.Line(new Vector2(52, 26), new Vector2(28, 50), 7f, Cream);
        return r;
    }

    public static VectorRecipe IconSettings()
    {
        var r = RoundButton(Teal, TealDark);
        var center = new Vector2(40, 38);
        r.Polygon(Cream, null, 0, Gear(center, 21, 16, 8));
        // Painted in the face colour, so it reads as a hole through the gear.
        r.Circle(center, 7, Teal);
        return r;
    }

    /// <summary>
    /// Returns the outline in order of rising angle, three points to a tooth, with the last point
    /// joining back to the first. For 8 teeth the pitch is 45°, so the first tooth has its valley
    /// at -22.5° and its flat top from -9.9° to 9.9°; the next valley, at 22.5°, closes it.
    /// </summary>
    private static Vector2[] Gear(Vector2 center, float outer, float inner, int teeth)
    {
        var points = new List<Vector2>();
        for (var k = 0; k < teeth; k++)
        {
            var a = 360f * k / teeth;
            var w = 360f / teeth;
            points.Add(ArtShapes.OnEllipse(center, inner, inner, a - w * 0.5f));
            points.Add(ArtShapes.OnEllipse(center, outer, outer, a - w * 0.22f));
            points.Add(ArtShapes.OnEllipse(center, outer, outer, a + w * 0.22f));
        }
        return [.. points];
    }

    public static VectorRecipe IconHome()
    {
        var r = RoundButton(Mustard, MustardDark);
        r.Shape(KitchenPalette.Tomato, 2.4f, [new(40, 16), new(62, 36), new(18, 36)]);
        // The walls start at y = 34, 2 px above the roof's base, so no gap shows between them.
        r.Box(24, 34, 32, 24, 3, Cream, 2.4f);
        r.Box(35, 42, 10, 16, 2, WoodDark, 2f);
        return r;
    }

    public static VectorRecipe IconRestart()
    {
        var r = RoundButton(Go, GoDark);
        var center = new Vector2(40, 38);
        r.Arc(center, 15, -60, 220, 6.5f, Cream);
        // The arrowhead is placed from the arc's starting angle, so both -60 values must change
        // together. The triangle's offsets are fixed and do not turn with that angle.
        var tip = ArtShapes.OnEllipse(center, 15, 15, -60);
        r.Triangle(tip + new Vector2(-9, -7), tip + new Vector2(7, -9), tip + new Vector2(2, 7), Cream);
        return r;
    }

    public static VectorRecipe IconMusic()
    {
        var r = new VectorRecipe(64, 64);
        r.Polygon(KitchenPalette.Tomato, Ink, 2.4f, new(22, 16), new(50, 10), new(50, 18), new(26, 24));
        // The second note is the first one moved by (24, -6), both stem and head, which matches
        // the rising beam.
        r.Line(new Vector2(24, 18), new Vector2(24, 46), 4.5f, Ink);
        r.Line(new Vector2(48, 12), new Vector2(48, 40), 4.5f, Ink);
        r.Oval(new Vector2(17, 47), 9, 7, KitchenPalette.Tomato, 2.4f, -20f);
        r.Oval(new Vector2(41, 41), 9, 7, KitchenPalette.Tomato, 2.4f, -20f);
        return r;
    }

    public static VectorRecipe IconSound()
    {
        var r = new VectorRecipe(64, 64);
        r.Polygon(Teal, Ink, 2.4f, new(8, 24), new(18, 24), new(32, 12), new(32, 52), new(18, 40), new(8, 40));
        // Both sound waves are centred on the middle of the cone's mouth at (32, 32) and open to
        // the right around 0°.
        r.Arc(new Vector2(32, 32), 12, -45, 45, 4f, Ink);
        r.Arc(new Vector2(32, 32), 21, -50, 50, 4f, Ink);
        return r;
    }

    public static VectorRecipe IconVibration()
    {
        var r = new VectorRecipe(64, 64);
        r.Box(20, 8, 24, 48, 6, Mustard, 2.4f, 0f);
        r.RoundedRect(24, 14, 16, 32, 3, Cream);
        r.Circle(new Vector2(32, 50), 2.4f, Ink);
        r.Stroke(3f, Ink, [new(12, 18), new(7, 24), new(12, 30), new(7, 36), new(12, 42)]);
        // Mirrors the left zigzag around x = 32, so 12 becomes 52 and 7 becomes 57.
        r.Stroke(3f, Ink, [new(52, 18), new(57, 24), new(52, 30), new(57, 36), new(52, 42)]);
        return r;
    }

    /// <summary>A screen between four corner brackets that point outwards.</summary>
    public static VectorRecipe IconFullscreen()
    {
        var r = new VectorRecipe(64, 64);
        r.Box(16, 18, 32, 28, 4, Teal, 2.4f, 0f);
        r.RoundedRect(20, 22, 24, 20, 2, Cream);
        // In each bracket the middle point is the outer corner, and the path stays open towards
        // the screen.
        r.Stroke(4f, Ink, [new(6, 18), new(6, 6), new(18, 6)]);
        r.Stroke(4f, Ink, [new(46, 6), new(58, 6), new(58, 18)]);
        r.Stroke(4f, Ink, [new(58, 46), new(58, 58), new(46, 58)]);
        r.Stroke(4f, Ink, [new(18, 58), new(6, 58), new(6, 46)]);
        return r;
    }

    /// <summary>A globe with a meridian and the equator: the language.</summary>
    public static VectorRecipe IconLanguage()
    {
        var r = new VectorRecipe(64, 64);
        r.Oval(new Vector2(32, 32), 25, 25, Teal, 2.4f, 0f);
        // Filled with the globe's own colour, so only its outline shows, as the meridian.
        r.Oval(new Vector2(32, 32), 11, 25, Teal, 2.4f, 0f);
        r.Line(new Vector2(8, 32), new Vector2(56, 32), 2.4f, Ink);
        // At 12 px above the centre the globe is about 21.9 px wide to each side, so a line from
        // 12 to 52 stays inside it.
        r.Stroke(2.4f, Ink, [new(12, 20), new(32, 17), new(52, 20)]);
        r.Stroke(2.4f, Ink, [new(12, 44), new(32, 47), new(52, 44)]);
        return r;
    }

    /// <summary>A hand pointing up and to the left, its fingertip near the top-left corner.</summary>
    public static VectorRecipe PointingHand()
    {
        var r = new VectorRecipe(100, 110);
        var pivot = new Vector2(50, 55);
        const float turn = -28f;
        // The hand is laid out upright and each part is turned by the same angle about the same
        // pivot. The index finger's upper end at (42, 12) lands near (23, 21). A part added
        // without Place would stand apart from the hand.
        Vector2[] Place(Vector2[] points) => ArtShapes.Place(points, pivot, turn);
        r.Shape(Teal, O, Place([new(34, 86), new(74, 86), new(76, 108), new(32, 108)]));
        r.Shape(Paper, O, Place(ArtShapes.Stadium(new Vector2(62, 52), new Vector2(62, 70), 8)));
        r.Shape(Paper, O, Place(ArtShapes.Stadium(new Vector2(72, 58), new Vector2(72, 72), 7)));
        // The palm follows the two folded fingers and the cuff to cover their ends; the index
        // finger and thumb come later and lie on top of it.
        r.Shape(Paper, O, Place([.. ArtShapes.Arc(new Vector2(54, 72), 22, 18, 0, 180, 16), new(32, 56), new(76, 56)]));
        r.Shape(Paper, O, Place(ArtShapes.Stadium(new Vector2(42, 12), new Vector2(42, 66), 9)));
        r.Shape(Paper, O, Place(ArtShapes.Stadium(new Vector2(28, 66), new Vector2(40, 78), 7)));
        r.Stroke(2f, CreamShade, Place([new Vector2(42, 24), new Vector2(42, 30)]));
        return r;
    }

    public static VectorRecipe Star()
    {
        var r = new VectorRecipe(64, 64);
        r.Shape(Gold, O, ArtShapes.Star(new Vector2(32, 34), 28, 12, 5));
        // A smaller star on the same centre leaves a rim of the darker gold.
        r.Fill(MustardLight, ArtShapes.Star(new Vector2(32, 34), 17, 7.5f, 5));
        return r.Shine(new Vector2(24, 24), 4, 2.5f, -40f, 0.7f);
    }

    /// <summary>A gold rosette with ribbons and a red star: the new-record badge.</summary>
    public static VectorRecipe RecordBadge()
    {
        var r = new VectorRecipe(140, 170);
        // The ribbons are painted before the rosette, which hides their upper ends; the second
        // mirrors the first around x = 70.
        r.Shape(TomatoDark, O, [new(46, 100), new(70, 110), new(58, 166), new(46, 152), new(30, 158)]);
        r.Shape(KitchenPalette.Tomato, O, [new(94, 100), new(70, 110), new(82, 166), new(94, 152), new(110, 158)]);
        r.Shape(Gold, O, ArtShapes.Blob(new Vector2(70, 68), 58, 5f, 16));
        r.Disc(new Vector2(70, 68), 44, MustardLight, 2.4f);
        r.Circle(new Vector2(70, 68), 38, null, GoldDark, 2f);
        r.Shape(KitchenPalette.Tomato, 2.4f, ArtShapes.Star(new Vector2(70, 70), 28, 12, 5));
        r.Shine(new Vector2(52, 46), 10, 5, -35f, 0.55f);
        // Each entry is a sparkle's x, y and outer radius; the inner radius is 0.3 of that, so 9
        // gives 2.7 and thin points.
        foreach (var (x, y, s) in new[] { (14f, 20f, 9f), (126f, 30f, 7f), (124f, 112f, 6f) })
            r.Polygon(White, Gold, 1.5f, ArtShapes.Star(new Vector2(x, y), s, s * 0.3f, 4, 0));
        return r;
    }

    /// <summary>
    /// Both states use the same geometry and differ in colours, so a booster can change state
    /// without moving. The disabled one also gets a dim veil, limited to the inner disc of radius
    /// 43.
    /// </summary>
    public static VectorRecipe BoosterFrame(bool enabled)
    {
        var r = new VectorRecipe(120, 120);
        var face = enabled ? Mustard : Off;
        var edge = enabled ? MustardDark : OffDark;
        r.Disc(new Vector2(60, 64), 54, edge, O);
        r.Disc(new Vector2(60, 58), 54, face, O);
        r.Disc(new Vector2(60, 58), 43, enabled ? Cream : CreamShade, 2.5f);
        r.Ellipse(new Vector2(60, 24), 30, 8, White.WithAlpha(0.3f));
        if (!enabled) r.Circle(new Vector2(60, 58), 43, Dim.WithAlpha(0.25f));
        return r;
    }
}
