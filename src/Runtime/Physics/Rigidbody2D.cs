using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Runtime.Core;

namespace Runtime.Physics;

public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,
    /// <summary>
    /// Moved only by its velocity or by game code; pushes dynamic bodies, is not pushed. Like every
    /// Box2D-family engine, it has no contacts (and so no reports) with static or other kinematic colliders.
    /// </summary>
    Kinematic,
    /// <summary>Does not move on its own.</summary>
    Static,
}

public enum ForceMode2D
{
    /// <summary>A force, applied over the next physics step.</summary>
    Force,
    /// <summary>An impulse: changes the velocity at once.</summary>
    Impulse,
}

/// <summary>
/// A physics body: the colliders on its object and on children without a body of their own are
/// its shapes. Dynamic bodies move the transform after every physics step; setting the transform
/// from game code moves (teleports) the body at the next step, keeping its velocity. Kinematic
/// and static bodies follow their transform; kinematic ones also move by their velocity and
/// <see cref="MovePosition"/>. Settings made while the body is not in the world (inactive,
/// disabled) are kept and applied when it joins. Angles are degrees, counter-clockwise.
/// <para>With <see cref="useAutoMass"/> off (the default) the body keeps the set <see cref="mass"/>;
/// the colliders' densities only place the centre of mass and spread the inertia.</para>
/// </summary>
public sealed partial class Rigidbody2D : Behaviour
{
    private RigidbodyType2D type;
    private Vector2 storedVelocity;
    private float storedAngularVelocity;
    private float massValue = 1f;
    private bool autoMass;
    private Vector2 customCenter;
    private bool hasCustomCenter;
    private float gravity = 1f;
    private float linearDrag;
    private float angularDragValue = 0.05f;
    private bool rotationFrozen;
    private bool simulatedValue = true;

    private bool Live => World is not null && Body is not null;

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            if (value != RigidbodyType2D.Dynamic)
            {
                storedVelocity = Vector2.Zero;
                storedAngularVelocity = 0f;
            }
            if (Body is null) return;
            Body.BodyType = ToAether(value);
            BodyWorld?.Triggers.HoldBack(Body);
            if (value != RigidbodyType2D.Dynamic)
            {
                Body.LinearVelocity = default;
                Body.AngularVelocity = 0f;
            }
            ApplyGravityMode();
            ApplyMassData();
        }
    }

    /// <summary>Kinematic (true) or dynamic (false).</summary>
    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector2 velocity
    {
        get => Live ? PhysicsConvert.ToRuntime(Body!.LinearVelocity) : storedVelocity;
        set
        {
            if (type == RigidbodyType2D.Static) return;
            storedVelocity = value;
            if (Live) Body!.LinearVelocity = PhysicsConvert.ToAether(value);
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => Live ? PhysicsConvert.ToDegrees(Body!.AngularVelocity) : storedAngularVelocity;
        set
        {
            if (type == RigidbodyType2D.Static) return;
            storedAngularVelocity = value;
            if (Live) Body!.AngularVelocity = PhysicsConvert.ToRadians(value);
        }
    }

    /// <summary>The body's mass (kg). Setting it keeps it unless <see cref="useAutoMass"/> is on.</summary>
    public float mass
    {
        get => autoMass && Body is not null && type == RigidbodyType2D.Dynamic ? Body.Mass : massValue;
        set
        {
            massValue = Math.Max(1e-4f, value);
            ApplyMassData();
        }
    }

    /// <summary>Mass from the colliders' areas and densities instead of <see cref="mass"/>.</summary>
    public bool useAutoMass
    {
        get => autoMass;
        set
        {
            autoMass = value;
            ApplyMassData();
        }
    }

    /// <summary>
    /// The centre of mass in the body's own space (the transform's position and rotation, without
    /// its scale). Computed from the colliders until set.
    /// </summary>
    public Vector2 centerOfMass
    {
        get => Body is not null ? PhysicsConvert.ToRuntime(Body.LocalCenter) : customCenter;
        set
        {
            customCenter = value;
            hasCustomCenter = true;
            ApplyMassData();
        }
    }

    /// <summary>Rotational inertia about the centre of mass.</summary>
    public float inertia => Body is null ? 0f : Body.Inertia - Body.Mass * PhysicsConvert.ToRuntime(Body.LocalCenter).LengthSquared();

    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float gravityScale
    {
        get => gravity;
        set
        {
            gravity = value;
            ApplyGravityMode();
        }
    }

    /// <summary>Linear damping (per second).</summary>
    public float drag
    {
        get => linearDrag;
        set
        {
            linearDrag = Math.Max(0f, value);
            if (Body is not null) Body.LinearDamping = linearDrag;
        }
    }

    /// <summary>Angular damping (per second).</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set
        {
            angularDragValue = Math.Max(0f, value);
            if (Body is not null) Body.AngularDamping = angularDragValue;
        }
    }

    /// <summary>Keeps the body from turning (contacts and torques no longer rotate it).</summary>
    public bool freezeRotation
    {
        get => rotationFrozen;
        set
        {
            if (rotationFrozen == value) return;
            rotationFrozen = value;
            if (Body is null) return;
            Body.FixedRotation = value;
            ApplyMassData();
        }
    }

    /// <summary>When false the body and its colliders take no part in the simulation, contacts or queries.</summary>
    public bool simulated
    {
        get => simulatedValue;
        set
        {
            if (simulatedValue == value) return;
            simulatedValue = value;
            if (Live) World!.SwitchBody(Body!, value);
        }
    }

    /// <summary>The body's world position; setting it moves the body and its transform at once.</summary>
    public Vector2 position
    {
        get => Live ? PhysicsConvert.ToRuntime(Body!.Position) : transform.position;
        set
        {
            transform.position = value;
            World?.SyncBody(this);
        }
    }

    /// <summary>The body's world rotation in degrees; setting it turns the body and its transform at once.</summary>
    public float rotation
    {
        get => Live ? PhysicsConvert.ToDegrees(Body!.Rotation) : transform.rotation;
        set
        {
            transform.rotation = value;
            World?.SyncBody(this);
        }
    }

    public bool IsAwake() => Live && Body!.Awake;

    public void Sleep()
    {
        if (Live) Body!.Awake = false;
    }

    /// <summary>Pushes the body at its centre of mass (ignored unless dynamic and in the world).</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Live || type != RigidbodyType2D.Dynamic) return;
        var f = PhysicsConvert.ToAether(force);
        if (mode == ForceMode2D.Impulse) Body!.ApplyLinearImpulse(ref f);
        else
        {
            // Applied in every part of the next step (see StepSplitter); a push wakes the body, as Aether's would.
            PendingForce += f;
            Body!.Awake = true;
        }
    }

    /// <summary>
    /// Moves the body to a world position during the next physics step, by giving it the
    /// velocity that gets it there (so it pushes what is in the way), then its earlier velocity back.
    /// </summary>
    public void MovePosition(Vector2 target)
    {
        if (type == RigidbodyType2D.Static) return;
        PendingPosition = target;
        HasPendingMove = true;
    }

    /// <summary>Turns the body to a world rotation (degrees) during the next physics step, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(float angle)
    {
        if (type == RigidbodyType2D.Static) return;
        PendingRotation = angle;
        HasPendingRotation = true;
    }
}
