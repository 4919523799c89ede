using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Runtime.Core;

namespace Runtime.Physics;

public sealed partial class PhysicsWorld
{
    private const float PlacementTolerance = 1e-4f;
    private const float PlacementOffsetTolerance = 1e-3f;
    private const int MaxNestingPasses = 8;

    /// <summary>The count of transform changes at the start of the last pass of <see cref="SyncTransforms"/>.</summary>
    private long syncedChanges = -1;

    /// <summary>A scene was loaded: after the next step the broad phase's buffers grow to what its shapes need (<see cref="GrowPairBuffers"/>).</summary>
    private bool pairBuffersToGrow;
    private readonly nkast.Aether.Physics2D.Collision.BroadphaseDelegate keepNoPair = static (_, _) => { };

    void IEngineSystem.FixedStep(float fixedDeltaTime) => Step(fixedDeltaTime);

    /// <summary>
    /// One physics step of <paramref name="dt"/> seconds with its contact reports, split into as
    /// many parts as the fastest body needs not to pass through anything (<see cref="StepSplitter"/>).
    /// </summary>
    internal void Step(float dt)
    {
        SyncTransforms();
        CreatePendingJoints();
        Triggers.Update(bodies);
        SetMoveVelocities(dt);
        var parts = splitter.Parts(bodies, dt);
        LastStepParts = parts;
        for (var part = 0; part < parts; part++)
        {
            ApplyForces();
            Aether.Step(dt / parts);
        }
        if (pairBuffersToGrow) GrowPairBuffers();
        Triggers.PairsSearched();
        EndStepMotion();
        WriteBackTransforms();
        StepCount++;
        Contacts.Deliver();
    }

    /// <summary>
    /// Grows the broad phase's buffers of moved shapes and found pairs, which Aether doubles when
    /// a step finds more than ever before, to what a step needs at most, so that they do not grow
    /// in play: right after a step (when Aether has gathered every pair and holds no moved shape)
    /// every shape counts as moved once and the pairs are gathered with a callback that keeps
    /// none. The tree, the contacts and what the next step finds stay as they were.
    /// </summary>
    private void GrowPairBuffers()
    {
        pairBuffersToGrow = false;
        var broadPhase = Aether.ContactManager.BroadPhase;
        foreach (var body in Aether.BodyList)
        {
            var fixtures = body.FixtureList;
            for (var f = 0; f < fixtures.Count; f++)
            {
                var fixture = fixtures[f];
                for (var child = 0; child < fixture.ProxyCount; child++) broadPhase.TouchProxy(fixture.Proxies[child].ProxyId);
            }
        }
        broadPhase.UpdatePairs(keepNoPair);
    }

