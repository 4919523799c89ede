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
    private static bool fallbackLogged;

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

    /// <summary>
    /// The folder in use: the one given to <see cref="Use"/>, else the platform's. When the
    /// environment names no usable folder (the app refuses to start then, see
    /// <see cref="DefaultPath"/>), a folder in the system's temporary folder stands in, so a
    /// store never writes into the working folder.
    /// </summary>
    public static string Path
    {
        get
        {
            string? path;
            lock (Gate) path = overridePath ?? PlatformDefault();
            if (path is null)
            {
                path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), AppFolderName + "-" + Environment.UserName);
                if (!fallbackLogged) Log.Error($"No data folder is set and the environment names none; using {path} for now.");
                fallbackLogged = true;
            }
            try
            {
                Directory.CreateDirectory(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                // The stores log their own failures to write there; the game keeps running.
                Log.Error($"Data folder {path} cannot be created: {e.Message}");
            }
            return path;
        }
    }

    /// <summary>True when a folder was given to <see cref="Use"/> or the platform names one.</summary>
    public static bool IsAvailable
    {
        get { lock (Gate) return overridePath is not null || PlatformDefault() is not null; }
    }

    /// <summary>Where the platform's folder comes from: <see cref="DefaultPath"/>; tests put a stand-in here.</summary>
    public static Func<string?> PlatformDefault { get; set; } = DefaultPath;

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

    /// <summary>
    /// The platform's per-user data folder for this app, always absolute, or null when the
    /// environment names none that is usable. Windows: <c>APPDATA</c>. Elsewhere: an absolute
    /// <c>XDG_DATA_HOME</c>, else the home folder (<c>HOME</c> when it is an absolute path to a
    /// folder that exists, else the account's home from the system) with ".local/share" on Linux
    /// and "Library/Application Support" on macOS.
    /// </summary>
    public static string? DefaultPath() =>
        Resolve(OperatingSystem.IsWindows(), OperatingSystem.IsMacOS(), Environment.GetEnvironmentVariable, AccountHome.Find, Directory.Exists);

    internal static string? Resolve(bool windows, bool mac, Func<string, string?> variable, Func<string?> accountHome, Func<string, bool> folderExists)
    {
        if (windows)
        {
            var appData = variable("APPDATA");
            return IsAbsolute(appData) ? System.IO.Path.Combine(appData!, AppFolderName) : null;
        }
        var xdgDataHome = variable("XDG_DATA_HOME");
        if (!mac && IsAbsolute(xdgDataHome)) return System.IO.Path.Combine(xdgDataHome!, AppFolderName);

        var home = UsableHome(variable("HOME"), folderExists) ?? UsableHome(accountHome(), folderExists);
        if (home is null) return null;
        return mac
            ? System.IO.Path.Combine(home, "Library", "Application Support", AppFolderName)
            : System.IO.Path.Combine(home, ".local", "share", AppFolderName);
    }

    private static string? UsableHome(string? home, Func<string, bool> folderExists) =>
        IsAbsolute(home) && folderExists(home!) ? home : null;

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && System.IO.Path.IsPathFullyQualified(path);
}
