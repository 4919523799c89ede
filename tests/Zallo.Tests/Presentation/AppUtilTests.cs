/*
 * Checks that AppUtil's toggle shows and hides the overlay it is given, and that the counter on it
 * reports the harness's frame rate.
 */
using Runtime.Core;
using Runtime.Headless;
using Zallo.Presentation;

namespace Zallo.Tests.Presentation;

public sealed class AppUtilTests
{
    [Fact]
    public void The_toggle_shows_and_hides_a_counter_that_reads_the_frame_rate()
    {
        using var h = new GameHarness(frameTime: 1.0 / 50.0);
        AppUtil util = null!;
        FrameRateCounter counter = null!;
        h.Build(_ =>
        {
            util = new GameObject("AppUtil").AddComponent<AppUtil>();
            var overlay = UiRig.Text("FPS", UiRig.Canvas());
            counter = overlay.gameObject.AddComponent<FrameRateCounter>();
            // Starts hidden, so the first toggle has to show it.
            overlay.gameObject.SetActive(false);
            util.FPSCounter = overlay.gameObject;
        });

        util.ToggleFPSCounter();
        // 1.1 seconds at 50 frames a second are about 55 frames.
        h.StepSeconds(1.1);
        Assert.True(util.FPSCounter!.activeSelf);
        Assert.Equal("FPS 50", counter.label!.text);

        util.ToggleFPSCounter();
        Assert.False(util.FPSCounter.activeSelf);
    }
}
