using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Runtime.Core;
using Runtime.Platform;

namespace Runtime.Physics;

/// <summary>Motor settings of a hinge: speed in degrees per second, greatest torque in N·m.</summary>
public struct JointMotor2D
{
    public float motorSpeed;
    public float maxMotorTorque;

    public JointMotor2D(float motorSpeed, float maxMotorTorque)
    {
        this.motorSpeed = motorSpeed;
        this.maxMotorTorque = maxMotorTorque;
    }
}

/// <summary>The angle range of a hinge, in degrees of <see cref="HingeJoint2D.jointAngle"/>.</summary>
public struct JointAngleLimits2D
{
    public float min;
    public float max;

    public JointAngleLimits2D(float min, float max)
    {
        this.min = min;
        this.max = max;
    }
}

/// <summary>
/// Pins this object's <see cref="Rigidbody2D"/> to <see cref="connectedBody"/> (or to a fixed
/// point of the world when there is none) at one point, around which the two may turn.
/// <para><see cref="anchor"/> is in this object's local space; <see cref="connectedAnchor"/> in the
/// connected body's local space (world space without one). <see cref="jointAngle"/> is this body's
/// rotation relative to the connected body since the joint was made, in degrees,
/// counter-clockwise; a positive motor speed turns this body counter-clockwise relative to the
/// connected one. Changes to the motor and limits take effect at the next physics step.</para>
/// <para>The joint exists while this component, its body and the connected body are all in the
/// world; it is made at the latest at the next physics step after they are, and taken down
/// (before their fixtures and bodies) when one leaves.</para>
/// </summary>
public sealed class HingeJoint2D : Behaviour
{
    private Rigidbody2D? connected;
    private Vector2 anchorValue;
    private Vector2 connectedAnchorValue;
    private bool autoConfigure = true;
    private bool collideConnected;
    private bool motorOn;
    private JointMotor2D motorValue = new(0f, 10000f);
    private bool limitsOn;
    private JointAngleLimits2D limitsValue;

    internal RevoluteJoint? Joint;
    internal PhysicsWorld? World;
    internal int WorldIndex = -1;
    private bool missingBodyLogged;

    public Rigidbody2D? connectedBody
    {
        get => connected;
        set
        {
            if (connected == value) return;
            connected = value;
            Remake();
        }
    }

    public Vector2 anchor
    {
        get => anchorValue;
        set
        {
            anchorValue = value;
            Remake();
        }
    }

    public Vector2 connectedAnchor
    {
        get => connectedAnchorValue;
        set
        {
            connectedAnchorValue = value;
            Remake();
        }
    }

    /// <summary>When on, the connected anchor is placed where the anchor is at the moment the joint is made.</summary>
    public bool autoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set => autoConfigure = value;
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision
    {
        get => collideConnected;
        set
        {
            if (collideConnected == value) return;
            collideConnected = value;
            Remake();
        }
    }

    public bool useMotor
    {
        get => motorOn;
        set
        {
            motorOn = value;
            ApplyMotor();
        }
    }

    /// <summary>The motor settings; assigning them also switches the motor on.</summary>
    public JointMotor2D motor
    {
        get => motorValue;
        set
        {
            motorValue = value;
            motorOn = true;
            ApplyMotor();
        }
    }

    public bool useLimits
    {
        get => limitsOn;
        set
        {
            limitsOn = value;
            ApplyLimits();
        }
    }

    public JointAngleLimits2D limits
    {
        get => limitsValue;
        set
        {
            limitsValue = value;
            ApplyLimits();
        }
    }

    /// <summary>This body's turn relative to the connected body since the joint was made (degrees, 0 while the joint is not made).</summary>
    public float jointAngle => Joint is null ? 0f : PhysicsConvert.ToDegrees(Joint.JointAngle);

    /// <summary>The relative turning speed in degrees per second.</summary>
    public float jointSpeed => Joint is null ? 0f : PhysicsConvert.ToDegrees(Joint.JointSpeed);

