using System.Runtime.InteropServices;

namespace App.Desktop;

/// <summary>
/// Whether the window can open at all, asked before anything opens it: the window library
/// draws through X11 here and crashes the process when it has no display, so on Linux and the
/// BSDs an unset or empty <c>DISPLAY</c>, or one that cannot be opened, is said in one line instead.
/// Windows and macOS always have their own display.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>What keeps the window from opening, or null when nothing is known to.</summary>
    public static string? Problem() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? null : Problem(Environment.GetEnvironmentVariable, X11.CanOpen);

    internal static string? Problem(Func<string, string?> variable, Func<string, bool?> canOpen)
    {
        var display = variable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"))
                ? "there is no display to open the window on (DISPLAY is not set)"
                : "the window needs an X display and DISPLAY is not set (under Wayland, Xwayland gives one)";
        return canOpen(display) == false ? $"the display \"{display}\" cannot be opened" : null;
    }

    private static class X11
    {
        /// <summary>True or false when libX11 answers; null when it cannot be asked (the window library then finds out).</summary>
        public static bool? CanOpen(string display)
        {
            try
            {
                var connection = XOpenDisplay(display);
                if (connection == IntPtr.Zero) return false;
                XCloseDisplay(connection);
                return true;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                return null;
            }
        }

        [DllImport("libX11.so.6")]
        private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string display);

        [DllImport("libX11.so.6")]
        private static extern int XCloseDisplay(IntPtr display);
    }
}
