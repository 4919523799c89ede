/*
 * Follows a plate through the sink: a dirty plate is dropped, washed while time is stepped, and
 * then waits clean until it is dragged off. The status goes from Free to InProgress to Done, and
 * back to Free when the plate is taken. The tests drive these changes through the station
 * operations and stepped time.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;
using Shell.Services;
using Zallo.Services;
using Zallo.Stations;
using Zallo.Tests.Fixtures;

namespace Zallo.Tests.Stations;

public sealed class SinkUnitTests : StationTestBase
{
    private SinkUnit sink = null!;

    public SinkUnitTests() => rig.Build(r => sink = r.AddSink("Sink", new Vector2(0, 2)));

    private UITimerComponent Widget => sink.GetComponent<UITimerComponent>()!;

    /// <summary>
    /// The picture on the anchor stands for the washing, so its renderer is enabled during the wash
    /// and disabled once the plate is clean.
    /// </summary>
    private bool WashingShown => sink.unitTop!.GetComponent<SpriteRenderer>()!.enabled;

    [Fact]
    public void A_dirty_plate_is_washed_in_three_seconds_and_waits_clean_in_the_sink()
    {
        var plate = rig.NewPlate(EPlateState.Dirty);

        Assert.True(sink.OnUnitDrop(plate));
        Assert.Equal(BaseUnitStatus.InProgress, sink.UnitStatus);
        Assert.Same(sink.unitTop, plate.transform.parent);
        Assert.True(WashingShown);
        Assert.True(Widget.UITimerIcon!.activeSelf);
        Assert.True(StationRig.IsPlaying(sink, sink.onDropSFX));

        // With 2.9 of 3 seconds gone, 0.1 / 3 or about 0.033 of the bar is left.
        rig.H.StepSeconds(2.9);
        Assert.Equal(BaseUnitStatus.InProgress, sink.UnitStatus);
        Assert.Null(sink.OnUnitDrag());
        Assert.InRange(Widget.UITimerBar!.fillAmount, 0.01f, 0.1f);

        rig.H.StepSeconds(0.2);
        Assert.Equal(BaseUnitStatus.Done, sink.UnitStatus);
        // The dropped plate itself is changed, not replaced by a clean one.
        Assert.Equal(EPlateState.Clean, plate.plateState);
        Assert.Same(StationBuilder.CleanPlateSprite, plate.spriteRenderer!.sprite);
        Assert.False(WashingShown);
        Assert.False(Widget.UITimerIcon.activeSelf);
    }

    [Fact]
    public void The_sink_takes_only_a_dirty_plate_and_only_while_empty()
    {
        // The sink is still free here, so these two refusals depend on the item alone.
        Assert.False(sink.OnUnitDrop(rig.NewPlate(EPlateState.Clean)));
        Assert.False(sink.OnUnitDrop(rig.NewCookedMeal(rig.AB)));
        Assert.True(sink.OnUnitDrop(rig.NewPlate(EPlateState.Dirty)));
        Assert.False(sink.OnUnitDrop(rig.NewPlate(EPlateState.Dirty)));
        // Past three seconds the wash is over, but the clean plate still occupies the sink, so
        // another dirty one is refused in the Done state too.
        rig.H.StepSeconds(3.1);
        Assert.False(sink.OnUnitDrop(rig.NewPlate(EPlateState.Dirty)));
    }

    [Fact]
    public void A_washed_plate_taken_and_let_go_over_nothing_returns_to_the_sink_s_anchor()
    {
        var plate = rig.NewPlate(EPlateState.Dirty);
        sink.OnUnitDrop(plate);
        rig.H.StepSeconds(3.1);

        Assert.Same(plate, sink.OnUnitDrag());
        Assert.Equal(BaseUnitStatus.Free, sink.UnitStatus);
        Assert.Equal(1, VibrationsManager.Count(VibrationPulse.Selection));
        // Moves the plate away first, so that the position check below proves the snap brought it
        // back.
        plate.transform.position = new Vector2(-5, -5);
        sink.OnUnitSnap(plate);

        // The plate returns straight to Done, so a snap does not start a second wash.
        Assert.Equal(BaseUnitStatus.Done, sink.UnitStatus);
        Assert.Equal(sink.unitTop!.position, plate.transform.position);
        Assert.Equal(EPlateState.Clean, plate.plateState);
        Assert.True(StationRig.IsPlaying(sink, sink.onSnapSFX));
    }
}
