/*
 * Covers how TutorialManager and TutorialPhase run steps: starting, advancing, restarting,
 * completing and reporting. Most tests build a manager with one phase of ManualStep objects
 * through ManualPhase, then call StepExit or TutorialNextStep by hand and read internalStepIndex
 * and the Entered counts. The manager finds a phase by its identifier, starts it, and raises
 * OnPhaseComplete when the phase ends. Steps raise their exits synchronously, so these checks need
 * no frames in between; only the test of the second manager runs one.
 */
using Runtime.Core;
using Runtime.Headless;
using Zallo.Tutorial;
using static Zallo.Tests.Tutorial.TutorialBuilder;

namespace Zallo.Tests.Tutorial;

public sealed class TutorialPhaseTests
{
    [Fact]
    public void A_phase_of_instant_steps_runs_and_is_reported_within_StartPhase()
    {
        using var h = new GameHarness();
        TutorialManager manager = null!;
        GameObject target = null!;
        h.Build(_ =>
        {
            manager = Manager();
            target = new GameObject("Target");
            var hide = Step<ToggleObjectsActive>("Hide");
            hide.inActiveList.Add(target);
            var show = Step<ToggleObjectsActive>("Show");
            show.enableObjects = true;
            show.inActiveList.Add(target);
            // Hide runs before show, so the target ends active only if both ran in order. The step
            // with an empty list shows that having nothing to switch still counts as finished.
            manager.AddPhases([Phase(ETutorialPhase.CookTutorial, (hide, true), (show, true), (Step<ToggleObjectsActive>("Empty"), true))]);
        });
        var reports = new List<ETutorialPhase>();
        manager.OnPhaseComplete += reports.Add;
        var activeDuringRun = false;
        // The manager is inactive again by the time StartPhase returns, so isActive has to be
        // sampled from inside the run. The probe does this whenever the target is switched, and |=
        // keeps a true once it is seen.
        target.AddComponent<ActivationProbe>().Changed = () => activeDuringRun |= manager.isActive;

        manager.StartPhase(ETutorialPhase.CookTutorial);

        Assert.Equal([ETutorialPhase.CookTutorial], reports);
        Assert.False(manager.isActive);
        Assert.True(activeDuringRun);
        Assert.True(target.activeSelf);
        var phase = manager.GetPhase(ETutorialPhase.CookTutorial)!;
        Assert.True(phase.isPhaseComplete);
        // The index stays on the last step, 2 of 0 to 2, and does not run past the end on
        // completion.
        Assert.Equal(2, phase.internalStepIndex);
    }

    [Fact]
    public void A_step_without_moveNext_holds_the_phase_until_it_is_advanced_from_outside()
    {
        using var h = new GameHarness();
        // The flags belong to the steps in order: the first does not move the phase on, the second
        // does.
        var (manager, phase, steps) = ManualPhase(h, ETutorialPhase.CleanTutorial, false, true);
        var (first, second) = (steps[0], steps[1]);

        manager.StartPhase(ETutorialPhase.CleanTutorial);
        // The exit is raised, but with moveNext false the phase stays at index 0 and remains
        // active.
        first.StepExit();

        Assert.Equal(0, phase.internalStepIndex);
        Assert.Equal(0, second.Entered);
        Assert.True(manager.isActive);

        // Advancing from outside does what the exit left undone: index 0 becomes 1 and the second
        // step is entered.
        phase.TutorialNextStep();
        Assert.Equal(1, phase.internalStepIndex);
        Assert.Equal(1, second.Entered);

        second.StepExit();
        Assert.True(phase.isPhaseComplete);
        Assert.False(manager.isActive);
    }

    [Fact]
    public void The_exit_of_a_step_that_is_no_longer_current_does_not_move_the_phase()
    {
        using var h = new GameHarness();
        var (manager, phase, steps) = ManualPhase(h, ETutorialPhase.CookTutorial, true, true, true);
        var (first, third) = (steps[0], steps[2]);
        manager.StartPhase(ETutorialPhase.CookTutorial);
        first.StepExit();

        // The phase is at index 1 by now. If this repeated exit were still heard, the index would
        // become 2 and the third step would be entered while the second is still waiting.
        first.StepExit();

        Assert.Equal(1, phase.internalStepIndex);
        Assert.Equal(0, third.Entered);
    }