    /// <summary>
    /// Brings the physics up to date with the transforms: bodies whose transform game code set are
    /// moved there (kinematic and static bodies follow their transform this way), static colliders
    /// follow theirs, and colliders whose scale or placement on their body changed are rebuilt.
    /// Runs before every step and every query, so queries see what game code just moved.
    /// </summary>
    public void SyncTransforms()
    {
        // Nothing moved since the last pass: every body and collider is where it was (a query
        // asks many times a frame, the kitchen's drop targets once per station).
        var changes = Transform.ChangesOnThisThread;
        if (changes == syncedChanges) return;
        syncedChanges = changes;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            if (rigidbody.transform.Version != rigidbody.SyncedVersion) SyncBody(rigidbody);
        }
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var version = collider.transform.Version;
            if (version == collider.SeenVersion) continue;
            collider.SeenVersion = version;
            SyncCollider(collider);
        }
    }

    private void SyncCollider(Collider2D collider)
    {
        var owner = FindBodyFor(collider);
        if (owner != collider.Attached)
        {
            Detach(collider);
            Attach(collider, owner);
            return;
        }
        if (owner is null)
        {
            var t = collider.transform;
            var body = collider.StaticBody!;
            var position = PhysicsConvert.ToAether(t.position);
            var angle = PhysicsConvert.ToRadians(t.rotation);
            if (body.Position != position || body.Rotation != angle) PlaceBody(body, position, angle);
        }
        if (!SamePlacement(PlacementInBody(collider, collider.transform.WorldMatrix), collider.Placement)) Rebuild(collider, placementChanged: true);
    }

    private static bool SamePlacement(in Matrix3x2 a, in Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < PlacementTolerance && MathF.Abs(a.M12 - b.M12) < PlacementTolerance &&
        MathF.Abs(a.M21 - b.M21) < PlacementTolerance && MathF.Abs(a.M22 - b.M22) < PlacementTolerance &&
        MathF.Abs(a.M31 - b.M31) < PlacementOffsetTolerance && MathF.Abs(a.M32 - b.M32) < PlacementOffsetTolerance;

    /// <summary>The forces of a part of the step (Aether clears them after each): those added by game code, and extra gravity for scaled bodies.</summary>
    private void ApplyForces()
    {
        var gravity = Aether.Gravity;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            var body = rigidbody.Body!;
            if (!body.Awake || !body.Enabled) continue;
            var force = rigidbody.PendingForce;
            if (rigidbody.NeedsGravityForce) force += gravity * (rigidbody.gravityScale * body.Mass);
            if (force != default) body.ApplyForce(ref force);
        }
    }

    /// <summary>The velocities that carry out MovePosition/MoveRotation over the whole step.</summary>
    private void SetMoveVelocities(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            var body = rigidbody.Body!;
            if (rigidbody.HasPendingMove)
            {
                rigidbody.VelocityBeforeMove = body.LinearVelocity;
                body.LinearVelocity = (PhysicsConvert.ToAether(rigidbody.PendingPosition) - body.Position) * (1f / dt);
            }
            if (rigidbody.HasPendingRotation)
            {
                rigidbody.AngularVelocityBeforeMove = body.AngularVelocity;
                body.AngularVelocity = (PhysicsConvert.ToRadians(rigidbody.PendingRotation) - body.Rotation) / dt;
            }
        }
    }

    private void EndStepMotion()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            if (rigidbody.HasPendingMove) rigidbody.Body!.LinearVelocity = rigidbody.VelocityBeforeMove;
            if (rigidbody.HasPendingRotation) rigidbody.Body!.AngularVelocity = rigidbody.AngularVelocityBeforeMove;
            rigidbody.HasPendingMove = rigidbody.HasPendingRotation = false;
            rigidbody.PendingForce = default;
        }
    }

    /// <summary>
    /// Moving bodies write their placement to their transforms. A body below another body on the
    /// same chain of transforms is moved again by its ancestor's write; such dynamic bodies are put
    /// back where the physics has them, parents before children.
    /// </summary>
    private void WriteBackTransforms()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            var body = rigidbody.Body!;
            if (body.BodyType != BodyType.Static && body.Awake && body.Enabled) WriteBack(rigidbody, body);
        }
        for (var pass = 0; pass < MaxNestingPasses; pass++)
        {
            var moved = false;
            for (var i = 0; i < bodies.Count; i++)
            {
                var rigidbody = bodies[i];
                if (rigidbody.bodyType != RigidbodyType2D.Dynamic || !rigidbody.Body!.Enabled || rigidbody.transform.Version == rigidbody.SyncedVersion) continue;
                WriteBack(rigidbody, rigidbody.Body!);
                moved = true;
            }
            if (!moved) break;
        }
    }

    private static void WriteBack(Rigidbody2D rigidbody, Body body)
    {
        var t = rigidbody.transform;
        var position = PhysicsConvert.ToRuntime(body.Position);
        var angle = PhysicsConvert.ToDegrees(body.Rotation);
        if (t.position != position || t.rotation != angle) t.SetPositionAndRotation(position, angle);
        rigidbody.SyncedVersion = t.Version;
    }
}
