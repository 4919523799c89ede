namespace Zallo.Services;

/// <summary>One submitted score of the local games service.</summary>
public sealed class LocalScoreEntry
{
    public string leaderboardId = "";
    public long score;
    public long scoreContext;
    /// <summary>When it was submitted, as an ISO 8601 UTC text.</summary>
    public string submittedAt = "";

    /// <summary>The UTC day of an ISO 8601 time text, or null when the text is not one.</summary>
    public static DateTime? Day(string? isoTime) =>
        DateTime.TryParse(isoTime, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind, out var time)
            ? time.ToUniversalTime().Date
            : null;
}

/// <summary>When an achievement was unlocked.</summary>
public sealed class LocalAchievementEntry
{
    public string achievementId = "";
    /// <summary>When it was unlocked, as an ISO 8601 UTC text.</summary>
    public string unlockedAt = "";
}

/// <summary>
/// The local games service's file: the best scores per leaderboard, the unlocked achievements and
/// their unlock dates (a file written before dates were kept has none; its achievements show without).
/// </summary>
public sealed class LocalGamesRecord
{
    public List<LocalScoreEntry> scores = [];
    public List<string> achievements = [];
    public List<LocalAchievementEntry> unlocks = [];

    /// <summary>The UTC day an achievement was unlocked, or null when it is not known.</summary>
    public DateTime? UnlockedAt(string achievementId)
    {
        var entry = unlocks?.Find(u => u.achievementId == achievementId);
        return entry is null ? null : LocalScoreEntry.Day(entry.unlockedAt);
    }
}
