namespace Zallo.Services;

/// <summary>The outcome of a games-service request: a success flag and, on failure, the service's message.</summary>
public readonly record struct GamesServiceResult(bool success, string errorMessage)
{
    public static GamesServiceResult Ok => new(true, "");
    public static GamesServiceResult Failed(string message) => new(false, message);
}

/// <summary>
/// An online games service: sign-in, one kind of leaderboard, achievements and the service's
/// own views. Every request returns at once; its result arrives later through the callback,
/// from the frame loop. A callback may be null when the caller ignores the result.
/// </summary>
public interface IGamesService
{
    bool IsSignedIn { get; }

    void SignIn(Action<GamesServiceResult>? completed);
    void SignOut(Action<GamesServiceResult>? completed);
    void SubmitScore(string leaderboardId, long score, long scoreContext, Action<GamesServiceResult>? completed);
    void UnlockAchievement(string achievementId, Action<GamesServiceResult>? completed);

    /// <summary>Shows the leaderboards view; the callback runs when the view closes or cannot open.</summary>
    void ShowLeaderboards(Action<GamesServiceResult>? closed);

    /// <summary>Shows the achievements view; the callback runs when the view closes or cannot open.</summary>
    void ShowAchievements(Action<GamesServiceResult>? closed);
}
