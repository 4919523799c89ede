/*
 * Checks what a delivery pays, what the two boosters do to orders and clocks, and how the rewarded
 * bonus is booked. Apart from the first test, which calls LevelManager alone, each test plays
 * through a KitchenFixture with presses and drags. Payments are watched through two session
 * events: CorrectOrder carries the running total, CorrectDelivery the gold and tips shown for one
 * order. The last two tests cover where the used plate goes when the cleaning tutorial is still
 * open.
 */
using Runtime.Core;
using Runtime.Storage;
using Zallo.Progress;
using Zallo.Services;
using Zallo.Session;
using Zallo.Tests.Fixtures;

namespace Zallo.Tests.Session;

/// <summary>Delivery gold and tips, the clear-all and stop-time boosters, the rewarded bonus.</summary>
public sealed class ScoringAndBoosterTests
{
    /// <summary>
    /// Gives access to the stored values, so a test can compare them with those held in PlayerData.
    /// </summary>
    private static SaveStore Save => SaveStore.Open(PlayerData.SAVE_FILE_NAME);

    /// <summary>
    /// The rows fit tips of 10 × percent × multiplier. In the first, gold is 15 × 1.1 = 16.5 and
    /// tips are 3.7: the sum 20.2 is booked as 20, while the parts are shown as 16 and 3, which add
    /// up to only 19.
    /// </summary>
    [Theory]
    [InlineData(15f, 1.1f, 0.37f, 1f, 20, 16, 3)]
    [InlineData(20f, 1f, 0.5f, 1f, 25, 20, 5)]
    [InlineData(20f, 1f, 1f, 1.5f, 35, 20, 15)]
    [InlineData(12f, 1f, 0f, 1f, 12, 12, 0)]
    public void Gold_and_tips_are_booked_truncated_once_and_shown_truncated_each(
        float reward, float goldMultiplier, float tipsPercent, float tipsMultiplier, int booked, int shownGold, int shownTips)
    {
        var session = new LevelManager { goldMultiplier = goldMultiplier, tipsMultiplier = tipsMultiplier };
        var totals = new List<int>();
        var shown = new List<(int, int)>();
        session.CorrectOrder += totals.Add;
        session.CorrectDelivery += (gold, tips) => shown.Add((gold, tips));

        // The percentage has to be set first, because GoldCal takes only the reward and uses the
        // stored tips value.
        session.UpdateTipsPercent(tipsPercent);
        session.GoldCal(reward);

        Assert.Equal(booked, session.EarnedGold);
        Assert.Equal([booked], totals);
        Assert.Equal([(shownGold, shownTips)], shown);
    }

    [Fact]
    public void A_delivered_plate_pays_with_the_tips_of_its_order_cards_remaining_time()
    {
        // The recipe pays 15, so the multiplier gives 16.5 gold; a cap of 1 keeps the watched
        // order the only one open.
        using var k = new KitchenFixture(new KitchenOptions { GoldMultiplier = 1.1f, OrderDuration = 100f, OnlyRecipeAB = true, MaxRecipes = 1 });
        var shown = new List<(int, int)>();
        k.Session.CorrectDelivery += (gold, tips) => shown.Add((gold, tips));
        new ChainPlayer(k).CookMealOnPlate(k.Tables[0]);
        var order = k.Orders.activeRecipesList[0].recipe.recipeTimer!;
        // Waits until 37.3 of the order's 100 s are left. The drag may use a few more steps, hence
        // the range 0.365 to 0.373 below; all of it gives tips between 3.65 and 3.73, so the
        // payment stays 20.
        k.H.StepUntil(() => order.currentDuration <= 37.3f, 120);

        k.Drag(k.Tables[0], k.Delivery);

        Assert.InRange(k.Session.TipsPercent, 0.365f, 0.373f);
        Assert.Equal([(16, 3)], shown);
        Assert.Equal(20, k.Session.EarnedGold);
        Assert.Equal("20", k.Hud.playerScoreText!.text);
        Assert.Equal(("16", "3"), (k.Hud.goldTextFX!.text, k.Hud.tipsTextFX!.text));
    }

    [Fact]
    public void The_oldest_of_two_orders_of_the_same_recipe_is_served()
    {
        using var k = new KitchenFixture(new KitchenOptions { OnlyRecipeAB = true, MaxRecipes = 2 });
        new ChainPlayer(k).CookMealOnPlate(k.Tables[0]);
        // The meal was cooked for the first order, but both must be open before the drag or there
        // would be no choice to test.
        k.H.StepUntil(() => k.OpenOrders == 2, 20);
        var older = k.Orders.activeRecipesList[0].recipe;
        var newer = k.Orders.activeRecipesList[1].recipe;

        k.Drag(k.Tables[0], k.Delivery);
        // The served order is taken down by the following step, so liveness is read only after it.
        k.H.Step();

        Assert.False(older.IsAlive());
        Assert.True(newer.IsAlive());
        Assert.Same(newer, k.Orders.activeRecipesList.Single().recipe);
    }

