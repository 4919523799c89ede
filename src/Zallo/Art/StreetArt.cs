using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>The colours of one street behind a cart: its sky, its houses, their windows and signs.</summary>
internal sealed record StreetLook(Color SkyTop, Color SkyLow, Color[] Walls, Color Window, Color[] Signs, Color Pavement, Color PavementLine, int Seed);

/// <summary>
/// Pieces of the street scenes behind the carts, on the 1280 × 720 level canvas: sky, a row of
/// shopfronts, strings of lights, pavement, the worktop and the cart's poles and awning.
/// </summary>
internal static class StreetArt
{
    public const float Width = 1280f;
    public const float Height = 720f;

    // Rows of the level canvas, in pixels from its top. The scenes stand the chef and the customers
    // on the street's lower edge (CartLayout.StreetY is this row in world units).
    public const float StreetBottom = 330f;
    public const float WorktopTop = 340f;
    public const float WorktopBottom = 640f;
    private const float O = 4f;

    public static void Sky(VectorRecipe r, StreetLook look)
    {
        r.Rect(0, 0, Width, StreetBottom, look.SkyTop);
        for (var k = 1; k <= 4; k++)
            r.Rect(0, 60 + k * 45f, Width, StreetBottom, Color.Lerp(look.SkyTop, look.SkyLow, k / 4f));
    }

    /// <summary>A row of small shop houses along the far pavement, each with windows, a sign and a shopfront.</summary>
    public static void Shopfronts(VectorRecipe r, StreetLook look, float ground)
    {
        var random = new Random(look.Seed);
        var x = -30f;
        var index = 0;
        while (x < Width)
        {
            var width = 150f + random.Next(0, 70);
            var height = 180f + random.Next(0, 60);
            House(r, look, random, new Vector2(x, ground), width, height, index++);
            x += width + 6f;
        }
    }

    private static void House(VectorRecipe r, StreetLook look, Random random, Vector2 foot, float width, float height, int index)
    {
        var wall = look.Walls[index % look.Walls.Length];
        var top = foot.Y - height;
        r.Rect(foot.X, top, width, height, wall, Ink, 3f);
        r.Rect(foot.X - 6, top - 10, width + 12, 14, Color.Lerp(wall, Ink, 0.35f), Ink, 3f);
        var columns = width > 190 ? 3 : 2;
        var gap = width / columns;
        for (var c = 0; c < columns; c++)
        {
            var wx = foot.X + gap * c + gap * 0.22f;
            Window(r, look, new Vector2(wx, top + 18), gap * 0.56f, 30, random.Next(0, 4) != 0);
        }
        var sign = look.Signs[index % look.Signs.Length];
        r.Box(foot.X + width * 0.15f, top + 62, width * 0.7f, 30, 6, sign, 3f);
        SignMark(r, new Vector2(foot.X + width * 0.5f, top + 77), index, sign);
        var shopTop = top + 100;
        r.Rect(foot.X + 10, shopTop, width - 20, foot.Y - shopTop, Color.Lerp(wall, Ink, 0.55f), Ink, 3f);
        for (var y = shopTop + 10; y < foot.Y - 4; y += 12) r.Line(new Vector2(foot.X + 14, y), new Vector2(foot.X + width - 14, y), 2f, Color.Lerp(wall, Ink, 0.4f));
        var awning = look.Signs[(index + 2) % look.Signs.Length];
        var stripes = (int)(width / 30f);
        var stripeWidth = (width - 4) / stripes;
        for (var k = 0; k < stripes; k++)
        {
            var sx = foot.X + 2 + k * stripeWidth;
            r.Shape(k % 2 == 0 ? awning : Cream, 2.5f, [new(sx, shopTop - 6), new(sx + stripeWidth, shopTop - 6), new(sx + stripeWidth, shopTop + 8), .. ArtShapes.Arc(new Vector2(sx + stripeWidth / 2, shopTop + 8), stripeWidth / 2, 6, 0, 180, 8), new(sx, shopTop + 8)]);
        }
    }

