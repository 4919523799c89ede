/*
 * Builds the demo's sprites from vector recipes, each drawn in a coordinate box whose size is
 * passed to VectorRecipe. Shapes are chained from back to front, so reordering the calls changes
 * what covers what. In these drawings y grows downward: the tomato's stem ends at y 6, above the
 * body centred at y 54. Card, shadow, pill and divider take their size from the caller, while the
 * pictures have fixed boxes and literal coordinates that must be rescaled together.
 */
using System.Numerics;
using Runtime.Rendering;

namespace App.Showcase;

/// <summary>The showcase's palette and its vector drawings.</summary>
internal static class ShowcaseArt
{
    public static readonly Color Night = Color.FromHex("#22314A");
    public static readonly Color Cream = Color.FromHex("#FFF6E6");
    public static readonly Color Ink = Color.FromHex("#2B3A55");
    public static readonly Color Tomato = Color.FromHex("#E8553D");
    public static readonly Color TomatoDark = Color.FromHex("#B63A27");
    public static readonly Color Leaf = Color.FromHex("#4CA35A");
    public static readonly Color LeafDark = Color.FromHex("#2F7A3E");
    public static readonly Color Orange = Color.FromHex("#F28C38");
    public static readonly Color OrangeDark = Color.FromHex("#C4651B");
    public static readonly Color Gold = Color.FromHex("#F2B544");
    public static readonly Color Steel = Color.FromHex("#DCE4EE");
    public static readonly Color SteelDark = Color.FromHex("#8C9AB0");
    public static readonly Color Wood = Color.FromHex("#7A4A2A");
    public static readonly Color Iron = Color.FromHex("#3A4150");
    public static readonly Color Muted = Color.FromHex("#6B7A8F");
    public static readonly Color Mist = Color.FromHex("#B8C6DA");

    /// <summary>
    /// The body is inset by 2 on every side, so a 760 by 470 card gets a 756 by 466 body and its
    /// outline has a margin.
    /// </summary>
    public static Sprite Card(float width, float height) =>
        Sprite.FromRecipe("Showcase/Card", new VectorRecipe(width, height)
            .RoundedRect(2, 2, width - 4, height - 4, 28, Cream, Color.FromHex("#EAD8BC"), 3));

    public static Sprite CardShadow(float width, float height) =>
        Sprite.FromRecipe("Showcase/CardShadow", new VectorRecipe(width, height)
            .RoundedRect(0, 0, width, height, 30, new Color(0f, 0f, 0f, 0.28f)));

    /// <summary>
    /// The corner radius is half the inset body's height, which makes the ends semicircles: at
    /// height 76 the body is 72 high with radius 36. The highlight is height / 2 - 10 high, 28
    /// here, so a height of 20 or less leaves nothing of it.
    /// </summary>
    public static Sprite Pill(float width, float height) =>
        Sprite.FromRecipe("Showcase/Pill", new VectorRecipe(width, height)
            .RoundedRect(2, 2, width - 4, height - 4, height / 2 - 2, Orange, OrangeDark, 3)
            .RoundedRect(14, 8, width - 28, height / 2 - 10, height / 4, new Color(1f, 1f, 1f, 0.22f)));

    /// <summary>
    /// Both lines stop 16 short of the centre to leave a gap around the dot. A width of 420 gives
    /// lines from 4 to 194 and from 226 to 416; at 40 they shrink to nothing.
    /// </summary>
    public static Sprite Divider(float width) =>
        Sprite.FromRecipe("Showcase/Divider", new VectorRecipe(width, 8)
            .Line(new Vector2(4, 4), new Vector2(width / 2 - 16, 4), 2, Mist)
            .Circle(new Vector2(width / 2, 4), 4, Orange)
            .Line(new Vector2(width / 2 + 16, 4), new Vector2(width - 4, 4), 2, Mist));

