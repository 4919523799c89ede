/*
 * Runs tutorial steps against the shared KitchenFixture, with its orders, clocks, stations and
 * drags. Some tests enter a step directly and count its OnStepExit; others put steps in a phase
 * and let the tutorial manager drive them. PauseStep and Hand build configured steps, and the
 * steps made by one Hand share a single animator object, whose active flag shows whether the hand
 * is visible. Waits are in game seconds and must outlast the station timers they cover.
 */
using Runtime.Animation;
using Runtime.Core;
using Zallo.Stations;
using Zallo.Tests.Fixtures;
using Zallo.Tutorial;

namespace Zallo.Tests.Tutorial;

/// <summary>The steps that act on a running game session, on the shared test kitchen.</summary>
public sealed class SessionStepTests
{
    [Fact]
    public void A_new_order_step_opens_an_order_of_its_recipe_with_a_card()
    {
        using var kitchen = new KitchenFixture(new KitchenOptions { WithTutorialManager = false });
        var step = new GameObject("Order step").AddComponent<NewOrderAction>();
        step.recipeManager = kitchen.Orders;
        step.orderID = KitchenCatalogue.CRecipeID;
        var exits = 0;
        step.OnStepExit += () => exits++;

        // No frame is run after this call, so the order, its card and the exit must all be there
        // when StepEnter returns.
        step.StepEnter();

        Assert.Equal(1, exits);
        Assert.True(kitchen.Orders.CheckRecipeID(KitchenCatalogue.CRecipeID));
        Assert.Single(kitchen.Hud.activeRecipeCards);
    }

    [Fact]
    public void A_phase_of_the_four_instant_kinds_runs_through_within_the_call_that_starts_it()
    {
        using var kitchen = new KitchenFixture();
        var order = new GameObject("Order").AddComponent<NewOrderAction>();
        order.recipeManager = kitchen.Orders;
        order.orderID = KitchenCatalogue.AbRecipeID;
        // The pause comes second on purpose: the two steps after it must still run, so a paused
        // session does not hold up the phase.
        var stop = PauseStep(kitchen, true);
        var banner = new GameObject("Banner");
        banner.SetActive(false);
        var show = new GameObject("Show").AddComponent<ToggleObjectsActive>();
        show.enableObjects = true;
        show.inActiveList = [banner];
        var plate = new GameObject("Plate back").AddComponent<ExcuteFunctionsAction>();
        plate.scriptParent = kitchen.Session.gameObject;
        // The method is found by its name at run time, so renaming it breaks this step without a
        // compile error.
        plate.functionName = "AddPlateToRack";
        kitchen.Drag(kitchen.CleanRack, kitchen.Tables[0]);
        // Read after the drag, so the one extra plate expected below can only come from the plate
        // step.
        var platesBefore = kitchen.CleanRack.currentPlatesNumber;
        // Phases registered by the fixture are dropped first, because the manager starts the first
        // phase with a matching identifier.
        kitchen.Tutorial!.RemovePhases();
        kitchen.Tutorial.AddPhases([TutorialBuilder.Phase(ETutorialPhase.CleanTutorial, (order, true), (stop, true), (show, true), (plate, true))]);
        var reports = 0;
        kitchen.Tutorial.OnPhaseComplete += _ => reports++;

        kitchen.Tutorial.StartPhase(ETutorialPhase.CleanTutorial);

        Assert.Equal(1, reports);
        Assert.False(kitchen.Tutorial.isActive);
        Assert.True(kitchen.Orders.CheckRecipeID(KitchenCatalogue.AbRecipeID));
        Assert.True(kitchen.Session.IsGamePaused);
        Assert.True(banner.activeSelf);
        Assert.Equal(platesBefore + 1, kitchen.CleanRack.currentPlatesNumber);
    }

