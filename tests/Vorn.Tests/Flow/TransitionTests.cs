/*
 * Times the fades of TransitionItem under a headless clock with 0.01 s frames, checking when the
 * callbacks run, how opaque the mask is and when its object hides. Rig supplies a fresh harness
 * and fade to a test, which disposes the harness when it ends. Time moves through StepSeconds, so
 * the waits within a test add up.
 */
using Runtime.Headless;
using Runtime.UI;

namespace Vorn.Tests.Flow;

public class TransitionTests
{
    /// <summary>
    /// Leaves the fade object inactive, so in the Show tests it is Show that has to switch it on.
    /// </summary>
    private static (GameHarness Harness, TransitionItem Fade) Rig()
    {
        var harness = new GameHarness(frameTime: 0.01);
        TransitionItem fade = null!;
        harness.Build(_ =>
        {
            var canvas = Shell.UI.SceneUi.Canvas("Canvas", 0);
            var mask = Shell.UI.SceneUi.Stretched("Fade", canvas.transform);
            fade = mask.AddComponent<TransitionItem>();
            fade.mask = mask.AddComponent<Image>();
            mask.SetActive(false);
        });
        return (harness, fade);
    }

    [Fact]
    public void Show_runs_the_middle_at_0_35_s_and_ends_at_0_9_s_then_hides()
    {
        var (harness, fade) = Rig();
        using var _ = harness;
        double? middle = null, done = null;
        var start = Time.timeAsDouble;
        fade.Show(() => middle = Time.timeAsDouble - start, () => done = Time.timeAsDouble - start);
        Assert.True(fade.gameObject.activeSelf);
        Assert.Equal(0f, fade.mask.color.a);
        // The waits reach 0.33, 0.37, 0.87 and 0.95 s, bracketing the middle at 0.35 s and the end
        // at 0.9 s from both sides.
        harness.StepSeconds(0.33);
        Assert.Null(middle);
        harness.StepSeconds(0.04);
        Assert.Equal(0.35, middle!.Value, 0.015);
        Assert.Equal(1f, fade.mask.color.a, 2);
        harness.StepSeconds(0.5);
        Assert.Null(done);
        harness.StepSeconds(0.08);
        Assert.Equal(0.9, done!.Value, 0.025);
        Assert.False(fade.gameObject.activeSelf);
    }

    [Fact]
    public void Hide_starts_opaque_and_clears_after_0_55_s()
    {
        var (harness, fade) = Rig();
        using var _ = harness;
        var calls = 0;
        fade.Hide(() => calls++);
        Assert.Equal(1f, fade.mask.color.a);
        harness.StepSeconds(0.5);
        Assert.Equal(0, calls);
        harness.StepSeconds(0.07);
        Assert.Equal(1, calls);
        Assert.False(fade.gameObject.activeSelf);
    }

    [Fact]
    public void Overlapping_fades_each_run_their_callbacks_once_and_the_mask_hides_after_the_last()
    {
        var (harness, fade) = Rig();
        using var _ = harness;
        int middles = 0, ends = 0;
        fade.Show(() => middles++, () => ends++);
        harness.StepSeconds(0.2);
        fade.Show(() => middles++, () => ends++);
        // The clock now stands at 1.0 s. The first fade ended at 0.9 s, but the second began at
        // 0.2 s and runs to 1.1 s, so the mask must still be active.
        harness.StepSeconds(0.8);
        Assert.Equal(1, ends);
        Assert.True(fade.gameObject.activeSelf);
        harness.StepSeconds(0.3);
        Assert.Equal((2, 2), (middles, ends));
        Assert.False(fade.gameObject.activeSelf);
    }
}
