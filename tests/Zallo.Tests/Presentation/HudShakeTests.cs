/*
 * Checks that HudShake answers warning and failure pulses with a brief shake and always ends at
 * the position where it began. Tests send pulses through the static VibrationsManager, with no
 * direct call to the component, then step frames and compare the local position with Rest. The
 * remaining cases cover pulses that must have no effect: other kinds, vibration switched off, and
 * a hidden or destroyed HUD.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Platform;
using Shell.Services;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Services;

namespace Zallo.Tests.Presentation;

public sealed class HudShakeTests
{
    /// <summary>
    /// Away from zero on purpose, so a shake that ended at the origin would be caught.
    /// </summary>
    private static readonly Vector2 Rest = new(12f, -30f);

    [Theory]
    [InlineData(VibrationPulse.Warning)]
    [InlineData(VibrationPulse.Failure)]
    public void Warning_and_failure_pulses_shake_the_HUD_by_a_few_pixels_and_leave_it_where_it_rested(VibrationPulse pulse)
    {
        using var h = new GameHarness();
        var shake = NewHud(h);

        VibrationsManager.Pulse(pulse);
        var largest = 0f;
        var moved = false;
        // Samples every frame, because the shake is short and a single reading could catch it near
        // its rest position.
        for (var frame = 0; frame < 12; frame++)
        {
            h.Step();
            var offset = Vector2.Distance(shake.transform.localPosition, Rest);
            largest = MathF.Max(largest, offset);
            moved |= offset > 0.5f;
        }
        h.StepSeconds(0.1);

        Assert.True(moved);
        // The distance is measured in a straight line, and the limit allows 20 percent above the
        // amplitude.
        Assert.True(largest <= shake.amplitude * 1.2f, $"moved {largest} px");
        Assert.False(shake.IsShaking);
        Assert.Equal(Rest, shake.transform.localPosition);
    }

    [Theory]
    [InlineData(VibrationPulse.Selection)]
    [InlineData(VibrationPulse.Success)]
    [InlineData(VibrationPulse.LightImpact)]
    [InlineData(VibrationPulse.MediumImpact)]
    [InlineData(VibrationPulse.HeavyImpact)]
    public void Other_pulses_leave_the_HUD_still(VibrationPulse pulse)
    {
        using var h = new GameHarness();
        var shake = NewHud(h);

        VibrationsManager.Pulse(pulse);
        h.Step(5);

        Assert.False(shake.IsShaking);
        Assert.Equal(Rest, shake.transform.localPosition);
    }

    [Fact]
    public void Pulses_during_a_shake_restart_it_around_the_same_rest_position()
    {
        using var h = new GameHarness();
        var shake = NewHud(h);

        // Each pulse arrives four frames after the last, while the HUD is still displaced. If a
        // restart took the current position as its rest, the offsets would add up and the HUD
        // would end away from Rest.
        for (var i = 0; i < 5; i++)
        {
            VibrationsManager.Warning();
            h.Step(4);
        }
        Assert.True(shake.IsShaking);
        h.StepSeconds(0.3);

        Assert.Equal(Rest, shake.transform.localPosition);
    }

    [Fact]
    public void With_vibration_switched_off_the_HUD_does_not_shake()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zallo-shake-" + Guid.NewGuid().ToString("N"));
        // Sends saved data to a unique temporary folder before LoadedData is created, so the test
        // does not touch the normal one.
        DataFolder.Use(folder);
        try
        {
            using var h = new GameHarness();
            var shake = NewHud(h);
            // Set after the component is added, so it overrides whatever value the component
            // started with.
            new GameObject("LoadedData").AddComponent<LoadedData>().vibrationON = false;

            VibrationsManager.Failure();
            h.Step(3);

            Assert.False(shake.IsShaking);
            Assert.Equal(Rest, shake.transform.localPosition);
        }
        finally
        {
            // The harness is disposed on leaving the try block, before this runs. The folder
            // setting is static, so it must be put back for later tests even when an assertion
            // fails.
            DataFolder.Reset();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_hidden_or_destroyed_HUD_ignores_pulses()
    {
        using var h = new GameHarness();
        var shake = NewHud(h);

        // A pulse sent while the HUD is hidden must not be kept and played once it is shown again.
        shake.gameObject.SetActive(false);
        VibrationsManager.Warning();
        shake.gameObject.SetActive(true);
        h.Step();
        Assert.False(shake.IsShaking);

        GameObject.Destroy(shake.gameObject);
        h.Step();
        // A handler still attached to the destroyed HUD would run here, and an error from it would
        // show up in the harness's list.
        VibrationsManager.Warning();
        h.Step();
        Assert.Empty(h.Errors);
    }

    private static HudShake NewHud(GameHarness h)
    {
        HudShake shake = null!;
        h.Build(_ =>
        {
            var root = UiRig.Element("HUD", UiRig.Canvas(), Rest);
            shake = root.AddComponent<HudShake>();
        });
        h.Step();
        return shake;
    }
}
