using Runtime.Rendering;
using Shell.Art;
using static Zallo.Art.KitchenPalette;

namespace Zallo.Art;

/// <summary>The small timer widget over a station: bar frame and fill, the warning mark and the working icons.</summary>
internal static class TimerArt
{
    public static VectorRecipe BarFrame() => Frame(124, 24);

    public static VectorRecipe BarFill() => Fill(116, 16);

    /// <summary>A dark rounded slot with a cream rim, for a bar of this size.</summary>
    internal static VectorRecipe Frame(float width, float height)
    {
        var r = new VectorRecipe(width, height);
        r.RoundedRect(1.5f, 1.5f, width - 3, height - 3, (height - 3) / 2, InkSoft, Cream, 3f);
        return r;
    }

    /// <summary>A white bar (a tint gives its colour) with a darker lower half and a light stripe for depth.</summary>
    internal static VectorRecipe Fill(float width, float height)
    {
        var r = new VectorRecipe(width, height);
        r.RoundedRect(0, 0, width, height, height / 2, White);
        r.RoundedRect(0, height * 0.55f, width, height * 0.45f, height * 0.22f, Black(0.14f));
        r.RoundedRect(height * 0.4f, height * 0.18f, width - height * 0.8f, height * 0.2f, height * 0.1f, White.WithAlpha(0.7f));
        return r;
    }

    private static Color Black(float alpha) => new(0f, 0f, 0f, alpha);

    public static VectorRecipe Alert()
    {
        var r = new VectorRecipe(40, 40);
        r.Circle(new Vector2(20, 20), 17.5f, KitchenPalette.Tomato, Ink, 2.5f);
        r.Circle(new Vector2(20, 20), 14, null, TomatoLight, 1.5f);
        r.RoundedRect(17.2f, 8, 5.6f, 15, 2.8f, White);
        r.Circle(new Vector2(20, 28.5f), 3, White);
        return r;
    }

    private static VectorRecipe Badge()
    {
        var r = new VectorRecipe(40, 40);
        r.Circle(new Vector2(20, 20), 17.5f, Cream, Ink, 2.5f);
        return r;
    }

    public static VectorRecipe WorkingChop()
    {
        var r = Badge();
        r.Shape(SteelLight, 2f, [new(9, 27), new(24, 12), new(29, 17), new(14, 30)]);
        r.Line(new Vector2(26, 14), new Vector2(32, 8), 6f, Ink);
        r.Line(new Vector2(26, 14), new Vector2(32, 8), 3.5f, WoodDeep);
        return r;
    }

    public static VectorRecipe WorkingCook()
    {
        var r = Badge();
        r.Shape(Flame, 2f, FlameShape(new Vector2(20, 21), 9, 13));
        r.Fill(FlameCore, FlameShape(new Vector2(20, 25), 4.5f, 7));
        return r;
    }

    /// <summary>A round-bottomed flame pointing up: a circle below, drawn up to a tip.</summary>
    internal static Vector2[] FlameShape(Vector2 center, float radius, float rise)
    {
        Vector2[] flame = [new(center.X + radius * 0.15f, center.Y - radius - rise * 0.6f), .. ArtShapes.Arc(center + new Vector2(0, radius * 0.2f), radius, radius, -50, 230, 24)];
        return flame;
    }

    public static VectorRecipe WorkingWash()
    {
        var r = Badge();
        Vector2[] drop = [new(20, 7), .. ArtShapes.Arc(new Vector2(20, 23), 9, 9, -40, 220, 20)];
        r.Shape(Water, 2f, drop);
        r.Shine(new Vector2(16.5f, 23), 2.2f, 3.5f, 20f, 0.8f);
        return r;
    }
}
