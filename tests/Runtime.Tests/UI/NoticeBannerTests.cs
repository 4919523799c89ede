/*
 * Checks that a notice outlives a scene change and runs out while game time stands still, because
 * it counts real time.
 */
using Runtime.Core;
using Runtime.UI;

namespace Runtime.Tests.UI;

public sealed class NoticeBannerTests
{
    [Fact]
    public void A_notice_shows_over_scene_loads_for_a_few_seconds_of_real_time()
    {
        using var game = new GameHarness();
        game.Build(_ => { });
        Time.timeScale = 0f;
        try
        {
            var banner = NoticeBanner.Show("Progress cannot be saved: No space left on device")!;
            game.Build(_ => { }, "Next");
            game.StepSeconds(NoticeBanner.ShowSeconds - 1f);
            Assert.Equal("Progress cannot be saved: No space left on device", banner.Shown);
            Assert.Same(banner, NoticeBanner.Show("again"));

            game.StepSeconds(NoticeBanner.ShowSeconds + 0.5f);
            Assert.Null(banner.Shown);
        }
        finally
        {
            // The time scale is static, so it is put back even when an assertion fails; otherwise
            // later tests could run paused.
            Time.timeScale = 1f;
        }
    }
}
