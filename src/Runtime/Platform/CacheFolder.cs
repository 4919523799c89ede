namespace Runtime.Platform;

/// <summary>
/// The per-user folder for files the app can always make again (sprites drawn from edited art):
/// <c>$XDG_CACHE_HOME</c> or <c>~/.cache</c> on Linux, <c>%LOCALAPPDATA%</c> on Windows,
/// <c>~/Library/Caches</c> on macOS, each with the app's folder inside. Losing it costs only time.
/// </summary>
public static class CacheFolder
{
    public static string DefaultPath()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), DataFolder.AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Caches", DataFolder.AppFolderName);
        // XDG base directories: a relative XDG_CACHE_HOME is invalid and must be ignored.
        var xdgCacheHome = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var cacheHome = !string.IsNullOrEmpty(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome) ? xdgCacheHome : Path.Combine(home, ".cache");
        return Path.Combine(cacheHome, DataFolder.AppFolderName);
    }
}
