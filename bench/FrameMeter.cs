using System.Diagnostics;
using Runtime.Headless;

namespace Bench;

/// <summary>What one measured frame cost: wall time and bytes allocated on the measuring thread (<see cref="Bytes"/> in all the measured frames).</summary>
public readonly record struct FrameCost(double NsPerFrame, long BytesPerFrame, long Bytes)
{
    public double UsPerFrame => NsPerFrame / 1000.0;
}

/// <summary>
/// Measures frames in steady state: runs the warm-up frames untimed, then times the measured
/// frames and counts the bytes they allocate. Nothing here allocates between the two readings.
/// </summary>
public static class FrameMeter
{
    /// <summary>
    /// Calls <paramref name="runFrames"/>(firstFrame, count) twice: for the warm-up frames
    /// (0 .. <paramref name="warmUpFrames"/>), then for the measured ones that follow them.
    /// </summary>
    public static FrameCost Measure(int warmUpFrames, int frames, Action<int, int> runFrames)
    {
        if (warmUpFrames > 0) runFrames(0, warmUpFrames);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        runFrames(warmUpFrames, frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return new FrameCost(watch.Elapsed.TotalNanoseconds / frames, allocated / frames, allocated);
    }

    /// <summary>Plain frames of <paramref name="host"/>, with no input between them.</summary>
    public static FrameCost Measure(HeadlessHost host, int warmUpFrames, int frames) =>
        Measure(warmUpFrames, frames, (_, count) => host.Step(count));
}
