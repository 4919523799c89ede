/*
 * Runs the session clock at known times and checks when new orders open. The first test calls
 * LevelManager directly, while the others step a KitchenFixture and read its order list and
 * clocks. The session and order clocks count down, so elapsed time is the start duration minus
 * what is left, which SessionClock works out. Several tests step to just before a due time and
 * then just past it, which pins the arrival to a narrow window.
 */
using System.Numerics;
using Zallo.Session;
using Zallo.Tests.Fixtures;

namespace Zallo.Tests.Session;

/// <summary>When orders arrive: the first three seconds in, then one current delay after another, never more than the cap.</summary>
public sealed class OrderFlowTests
{
    /// <summary>
    /// Seconds in one step at 60 steps per second; two of them, about 0.033 s, are the tolerance
    /// for measured gaps.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    [Theory]
    [InlineData(180f, 8f)]
    [InlineData(150f, 8f)]
    [InlineData(126f, 8f)] // ratio exactly 0.7 keeps the start delay
    [InlineData(125.9f, 6f)]
    [InlineData(100f, 6f)]
    [InlineData(63f, 6f)] // ratio exactly 0.35 takes the mean
    [InlineData(62.9f, 4f)]
    [InlineData(50f, 4f)]
    [InlineData(0f, 4f)]
    public void The_order_delay_moves_from_the_start_delay_through_the_mean_to_the_end_delay(float remaining, float delay)
    {
        // X is the end delay and Y the start delay, so the mean is (4 + 8) / 2 = 6. With 125.9 of
        // 180 s left the ratio is 0.6994, just under 0.7, and the delay falls to 6.
        var session = new LevelManager { orderFreq = new Vector2(4f, 8f) };

        // The return value is not needed, because the call also stores the chosen delay in
        // currentOrderFreq.
        session.GetRecipeTimer(remaining, 180f);

        Assert.Equal(delay, session.currentOrderFreq);
    }

    [Fact]
    public void Over_a_whole_session_each_order_waits_the_delay_in_force_when_the_order_clock_restarted()
    {
        // The high cap and the 1000 s order life keep full places and expiry out of a run of about
        // 184 s, so only the delay decides the arrivals.
        using var k = new KitchenFixture(new KitchenOptions
        {
            OrderFreq = new(4f, 8f), MaxRecipes = 1000, OrderDuration = 1000f, OnlyRecipeAB = true,
        });
        var arrivals = new List<float>();
        // Arrivals are noted as session time left, so the list runs downwards from about 180.
        k.Orders.RecipeAdded += _ => arrivals.Add(k.LevelTimer.currentDuration);

        k.H.StepSeconds(LevelManager.FirstOrderDelay + 181);

        // Keyed by the expected delay, so each band can be checked for having enough samples.
        var gapsByBand = new Dictionary<float, List<double>> { [8f] = [], [6f] = [], [4f] = [] };
        // The last arrival has no successor and so gives no gap.
        for (var i = 0; i + 1 < arrivals.Count; i++)
        {
            var ratio = arrivals[i] / 180f;
            // Within 0.001 of a threshold, which is 0.18 s of 180, rounding could put the order in
            // either band, so its gap is left out.
            if (Math.Abs(ratio - 0.7f) < 0.001f || Math.Abs(ratio - 0.35f) < 0.001f) continue;
            // The arrival that opens a gap decides its length: an order at 120 s left has ratio
            // 0.667, so the next is expected 6 s later, near 114.
            var expected = ratio < 0.35f ? 4f : ratio < 0.7f ? 6f : 8f;
            gapsByBand[expected].Add(arrivals[i] - arrivals[i + 1]);
        }
        Assert.Equal(180f, arrivals[0], 0.05f);
        foreach (var (delay, gaps) in gapsByBand)
        {
            // Assert.All passes on an empty list, so this makes sure each band was really
            // exercised.
            Assert.True(gaps.Count >= 3, $"only {gaps.Count} orders waited {delay} s");
            Assert.All(gaps, gap => Assert.Equal(delay, gap, 2 * Frame));
        }
        Assert.Empty(k.Errors);
    }

