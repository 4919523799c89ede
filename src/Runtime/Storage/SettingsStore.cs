using Runtime.Platform;

namespace Runtime.Storage;

/// <summary>
/// The small key-value settings store: ints and strings in "settings.sav" of the data folder,
/// kept by a <see cref="SaveStore"/>, so every change is a checksummed record on disk when the
/// call returns and damage to the file costs only the damaged records (a record the previous
/// generation still holds comes back from there). The "settings.json" of earlier versions is read
/// into it once, on the first use in a data folder without a settings file of its own
/// (<see cref="LegacySettingsFile"/>). A key read as the other type than it holds gives the
/// default (with a warning in the log).
/// </summary>
public static class SettingsStore
{
    public const string FileName = "settings" + SaveStore.FileExtension;

    private static readonly object Gate = new();
    private static SaveStore? store;

    static SettingsStore()
    {
        DataFolder.Changed += () =>
        {
            lock (Gate)
            {
                store = null;
                version++;
            }
        };
    }

    private static int version;

    /// <summary>
    /// Grows with every change of a setting (and when the data folder changes), so a reader that
    /// keeps a setting it read (asked every frame) knows when to read it again.
    /// </summary>
    public static int Version => Volatile.Read(ref version);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static void SetInt(string key, int value) => Set(key, value);

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) return Current.KeyExists(key);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            Current.DeleteKey(key);
            version++;
        }
    }

    /// <summary>Removes every setting, and the file with its previous generation.</summary>
    public static void DeleteAll()
    {
        lock (Gate)
        {
            Current.DeleteFile();
            version++;
        }
    }

    private static SaveStore Current => store ??= Open();

    private static SaveStore Open()
    {
        var opened = SaveStore.Open(FileName);
        var hasOwnFile = File.Exists(opened.FilePath) || File.Exists(opened.FilePath + SaveJournal.PreviousSuffix);
        if (!hasOwnFile) LegacySettingsFile.ImportInto(opened, Path.Combine(DataFolder.Path, LegacySettingsFile.FileName));
        return opened;
    }

    private static T Get<T>(string key, T defaultValue) where T : notnull
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (!Current.TryGetStored(key, out var stored)) return defaultValue;
            if (stored.TryGet<T>(out var value)) return value;
            Log.Warning($"Setting \"{key}\" holds {stored.Kind}, not {typeof(T).Name}; using the default.");
            return defaultValue;
        }
    }

    private static void Set<T>(string key, T value) where T : notnull
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            Current.Save(key, value);
            version++;
        }
    }
}
