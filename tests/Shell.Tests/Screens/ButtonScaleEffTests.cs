/*
 * Checks how a button's scale pulse moves, how it behaves in a pause and how it treats bad bounds.
 * Pulsing builds a headless scene with one button that holds an Animator and the pulse, then hands
 * back the fixture, which the caller must dispose. The tests step frames through the fixture's
 * harness and read the transform, the Animator or the logged errors. Time.timeScale is global, so
 * the test that stops it sets it back to 1.
 */
using Runtime.Animation;
using Shell.Screens;
using Shell.Tests.Fixtures;

namespace Shell.Tests.Screens;

public sealed class ButtonScaleEffTests
{
    /// <summary>
    /// The configure callback runs right after the component is added and before a frame is
    /// stepped.
    /// </summary>
    private static (ShellFixture F, ButtonScaleEff Pulse) Pulsing(Action<ButtonScaleEff>? configure = null)
    {
        var f = new ShellFixture("vivo");
        ButtonScaleEff pulse = null!;
        f.H.Build(_ =>
        {
            var button = new GameObject("Button");
            button.AddComponent<Animator>();
            pulse = button.AddComponent<ButtonScaleEff>();
            configure?.Invoke(pulse);
        });
        return (f, pulse);
    }

    [Fact]
    public void The_scale_rises_to_the_end_value_and_falls_back_in_steps()
    {
        var (f, pulse) = Pulsing();
        using var _f = f;
        var highest = 0f;
        var turnedBack = false;
        for (var frame = 0; frame < 120; frame++)
        {
            f.H.Step();
            var x = pulse.transform.localScale.X;
            highest = MathF.Max(highest, x);
            // Measured against the highest scale so far: after a peak of 1.4 the scale must drop
            // below 1.35 to count as falling.
            if (x < highest - 0.05f) turnedBack = true;
        }
        Assert.InRange(highest, 1.4f, 1.43f);
        Assert.True(turnedBack);
        Assert.False(pulse.GetComponent<Animator>()!.enabled);
    }

    [Fact]
    public void Pausing_hands_the_pulse_to_the_animation_set()
    {
        var (f, pulse) = Pulsing();
        using var _f = f;
        f.H.Step(5);
        // At time scale 0 scaled time stands still, so the Animator can go on only with unscaled
        // time.
        Time.timeScale = 0f;
        f.H.Step(3);
        var animator = pulse.GetComponent<Animator>()!;
        Assert.True(animator.enabled);
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, animator.updateMode);
        Assert.Equal("ButtonScale", animator.runtimeAnimatorController?.name);
        Time.timeScale = 1f;
    }

    [Fact]
    public void Reversed_bounds_are_logged_and_reset()
    {
        var (f, pulse) = Pulsing(p => (p.scaleStartValue, p.scaleEndValue) = (2f, 1f));
        using var _f = f;
        f.H.Step();
        Assert.Equal((1.0f, 1.4f), (pulse.scaleStartValue, pulse.scaleEndValue));
        Assert.Contains(f.H.Errors, line => line.Contains("缩放参数错误"));
    }
}
