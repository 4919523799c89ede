namespace Runtime.Platform;

/// <summary>
/// Holds the data folder for one running copy of the game: an exclusive lock (an OS file lock)
/// on a file in the folder, released when disposed or when the process ends, however it ends
/// (so the file a killed copy leaves behind never blocks the next start). A second copy on the
/// same folder cannot take it, so two copies never overwrite each other's progress; and when the
/// lock cannot be taken at all (the lock file is a folder, cannot be opened, or is immutable), the
/// start is refused the same way rather than run unlocked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>; null, with the one line to tell the user in
    /// <paramref name="refusal"/>, when another copy holds it or it cannot be taken.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string refusal)
    {
        var path = Path.Combine(folder, FileName);
        refusal = "";
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1));
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            refusal = $"the game is already running with the data folder {folder}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var what = Directory.Exists(path) ? "it is a folder" : e.Message;
            refusal = $"the data folder {folder} cannot be locked for this copy ({path}: {what}); remove that file or give another --data-dir.";
        }
        return null;
    }

    /// <summary>Unix reports a held lock as EWOULDBLOCK (11 on Linux, 35 on macOS); Windows as a sharing or lock violation.</summary>
    private static bool IsHeldByAnother(IOException e) =>
        e.HResult is 11 or 35 || (e.HResult & 0xFFFF) is 32 or 33;

    public void Dispose() => stream.Dispose();
}
