using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Runtime.Platform;

namespace App.Crash;

/// <summary>
/// What happens when the app stops on an exception nobody handled: a crash report (the version,
/// the system, the exception and the log's latest lines) is written into the data folder, one
/// log line (which the console shows) tells the player where it is, and a window run also says
/// so in the system's message box. The caller then exits with <see cref="ExitCodes.Failure"/>.
/// </summary>
internal static class CrashReport
{
    /// <summary>How many of the log's latest lines a report quotes.</summary>
    public const int LogLines = 40;

    private static readonly MemoryLogSink LatestLines = new(LogLines);
    private static int keeping;

    /// <summary>Starts keeping the log's latest lines for a report. Once per process; later calls do nothing.</summary>
    public static void KeepLogLines()
    {
        if (Interlocked.Exchange(ref keeping, 1) == 0) Log.AddSink(LatestLines);
    }

    /// <summary>
    /// Reports an exception that ends the process from any thread (the runtime then stops it).
    /// Only the app's own process asks for this, so a test host never writes a report of its own.
    /// </summary>
    public static void ReportUnhandledExceptions(IReadOnlyList<string> args)
    {
        KeepLogLines();
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception) Report(exception, args, showMessageBox: false);
        };
    }

    /// <summary>Writes the report and tells the player where it is; returns the report's path, or null when it could not be written anywhere.</summary>
    public static string? Report(Exception exception, IReadOnlyList<string> args, bool showMessageBox)
    {
        var path = Write(Describe(exception, args));
        var where = path is null ? "no crash report could be written; the log has the details" : $"a crash report is in {path}";
        Log.Error($"The game stopped on an unexpected error ({exception.GetType().Name}: {OneLine(exception.Message)}); {where}.");
        if (path is not null && showMessageBox)
            SystemMessageBox.TryShow("Zallo & Vorn stopped", $"The game stopped on an unexpected error.\n\nA crash report is in:\n{path}");
        return path;
    }

    private static string Describe(Exception exception, IReadOnlyList<string> args)
    {
        var report = new StringBuilder();
        report.AppendLine("Zallo & Vorn crash report");
        report.AppendLine($"version: {Application.version}");
        report.AppendLine($"time: {DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC");
        report.AppendLine($"system: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.RuntimeIdentifier}");
        report.AppendLine($"runtime: {RuntimeInformation.FrameworkDescription}, {RuntimeInformation.ProcessArchitecture} process");
        report.AppendLine($"command line: {string.Join(' ', args)}");
        report.AppendLine();
        report.AppendLine("exception:");
        report.AppendLine(exception.ToString());
        report.AppendLine();
        report.AppendLine($"the log's last lines (at most {LogLines}):");
        foreach (var (level, line) in LatestLines.Lines) report.AppendLine($"[{level.ToString().ToLowerInvariant()}] {line}");
        return report.ToString();
    }

    /// <summary>Writes into the data folder, or the system's temporary folder when that fails (a full disk, no rights).</summary>
    private static string? Write(string report)
    {
        var name = $"crash-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}-{Environment.ProcessId}.txt";
        foreach (var folder in new Func<string>[] { () => DataFolder.Path, Path.GetTempPath })
        {
            try
            {
                var path = Path.Combine(folder(), name);
                File.WriteAllText(path, report);
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                // Try the next folder; the log line says when none took it.
            }
        }
        return null;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