    [Fact]
    public void A_step_left_waiting_by_an_outside_advance_no_longer_moves_the_phase()
    {
        using var h = new GameHarness();
        var (manager, phase, steps) = ManualPhase(h, ETutorialPhase.CookTutorial, true, true, true);
        var (first, second, third) = (steps[0], steps[1], steps[2]);
        manager.StartPhase(ETutorialPhase.CookTutorial);

        // Moves on while the first step is still waiting, so the exit on the next line comes from
        // a step the phase has already left.
        phase.TutorialNextStep();
        first.StepExit();

        Assert.Equal(1, phase.internalStepIndex);
        Assert.Equal(0, third.Entered);
        // The current step must still be heard after the stale exit was ignored, taking the index
        // from 1 to 2.
        second.StepExit();
        Assert.Equal(2, phase.internalStepIndex);
        Assert.Equal(1, third.Entered);
    }

    [Fact]
    public void A_phase_started_again_while_it_runs_hears_each_step_once_and_skips_none()
    {
        using var h = new GameHarness();
        var (manager, phase, steps) = ManualPhase(h, ETutorialPhase.BurnMealTutorial, true, true, true);
        var (first, second, third) = (steps[0], steps[1], steps[2]);

        // Again while the first step waits: its exit moves the phase one step, not two.
        manager.StartPhase(ETutorialPhase.BurnMealTutorial);
        // Starting twice must not subscribe twice. With two subscriptions a single exit would move
        // the index from 0 to 2 and skip the second step.
        manager.StartPhase(ETutorialPhase.BurnMealTutorial);
        first.StepExit();
        Assert.Equal(1, phase.internalStepIndex);
        Assert.Equal(0, third.Entered);

        // Again while a later step waits: that step's exit is no longer heard.
        manager.StartPhase(ETutorialPhase.BurnMealTutorial);
        // The restart put the index back to 0, so the second step, which was waiting before, is no
        // longer current and its exit changes nothing.
        second.StepExit();
        Assert.Equal(0, phase.internalStepIndex);
        first.StepExit();
        second.StepExit();
        Assert.Equal(2, phase.internalStepIndex);
        // The third step is entered once over all three starts, since only the last run got that
        // far.
        Assert.Equal(1, third.Entered);
    }

    [Fact]
    public void The_first_of_two_phases_with_the_same_identifier_is_the_one_found_and_started()
    {
        using var h = new GameHarness();
        TutorialManager manager = null!;
        ManualStep inFirst = null!, inSecond = null!;
        TutorialPhase firstPhase = null!;
        h.Build(_ =>
        {
            manager = Manager();
            inFirst = Step<ManualStep>("A");
            inSecond = Step<ManualStep>("B");
            firstPhase = Phase(ETutorialPhase.BurnMealTutorial, (inFirst, true));
            // Both phases carry the same identifier, so the order of this list decides which one
            // the manager finds.
            manager.AddPhases([firstPhase, Phase(ETutorialPhase.BurnMealTutorial, (inSecond, true))]);
        });

        manager.StartPhase(ETutorialPhase.BurnMealTutorial);

        Assert.Same(firstPhase, manager.GetPhase(ETutorialPhase.BurnMealTutorial));
        Assert.Equal(1, inFirst.Entered);
        Assert.Equal(0, inSecond.Entered);
    }

    [Fact]
    public void A_completed_phase_started_again_reruns_every_step_and_is_reported_again()
    {
        using var h = new GameHarness();
        var (manager, _, steps) = ManualPhase(h, ETutorialPhase.CookTutorial, true, true);
        var (first, second) = (steps[0], steps[1]);
        var reports = 0;
        manager.OnPhaseComplete += _ => reports++;

        // The second pass starts a phase already marked complete, with the same manager and steps.
        // Each step must be entered again and the end reported again, giving 2 for every count.
        for (var run = 0; run < 2; run++)
        {
            manager.StartPhase(ETutorialPhase.CookTutorial);
            first.StepExit();
            second.StepExit();
        }

        Assert.Equal(2, first.Entered);
        Assert.Equal(2, second.Entered);
        Assert.Equal(2, reports);
    }

