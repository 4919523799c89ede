namespace Runtime.Platform;

/// <summary>
/// The folder that holds the player's files (settings, saves, log). By default the platform's
/// per-user data folder; the app's <c>--data-dir</c> and the tests point it elsewhere with
/// <see cref="Use"/>. The folder is created when it is first asked for.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "ZalloVorn";

    private static readonly object Gate = new();
    private static string? overridePath;

    static DataFolder()
    {
        // Every store and the log write here: make a file size limit an error they handle.
        FileSizeLimit.MakeWritesFailInsteadOfKilling();
    }

    /// <summary>
    /// Raised after the folder has changed. Stores that keep files open close them here and
    /// reopen on the new folder when next used.
    /// </summary>
    public static event Action? Changed;

    public static string Path
    {
        get
        {
            string path;
            lock (Gate) path = overridePath ?? DefaultPath();
            try
            {
                Directory.CreateDirectory(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The stores log their own failures to write there; the game keeps running.
                Log.Error($"Data folder {path} cannot be created: {e.Message}");
            }
            return path;
        }
    }

    /// <summary>Uses <paramref name="path"/> as the data folder from now on.</summary>
    public static void Use(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var full = System.IO.Path.GetFullPath(path);
        lock (Gate)
        {
            if (overridePath == full) return;
            overridePath = full;
        }
        Changed?.Invoke();
    }

    /// <summary>Goes back to the platform's default folder.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            if (overridePath is null) return;
            overridePath = null;
        }
        Changed?.Invoke();
    }

    /// <summary>The platform's per-user data folder for this app.</summary>
    public static string DefaultPath()
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Application Support", AppFolderName);

        // XDG base directories: a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdgDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : System.IO.Path.Combine(home, ".local", "share");
        return System.IO.Path.Combine(dataHome, AppFolderName);
    }
}
