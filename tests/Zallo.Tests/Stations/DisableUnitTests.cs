/*
 * Checks which stations can still be found by touch after being disabled, and how a station's
 * touch area follows its colliders. The constructor builds one station of each tested kind in the
 * rig, and StationAt looks them up by position as a touch would.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Physics;
using Zallo.Stations;

namespace Zallo.Tests.Stations;

public sealed class DisableUnitTests : StationTestBase
{
    /// <summary>
    /// Filled in build order, which matters because the touch area test takes the last entry as the
    /// trash.
    /// </summary>
    private readonly List<BaseUnit> stations = [];

    public DisableUnitTests() => rig.Build(r => stations.AddRange(
    [
        r.AddBoard("Board", new Vector2(-6, 0)),
        r.AddCooker("Cooker", new Vector2(-3, 0)),
        r.AddTable("Table", new Vector2(0, 0)),
        r.AddBin("Bin", new Vector2(3, 0), r.A),
        r.Add<TrashUnit>("Trash", new Vector2(6, 0)),
    ]));

    /// <summary>
    /// A ray with zero direction tests just the point; the mask limits it to the station layer, and
    /// a miss gives null.
    /// </summary>
    private static BaseUnit? StationAt(Vector2 point) =>
        Physics2D.Raycast(point, Vector2.Zero, 2f, LayerMask.FromLayers(StationRig.StationLayer)).collider?.GetComponent<BaseUnit>();

    [Fact]
    public void Boards_cookers_and_tables_drop_out_of_the_point_test_when_disabled_and_the_other_kinds_stay_usable()
    {
        rig.H.Step();
        // Confirms that all are found beforehand, so a later miss can only come from disabling.
        Assert.All(stations, s => Assert.Same(s, StationAt(s.transform.position)));

        foreach (var station in stations) station.DisableUnit();
        rig.H.Step();

        Assert.Equal(["Bin", "Trash"], stations.Where(s => StationAt(s.transform.position) == s).Select(s => s.name));
        Assert.All(stations.OfType<PrepUnit>(), s => Assert.True(s.TimerUI!.UILock!.activeSelf));
    }

    [Fact]
    public void The_touch_area_follows_the_stations_shapes_as_they_are_turned_off_added_and_taken_away()
    {
        rig.H.Step();
        var trash = stations[^1];
        var shape = trash.GetComponent<Collider2D>()!;
        Assert.NotNull(trash.TouchArea);

        shape.enabled = false;
        // Read without a step in between, so the area must react to the change at once.
        Assert.Null(trash.TouchArea);

        // The first shape stays off, so the area can only come from this one.
        var added = trash.gameObject.AddComponent<BoxCollider2D>();
        added.size = new Vector2(3f, 3f);
        Assert.NotNull(trash.TouchArea);

        GameObject.Destroy(added);
        // Destroy takes effect during the step, so the area is read after it.
        rig.H.Step();
        Assert.Null(trash.TouchArea);
    }
}
