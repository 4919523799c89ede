using System.Globalization;
using System.Text;

namespace Runtime.Platform;

/// <summary>
/// Appends log lines to a file, each with a local timestamp and its level, and hands every line
/// to the operating system at once (an unbuffered stream) so a crash loses nothing that was
/// logged before it, and a failed write leaves nothing behind to fail again later.
/// <para>The file is rotated when it reaches <see cref="MaxFileBytes"/>: "log.txt" becomes
/// "log.1.txt", the older ones move up one number and the oldest beyond <see cref="KeptOldFiles"/>
/// is dropped.</para>
/// <para>It never throws: when the file cannot be written, the sink says so once on the console
/// and goes on without the file.</para>
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "log.txt";
    public const long DefaultMaxFileBytes = 1024 * 1024;
    public const int KeptOldFiles = 3;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object gate = new();
    private FileStream? stream;
    private bool failed;

    public string FilePath { get; }

    /// <summary>The size at which the file is rotated.</summary>
    public long MaxFileBytes { get; }

    /// <summary>A sink on <c>log.txt</c> in the current data folder.</summary>
    public FileLogSink() : this(System.IO.Path.Combine(DataFolder.Path, DefaultFileName)) { }

    public FileLogSink(string filePath, long maxFileBytes = DefaultMaxFileBytes)
    {
        FilePath = System.IO.Path.GetFullPath(filePath);
        MaxFileBytes = Math.Max(1, maxFileBytes);
        lock (gate) OpenFile();
    }

    /// <summary>The rotated file of age <paramref name="number"/> (1 is the newest): "log.1.txt" beside "log.txt".</summary>
    public string OldFilePath(int number)
    {
        var folder = System.IO.Path.GetDirectoryName(FilePath) ?? "";
        var name = System.IO.Path.GetFileNameWithoutExtension(FilePath);
        var extension = System.IO.Path.GetExtension(FilePath);
        return System.IO.Path.Combine(folder, $"{name}.{number.ToString(CultureInfo.InvariantCulture)}{extension}");
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (stream is null) return;
            var bytes = Utf8.GetBytes($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {LevelName(level)} {line}\n");
            try
            {
                if (stream.Length > 0 && stream.Length + bytes.Length > MaxFileBytes)
                {
                    CloseFile();
                    Rotate();
                    if (!OpenFile()) return;
                }
                stream!.Write(bytes);
            }
            catch (Exception e) when (IsFileError(e))
            {
                GiveUp(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate) CloseFile();
    }

    private bool OpenFile()
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length >= MaxFileBytes) Rotate();
            stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            GiveUp(e);
            return false;
        }
    }

    /// <summary>Moves log.txt to log.1.txt, log.1.txt to log.2.txt, and so on, dropping the oldest.</summary>
    private void Rotate()
    {
        File.Delete(OldFilePath(KeptOldFiles));
        for (var n = KeptOldFiles - 1; n >= 1; n--)
            if (File.Exists(OldFilePath(n))) File.Move(OldFilePath(n), OldFilePath(n + 1));
        if (File.Exists(FilePath)) File.Move(FilePath, OldFilePath(1));
    }

    /// <summary>
    /// The log cannot report its own failure through itself, and the other sinks may be gone:
    /// one line straight to the console, then no more file.
    /// </summary>
    private void GiveUp(Exception e)
    {
        CloseFile();
        if (failed) return;
        failed = true;
        try { Console.Error.WriteLine($"[warn] Log file {FilePath} cannot be written ({e.Message}); logging to the console only."); }
        catch (Exception) { /* no console either: nothing left to tell */ }
    }

    private void CloseFile()
    {
        try { stream?.Dispose(); }
        catch (Exception e) when (IsFileError(e)) { }
        stream = null;
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException
            or ObjectDisposedException or System.Security.SecurityException;

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Error => "[error]",
        LogLevel.Warning => "[warn]",
        _ => "[info]",
    };
}