    [Fact]
    public void The_clear_all_booster_serves_three_open_orders_each_with_its_own_tips_and_works_once()
    {
        using var k = new KitchenFixture(new KitchenOptions { OwnsClearAll = true, WithTutorialManager = false });
        var totals = new List<int>();
        var shown = new List<(int, int)>();
        k.Session.CorrectOrder += totals.Add;
        k.Session.CorrectDelivery += (gold, tips) => shown.Add((gold, tips));
        k.Orders.AddOrderByID(KitchenCatalogue.AbRecipeID);
        // Lets only the first order age; the two added afterwards are almost new when the booster
        // is pressed, so the tips differ between orders.
        k.H.StepSeconds(25);
        k.Orders.AddOrderByID(KitchenCatalogue.CRecipeID);
        k.Orders.AddOrderByID(KitchenCatalogue.AbRecipeID);
        k.H.Step();

        k.Press(k.ClearAllButton);

        Assert.Equal(3, k.Session.DeliverPlateNumber);
        Assert.Equal(0, k.OpenOrders);
        Assert.Empty(k.Hud.activeRecipeCards);
        Assert.Equal(3, totals.Count);
        Assert.Equal(3, shown.Count);
        Assert.InRange(shown[0].Item2, 4, 5); // about half of the first order's time was left
        // Orders are served in list order, which is AB, C, AB with rewards 15, 20 and 15.
        Assert.Equal([15, 20, 15], shown.Select(s => s.Item1));
        // Each event reports the total so far, so the last one must equal the session's gold.
        Assert.Equal(totals[^1], k.Session.EarnedGold);
        // The booster serves without a plate from the kitchen, so nothing comes back to be washed.
        Assert.Equal(0, k.DirtyRack.internalQueueNumber);
        Assert.False(k.ClearAllButton.Interactable);

        // A fresh order that stays open after a second press shows that the booster is spent, not
        // merely short of orders to serve.
        k.Orders.AddOrderByID(KitchenCatalogue.CRecipeID);
        k.Press(k.ClearAllButton);
        Assert.Equal(1, k.OpenOrders);
    }

    [Fact]
    public void The_stop_time_booster_freezes_the_session_for_twenty_seconds_while_the_stations_work_on()
    {
        using var k = new KitchenFixture(new KitchenOptions { OwnsStopTimer = true, OnlyRecipeAB = true });
        // At 6 s one order is open and about 2 s of the 8 s delay remain, so the freeze catches
        // all three clocks part way.
        k.H.StepSeconds(6 - k.LevelTimer.ElapsedSeconds());
        k.Press(k.StopTimeButton);
        var sessionLeft = k.LevelTimer.currentDuration;
        var delayLeft = k.RecipesTimer.currentDuration;
        var order = k.Orders.activeRecipesList[0].recipe.recipeTimer!;
        var orderLeft = order.currentDuration;

        // Done during the freeze to show that stations still accept items while IsGamePaused is
        // true.
        k.Drag(k.BinA, k.Boards[0]);
        k.H.StepSeconds(19);

        Assert.True(k.Session.IsGamePaused);
        Assert.Equal((sessionLeft, delayLeft, orderLeft), (k.LevelTimer.currentDuration, k.RecipesTimer.currentDuration, order.currentDuration));
        Assert.Single(k.Boards[0].internalMealContainer!.ingredientsList);
        Assert.Equal(1, k.OpenOrders);
        Assert.False(k.StopTimeButton.Interactable);

        // Together with the 19 s before, this passes the 20 s mark by about 0.1 s, so the clocks
        // below have moved only slightly.
        k.H.StepSeconds(1.1);
        Assert.False(k.Session.IsGamePaused);
        Assert.True(k.LevelTimer.currentDuration < sessionLeft);
        Assert.True(order.currentDuration < orderLeft);
        // A little of the delay has already run since the freeze ended, so stepping the whole
        // remainder is enough to bring the second order.
        k.H.StepSeconds(delayLeft);
        Assert.Equal(2, k.OpenOrders);
    }

    [Fact]
    public void A_pause_and_resume_during_the_freeze_ends_it_early()
    {
        using var k = new KitchenFixture(new KitchenOptions { OwnsStopTimer = true });
        k.PastCountIn();
        k.Press(k.StopTimeButton);
        var sessionLeft = k.LevelTimer.currentDuration;

        // The first toggle pauses on top of the freeze, and the second lifts both.
        k.Settings.TogglePause();
        k.Settings.TogglePause();
        k.H.StepSeconds(1);

        Assert.False(k.Session.IsGamePaused);
        // A full second has gone from the clock, so the rest of the 20 s freeze was not waited
        // out.
        Assert.Equal(sessionLeft - 1f, k.LevelTimer.currentDuration, 0.05f);
    }

