/*
 * Presses on the clean rack, carries the plate towards table 0 and checks which stations are lit,
 * dimmed or untouched, then lets go and checks that it all reverts. The pointer stays down through
 * the first group of checks, as the marking lasts only while the item is carried.
 */
using Runtime.Core;
using Runtime.Rendering;
using Zallo.Presentation;
using Zallo.Stations;
using Zallo.Tests.Scenes;

namespace Zallo.Tests.Presentation;

/// <summary>What the kitchen shows while the player carries an item, in a real level.</summary>
public sealed class DragFeedbackTests
{
    [Fact]
    public void A_carried_plate_lights_the_free_table_dims_the_cookers_and_casts_a_shadow_until_it_is_let_go()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        var targets = Behaviour.FindObjectOfType<DropTargets>()!;
        var shadow = Behaviour.FindObjectOfType<CarryShadow>()!;
        var cooker = run.Cooker(0);
        var cookerPicture = cooker.GetComponent<SpriteRenderer>()!;
        // Taken before the press, so the last colour check proves that the exact tint returns.
        var rest = cookerPicture.color;

        run.H.PointerDown(run.ScreenOf(run.CleanRack));
        // Stops 60 units off the table's screen point, so the table must light up as a possible
        // target before the pointer reaches that point.
        run.H.PointerMove(run.ScreenOf(run.Table(0)) + new System.Numerics.Vector2(0f, 60f), frames: 4);

        Assert.True(targets.IsLit(run.Table(0)));
        Assert.True(targets.IsLit(run.Station<TrashUnit>()));
        Assert.True(targets.IsDimmed(cooker));
        Assert.True(cookerPicture.color.r < rest.r);
        Assert.False(targets.IsLit(run.Station<DeliveryUnit>()));
        Assert.False(targets.IsDimmed(run.Table(1)), "a locked table is left alone");
        Assert.True(shadow.Showing);

        run.H.PointerMove(run.ScreenOf(run.Table(0)), frames: 2);
        run.H.PointerUp();
        run.H.Step(2);

        Assert.Equal(BaseUnitStatus.Done, run.Table(0).UnitStatus);
        Assert.False(targets.Showing);
        Assert.False(targets.IsDimmed(cooker));
        Assert.Equal(rest, cookerPicture.color);
        Assert.False(shadow.Showing);
        Assert.Empty(run.Errors);
    }
}
