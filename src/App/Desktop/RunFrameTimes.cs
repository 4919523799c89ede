namespace App.Desktop;

/// <summary>
/// Every frame time of a window run after its start-up frames, summed up in one log line when the
/// run ends: the median, the worst frame, how many times the median that is (a hitch stands out),
/// the scene it was shown in and when, and how many frames took more than twice the median.
/// </summary>
internal sealed class RunFrameTimes
{
    private readonly List<float> seconds = new(capacity: 60 * 600);
    private float worstSeconds = -1f;
    private string worstScene = "";
    private double worstAtSeconds;
    private double runSeconds;

    public void Add(float frameSeconds, string sceneName)
    {
        seconds.Add(frameSeconds);
        runSeconds += frameSeconds;
        if (frameSeconds <= worstSeconds) return;
        worstSeconds = frameSeconds;
        worstScene = sceneName;
        worstAtSeconds = runSeconds;
    }

    /// <summary>The median and the worst frame in milliseconds, or null before any frame.</summary>
    public (double MedianMs, double WorstMs)? Summary()
    {
        if (seconds.Count == 0) return null;
        var sorted = seconds.Order().ToArray();
        return (sorted[sorted.Length / 2] * 1000.0, sorted[^1] * 1000.0);
    }

    public void Log()
    {
        if (Summary() is not var (median, worst)) return;
        var overTwice = seconds.Count(s => s * 1000.0 > 2 * median);
        Runtime.Platform.Log.Info($"frame times over {seconds.Count} frames: median {median:F1} ms, worst {worst:F1} ms ({worst / Math.Max(median, 1e-6):F1}x the median, in {worstScene} at {worstAtSeconds:F1} s); {overTwice} over twice the median");
    }
}
