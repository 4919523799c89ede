using System.Runtime.InteropServices;

namespace App.Desktop.Audio;

/// <summary>
/// On Linux the sound library (ALSA) prints its own lines to stderr when it finds no sound card,
/// on top of our one line about running silent. While the device opens, its message handler is
/// replaced by one that drops them; the default handler comes back afterwards. Where the library
/// is absent (other systems, no ALSA) this does nothing.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static readonly delegate* unmanaged<nint, int> SetHandler = FindSetHandler();

    public static void Mute()
    {
        if (SetHandler != null) SetHandler((nint)(delegate* unmanaged<nint, int, nint, int, nint, void>)&Ignore);
    }

    public static void Restore()
    {
        if (SetHandler != null) SetHandler(0);
    }

    // The handler is variadic in C; the fixed arguments are all it ever reads, and this one reads none.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    private static delegate* unmanaged<nint, int> FindSetHandler()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return null;
        return NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)
            ? (delegate* unmanaged<nint, int>)export
            : null;
    }
}
