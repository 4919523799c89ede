using Runtime.Storage;

namespace Vorn;

/// <summary>
/// The sword game's records per level set, in the durable save store (each record checked, a
/// damaged one costs only itself): the best time in hundredths of a second, the fewest resets,
/// and the path of the best-timed game for its ghost.
/// </summary>
public static class SwordRecords
{
    public const string StoreName = "VornProgress";

    private static SaveStore Store => SaveStore.Open(StoreName);

    public static string BestTimeKey(int level) => "BestTime" + Digits(level);
    public static string FewestResetsKey(int level) => "FewestResets" + Digits(level);
    public static string BestPathKey(int level) => "BestPath" + Digits(level);

    /// <summary>The best time of <paramref name="level"/> in hundredths of a second, or null before the first finished game.</summary>
    public static int? BestTime(int level) => Stored(BestTimeKey(level));

    public static int? FewestResets(int level) => Stored(FewestResetsKey(level));

    /// <summary>The best-timed game's path (see <see cref="SwordRun.Path"/>); empty when there is none or it is damaged.</summary>
    public static IReadOnlyList<int> BestPath(int level)
    {
        var path = Store.Load(BestPathKey(level), new List<int>());
        return path.Count % SwordRun.SampleSize == 0 ? path : [];
    }

    /// <summary>Weighs a finished game against the records and saves what it beat, all in one write.</summary>
    public static RecordResult Submit(int level, int centiseconds, int resets, IReadOnlyList<int> path)
    {
        var result = new RecordResult(
            BestTime(level) is not { } best || centiseconds < best,
            FewestResets(level) is not { } fewest || resets < fewest);
        if (!result.Any) return result;
        var store = Store;
        using (store.BeginBatch())
        {
            if (result.BestTime)
            {
                store.Save(BestTimeKey(level), centiseconds);
                store.Save(BestPathKey(level), path.ToList());
            }
            if (result.FewestResets) store.Save(FewestResetsKey(level), resets);
        }
        return result;
    }

    private static int? Stored(string key)
    {
        var value = Store.Load(key, -1);
        return value >= 0 ? value : null;
    }

    private static string Digits(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
