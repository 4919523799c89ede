/*
 * Tests the clean and the dirty plate rack, which share a base but fill up in different ways. The
 * constructor builds both and sets them up for three plates, so the clean one starts full and the
 * dirty one empty. Plates leave through OnUnitDrag and return through OnUnitSnap or
 * AddPlateToRack, while the dirty rack also receives them from a timed queue. The tests compare
 * the count with what the player sees, the number text and the stack picture.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;
using Shell.Services;
using Zallo.Services;
using Zallo.Stations;

namespace Zallo.Tests.Stations;

public sealed class PlateRackTests : StationTestBase
{
    private CleanPlatesUnit cleanRack = null!;
    private DirtyPlatesUnit dirtyRack = null!;

    public PlateRackTests()
    {
        rig.Build(r =>
        {
            cleanRack = r.AddRack<CleanPlatesUnit>("CleanRack", new Vector2(0, -3), EPlateState.Clean);
            dirtyRack = r.AddRack<DirtyPlatesUnit>("DirtyRack", new Vector2(2, -3), EPlateState.Dirty);
            dirtyRack.platesFreq = 5f;
        });
        cleanRack.SetupPlatesRack(3);
        dirtyRack.SetupPlatesRack(3);
    }

    /// <summary>
    /// The stack is a single picture on unitTop, shown while the rack holds at least one plate.
    /// </summary>
    private static bool StackShown(PlatesRackBase rack) => rack.unitTop!.GetComponent<SpriteRenderer>()!.enabled;

    private static string Shown(PlatesRackBase rack) => rack.platesNumberText!.text;

    [Fact]
    public void After_set_up_the_clean_rack_is_full_and_the_dirty_rack_empty()
    {
        Assert.Equal(("3", 3, 3), (Shown(cleanRack), cleanRack.currentPlatesNumber, cleanRack.rackPlatesNumber));
        Assert.Equal(("0", 0, 3), (Shown(dirtyRack), dirtyRack.currentPlatesNumber, dirtyRack.rackPlatesNumber));
        Assert.True(StackShown(cleanRack));
        Assert.False(StackShown(dirtyRack));
    }

    /// <summary>
    /// The fourth drag returns null and gives no pulse, so the count of selection pulses stays at
    /// three. Snapping a plate back destroys the object and raises the number, because the rack
    /// stores a count and not the plates.
    /// </summary>
    [Fact]
    public void Taking_every_plate_hides_the_stack_and_counting_one_back_shows_it_again()
    {
        // ToList runs the three drags here, once. Without it each later check would enumerate
        // again and drag more plates.
        var plates = Enumerable.Range(0, 3).Select(_ => (PlateContainer)cleanRack.OnUnitDrag()!).ToList();

        Assert.Null(cleanRack.OnUnitDrag());
        Assert.All(plates, p => Assert.Equal(EPlateState.Clean, p.plateState));
        Assert.All(plates, p => Assert.Null(p.transform.parent));
        Assert.All(plates, p => Assert.False(StationRig.HasAnyCollider(p)));
        Assert.Equal("0", Shown(cleanRack));
        Assert.False(StackShown(cleanRack));
        Assert.Equal(3, VibrationsManager.Count(VibrationPulse.Selection));

        cleanRack.OnUnitSnap(plates[0]);
        rig.H.Step();

        Assert.Equal("1", Shown(cleanRack));
        Assert.True(StackShown(cleanRack));
        Assert.False(plates[0].IsAlive());
        Assert.True(StationRig.IsPlaying(cleanRack, cleanRack.onSnapSFX));
    }

    /// <summary>
    /// One plate is taken first to make room, so the count is 2. An accepted plate raises it to 3
    /// and is destroyed, while a refused one leaves it at 2 and stays alive.
    /// </summary>
    [Theory]
    [InlineData(EPlateState.Clean, true)]
    [InlineData(EPlateState.Full, true)]
    [InlineData(EPlateState.Dirty, false)]
    public void The_clean_rack_takes_back_a_plate_that_is_not_dirty_while_it_has_room(EPlateState state, bool taken)
    {
        cleanRack.OnUnitDrag();
        var plate = rig.NewPlate(state);

        Assert.Equal(taken, cleanRack.OnUnitDrop(plate));
        rig.H.Step();

        Assert.Equal(taken ? 3 : 2, cleanRack.currentPlatesNumber);
        Assert.Equal(!taken, plate.IsAlive());
    }

    /// <summary>
    /// A drop reports the refusal, but AddPlateToRack has no result and simply leaves the count at
    /// 3.
    /// </summary>
    [Fact]
    public void A_full_clean_rack_refuses_a_clean_plate_and_ignores_a_counted_one()
    {
        var plate = rig.NewPlate(EPlateState.Clean);

        Assert.False(cleanRack.OnUnitDrop(plate));
        cleanRack.AddPlateToRack();

        Assert.Equal(3, cleanRack.currentPlatesNumber);
        Assert.True(plate.IsAlive());
    }

    /// <summary>
    /// The queue works off one plate at a time. The third delivery comes at 0.8 seconds, yet its
    /// plate arrives near 15 and not 5.8, because it waits for the two before it. The rack is Done
    /// while plates are queued and Free once the queue is empty.
    /// </summary>
    [Fact]
    public void Three_deliveries_within_a_second_bring_dirty_plates_back_about_five_ten_and_fifteen_seconds_later()
    {
        var arrivals = new List<double>();
        var seconds = 0.0;
        dirtyRack.StartDirtyPlates();
        rig.H.StepSeconds(0.4);
        dirtyRack.StartDirtyPlates();
        rig.H.StepSeconds(0.4);
        dirtyRack.StartDirtyPlates();
        // Time is measured from the first delivery, and the two steps of 0.4 seconds have already
        // passed.
        seconds = 0.8;
        Assert.Equal(3, dirtyRack.internalQueueNumber);
        Assert.Equal(BaseUnitStatus.Done, dirtyRack.UnitStatus);

        var count = 0;
        while (seconds < 20)
        {
            rig.H.Step();
            seconds += 1 / 60.0;
            // Frames without a new plate are skipped. Two plates arriving in the same frame would
            // give one entry, so three entries also prove three separate arrivals.
            if (dirtyRack.currentPlatesNumber == count) continue;
            count = dirtyRack.currentPlatesNumber;
            arrivals.Add(seconds);
        }

        Assert.Equal(3, arrivals.Count);
        Assert.InRange(arrivals[0], 4.95, 5.1);
        Assert.InRange(arrivals[1], 9.95, 10.15);
        Assert.InRange(arrivals[2], 14.95, 15.2);
        Assert.Equal(0, dirtyRack.internalQueueNumber);
        Assert.Equal(BaseUnitStatus.Free, dirtyRack.UnitStatus);
        Assert.Equal("3", Shown(dirtyRack));
        Assert.True(StackShown(dirtyRack));
    }

    /// <summary>
    /// AddPlateToRack fills the rack at once, without the queue. Even the rack's own plate is
    /// refused as a drop, and OnUnitSnap is what counts it back in.
    /// </summary>
    [Fact]
    public void The_dirty_rack_hands_out_dirty_plates_takes_nothing_and_counts_a_returned_one_back()
    {
        dirtyRack.AddPlateToRack();
        var plate = (PlateContainer)dirtyRack.OnUnitDrag()!;

        Assert.Equal(EPlateState.Dirty, plate.plateState);
        Assert.False(dirtyRack.OnUnitDrop(plate));
        Assert.False(dirtyRack.OnUnitDrop(rig.NewPlate(EPlateState.Clean)));
        Assert.False(StackShown(dirtyRack));

        dirtyRack.OnUnitSnap(plate);

        Assert.Equal(1, dirtyRack.currentPlatesNumber);
        Assert.True(StackShown(dirtyRack));
    }
}