    [Fact]
    public void A_freeze_that_ends_while_the_settings_pause_is_on_leaves_the_session_paused()
    {
        using var k = new KitchenFixture(new KitchenOptions { OwnsStopTimer = true });
        k.PastCountIn();
        k.Press(k.StopTimeButton);
        k.Settings.TogglePause();
        var sessionLeft = k.LevelTimer.currentDuration;

        // Outlasts the 20 s freeze, so only the settings pause can still be holding the session.
        k.H.StepSeconds(25);

        Assert.True(k.Session.IsGamePaused);
        Assert.Equal(sessionLeft, k.LevelTimer.currentDuration);
        k.Settings.TogglePause();
        k.H.StepSeconds(1);
        Assert.Equal(sessionLeft - 1f, k.LevelTimer.currentDuration, 0.05f);
    }

    [Fact]
    public void The_rewarded_bonus_adds_fifty_to_the_session_and_the_player_and_saves_each_time()
    {
        // The session lasts 1 s and nothing is delivered, so earned gold starts at 0 while the
        // player already owns 100.
        using var k = new KitchenFixture(new KitchenOptions { SessionDuration = 1f, Gold = 100 });
        k.H.StepSeconds(LevelManager.FirstOrderDelay + 1.1);
        Assert.True(k.Session.IsGameOver);

        k.Session.PlayRewardedAd();
        // Memory and save are compared after each call, so a bonus that was saved only at the end
        // would be noticed.
        Assert.Equal((50, 150, 150), (k.Session.EarnedGold, k.Data.PlayerGold, Save.Load(PlayerData.PLAYER_GOLD, 0)));
        k.Session.PlayRewardedAd();

        Assert.Equal((100, 200, 200), (k.Session.EarnedGold, k.Data.PlayerGold, Save.Load(PlayerData.PLAYER_GOLD, 0)));
        Assert.Equal("100", k.GameOver.earnedGoldText!.text);
        Assert.Equal("100", k.Hud.playerScoreText!.text);
    }

    [Fact]
    public void The_first_delivery_after_the_cooking_tutorial_starts_the_cleaning_tutorial_instead_of_returning_a_plate()
    {
        // Flags are indexed by ETutorialPhase; the false at index 4 leaves only the cleaning phase
        // open.
        var done = new[] { true, true, true, true, false, true };
        Zallo.Tests.Tutorial.ManualStep? step = null;
        // The callback sets up the scene's phases while the kitchen is being built, and keeps the
        // step so that the test can finish it by hand.
        using var k = new KitchenFixture(new KitchenOptions { TutorialPhasesDone = done, OnlyRecipeAB = true }, kitchen =>
        {
            step = Zallo.Tests.Tutorial.TutorialBuilder.Step<Zallo.Tests.Tutorial.ManualStep>("Clean");
            kitchen.Session.tutorialPhases = [Zallo.Tests.Tutorial.TutorialBuilder.Phase(Zallo.Tutorial.ETutorialPhase.CleanTutorial, (step, true))];
        });
        new ChainPlayer(k).CookMealOnPlate(k.Tables[0]);

        k.Drag(k.Tables[0], k.Delivery);

        Assert.Equal(1, k.Session.DeliverPlateNumber);
        Assert.Equal(1, step!.Entered);
        // The tutorial takes over the used plate, so the dirty rack receives none.
        Assert.Equal(0, k.DirtyRack.internalQueueNumber);
        // The phase has this one step, so finishing it completes the phase and sets its flag in
        // the player data.
        step.StepExit();
        Assert.True(k.Data.TutorialPhases[(int)Zallo.Tutorial.ETutorialPhase.CleanTutorial]);
    }

    [Fact]
    public void Without_a_cleaning_phase_in_the_scene_an_open_cleaning_tutorial_does_not_keep_the_plate()
    {
        var done = new[] { true, true, true, true, false, true };
        // The flags match the previous test, but no phase object is supplied, so the delivery
        // falls back to returning the plate.
        using var k = new KitchenFixture(new KitchenOptions { TutorialPhasesDone = done, OnlyRecipeAB = true });
        new ChainPlayer(k).CookMealOnPlate(k.Tables[0]);

        k.Drag(k.Tables[0], k.Delivery);

        Assert.Equal(1, k.Session.DeliverPlateNumber);
        Assert.Equal(1, k.DirtyRack.internalQueueNumber);
        Assert.False(k.Tutorial!.isActive);
    }
}
