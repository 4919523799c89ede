namespace Zallo.Services;

/// <summary>
/// Every achievement the kitchen game reports, in the order the achievements view lists them:
/// roughly the order a new player earns them. Each is reported where it happens in play; the
/// games service keeps the first report and ignores the rest.
/// </summary>
public static class KitchenAchievements
{
    /// <summary>Plates served in one session for <see cref="GameServices.ACHIEVEMENT_BUSY_SESSION"/>.</summary>
    public const int BusySessionPlates = 15;

    /// <summary>Quick deliveries in a row for <see cref="GameServices.ACHIEVEMENT_COMBO"/>.</summary>
    public const int ComboStreak = 5;

    public static readonly IReadOnlyList<KitchenAchievement> All =
    [
        new(GameServices.ACHIEVEMENT_FIRST_DISH, "ACHIEVEMENT_FIRST_DISH"),
        new(GameServices.ACHIEVEMENT_TUTORIAL_DONE, "ACHIEVEMENT_TUTORIAL_DONE"),
        new(GameServices.ACHIEVEMENT_FIRST_SESSION, "ACHIEVEMENT_FIRST_SESSION"),
        new(GameServices.ACHIEVEMENT_BUSY_SESSION, "ACHIEVEMENT_BUSY_SESSION", BusySessionPlates),
        new(GameServices.ACHIEVEMENT_COMBO, "ACHIEVEMENT_COMBO", ComboStreak),
        new(GameServices.ACHIEVEMENT_CART_UNLOCK, "ACHIEVEMENT_CART_UNLOCK"),
        new(GameServices.ACHIEVEMENT_ALL_CARTS, "ACHIEVEMENT_ALL_CARTS"),
    ];

    /// <summary>The achievement of an identifier, or null for one the game does not define.</summary>
    public static KitchenAchievement? Find(string id) => All.FirstOrDefault(a => a.Id == id);
}
