using System.Globalization;
using System.Runtime.InteropServices;

namespace Runtime.Platform;

/// <summary>The home folder of the account running the process, from the system's account list (not from <c>HOME</c>).</summary>
internal static class AccountHome
{
    private const string AccountList = "/etc/passwd";

    /// <summary>The account's home folder, or null when the system does not say (or this is not a Unix).</summary>
    public static string? Find()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return null;
        try
        {
            var uid = getuid().ToString(CultureInfo.InvariantCulture);
            foreach (var line in File.ReadLines(AccountList))
            {
                // name:password:uid:gid:comment:home:shell
                var fields = line.Split(':');
                if (fields.Length >= 7 && fields[2] == uid) return fields[5];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return null;
    }

    [DllImport("libc")]
    private static extern uint getuid();
}