    public static Sprite TomatoSprite() =>
        Sprite.FromRecipe("Showcase/Tomato", new VectorRecipe(96, 96)
            .Circle(new Vector2(48, 54), 38, Tomato, TomatoDark, 3)
            .Ellipse(new Vector2(34, 42), 9, 6, new Color(1f, 1f, 1f, 0.45f), rotation: -30)
            .Polygon(Leaf, LeafDark, 2,
                new(48, 14), new(55, 24), new(68, 22), new(60, 31), new(64, 40), new(48, 34),
                new(32, 40), new(36, 31), new(28, 22), new(41, 24))
            .Line(new Vector2(48, 20), new Vector2(52, 6), 4, LeafDark));

    /// <summary>
    /// The handle comes first so that the pan's disc, which reaches x 94, covers the handle's end
    /// at x 92.
    /// </summary>
    public static Sprite Pan() =>
        Sprite.FromRecipe("Showcase/Pan", new VectorRecipe(150, 96)
            .RoundedRect(92, 40, 56, 14, 7, Wood, Color.FromHex("#5A341C"), 2)
            .Circle(new Vector2(50, 48), 44, Iron, Color.FromHex("#1F242E"), 3)
            .Circle(new Vector2(50, 48), 34, Color.FromHex("#4B5466"))
            .Ellipse(new Vector2(50, 50), 20, 14, Color.FromHex("#FFF1C9"), Color.FromHex("#F0D9A0"), 2)
            .Circle(new Vector2(50, 50), 8, Gold));

    public static Sprite Sword() =>
        Sprite.FromRecipe("Showcase/Sword", new VectorRecipe(180, 48)
            .Polygon(Steel, SteelDark, 2, new(52, 17), new(160, 17), new(178, 24), new(160, 31), new(52, 31))
            .Line(new Vector2(60, 24), new Vector2(156, 24), 2, new Color(1f, 1f, 1f, 0.7f))
            .RoundedRect(42, 4, 12, 40, 5, Gold, OrangeDark, 2)
            .RoundedRect(12, 18, 32, 12, 5, Wood)
            .Circle(new Vector2(10, 24), 8, Gold, OrangeDark, 2));

    /// <summary>
    /// The half ring shares the rim's centre and its half-width of 50, so their edges meet. It
    /// reaches down to y 108, and the foot starts at 104 to overlap it.
    /// </summary>
    public static Sprite Bowl() =>
        Sprite.FromRecipe("Showcase/Bowl", new VectorRecipe(120, 110)
            .Arc(new Vector2(44, 34), 14, 200, 340, 4, new Color(1f, 1f, 1f, 0.55f))
            .Arc(new Vector2(74, 26), 14, 200, 340, 4, new Color(1f, 1f, 1f, 0.55f))
            .Ellipse(new Vector2(60, 58), 50, 10, Color.FromHex("#F5E3B3"))
            .Ring(new Vector2(60, 58), 0, 50, 0, 180, Color.FromHex("#4F8FD9"), Color.FromHex("#2F5F9E"), 3)
            .Rect(40, 104, 40, 6, Color.FromHex("#2F5F9E")));

    public static Sprite Star() =>
        Sprite.FromRecipe("Showcase/Star", new VectorRecipe(48, 48)
            .Polygon(Gold, null, 0, StarPoints(new Vector2(24, 24), 22, 9, 5)));

    public static Sprite Glow() =>
        Sprite.FromRecipe("Showcase/Glow", new VectorRecipe(256, 256)
            .Circle(new Vector2(128, 128), 126, new Color(1f, 1f, 1f, 0.05f))
            .Circle(new Vector2(128, 128), 90, new Color(1f, 1f, 1f, 0.04f)));

    /// <summary>
    /// Returns tips * 2 corners in drawing order, alternating between the outer and the inner
    /// radius.
    /// </summary>
    private static Vector2[] StarPoints(Vector2 center, float outer, float inner, int tips)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            // The first corner points straight up, and each step is half a tip's angle. With 5
            // tips that is 36 degrees: for the star above, corner 0 lies at (24, 2) and corner 1,
            // on the inner radius, near (29.3, 16.7).
            var angle = -MathF.PI / 2 + i * MathF.PI / tips;
            points[i] = center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return points;
    }
}
