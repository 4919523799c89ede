/*
 * Checks VibrationsManager through its two outputs: the Pulses record and the Pulsed event. Both
 * are static, so the constructor clears the record and subscribes a list, and Dispose undoes both
 * to keep tests apart. Each test asks for pulses by name and compares what was recorded with what
 * was raised.
 */
using Runtime.Core;
using Runtime.Headless;
using Shell.Services;
using Zallo.Progress;
using Zallo.Services;
using Zallo.Tests.Fixtures;

namespace Zallo.Tests.Services;

public sealed class VibrationsManagerTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly GameHarness harness = new();
    private readonly List<VibrationPulse> raised = [];

    public VibrationsManagerTests()
    {
        VibrationsManager.ClearRecord();
        VibrationsManager.Pulsed += raised.Add;
    }

    public void Dispose()
    {
        // Removal works because two delegates made from the same method on the same list compare
        // equal, so no reference to the first one has to be kept.
        VibrationsManager.Pulsed -= raised.Add;
        VibrationsManager.ClearRecord();
        harness.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Every_named_pulse_is_recorded_and_raised_in_the_order_asked()
    {
        VibrationsManager.Selection();
        VibrationsManager.Success();
        VibrationsManager.Warning();
        VibrationsManager.Failure();
        VibrationsManager.LightImpact();
        VibrationsManager.MediumImpact();
        VibrationsManager.HeavyImpact();

        VibrationPulse[] expected =
        [
            VibrationPulse.Selection, VibrationPulse.Success, VibrationPulse.Warning, VibrationPulse.Failure,
            VibrationPulse.LightImpact, VibrationPulse.MediumImpact, VibrationPulse.HeavyImpact,
        ];
        Assert.Equal(expected, VibrationsManager.Pulses);
        Assert.Equal(expected, raised);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_stored_vibration_switch_decides_whether_a_pulse_is_delivered(bool vibrationOn, int delivered)
    {
        LoadedData? data = null;
        harness.Build(_ => data = new GameObject("LoadedData").AddComponent<LoadedData>());
        // The switch is set on a live LoadedData component. When it is off, the pulse must be
        // missing from the record and from the event alike.
        data!.VibrationState = vibrationOn;

        VibrationsManager.Failure();

        Assert.Equal(delivered, VibrationsManager.Count(VibrationPulse.Failure));
        Assert.Equal(delivered, raised.Count);
    }

    [Fact]
    public void The_record_keeps_the_latest_pulses_when_it_is_full()
    {
        // The loop fills the record exactly, so the heavy impact is one pulse too many. The count
        // must stay at the capacity with the heavy impact last, which means an older pulse made
        // way for it.
        for (var i = 0; i < VibrationsManager.RecordCapacity; i++) VibrationsManager.Selection();
        VibrationsManager.HeavyImpact();

        Assert.Equal(VibrationsManager.RecordCapacity, VibrationsManager.Pulses.Count);
        Assert.Equal(VibrationPulse.HeavyImpact, VibrationsManager.Pulses[^1]);
    }
}
