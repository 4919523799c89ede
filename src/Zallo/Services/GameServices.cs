namespace Zallo.Services;

/// <summary>
/// The kitchen game's requests to the online games service. Every operation is fire-and-forget:
/// it issues one request and returns; the outcome is only written to the log (failures with the
/// service's full message) and never changes game state or reaches the player.
/// </summary>
public static class GameServices
{
    /// <summary>The best-result leaderboard: plates delivered in one game session.</summary>
    public static readonly string LEADERBOARD_ID = "zallo.leaderboard.plates_delivered";

    /// <summary>The achievement for unlocking a cart with gold.</summary>
    public static readonly string ACHIEVEMENT_CART_UNLOCK = "zallo.achievement.cart_unlocked";

    // The kitchen's other achievements, each reported where it happens in play (see KitchenAchievements).
    public static readonly string ACHIEVEMENT_FIRST_DISH = "zallo.achievement.first_dish";
    public static readonly string ACHIEVEMENT_TUTORIAL_DONE = "zallo.achievement.tutorial_done";
    public static readonly string ACHIEVEMENT_FIRST_SESSION = "zallo.achievement.first_session";
    public static readonly string ACHIEVEMENT_BUSY_SESSION = "zallo.achievement.busy_session";
    public static readonly string ACHIEVEMENT_COMBO = "zallo.achievement.combo";
    public static readonly string ACHIEVEMENT_ALL_CARTS = "zallo.achievement.all_carts";

    /// <summary>The service requests go to; the local file-backed service unless a host replaces it.</summary>
    public static IGamesService Service { get; set; } = new LocalGamesService();

    public static void PlayerSignIn() => Service.SignIn(null);

    public static void PlayerSignOut() => Service.SignOut(result => Report("Sign out", result));

    public static void OpenLeaderboards() => Service.ShowLeaderboards(result => Report("Leaderboards view", result));

    public static void UpdateLeaderboards(int score) =>
        Service.SubmitScore(LEADERBOARD_ID, score, 0, result => Report($"Score {score} to {LEADERBOARD_ID}", result));

    public static void UnlockAchievement(string achievementId) =>
        Service.UnlockAchievement(achievementId, result => Report($"Achievement {achievementId}", result));

    public static void OpenAchievements() => Service.ShowAchievements(null);

    private static void Report(string request, GamesServiceResult result)
    {
        if (result.success) Log.Info($"GameServices: {request} succeeded.");
        else Log.Warning($"GameServices: {request} failed: {result.errorMessage}");
    }
}
