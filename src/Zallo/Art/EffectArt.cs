/*
 * Draws the kitchen's brief effects. DeliveryBurst, Sparkle and Smoke each return a new recipe on
 * a canvas of their own, while BubbleAt adds one bubble to a recipe that its caller owns.
 */
using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>Short-lived pictures of the kitchen: the delivery burst, sparkles, steam, smoke and soap bubbles.</summary>
internal static class EffectArt
{
    public static VectorRecipe DeliveryBurst()
    {
        var r = new VectorRecipe(220, 220);
        var center = new Vector2(110, 110);
        r.Polygon(MustardLight.WithAlpha(0.9f), null, 0, ArtShapes.Star(center, 106, 62, 14));
        // 180 / 14 is half the 360 / 14 step between points, so turning by it puts the gold tips
        // between those of the pale star behind.
        r.Polygon(Gold, MustardDark, 3f, ArtShapes.Star(center, 84, 58, 14, -90f + 180f / 14));
        r.Circle(center, 56, Cream, MustardDark, 3f);
        r.Circle(center, 46, null, Gold, 4f);
        foreach (var (x, y, s) in new[] { (36f, 40f, 12f), (186f, 52f, 9f), (176f, 178f, 12f), (42f, 170f, 9f) })
            r.Polygon(White, null, 0, ArtShapes.Star(new Vector2(x, y), s, s * 0.28f, 4, 0));
        return r;
    }

    public static VectorRecipe Sparkle()
    {
        var r = new VectorRecipe(48, 48);
        r.Polygon(White, MustardLight, 2f, ArtShapes.Star(new Vector2(24, 24), 22, 5, 4, 0));
        r.Circle(new Vector2(24, 24), 4, MustardLight);
        return r;
    }

    public static VectorRecipe Smoke()
    {
        var r = new VectorRecipe(64, 64);
        // The class name is needed: a plain Smoke would mean the method here, not the palette's
        // colour.
        r.Fill(KitchenPalette.Smoke.WithAlpha(0.8f), ArtShapes.Blob(new Vector2(30, 40), 17, 3f, 5, 10f, 40, 0.75f));
        r.Fill(InkSoft.WithAlpha(0.8f), ArtShapes.Blob(new Vector2(38, 25), 13, 2.5f, 5, 60f, 40, 0.8f));
        r.Fill(KitchenPalette.Smoke.WithAlpha(0.6f), ArtShapes.Blob(new Vector2(22, 20), 8, 1.5f, 4, 0f, 30));
        return r;
    }

    internal static void BubbleAt(VectorRecipe r, Vector2 center, float radius)
    {
        // The rim is 15% of the radius but at least 1.2, a floor that applies below radius 8:
        // radius 20 gets 3, radius 4 gets 1.2 rather than 0.6.
        r.Circle(center, radius, Foam.WithAlpha(0.45f), WaterDark.WithAlpha(0.8f), Math.Max(1.2f, radius * 0.15f));
        r.Circle(center + new Vector2(-radius * 0.35f, -radius * 0.35f), radius * 0.25f, White);
    }
}
