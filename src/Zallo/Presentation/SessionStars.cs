namespace Zallo.Presentation;

/// <summary>
/// The one to three stars of a finished session, earned against the gold targets of its cart.
/// The targets come from the kitchen bot's sessions (400 s, a fresh save, five seeds each): it
/// earns about 470 gold on the snack cart, 515 on the noodle cart and 585 on the seafood cart,
/// so three stars ask for a little less than a steady expert player, two for about two thirds
/// of that, one for about a third. Stars are shown, never stored.
/// </summary>
public static class SessionStars
{
    public const int Most = 3;

    private static readonly int[][] Targets =
    [
        [150, 300, 440],
        [165, 330, 480],
        [185, 370, 540],
    ];

    /// <summary>The gold needed for one, two and three stars on the cart with that index (the last cart's for a later one).</summary>
    public static IReadOnlyList<int> ForCart(int cartIndex) => Targets[Math.Clamp(cartIndex, 0, Targets.Length - 1)];

    /// <summary>How many of the targets the gold reaches (0 to 3).</summary>
    public static int Count(int gold, IReadOnlyList<int> targets) => targets.Count(target => gold >= target);
}
