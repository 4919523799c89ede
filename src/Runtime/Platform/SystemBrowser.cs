using System.Diagnostics;

namespace Runtime.Platform;

/// <summary>
/// Hands a checked web address to the desktop's URL handler. No shell is involved: the address
/// is one argument of the handler process, so nothing in it is ever interpreted as a command.
/// </summary>
internal static class SystemBrowser
{
    public static bool Open(string url)
    {
        var start = StartInfoFor(url);
        try
        {
            using var process = Process.Start(start);
            if (process is not null) return true;
            Log.Error($"Could not open \"{url}\": {start.FileName} did not start.");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"Could not open \"{url}\" with {start.FileName}: {e.Message}");
            return false;
        }
    }

    internal static ProcessStartInfo StartInfoFor(string url)
    {
        var start = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        start.ArgumentList.Add(url);
        return start;
    }
}
