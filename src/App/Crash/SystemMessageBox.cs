using System.Diagnostics;
using System.Runtime.InteropServices;

namespace App.Crash;

/// <summary>
/// The system's own message box, for a note the player must see after the window is gone:
/// Windows' MessageBox, a macOS alert through osascript, and on Linux zenity or kdialog where
/// one is installed and a display is there (otherwise nothing: the console line has to do).
/// Waits until the player closes it. Never throws.
/// </summary>
internal static partial class SystemMessageBox
{
    private const uint ErrorIcon = 0x10;

    public static void TryShow(string title, string text)
    {
        try
        {
            if (OperatingSystem.IsWindows()) MessageBoxW(IntPtr.Zero, text, title, ErrorIcon);
            else if (OperatingSystem.IsMacOS())
                Run("osascript", ["-e", "on run argv", "-e", "display alert (item 1 of argv) message (item 2 of argv) as critical", "-e", "end run", title, text]);
            else if (HasDisplay() && FindOnPath("zenity") is { } zenity) Run(zenity, ["--error", "--no-markup", "--title", title, "--text", text]);
            else if (HasDisplay() && FindOnPath("kdialog") is { } kdialog) Run(kdialog, ["--title", title, "--error", text]);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or DllNotFoundException or EntryPointNotFoundException or IOException)
        {
            // No box then; the console line and the report are there.
        }
    }

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(IntPtr owner, string text, string caption, uint type);

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);

    /// <summary>Starts the program with its arguments as they are (no shell reads them) and waits for it.</summary>
    private static void Run(string program, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start);
        process?.WaitForExit();
    }
}
