using Runtime.Platform;

namespace Runtime.Headless;

/// <summary>
/// Keeps a test process off the player's data folder: the platform's folder becomes a fresh
/// folder of this process's own in the system's temporary folder, deleted when the process ends.
/// Test assemblies run side by side in processes of their own, so without this a test that forgot
/// its <see cref="TempDataFolder"/> would read another process's writes, or the player's progress.
/// </summary>
public static class ProcessDataFolder
{
    private static string? path;

    /// <summary>The stand-in for the platform's folder, once <see cref="Isolate"/> has run.</summary>
    public static string? StandIn() => path;

    /// <summary>Makes the stand-in the platform's folder for the rest of the process; a second call changes nothing.</summary>
    public static void Isolate()
    {
        if (path is not null) return;
        path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"zv-tests-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        DataFolder.PlatformDefault = StandIn;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(path, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        };
    }
}