    [Fact]
    public void At_the_cap_no_order_is_added_and_a_freed_place_brings_the_next_order_one_full_delay_later()
    {
        // With a 1000 s order life, no order expires here and only the delivery can free a place.
        using var k = new KitchenFixture(new KitchenOptions { MaxRecipes = 2, OrderDuration = 1000f, OnlyRecipeAB = true });
        var chain = new ChainPlayer(k);
        chain.CookMealOnPlate(k.Tables[0]);

        // Cooking has already used session time, so the step is worked out from the clock to land
        // at 20 s.
        k.H.StepSeconds(20 - k.LevelTimer.ElapsedSeconds());
        Assert.Equal(2, k.OpenOrders);
        Assert.False(k.RecipesTimer.enableTimer);

        k.H.StepSeconds(25 - k.LevelTimer.ElapsedSeconds());
        Assert.Equal(2, k.OpenOrders);
        k.Drag(k.Tables[0], k.Delivery);
        Assert.Equal(1, k.OpenOrders);
        var freedAt = k.LevelTimer.ElapsedSeconds();

        // The wait is bracketed around 8 s: nothing at 7.9 s after the delivery, the order by 8.1
        // s.
        k.H.StepSeconds(freedAt + 7.9 - k.LevelTimer.ElapsedSeconds());
        Assert.Equal(1, k.OpenOrders);
        k.H.StepSeconds(0.2);
        Assert.Equal(2, k.OpenOrders);
        Assert.Empty(k.Errors);
    }

    [Fact]
    public void A_pause_during_a_running_delay_resumes_with_the_rest_of_that_delay()
    {
        using var k = new KitchenFixture(new KitchenOptions { OnlyRecipeAB = true });
        // The first order opens at 0 s and the second is due at 8 s, so about 2 s of the delay are
        // left here.
        k.H.StepSeconds(6 - k.LevelTimer.ElapsedSeconds());
        Assert.Equal(1, k.OpenOrders);
        var delayLeft = k.RecipesTimer.currentDuration;
        var sessionLeft = k.LevelTimer.currentDuration;
        var orderLeft = k.Orders.activeRecipesList[0].recipe.recipeTimer!.currentDuration;

        k.Settings.TogglePause();
        k.H.StepSeconds(30);

        Assert.True(k.Session.IsGamePaused);
        Assert.Equal(1, k.OpenOrders);
        // Exact equality is meant: a paused clock must not move by even one step.
        Assert.Equal(sessionLeft, k.LevelTimer.currentDuration);
        Assert.Equal(delayLeft, k.RecipesTimer.currentDuration);
        Assert.Equal(orderLeft, k.Orders.activeRecipesList[0].recipe.recipeTimer!.currentDuration);
        Assert.All(k.Cookers, cooker => Assert.False(cooker.UnitTimer!.enableTimer));

        k.Settings.TogglePause();
        // The wait resumes from the remainder; a delay restarted at its full length would fail the
        // count after the next 0.2 s.
        k.H.StepSeconds(delayLeft - 0.1);
        Assert.Equal(1, k.OpenOrders);
        k.H.StepSeconds(0.2);
        Assert.Equal(2, k.OpenOrders);
        Assert.False(k.Session.IsGamePaused);
    }

    [Fact]
    public void No_order_is_created_while_paused_even_when_the_order_clock_runs_out()
    {
        using var k = new KitchenFixture(new KitchenOptions { OnlyRecipeAB = true });
        k.Session.TogglePause(true);
        // Pausing stops the order clock, so it is switched on by hand to make it run out during
        // the pause.
        k.RecipesTimer.enableTimer = true;

        k.H.StepSeconds(5);

        Assert.Equal(0, k.OpenOrders);
        Assert.False(k.RecipesTimer.enableTimer);
    }
}

/// <summary>Session time helpers for the order-flow tests.</summary>
internal static class SessionClock
{
    /// <summary>Seconds the session clock has run since it started.</summary>
    public static double ElapsedSeconds(this TimerComponent levelTimer) => levelTimer.startDuration - levelTimer.currentDuration;
}
