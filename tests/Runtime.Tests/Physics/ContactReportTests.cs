/*
 * Checks which collision and trigger reports the objects in a contact receive, in what order and
 * with what data. Each test builds boxes or balls through the fixtures, attaches a ContactJournal
 * before stepping so that the first contact is recorded, runs the harness for a set time and
 * compares the entries. Runs reduces a journal to its sequence of kinds, since the number of Stay
 * entries depends on how long a contact lasts. FixedAction lets a test act from inside a fixed
 * update instead of between frames.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Physics;
using static Runtime.Tests.Physics.PhysicsFixtures;

namespace Runtime.Tests.Physics;

/// <summary>
/// Collision entries end in the other object's name and trigger entries in its tag: a ground tagged
/// Wall gives "CollisionEnter:ground" but "TriggerEnter:Wall".
/// </summary>
public class ContactReportTests
{
    /// <summary>The journal with repeated entries folded into one: the order of kinds of report.</summary>
    private static List<string> Runs(ContactJournal journal)
    {
        // Only neighbouring repeats are folded: Enter, Stay, Stay, Exit becomes three entries,
        // while a second bounce still adds its own Enter and Exit.
        var runs = new List<string>();
        foreach (var entry in journal.Entries)
            if (runs.Count == 0 || runs[^1] != entry) runs.Add(entry);
        return runs;
    }

    private sealed class FixedAction : Behaviour
    {
        /// <summary>
        /// Called on every fixed update while the object lives, and not at all while null, so the
        /// action must bear being repeated.
        /// </summary>
        public Action? Run;
        protected override void FixedUpdate() => Run?.Invoke();
    }

    [Fact]
    public void Trigger_reports_enter_then_stay_every_step_then_exit_with_the_others_tag()
    {
        using var h = new GameHarness(FrameTime);
        var gate = StaticBox("gate", Vector2.Zero, Vector2.One, tag: "CheckPoint");
        gate.GetComponent<BoxCollider2D>()!.isTrigger = true;
        var gateJournal = gate.AddComponent<ContactJournal>();
        var runner = DynamicBox("runner", new Vector2(-2f, 0f), new Vector2(0.5f, 0.5f), tag: "Player");
        // Without gravity the runner crosses the gate in a straight line at constant speed, which
        // makes the length of the overlap predictable.
        runner.gravityScale = 0f;
        runner.velocity = new Vector2(3f, 0f);
        var runnerJournal = runner.gameObject.AddComponent<ContactJournal>();

        // The half widths are 0.25 and 0.5, so the boxes overlap while the runner's x is between
        // -0.75 and 0.75, from about 0.42 s to 0.92 s. Two seconds cover the whole crossing.
        h.StepSeconds(2);

        Assert.Equal(["TriggerEnter:Player", "TriggerStay:Player", "TriggerExit:Player"], Runs(gateJournal));
        Assert.Equal(["TriggerEnter:CheckPoint", "TriggerStay:CheckPoint", "TriggerExit:CheckPoint"], Runs(runnerJournal));
        // Overlapping for 1.5 units at 3 units/s: about 25 steps, one report each.
        Assert.InRange(gateJournal.Count("TriggerStay:Player"), 22, 26);
        // A trigger reports but does not push, so the speed is the same after the crossing.
        AssertNear(new Vector2(3f, 0f), runner.velocity, 1e-4f);
    }

    [Fact]
    public void Falling_box_collides_with_the_ground_stays_while_resting_and_exits_when_it_leaves()
    {
        using var h = new GameHarness(FrameTime);
        var ground = StaticBox("ground", Vector2.Zero, new Vector2(10f, 1f), tag: "Wall");
        var groundJournal = ground.AddComponent<ContactJournal>();
        var box = DynamicBox("box", new Vector2(0f, 3f), Vector2.One);
        var boxJournal = box.gameObject.AddComponent<ContactJournal>();

        // Stops at the first report, so the velocity, normal and contact count read below belong
        // to the impact and not to a later Stay.
        Assert.True(h.StepUntil(() => boxJournal.Entries.Count > 0, 2));
        Assert.Equal("CollisionEnter:ground", boxJournal.Entries[0]);
        // Fell 2 units: met the ground at about sqrt(2 g h) = 6.3 units/s; the ground comes up at the box.
        Assert.InRange(boxJournal.LastRelativeVelocity.Y, 5.5f, 6.8f);
        // Each side gets the velocity of the other relative to itself, hence the opposite sign.
        Assert.InRange(groundJournal.LastRelativeVelocity.Y, -6.8f, -5.5f);
        // A flat face landing on a flat face touches at two points, and the normal given to the
        // box points up, from the ground towards it.
        Assert.Equal(2, boxJournal.LastContactCount);
        AssertNear(Vector2.UnitY, boxJournal.LastNormal);

        h.StepSeconds(1);
        Assert.Equal(["CollisionEnter:ground", "CollisionStay:ground"], Runs(boxJournal));
        Assert.Equal(["CollisionEnter:box", "CollisionStay:box"], Runs(groundJournal));
        AssertNear(new Vector2(0f, 1f), box.position, 0.02f);

        // At 8 units/s upwards the box is still almost 2 units above its resting place after 0.3
        // s, so there is one Exit and no new Enter yet.
        box.velocity = new Vector2(0f, 8f);
        h.StepSeconds(0.3);
        Assert.Equal(["CollisionEnter:ground", "CollisionStay:ground", "CollisionExit:ground"], Runs(boxJournal));
        Assert.Equal(1, boxJournal.Count("CollisionExit:ground"));
        // An Exit carries no contact points, because the shapes no longer touch.
        Assert.Equal(0, boxJournal.LastContactCount);
    }

    [Fact]
    public void A_bouncing_ball_enters_and_exits_on_every_bounce()
    {
        using var h = new GameHarness(FrameTime);
        var ground = StaticBox("ground", Vector2.Zero, new Vector2(10f, 1f));
        ground.GetComponent<BoxCollider2D>()!.bounciness = 0.8f;
        var ball = new GameObject("ball");
        ball.transform.position = new Vector2(0f, 3f);
        ball.AddComponent<CircleCollider2D>().bounciness = 0.8f;
        ball.AddComponent<Rigidbody2D>();
        var journal = ball.AddComponent<ContactJournal>();

        h.StepSeconds(2.5);

        var runs = Runs(journal);
        // A second Enter can come only after the ball has left the ground, so two of them prove a
        // real bounce.
        Assert.True(journal.Count("CollisionEnter:ground") >= 2, string.Join(", ", runs));
        Assert.Equal("CollisionEnter:ground", runs[0]);
        // A bounce may be too short for a Stay. If runs[1] is a Stay the Exit is expected at index
        // 2, otherwise at index 1.
        Assert.Equal("CollisionExit:ground", runs[1 + (runs[1] == "CollisionStay:ground" ? 1 : 0)]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Removing_a_collider_ends_its_contacts_with_an_exit_heard_only_by_the_other_side(bool destroy)
    {
        using var h = new GameHarness(FrameTime);
        var ground = StaticBox("ground", Vector2.Zero, new Vector2(10f, 1f));
        var groundJournal = ground.AddComponent<ContactJournal>();
        var box = DynamicBox("box", new Vector2(0f, 1f), Vector2.One);
        var boxJournal = box.gameObject.AddComponent<ContactJournal>();
        h.StepSeconds(0.5);
        Assert.Equal(["CollisionEnter:ground", "CollisionStay:ground"], Runs(boxJournal));
        // Counted before the removal, so that the check below can show the removed side hears
        // nothing more, not even the Exit.
        var heardByGround = groundJournal.Entries.Count;

        if (destroy) GameObject.Destroy(ground);
        else ground.SetActive(false);
        // Free fall for 0.2 s is about 0.2 units, which takes the box from 1 to about 0.8, under
        // the 0.9 checked below.
        h.StepSeconds(0.2);

        Assert.Equal(["CollisionEnter:ground", "CollisionStay:ground", "CollisionExit:ground"], Runs(boxJournal));
        Assert.Equal(heardByGround, groundJournal.Entries.Count);
        Assert.True(box.position.Y < 0.9f, "the box falls once the ground is gone");
        // This point lies in the former ground and well away from the box, so finding nothing
        // shows that queries have lost the collider too.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 0f)));
    }

    [Fact]
    public void Turning_the_ground_into_a_trigger_switches_the_reports_from_collision_to_trigger()
    {
        using var h = new GameHarness(FrameTime);
        var ground = StaticBox("ground", Vector2.Zero, new Vector2(10f, 1f), tag: "Wall");
        var box = DynamicBox("box", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        var journal = box.gameObject.AddComponent<ContactJournal>();
        // The box starts 0.25 above the ground and needs about 0.23 s to land, so it is already
        // resting when the ground changes.
        h.StepSeconds(0.3);

        ground.GetComponent<BoxCollider2D>()!.isTrigger = true;
        h.StepSeconds(1);

        // The collision must be closed with its Exit before the trigger reports begin; otherwise a
        // listener would count itself as still standing on the ground.
        Assert.Equal(
            ["CollisionEnter:ground", "CollisionStay:ground", "CollisionExit:ground", "TriggerEnter:Wall", "TriggerStay:Wall", "TriggerExit:Wall"],
            Runs(journal));
        Assert.True(box.position.Y < -1f, "the box falls through a trigger");
    }

    [Fact]
    public void An_object_destroyed_during_the_frame_hears_no_further_reports()
    {
        using var h = new GameHarness(FrameTime);
        var ground = StaticBox("ground", Vector2.Zero, new Vector2(10f, 1f));
        var groundJournal = ground.AddComponent<ContactJournal>();
        var box = DynamicBox("box", new Vector2(0f, 1f), Vector2.One);
        var boxJournal = box.gameObject.AddComponent<ContactJournal>();
        h.StepSeconds(0.2);
        var heardByGround = groundJournal.Entries.Count;

        // Destroys the ground from its own FixedUpdate, in the middle of a frame. Reports from
        // that same step must no longer reach it, while the box still gets exactly one Exit.
        ground.AddComponent<FixedAction>().Run = () => GameObject.Destroy(ground);
        h.Step(3);

        Assert.Equal(heardByGround, groundJournal.Entries.Count);
        Assert.Equal(1, boxJournal.Count("CollisionExit:ground"));
    }

    [Fact]
    public void A_child_collider_is_a_shape_of_its_parents_body_and_both_objects_hear_its_reports()
    {
        using var h = new GameHarness(FrameTime);
        StaticBox("floor", Vector2.Zero, new Vector2(10f, 1f), tag: "Wall");
        var hero = DynamicBox("hero", new Vector2(0f, 1.1f), new Vector2(0.5f, 1f), tag: "Player");
        // Keeps the hero upright, so the feet stay straight below it and the plain offset in the
        // last check holds.
        hero.freezeRotation = true;
        var heroJournal = hero.gameObject.AddComponent<ContactJournal>();
        var feet = new GameObject("feet");
        // With worldPositionStays false the local position counts from the hero. The sensor is
        // centred on the hero's lower edge and 0.2 high, so it reaches 0.1 below the soles and
        // overlaps the floor when the hero stands.
        feet.transform.SetParent(hero.transform, worldPositionStays: false);
        feet.transform.localPosition = new Vector2(0f, -0.5f);
        var sensor = feet.AddComponent<BoxCollider2D>();
        sensor.size = new Vector2(0.4f, 0.2f);
        sensor.isTrigger = true;
        var feetJournal = feet.AddComponent<ContactJournal>();

        h.StepSeconds(0.5);

        // The feet have no Rigidbody2D of their own, so their collider belongs to the nearest body
        // above them.
        Assert.Same(hero, sensor.attachedRigidbody);
        Assert.Equal(["TriggerEnter:Wall", "TriggerStay:Wall"], Runs(feetJournal));
        Assert.Contains("TriggerEnter:Wall", heroJournal.Entries);
        Assert.Contains("CollisionEnter:floor", heroJournal.Entries);
        // The sensor overlaps the hero's own box, but shapes of one body must not report each
        // other.
        Assert.DoesNotContain(heroJournal.Entries, e => e.EndsWith(":Player") || e.EndsWith(":feet") || e.EndsWith(":hero"));
        // The body carries its child shape along.
        AssertNear(hero.position + new Vector2(0f, -0.5f), feet.transform.position);
    }
}
