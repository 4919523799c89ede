/*
 * Covers the assist switch at three levels: set on a session in KitchenFixture, turned on in
 * mid-session with SetAssistMode, and read from the stored KitchenPreferences when a cart level
 * opens. The effects are observed in the start duration of order clocks and in the type of the
 * meal on a cooker. Cases with the switch off run through the same steps, so the difference comes
 * from the switch alone.
 */
using Runtime.Storage;
using Zallo.Presentation;
using Zallo.Session;
using Zallo.Stations;
using Zallo.Tests.Fixtures;
using Zallo.Tests.Scenes;

namespace Zallo.Tests.Session;

/// <summary>The assist mode: longer order clocks and meals that never burn; off, the session keeps its usual rules.</summary>
public sealed class AssistModeTests
{
    [Theory]
    [InlineData(false, 50f)]
    [InlineData(true, 75f)]
    public void Orders_wait_one_and_a_half_times_as_long_in_assist_mode(bool assist, float expected)
    {
        using var k = new KitchenFixture(new KitchenOptions { OrderDuration = 50f }, f => f.Session.assistMode = assist);
        Assert.True(k.H.StepUntil(() => k.OpenOrders == 1, 3.5));

        var clock = k.Orders.activeRecipesList[0].recipe.recipeTimer!;
        // With 50 seconds as the base, assist gives the clock 50 x 1.5 = 75. The session's own
        // orderDuration stays 50, so the stretch is applied to the clock and must not be written
        // back, or it would build up from order to order.
        Assert.Equal(expected, clock.startDuration);
        Assert.Equal(50f, k.Session.orderDuration);
    }

    [Theory]
    [InlineData(false, EDraggableObjectType.BurnedMeal)]
    [InlineData(true, EDraggableObjectType.CookedMeal)]
    public void A_meal_left_on_the_cooker_burns_only_without_assist(bool assist, EDraggableObjectType after)
    {
        using var k = new KitchenFixture(new KitchenOptions { OnlyRecipeAB = true }, f => f.Session.assistMode = assist);
        new ChainPlayer(k).CookMeal(k.Cookers[0]);

        // Three times the warming time is well past the point of burning, so a meal that is still
        // cooked was spared and not merely early.
        k.H.StepSeconds(LevelManager.WARM_DURATION * 3);
        Assert.Equal(after, k.Cookers[0].MealContainer!.objectType);

        // A meal taken and let go over empty space comes back: it burns later only without assist.
        k.DragToNowhere(k.Cookers[0]);
        // The wait covers one more full warming period after the meal's return, which would burn
        // it if the return started its warming again in assist mode.
        k.H.StepSeconds(LevelManager.WARM_DURATION + 0.1);
        Assert.Equal(after, k.Cookers[0].MealContainer!.objectType);
    }

    [Fact]
    public void Switched_on_during_a_session_it_saves_the_warming_meal_and_lengthens_the_next_orders()
    {
        using var k = new KitchenFixture(new KitchenOptions { OnlyRecipeAB = true, OrderDuration = 40f });
        new ChainPlayer(k).CookMeal(k.Cookers[0]);

        // The meal is already cooked and warming here, so the switch has to act on a cooker in
        // progress and not only on meals cooked later.
        k.Session.SetAssistMode(true);
        k.H.StepSeconds(LevelManager.WARM_DURATION + 0.5);

        Assert.Equal(EDraggableObjectType.CookedMeal, k.Cookers[0].MealContainer!.objectType);
        var open = k.OpenOrders;
        // Waits for an order created after the switch, since the clocks of orders already open are
        // not what is tested. The newest one is last in the list, and its clock starts at 40 x 1.5
        // = 60.
        Assert.True(k.H.StepUntil(() => k.OpenOrders > open, 20));
        Assert.Equal(60f, k.Orders.activeRecipesList[^1].recipe.recipeTimer!.startDuration);
    }

    [Fact]
    public void The_switch_lives_in_the_settings_store_and_starts_off()
    {
        using var folder = new Runtime.Headless.TempDataFolder();
        // The folder is fresh, so these reads show the values used when nothing has been stored.
        Assert.False(KitchenPreferences.AssistMode);
        Assert.False(KitchenPreferences.ColourBlindBars);

        KitchenPreferences.AssistMode = true;
        KitchenPreferences.ColourBlindBars = true;

        // Reads the store directly by key to show that the property writes through to it as the
        // integer 1.
        Assert.Equal(1, SettingsStore.GetInt(KitchenPreferences.AssistKey));
        Assert.True(KitchenPreferences.ColourBlindBars);
    }

    [Fact]
    public void A_level_opened_with_the_switch_on_plays_in_assist_mode()
    {
        // The callback prepares the stored state for the run: tutorials done, so that they do not
        // interfere, and assist on.
        using var run = new CartRun("Cart1", store =>
        {
            CartRun.TutorialsDone(store);
            KitchenPreferences.AssistMode = true;
        });
        Assert.True(run.Session.assistMode);
        Assert.True(run.H.StepUntil(() => run.Orders.GetActiveRecipesNumber() > 0, 4));
        // The expected value is built from the level's own duration and the shared stretch
        // constant, so it follows a change to either.
        Assert.Equal(run.Data.OrderDuration * LevelManager.AssistOrderStretch, run.Orders.activeRecipesList[0].recipe.recipeTimer!.startDuration);
    }
}
