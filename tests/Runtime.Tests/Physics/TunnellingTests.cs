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

        Assert.True(speed * (float)FrameTime > 0.3f + 0.2f, "the shot would jump the plank in one whole step");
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
}