    [Fact]
    public void A_stop_step_freezes_the_session_and_order_clocks_and_a_go_step_resumes_them_where_they_stood()
    {
        using var kitchen = new KitchenFixture(new KitchenOptions { WithTutorialManager = false });
        kitchen.Orders.AddOrderByID(KitchenCatalogue.AbRecipeID);
        var order = kitchen.Orders.activeRecipesList[0].recipe.recipeTimer!;
        kitchen.H.StepSeconds(1);
        var stop = PauseStep(kitchen, true);
        var go = PauseStep(kitchen, false);

        stop.StepEnter();
        // Both clocks are read after the stop, and three seconds later they must be exactly equal,
        // not just close.
        var level = kitchen.LevelTimer.currentDuration;
        var left = order.currentDuration;
        kitchen.H.StepSeconds(3);
        Assert.Equal(level, kitchen.LevelTimer.currentDuration);
        Assert.Equal(left, order.currentDuration);
        Assert.True(kitchen.Session.IsGamePaused);

        go.StepEnter();
        kitchen.H.StepSeconds(1);
        // The clocks count down, so the earlier reading minus the current one is the time that
        // ran. One second after the resume it must be about 1; a clock that caught up on the three
        // paused seconds would give about 4.
        Assert.InRange(level - kitchen.LevelTimer.currentDuration, 0.95f, 1.05f);
        Assert.InRange(left - order.currentDuration, 0.95f, 1.05f);
        Assert.False(kitchen.Session.IsGamePaused);
    }

    [Fact]
    public void The_cooking_tutorial_runs_through_the_real_drag_protocol_and_is_saved_when_done()
    {
        Hand hand = null!;
        TutorialHandAction prepA = null!, prepB = null!, cook = null!;
        // Only the entry at index 3 is left open. The flags are indexed by the numeric value of
        // ETutorialPhase, as the check near the end shows, so reordering that enum would change
        // which phase is pending.
        var options = new KitchenOptions { TutorialPhasesDone = [true, true, true, false, true, true] };
        // The phase is added in the set-up callback because the tutorial is already active when
        // the constructor returns.
        using var kitchen = new KitchenFixture(options, k =>
        {
            hand = new Hand();
            var order = new GameObject("Tutorial order").AddComponent<NewOrderAction>();
            order.recipeManager = k.Orders;
            order.orderID = KitchenCatalogue.AbRecipeID;
            // Two steps wait for the same kind of station, one for each ingredient of the recipe.
            prepA = hand.Step(k, "PrepUnit");
            prepB = hand.Step(k, "PrepUnit");
            cook = hand.Step(k, "CookUnit");
            var flow = new GameObject("Start orders").AddComponent<ExcuteFunctionsAction>();
            flow.scriptParent = k.Session.gameObject;
            // This last step starts the normal order flow, which is why RecipesTimer still reads 0
            // during the cooking step and is enabled only once the phase is done.
            flow.functionName = "StartRecipeManager";
            var phase = TutorialBuilder.Phase(ETutorialPhase.CookTutorial, (order, true), (prepA, true), (prepB, true), (cook, true), (flow, true));
            k.Session.tutorialPhases.Add(phase);
        });
        var board = kitchen.Boards[0];
        var cooker = kitchen.Cookers[0];

        Assert.True(kitchen.Tutorial!.isActive);
        Assert.True(kitchen.Orders.CheckRecipeID(KitchenCatalogue.AbRecipeID));
        Assert.True(hand.Shown);
        Assert.Equal("Point", hand.Animator.GetCurrentStateName());

        // The drop hides the hand at once and makes the board the step's ActiveUnit, but the step
        // ends only when the board's timer has run. The wait of 2.1 seconds covers that, after
        // which the second prep step shows the hand again.
        kitchen.Drag(kitchen.BinA, board);
        Assert.False(hand.Shown);
        Assert.Same(board, prepA.ActiveUnit);
        kitchen.H.StepSeconds(2.1);
        Assert.True(hand.Shown);

        kitchen.Drag(kitchen.BinB, board);
        kitchen.H.StepSeconds(2.1);

        // The cook step is waiting now. Throwing the food away is a drop on the wrong station, so
        // the step keeps waiting with its hand shown, and both ingredients can be prepared again
        // without going back to the prep steps.
        kitchen.Drag(board, kitchen.Trash);
        Assert.True(hand.Shown);
        Assert.True(kitchen.Tutorial.isActive);
        kitchen.Drag(kitchen.BinA, board);
        kitchen.H.StepSeconds(2.1);
        kitchen.Drag(kitchen.BinB, board);
        kitchen.H.StepSeconds(2.1);
        kitchen.Drag(board, cooker);
        Assert.False(hand.Shown);
        Assert.False(cooker.isBurModeOn);
        Assert.Equal(0f, kitchen.RecipesTimer.currentDuration);

        // When cooking ends, the cook step exits, the instant flow step runs, and the phase
        // completes and is saved, all inside this wait.
        kitchen.H.StepSeconds(LevelManagerCookingSeconds + 0.1);
        Assert.False(kitchen.Tutorial.isActive);
        Assert.True(kitchen.Data.TutorialPhases[(int)ETutorialPhase.CookTutorial]);
        Assert.True(kitchen.RecipesTimer.enableTimer);

        // The meal is left on the cooker for twelve more seconds and must still count as cooked.
        kitchen.H.StepSeconds(12);
        Assert.Equal(EDraggableObjectType.CookedMeal, cooker.MealContainer!.objectType);
        Assert.Empty(kitchen.Errors);
    }

