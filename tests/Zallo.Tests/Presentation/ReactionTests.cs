/*
 * Covers two kinds of feedback: the shaking copy shown when a station refuses a drop, and the
 * label that counts quick deliveries. The drop tests run a whole cart level through CartRun and
 * act by pointer, so input, stations and RefusedDrop work together. The combo test needs no level:
 * it builds a ComboCounter with its label and calls its handlers directly.
 */
using Runtime.Core;
using Runtime.Headless;
using Runtime.UI;
using Zallo.Presentation;
using Zallo.Session;
using Zallo.Stations;
using Zallo.Tests.Scenes;

namespace Zallo.Tests.Presentation;

/// <summary>The small reactions of the kitchen: a refused drop and the combo label.</summary>
public sealed class ReactionTests
{
    [Fact]
    public void A_drop_refused_by_another_station_shows_a_copy_shaking_home_but_a_tap_or_a_miss_does_not()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        var refused = Behaviour.FindObjectOfType<RefusedDrop>()!;
        var plates = run.CleanRack.currentPlatesNumber;

        run.Drag(run.CleanRack, run.Cooker(0));

        Assert.Equal(plates, run.CleanRack.currentPlatesNumber);
        Assert.Equal(BaseUnitStatus.Free, run.Cooker(0).UnitStatus);
        Assert.Equal(1, refused.Showing);
        // The copy must vanish by itself once the shake and the return are over; the extra 0.2
        // seconds leaves room for whole steps.
        Assert.True(run.H.StepUntil(() => refused.Showing == 0, RefusedDrop.ShakeSeconds + RefusedDrop.ReturnSeconds + 0.2));

        // This drag ends 160 pixels from the rack, the miss of the test's name, and must show no
        // copy.
        run.H.Drag(run.ScreenOf(run.CleanRack), run.ScreenOf(run.CleanRack) + new System.Numerics.Vector2(0f, -160f), 6);
        Assert.Equal(0, refused.Showing);
        run.H.Click(run.ScreenOf(run.CleanRack));
        run.H.Step();
        Assert.Equal(0, refused.Showing);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void An_ingredient_dropped_on_a_busy_board_is_refused_with_the_shake_and_the_board_is_dimmed_while_carried()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        var refused = Behaviour.FindObjectOfType<RefusedDrop>()!;
        var targets = Behaviour.FindObjectOfType<DropTargets>()!;
        // Only bins active in this level can be dragged, and two are needed: one to occupy the
        // board and one to be refused.
        var bins = run.Session.levelIngredients.Where(b => b.gameObject.activeInHierarchy).Take(2).ToList();
        var board = run.Board(0);
        run.Drag(bins[0], board);
        Assert.Equal(BaseUnitStatus.InProgress, board.UnitStatus);

        // The drag is done in separate moves, because the dimming has to be read while the item is
        // still held.
        run.H.PointerDown(run.ScreenOf(bins[1]));
        run.H.PointerMove(run.ScreenOf(board), 4);
        Assert.True(targets.IsDimmed(board));
        run.H.PointerUp();

        Assert.Equal(1, refused.Showing);
        Assert.Equal(BaseUnitStatus.InProgress, board.UnitStatus);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Quick_deliveries_in_a_row_show_the_combo_and_a_slow_or_missed_order_ends_it()
    {
        using var h = new GameHarness();
        ComboCounter combo = null!;
        h.Build(_ =>
        {
            combo = new GameObject("Combo").AddComponent<ComboCounter>();
            combo.label = new GameObject("Label");
            combo.labelText = combo.label.AddComponent<Text>();
        });
        h.Step();
        var order = new GameObject("Order").AddComponent<RecipeComponent>();

        // The first quick delivery makes a streak of 1, which shows nothing; the second makes it 2
        // and brings up "×2".
        combo.OnServed(order, 0.9f);
        Assert.False(combo.Showing);
        combo.OnServed(order, 0.7f);
        Assert.True(combo.Showing);
        Assert.EndsWith("×2", combo.labelText!.text);
        h.StepSeconds(ComboCounter.ShowSeconds + 0.1);
        Assert.False(combo.Showing);

        // A fraction exactly equal to QuickFraction does not count as quick, so the streak falls
        // to 0.
        combo.OnServed(order, ComboCounter.QuickFraction);
        Assert.Equal(0, combo.Streak);
        combo.OnServed(order, 0.95f);
        combo.OnMissed(order);
        combo.OnServed(order, 0.95f);
        // The streak goes 1, then 0 on the miss, then 1 again; without the reset it would be 2 and
        // the label would show.
        Assert.Equal(1, combo.Streak);
        Assert.False(combo.Showing);
    }
}
