/*
 * Starts a Cart1 level with the tutorials done, waits for orders to open, and compares the order
 * list with the bubbles, figures and leavers in the scene. Waiting goes through StepUntil with a
 * time limit, and its result is asserted, so a level that produces no order fails there and not at
 * a later lookup. What changes the queue is an order's clock running down, a dish being served, or
 * an order being removed by its ID.
 */
using Runtime.Core;
using Zallo.Presentation;
using Zallo.Session;
using Zallo.Tests.Scenes;

namespace Zallo.Tests.Presentation;

/// <summary>The customers' bubbles and reactions in a real level, played through the pointer.</summary>
public sealed class CustomerPatienceTests
{
    /// <summary>
    /// Looks the queue up again on each access, so it needs a running level.
    /// </summary>
    private static CustomerQueue Queue => Behaviour.FindObjectOfType<CustomerQueue>()!;

    [Fact]
    public void The_ring_follows_the_order_clock_and_changes_colour_and_face_at_the_bar_thresholds()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        Assert.True(run.H.StepUntil(() => run.Orders.GetActiveRecipesNumber() > 0, 4));
        // One more frame after the order opens lets the queue put it in a bubble before the bubble
        // is read.
        run.H.Step();
        var bubble = Queue.bubbles[0];
        var order = run.Orders.activeRecipesList[0].recipe;
        var clock = order.recipeTimer!;
        var seen = new HashSet<int>();

        while (order.IsAlive() && clock.currentDuration > 0.2f)
        {
            run.H.StepSeconds(1.0);
            // The order can run out during the second just stepped. The bubble then need not hold
            // it any more, so the loop ends before comparing.
            if (!order.IsAlive() || clock.currentDuration <= 0f) break;
            var fraction = clock.currentDuration / clock.startDuration;
            Assert.Same(order, bubble.Order);
            Assert.Equal(fraction, bubble.ShownFraction, 0.01f);
            Assert.Equal(CountdownBar.ColorIndex(fraction), bubble.ShownState);
            Assert.Equal(bubble.ringColors[bubble.ShownState], bubble.ring!.color);
            Assert.Same(bubble.moodSprites[bubble.ShownState], bubble.mood!.sprite);
            seen.Add(bubble.ShownState);
        }
        // Requires that all three colour bands were really sampled; without this, a loop that
        // ended early would pass unnoticed.
        Assert.Equal([0, 1, 2], seen.Order());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_served_customer_cheers_and_leaves_and_one_who_waited_in_vain_walks_off_frowning()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        var outcomes = Behaviour.FindObjectOfType<OrderOutcomes>()!;
        Assert.True(run.H.StepUntil(() => run.Orders.GetActiveRecipesNumber() > 0, 4));
        run.H.Step();
        var served = run.Orders.activeRecipesList[0];

        run.Cook(served.ID);
        run.Serve();

        var leaver = Behaviour.FindObjectOfType<LeavingCustomer>();
        Assert.NotNull(leaver);
        Assert.True(leaver!.cheered);
        Assert.Equal(1, outcomes.ServedCount);
        // It walks at a walking pace: still in sight a second after its cheer, gone once past the street's edge.
        var from = leaver.transform.position.X;
        run.H.StepSeconds(LeavingCustomer.ReactSeconds + 1.0);
        Assert.True(leaver.IsAlive());
        // The lower bound is 80 percent of one second's walk, which tolerates frame rounding, and
        // the upper bound keeps the figure within the street's half width.
        Assert.InRange(leaver.transform.position.X, from + 0.8f * LeavingCustomer.WalkSpeed, Zallo.Scenes.CartLayout.HalfWidth);
        // The limit is the whole time needed from the starting x, although part of it has already
        // passed, so the wait has slack.
        Assert.True(run.H.StepUntil(() => !leaver.IsAlive(), LeavingCustomer.SecondsToLeave(from, leaver.exitX, cheered: true)));

        Assert.True(run.H.StepUntil(() => outcomes.MissedCount > 0, run.Session.orderDuration + 1));
        // The served customer is gone by now, so this lookup cannot return that one by mistake.
        var walker = Behaviour.FindObjectOfType<LeavingCustomer>();
        Assert.NotNull(walker);
        Assert.False(walker!.cheered);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Customers_behind_a_freed_place_step_up_keeping_their_look()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        Assert.True(run.H.StepUntil(() => run.Orders.GetActiveRecipesNumber() >= 2, 20));
        run.H.Step();
        var queue = Queue;
        var second = queue.OrderAt(1)!;
        var secondLook = queue.places[1].transform.Find(CustomerQueue.FigureChild)!.gameObject.GetComponent<Runtime.Rendering.SpriteRenderer>()!.sprite;

        run.Orders.RemoveRecipeByID(run.Orders.activeRecipesList[0].ID);
        run.H.Step();

        Assert.Same(second, queue.OrderAt(0));
        var front = queue.places[0].transform.Find(CustomerQueue.FigureChild)!.gameObject.GetComponent<Runtime.Rendering.SpriteRenderer>()!;
        Assert.Same(secondLook, front.sprite);
        // The figure belongs to place 0 at once but is drawn away from its spot, then slides until
        // its offset is exactly zero after StepUpSeconds.
        Assert.NotEqual(System.Numerics.Vector2.Zero, front.transform.localPosition);
        run.H.StepSeconds(CustomerQueue.StepUpSeconds + 0.1);
        Assert.Equal(System.Numerics.Vector2.Zero, front.transform.localPosition);
    }
}
