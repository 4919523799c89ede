/*
 * Exercises the preparation board: dropping raw ingredients and prepared sets on it, dragging its
 * set off, letting a dragged set snap back, and disabling it. The constructor builds a scene with
 * two boards, and the tests call the drop, drag and snap operations directly instead of simulating
 * touches. Time moves only when a test steps the rig, so a timed preparation is started by a drop
 * and finished by stepping past two seconds. Prepare bundles those two steps, and BoardIds reads
 * the resulting set in order.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Physics;
using Shell.Services;
using Zallo.Progress;
using Zallo.Services;
using Zallo.Stations;

namespace Zallo.Tests.Stations;

public sealed class PrepUnitTests : StationTestBase
{
    private PrepUnit board = null!;
    private PrepUnit otherBoard = null!;

    /// <summary>
    /// The boards are created inside the build callback, so both fields are filled before a test
    /// body runs.
    /// </summary>
    public PrepUnitTests() => rig.Build(r =>
    {
        board = r.AddBoard("Board", new Vector2(0, 0));
        otherBoard = r.AddBoard("OtherBoard", new Vector2(2, 0));
    });

    /// <summary>
    /// Puts a raw ingredient through the whole preparation. The board must be free and must not
    /// already hold this ingredient, otherwise the drop is refused and the assertion fails here.
    /// The clock belongs to the whole scene, so the 2.1 seconds pass for the other board too.
    /// </summary>
    private void Prepare(PrepUnit target, IngredientData data)
    {
        Assert.True(target.OnUnitDrop(rig.NewIngredient(data)));
        rig.H.StepSeconds(2.1);
    }

    /// <summary>
    /// Returns the IDs in list order, so comparisons against it check the order of the set as well
    /// as its members.
    /// </summary>
    private static List<int> BoardIds(PrepUnit target) => StationRig.IdsOf(target.internalMealContainer!.ingredientsList);

    [Fact]
    public void A_raw_ingredient_is_prepared_in_two_seconds_and_joins_the_set()
    {
        var ingredient = rig.NewIngredient(rig.A);
        // Starts from the carried scale so that the later check for a scale of one shows that the
        // board resets it.
        ingredient.transform.localScale = new Vector2(IngredientUnit.CarriedScale, IngredientUnit.CarriedScale);
        rig.H.Step();

        Assert.True(board.OnUnitDrop(ingredient));
        Assert.Equal(BaseUnitStatus.InProgress, board.UnitStatus);
        Assert.Same(board.unitTop, ingredient.transform.parent);
        Assert.Equal(Vector2.Zero, ingredient.transform.localPosition);
        Assert.True(board.TimerUI!.UITimerIcon!.activeSelf);
        Assert.True(board.audioSource!.loop);
        Assert.True(StationRig.IsPlaying(board, board.onDropSFX));

        // After 1.9 of 2 seconds, 0.1 / 2 = 0.05 of the bar remains, which lies inside the range
        // checked below.
        rig.H.StepSeconds(1.9);
        Assert.Equal(BaseUnitStatus.InProgress, board.UnitStatus);
        Assert.InRange(board.TimerUI.UITimerBar!.fillAmount, 0.01f, 0.1f);

        // Brings the total to 2.1 seconds, just past the end of the preparation.
        rig.H.StepSeconds(0.2);
        Assert.Equal(BaseUnitStatus.Free, board.UnitStatus);
        Assert.Equal([rig.A.ID], BoardIds(board));
        // The container of the set carries the prepared type, while the ingredient inside it keeps
        // its own Ingredient type and changes only its sprite and scale.
        Assert.Equal(EDraggableObjectType.PreppedMeal, board.internalMealContainer!.objectType);
        Assert.Equal(Vector2.One, ingredient.transform.localScale);
        Assert.Same(StationRig.PreppedSprite(rig.A.ID), ingredient.spriteRenderer!.sprite);
        Assert.Equal(EDraggableObjectType.Ingredient, ingredient.objectType);
        Assert.False(board.TimerUI.UITimerIcon.activeSelf);
        Assert.False(board.audioSource.isPlaying);
        Assert.Null(board.CurrentIngredient);
    }

    [Fact]
    public void A_busy_board_refuses_everything_and_hands_out_nothing()
    {
        Prepare(board, rig.A);
        // B is left unfinished on purpose: the board now holds A and is busy at the same time.
        Assert.True(board.OnUnitDrop(rig.NewIngredient(rig.B)));

        // C is neither held nor being prepared, so this refusal comes from the busy state and not
        // from the rule against duplicates.
        Assert.False(board.OnUnitDrop(rig.NewIngredient(rig.C)));
        Assert.False(board.OnUnitDrop(rig.NewSet(rig.C)));
        // A is ready in the set, yet nothing can be dragged off while B is in progress.
        Assert.Null(board.OnUnitDrag());
        Assert.Equal([rig.A.ID], BoardIds(board));
    }

    [Fact]
    public void The_same_ingredient_is_taken_only_once()
    {
        Prepare(board, rig.A);
        // A second object made from the same data, so the refusal depends on which ingredient it
        // is and not on object identity.
        var again = rig.NewIngredient(rig.A);

        Assert.False(board.OnUnitDrop(again));
        Assert.Equal(BaseUnitStatus.Free, board.UnitStatus);
        // A refused ingredient is not attached to the board; it stays loose, as it was made.
        Assert.Null(again.transform.parent);
    }

    [Fact]
    public void A_set_without_shared_ingredients_is_merged_in_its_order()
    {
        Prepare(board, rig.C);
        var set = rig.NewSet(rig.A, rig.B);

        Assert.True(board.OnUnitDrop(set));
        // Lets a frame pass before asking whether the emptied set object is gone.
        rig.H.Step();

        // Held ingredients stay in front and the set follows in its own order: 3, then 1, 2.
        // Sorting by ID would give 1, 2, 3 and fail.
        Assert.Equal([rig.C.ID, rig.A.ID, rig.B.ID], BoardIds(board));
        Assert.All(board.internalMealContainer!.ingredientsList, i => Assert.Same(board.unitTop, i.transform.parent));
        Assert.False(set.IsAlive());
    }

    [Fact]
    public void A_set_sharing_an_ingredient_is_refused_whole_and_left_untouched()
    {
        // Only B is shared. A alone would be welcome, so the test shows that a set is not split to
        // take the part that fits.
        Prepare(board, rig.B);
        var set = rig.NewSet(rig.A, rig.B);
        rig.H.Step();

        Assert.False(board.OnUnitDrop(set));
        // A frame runs after the refusal so that a destruction or reparenting put off until then
        // would show in the checks below.
        rig.H.Step();

        Assert.True(set.IsAlive());
        Assert.Equal([rig.A.ID, rig.B.ID], StationRig.IdsOf(set.ingredientsList));
        Assert.All(set.ingredientsList, i => Assert.Same(set.transform, i.transform.parent));
        Assert.Equal([rig.B.ID], BoardIds(board));
    }

    [Fact]
    public void A_drag_hands_out_the_whole_set_gathered_on_a_copy_without_a_touch_shape()
    {
        Prepare(board, rig.A);
        Prepare(board, rig.B);

        var carried = Assert.IsType<MealContainer>(board.OnUnitDrag());
        rig.H.Step();

        // The board keeps its own container and hands out a different one, to which the
        // ingredients are moved.
        Assert.NotSame(board.internalMealContainer, carried);
        Assert.Equal(EDraggableObjectType.PreppedMeal, carried.objectType);
        Assert.Equal([rig.A.ID, rig.B.ID], StationRig.IdsOf(carried.ingredientsList));
        Assert.All(carried.ingredientsList, i =>
        {
            Assert.Same(carried.transform, i.transform.parent);
            Assert.Equal(Vector2.Zero, i.transform.localPosition);
        });
        // The board's container is emptied but survives with its prepared type, ready to gather
        // the next set.
        Assert.Empty(board.internalMealContainer!.ingredientsList);
        Assert.Equal(EDraggableObjectType.PreppedMeal, board.internalMealContainer.objectType);
        Assert.False(StationRig.HasAnyCollider(carried));
        Assert.False(board.audioSource!.loop);
        // The rig clears the pulse record when it is made, so the single pulse comes from this
        // drag and the two earlier drops add none.
        Assert.Equal(1, VibrationsManager.Count(VibrationPulse.Selection));
    }

    [Fact]
    public void A_set_released_over_its_own_board_merges_back_and_a_snapped_set_comes_home()
    {
        Prepare(board, rig.A);
        Prepare(board, rig.B);

        var carried = (MealContainer)board.OnUnitDrag()!;
        // No frame is stepped between drag and drop, so the merge has to be complete when the call
        // returns. The board was emptied by the drag, so its own ingredients do not count as
        // duplicates.
        Assert.True(board.OnUnitDrop(carried));
        Assert.Equal([rig.A.ID, rig.B.ID], BoardIds(board));

        var again = (MealContainer)board.OnUnitDrag()!;
        // A snap is the way home for a set let go over nothing. It returns the ingredients to the
        // board's anchor, and the carried copy is gone a frame later.
        board.OnUnitSnap(again);
        rig.H.Step();

        Assert.Equal([rig.A.ID, rig.B.ID], BoardIds(board));
        Assert.All(board.internalMealContainer!.ingredientsList, i => Assert.Same(board.unitTop, i.transform.parent));
        Assert.False(again.IsAlive());
        Assert.True(StationRig.IsPlaying(board, board.onSnapSFX));
        Assert.Equal(BaseUnitStatus.Free, board.UnitStatus);
    }

    [Fact]
    public void Sets_of_two_boards_merge_and_an_emptied_board_hands_out_nothing()
    {
        Prepare(board, rig.A);
        Prepare(otherBoard, rig.B);

        var carried = (MealContainer)otherBoard.OnUnitDrag()!;
        Assert.True(board.OnUnitDrop(carried));

        Assert.Equal([rig.A.ID, rig.B.ID], BoardIds(board));
        // The other board's container still has the prepared type, as checked next, so it is the
        // empty list that makes this drag return null.
        Assert.Null(otherBoard.OnUnitDrag());
        Assert.Equal(EDraggableObjectType.PreppedMeal, otherBoard.internalMealContainer!.objectType);
    }

    [Fact]
    public void A_board_whose_set_is_not_prepared_hands_out_nothing_until_it_holds_prepared_ingredients()
    {
        board.internalMealContainer!.objectType = EDraggableObjectType.Ingredient;
        Assert.Null(board.OnUnitDrag());

        // The type is not set back by hand: dropping a prepared set must be enough to make the
        // board draggable again. No time is stepped because the set needs no preparation.
        Assert.True(board.OnUnitDrop(rig.NewSet(rig.A)));
        var carried = Assert.IsType<MealContainer>(board.OnUnitDrag());

        Assert.Equal([rig.A.ID], StationRig.IdsOf(carried.ingredientsList));
    }

    /// <summary>
    /// The board is free and empty and C is not on it, so neither the busy rule nor the duplicate
    /// rule can explain a refusal. The meal is built as a prepared set and only its type is
    /// replaced, which leaves the type as the deciding factor.
    /// </summary>
    [Theory]
    [InlineData(EDraggableObjectType.CookedMeal)]
    [InlineData(EDraggableObjectType.BurnedMeal)]
    public void Meals_and_plates_are_refused(EDraggableObjectType kind)
    {
        var meal = rig.NewSet(rig.C);
        meal.objectType = kind;

        Assert.False(board.OnUnitDrop(meal));
        Assert.False(board.OnUnitDrop(rig.NewPlate(EPlateState.Clean)));
    }

    [Fact]
    public void A_disabled_board_loses_its_touch_shape_and_shows_its_lock()
    {
        board.DisableUnit();
        rig.H.Step();

        // The collider is switched off, not removed, so it can still be found on the board.
        Assert.False(board.GetComponent<Collider2D>()!.enabled);
        Assert.True(board.TimerUI!.UILock!.activeSelf);
    }
}