    private static void Window(VectorRecipe r, StreetLook look, Vector2 at, float width, float height, bool lit)
    {
        r.Box(at.X, at.Y, width, height, 4, lit ? look.Window : Color.Lerp(look.Window, Ink, 0.55f), 2.5f);
        r.Line(new Vector2(at.X + width / 2, at.Y + 3), new Vector2(at.X + width / 2, at.Y + height - 3), 2f, Ink.WithAlpha(0.5f));
        r.Box(at.X - 3, at.Y + height - 2, width + 6, 6, 2, Cream.WithAlpha(0.9f), 2f);
    }

    /// <summary>A simple picture on a shop sign: a bowl, a cup, a fish, a star or a dumpling.</summary>
    private static void SignMark(VectorRecipe r, Vector2 c, int index, Color sign)
    {
        var ink = Cream;
        switch (index % 5)
        {
            case 0:
                r.Fill(ink, ArtShapes.Bowl(c + new Vector2(0, -3), 14, 11));
                r.Line(c + new Vector2(6, -5), c + new Vector2(16, -14), 2.5f, ink);
                break;
            case 1:
                r.RoundedRect(c.X - 9, c.Y - 9, 16, 18, 3, ink);
                r.Arc(c + new Vector2(8, 0), 5, -90, 90, 3f, ink);
                break;
            case 2:
                r.Ellipse(c, 13, 7, ink);
                r.Triangle(c + new Vector2(11, 0), c + new Vector2(20, -7), c + new Vector2(20, 7), ink);
                r.Circle(c + new Vector2(-6, -1), 1.8f, sign);
                break;
            case 3:
                r.Polygon(ink, null, 0, ArtShapes.Star(c, 12, 5, 5));
                break;
            default:
                r.Fill(ink, ArtShapes.Dome(c + new Vector2(0, 6), 15, 13));
                for (var k = -1; k <= 1; k++) r.Line(c + new Vector2(k * 6, -4), c + new Vector2(k * 5, 4), 2f, sign);
                break;
        }
    }

    /// <summary>A sagging string of bulbs from one side of the picture to the other.</summary>
    public static void StringLights(VectorRecipe r, float y, float sag, Color[] bulbs, float glow)
    {
        var wire = ArtShapes.Curve(new Vector2(-10, y), new Vector2(Width / 2, y + sag * 2), new Vector2(Width + 10, y), 48);
        r.Stroke(3f, Ink, wire);
        for (var i = 2; i < wire.Length - 1; i += 2)
        {
            var bulb = wire[i] + new Vector2(0, 9);
            var color = bulbs[i / 2 % bulbs.Length];
            if (glow > 0f) r.Circle(bulb, 16, color.WithAlpha(glow));
            r.Line(wire[i], bulb, 2.5f, Ink);
            r.Circle(bulb, 7, color, Ink, 2f);
            r.Circle(bulb + new Vector2(-2, -2), 2, White.WithAlpha(0.8f));
        }
    }

    public static void Pavement(VectorRecipe r, StreetLook look, float top)
    {
        r.Rect(0, top, Width, StreetBottom - top + 20, look.Pavement);
        r.Line(new Vector2(0, top), new Vector2(Width, top), 3f, look.PavementLine);
        for (var x = 20f; x < Width; x += 80f) r.Line(new Vector2(x, top + 2), new Vector2(x - 14, StreetBottom + 10), 2f, look.PavementLine);
    }

    /// <summary>
    /// The worktop the stations stand on, with its back rail and its front lip.
    /// </summary>
    public static void Worktop(VectorRecipe r, Color surface, Color line, Color rail, bool tiles)
    {
        var top = WorktopTop;
        var bottom = WorktopBottom;
        r.Rect(0, top - 4, Width, bottom - top + 8, surface);
        if (tiles)
        {
            for (var x = 0f; x <= Width; x += 80f) r.Line(new Vector2(x, top), new Vector2(x, bottom), 2.5f, line);
            for (var y = top + 75f; y < bottom; y += 75f) r.Line(new Vector2(0, y), new Vector2(Width, y), 2.5f, line);
        }
        else
        {
            var random = new Random(7);
            for (var y = top + 60f; y < bottom; y += 60f)
            {
                r.Line(new Vector2(0, y), new Vector2(Width, y), 3f, line);
                for (var k = 0; k < 6; k++)
                {
                    var x = random.Next(20, 1240);
                    r.Stroke(2f, line.WithAlpha(0.5f), ArtShapes.Curve(new Vector2(x, y - 38), new Vector2(x + 40, y - 30 + random.Next(-6, 6)), new Vector2(x + 90, y - 36), 8));
                }
            }
        }
        r.Rect(0, top - 22, Width, 24, rail, Ink, O);
        r.Line(new Vector2(0, top - 15), new Vector2(Width, top - 15), 3f, White.WithAlpha(0.35f));
        r.Rect(0, bottom - 6, Width, 16, Color.Lerp(surface, Ink, 0.3f), Ink, O);
    }

