/*
 * Plays the kitchen by dragging items between stations in a KitchenFixture, from the ingredient
 * bins through board, cooker, table and delivery window to the sink and back to the clean rack.
 * The constructor records each station that accepts a drop and each delivery's gold and tips.
 * Tests then compare these lists with station states, plate counts and the vibration record, which
 * tells how a refused drop was answered. Time passes only when the harness steps, so the waits are
 * chosen just past each station's working time.
 */
using Runtime.Core;
using Shell.Services;
using Zallo.Services;
using Zallo.Stations;
using Zallo.Tests.Fixtures;

namespace Zallo.Tests.Session;

/// <summary>The cooking chain and its refusals, played with the mouse at the stations' screen points.</summary>
public sealed class CookingChainTests : IDisposable
{
    /// <summary>
    /// The single recipe makes the orders predictable, and PlatesFreq sets the five seconds after
    /// which a used plate shows up at the dirty rack.
    /// </summary>
    private readonly KitchenFixture k = new(new KitchenOptions { OnlyRecipeAB = true, PlatesFreq = 5f });
    private readonly List<BaseUnit> accepted = [];
    private readonly List<(int Gold, int Tips)> deliveries = [];

    public CookingChainTests()
    {
        k.Session.OnUnitDrop += accepted.Add;
        k.Session.CorrectDelivery += (gold, tips) => deliveries.Add((gold, tips));
    }

    public void Dispose() => k.Dispose();

    [Fact]
    public void A_meal_goes_from_the_bins_to_the_delivery_window_and_its_plate_comes_back_washed()
    {
        Assert.True(k.H.StepUntil(() => k.OpenOrders == 1, 3.5));

        k.Drag(k.BinA, k.Boards[0]);
        k.Drag(k.BinB, k.Boards[1]);
        // Both boards work at the same time, so one wait just over two seconds covers the two
        // ingredients.
        k.H.StepSeconds(2.05);
        // The second board's set is added to the first's. The IDs must come out as A then B, with
        // the ingredient already there in front.
        k.Drag(k.Boards[1], k.Boards[0]);
        Assert.Equal([k.Catalogue.A.ID, k.Catalogue.B.ID], IngredientIds(k.Boards[0]));

        k.Drag(k.Boards[0], k.Cookers[0]);
        Assert.Equal(BaseUnitStatus.InProgress, k.Cookers[0].UnitStatus);
        k.H.StepSeconds(4.05);
        Assert.Equal(EDraggableObjectType.CookedMeal, k.Cookers[0].MealContainer!.objectType);

        // The plate goes to the table before the meal, because the cooked meal is dropped onto a
        // plate and makes it Full.
        k.Drag(k.CleanRack, k.Tables[0]);
        k.Drag(k.Cookers[0], k.Tables[0]);
        Assert.Equal(EPlateState.Full, k.Tables[0].Plate!.plateState);

        // Read before the delivery, because serving the order takes its card away and the tip
        // depends on the time left at that moment.
        var fractionLeft = k.Hud.activeRecipeCards.Values.Single().ShownFraction;
        k.Drag(k.Tables[0], k.Delivery);
        Assert.Equal(1, k.Session.DeliverPlateNumber);
        // The gold is 15 and the tip is ten times the fraction left, cut to a whole number: a
        // fraction of 0.87 would give 8.
        Assert.Equal([(15, (int)(10f * fractionLeft))], deliveries);
        // Of the three plates two are still clean, none is on the dirty rack and the used one
        // waits in its internal queue.
        Assert.Equal((2, 0, 1), (k.CleanRack.currentPlatesNumber, k.DirtyRack.currentPlatesNumber, k.DirtyRack.internalQueueNumber));

        // At 4.9 seconds the plate must still be queued; the further 0.2 brings the total to 5.1
        // and passes the five-second mark.
        k.H.StepSeconds(4.9);
        Assert.Equal(0, k.DirtyRack.currentPlatesNumber);
        k.H.StepSeconds(0.2);
        Assert.Equal(1, k.DirtyRack.currentPlatesNumber);

        k.Drag(k.DirtyRack, k.Sink);
        k.H.StepSeconds(3.05);
        Assert.Equal(EPlateState.Clean, k.Sink.Plate!.plateState);
        k.Drag(k.Sink, k.CleanRack);

        Assert.Equal((3, 0, 0), (k.CleanRack.currentPlatesNumber, k.DirtyRack.currentPlatesNumber, k.LoosePlates));
        // Lists the accepting stations in order of the drops. The first board appears twice, for
        // the raw ingredient and for the merged set, and the table twice, for the plate and for
        // the meal.
        BaseUnit[] expected = [k.Boards[0], k.Boards[1], k.Boards[0], k.Cookers[0], k.Tables[0], k.Tables[0], k.Delivery, k.Sink, k.CleanRack];
        Assert.Equal(expected, accepted);
        Assert.Empty(k.Errors);
    }

