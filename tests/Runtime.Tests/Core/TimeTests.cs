/*
 * Checks the clock and what runs on it: fixed steps, scaled and unscaled time, coroutines and
 * delayed calls. Tests choose a frame length through GameHarness, advance whole frames with Step
 * or a span with StepSeconds, and then read counters or marks left by small components. Time and
 * the harness engine's Clock act on the same state, so setting the time scale through either
 * affects the following steps. Coroutines are started after Build, when their owners are awake.
 */
using System.Collections;
using Runtime.Core;
using Runtime.Headless;

namespace Runtime.Tests.Core;

public class TimeTests
{
    private sealed class Counter : Behaviour
    {
        public int Fixed;
        protected override void FixedUpdate() => Fixed++;
    }

    [Theory]
    [InlineData(1.0 / 60, 60, 50)]   // 1 s of 60 Hz frames → 50 fixed steps
    [InlineData(0.05, 20, 50)]       // 1 s of 20 Hz frames → 50 fixed steps, 2 or 3 per frame
    [InlineData(0.25, 4, 20)]        // 0.25 s frames → capped at 5 steps each; the rest is dropped
    public void Fixed_steps_come_from_an_accumulator_with_a_cap(double frame, int frames, int expectedSteps)
    {
        using var h = new GameHarness(frameTime: frame);
        Counter? counter = null;
        h.Build(_ => counter = new GameObject("c").AddComponent<Counter>());
        h.Step(frames);
        Assert.Equal(expectedSteps, counter!.Fixed);
        // Steps are dropped only when a frame is longer than five steps of 0.02 s, that is 0.1 s.
        // A 0.25 s frame is worth 12.5 steps, runs 5 and loses the rest, so four frames give 20.
        Assert.Equal(frame > 0.1, h.Engine.Clock.droppedFixedSteps > 0);
    }

    [Fact]
    public void A_fixed_step_scaled_to_nothing_while_paused_runs_no_fixed_updates()
    {
        using var h = new GameHarness();
        Counter? counter = null;
        h.Build(_ => counter = new GameObject("c").AddComponent<Counter>());
        h.Step();
        Time.timeScale = 0f;
        // The product is 0, but the property holds the value at MinimumFixedDeltaTime, as checked
        // below. No step runs, because a time scale of 0 adds no game time to share out.
        Time.fixedDeltaTime = Clock.DefaultFixedDeltaTime * Time.timeScale;

        h.Step(10);
        Assert.Equal(0, counter!.Fixed);
        Assert.Equal(0, h.Engine.Clock.droppedFixedSteps);
        Assert.Equal(Clock.MinimumFixedDeltaTime, Time.fixedDeltaTime);

        Time.timeScale = 1f;
        Time.fixedDeltaTime = Clock.DefaultFixedDeltaTime;
        h.StepSeconds(1);
        // Time left in the accumulator from the frame before the pause can complete one extra
        // step, hence 50 or 51.
        Assert.InRange(counter.Fixed, 50, 51);
    }

    [Fact]
    public void Delta_is_clamped_and_scaled_while_unscaled_time_is_not()
    {
        using var h = new GameHarness(frameTime: 1.0);
        h.Engine.Clock.timeScale = 0.5f;
        h.Step();
        // The 1 s frame is first cut to 1/3 s and then halved by the time scale, giving about
        // 0.167 s; the unscaled values keep the full second.
        Assert.Equal(1f / 3f * 0.5f, Time.deltaTime, 5);
        Assert.Equal(1f, Time.unscaledDeltaTime, 5);
        Assert.Equal(1f, Time.realtimeSinceStartup, 5);
        Assert.Equal(1, Time.frameCount);
    }

    private sealed class Sequencer : Behaviour
    {
        public readonly List<string> Marks = [];
        public bool Flag;

        public IEnumerator GameTimeWait()
        {
            Marks.Add("start");
            yield return new WaitForSeconds(1f);
            Marks.Add("game");
        }

        public IEnumerator RealTimeWait()
        {
            yield return new WaitForSecondsRealtime(1f);
            Marks.Add("real");
        }

        public IEnumerator Nested()
        {
            Marks.Add("outer");
            // Yielding another enumerator runs it as a nested sequence, and the outer one goes on
            // only when it has ended.
            yield return Inner();
            Marks.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Marks.Add("inner");
            yield return new WaitUntil(() => Flag);
            Marks.Add("inner-end");
        }
    }

