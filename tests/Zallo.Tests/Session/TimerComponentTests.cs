/*
 * Pins down the countdown of TimerComponent frame by frame. The constructor puts one timer into a
 * headless scene and records its two events as text in a shared list, so a test can compare
 * number, order and values at once. A test starts the timer, steps whole frames through the
 * harness and then reads the list and the timer's fields. xUnit creates a new instance of the
 * class for each test case, so no clock or list carries over.
 */
using Runtime.Core;
using Runtime.Headless;
using Zallo.Session;

namespace Zallo.Tests.Session;

public sealed class TimerComponentTests : IDisposable
{
    /// <summary>
    /// The expected values count one sixtieth of a second for each harness step at normal time
    /// scale.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly GameHarness h = new();
    private readonly List<string> events = [];
    private readonly TimerComponent timer;

    public TimerComponentTests()
    {
        TimerComponent? built = null;
        h.Build(_ => built = new GameObject("Clock").AddComponent<TimerComponent>());
        timer = built!;
        // The start time is written without decimals, so a start of 0.04 appears as 0 in the
        // expected texts.
        timer.UpdateTimer += (remaining, start) => events.Add($"update {remaining:0.000}/{start:0}");
        timer.TimerEnd += () => events.Add("end");
    }

    public void Dispose() => h.Dispose();

    [Fact]
    public void A_fresh_timer_is_idle()
    {
        h.Step(5);
        Assert.False(timer.enableTimer);
        Assert.Equal((0f, 0f), (timer.startDuration, timer.currentDuration));
        Assert.Empty(events);
    }

    /// <summary>
    /// From 0.04 the frames leave 0.023, 0.007 and -0.010. The last report is not clamped to zero
    /// and comes before the end, and the two remaining steps add nothing.
    /// </summary>
    [Fact]
    public void A_running_timer_reports_every_frame_and_ends_once_after_its_last_report()
    {
        timer.StartTimer(0.04f, "test");
        Assert.Empty(events);

        h.Step(5);

        Assert.Equal(["update 0.023/0", "update 0.007/0", "update -0.010/0", "end"], events);
        Assert.False(timer.enableTimer);
        Assert.True(timer.currentDuration <= 0f);
    }

    /// <summary>
    /// Starting only arms the timer. Callers can therefore rely on TimerEnd not being raised inside
    /// StartTimer, even for 0, where the first frame reports about -0.017.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_start_at_or_below_zero_ends_on_the_next_frame_and_never_inside_the_start(float time)
    {
        timer.StartTimer(time, "");
        Assert.Empty(events);

        h.Step();

        Assert.Equal(2, events.Count);
        Assert.StartsWith("update -", events[0]);
        Assert.Equal("end", events[1]);
    }

    /// <summary>
    /// The timer has to switch itself off before it raises TimerEnd, or it would undo a restart
    /// made by a handler. The new second is still whole after that frame, and 30 more frames bring
    /// it to 0.5.
    /// </summary>
    [Fact]
    public void An_end_handler_that_starts_the_timer_again_leaves_it_counting_the_new_time()
    {
        var restarts = 0;
        // The counter limits the restart to the first end, so the handler can't keep the timer
        // going for ever.
        timer.TimerEnd += () => { if (restarts++ == 0) timer.StartTimer(1f, "again"); };
        timer.StartTimer(Frame / 2, "first");

        h.Step();

        Assert.True(timer.enableTimer);
        Assert.Equal(1f, timer.currentDuration);
        h.Step(30);
        Assert.Equal(1f - 30 * Frame, timer.currentDuration, 4);
        Assert.Equal(1, events.Count(e => e == "end"));
    }

    /// <summary>
    /// Enabling does not reset the remaining time. It ends at about -0.008, and the extra frame
    /// takes it to about -0.025 and raises both events again.
    /// </summary>
    [Fact]
    public void A_timer_re_enabled_after_its_end_ends_again_one_frame_later_further_below_zero()
    {
        timer.StartTimer(Frame / 2, "");
        h.Step();
        var endedAt = timer.currentDuration;
        events.Clear();

        timer.enableTimer = true;
        h.Step();

        Assert.Equal(2, events.Count);
        Assert.Equal("end", events[1]);
        Assert.Equal(endedAt - Frame, timer.currentDuration, 5);
        Assert.False(timer.enableTimer);
    }

    /// <summary>
    /// Six frames take 0.1 seconds, leaving 0.9. The sixty stopped frames cost nothing, and six
    /// more after the resume leave 0.8 with one report each.
    /// </summary>
    [Fact]
    public void A_stopped_timer_raises_nothing_and_resumes_from_its_remaining_time()
    {
        timer.StartTimer(1f, "");
        h.Step(6);
        timer.StopTimer();
        events.Clear();

        h.Step(60);
        Assert.Empty(events);
        Assert.Equal(1f - 6 * Frame, timer.currentDuration, 4);

        timer.ToggleTimer(true);
        h.Step(6);
        Assert.Equal(1f - 12 * Frame, timer.currentDuration, 4);
        Assert.Equal(6, events.Count);
    }

    /// <summary>
    /// Taking 20 from about 9.98 leaves a negative remainder, but the end waits for the next frame,
    /// as it does after a start. The start duration stays at 10.
    /// </summary>
    [Fact]
    public void Shortening_past_the_remaining_time_ends_the_timer_on_the_next_counting_frame()
    {
        timer.StartTimer(10f, "");
        h.Step();
        timer.UpdateTimerDuration(-20f);
        Assert.Equal(10f, timer.startDuration);
        Assert.DoesNotContain("end", events);

        h.Step();
        Assert.Equal("end", events[^1]);
    }

    /// <summary>
    /// Nobody subscribes to this second timer, so raising its events must cope with having no
    /// handlers. Ten frames are more than the six or so that 0.1 seconds needs.
    /// </summary>
    [Fact]
    public void A_timer_without_handlers_still_counts_and_stops_itself()
    {
        TimerComponent? bare = null;
        h.Build(_ => bare = new GameObject("Bare").AddComponent<TimerComponent>());
        bare!.StartTimer(0.1f, "");

        h.Step(10);

        Assert.False(bare.enableTimer);
        Assert.True(bare.currentDuration <= 0f);
    }

    /// <summary>
    /// Sixty frames at half speed take off 0.5 and not 1. At a time scale of zero the timer stays
    /// enabled but loses nothing.
    /// </summary>
    [Fact]
    public void The_countdown_runs_in_scaled_game_time()
    {
        Time.timeScale = 0.5f;
        timer.StartTimer(1f, "");
        h.Step(60);
        Assert.Equal(0.5f, timer.currentDuration, 3);

        Time.timeScale = 0f;
        h.Step(60);
        Assert.Equal(0.5f, timer.currentDuration, 3);
    }
}
