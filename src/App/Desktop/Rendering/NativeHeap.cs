using System.Runtime.InteropServices;

namespace App.Desktop.Rendering;

/// <summary>
/// Gives the C heap's free memory back to the system. Pictures are decoded on worker threads,
/// each with a C heap arena of its own, and once uploaded their buffers are free but still held
/// by those arenas; without a trim a run keeps the peak of every scene load as its footprint.
/// A trim walks every arena and can take a frame's worth of time, so <see cref="TrimSoon"/> runs
/// it on a worker (the allocator locks each arena as it goes), one at a time.
/// <para>Pictures and textures are megabytes each. glibc maps an allocation that large on its own
/// and unmaps it when freed, but raises that threshold to the size of each mapped block freed, so
/// after the first freed page every later one lives in the arenas and stays in the footprint
/// long after it is freed (a hundred megabytes after a few scene changes).
/// <see cref="KeepLargeBlocksMapped"/> fixes the threshold at a megabyte.</para>
/// Only glibc has these calls; elsewhere this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();
    private static int trimming;

    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 1024 * 1024;

    /// <summary>Blocks of a megabyte or more are mapped on their own and go back to the system when freed.</summary>
    public static void KeepLargeBlocksMapped()
    {
        if (unavailable) return;
        try
        {
            mallopt(MmapThresholdOption, LargeBlockBytes);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
