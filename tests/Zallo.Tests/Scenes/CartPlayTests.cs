/*
 * Plays whole orders through CartRun's pointer helpers, from crate to board, cooker, table and
 * hatch. The saved tutorial phases decide what a test meets: no save starts the cooking tutorial,
 * DoneExcept leaves one later phase open, and TutorialsDone gives free play. The stages depend on
 * each other, so every preparation or cooking time has to pass before the next drag.
 */
using Runtime.Storage;
using Zallo.Progress;
using Zallo.Session;
using Zallo.Stations;
using Zallo.Tutorial;

namespace Zallo.Tests.Scenes;

/// <summary>The level played as a player plays it, through the real pointer: the three tutorial phases and free play.</summary>
public sealed class CartPlayTests
{
    [Fact]
    public void A_first_time_player_is_led_through_the_first_order_to_free_play()
    {
        using var run = new CartRun("Cart1");
        var recipe = Catalogue.Shipped.Recipe(Catalogue.Shipped.Carts[0].RecipesOwned[0])!;
        // Kept to show at the end that the tutorial took no time off the session clock.
        var clock = run.Session.levelTimer!.currentDuration;

        run.DismissPopups();
        foreach (var entry in recipe.ingredientsList)
        {
            // DismissPopups stops after eight presses, so this makes sure the screen is really
            // clear before the next drag.
            Assert.False(run.PopupShown);
            run.Drag(run.Bin(entry.ingredient.ID), run.Board(0));
            run.H.StepSeconds(LevelManager.PREP_DURATION + 0.1);
            run.DismissPopups();
        }
        run.Drag(run.Board(0), run.Cooker(0));
        run.H.StepSeconds(LevelManager.COOKING_DURATION + 0.1);
        Assert.Equal(EDraggableObjectType.CookedMeal, run.Cooker(0).MealContainer!.objectType);
        run.DismissPopups();
        // The plate has to be on the table before the meal, since the drag to the hatch carries
        // the plate with the meal on it.
        run.Drag(run.CleanRack, run.Table(0));
        run.DismissPopups();
        run.Drag(run.Cooker(0), run.Table(0));
        run.Drag(run.Table(0), run.Station<DeliveryUnit>());
        Assert.True(run.PopupShown);
        run.DismissPopups();

        Assert.False(run.Tutorial.isActive);
        // The finished phase is checked in the live state and then in the save file, under the key
        // the next start would read.
        Assert.True(run.Data.TutorialPhases[(int)ETutorialPhase.CookTutorial]);
        Assert.True(SaveStore.Open(PlayerData.SAVE_FILE_NAME).Load<bool>(PlayerData.Key(PlayerData.PLAYER_Tutorial, (int)ETutorialPhase.CookTutorial)));
        Assert.True(run.Session.EarnedGold >= recipe.Reward);
        Assert.Equal(1, run.Session.DeliverPlateNumber);
        // The session clock stood still through the tutorial and runs now; the order flow has begun.
        Assert.InRange(run.Session.levelTimer.currentDuration, clock - 0.5f, clock);
        Assert.False(run.Session.IsGamePaused);
        // With the tutorial over, orders arrive by themselves and the delivered plate comes back
        // dirty after a while, so both are waited for with an upper limit.
        Assert.True(run.H.StepUntil(() => run.Orders.GetActiveRecipesNumber() > 0, 3.5));
        Assert.True(run.H.StepUntil(() => run.DirtyRack.currentPlatesNumber == 1, 7));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_first_delivery_after_the_cooking_tutorial_teaches_washing_the_plate_that_comes_back()
    {
        // With cooking saved as done the order flow starts at once, and the cleaning phase stays
        // idle until the first delivery.
        using var run = new CartRun("Cart1", store => DoneExcept(store, ETutorialPhase.CleanTutorial));
        Assert.True(run.H.StepUntil(() => run.Orders.GetActiveRecipesNumber() > 0, 4));
        var order = run.Orders.activeRecipesList[0].ID;

        run.Cook(order);
        run.Serve();
        Assert.True(run.Tutorial.isActive);
        // The plate is already back when the tutorial opens, without the wait that the return
        // takes in free play.
        Assert.Equal(1, run.DirtyRack.currentPlatesNumber);
        Assert.True(run.Session.IsGamePaused);
        run.DismissPopups();
        run.Drag(run.DirtyRack, run.Station<SinkUnit>());
        run.H.StepSeconds(LevelManager.SINK_DURATION + 0.1);
        run.DismissPopups();
        // Counted after Serve has taken a plate away and before the washed one is put back, so the
        // difference is exactly one.
        var clean = run.CleanRack.currentPlatesNumber;
        run.Drag(run.Station<SinkUnit>(), run.CleanRack);

        Assert.Equal(clean + 1, run.CleanRack.currentPlatesNumber);
        Assert.False(run.Tutorial.isActive);
        Assert.True(run.Data.TutorialPhases[(int)ETutorialPhase.CleanTutorial]);
        Assert.False(run.Session.IsGamePaused);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_burnt_meal_brings_the_burnt_meal_tutorial_and_goes_to_the_trash()
    {
        using var run = new CartRun("Cart1", store => DoneExcept(store, ETutorialPhase.BurnMealTutorial));
        Assert.True(run.H.StepUntil(() => run.Orders.GetActiveRecipesNumber() > 0, 4));

        run.Cook(run.Orders.activeRecipesList[0].ID);
        // Cook leaves the meal done on the cooker, so waiting out the warm time on top burns it.
        run.H.StepSeconds(LevelManager.WARM_DURATION + 0.1);
        Assert.Equal(EDraggableObjectType.BurnedMeal, run.Cooker(0).MealContainer!.objectType);
        Assert.True(run.Tutorial.isActive);
        run.DismissPopups();
        run.Drag(run.Cooker(0), run.Station<TrashUnit>());

        Assert.False(run.Tutorial.isActive);
        Assert.True(run.Data.TutorialPhases[(int)ETutorialPhase.BurnMealTutorial]);
        // Throwing the meal away must also free the cooker for the next set.
        Assert.Equal(BaseUnitStatus.Free, run.Cooker(0).UnitStatus);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Cart1 is played by the tests above.
    /// </summary>
    [Theory]
    [InlineData("Cart2")]
    [InlineData("Cart3")]
    public void Free_play_serves_orders_for_gold_on_every_cart(string scene)
    {
        using var run = new CartRun(scene, CartRun.TutorialsDone);
        Assert.True(run.H.StepUntil(() => run.Orders.GetActiveRecipesNumber() > 0, 4));

        // Cooks the recipe that was really ordered, since an arbitrary meal might match no open
        // order.
        run.Cook(run.Orders.activeRecipesList[0].ID);
        run.Serve();

        Assert.Equal(1, run.Session.DeliverPlateNumber);
        Assert.True(run.Session.EarnedGold > 0);
        Assert.Equal(run.Session.EarnedGold.ToString(), run.Session.UIManager!.GamePlayScreen!.playerScoreText!.text);
        Assert.Empty(run.Errors);
    }

    private static void DoneExcept(SaveStore store, ETutorialPhase open)
    {
        // The order matters: the helper marks every phase done, and the chosen one is then set
        // back to false. The other way round it would be overwritten.
        CartRun.TutorialsDone(store);
        store.Save(PlayerData.Key(PlayerData.PLAYER_Tutorial, (int)open), false);
    }
}
