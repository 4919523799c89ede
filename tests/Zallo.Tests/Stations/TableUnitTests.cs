/*
 * Covers the serving table, which takes a plate first and then one cooked meal onto that plate.
 * The table is Free without a plate and Done with one, whether or not the plate carries a meal.
 * Dragging takes the plate together with its meal, and a snap puts both back. No test needs to
 * step time, because the table's changes are checked straight after each call.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Physics;
using Shell.Services;
using Zallo.Services;
using Zallo.Stations;

namespace Zallo.Tests.Stations;

public sealed class TableUnitTests : StationTestBase
{
    private TableUnit table = null!;

    public TableUnitTests() => rig.Build(r => table = r.AddTable("Table", new Vector2(0, 0)));

    [Fact]
    public void A_clean_plate_is_set_down_and_takes_one_cooked_meal_slightly_above_its_origin()
    {
        var plate = rig.NewPlate(EPlateState.Clean);
        var meal = rig.NewCookedMeal(rig.AB);
        // Made from another recipe, and used below to show that a plate which already has a meal
        // refuses a second one.
        var second = rig.NewCookedMeal(rig.OnlyC);

        Assert.True(table.OnUnitDrop(plate));
        Assert.Equal(BaseUnitStatus.Done, table.UnitStatus);
        Assert.Same(table.unitTop, plate.transform.parent);
        Assert.Equal(Vector2.Zero, plate.transform.localPosition);

        Assert.True(table.OnUnitDrop(meal));
        Assert.Equal(EPlateState.Full, plate.plateState);
        Assert.Same(meal, plate.GetCookedMeal());
        Assert.Same(plate.transform, meal.transform.parent);
        // The meal is attached to the plate, not to the table, so the offset of 0.1 is relative to
        // the plate and travels with it.
        Assert.Equal(new Vector2(0f, 0.1f), meal.transform.localPosition);
        Assert.True(StationRig.IsPlaying(table, table.onItemDropSFX));

        Assert.False(table.OnUnitDrop(second));
        Assert.Null(second.transform.parent);
    }

    [Fact]
    public void Without_a_plate_meals_are_refused_and_dirty_plates_never_land()
    {
        Assert.False(table.OnUnitDrop(rig.NewCookedMeal(rig.AB)));
        Assert.False(table.OnUnitDrop(rig.NewPlate(EPlateState.Dirty)));
        Assert.False(table.OnUnitDrop(rig.NewSet(rig.C)));
        // None of the refused items may leave the table occupied, and with no plate there is
        // nothing to drag.
        Assert.Equal(BaseUnitStatus.Free, table.UnitStatus);
        Assert.Null(table.OnUnitDrag());
    }

    /// <summary>
    /// The meal is a proper cooked one with only its type replaced, so the refusal turns on the
    /// type. The plate must stay Clean and empty afterwards.
    /// </summary>
    [Theory]
    [InlineData(EDraggableObjectType.BurnedMeal)]
    [InlineData(EDraggableObjectType.PreppedMeal)]
    public void A_clean_plate_takes_nothing_but_a_cooked_meal(EDraggableObjectType kind)
    {
        var plate = rig.NewPlate(EPlateState.Clean);
        table.OnUnitDrop(plate);
        var meal = rig.NewCookedMeal(rig.AB);
        meal.objectType = kind;

        Assert.False(table.OnUnitDrop(meal));
        Assert.Equal(EPlateState.Clean, plate.plateState);
        Assert.Null(plate.GetCookedMeal());
    }

    [Fact]
    public void A_full_plate_taken_and_let_go_over_nothing_comes_back_with_its_meal()
    {
        var plate = rig.NewPlate(EPlateState.Clean);
        var meal = rig.NewCookedMeal(rig.AB);
        table.OnUnitDrop(plate);
        table.OnUnitDrop(meal);

        // The table hands out the same plate object, not a copy, and is free as soon as it is
        // taken.
        Assert.Same(plate, table.OnUnitDrag());
        Assert.Equal(BaseUnitStatus.Free, table.UnitStatus);
        Assert.Equal(1, VibrationsManager.Count(VibrationPulse.Selection));
        // Moved off the table so that the position check after the snap means something.
        plate.transform.position = new Vector2(5, 5);
        table.OnUnitSnap(plate);

        Assert.Equal(BaseUnitStatus.Done, table.UnitStatus);
        Assert.Equal(table.unitTop!.position, plate.transform.position);
        Assert.Same(meal, plate.GetCookedMeal());
        Assert.True(StationRig.IsPlaying(table, table.onSnapSFX));
    }

    [Fact]
    public void A_full_plate_may_be_set_down_on_a_free_table_but_takes_no_second_meal()
    {
        var plate = rig.NewPlate(EPlateState.Clean);
        table.OnUnitDrop(plate);
        table.OnUnitDrop(rig.NewCookedMeal(rig.AB));
        // Takes the full plate off again, which frees the table while the plate keeps its meal.
        table.OnUnitDrag();

        // A free table accepts a Full plate as well as a Clean one, but the meal already on it
        // still blocks the next.
        Assert.True(table.OnUnitDrop(plate));
        Assert.False(table.OnUnitDrop(rig.NewCookedMeal(rig.OnlyC)));
    }

    [Fact]
    public void A_disabled_table_loses_its_touch_shape_and_shows_its_lock()
    {
        // No frame is stepped before the checks, so disabling has to take effect within the call.
        table.DisableUnit();

        Assert.False(table.GetComponent<Collider2D>()!.enabled);
        Assert.True(table.TimerUI!.UILock!.activeSelf);
    }
}
