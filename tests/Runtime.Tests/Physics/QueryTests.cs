/*
 * Tests point and ray queries against colliders that are masked, switched off, moved, scaled,
 * copied or stacked. Many checks query straight after a change without stepping, because a query
 * must itself bring the physics world up to date with the transforms. Test points are chosen just
 * inside or just outside an edge, so that a stale position, size or angle gives the wrong answer.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Physics;
using static Runtime.Tests.Physics.PhysicsFixtures;

namespace Runtime.Tests.Physics;

public class QueryTests
{
    private const int StationLayer = 8;
    private const int ItemLayer = 9;

    [Fact]
    public void Point_test_hits_triggers_only_on_the_masked_layers()
    {
        using var h = new GameHarness(FrameTime);
        // Station and item share a centre, so the layer mask alone decides which of them is found;
        // with no mask both are, the trigger included.
        var station = StaticBox("station", Vector2.Zero, new Vector2(2f, 2f), layer: StationLayer);
        station.GetComponent<BoxCollider2D>()!.isTrigger = true;
        StaticBox("item", Vector2.Zero, new Vector2(1f, 1f), layer: ItemLayer);
        var stations = LayerMask.FromLayers(StationLayer);

        Assert.Same(station, Physics2D.OverlapPoint(new Vector2(0.2f, 0.2f), stations)!.gameObject);
        Assert.Equal(2, Physics2D.OverlapPointAll(new Vector2(0.2f, 0.2f)).Length);
        Assert.Equal("item", Physics2D.OverlapPoint(new Vector2(0.2f, 0.2f), LayerMask.FromLayers(ItemLayer))!.name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.2f, 0.2f), LayerMask.FromLayers(3)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0f), stations));

        // A ray with no direction acts as a point test at its origin: x = 0.9 is inside the
        // station's half width of 1, and 1.1 further down is outside.
        var hit = Physics2D.Raycast(new Vector2(0.9f, -0.9f), Vector2.Zero, 2f, stations);
        Assert.True(hit);
        Assert.Same(station, hit.transform!.gameObject);
        Assert.False(Physics2D.Raycast(new Vector2(1.1f, 0f), Vector2.Zero, 2f, stations));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Point_test_misses_a_deactivated_or_disabled_collider_until_it_is_back(bool deactivateObject)
    {
        using var h = new GameHarness(FrameTime);
        var station = StaticBox("station", Vector2.Zero, Vector2.One);
        var collider = station.GetComponent<BoxCollider2D>()!;

        if (deactivateObject) station.SetActive(false);
        else collider.enabled = false;
        // No step lies between the switch and the queries, so the collider must drop out at once
        // and not at the next physics step.
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Zero));
        Assert.False(collider.OverlapPoint(Vector2.Zero));

        if (deactivateObject) station.SetActive(true);
        else collider.enabled = true;
        Assert.Same(collider, Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Moving_a_static_colliders_transform_moves_what_the_point_test_finds()
    {
        using var h = new GameHarness(FrameTime);
        var station = StaticBox("station", Vector2.Zero, Vector2.One);

        station.transform.position = new Vector2(5f, 0f);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // The moved box covers x from 4.5 to 5.5.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(5.3f, 0f)));

        station.transform.rotation = 45f;
        h.Step();
        // Turned by 45 degrees, the unit box reaches about 0.71 straight up, so 0.65 is inside.
        // The point (5.45, 0.45) was inside the upright box but lies beyond the slanted edge.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(5f, 0.65f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5.45f, 0.45f)));
    }

    [Fact]
    public void A_move_on_another_thread_is_found_however_many_changes_that_thread_counted()
    {
        using var h = new GameHarness(FrameTime);
        var station = StaticBox("station", Vector2.Zero, Vector2.One);
        var other = new GameObject("other");
        // This query makes the world take in all changes so far, so the count read next is the one
        // it saw last on this thread.
        Assert.NotNull(Physics2D.OverlapPoint(Vector2.Zero));
        var countSeenHere = Transform.ChangesOnThisThread;

        // The window builds the first frame on a worker and plays on on the main thread: a thread
        // whose own count comes up to the one the world saw last must not make it skip its pass.
        Collider2D? found = null;
        var elsewhere = new Thread(() =>
        {
            while (Transform.ChangesOnThisThread < countSeenHere - 1) other.transform.position += Vector2.UnitX;
            // The loop stops one short of countSeenHere, so this move brings the worker's count up
            // to that number. Comparing counts without regard to the thread would take the move
            // for nothing new.
            station.transform.position = new Vector2(5f, 0f);
            found = Physics2D.OverlapPoint(new Vector2(5f, 0f));
        });
        elsewhere.Start();
        // Waits for the worker, so found is set before it is read and no two threads use the world
        // at once.
        elsewhere.Join();

        Assert.Same(station, found?.gameObject);
    }

    [Fact]
    public void Scaling_a_collider_or_its_parent_changes_what_it_covers()
    {
        using var h = new GameHarness(FrameTime);
        var parent = new GameObject("parent");
        var box = StaticBox("box", Vector2.Zero, Vector2.One);
        box.transform.SetParent(parent.transform);
        var circle = new GameObject("circle");
        circle.transform.position = new Vector2(10f, 0f);
        circle.AddComponent<CircleCollider2D>().radius = 0.5f;

        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.8f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10.8f, 0f)));

        // The box is now 2 wide and still 1 high: 0.8 along x is inside and 0.8 along y is not.
        // The circle's radius grows from 0.5 to 1 and takes in x = 10.8.
        box.transform.localScale = new Vector2(2f, 1f);
        circle.transform.localScale = new Vector2(2f, 2f);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0.8f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 0.8f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(10.8f, 0f)));

        // The parent's scale multiplies the child's own, so the box becomes 2 by 2, as its bounds
        // confirm.
        parent.transform.localScale = new Vector2(1f, 2f);
        h.Step();
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0f, 0.8f)));
        var bounds = box.GetComponent<BoxCollider2D>()!.bounds;
        AssertNear(new Vector2(2f, 2f), bounds.size, 0.05f);
    }

    [Fact]
    public void A_collider_on_an_instantiated_copy_is_independent_of_the_originals()
    {
        using var h = new GameHarness(FrameTime);
        var original = StaticBox("station", Vector2.Zero, Vector2.One);

        var copy = GameObject.Instantiate(original);
        copy.transform.position = new Vector2(3f, 0f);
        var copyCollider = copy.GetComponent<BoxCollider2D>()!;
        // The copy now covers 2 to 4 in x and -1 to 1 in y. If the size were shared, the original
        // would also cover (0.8, 0.8), which is checked below.
        copyCollider.size = new Vector2(2f, 2f);

        Assert.Same(original, Physics2D.OverlapPoint(Vector2.Zero)!.gameObject);
        Assert.Same(copy, Physics2D.OverlapPoint(new Vector2(3.8f, 0.8f))!.gameObject);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.8f, 0.8f)));

        // Switching off the copy's collider must not take the original's shape out of the world.
        copyCollider.enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 0f)));
        Assert.Same(original, Physics2D.OverlapPoint(Vector2.Zero)!.gameObject);

        var template = GameObject.CreateTemplate("template");
        template.AddComponent<CircleCollider2D>();
        // An object made from a template must have a live collider at once, without a step in
        // between.
        var fromTemplate = GameObject.Instantiate(template);
        fromTemplate.transform.position = new Vector2(-3f, 0f);
        Assert.Same(fromTemplate, Physics2D.OverlapPoint(new Vector2(-3f, 0f))!.gameObject);
    }

    [Fact]
    public void Overlapping_colliders_come_earliest_enabled_first()
    {
        using var h = new GameHarness(FrameTime);
        var first = StaticBox("first", Vector2.Zero, Vector2.One).GetComponent<BoxCollider2D>()!;
        var second = StaticBox("second", Vector2.Zero, Vector2.One).GetComponent<BoxCollider2D>()!;

        Assert.Same(first, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Equal([first, second], Physics2D.OverlapPointAll(Vector2.Zero));

        // Switching off and on counts as a new enabling and moves the collider behind the second
        // one.
        first.enabled = false;
        first.enabled = true;
        Assert.Same(second, Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Ray_meets_the_nearest_collider_and_reports_where_and_which_way_it_faces()
    {
        using var h = new GameHarness(FrameTime);
        StaticBox("near", new Vector2(2f, 0f), Vector2.One);
        StaticBox("far", new Vector2(6f, 0f), Vector2.One, layer: ItemLayer);

        var hit = Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.UnitX);
        Assert.Equal("near", hit.collider!.name);
        AssertNear(new Vector2(1.5f, 0f), hit.point, 0.02f);
        AssertNear(new Vector2(-1f, 0f), hit.normal);
        // The near face is at 2 - 0.5 = 1.5, which is 6.5 from the start at -5; the normal points
        // back towards the start.
        Assert.Equal(6.5f, hit.distance, 1);

        // The mask lets the ray pass through the nearer box, which is on another layer.
        Assert.Equal("far", Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, 20f, LayerMask.FromLayers(ItemLayer)).collider!.name);
        // A ray 5 long ends at x = 0, short of the face at 1.5.
        Assert.False(Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, 5f));
    }

    [Fact]
    public void Concave_outlines_keep_their_notch()
    {
        using var h = new GameHarness(FrameTime);
        var shape = new GameObject("L").AddComponent<PolygonCollider2D>();
        // An L with arms 0.5 thick. The point (1.5, 1.5) is within its 2 by 2 bounds but in
        // neither arm, so a test against the bounds alone would wrongly hit it.
        shape.points = [new(0f, 0f), new(2f, 0f), new(2f, 0.5f), new(0.5f, 0.5f), new(0.5f, 2f), new(0f, 2f)];

        Assert.True(shape.OverlapPoint(new Vector2(1.5f, 0.25f)));
        Assert.True(shape.OverlapPoint(new Vector2(0.25f, 1.5f)));
        Assert.False(shape.OverlapPoint(new Vector2(1.5f, 1.5f)));
        Assert.Empty(h.Errors);
    }
}
