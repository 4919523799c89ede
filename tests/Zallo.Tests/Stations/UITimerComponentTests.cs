/*
 * Checks the timer widget without a station: its bar is set by direct calls, while its alert
 * blinks as frames are stepped.
 */
using Zallo.Stations;

namespace Zallo.Tests.Stations;

public sealed class UITimerComponentTests : StationTestBase
{
    private UITimerComponent widget = null!;

    public UITimerComponentTests() => rig.Build(r => widget = StationRig.Widget(new Runtime.Core.GameObject("Station")));

    /// <summary>
    /// The fill is current / start, held within 0 and 1: 1 / 4 gives 0.25, 5 / 4 is cut to 1 and
    /// -0.01 / 4 is raised to 0. With 0 / 0 the plain division would be NaN, so that case must
    /// yield 0.
    /// </summary>
    [Theory]
    [InlineData(4f, 4f, 1f)]
    [InlineData(1f, 4f, 0.25f)]
    [InlineData(-0.01f, 4f, 0f)]
    [InlineData(5f, 4f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void The_bar_shows_remaining_over_starting_time_within_0_to_1(float current, float start, float fill)
    {
        widget.UpdateTimerUI(current, start);

        Assert.Equal(fill, widget.UITimerBar!.fillAmount, 4);
    }

    [Fact]
    public void An_alert_stopped_after_1_2_seconds_has_blinked_three_times_and_ends_hidden()
    {
        var alert = widget.UITimerAlert!;
        var changes = 0;
        var last = alert.activeSelf;

        widget.StartAlert();
        // 72 frames make 1.2 seconds at 60 frames a second. Looking after each frame catches every
        // visible change.
        for (var frame = 0; frame < 72; frame++)
        {
            rig.H.Step();
            if (alert.activeSelf != last) changes++;
            last = alert.activeSelf;
        }
        // Three changes from hidden leave the alert shown, so stopping it must also hide it. The
        // extra second gives a blink that kept running time to show up.
        widget.StopAlert();
        rig.H.StepSeconds(1);

        Assert.Equal(3, changes);
        Assert.False(alert.activeSelf);
    }

    [Fact]
    public void Starting_the_alert_twice_still_blinks_it()
    {
        // Two blinkers flipping the alert in the same frame would cancel out and leave it hidden,
        // so being shown after one frame rules that out.
        widget.StartAlert();
        widget.StartAlert();
        rig.H.Step();
        var shownAfterFirstBlink = widget.UITimerAlert!.activeSelf;
        rig.H.StepSeconds(0.5);

        Assert.True(shownAfterFirstBlink);
        Assert.False(widget.UITimerAlert.activeSelf);
    }
}