    [Fact]
    public void A_raw_ingredient_released_over_nothing_goes_back_to_its_bin_and_is_gone()
    {
        k.DragToNowhere(k.BinA);
        // One more frame is run before checking that the ingredient is gone.
        k.H.Step();

        Assert.Equal(1, VibrationsManager.Count(VibrationPulse.Selection));
        Assert.False(k.Session.InputObject.IsAlive());
        // A container without a parent would be an ingredient left loose in the scene.
        Assert.DoesNotContain(Behaviour.FindObjectsOfType<IngredientContainer>(), i => i.transform.parent is null);
        Assert.Empty(accepted);
        Assert.False(k.Session.IsInput);
    }

    [Fact]
    public void A_dirty_plate_refused_by_the_table_and_the_trash_returns_to_its_rack()
    {
        // Puts a dirty plate on the rack directly, so no meal has to be served first.
        k.DirtyRack.currentPlatesNumber = 1;

        k.Drag(k.DirtyRack, k.Tables[0]);
        k.Drag(k.DirtyRack, k.Trash);
        k.H.Step();

        // Each of the two refusals gives one Selection pulse and brings the plate back, so the
        // second drag can start from the same rack.
        Assert.Equal(2, VibrationsManager.Count(VibrationPulse.Selection));
        Assert.Equal(1, k.DirtyRack.currentPlatesNumber);
        Assert.Equal(BaseUnitStatus.Free, k.Tables[0].UnitStatus);
        Assert.Equal(0, k.LoosePlates);
        Assert.Empty(accepted);
    }

    [Fact]
    public void A_set_that_makes_no_recipe_is_refused_by_the_cooker_and_goes_back_to_its_board()
    {
        k.Drag(k.BinA, k.Boards[0]);
        k.H.StepSeconds(2.05);
        // Clears the pulses of the preparation, so the single Failure counted below belongs to the
        // cooker's refusal.
        VibrationsManager.ClearRecord();

        k.Drag(k.Boards[0], k.Cookers[0]);

        Assert.Equal(BaseUnitStatus.Free, k.Cookers[0].UnitStatus);
        Assert.Equal([k.Catalogue.A.ID], IngredientIds(k.Boards[0]));
        Assert.Equal(1, VibrationsManager.Count(VibrationPulse.Failure));
    }

    [Fact]
    public void A_plate_whose_meal_nobody_ordered_is_refused_and_stays_on_the_table()
    {
        new ChainPlayer(k).CookMealOnPlate(k.Tables[0]);
        // The IDs are copied with ToList before the removals, because removing from a list while
        // it is being enumerated would throw. Stopping the recipe timer then keeps a new matching
        // order from arriving.
        foreach (var id in k.Orders.activeRecipesList.Select(e => e.ID).ToList()) k.Orders.RemoveRecipeByID(id);
        k.RecipesTimer.StopTimer();
        VibrationsManager.ClearRecord();

        k.Drag(k.Tables[0], k.Delivery);

        Assert.Equal(EPlateState.Full, k.Tables[0].Plate!.plateState);
        Assert.Equal(BaseUnitStatus.Done, k.Tables[0].UnitStatus);
        Assert.Equal(0, k.Session.DeliverPlateNumber);
        // This one refused delivery leads to two Failure pulses, unlike the cooker's refusal of a
        // wrong set, which gives one.
        Assert.Equal(2, VibrationsManager.Count(VibrationPulse.Failure));
    }

    [Fact]
    public void A_burnt_meal_is_refused_everywhere_but_the_trash()
    {
        new ChainPlayer(k).CookMeal(k.Cookers[0]);
        // Just over the warming time turns the cooked meal into a burnt one.
        k.H.StepSeconds(Zallo.Session.LevelManager.WARM_DURATION + 0.05);
        var meal = k.Cookers[0].MealContainer!;
        Assert.Equal(EDraggableObjectType.BurnedMeal, meal.objectType);
        // The table gets a clean plate, so its refusal below is due to the burnt meal and not to a
        // missing plate.
        k.Drag(k.CleanRack, k.Tables[0]);
        accepted.Clear();

        foreach (var refusing in new BaseUnit[] { k.Tables[0], k.Delivery, k.Boards[1], k.Cookers[1], k.Sink, k.CleanRack })
        {
            k.Drag(k.Cookers[0], refusing);
            // After each refusal the very same meal must be back on its cooker, which is also what
            // lets the loop drag it to the next station.
            Assert.Same(meal, k.Cookers[0].MealContainer);
            Assert.Equal(BaseUnitStatus.Done, k.Cookers[0].UnitStatus);
        }
        Assert.Empty(accepted);
        Assert.Equal(EPlateState.Clean, k.Tables[0].Plate!.plateState);

        k.Drag(k.Cookers[0], k.Trash);
        k.H.Step();

        Assert.Equal([k.Trash], accepted);
        Assert.False(meal.IsAlive());
        Assert.Equal(BaseUnitStatus.Free, k.Cookers[0].UnitStatus);
    }

    /// <summary>
    /// Returns the IDs in the order the ingredients lie in the set. The board must hold a meal
    /// container, or the access fails.
    /// </summary>
    private static List<int> IngredientIds(PrepUnit board) =>
        [.. board.internalMealContainer!.ingredientsList.Select(i => i.data!.ID)];
}
