/*
 * Tests the hinge joint through a sword hanging from a holder: its motor, its angle limits, waking
 * from sleep, and what happens when the connected body goes away. Sword builds the usual pair and
 * SpeedRange measures the joint's speed over a stretch of time. Most checks first step the harness
 * long enough for the motion to settle, then compare speed, angle or anchor position within a
 * tolerance. One test builds its own pair instead, because there the sword must also be a child of
 * a moving hero.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Physics;
using static Runtime.Tests.Physics.PhysicsFixtures;

namespace Runtime.Tests.Physics;

public class HingeJointTests
{
    /// <summary>A kinematic holder at (0, 5) and a 2-unit sword hanging from it on a hinge at the sword's top.</summary>
    private static (Rigidbody2D holder, HingeJoint2D hinge) Sword()
    {
        var holder = DynamicBox("holder", new Vector2(0f, 5f), new Vector2(0.5f, 0.5f));
        // A kinematic holder is moved by neither gravity nor the pull of the sword, so it serves
        // as a fixed pivot.
        holder.bodyType = RigidbodyType2D.Kinematic;
        var sword = DynamicBox("sword", new Vector2(0f, 4f), new Vector2(0.2f, 2f));
        var hinge = sword.gameObject.AddComponent<HingeJoint2D>();
        hinge.connectedBody = holder;
        // The anchor is in the sword's own space: 1 above its centre at (0, 4) is (0, 5), the
        // centre of the holder.
        hinge.anchor = new Vector2(0f, 1f);
        return (holder, hinge);
    }

    /// <summary>
    /// Steps the game itself, so the time measured is also time played. A part of a frame is cut
    /// off, and a time shorter than one frame takes no step and returns float.MaxValue and
    /// float.MinValue.
    /// </summary>
    private static (float min, float max) SpeedRange(GameHarness h, HingeJoint2D hinge, double seconds)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (var i = 0; i < (int)(seconds / FrameTime); i++)
        {
            h.Step();
            min = Math.Min(min, hinge.jointSpeed);
            max = Math.Max(max, hinge.jointSpeed);
        }
        return (min, max);
    }

    [Fact]
    public void Motor_swings_the_sword_at_its_speed_and_stops_driving_it_when_switched_off()
    {
        using var h = new GameHarness(FrameTime);
        var (holder, hinge) = Sword();
        var sword = hinge.attachedRigidbody!;
        h.Step();
        // Setting the motor also switches useMotor on, as the next check shows. The first value is
        // the speed in degrees per second.
        hinge.motor = new JointMotor2D(500f, 250f);
        Assert.True(hinge.useMotor);

        h.StepSeconds(0.5);
        // The rotation runs on past 360 instead of wrapping, so a difference of about 500 can be
        // read directly.
        var before = sword.rotation;
        var (min, max) = SpeedRange(h, hinge, 1.0);
        Assert.InRange(min, 475f, 525f);
        Assert.InRange(max, 475f, 525f);
        // Counter-clockwise, about 500 degrees in the second, and the sword stays pinned at its top.
        Assert.InRange(sword.rotation - before, 470f, 530f);
        AssertNear(holder.position, sword.transform.TransformPoint(hinge.anchor), 0.05f);

        hinge.useMotor = false;
        (min, max) = SpeedRange(h, hinge, 1.5);
        Assert.True(max - min > 150f, $"free swing should speed up and slow down under gravity, saw {min}..{max}");
    }

    [Fact]
    public void Motor_changes_take_effect_at_the_next_steps_and_limits_hold_the_angle()
    {
        using var h = new GameHarness(FrameTime);
        var (_, hinge) = Sword();
        hinge.motor = new JointMotor2D(500f, 250f);
        h.StepSeconds(0.5);

        hinge.motor = new JointMotor2D(-500f, 250f);
        h.StepSeconds(0.3);
        Assert.InRange(hinge.jointSpeed, -525f, -475f);

        hinge.limits = new JointAngleLimits2D(-30f, 30f);
        hinge.useLimits = true;
        // The motor still pushes in the positive direction, so the sword comes to rest against the
        // upper limit of 30 with its speed near 0.
        hinge.motor = new JointMotor2D(200f, 250f);
        h.StepSeconds(2);
        Assert.True(Math.Abs(hinge.jointSpeed) < 5f, $"held at the limit, speed {hinge.jointSpeed}");
        Assert.InRange(hinge.jointAngle, 25f, 35f);
    }

    [Fact]
    public void Motor_swings_a_sword_that_has_fallen_asleep()
    {
        using var h = new GameHarness(FrameTime);
        var (_, hinge) = Sword();
        // The body has to be asleep first, or the test would only show that a motor drives an
        // awake one.
        Assert.True(h.StepUntil(() => !hinge.attachedRigidbody!.IsAwake(), 5), "the hanging sword falls asleep");

        // A sleeping body is not simulated, so setting the motor has to wake it.
        hinge.motor = new JointMotor2D(500f, 250f);
        h.StepSeconds(0.5);

        Assert.InRange(hinge.jointSpeed, 475f, 525f);
    }

    [Fact]
    public void A_sword_body_under_a_moving_hero_body_stays_where_the_physics_has_it()
    {
        using var h = new GameHarness(FrameTime);
        // The sword's body joins the world first, so the hero's write-back moves it after its own.
        var sword = DynamicBox("sword", new Vector2(0f, 4f), new Vector2(0.2f, 2f));
        var hero = DynamicBox("hero", new Vector2(0f, 5f), new Vector2(0.5f, 0.5f));
        hero.gravityScale = 0f;
        hero.freezeRotation = true;
        // The heavy hero is hardly slowed by the sword it drags, so it covers more than 3 units in
        // the second.
        hero.mass = 50f;
        // The sword is now a child of the hero and also has a body of its own, so moving the
        // hero's transform carries the sword's transform along.
        sword.transform.SetParent(hero.transform);
        var hinge = sword.gameObject.AddComponent<HingeJoint2D>();
        hinge.connectedBody = hero;
        hinge.anchor = new Vector2(0f, 1f);

        hero.velocity = new Vector2(4f, 0f);
        h.StepSeconds(1);

        // The transform must agree with the sword's body; if the hero's movement were added on top
        // of the sword's own, it would be far ahead.
        AssertNear(PhysicsConvert.ToRuntime(sword.Body!.Position), sword.transform.position, 1e-3f);
        AssertNear(hero.position, sword.transform.TransformPoint(hinge.anchor), 0.05f);
        Assert.True(hero.position.X > 3f);
    }

    [Fact]
    public void Joint_waits_for_its_connected_body_and_is_remade_when_it_returns()
    {
        using var h = new GameHarness(FrameTime);
        var (holder, hinge) = Sword();
        holder.gameObject.SetActive(false);
        h.StepSeconds(0.5);
        // Half a second of free fall is about 1.2 units, from 4 to about 2.8.
        Assert.True(hinge.attachedRigidbody!.position.Y < 3f, "without its holder the sword falls");

        // Puts the sword back under the holder and at rest before the holder returns, so the joint
        // is remade without a violent pull.
        hinge.attachedRigidbody.position = new Vector2(0f, 4f);
        hinge.attachedRigidbody.velocity = Vector2.Zero;
        holder.gameObject.SetActive(true);
        h.StepSeconds(1);
        AssertNear(holder.position, hinge.transform.TransformPoint(hinge.anchor), 0.05f);
        Assert.Empty(h.Errors);
    }
}
