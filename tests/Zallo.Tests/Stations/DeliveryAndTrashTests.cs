/*
 * Covers the two stations that make things disappear: the delivery window, which scores a plate
 * against the open orders, and the trash. Both feed the plate racks, a delivery by queuing a dirty
 * plate and the trash by counting a plate back as clean, so the constructor builds all four
 * stations in one scene. Tests that look at plate counts first call SetupPlatesRack. One frame is
 * stepped between a drop and the checks on whether an object is still alive.
 */
using System.Numerics;
using Runtime.Core;
using Shell.Services;
using Zallo.Services;
using Zallo.Stations;

namespace Zallo.Tests.Stations;

public sealed class DeliveryAndTrashTests : StationTestBase
{
    private DeliveryUnit window = null!;
    private TrashUnit trash = null!;
    private CleanPlatesUnit cleanRack = null!;
    private DirtyPlatesUnit dirtyRack = null!;

    public DeliveryAndTrashTests() => rig.Build(r =>
    {
        window = r.Add<DeliveryUnit>("Window", new Vector2(4, 0));
        trash = r.Add<TrashUnit>("Trash", new Vector2(-4, 0));
        cleanRack = r.AddRack<CleanPlatesUnit>("CleanRack", new Vector2(0, -3), EPlateState.Clean);
        dirtyRack = r.AddRack<DirtyPlatesUnit>("DirtyRack", new Vector2(2, -3), EPlateState.Dirty);
        dirtyRack.platesFreq = 5f;
    });

    /// <summary>
    /// Joins a separately built meal to the plate. The meal is made a child of the plate and also
    /// registered through AddCookedMeal, since the Full state by itself names no recipe to match
    /// with an order.
    /// </summary>
    private PlateContainer FullPlate(Zallo.Progress.RecipeData recipe)
    {
        var plate = rig.NewPlate(EPlateState.Full);
        var meal = rig.NewCookedMeal(recipe);
        meal.transform.SetParent(plate.transform, worldPositionStays: false);
        plate.AddCookedMeal(meal);
        return plate;
    }

    /// <summary>
    /// One drop has to do it all: close the order, count the delivery, queue a plate and destroy
    /// the plate with its meal and ingredients. The queue still holds 1 after a frame because the
    /// plate needs five seconds to come back.
    /// </summary>
    [Fact]
    public void A_plate_of_an_open_order_is_scored_consumed_with_its_meal_and_queued_to_come_back_dirty()
    {
        cleanRack.SetupPlatesRack(3);
        dirtyRack.SetupPlatesRack(3);
        rig.Orders.AddOrderByID(rig.AB.ID);
        var plate = FullPlate(rig.AB);
        var meal = plate.GetCookedMeal()!;

        Assert.True(window.OnUnitDrop(plate));
        rig.H.Step();

        Assert.False(plate.IsAlive());
        Assert.False(meal.IsAlive());
        Assert.All(meal.ingredientsList, i => Assert.False(i.IsAlive()));
        Assert.Equal(0, rig.Orders.GetActiveRecipesNumber());
        Assert.Equal(1, rig.Session.DeliverPlateNumber);
        Assert.Equal(1, dirtyRack.internalQueueNumber);
        Assert.Equal([VibrationPulse.Success], VibrationsManager.Pulses);
        Assert.True(StationRig.IsPlaying(window, window.onDropSFX));
    }

    /// <summary>
    /// An order for another recipe is open, so the refusal comes from the mismatch and not from an
    /// empty order list. The refused plate, the order and the delivery count have to stay as they
    /// were.
    /// </summary>
    [Fact]
    public void A_meal_nobody_ordered_is_refused_with_two_failure_pulses_and_an_empty_plate_with_one()
    {
        rig.Orders.AddOrderByID(rig.OnlyC.ID);
        var unordered = FullPlate(rig.AB);

        Assert.False(window.OnUnitDrop(unordered));
        Assert.Equal(2, VibrationsManager.Count(VibrationPulse.Failure));

        // Clears the two pulses of the first refusal, so the next check sees those of the empty
        // plate alone.
        VibrationsManager.ClearRecord();
        Assert.False(window.OnUnitDrop(rig.NewPlate(EPlateState.Clean)));
        Assert.Equal([VibrationPulse.Failure], VibrationsManager.Pulses);
        rig.H.Step();

        Assert.True(unordered.IsAlive());
        Assert.Equal(1, rig.Orders.GetActiveRecipesNumber());
        Assert.Equal(0, rig.Session.DeliverPlateNumber);
    }

    /// <summary>
    /// The meal matches the open order and is refused all the same, because it comes without a
    /// plate.
    /// </summary>
    [Fact]
    public void The_window_refuses_anything_but_a_plate_silently_and_hands_out_nothing()
    {
        rig.Orders.AddOrderByID(rig.AB.ID);

        Assert.False(window.OnUnitDrop(rig.NewCookedMeal(rig.AB)));
        Assert.Null(window.OnUnitDrag());
        Assert.Empty(VibrationsManager.Pulses);
    }

    /// <summary>
    /// Clean and full plates are accepted too, but they affect the rack and are covered by the next
    /// test. The dirty plate must survive its refusal.
    /// </summary>
    [Fact]
    public void The_trash_takes_everything_but_a_dirty_plate()
    {
        var items = new DraggableObject[]
        {
            rig.NewIngredient(rig.A), rig.NewSet(rig.A, rig.B), rig.NewCookedMeal(rig.AB), BurntMeal(),
        };
        var dirty = rig.NewPlate(EPlateState.Dirty);

        Assert.All(items, item => Assert.True(trash.OnUnitDrop(item)));
        Assert.False(trash.OnUnitDrop(dirty));
        rig.H.Step();

        Assert.All(items, item => Assert.False(item.IsAlive()));
        Assert.True(dirty.IsAlive());
        Assert.Null(trash.OnUnitDrag());
    }

    /// <summary>
    /// Taking a plate leaves 2 in the rack, and the trash has to bring the count back to 3, so
    /// throwing a plate away never costs the kitchen one.
    /// </summary>
    [Theory]
    [InlineData(EPlateState.Clean)]
    [InlineData(EPlateState.Full)]
    public void A_plate_in_the_trash_is_counted_back_into_the_clean_rack(EPlateState state)
    {
        cleanRack.SetupPlatesRack(3);
        var taken = (PlateContainer)cleanRack.OnUnitDrag()!;
        // The full case uses a newly built plate in place of the taken one, which is destroyed so
        // that it doesn't linger in the scene. The rack's count stays at 2 either way.
        var plate = state == EPlateState.Full ? FullPlate(rig.AB) : taken;
        if (plate != taken) Behaviour.Destroy(taken.gameObject);

        Assert.True(trash.OnUnitDrop(plate));
        rig.H.Step();

        Assert.Equal(3, cleanRack.currentPlatesNumber);
        Assert.False(plate.IsAlive());
    }

    /// <summary>
    /// The trash accepts the extra plate, but the rack's count stops at its size of 3.
    /// </summary>
    [Fact]
    public void A_plate_in_the_trash_while_the_clean_rack_is_full_is_not_counted()
    {
        cleanRack.SetupPlatesRack(3);

        Assert.True(trash.OnUnitDrop(rig.NewPlate(EPlateState.Clean)));
        Assert.Equal(3, cleanRack.currentPlatesNumber);
    }

    private MealContainer BurntMeal()
    {
        var meal = rig.NewCookedMeal(rig.AB);
        meal.BurnMeal();
        return meal;
    }
}
