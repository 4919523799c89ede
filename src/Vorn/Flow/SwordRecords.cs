using System.Globalization;
using Runtime.Storage;

namespace Vorn;

/// <summary>
/// The sword game's records per level set, kept beside its unlocked levels in the durable
/// settings store (each record checked on disk, a damaged one costs only itself): the best time
/// in hundredths of a second, the fewest resets, and the path of the best-timed game for its
/// ghost (its numbers written out, comma-separated).
/// </summary>
public static class SwordRecords
{
    public static string BestTimeKey(int level) => "BestTime" + Digits(level);
    public static string FewestResetsKey(int level) => "FewestResets" + Digits(level);
    public static string BestPathKey(int level) => "BestPath" + Digits(level);

    /// <summary>The best time of <paramref name="level"/> in hundredths of a second, or null before the first finished game.</summary>
    public static int? BestTime(int level) => Stored(BestTimeKey(level));

    public static int? FewestResets(int level) => Stored(FewestResetsKey(level));

    /// <summary>The best-timed game's path (see <see cref="SwordRun.Path"/>); empty when there is none or it does not read as one.</summary>
    public static IReadOnlyList<int> BestPath(int level)
    {
        var text = SettingsStore.GetString(BestPathKey(level));
        if (text.Length == 0) return [];
        var path = new List<int>();
        foreach (var part in text.Split(','))
        {
            if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) return [];
            path.Add(number);
        }
        return path.Count % SwordRun.SampleSize == 0 ? path : [];
    }

    /// <summary>Weighs a finished game against the records and saves what it beat.</summary>
    public static RecordResult Submit(int level, int centiseconds, int resets, IReadOnlyList<int> path)
    {
        var result = new RecordResult(
            BestTime(level) is not { } best || centiseconds < best,
            FewestResets(level) is not { } fewest || resets < fewest);
        if (result.BestTime)
        {
            SettingsStore.SetString(BestPathKey(level), string.Join(',', path.Select(n => n.ToString(CultureInfo.InvariantCulture))));
            SettingsStore.SetInt(BestTimeKey(level), centiseconds);
        }
        if (result.FewestResets) SettingsStore.SetInt(FewestResetsKey(level), resets);
        return result;
    }

    private static int? Stored(string key)
    {
        var value = SettingsStore.GetInt(key, -1);
        return value >= 0 ? value : null;
    }

    private static string Digits(int level) => level.ToString(CultureInfo.InvariantCulture);
}
