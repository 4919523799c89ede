using Runtime.Rendering;
using Shell.Localization;

namespace Shell.Chooser;

/// <summary>
/// What a game shows of itself around the games: its card on the chooser (object
/// <see cref="Name"/>, picture <see cref="Art"/>, opening <see cref="Scene"/>), its picture in the
/// start-up video (<see cref="Drawing"/>, the same drawing the module registers as <see cref="Art"/>),
/// its name and line on the host's more-games page and its caption in the host's advert.
/// </summary>
/// <param name="Name">The card's object name on the chooser ("ZalloCard").</param>
/// <param name="Scene">The scene the card opens.</param>
/// <param name="Art">The sprite of the card's picture, registered by the module's art.</param>
/// <param name="Drawing">The drawing of that sprite.</param>
public sealed record GameCard(string Name, string Scene, string Art, Func<VectorRecipe> Drawing)
{
    /// <summary>The game's name on the more-games page.</summary>
    public Bilingual Title { get; init; } = new("", "");

    /// <summary>The more-games page's line about the game.</summary>
    public Bilingual Line { get; init; } = new("", "");

    /// <summary>The advert's caption over the card.</summary>
    public Bilingual Caption { get; init; } = new("", "");

    /// <summary>The scenes whose pictures get ready while the chooser shows; the card's scene when none are named.</summary>
    public IReadOnlyList<string> Preload { get; init; } = [];

    public IEnumerable<string> ScenesToPreload => Preload.Count > 0 ? Preload : [Scene];
}