    /// <summary>The angle between the bodies when the joint was made (degrees).</summary>
    public float referenceAngle => Joint is null ? 0f : PhysicsConvert.ToDegrees(Joint.ReferenceAngle);

    /// <summary>The body this joint moves: the Rigidbody2D on the same object.</summary>
    public Rigidbody2D? attachedRigidbody => gameObject.GetComponent<Rigidbody2D>();

    /// <summary>The torque the motor applied in the last step.</summary>
    public float GetMotorTorque(float timeStep) => Joint is null || timeStep <= 0f ? 0f : Joint.GetMotorTorque(1f / timeStep);

    // Engine side ---------------------------------------------------------------------------

    /// <summary>Makes the Aether joint when both bodies are in the world; false while one is not.</summary>
    internal bool TryCreate(PhysicsWorld world)
    {
        if (Joint is not null) return true;
        var own = attachedRigidbody;
        if (own is null)
        {
            if (!missingBodyLogged) Log.Error($"{this} needs a Rigidbody2D on its object; the hinge does nothing.");
            missingBodyLogged = true;
            return false;
        }
        if (own.World != world || own.Body is null) return false;
        // A connected body that is gone leaves the joint unmade, rather than pinning this body to the world.
        var other = connected;
        if (other is not null && (!other.IsAlive() || other.World != world || other.Body is null)) return false;

        var worldAnchor = transform.TransformPoint(anchorValue);
        if (autoConfigure) connectedAnchorValue = other is null ? worldAnchor : other.transform.InverseTransformPoint(worldAnchor);
        var otherWorldAnchor = other is null ? connectedAnchorValue : other.transform.TransformPoint(connectedAnchorValue);

        var bodyA = other?.Body ?? world.Ground;
        var bodyB = own.Body;
        var localA = bodyA.GetLocalPoint(PhysicsConvert.ToAether(otherWorldAnchor));
        var localB = bodyB.GetLocalPoint(PhysicsConvert.ToAether(worldAnchor));
        Joint = new RevoluteJoint(bodyA, bodyB, localA, localB, false)
        {
            CollideConnected = collideConnected,
            Tag = this,
        };
        world.Aether.Add(Joint);
        ApplyMotor();
        ApplyLimits();
        return true;
    }

    /// <summary>Takes the Aether joint out of the world (it is made again when possible).</summary>
    internal void DestroyJoint()
    {
        if (Joint is null) return;
        if (Joint.World is not null) Joint.World.Remove(Joint);
        Joint = null;
    }

    internal bool Involves(Rigidbody2D body) => connected == body || attachedRigidbody == body;

    private void Remake()
    {
        if (World is null || Joint is null) return;
        DestroyJoint();
        World.QueueJoint(this);
    }

    private void ApplyMotor()
    {
        if (Joint is null) return;
        Joint.MotorSpeed = PhysicsConvert.ToRadians(motorValue.motorSpeed);
        Joint.MaxMotorTorque = Math.Max(0f, motorValue.maxMotorTorque);
        Joint.MotorEnabled = motorOn;
    }

    private void ApplyLimits()
    {
        if (Joint is null) return;
        var low = Math.Min(limitsValue.min, limitsValue.max);
        var high = Math.Max(limitsValue.min, limitsValue.max);
        Joint.SetLimits(PhysicsConvert.ToRadians(low), PhysicsConvert.ToRadians(high));
        Joint.LimitEnabled = limitsOn;
    }

    private protected override void OnEnableCore()
    {
        World = PhysicsWorld.Current;
        World.AddJoint(this);
    }

    private protected override void OnDisableCore()
    {
        World?.RemoveJoint(this);
        World = null;
    }

    private protected override void OnDestroyCore()
    {
        World?.RemoveJoint(this);
        World = null;
    }

    private protected override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        Joint = null;
        World = null;
        WorldIndex = -1;
        missingBodyLogged = false;
    }
}
