using System.Text;
using Zallo.Progress;

namespace Zallo.Services;

/// <summary>
/// A games service that lives on this machine: the player signs in locally, scores and unlocked
/// achievements are kept in a JSON file in the data folder, and the views (and the notice of a
/// newly earned achievement) are drawn by the game itself. Results arrive at the start of the
/// next frame. A request made while signed out fails, as the online service would refuse it. An
/// unreadable file is moved aside and play goes on with an empty record.
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    public const string FileName = "GameServices.json";

    /// <summary>How many best scores each leaderboard keeps.</summary>
    public const int ScoresKept = 10;

    private const string NotSignedIn = "The player is not signed in to the games service.";

    public bool IsSignedIn { get; private set; }

    public static string FilePath => Path.Combine(DataFolder.Path, FileName);

    public void SignIn(Action<GamesServiceResult>? completed)
    {
        IsSignedIn = true;
        Complete(completed, GamesServiceResult.Ok);
    }

    public void SignOut(Action<GamesServiceResult>? completed)
    {
        IsSignedIn = false;
        Complete(completed, GamesServiceResult.Ok);
    }

    public void SubmitScore(string leaderboardId, long score, long scoreContext, Action<GamesServiceResult>? completed)
    {
        if (!IsSignedIn) { Complete(completed, GamesServiceResult.Failed(NotSignedIn)); return; }
        if (string.IsNullOrWhiteSpace(leaderboardId))
        {
            Complete(completed, GamesServiceResult.Failed("The leaderboard identifier is empty."));
            return;
        }
        var record = Load();
        record.scores.Add(new LocalScoreEntry
        {
            leaderboardId = leaderboardId,
            score = score,
            scoreContext = scoreContext,
            submittedAt = DateTime.UtcNow.ToString("O"),
        });
        KeepBest(record, leaderboardId);
        Complete(completed, Save(record));
    }

    public void UnlockAchievement(string achievementId, Action<GamesServiceResult>? completed)
    {
        if (!IsSignedIn) { Complete(completed, GamesServiceResult.Failed(NotSignedIn)); return; }
        if (string.IsNullOrWhiteSpace(achievementId))
        {
            Complete(completed, GamesServiceResult.Failed("The achievement identifier is empty."));
            return;
        }
        var record = Load();
        if (record.achievements.Contains(achievementId)) { Complete(completed, GamesServiceResult.Ok); return; }
        record.achievements.Add(achievementId);
        record.unlocks ??= [];
        record.unlocks.Add(new LocalAchievementEntry { achievementId = achievementId, unlockedAt = DateTime.UtcNow.ToString("O") });
        var saved = Save(record);
        Complete(completed, saved);
        // The first unlock, and only that, is announced, as the online service would.
        if (saved.success) ServiceCompletions.Deliver(() => AchievementToast.Announce(achievementId));
    }

    public void ShowLeaderboards(Action<GamesServiceResult>? closed)
    {
        if (!IsSignedIn) { Complete(closed, GamesServiceResult.Failed(NotSignedIn)); return; }
        LocalGamesView.Open(LocalGamesView.Kind.Leaderboards, Load(), closed);
    }

    public void ShowAchievements(Action<GamesServiceResult>? closed)
    {
        if (!IsSignedIn) { Complete(closed, GamesServiceResult.Failed(NotSignedIn)); return; }
        LocalGamesView.Open(LocalGamesView.Kind.Achievements, Load(), closed);
    }

    /// <summary>The kept scores of a leaderboard, best first.</summary>
    public static IReadOnlyList<LocalScoreEntry> TopScores(string leaderboardId) =>
        Load().scores.Where(s => s.leaderboardId == leaderboardId).OrderByDescending(s => s.score).ToList();

    public static IReadOnlyList<string> UnlockedAchievements() => Load().achievements;

    internal static void Complete(Action<GamesServiceResult>? completed, GamesServiceResult result)
    {
        if (completed is not null) ServiceCompletions.Deliver(() => completed(result));
    }

    private static void KeepBest(LocalGamesRecord record, string leaderboardId)
    {
        var dropped = record.scores.Where(s => s.leaderboardId == leaderboardId)
            .OrderByDescending(s => s.score).Skip(ScoresKept).ToHashSet();
        record.scores.RemoveAll(dropped.Contains);
    }

    /// <summary>
    /// The record in the file. A file that does not parse is moved aside; one that parses with
    /// bad entries in it (null or nameless scores, null achievements) keeps its valid entries and
    /// a copy of the whole file is kept aside.
    /// </summary>
    private static LocalGamesRecord Load()
    {
        var path = FilePath;
        if (!File.Exists(path)) return new LocalGamesRecord();
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"Games service file {path} cannot be read: {e.Message}");
            return new LocalGamesRecord();
        }
        var record = JsonRecords.FromJson(text, GamesServiceJson.Default.LocalGamesRecord);
        if (record is null)
        {
            MoveAside(path);
            return new LocalGamesRecord();
        }
        var dropped = DropInvalidEntries(record);
        if (dropped > 0) KeepAside(path, text, dropped);
        return record;
    }

    /// <summary>Removes the entries nothing can use; returns how many there were.</summary>
    private static int DropInvalidEntries(LocalGamesRecord record)
    {
        var dropped = 0;
        if (record.scores is null) { record.scores = []; dropped++; }
        if (record.achievements is null) { record.achievements = []; dropped++; }
        dropped += record.scores.RemoveAll(s => s is null || string.IsNullOrWhiteSpace(s.leaderboardId));
        dropped += record.achievements.RemoveAll(string.IsNullOrWhiteSpace);
        foreach (var entry in record.scores) entry.submittedAt ??= "";
        return dropped;
    }

    private static void KeepAside(string path, string text, int dropped)
    {
        var aside = AsidePath(path);
        try
        {
            File.WriteAllText(aside, text, Encoding.UTF8);
            Log.Warning($"Games service file {path} had {dropped} unusable entries; the valid ones are kept and the file is copied to {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"Games service file {path} had {dropped} unusable entries, and no copy of it could be kept: {e.Message}");
        }
    }

    private static string AsidePath(string path) => $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssfffZ}";

    private static GamesServiceResult Save(LocalGamesRecord record)
    {
        var path = FilePath;
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(JsonRecords.ToJson(record, GamesServiceJson.Default.LocalGamesRecord, prettyPrint: true)));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return GamesServiceResult.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return GamesServiceResult.Failed($"The games service file {path} cannot be written: {e.Message}");
        }
    }

    private static void MoveAside(string path)
    {
        var aside = AsidePath(path);
        try
        {
            File.Move(path, aside);
            Log.Warning($"Games service file {path} was unreadable and is kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Games service file {path} was unreadable and cannot be moved aside: {e.Message}");
        }
    }
}
