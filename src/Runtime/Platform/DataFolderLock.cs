namespace Runtime.Platform;

/// <summary>
/// Holds the data folder for one running copy of the game: an exclusive lock (an OS file lock)
/// on a file in the folder, released when disposed or when the process ends, however it ends.
/// A second copy on the same folder cannot take it, so two copies never overwrite each other's
/// progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>; null when another process holds it. When the
    /// lock file cannot be made at all (a read-only folder), the run goes on unlocked, with a
    /// warning: the stores will report their own failures there.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1));
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"The data folder {folder} cannot be locked ({e.Message}); another copy of the game could use it at the same time.");
            return new DataFolderLock(null);
        }
    }

    /// <summary>Unix reports a held lock as EWOULDBLOCK (11 on Linux, 35 on macOS); Windows as a sharing or lock violation.</summary>
    private static bool IsHeldByAnother(IOException e) =>
        e.HResult is 11 or 35 || (e.HResult & 0xFFFF) is 32 or 33;

    public void Dispose() => stream?.Dispose();
}
