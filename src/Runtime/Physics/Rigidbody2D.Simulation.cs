using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Runtime.Physics;

/// <summary>The engine side of <see cref="Rigidbody2D"/>: its Aether body and its part in the world.</summary>
public sealed partial class Rigidbody2D
{
    internal Body? Body;
    /// <summary>The world holding <see cref="Body"/>.</summary>
    internal PhysicsWorld? BodyWorld;
    /// <summary>The world this body takes part in, null while it is out (inactive, disabled, destroyed).</summary>
    internal PhysicsWorld? World;
    internal int SyncedVersion;
    internal int WorldIndex = -1;
    /// <summary>Set when destroyed: colliders no longer count it as theirs.</summary>
    internal bool Released;
    internal bool HasPendingMove;
    internal Vector2 PendingPosition;
    internal bool HasPendingRotation;
    internal float PendingRotation;
    internal AetherVector2 VelocityBeforeMove;
    /// <summary>Forces added by game code for the next step, applied in each of its parts.</summary>
    internal AetherVector2 PendingForce;
    private MotionBounds? motionBounds;
    internal float AngularVelocityBeforeMove;

    /// <summary>
    /// The Aether body, created with this component's settings on first use. It stays in the Aether
    /// world until this component is destroyed, switched off (no proxies, no contacts) while the
    /// component is out of the simulation, because Aether only removes fixtures from bodies in a world.
    /// </summary>
    internal Body EnsureBody(PhysicsWorld world)
    {
        if (Body is not null) return Body;
        Body = new Body
        {
            BodyType = ToAether(type),
            Tag = this,
            LinearDamping = linearDrag,
            AngularDamping = angularDragValue,
            FixedRotation = rotationFrozen,
            // The world splits fast steps instead (see StepSplitter).
            IgnoreCCD = true,
        };
        ApplyGravityMode();
        world.Aether.Add(Body);
        Body.Enabled = false;
        BodyWorld = world;
        return Body;
    }

    /// <summary>Called by the world when the body joins it.</summary>
    internal void OnJoinedWorld()
    {
        var body = Body!;
        World!.SwitchBody(body, simulatedValue);
        if (type != RigidbodyType2D.Static)
        {
            body.LinearVelocity = PhysicsConvert.ToAether(storedVelocity);
            body.AngularVelocity = PhysicsConvert.ToRadians(storedAngularVelocity);
        }
        ApplyMassData();
    }

    /// <summary>Called by the world just before the body leaves it: keeps the motion for a later return.</summary>
    internal void OnLeavingWorld()
    {
        storedVelocity = PhysicsConvert.ToRuntime(Body!.LinearVelocity);
        storedAngularVelocity = PhysicsConvert.ToDegrees(Body.AngularVelocity);
        HasPendingMove = HasPendingRotation = false;
        PendingForce = default;
    }

    /// <summary>Gravity beyond the world's own (a scale other than 1) is applied by the world as a force.</summary>
    internal bool NeedsGravityForce => gravity != 1f && gravity != 0f && type == RigidbodyType2D.Dynamic;

    private void ApplyGravityMode()
    {
        if (Body is not null) Body.IgnoreGravity = gravity != 1f;
    }

    /// <summary>
    /// Aether recomputes mass from the fixtures whenever they or the body type change; this puts
    /// the set mass (scaling the inertia with it) and the set centre back on top.
    /// </summary>
    internal void ApplyMassData()
    {
        motionBounds = null;
        if (Body is null || type != RigidbodyType2D.Dynamic) return;
        Body.ResetMassData();
        var center = PhysicsConvert.ToRuntime(Body.LocalCenter);
        if (!autoMass)
        {
            var automatic = Body.Mass;
            var inertiaAtCenter = Body.Inertia - automatic * center.LengthSquared();
            var ratio = automatic > 0f ? massValue / automatic : 1f;
            Body.Mass = massValue;
            if (!rotationFrozen && inertiaAtCenter > 0f) Body.Inertia = inertiaAtCenter * ratio + massValue * center.LengthSquared();
        }
        if (hasCustomCenter) Body.LocalCenter = PhysicsConvert.ToAether(customCenter);
    }

    /// <summary>The body's thinnest shape and reach from its centre of mass, measured again after its shapes or mass changed.</summary>
    internal MotionBounds MotionBounds() => motionBounds ??= StepSplitter.BoundsOf(Body!);

    private static BodyType ToAether(RigidbodyType2D value) => value switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private protected override void OnEnableCore()
    {
        World = PhysicsWorld.Current;
        World.AddBody(this);
    }

    private protected override void OnDisableCore() => World?.RemoveBody(this);

    private protected override void OnDestroyCore()
    {
        World?.RemoveBody(this);
        BodyWorld?.ReleaseBody(this);
        BodyWorld = null;
    }

    private protected override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        Body = null;
        BodyWorld = null;
        World = null;
        SyncedVersion = 0;
        WorldIndex = -1;
        Released = false;
        HasPendingMove = HasPendingRotation = false;
        PendingForce = default;
        motionBounds = null;
    }
}
