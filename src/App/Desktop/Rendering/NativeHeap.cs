using System.Runtime.InteropServices;

namespace App.Desktop.Rendering;

/// <summary>
/// Gives the C heap's free memory back to the system. Pictures are decoded on worker threads,
/// each with a C heap arena of its own, and once uploaded their buffers are free but still held
/// by those arenas; without a trim a run keeps the peak of every scene load as its footprint.
/// A trim walks every arena and can take a frame's worth of time, so <see cref="TrimSoon"/> runs
/// it on a worker (the allocator locks each arena as it goes), one at a time.
/// Only glibc has the call; elsewhere this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();
    private static int trimming;

    /// <summary>Trims on a worker thread, unless a trim is under way already.</summary>
    public static void TrimSoon()
    {
        if (unavailable || Interlocked.Exchange(ref trimming, 1) == 1) return;
        Task.Run(() =>
        {
            try
            {
                Trim();
            }
            finally
            {
                Volatile.Write(ref trimming, 0);
            }
        });
    }

    public static void Trim()
    {
        if (unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
