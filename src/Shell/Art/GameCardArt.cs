using Runtime.Rendering;
using static Shell.Art.ShellPalette;

namespace Shell.Art;

/// <summary>
/// The common frame of the games' cards, which each game draws its picture into (the chooser,
/// the splash, the more-games page and the advert show them).
/// </summary>
public static class GameCardArt
{
    public const float Width = 440f;
    public const float Height = 490f;

    /// <summary>The outline width of the cards' shapes.</summary>
    public const float Outline = 3f;

    private const float O = Outline;

    /// <summary>The card's frame, <see cref="Width"/> by <see cref="Height"/>: a raised face in two colours around a square picture area of a third (20..416 across and down).</summary>
    public static VectorRecipe Frame(Color face, Color edge, Color inner)
    {
        var r = new VectorRecipe(440, 490);
        r.RoundedRect(10, 16, 426, 470, 34, Shade);
        r.Box(4, 4, 428, 468, 32, edge, O);
        r.Box(4, 4, 428, 458, 32, face, O);
        r.RoundedRect(20, 20, 396, 396, 22, inner);
        r.RoundedRect(20, 20, 396, 396, 22, null, Ink, 2.5f);
        r.RoundedRect(36, 10, 360, 8, 4, White.WithAlpha(0.35f));
        return r;
    }
}
