using System.Runtime.InteropServices;

namespace Runtime.Platform;

/// <summary>
/// A process that writes past its file size limit (<c>ulimit -f</c>) is killed by SIGXFSZ by
/// default, before any handler runs. Ignoring the signal turns that write into an ordinary
/// "File too large" error, which the stores and the log handle like a full disk.
/// </summary>
internal static class FileSizeLimit
{
    private const int SIGXFSZ = 25; // the same number on Linux and macOS
    private static readonly IntPtr SIG_IGN = 1;
    private static int done;

    public static void MakeWritesFailInsteadOfKilling()
    {
        if (Interlocked.Exchange(ref done, 1) == 1 || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return;
        try { signal(SIGXFSZ, SIG_IGN); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc")]
    private static extern IntPtr signal(int signum, IntPtr handler);
}
