namespace Zallo.Services;

/// <summary>The local games service's own leaderboard and achievement views.</summary>
internal static class LocalGamesView
{
    public enum Kind { Leaderboards, Achievements }

    /// <summary>Shows the view of <paramref name="record"/>; <paramref name="closed"/> runs when it closes.</summary>
    public static void Open(Kind kind, LocalGamesRecord record, Action<GamesServiceResult>? closed)
    {
        // The screen overlay comes with the UI layer; until then the view reports that it cannot open.
        LocalGamesService.Complete(closed, GamesServiceResult.Failed($"The {kind} view cannot be shown: there is no screen overlay yet."));
    }
}