    /// <summary>The cart's front panel below the worktop, in its body colour with a trim line above and below.</summary>
    public static void FrontPanel(VectorRecipe r, Color body, Color trim)
    {
        var top = WorktopBottom + 8;
        var bottom = Height;
        r.Rect(0, top, Width, bottom - top + 4, body, Ink, O);
        r.Rect(0, top + 6, Width, 6, trim);
        r.Rect(0, bottom - 14, Width, 6, trim);
        for (var x = 40f; x < Width; x += 120f)
        {
            r.Circle(new Vector2(x, top + 22), 3.5f, Color.Lerp(body, Ink, 0.4f));
            r.Circle(new Vector2(x, bottom - 24), 3.5f, Color.Lerp(body, Ink, 0.4f));
        }
    }

    /// <summary>A street lamp standing on the pavement.</summary>
    public static void Lamp(VectorRecipe r, Vector2 foot, float height, Color glow)
    {
        r.Box(foot.X - 10, foot.Y - 10, 20, 12, 3, Iron, 3f);
        r.Rect(foot.X - 4, foot.Y - height, 8, height - 8, Iron, Ink, 3f);
        r.Circle(foot + new Vector2(0, -height - 14), 30, glow.WithAlpha(0.25f));
        r.Box(foot.X - 12, foot.Y - height - 28, 24, 30, 6, glow, 3f);
        r.Shape(Iron, 3f, [foot + new Vector2(-16, -height - 26), foot + new Vector2(16, -height - 26), foot + new Vector2(0, -height - 40)]);
    }

    /// <summary>A round pot with a leafy plant.</summary>
    public static void Plant(VectorRecipe r, Vector2 foot, Color pot)
    {
        PreppedIngredientArt.TornLeaf(r, foot + new Vector2(-10, -40), 14, Leaf, 10f, 2.5f);
        PreppedIngredientArt.TornLeaf(r, foot + new Vector2(10, -44), 14, LeafLight, 70f, 2.5f);
        PreppedIngredientArt.TornLeaf(r, foot + new Vector2(0, -54), 12, Leaf, 150f, 2.5f);
        r.Shape(pot, 3f, [foot + new Vector2(-18, -30), foot + new Vector2(18, -30), foot + new Vector2(13, 0), foot + new Vector2(-13, 0)]);
        r.Rect(foot.X - 20, foot.Y - 34, 40, 8, Color.Lerp(pot, Ink, 0.2f), Ink, 3f);
    }

    /// <summary>Two upright poles at the picture's sides holding the awning.</summary>
    public static void Poles(VectorRecipe r, Color pole)
    {
        r.Rect(18, 40, 16, WorktopTop - 50, pole, Ink, O);
        r.Rect(Width - 34, 40, 16, WorktopTop - 50, pole, Ink, O);
    }

    /// <summary>A striped awning across the top with a scalloped edge and a little bulb under each scallop.</summary>
    public static void StripedAwning(VectorRecipe r, Color stripe, Color between, int stripes = 16)
    {
        var width = (Width + 20) / stripes;
        for (var k = 0; k < stripes; k++)
        {
            var x = -10 + k * width;
            r.Shape(k % 2 == 0 ? stripe : between, 3f, [new(x, 16), new(x + width, 16), new(x + width, 74), .. ArtShapes.Arc(new Vector2(x + width / 2, 74), width / 2, 20, 0, 180, 14), new(x, 74)]);
        }
        r.Rect(-4, 4, Width + 8, 18, Color.Lerp(stripe, Ink, 0.25f), Ink, O);
        r.Rect(0, 40, Width, 10, Ink.WithAlpha(0.08f));
    }
}