    [Fact]
    public void A_phase_without_steps_completes_at_once_and_can_run_without_the_manager()
    {
        using var h = new GameHarness();
        TutorialPhase empty = null!, alone = null!;
        ManualStep step = null!;
        TutorialManager manager = null!;
        h.Build(_ =>
        {
            manager = Manager();
            empty = Phase(ETutorialPhase.ShopTutorial);
            step = Step<ManualStep>("Step");
            // This phase is never given to the manager; it is started directly and tells its end
            // only through its own OnPhaseEnd.
            alone = Phase(ETutorialPhase.FirstTime, (step, true));
            manager.AddPhases([empty]);
        });
        var reports = new List<ETutorialPhase>();
        manager.OnPhaseComplete += reports.Add;
        var ends = new List<ETutorialPhase>();
        alone.OnPhaseEnd += ends.Add;

        manager.StartPhase(ETutorialPhase.ShopTutorial);
        alone.StartTutorial();
        step.StepExit();

        // The manager reports just the phase it started, although the other one has ended too.
        Assert.Equal([ETutorialPhase.ShopTutorial], reports);
        Assert.True(empty.isPhaseComplete);
        Assert.Equal([ETutorialPhase.FirstTime], ends);
        Assert.False(manager.isActive);
    }

    [Fact]
    public void Starting_an_unregistered_phase_is_ignored()
    {
        using var h = new GameHarness();
        TutorialManager manager = null!;
        h.Build(_ => manager = Manager());
        var reports = 0;
        manager.OnPhaseComplete += _ => reports++;

        // No phase is registered at all; the call must return without a report, without an error
        // and without leaving the manager active.
        manager.StartPhase(ETutorialPhase.UpgradeCartTutorial);

        Assert.False(manager.isActive);
        Assert.Equal(0, reports);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Replacing_the_registered_phases_forgets_the_old_ones()
    {
        using var h = new GameHarness();
        TutorialManager manager = null!;
        TutorialPhase old = null!, replacement = null!;
        h.Build(_ =>
        {
            manager = Manager();
            old = Phase(ETutorialPhase.CookTutorial);
            replacement = Phase(ETutorialPhase.CleanTutorial);
            manager.AddPhases([old]);
        });

        // Removal has to come before the new phases are added, or it would drop the replacement as
        // well.
        manager.RemovePhases();
        manager.AddPhases([replacement]);

        Assert.Null(manager.GetPhase(ETutorialPhase.CookTutorial));
        Assert.Same(replacement, manager.GetPhase(ETutorialPhase.CleanTutorial));
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_stays_the_instance()
    {
        using var h = new GameHarness();
        TutorialManager first = null!;
        h.Build(_ => first = Manager("First"));

        TutorialManager second = null!;
        h.Build(_ => second = Manager("Second"), "Later");
        // The duplicate's removal is checked after a frame has passed, so it need not be gone
        // within the call that builds it.
        h.Step();

        Assert.Same(first, TutorialManager.Instance);
        // The whole object goes, not just the manager component, so anything else placed on it
        // would be lost too.
        Assert.False(second.gameObject.IsAlive());
        Assert.True(first.gameObject.IsAlive());
    }

    /// <summary>
    /// Builds a manager with one phase <paramref name="id"/> of manual steps, one per entry of
    /// <paramref name="moveNext"/> (whether that step's exit moves the phase on).
    /// </summary>
    private static (TutorialManager Manager, TutorialPhase Phase, ManualStep[] Steps) ManualPhase(GameHarness h, ETutorialPhase id, params bool[] moveNext)
    {
        TutorialManager manager = null!;
        ManualStep[] steps = [];
        h.Build(_ =>
        {
            manager = Manager();
            // Steps are made in the order of the flags and paired with them by position, so
            // (false, true) gives Step1 with false and Step2 with true. The cast is needed because
            // Phase takes tuples of the base type Step.
            steps = [.. moveNext.Select((_, i) => Step<ManualStep>($"Step{i + 1}"))];
            manager.AddPhases([Phase(id, [.. steps.Zip(moveNext, (step, next) => ((Step)step, next))])]);
        });
        // The identifier is enough to get the phase back, since this manager holds just one.
        return (manager, manager.GetPhase(id)!, steps);
    }

    /// <summary>Reports each activation change of its object.</summary>
    private sealed class ActivationProbe : Behaviour
    {
        /// <summary>
        /// Null until the test sets it; an activation change before that is dropped by the
        /// null-conditional call.
        /// </summary>
        public Action? Changed;

        protected override void OnEnable() => Changed?.Invoke();
        protected override void OnDisable() => Changed?.Invoke();
    }
}