    [Fact]
    public void A_drop_on_an_expected_station_without_a_timer_ends_the_step_at_once_and_later_drops_are_not_heard()
    {
        using var kitchen = new KitchenFixture();
        var hand = new Hand();
        var step = hand.Step(kitchen, "TableUnit");
        var exits = 0;
        step.OnStepExit += () => exits++;
        step.StepEnter();

        // A board is not the expected TableUnit, so this drop neither ends the step nor hides the
        // hand.
        kitchen.Drag(kitchen.BinA, kitchen.Boards[0]);
        Assert.Equal(0, exits);
        Assert.True(hand.Shown);

        kitchen.Drag(kitchen.CleanRack, kitchen.Tables[0]);
        Assert.Equal(1, exits);
        Assert.False(hand.Shown);
        Assert.Null(step.ActiveUnit);

        // Moving the plate on frees the first table, so the next drag is again a drop on an
        // expected station. The count staying at 1 shows that the finished step no longer listens.
        kitchen.Drag(kitchen.Tables[0], kitchen.Tables[1]);
        kitchen.Drag(kitchen.CleanRack, kitchen.Tables[0]);
        Assert.Equal(1, exits);
    }

    /// <summary>
    /// Must not be shorter than the cooker's cooking time, or the checks after the wait would find
    /// the phase still active.
    /// </summary>
    private const float LevelManagerCookingSeconds = 4f;

    /// <summary>
    /// The step gets both managers because stopping has to freeze the level clock and the order
    /// clocks together.
    /// </summary>
    private static ToggleGameStopAction PauseStep(KitchenFixture kitchen, bool stop)
    {
        var step = new GameObject(stop ? "Stop" : "Go").AddComponent<ToggleGameStopAction>();
        step.levelManager = kitchen.Session;
        step.recipeManager = kitchen.Orders;
        step.stopGame = stop;
        return step;
    }

    /// <summary>The tutorial's pointing hand, shared by its hand steps.</summary>
    private sealed class Hand
    {
        public readonly Animator Animator;

        public Hand()
        {
            var hand = new GameObject("Hand");
            Animator = hand.AddComponent<Animator>();
            var controller = new AnimatorController("Hand");
            controller.AddState("Idle", new AnimationClip("Idle", 0f));
            controller.AddState("Point", new AnimationClip("Point", 1f, loop: true));
            Animator.runtimeAnimatorController = controller;
            // Starts hidden, so the first time Shown is true a step has caused it.
            hand.SetActive(false);
        }

        public bool Shown => Animator.gameObject.activeSelf;

        /// <summary>
        /// Each call makes a new step but passes the same Animator, so one step hiding the hand and
        /// the next showing it act on one object.
        /// </summary>
        public TutorialHandAction Step(KitchenFixture kitchen, string expectedUnit)
        {
            var step = new GameObject($"Hand at {expectedUnit}").AddComponent<TutorialHandAction>();
            step.levelManager = kitchen.Session;
            step.handAnimator = Animator;
            step.animationName = "Point";
            step.expectedUnit = expectedUnit;
            return step;
        }
    }
}
