using Runtime.Platform;

namespace Runtime.Storage;

/// <summary>
/// The small key-value settings store: ints and strings in "settings.json" of the data folder.
/// It is read on first use and every change is on disk when the call returns. A key read as the
/// other type than it holds gives the default (with a warning in the log).
/// </summary>
public static class SettingsStore
{
    public const string FileName = "settings.json";

    private static readonly object Gate = new();
    private static SettingsFile? file;

    static SettingsStore()
    {
        DataFolder.Changed += () => { lock (Gate) file = null; };
    }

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
        lock (Gate) return Current.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) Current.Remove(key);
    }

    public static void DeleteAll()
    {
        lock (Gate) Current.Clear();
    }

    private static SettingsFile Current => file ??= SettingsFile.Load(Path.Combine(DataFolder.Path, FileName));

    private static T Get<T>(string key, T defaultValue) where T : notnull
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (!Current.TryGet(key, out var value)) return defaultValue;
            if (value is T typed) return typed;
            Log.Warning($"Setting \"{key}\" holds {value.GetType().Name}, not {typeof(T).Name}; using the default.");
            return defaultValue;
        }
    }

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) Current.Set(key, value);
    }
}
