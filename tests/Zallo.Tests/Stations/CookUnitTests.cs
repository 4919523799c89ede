/*
 * Follows a CookUnit from the drop of a prepared set through cooking and warming to burning, and
 * through the refusals, the pause and the disabled state. Each test case gets a cooker built by
 * the constructor on the shared station rig, calls the drop, drag and snap methods directly and
 * steps time through rig.H. Cooking takes four seconds and burning another eight, so the tests
 * step to just before and just after those marks. Both phases show in the cooker's status and in
 * the meal's object type, which are checked together.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Physics;
using Runtime.Rendering;
using Shell.Services;
using Zallo.Services;
using Zallo.Stations;

namespace Zallo.Tests.Stations;

public sealed class CookUnitTests : StationTestBase
{
    private CookUnit cooker = null!;

    public CookUnitTests() => rig.Build(r => cooker = r.AddCooker("Cooker", new Vector2(0, 0)));

    /// <summary>
    /// Brings a meal to the start of its warm phase. The 4.05 seconds pass the four-second mark by
    /// a few frames, so about 0.05 seconds of the warm time are already used when it returns.
    /// </summary>
    private MealContainer CookAB()
    {
        var set = rig.NewSet(rig.A, rig.B);
        Assert.True(cooker.OnUnitDrop(set));
        rig.H.StepSeconds(4.05);
        Assert.Equal(EDraggableObjectType.CookedMeal, set.objectType);
        return set;
    }

    /// <summary>
    /// The set is built as B, A and still matches recipe AB, so the order of the ingredients
    /// doesn't matter. The checks at 3.9 and 4.05 seconds bracket the end of cooking, when the
    /// recipe's picture replaces those of the single ingredients.
    /// </summary>
    [Fact]
    public void A_set_that_makes_a_recipe_cooks_in_four_seconds_into_the_recipe_s_picture()
    {
        var set = rig.NewSet(rig.B, rig.A);

        Assert.True(cooker.OnUnitDrop(set));
        Assert.Equal(BaseUnitStatus.InProgress, cooker.UnitStatus);
        Assert.Same(rig.AB, set.MealData);
        Assert.Same(cooker.unitTop, set.transform.parent);
        Assert.True(cooker.TimerUI!.UITimerIcon!.activeSelf);
        Assert.True(StationRig.IsPlaying(cooker, cooker.onDropSFX));
        Assert.True(cooker.audioSource!.loop);

        rig.H.StepSeconds(3.9);
        Assert.Equal(BaseUnitStatus.InProgress, cooker.UnitStatus);
        Assert.False(set.spriteRenderer!.enabled);

        rig.H.StepSeconds(0.15);
        Assert.Equal(BaseUnitStatus.Done, cooker.UnitStatus);
        Assert.Equal(EDraggableObjectType.CookedMeal, set.objectType);
        Assert.True(set.spriteRenderer.enabled);
        Assert.Same(StationRig.IconSprite(rig.AB.ID), set.spriteRenderer.sprite);
        Assert.All(set.ingredientsList, i => Assert.False(i.spriteRenderer!.enabled));
        Assert.False(cooker.TimerUI.UITimerIcon.activeSelf);
        Assert.True(StationRig.IsPlaying(cooker, cooker.cookingDoneSFX));
        Assert.False(cooker.audioSource.loop);
    }

    /// <summary>
    /// Counts each change of the alert, on as well as off. About 16 changes in eight seconds mean
    /// one every half second.
    /// </summary>
    [Fact]
    public void A_cooked_meal_left_alone_burns_eight_seconds_later_with_the_alert_blinking_until_then()
    {
        var meal = CookAB();
        var alert = cooker.TimerUI!.UITimerAlert!;
        var blinks = 0;
        var last = alert.activeSelf;
        var seconds = 0.0;
        // The ten-second limit ends the loop if the meal never burns, and the range check on the
        // seconds then fails.
        while (meal.objectType == EDraggableObjectType.CookedMeal && seconds < 10)
        {
            rig.H.Step();
            seconds += 1 / 60.0;
            if (alert.activeSelf != last) blinks++;
            last = alert.activeSelf;
        }

        Assert.InRange(seconds, 7.9, 8.1);
        Assert.InRange(blinks, 15, 17);
        Assert.Equal(EDraggableObjectType.BurnedMeal, meal.objectType);
        Assert.Same(rig.AB, meal.MealData);
        Assert.Equal(new Color(0, 0, 0, 1), meal.spriteRenderer!.color);
        Assert.False(alert.activeSelf);
        Assert.Equal(BaseUnitStatus.Done, cooker.UnitStatus);
        Assert.True(StationRig.IsPlaying(cooker, cooker.cookingBurnedSFX));
        Assert.Equal(1, VibrationsManager.Count(VibrationPulse.Failure));

        // Two more seconds show that the blinking does not start again, and the burnt meal can
        // still be taken off the cooker.
        rig.H.StepSeconds(2);
        Assert.False(alert.activeSelf);
        Assert.Same(meal, cooker.OnUnitDrag());
    }

    /// <summary>
    /// The refusal must leave no trace on the set: no recipe, no new parent and a cooker that is
    /// still free.
    /// </summary>
    [Fact]
    public void A_set_that_makes_no_recipe_is_refused_with_a_failure_pulse_and_the_deny_sound()
    {
        var set = rig.NewSet(rig.A, rig.C);

        Assert.False(cooker.OnUnitDrop(set));
        Assert.Equal(BaseUnitStatus.Free, cooker.UnitStatus);
        Assert.Null(set.MealData);
        Assert.Null(set.transform.parent);
        Assert.Equal(1, VibrationsManager.Count(VibrationPulse.Failure));
        Assert.True(StationRig.IsPlaying(cooker, cooker.denySFX));
    }

    /// <summary>
    /// The first three drops meet a free cooker and fail by their kind. The set of A and B would
    /// make a recipe, so its refusal comes from the cooker being busy. A set that is still cooking
    /// can't be taken out either.
    /// </summary>
    [Fact]
    public void A_busy_cooker_and_anything_but_a_prepared_set_are_refused_silently()
    {
        Assert.False(cooker.OnUnitDrop(rig.NewIngredient(rig.C)));
        Assert.False(cooker.OnUnitDrop(rig.NewCookedMeal(rig.OnlyC)));
        Assert.False(cooker.OnUnitDrop(rig.NewPlate(EPlateState.Clean)));
        Assert.True(cooker.OnUnitDrop(rig.NewSet(rig.C)));
        Assert.False(cooker.OnUnitDrop(rig.NewSet(rig.A, rig.B)));
        Assert.Null(cooker.OnUnitDrag());

        Assert.Empty(VibrationsManager.Pulses);
    }

    /// <summary>
    /// After six seconds about two are left before burning. The meal then spends three off the
    /// cooker and stays good, so the clock does not follow it. Once back it gets the full eight
    /// seconds: good at 7.9, burnt at 8.1.
    /// </summary>
    [Fact]
    public void A_taken_meal_stops_the_clock_and_the_alert_and_comes_back_with_a_fresh_warm_time_and_no_alert()
    {
        var meal = CookAB();
        rig.H.StepSeconds(6);

        Assert.Same(meal, cooker.OnUnitDrag());
        Assert.Equal(BaseUnitStatus.Free, cooker.UnitStatus);
        Assert.False(cooker.UnitTimer!.enableTimer);
        rig.H.StepSeconds(3);
        Assert.Equal(EDraggableObjectType.CookedMeal, meal.objectType);
        Assert.False(cooker.TimerUI!.UITimerAlert!.activeSelf);

        cooker.OnUnitSnap(meal);
        Assert.Equal(BaseUnitStatus.Done, cooker.UnitStatus);
        Assert.Same(cooker.unitTop, meal.transform.parent);
        rig.H.StepSeconds(7.9);
        Assert.Equal(EDraggableObjectType.CookedMeal, meal.objectType);
        Assert.False(cooker.TimerUI.UITimerAlert.activeSelf);
        rig.H.StepSeconds(0.2);
        Assert.Equal(EDraggableObjectType.BurnedMeal, meal.objectType);
    }

    /// <summary>
    /// The mode is consulted when cooking ends, not when a meal is put back. OnUnitSnap starts the
    /// eight-second clock even with the mode off.
    /// </summary>
    [Fact]
    public void Without_burn_mode_a_meal_waits_until_it_is_taken_and_brought_back()
    {
        cooker.ToggleBurnMode(false);
        var meal = CookAB();
        rig.H.StepSeconds(20);
        Assert.Equal(EDraggableObjectType.CookedMeal, meal.objectType);
        Assert.False(cooker.TimerUI!.UITimerAlert!.activeSelf);

        cooker.OnUnitDrag();
        cooker.OnUnitSnap(meal);
        rig.H.StepSeconds(8.1);

        Assert.Equal(EDraggableObjectType.BurnedMeal, meal.objectType);
    }

    /// <summary>
    /// Putting it back makes the cooker Done again, but without a running clock, so the meal can't
    /// burn a second time.
    /// </summary>
    [Fact]
    public void A_burnt_meal_that_comes_back_gets_no_clock()
    {
        var meal = CookAB();
        rig.H.StepSeconds(8.1);
        cooker.OnUnitDrag();
        cooker.OnUnitSnap(meal);

        Assert.False(cooker.UnitTimer!.enableTimer);
        Assert.Equal(BaseUnitStatus.Done, cooker.UnitStatus);
    }

    /// <summary>
    /// The pause of ten seconds is longer than the whole cooking time. Only 1 + 2.9 seconds count
    /// afterwards, so the set is still cooking, and 0.2 more complete it.
    /// </summary>
    [Fact]
    public void A_pause_stops_the_clock_and_a_resume_goes_on_from_the_time_left()
    {
        var set = rig.NewSet(rig.C);
        cooker.OnUnitDrop(set);
        rig.H.StepSeconds(1);

        cooker.StopUnit(true);
        rig.H.StepSeconds(10);
        Assert.Equal(BaseUnitStatus.InProgress, cooker.UnitStatus);

        cooker.StopUnit(false);
        rig.H.StepSeconds(2.9);
        Assert.Equal(BaseUnitStatus.InProgress, cooker.UnitStatus);
        rig.H.StepSeconds(0.2);
        Assert.Equal(BaseUnitStatus.Done, cooker.UnitStatus);
    }

    /// <summary>
    /// The collider has to go as well as the picture, since an invisible cooker would otherwise
    /// still catch touches.
    /// </summary>
    [Fact]
    public void A_disabled_cooker_hides_its_picture_loses_its_touch_shape_and_shows_its_lock()
    {
        cooker.DisableUnit();

        Assert.False(cooker.GetComponent<SpriteRenderer>()!.enabled);
        Assert.False(cooker.GetComponent<Collider2D>()!.enabled);
        Assert.True(cooker.TimerUI!.UILock!.activeSelf);
    }

    /// <summary>
    /// The burning tests here rely on this default, as they never switch the mode on themselves.
    /// </summary>
    [Fact]
    public void The_burn_mode_is_on_when_the_scene_starts() => Assert.True(cooker.isBurModeOn);
}
