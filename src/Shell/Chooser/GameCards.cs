using Runtime.Modules;

namespace Shell.Chooser;

/// <summary>
/// The cards the modules offer, in module order: the chooser lays out one per game, and the
/// splash, the more-games page and the advert show the same list. A module offers its card
/// while it registers (<see cref="Card"/>), so the list is complete before any asset or scene.
/// </summary>
public static class GameCards
{
    private static readonly object Gate = new();
    private static readonly List<GameCard> Offered = [];

    /// <summary>Every card offered so far, in the order the modules registered.</summary>
    public static IReadOnlyList<GameCard> All
    {
        get { lock (Gate) return [.. Offered]; }
    }

    /// <summary>The card of that object name, or null when no module of this build offers it.</summary>
    public static GameCard? Find(string name)
    {
        lock (Gate) return Offered.FirstOrDefault(card => card.Name == name);
    }

    /// <summary>Offers <paramref name="card"/> for the module that is registering.</summary>
    /// <exception cref="InvalidOperationException">Another module's card has that name.</exception>
    public static void Card(this ModuleRegistration registration, GameCard card)
    {
        lock (Gate)
        {
            if (Offered.Any(offered => offered.Name == card.Name))
                throw new InvalidOperationException($"The {registration.ModuleName} module offers the card \"{card.Name}\", but a card of that name is already offered.");
            Offered.Add(card);
        }
    }
}
