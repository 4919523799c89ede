/*
 * Builds a curled shrimp from one layout of plain coordinates, drawn on a canvas of its own or
 * into a recipe that the caller passes in. Raw and Peeled only choose a place, a scale and a look,
 * and Draw does the work for both. Points are laid out around Curl and then pass through Draw's
 * local Map, while radii and stroke widths do not, so each is multiplied by the scale by hand.
 * Later shapes cover earlier ones, so the order of the calls is part of the picture.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>
/// A curled shrimp, shared by the ingredient and the shrimp dishes: raw (grey, with its head
/// and feelers) or peeled and cooked (coral with pale bands, head off).
/// </summary>
internal static class ShrimpDrawing
{
    /// <summary>
    /// Layout centre and pivot of the turn. Map takes it off again with at - Curl, so changing it
    /// does not move the finished shrimp.
    /// </summary>
    private static readonly Vector2 Curl = new(32, 30);
    private const float CurlRadius = 13f;

    public static VectorRecipe Raw()
    {
        var r = new VectorRecipe(IngredientArt.Size, IngredientArt.Size);
        Draw(r, new Vector2(32, 32), 1f, 0f, cooked: false);
        return r;
    }

    public static VectorRecipe Peeled()
    {
        var r = new VectorRecipe(IngredientArt.Size, IngredientArt.Size);
        Draw(r, new Vector2(32, 32), 1.05f, 0f, cooked: true);
        return r;
    }

    /// <summary>Draws a shrimp whose curl is centred on <paramref name="at"/>, scaled and turned.</summary>
    public static void Draw(VectorRecipe r, Vector2 at, float scale, float degrees, bool cooked)
    {
        Vector2 Map(Vector2 p) => ArtShapes.Place([p], Curl, degrees, scale, at - Curl)[0];
        // The square root makes outlines grow more slowly than the body: at scale 4 the line is
        // 4.4 wide, not 8.8.
        var outline = 2.2f * MathF.Sqrt(scale);
        var body = cooked ? Shrimp : RawShrimp;
        var dark = cooked ? ShrimpDark : RawShrimpDark;
        var band = cooked ? ShrimpLight : White.WithAlpha(0.45f);

        r.Shape(cooked ? ShrimpDark : RawShrimpDark, outline, Tail().Select(Map).ToArray());
        if (!cooked) Legs(r, Map, scale);
        const int segments = 7;
        var firstAngle = cooked ? 285f : 300f;
        // Runs from the thick head end (size 9.5) to the tail (size 4 at 60°), so each segment
        // overlaps the one nearer the head, and the last covers the root of the tail.
        for (var i = segments - 1; i >= 0; i--)
        {
            var t = i / (segments - 1f);
            var angle = 60f + (firstAngle - 60f) * t;
            var center = ArtShapes.OnEllipse(Curl, CurlRadius, CurlRadius, angle);
            r.Circle(Map(center), (4f + 5.5f * t) * scale, body, Ink, outline);
            var size = 4f + 5.5f * t;
            var outward = (center - Curl) / CurlRadius;
            // The band reaches 0.3 + 0.55 = 0.85 of the segment's radius, so it stays inside the
            // outline. Its size is unscaled because Map scales the points.
            var stripe = ArtShapes.Arc(center + outward * size * 0.3f, size * 0.55f, size * 0.55f, angle - 60f, angle + 60f, 8);
            r.Stroke(1.6f * scale, band, stripe.Select(Map).ToArray());
        }
        if (cooked) r.Stroke(1.4f * scale, dark, ArtShapes.Arc(Curl, CurlRadius - 3f, CurlRadius - 3f, 110f, 270f, 12).Select(Map).ToArray());
        else Head(r, Map, scale, outline);
    }

    private static Vector2[] Tail()
    {
        var root = ArtShapes.OnEllipse(Curl, CurlRadius, CurlRadius, 55f);
        return [root + new Vector2(-3, -2), root + new Vector2(10, -6), root + new Vector2(8, 1), root + new Vector2(12, 6), root + new Vector2(2, 5)];
    }

    private static void Legs(VectorRecipe r, Func<Vector2, Vector2> map, float scale)
    {
        // Gives six legs, at 150° to 260°, each running inwards from radius 9 to 3. They are drawn
        // before the segments, which cover their roots.
        for (var angle = 150f; angle <= 260f; angle += 22f)
        {
            var from = ArtShapes.OnEllipse(Curl, CurlRadius - 4f, CurlRadius - 4f, angle);
            var to = ArtShapes.OnEllipse(Curl, CurlRadius - 10f, CurlRadius - 10f, angle + 12f);
            r.Stroke(1.3f * scale, RawShrimpDark, [map(from), map(to)]);
        }
    }

    private static void Head(VectorRecipe r, Func<Vector2, Vector2> map, float scale, float outline)
    {
        var head = ArtShapes.OnEllipse(Curl, CurlRadius, CurlRadius, 305f);
        r.Stroke(1.3f * scale, RawShrimpDark, ArtShapes.Curve(head + new Vector2(6, -4), head + new Vector2(18, -18), head + new Vector2(4, -24), 10).Select(map).ToArray());
        r.Stroke(1.3f * scale, RawShrimpDark, ArtShapes.Curve(head + new Vector2(7, -1), head + new Vector2(22, -6), head + new Vector2(20, -22), 10).Select(map).ToArray());
        // Drawn after the feelers to hide where they start.
        r.Ellipse(map(head + new Vector2(2, -1)), 9f * scale, 7f * scale, RawShrimp, Ink, outline, -40f);
        r.Circle(map(head + new Vector2(5, -3)), 1.8f * scale, Ink);
    }
}