    [Fact]
    public void Game_time_waits_stand_still_and_real_time_waits_run_at_time_scale_zero()
    {
        using var h = new GameHarness();
        Sequencer? s = null;
        h.Build(_ => s = new GameObject("s").AddComponent<Sequencer>());
        // Starting a coroutine runs it to its first yield at once, so "start" is marked before the
        // time scale drops to 0.
        s!.StartCoroutine(s.GameTimeWait());
        s.StartCoroutine(s.RealTimeWait());
        Time.timeScale = 0f;

        h.StepSeconds(2);
        Assert.Equal(["start", "real"], s.Marks);

        Time.timeScale = 1f;
        // Slightly more than the 1 s wait, so that adding up frame times cannot leave it just
        // short.
        h.StepSeconds(1.05);
        Assert.Equal(["start", "real", "game"], s.Marks);
    }

    [Fact]
    public void Nested_sequences_and_wait_until()
    {
        using var h = new GameHarness();
        Sequencer? s = null;
        h.Build(_ => s = new GameObject("s").AddComponent<Sequencer>());
        s!.StartCoroutine(s.Nested());
        Assert.Equal(["outer"], s.Marks);
        h.Step(3);
        Assert.Equal(["outer", "inner"], s.Marks);
        s.Flag = true;
        // One step is enough for both endings: when the inner sequence finishes, the outer one
        // resumes in the same frame.
        h.Step();
        Assert.Equal(["outer", "inner", "inner-end", "outer-end"], s.Marks);
    }

    [Fact]
    public void A_sequence_run_without_a_handle_stops_with_its_owner_and_its_bookkeeping_serves_the_next()
    {
        using var h = new GameHarness();
        Sequencer? s = null;
        h.Build(_ => s = new GameObject("s").AddComponent<Sequencer>());
        s!.RunCoroutine(s.Nested());
        h.Step(3);
        // Stops the sequence while Inner waits on Flag. Setting Flag afterwards would release the
        // wait, so unchanged marks show that nothing is left running.
        s.StopAllCoroutines();
        s.Flag = true;
        h.Step(2);
        Assert.Equal(["outer", "inner"], s.Marks);

        // The next one takes the stopped one's bookkeeping: nothing of the nesting is left in it.
        s.Marks.Clear();
        // Must be false again before the second run, or WaitUntil would let it pass within the
        // three steps.
        s.Flag = false;
        s.RunCoroutine(s.Nested());
        h.Step(3);
        Assert.Equal(["outer", "inner"], s.Marks);
        s.Flag = true;
        h.Step();
        Assert.Equal(["outer", "inner", "inner-end", "outer-end"], s.Marks);
    }

    [Fact]
    public void A_sequence_stops_when_its_owner_is_deactivated_or_destroyed()
    {
        using var h = new GameHarness();
        Sequencer? a = null, b = null;
        h.Build(_ =>
        {
            a = new GameObject("a").AddComponent<Sequencer>();
            b = new GameObject("b").AddComponent<Sequencer>();
        });
        var running = a!.StartCoroutine(a.GameTimeWait());
        b!.StartCoroutine(b.GameTimeWait());
        a.gameObject.SetActive(false);
        GameObject.Destroy(b.gameObject);
        h.StepSeconds(0.5);
        // Reactivating the owner does not revive its sequence: 2 s more than cover the 1 s wait,
        // yet "game" is never marked. IsDone is true for a stopped sequence too.
        a.gameObject.SetActive(true);
        h.StepSeconds(2);
        Assert.True(running.IsDone);
        Assert.Equal(["start"], a.Marks);
        Assert.Equal(["start"], b.Marks);
    }

    private sealed class Caller : Behaviour
    {
        public int Once, Repeated;
        public void CallOnce() => Once++;
        public void CallRepeated() => Repeated++;
    }

    [Fact]
    public void Invoke_and_invoke_repeating_run_in_game_time_until_cancelled()
    {
        using var h = new GameHarness(frameTime: 0.1);
        Caller? c = null;
        h.Build(_ => c = new GameObject("c").AddComponent<Caller>());
        // With 0.1 s frames, a delay of 0.25 s ends between two frames, so the call comes in the
        // first frame after it.
        c!.Invoke(nameof(Caller.CallOnce), 0.25f);
        c.InvokeRepeating(nameof(Caller.CallRepeated), 0f, 0.5f);
        Assert.True(c.IsInvoking(nameof(Caller.CallRepeated)));

        h.Step(20); // 2 s: calls at 0, 0.5, 1.0, 1.5, 2.0
        Assert.Equal(1, c.Once);
        Assert.Equal(5, c.Repeated);

        c.CancelInvoke(nameof(Caller.CallRepeated));
        // Another second would bring two more repeats at 0.5 s apart, so a count still at 5 proves
        // the cancellation.
        h.Step(10);
        Assert.Equal(5, c.Repeated);
        Assert.False(c.IsInvoking(nameof(Caller.CallRepeated)));

        // The unknown name is reported by Invoke itself: the error is already there without
        // another step.
        c.Invoke("NoSuchMethod", 0f);
        Assert.Contains(h.Errors, e => e.Contains("NoSuchMethod"));
    }
}
