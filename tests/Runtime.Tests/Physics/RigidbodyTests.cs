/*
 * Checks how Rigidbody2D reacts when game code switches its type, teleports it, sets its mass or
 * takes it out of the simulation. A test starts a GameHarness, builds boxes with the
 * PhysicsFixtures helpers, changes a property, then advances time and compares the result with
 * motion worked out by hand. The helpers and the static Physics2D calls are not handed the
 * harness, so it must exist before them and outlive the last assertion. Expected values rest on a
 * step of 0.02 seconds and a default gravity of 9.81 downwards, so changing either means reworking
 * the ranges.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Physics;
using static Runtime.Tests.Physics.PhysicsFixtures;

namespace Runtime.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void Switching_between_kinematic_and_dynamic_keeps_the_body_where_it_is()
    {
        using var h = new GameHarness(FrameTime);
        var body = DynamicBox("hero", new Vector2(0f, 10f), Vector2.One);
        h.StepSeconds(0.5);
        var fallenTo = body.position;
        // Half a second of free fall covers about 0.5 * 9.81 * 0.25 = 1.23 units, from 10 to
        // roughly 8.8.
        Assert.True(fallenTo.Y < 9f);

        body.isKinematic = true;
        // Read before any step, so the switch itself must clear the falling speed.
        Assert.Equal(Vector2.Zero, body.velocity);
        h.StepSeconds(0.5);
        AssertNear(fallenTo, body.position, 1e-4f);
        AssertNear(fallenTo, body.transform.position, 1e-4f);

        body.bodyType = RigidbodyType2D.Dynamic;
        Assert.Equal(Vector2.Zero, body.velocity);
        h.Step();
        // One step of gravity from rest gives -9.81 * 0.02 = -0.196; speed kept from the first
        // fall would be near -4.9 and miss the range.
        Assert.InRange(body.velocity.Y, -0.25f, -0.15f);
        Assert.InRange(fallenTo.Y - body.position.Y, 0f, 0.01f);
    }

    [Fact]
    public void Game_code_setting_the_transform_teleports_a_dynamic_body_keeping_its_velocity()
    {
        using var h = new GameHarness(FrameTime);
        var body = DynamicBox("box", Vector2.Zero, Vector2.One);
        body.gravityScale = 0f;
        body.velocity = new Vector2(1f, 0f);
        h.Step();

        body.transform.position = new Vector2(20f, 5f);
        body.transform.rotation = 30f;
        h.Step();

        // One step at speed 1 adds 0.02 to the new x, which shows the step started from the
        // teleported place.
        AssertNear(new Vector2(20.02f, 5f), body.position, 1e-3f);
        Assert.Equal(30f, body.rotation, 2);
        AssertNear(new Vector2(1f, 0f), body.velocity, 1e-4f);
        // The point lies 0.28 from the box's centre, within the 0.5 half-width at whatever angle,
        // so only the move of the collider is tested and not its turn.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(20.3f, 5f)));
    }

    [Fact]
    public void A_sleeping_body_moved_by_game_code_wakes_and_falls_from_there()
    {
        using var h = new GameHarness(FrameTime);
        StaticBox("ground", Vector2.Zero, new Vector2(10f, 1f));
        // The ground's top and the box's bottom are both at 0.5, so the box starts at rest and can
        // fall asleep.
        var body = DynamicBox("box", new Vector2(0f, 1f), Vector2.One);
        Assert.True(h.StepUntil(() => !body.IsAwake(), 5), "the resting box falls asleep");

        body.transform.position = new Vector2(3f, 6f);
        h.StepSeconds(0.3);

        // A fall of 0.3 seconds covers about 0.44 units, to 5.56; a body still asleep would stay
        // at 6.
        Assert.True(body.position.Y < 5.7f, $"the box falls from its new place, at {body.position}");
    }

    [Fact]
    public void Set_mass_stays_through_shape_and_type_changes_and_auto_mass_follows_the_area()
    {
        using var h = new GameHarness(FrameTime);
        var body = DynamicBox("sword", Vector2.Zero, new Vector2(0.2f, 2f));
        // The box's area is 0.4, so a mass of 1 shows that mass does not come from the shape
        // unless useAutoMass is set.
        Assert.Equal(1f, body.mass);

        body.mass += 0.25f;
        // Scaling, an extra collider and a round trip through kinematic each give the body a
        // reason to recompute its mass; the set 1.25 must survive them all.
        body.transform.localScale = new Vector2(1f, 2.1f);
        body.gameObject.AddComponent<CircleCollider2D>();
        body.isKinematic = true;
        body.isKinematic = false;
        h.Step();
        Assert.Equal(1.25f, body.mass, 4);
        var before = body.velocity;
        body.AddForce(new Vector2(2.5f, 0f), ForceMode2D.Impulse);
        // An impulse changes speed by impulse / mass at once, here 2.5 / 1.25 = 2, so the
        // simulation must use the set mass and not merely report it.
        Assert.Equal(2f, body.velocity.X - before.X, 3);

        body.useAutoMass = true;
        // The box scales by both axes, 0.2 * 2 * 2.1 = 0.84, while the circle of radius 0.5 grows
        // by the larger axis to 1.05, an area of 3.46; together about 4.30.
        var area = 0.2f * 2f * 2.1f + MathF.PI * 0.5f * 0.5f * 2.1f * 2.1f;
        Assert.Equal(area, body.mass, 2);
    }

    [Fact]
    public void Centre_of_mass_can_be_set_and_shifts_where_gravity_pulls()
    {
        using var h = new GameHarness(FrameTime);
        var pivot = new GameObject("pivot").AddComponent<Rigidbody2D>();
        pivot.bodyType = RigidbodyType2D.Static;
        var bar = DynamicBox("bar", Vector2.Zero, new Vector2(4f, 0.2f));
        var hinge = bar.gameObject.AddComponent<HingeJoint2D>();
        hinge.connectedBody = pivot;
        Assert.Equal(Vector2.Zero, bar.centerOfMass);

        bar.centerOfMass = new Vector2(1.5f, 0f);
        // Added after the centre of mass is set, because a new shape must not move that centre
        // back to one derived from the shapes.
        bar.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        h.StepSeconds(0.5);

        AssertNear(new Vector2(1.5f, 0f), bar.centerOfMass, 1e-4f);
        // The hinge holds the bar at its middle, so an evenly balanced bar would stay level;
        // weight to the right turns it clockwise, which is negative rotation.
        Assert.True(bar.rotation < -10f, $"the heavy right end swings down, rotation {bar.rotation}");
    }

    [Fact]
    public void Gravity_scale_and_move_position_shape_the_motion()
    {
        using var h = new GameHarness(FrameTime);
        var normal = DynamicBox("normal", new Vector2(0f, 0f), Vector2.One);
        var heavy = DynamicBox("heavy", new Vector2(5f, 0f), Vector2.One);
        heavy.gravityScale = 2f;
        var floating = DynamicBox("floating", new Vector2(10f, 0f), Vector2.One);
        floating.gravityScale = 0f;
        var mover = DynamicBox("mover", new Vector2(20f, 0f), Vector2.One);
        mover.isKinematic = true;

        mover.MovePosition(new Vector2(21f, 1f));
        h.StepSeconds(0.5);

        // Both bodies start at y = 0, so their positions are the distances fallen and double
        // gravity gives double the distance.
        Assert.Equal(2f * normal.position.Y, heavy.position.Y, 2);
        Assert.Equal(0f, floating.position.Y);
        AssertNear(new Vector2(21f, 1f), mover.position, 1e-4f);
        // MovePosition is a single move: once the target is reached, no speed is left to carry the
        // body on.
        Assert.Equal(Vector2.Zero, mover.velocity);
    }

    [Fact]
    public void World_gravity_is_settable_and_every_engine_starts_with_the_default()
    {
        // The block disposes the first harness before the next one starts, so the changed gravity
        // has its chance to leak into the second engine.
        using (var h = new GameHarness(FrameTime))
        {
            Physics2D.gravity = new Vector2(0f, 9.81f);
            var body = DynamicBox("box", Vector2.Zero, Vector2.One);
            h.StepSeconds(0.5);
            Assert.True(body.position.Y > 1f);
        }
        using var next = new GameHarness(FrameTime);
        Assert.Equal(new Vector2(0f, -9.81f), Physics2D.gravity);
    }

    [Fact]
    public void Added_body_takes_the_static_collider_and_gives_it_back_when_destroyed()
    {
        using var h = new GameHarness(FrameTime);
        var crate = StaticBox("crate", new Vector2(0f, 5f), Vector2.One);
        var collider = crate.GetComponent<BoxCollider2D>()!;
        Assert.Null(collider.attachedRigidbody);

        var body = crate.AddComponent<Rigidbody2D>();
        Assert.Same(body, collider.attachedRigidbody);
        h.StepSeconds(0.3);
        Assert.True(crate.transform.position.Y < 5f);

        GameObject.Destroy(body);
        h.Step();
        // Read after the step that follows Destroy, so movement during that step does not count
        // against the comparison below.
        var fallenTo = crate.transform.position;
        h.StepSeconds(0.3);
        Assert.Null(collider.attachedRigidbody);
        AssertNear(fallenTo, crate.transform.position, 1e-4f);
        // The collider must still be found where the crate stopped, not at its starting place of
        // (0, 5).
        Assert.Same(collider, Physics2D.OverlapPoint(fallenTo));
    }

    [Fact]
    public void An_instantiated_body_moves_on_its_own()
    {
        using var h = new GameHarness(FrameTime);
        var original = DynamicBox("ball", Vector2.Zero, Vector2.One);
        original.gravityScale = 0f;
        h.Step();

        var copy = GameObject.Instantiate(original.gameObject).GetComponent<Rigidbody2D>()!;
        copy.transform.position = new Vector2(5f, 0f);
        copy.velocity = new Vector2(0f, 2f);
        h.StepSeconds(0.5);

        AssertNear(Vector2.Zero, original.position, 1e-4f);
        // Speed 2 for 0.5 seconds gives 1 unit upwards, which also needs the copy to have taken
        // over the zero gravity scale; normal gravity would pull it about 1.2 units lower.
        AssertNear(new Vector2(5f, 1f), copy.position, 0.02f);
        Assert.NotSame(original.Body, copy.Body);
        Assert.Same(copy, copy.GetComponent<BoxCollider2D>()!.attachedRigidbody);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("unsimulated")]
    [InlineData("inactive")]
    public void A_body_out_of_the_simulation_neither_moves_nor_is_found_until_it_is_back(string how)
    {
        using var h = new GameHarness(FrameTime);
        var body = DynamicBox("box", new Vector2(0f, 5f), Vector2.One);
        h.Step();
        var at = body.transform.position;
        // Turns the body off or on by the route the test case names, so the three routes share the
        // same expectations.
        void Switch(bool on)
        {
            if (how == "disabled") body.enabled = on;
            else if (how == "unsimulated") body.simulated = on;
            else body.gameObject.SetActive(on);
        }

        Switch(false);
        h.StepSeconds(0.3);
        AssertNear(at, body.transform.position, 1e-5f);
        Assert.Null(Physics2D.OverlapPoint(at));

        Switch(true);
        // Asked before the next step, so the shape must be back in queries as soon as the switch
        // is made.
        Assert.NotNull(Physics2D.OverlapPoint(at));
        h.StepSeconds(0.3);
        Assert.True(body.transform.position.Y < at.Y - 0.1f);
    }
}
