using System.Globalization;
using System.Text;

namespace Runtime.Platform;

/// <summary>
/// Appends log lines to a file, each with a local timestamp and its level, and hands every line
/// to the operating system at once so a crash loses nothing that was logged before it.
/// A file that cannot be written turns the sink silent instead of failing the caller.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "log.txt";

    private readonly object gate = new();
    private StreamWriter? writer;

    public string FilePath { get; }

    /// <summary>A sink on <c>log.txt</c> in the current data folder.</summary>
    public FileLogSink() : this(System.IO.Path.Combine(DataFolder.Path, DefaultFileName)) { }

    public FileLogSink(string filePath)
    {
        FilePath = System.IO.Path.GetFullPath(filePath);
        try
        {
            var folder = System.IO.Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not yet one of the log's sinks, so this line reaches the others (the console).
            Log.Warning($"Log file {FilePath} cannot be written: {e.Message}; logging to the console only.");
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                writer.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
                writer.Write(' ');
                writer.Write(LevelName(level));
                writer.Write(' ');
                writer.Write(line);
                writer.Write('\n');
                writer.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // The logger cannot report its own failure through itself: stop writing.
                CloseWriter();
            }
        }
    }

    public void Dispose()
    {
        lock (gate) CloseWriter();
    }

    private void CloseWriter()
    {
        try { writer?.Dispose(); }
        catch (IOException) { }
        writer = null;
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Error => "[error]",
        LogLevel.Warning => "[warn]",
        _ => "[info]",
    };
}
