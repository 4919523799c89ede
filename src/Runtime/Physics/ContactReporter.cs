using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Runtime.Core;
using Runtime.Platform;

namespace Runtime.Physics;

/// <summary>
/// Records Aether's contact begin and end callbacks per pair of colliders (during a step, when the
/// world is locked, and when game code removes fixtures), and the trigger overlaps that
/// <see cref="TriggerOverlaps"/> finds before the step, and reports them after the step:
/// Enter in the step the pair starts touching, Stay in every later step while it touches, Exit in
/// the step after it stopped. Trigger reports when either collider is a trigger, collision reports
/// otherwise. Each side hears it on every enabled behaviour of its collider's object and of its
/// body's object (when that is another object); objects destroyed, deactivated or being destroyed
/// in the meantime hear nothing. Reports allocate nothing once the pools have grown (they start
/// with room for a scene's usual contacts).
/// </summary>
internal sealed class ContactReporter
{
    private enum Report { Enter, Stay, Exit }

    /// <summary>Pairs made ready up front, so that a scene's first contacts in play allocate nothing.</summary>
    private const int ExpectedPairs = 32;

    private readonly Dictionary<PairKey, ContactPair> pairs = new(ExpectedPairs);
    private readonly List<ContactPair> active = new(ExpectedPairs);
    private readonly Stack<ContactPair> pool = new(ExpectedPairs);

    public ContactReporter()
    {
        for (var i = 0; i < ExpectedPairs; i++) pool.Push(new ContactPair());
    }

    /// <summary>Aether's begin callback: only counts (the world is locked).</summary>
    public bool OnBeginContact(Contact contact)
    {
        Begin(contact.FixtureA, contact.FixtureB);
        return true;
    }

    /// <summary>Aether's end callback: a contact stopped touching or was destroyed with its fixture or body.</summary>
    public void OnEndContact(Contact contact)
    {
        if (contact.FixtureA is { } a && contact.FixtureB is { } b) End(a, b);
    }

    /// <summary>Two shapes started touching (a contact of Aether's or a trigger overlap).</summary>
    public void Begin(Fixture fixtureA, Fixture fixtureB)
    {
        if (fixtureA.Tag is not Collider2D a || fixtureB.Tag is not Collider2D b) return;
        var key = PairKey.Of(a, b);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
            pair.Key = key;
            pair.A = a;
            pair.B = b;
            pair.ImpactVelocity = PhysicsConvert.ToRuntime(fixtureB.Body.LinearVelocity - fixtureA.Body.LinearVelocity);
            pairs.Add(key, pair);
            active.Add(pair);
        }
        // A collider may have moved to another body since the pair met.
        pair.BodyA = pair.A.Attached;
        pair.BodyB = pair.B.Attached;
        pair.Touching++;
    }

    /// <summary>Two shapes stopped touching, or one of them is gone.</summary>
    public void End(Fixture fixtureA, Fixture fixtureB)
    {
        if (fixtureA.Tag is not Collider2D a || fixtureB.Tag is not Collider2D b) return;
        if (pairs.TryGetValue(PairKey.Of(a, b), out var pair) && pair.Touching > 0) pair.Touching--;
    }

    /// <summary>Reports every pair once, then forgets the pairs that ended.</summary>
    public void Deliver()
    {
        var count = active.Count;
        for (var i = 0; i < count; i++) DeliverPair(active[i]);
        Compact();
    }

    private void DeliverPair(ContactPair pair)
    {
        var trigger = pair.A.isTrigger || pair.B.isTrigger;
        if (pair.Touching > 0)
        {
            if (!pair.Entered)
            {
                pair.Entered = true;
                pair.IsTrigger = trigger;
                Send(pair, Report.Enter, trigger);
            }
            else if (trigger != pair.IsTrigger)
            {
                Send(pair, Report.Exit, pair.IsTrigger);
                pair.IsTrigger = trigger;
                Send(pair, Report.Enter, trigger);
            }
            else
            {
                Send(pair, Report.Stay, trigger);
            }
            return;
        }
        // A pair that met and parted before it was ever reported still gets its Enter, then its Exit.
        if (!pair.Entered) Send(pair, Report.Enter, trigger);
        Send(pair, Report.Exit, pair.Entered ? pair.IsTrigger : trigger);
        pair.Entered = false;
        pair.Touching = -1;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < active.Count; read++)
        {
            var pair = active[read];
            if (pair.Touching >= 0)
            {
                active[write++] = pair;
                continue;
            }
            pairs.Remove(pair.Key);
            pair.Reset();
            pool.Push(pair);
        }
        if (write < active.Count) active.RemoveRange(write, active.Count - write);
    }

    private static void Send(ContactPair pair, Report report, bool trigger)
    {
        if (!trigger)
        {
            var velocity = report == Report.Enter ? pair.ImpactVelocity : VelocityOf(pair.BodyB) - VelocityOf(pair.BodyA);
            pair.ForA.Set(pair.B, pair.A, pair.BodyB, pair.BodyA, velocity);
            pair.ForB.Set(pair.A, pair.B, pair.BodyA, pair.BodyB, -velocity);
        }
        SendToSide(pair.A, pair.BodyA, pair.B, pair.ForA, report, trigger);
        SendToSide(pair.B, pair.BodyB, pair.A, pair.ForB, report, trigger);
    }

    private static void SendToSide(Collider2D own, Rigidbody2D? body, Collider2D other, Collision2D collision, Report report, bool trigger)
    {
        if (own.IsDestroyed) return;
        var ownObject = own.gameObject;
        SendToObject(ownObject, other, collision, report, trigger);
        if (body is not null && !body.IsDestroyed && body.gameObject != ownObject)
            SendToObject(body.gameObject, other, collision, report, trigger);
    }

    private static void SendToObject(GameObject target, Collider2D other, Collision2D collision, Report report, bool trigger)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour) continue;
            if (!behaviour.EnabledNotified || behaviour.IsDestroyed || target.PendingDestroy || target.IsDestroyed) continue;
            try
            {
                Call(behaviour, other, collision, report, trigger);
            }
            catch (Exception exception)
            {
                Log.Error($"{HookName(report, trigger)} of {behaviour} failed: {exception}");
            }
        }
    }

    private static void Call(Behaviour behaviour, Collider2D other, Collision2D collision, Report report, bool trigger)
    {
        switch (report)
        {
            case Report.Enter when trigger: behaviour.SendTriggerEnter2D(other); break;
            case Report.Stay when trigger: behaviour.SendTriggerStay2D(other); break;
            case Report.Exit when trigger: behaviour.SendTriggerExit2D(other); break;
            case Report.Enter: behaviour.SendCollisionEnter2D(collision); break;
            case Report.Stay: behaviour.SendCollisionStay2D(collision); break;
            default: behaviour.SendCollisionExit2D(collision); break;
        }
    }

    private static string HookName(Report report, bool trigger) => (trigger ? "OnTrigger" : "OnCollision") + report + "2D";

    private static Vector2 VelocityOf(Rigidbody2D? body) =>
        body is not null && body.World is not null && body.Body is not null ? PhysicsConvert.ToRuntime(body.Body.LinearVelocity) : Vector2.Zero;

    public void Clear()
    {
        pairs.Clear();
        active.Clear();
        pool.Clear();
    }
}
