using System.Collections.Concurrent;

namespace Runtime.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>A destination for log lines (console, file, test capture).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>
/// The one logger of the program. Every line goes to each sink in the order they were added;
/// the console sink is there from the start. Error lines are also counted, so tests and the
/// scene lint can tell whether anything went wrong.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [ConsoleSink.Instance];
    private static readonly object Gate = new();
    private static int errorCount;

    public static int ErrorCount => Volatile.Read(ref errorCount);

    /// <summary>When false, lines are not echoed to the console (benchmarks, quiet tests).</summary>
    public static bool ConsoleEnabled { get => ConsoleSink.Instance.Enabled; set => ConsoleSink.Instance.Enabled = value; }

    public static void AddSink(ILogSink sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (Gate) Sinks.Remove(sink); }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message)
    {
        Interlocked.Increment(ref errorCount);
        Write(LogLevel.Error, message);
    }

    private static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            foreach (var sink in Sinks) sink.Write(level, message);
        }
    }

    private sealed class ConsoleSink : ILogSink
    {
        public static readonly ConsoleSink Instance = new();
        public bool Enabled { get; set; } = true;

        public void Write(LogLevel level, string line)
        {
            if (!Enabled) return;
            if (level == LogLevel.Error) Console.Error.WriteLine("[error] " + line);
            else if (level == LogLevel.Warning) Console.Out.WriteLine("[warn] " + line);
            else Console.Out.WriteLine(line);
        }
    }
}

/// <summary>
/// Keeps lines in memory; tests and the scene lint read them back. With a capacity it keeps only
/// the latest that many (the app's crash report quotes them).
/// </summary>
public sealed class MemoryLogSink(int? capacity = null) : ILogSink
{
    private readonly ConcurrentQueue<(LogLevel Level, string Line)> lines = new();

    public IEnumerable<(LogLevel Level, string Line)> Lines => lines;
    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    public void Write(LogLevel level, string line)
    {
        lines.Enqueue((level, line));
        while (lines.Count > capacity && lines.TryDequeue(out _)) { }
    }

    public void Clear() => lines.Clear();
}
