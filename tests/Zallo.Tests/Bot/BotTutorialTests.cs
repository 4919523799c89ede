/*
 * Plays one tutorial phase, built by hand on the test kitchen, with the bot as the player. The
 * fixture runs the builder, which chains popups, pause steps, an order and hand steps. The bot
 * then plays frame by frame while the test records its actions. Afterwards the recorded clicks and
 * drags are compared with the steps, and play continues to show that normal orders resume.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Core;
using Shell.UI;
using Zallo.Bot;
using Zallo.Presentation;
using Zallo.Tests.Fixtures;
using Zallo.Tests.Presentation;
using Zallo.Tests.Tutorial;
using Zallo.Tutorial;

namespace Zallo.Tests.Bot;

/// <summary>A fresh player's first session: the bot follows the cooking tutorial's popups and hand, then plays on.</summary>
public sealed class BotTutorialTests
{
    [Fact]
    public void The_cooking_tutorial_is_played_through_its_popups_and_hand_and_the_session_goes_on()
    {
        // Only the phase at index 3 is left undone, so no other tutorial can start and add actions
        // to the recorded list.
        var options = new KitchenOptions { OnlyRecipeAB = true, TutorialPhasesDone = [true, true, true, false, true, true] };
        using var k = new KitchenFixture(options, BuildCookTutorial);
        var bot = new KitchenBot(TextWriter.Null, keepPlaying: false);
        var actions = new List<BotAction>();
        bot.Acted += actions.Add;
        Assert.True(k.Tutorial!.isActive);

        Assert.True(BotRun.PlayUntil(k.H, bot, () => !k.Tutorial.isActive, 40));

        Assert.True(k.Data.TutorialPhases[(int)ETutorialPhase.CookTutorial]);
        Assert.Equal(1, k.Session.DeliverPlateNumber);
        // One click for each popup's button. The other actions are drags, and their targets must
        // follow the hand steps in order.
        Assert.Equal(2, actions.Count(a => a.IsClick));
        var handMoves = actions.Where(a => !a.IsClick).Select(a => a.Target!.Kind).ToList();
        Assert.Equal([StationKind.Board, StationKind.Board, StationKind.Cooker, StationKind.Table, StationKind.Table, StationKind.Delivery], handMoves);

        // The tutorial's own delivery counts as the first, so this needs at least two more from
        // the normal flow of orders.
        Assert.True(BotRun.PlayUntil(k.H, bot, () => k.Session.DeliverPlateNumber >= 3, 40));
        Assert.Empty(k.Errors);
    }

    /// <summary>
    /// Welcome popup, pause, the tutorial order, the hand at a board (twice), the cooker, the
    /// table (plate, then meal) and the delivery window, a closing popup, then the session goes on.
    /// </summary>
    private static void BuildCookTutorial(KitchenFixture k)
    {
        var canvas = UiRig.Canvas("TutorialCanvas");
        var (welcome, welcomeUi) = Popup(canvas, "Welcome");
        var (done, doneUi) = Popup(canvas, "WellDone");
        var hand = new GameObject("Hand").AddComponent<Animator>();
        var controller = new AnimatorController("Hand");
        // The idle state is added under the name the hand action itself uses, so the action can
        // find it in this controller.
        controller.AddState(TutorialHandAction.IdleState, new AnimationClip(TutorialHandAction.IdleState, 0f));
        controller.AddState("Point", new AnimationClip("Point", 1f, loop: true));
        hand.runtimeAnimatorController = controller;
        // The hand starts hidden, so it shows only once a step brings it up.
        hand.gameObject.SetActive(false);

        var order = TutorialBuilder.Step<NewOrderAction>("Tutorial order");
        order.recipeManager = k.Orders;
        // Asks for the same recipe the session is limited to, so the hand steps below fit the meal
        // being made.
        order.orderID = KitchenCatalogue.AbRecipeID;
        var startOrders = TutorialBuilder.Step<ExcuteFunctionsAction>("Start orders");
        startOrders.scriptParent = k.Session.gameObject;
        // The step finds the method by its name on the session's object, and nameof keeps that
        // string right through a rename.
        startOrders.functionName = nameof(Zallo.Session.LevelManager.StartRecipeManager);
        Step HandAt(string kind)
        {
            // The hand steps share one animator and differ only in the station kind they wait for.
            var step = TutorialBuilder.Step<TutorialHandAction>("Hand at " + kind);
            (step.levelManager, step.handAnimator, step.animationName, step.expectedUnit) = (k.Session, hand, "Point", kind);
            return step;
        }

        // The order of the steps matters. The game stops before the tutorial order appears and
        // goes on only after the closing popup is hidden, so the guided moves fall between the
        // two. Normal orders start last, so they cannot mix with the tutorial's own.
        k.Session.tutorialPhases.Add(TutorialBuilder.Phase(ETutorialPhase.CookTutorial,
            (welcome, true), (Hide(welcomeUi), true), (Pause(k, true), true), (order, true),
            (HandAt("PrepUnit"), true), (HandAt("PrepUnit"), true), (HandAt("CookUnit"), true),
            (HandAt("TableUnit"), true), (HandAt("TableUnit"), true), (HandAt("DeliveryUnit"), true),
            (done, true), (Hide(doneUi), true), (Pause(k, false), true), (startOrders, true)));
    }

    private static (PopupAction Step, GameObject Ui) Popup(Runtime.Core.Transform canvas, string name)
    {
        // Built inactive, so that neither popup covers the other or takes clicks before its step
        // opens it. The object is returned too, because a later step has to hide it.
        var ui = UiRig.Element(name, canvas, Vector2.Zero, new Vector2(500f, 300f));
        ui.SetActive(false);
        var button = UiRig.Image("OK", ui.transform, new Vector2(0f, -100f), new Vector2(160f, 60f));
        var step = TutorialBuilder.Step<PopupAction>(name + " popup");
        step.PopupUI = ui;
        step.popupText = UiRig.Text("Text", ui.transform);
        step.popupButton = button.gameObject.AddComponent<AnimatedButtonComponent>();
        step.enableObjects = true;
        return (step, ui);
    }

    /// <summary>
    /// Closing a popup is a step of its own, placed right after the popup's step in the phase.
    /// </summary>
    private static ToggleObjectsActive Hide(GameObject ui)
    {
        var step = TutorialBuilder.Step<ToggleObjectsActive>("Hide " + ui.name);
        step.inActiveList = [ui];
        return step;
    }

    /// <summary>
    /// One action type both stops and resumes the game. It gets the session and the order manager,
    /// so both can be halted together.
    /// </summary>
    private static ToggleGameStopAction Pause(KitchenFixture k, bool stop)
    {
        var step = TutorialBuilder.Step<ToggleGameStopAction>(stop ? "Stop" : "Go");
        (step.levelManager, step.recipeManager, step.stopGame) = (k.Session, k.Orders, stop);
        return step;
    }
}
