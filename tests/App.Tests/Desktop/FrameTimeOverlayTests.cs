/*
 * Feeds frame times in seconds to an overlay and checks the mean and worst it reports in
 * milliseconds.
 */
using App.Desktop;

namespace App.Tests.Desktop;

public class FrameTimeOverlayTests
{
    [Fact]
    public void The_overlay_reports_the_mean_and_worst_frame_of_the_last_second_only()
    {
        var overlay = new FrameTimeOverlay(visible: false);
        Assert.Equal((0.0, 0.0), overlay.LastSecond);

        overlay.Add(0.100f);
        for (var i = 0; i < 50; i++) overlay.Add(1f / 60f);
        var (mean, worst) = overlay.LastSecond;
        Assert.Equal(100.0, worst, 3);
        Assert.Equal((0.100 + 50 / 60.0) / 51 * 1000.0, mean, 2);

        // These 12 frames bring the sum to about 1.13 s, so the 100 ms frame drops out and only
        // frames of 1/60 s remain.
        for (var i = 0; i < 12; i++) overlay.Add(1f / 60f);
        Assert.Equal((1000.0 / 60.0, 1000.0 / 60.0), (Math.Round(overlay.LastSecond.MeanMs, 3), Math.Round(overlay.LastSecond.WorstMs, 3)), new ToleranceComparer(0.01));
    }

    private sealed class ToleranceComparer(double tolerance) : IEqualityComparer<(double, double)>
    {
        public bool Equals((double, double) a, (double, double) b) => Math.Abs(a.Item1 - b.Item1) <= tolerance && Math.Abs(a.Item2 - b.Item2) <= tolerance;
        /// <summary>
        /// Pairs within the tolerance count as equal, and equal values must share a hash code.
        /// </summary>
        public int GetHashCode((double, double) value) => 0;
    }
}
