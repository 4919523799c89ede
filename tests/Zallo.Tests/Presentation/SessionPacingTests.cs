/*
 * Runs a real cart level with its tutorials done and follows the session's timing from count-in to
 * closing seconds. The arrival of the first active order marks the moment of "go" in all the
 * tests, which step until it appears before judging the clock. The last test then sets the timer's
 * remaining time by hand instead of playing the level through.
 */
using Runtime.Core;
using Zallo.Presentation;
using Zallo.Tests.Scenes;

namespace Zallo.Tests.Presentation;

/// <summary>The count-in before the first order and the clock of the last ten seconds, in a real level.</summary>
public sealed class SessionPacingTests
{
    [Fact]
    public void The_count_in_says_ready_until_the_first_order_and_then_go()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        var countIn = Behaviour.FindObjectOfType<CountIn>()!;

        run.H.Step(2);
        Assert.Equal("准备", countIn.ShownWord);
        Assert.Equal("3", countIn.numberText!.text);
        Assert.Equal(0, run.Orders.GetActiveRecipesNumber());

        // The wait is capped at 3.5 seconds, a little more than a count that starts at 3.
        Assert.True(run.H.StepUntil(() => run.Orders.GetActiveRecipesNumber() > 0, 3.5));
        // One more step lets the count-in react to the order before its word is read.
        run.H.Step();
        Assert.Equal("开始!", countIn.ShownWord);
        run.H.StepSeconds(CountIn.GoSeconds + 0.1);
        Assert.Equal("", countIn.ShownWord);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_session_clock_stands_still_until_go_and_then_counts_down()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        var clockText = run.Session.UIManager!.GamePlayScreen!.timerText!;
        run.H.Step(2);
        var atStart = clockText.text;

        Assert.True(run.H.StepUntil(() => run.Orders.GetActiveRecipesNumber() > 0, 3.5));
        Assert.Equal(atStart, clockText.text);
        // The text alone could hide a small loss of time, so the timer's own value is compared
        // too.
        Assert.Equal(run.Session.levelTimer!.startDuration, run.Session.levelTimer.currentDuration, 0.05f);

        // Slightly over two seconds is enough to change the shown text, and the timer must have
        // lost the same 2.1 seconds to within 0.1.
        run.H.StepSeconds(2.1);
        Assert.NotEqual(atStart, clockText.text);
        Assert.Equal(run.Session.levelTimer.startDuration - 2.1f, run.Session.levelTimer.currentDuration, 0.1f);
    }

    [Fact]
    public void The_clock_turns_red_and_swells_in_the_last_ten_seconds()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        var pulse = Behaviour.FindObjectOfType<ClockPulse>()!;
        var text = pulse.timeText!;
        var clock = run.Session.levelTimer!;
        Assert.True(run.H.StepUntil(() => run.Orders.GetActiveRecipesNumber() > 0, 3.5));

        // One step from 10.5 still leaves more than ten seconds, so the clock must stay at rest.
        clock.currentDuration = 10.5f;
        run.H.Step();
        Assert.False(pulse.Pulsing);
        Assert.Equal(pulse.restColor, text.color);

        // Just under ten seconds the pulse is at its strongest: scale above 1.2 and colour within
        // 0.03 of the alarm colour.
        clock.currentDuration = 9.99f;
        run.H.Step();
        Assert.True(pulse.Pulsing);
        Assert.True(text.transform.localScale.X > 1.2f);
        Assert.InRange(text.color.r - pulse.alarmColor.r, -0.03f, 0.03f);
        Assert.InRange(text.color.g - pulse.alarmColor.g, -0.03f, 0.03f);
        // At about 9.4 seconds the swelling has died down to nearly 1, yet the text has not
        // returned to its rest colour.
        run.H.StepSeconds(0.6);
        Assert.InRange(text.transform.localScale.X, 1f, 1.01f);
        Assert.NotEqual(pulse.restColor, text.color);
    }
}
