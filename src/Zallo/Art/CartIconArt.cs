/*
 * Draws the cart icons from shared parts. Wheels creates the 200 by 160 recipe and so comes first;
 * Poles and Body then add the frame, the cart's own method paints an emblem on the body, and the
 * roof goes on after that. Later shapes cover earlier ones, and the parts rely on this to hide
 * their joins. Their coordinates are fixed, so moving one part means checking its neighbours.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>
/// The three carts as the cart shop shows them (200 × 160): the snack cart under a red and
/// white awning, the noodle cart with its indigo curtain and paper lanterns, the seafood cart
/// under a blue and white awning with a life ring.
/// </summary>
internal static class CartIconArt
{
    private const float O = 3f;

    public static VectorRecipe Snack()
    {
        var r = Wheels();
        Poles(r);
        Body(r, Mustard, KitchenPalette.Tomato);
        r.Disc(new Vector2(100, 112), 17, Cream, 2.4f);
        r.Shape(Crust, 2f, ArtShapes.Dome(new Vector2(100, 112), 11, 9));
        // Starts one unit above the dome's base at y = 112, so it covers the seam.
        r.Box(88, 111, 24, 5, 2.5f, KitchenPalette.Patty, 1.6f);
        r.Box(89, 116, 22, 4, 2, Crust, 1.6f);
        StripedAwning(r, KitchenPalette.Tomato, Cream);
        return r;
    }

    public static VectorRecipe Noodle()
    {
        var r = Wheels();
        Poles(r);
        Body(r, Lantern, MustardLight);
        r.Disc(new Vector2(100, 112), 17, Cream, 2.4f);
        r.Shape(Paper, 2f, ArtShapes.Bowl(new Vector2(100, 108), 12, 11));
        r.Stroke(2f, Sea, ArtShapes.Arc(new Vector2(100, 108), 10, 6, 20, 160, 10));
        // The chopsticks reach beyond the badge's radius of 17, so they are drawn after it.
        r.Line(new Vector2(104, 106), new Vector2(114, 94), 2f, WoodDark);
        r.Line(new Vector2(107, 107), new Vector2(117, 96), 2f, WoodDark);
        r.Box(8, 14, 184, 16, 5, WoodDeep, O);
        for (var k = 0; k < 5; k++)
        {
            // Panels are 32 wide at a step of 35, leaving gaps of 3; they run from x = 14 to 186,
            // under a beam from 8 to 192.
            var x = 14 + k * 35f;
            r.Box(x, 28, 32, 34, 3, Indigo, 2.4f);
            r.Ring(new Vector2(x + 16, 44), 4, 7, 0, 360, Cream.WithAlpha(0.85f));
        }
        Lanterns(r, [new(30, 70), new(170, 70)], 11);
        return r;
    }

    public static VectorRecipe Seafood()
    {
        var r = Wheels();
        Poles(r);
        Body(r, Sea, Cream);
        r.Ring(new Vector2(100, 112), 9, 17, 0, 360, Paper, Ink, 2.4f);
        // Four bands of 35 degrees, a quarter turn apart: 20 to 55, 110 to 145, and so on.
        for (var k = 0; k < 4; k++) r.Ring(new Vector2(100, 112), 9, 17, k * 90 + 20, k * 90 + 55, KitchenPalette.Tomato);
        // Repeats the outline without a fill, because the bands have just painted over it.
        r.Ring(new Vector2(100, 112), 9, 17, 0, 360, null, Ink, 2.4f);
        Fish(r, new Vector2(150, 112), 0.8f);
        Fish(r, new Vector2(50, 112), 0.8f);
        StripedAwning(r, Sea, Paper);
        return r;
    }

    private static VectorRecipe Wheels()
    {
        var r = new VectorRecipe(200, 160);
        r.Ground(new Vector2(100, 152), 90, 6);
        foreach (var x in new[] { 50f, 150f })
        {
            r.Disc(new Vector2(x, 138), 17, IronDark, O);
            r.Disc(new Vector2(x, 138), 7, Steel, 2f);
        }
        return r;
    }

    private static void Poles(VectorRecipe r)
    {
        // The feet end at y = 84, behind the counter that Body adds, and the tops at 26 end up
        // behind the awning or curtain.
        r.Box(26, 26, 7, 58, 3, SteelDark, 2f);
        r.Box(167, 26, 7, 58, 3, SteelDark, 2f);
    }

    private static void Body(VectorRecipe r, Color body, Color trim)
    {
        // Covers the wheels down to y = 136, so only their lower part shows.
        r.Box(18, 84, 164, 52, 8, body, O);
        r.Rect(20, 126, 160, 6, trim);
        r.Box(12, 76, 176, 12, 4, WoodLight, O);
    }

    internal static void StripedAwning(VectorRecipe r, Color stripe, Color between)
    {
        const int count = 8;
        var width = 184f / count;
        for (var k = 0; k < count; k++)
        {
            var x = 8 + k * width;
            var color = k % 2 == 0 ? stripe : between;
            // The arc from 0 to 180 degrees runs from right to left along the bottom, continuing
            // the outline from the right corner to the left one; its depth of 9 takes the scallop
            // down to y = 45.
            r.Shape(color, 2.4f, [new(x, 12), new(x + width, 12), new(x + width, 36), .. ArtShapes.Arc(new Vector2(x + width / 2, 36), width / 2, 9, 0, 180, 10), new(x, 36)]);
        }
        // The rail comes last to cover the stripes' top edges at y = 12.
        r.Box(6, 6, 188, 10, 4, stripe, O);
    }

    internal static void Lanterns(VectorRecipe r, Vector2[] at, float radius)
    {
        foreach (var c in at)
        {
            r.Line(c + new Vector2(0, -radius * 2.6f), c + new Vector2(0, -radius), 2f, Ink);
            // Both caps precede the lantern's body, which overlaps their inner edges. Sizes and
            // offsets scale with the radius, while line widths stay fixed.
            r.Box(c.X - radius * 0.5f, c.Y - radius * 1.15f, radius, radius * 0.4f, 2, MustardDark, 1.6f);
            r.Box(c.X - radius * 0.5f, c.Y + radius * 0.8f, radius, radius * 0.4f, 2, MustardDark, 1.6f);
            r.Oval(c, radius, radius * 0.9f, Lantern, 2.4f);
            r.Ellipse(c, radius * 0.45f, radius * 0.88f, null, TomatoDark, 1.6f);
            r.Shine(c + new Vector2(-radius * 0.4f, -radius * 0.3f), radius * 0.2f, radius * 0.35f, 0f, 0.45f);
            r.Line(c + new Vector2(0, radius * 1.2f), c + new Vector2(0, radius * 1.8f), 2f, MustardDark);
        }
    }

    internal static void Fish(VectorRecipe r, Vector2 at, float scale)
    {
        // Only the offsets are scaled, not the position. The tail starts 10 units out, inside the
        // body's half-width of 12, so the body drawn next hides the join.
        r.Shape(SeaLight, 2f, [at + new Vector2(10, 0) * scale, at + new Vector2(18, -7) * scale, at + new Vector2(18, 7) * scale]);
        r.Oval(at, 12 * scale, 7 * scale, SeaLight, 2f);
        r.Circle(at + new Vector2(-6, -1) * scale, 1.6f * scale, Ink);
    }
}
