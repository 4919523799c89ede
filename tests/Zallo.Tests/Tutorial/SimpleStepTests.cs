/*
 * Tests the steps that need no kitchen: the delay, the object switch and the call by name. Each
 * test builds its step with the harness, subscribes a counter or time stamp to OnStepExit, calls
 * StepEnter and then runs frames where time matters. EnableProbe records the order of activations,
 * and Receiver counts the calls it gets.
 */
using Runtime.Core;
using Runtime.Headless;
using Zallo.Tutorial;
using static Zallo.Tests.Tutorial.TutorialBuilder;

namespace Zallo.Tests.Tutorial;

public sealed class SimpleStepTests
{
    [Fact]
    public void A_delay_of_zero_exits_in_a_later_frame_not_within_StepEnter()
    {
        using var h = new GameHarness();
        DelayAction delay = null!;
        h.Build(_ => delay = Step<DelayAction>("Delay"));
        var exits = 0;
        delay.OnStepExit += () => exits++;

        delay.StepEnter();
        Assert.Equal(0, exits);
        h.Step();
        Assert.Equal(1, exits);
        // Five further frames show that the exit is raised once and not repeated each frame.
        h.Step(5);
        Assert.Equal(1, exits);
    }

    [Fact]
    public void A_delay_waits_its_seconds_of_game_time()
    {
        using var h = new GameHarness();
        DelayAction delay = null!;
        h.Build(_ =>
        {
            delay = Step<DelayAction>("Delay");
            delay.delayDuration = 1.5f;
        });
        // Game time is not negative, so -1 stands for "not exited yet".
        var exitedAt = -1f;
        delay.OnStepExit += () => exitedAt = Time.time;

        delay.StepEnter();
        h.StepSeconds(1.4);
        Assert.Equal(-1f, exitedAt);
        h.StepSeconds(0.2);

        // The exit falls on the first frame at or after 1.5 seconds, so it may be late by up to
        // one frame of 1/30 second, about 1.533 at most.
        Assert.InRange(exitedAt, 1.5f, 1.5f + 1f / 30f);
    }

    [Fact]
    public void A_delay_whose_object_is_hidden_before_the_end_never_exits()
    {
        using var h = new GameHarness();
        DelayAction delay = null!;
        h.Build(_ =>
        {
            delay = Step<DelayAction>("Delay");
            delay.delayDuration = 0.5f;
        });
        var exits = 0;
        delay.OnStepExit += () => exits++;

        delay.StepEnter();
        h.StepSeconds(0.2);
        // Hiding the object cancels the wait, and showing it again does not restart it: 1.2
        // seconds pass in all, well over the 0.5 asked for.
        delay.gameObject.SetActive(false);
        delay.gameObject.SetActive(true);
        h.StepSeconds(1);

        Assert.Equal(0, exits);
    }

    [Fact]
    public void Switching_objects_sets_each_listed_object_in_order_and_finishes_at_once()
    {
        using var h = new GameHarness();
        ToggleObjectsActive toggle = null!;
        GameObject a = null!, b = null!;
        var order = new List<string>();
        h.Build(_ =>
        {
            a = new GameObject("A");
            b = new GameObject("B");
            a.SetActive(false);
            a.AddComponent<EnableProbe>().Seen = order;
            b.AddComponent<EnableProbe>().Seen = order;
            b.SetActive(false);
            toggle = Step<ToggleObjectsActive>("Toggle");
            toggle.enableObjects = true;
            // Listed against the order of creation, so the expected B, A can only come from the
            // list.
            toggle.inActiveList = [b, a];
        });
        var exits = 0;
        toggle.OnStepExit += () => exits++;

        toggle.StepEnter();

        Assert.True(a.activeSelf && b.activeSelf);
        Assert.Equal(["B", "A"], order);
        Assert.Equal(1, exits);
    }

    [Fact]
    public void A_named_call_runs_on_every_component_that_has_it_and_a_missing_one_is_logged()
    {
        using var h = new GameHarness();
        ExcuteFunctionsAction call = null!;
        Receiver first = null!, second = null!;
        h.Build(_ =>
        {
            var receiver = new GameObject("Receiver");
            first = receiver.AddComponent<Receiver>();
            second = receiver.AddComponent<Receiver>();
            call = Step<ExcuteFunctionsAction>("Call");
            call.scriptParent = receiver;
            call.functionName = nameof(Receiver.StartRecipeManager);
        });
        var exits = 0;
        call.OnStepExit += () => exits++;

        call.StepEnter();
        Assert.Equal((1, 1, 1), (first.Calls, second.Calls, exits));
        Assert.Empty(h.Errors);

        // A name no component has logs one error, yet the step still exits, so a phase would not
        // get stuck on it.
        call.functionName = "NoSuchOperation";
        call.StepEnter();
        Assert.Equal(2, exits);
        Assert.Single(h.Errors);
    }

    private sealed class EnableProbe : Behaviour
    {
        /// <summary>
        /// The default list takes any OnEnable that runs while the probe is being added, before the
        /// test assigns its shared list.
        /// </summary>
        public List<string> Seen = [];

        protected override void OnEnable() => Seen.Add(gameObject.name);
    }

    private sealed class Receiver : Behaviour
    {
        public int Calls;

        public void StartRecipeManager() => Calls++;
    }
}
