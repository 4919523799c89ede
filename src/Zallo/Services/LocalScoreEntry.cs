namespace Zallo.Services;

/// <summary>One submitted score of the local games service.</summary>
public sealed class LocalScoreEntry
{
    public string leaderboardId = "";
    public long score;
    public long scoreContext;
    /// <summary>When it was submitted, as an ISO 8601 UTC text.</summary>
    public string submittedAt = "";
}

/// <summary>The local games service's file: the best scores per leaderboard and the unlocked achievements.</summary>
public sealed class LocalGamesRecord
{
    public List<LocalScoreEntry> scores = [];
    public List<string> achievements = [];
}
