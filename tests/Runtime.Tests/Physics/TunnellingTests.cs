/*
 * Checks that fast motion neither skips thin obstacles nor changes the effect of forces. The first
 * two tests choose speeds that would clear an obstacle within one step and look at where the body
 * ends up; the third compares a slow and a fast body under the same push.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Physics;
using static Runtime.Tests.Physics.PhysicsFixtures;

namespace Runtime.Tests.Physics;

public class TunnellingTests
{
    [Theory]
    [InlineData(30f, false)]
    [InlineData(40f, true)]
    [InlineData(55f, false)]
    [InlineData(55f, true)]
    public void A_fast_body_stops_on_a_plank_thinner_than_its_travel_in_a_step(float speed, bool round)
    {
        using var h = new GameHarness(FrameTime);
        StaticBox("plank", Vector2.Zero, new Vector2(6f, 0.1f));
        var o = new GameObject("shot");
        o.transform.position = new Vector2(0f, 4f);
        if (round) o.AddComponent<CircleCollider2D>().radius = 0.1f;
        else o.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.2f);
        var shot = o.AddComponent<Rigidbody2D>();
        shot.gravityScale = 0f;
        shot.velocity = new Vector2(0f, -speed);

        h.StepSeconds(0.5);

        // Guards the test's own premise: at speed 30 a step covers 0.6 units, and a much shorter
        // FrameTime would fail here instead of letting the test pass without proving anything.
        Assert.True(speed * (float)FrameTime > 0.3f + 0.2f, "the shot would jump the plank in one whole step");
        // The plank's top is at 0.05 and the shot reaches 0.1 below its centre, so it rests near
        // 0.15.
        Assert.InRange(shot.position.Y, 0.1f, 0.2f);
    }

    [Fact]
    public void A_spinning_blade_strikes_a_thin_post_it_would_sweep_past_in_one_step()
    {
        using var h = new GameHarness(FrameTime);
        StaticBox("post", new Vector2(2.5f, 1.2f), new Vector2(0.1f, 1.4f));
        var blade = DynamicBox("blade", Vector2.Zero, new Vector2(6f, 0.1f));
        blade.gravityScale = 0f;
        var pin = blade.gameObject.AddComponent<HingeJoint2D>();
        pin.connectedBody = null;
        blade.angularVelocity = 2500f;

        h.StepSeconds(0.3);

        // One step turns the blade 50 degrees; the post, seen from the pin, covers 12 to 36 degrees.
        Assert.InRange(blade.rotation, -5f, 36f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void A_pushed_body_gains_the_same_speed_whether_or_not_its_steps_are_split(float speed)
    {
        using var h = new GameHarness(FrameTime);
        // A plank beside the path: a fast body's steps are split near it.
        StaticBox("plank", new Vector2(0f, -0.5f), new Vector2(40f, 0.1f));
        // The sled's bottom is at -0.1 and the plank's top at -0.45, so they come close without
        // touching and no friction spoils the sum.
        var body = DynamicBox("sled", new Vector2(-15f, 0f), new Vector2(0.2f, 0.2f));
        body.gravityScale = 0f;
        body.mass = 2f;
        h.Step();
        // Asleep, the push must wake it; moving fast, the steps are split.
        body.Sleep();
        body.velocity = new Vector2(speed, 0f);

        for (var frame = 0; frame < 10; frame++)
        {
            body.AddForce(new Vector2(4f, 0f));
            h.Step();
        }

        // The gain is force / mass * time = 4 / 2 * 0.2 = 0.4 for both speeds; applying the force
        // anew in each part of a split step would give more.
        Assert.Equal(speed + 4f / 2f * 10 * (float)FrameTime, body.velocity.X, 3);
    }
}
