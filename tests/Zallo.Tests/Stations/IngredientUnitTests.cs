/*
 * Checks the ingredient bin, an endless source that creates a new ingredient for each drag and
 * takes nothing in by a drop. The constructor builds one bin for ingredient A, and the tests call
 * its drag, drop and snap methods directly. A copy that finds no target goes back through
 * OnUnitSnap, which destroys it.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;
using Shell.Services;
using Zallo.Services;
using Zallo.Stations;

namespace Zallo.Tests.Stations;

public sealed class IngredientUnitTests : StationTestBase
{
    private IngredientUnit bin = null!;

    public IngredientUnitTests() => rig.Build(r => bin = r.AddBin("BinA", new Vector2(-3, 0), r.A));

    /// <summary>
    /// The copy has no collider, so it can't block the point test for the station beneath it while
    /// it is dragged. Two drags must give two separate objects and two selection pulses.
    /// </summary>
    [Fact]
    public void Every_drag_hands_out_a_fresh_raw_copy_at_0_8_scale_that_no_touch_test_can_hit()
    {
        var first = (IngredientContainer)bin.OnUnitDrag()!;
        var second = (IngredientContainer)bin.OnUnitDrag()!;
        rig.H.Step();

        Assert.NotSame(first, second);
        Assert.Same(rig.A, first.data);
        Assert.Equal(EDraggableObjectType.Ingredient, first.objectType);
        Assert.Same(StationRig.RawSprite(rig.A.ID), first.spriteRenderer!.sprite);
        Assert.Equal(new Vector2(0.8f, 0.8f), first.transform.localScale);
        Assert.Null(first.transform.parent);
        Assert.False(StationRig.HasAnyCollider(first));
        Assert.True(StationRig.IsPlaying(bin, bin.onDragSFX));
        Assert.Equal(2, VibrationsManager.Count(VibrationPulse.Selection));
    }

    /// <summary>
    /// The loose ingredient is of the bin's own kind and is still refused and left alive.
    /// OnUnitSnap is the way back for a copy.
    /// </summary>
    [Fact]
    public void Nothing_can_be_put_in_a_bin_and_a_returned_copy_is_destroyed()
    {
        var copy = bin.OnUnitDrag()!;
        var loose = rig.NewIngredient(rig.A);

        Assert.False(bin.OnUnitDrop(loose));
        bin.OnUnitSnap(copy);
        rig.H.Step();

        Assert.False(copy.IsAlive());
        Assert.True(loose.IsAlive());
        Assert.True(StationRig.IsPlaying(bin, bin.onSnapSFX));
    }

    /// <summary>
    /// With no template the drag returns null and logs an error naming the station, and the ID
    /// falls back to -1 instead of failing on the missing object.
    /// </summary>
    [Fact]
    public void A_bin_without_a_template_refuses_and_says_so()
    {
        bin.ingredient = null;

        Assert.Null(bin.OnUnitDrag());
        Assert.Contains(rig.H.Errors, line => line.Contains("BinA"));
        Assert.Equal(-1, bin.IngredientID);
    }
}
