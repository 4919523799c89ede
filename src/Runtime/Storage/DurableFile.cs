using System.Globalization;
using System.Runtime.InteropServices;

namespace Runtime.Storage;

/// <summary>
/// File operations that survive a crash or a power cut: a file is written beside its target,
/// flushed to the disk and renamed over it, and the folder entry is synced so the rename itself
/// is on disk when the call returns.
/// </summary>
internal static class DurableFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/> in one atomic step. With
    /// <paramref name="previousPath"/>, the file replaced is first renamed there (replacing the
    /// one before), so the last generation survives the rewrite.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes, string? previousPath = null)
    {
        var temp = path + TempSuffix;
        try
        {
            WriteFlushed(temp, bytes);
            if (previousPath is not null && File.Exists(path)) File.Move(path, previousPath, overwrite: true);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        SyncFolderOf(path);
    }

    /// <summary>Writes a new file (replacing any) and flushes it to the disk.</summary>
    public static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Keeps the bytes of a damaged file under a new name beside it and returns that name.
    /// </summary>
    public static string KeepAside(string path, ReadOnlySpan<byte> bytes)
    {
        var aside = AsidePath(path);
        WriteFlushed(aside, bytes);
        SyncFolderOf(aside);
        return aside;
    }

    /// <summary>Renames a file that cannot be read out of the way and returns its new name.</summary>
    public static string MoveAside(string path)
    {
        var aside = AsidePath(path);
        File.Move(path, aside);
        SyncFolderOf(aside);
        return aside;
    }

    /// <summary>A fresh name like <c>SaveData.sav.corrupt-20250102T030405123Z</c>.</summary>
    public static string AsidePath(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var candidate = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
            candidate = $"{path}.corrupt-{stamp}-{n}";
        return candidate;
    }

    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Makes a rename or a new file in the folder durable. Windows commits the rename with the
    /// file's metadata; POSIX systems need an fsync of the folder itself, which .NET cannot open.
    /// </summary>
    public static void SyncFolderOf(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (string.IsNullOrEmpty(folder)) return;
        try
        {
            var fd = Posix.open(folder, Posix.O_RDONLY);
            if (fd < 0) return;
            try { Posix.fsync(fd); }
            finally { Posix.close(fd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A libc without these calls: the rename is still atomic, only its timing is the OS's.
        }
    }

    private static class Posix
    {
        public const int O_RDONLY = 0;

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
