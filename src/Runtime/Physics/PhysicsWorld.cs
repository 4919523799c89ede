using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Runtime.Core;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Runtime.Physics;

/// <summary>
/// The 2D physics of one engine, wrapping an Aether world (1 unit = 1 m).
/// Every fixed step, in this order: transforms that game code changed are pushed into the
/// bodies and colliders (<see cref="SyncTransforms"/>), pending joints are made, the world steps,
/// trigger overlaps are tested (<see cref="TriggerOverlaps"/>), the world steps, dynamic and moving
/// kinematic bodies write their placement back to their transforms, and the contacts recorded
/// during the step are reported (<see cref="ContactReporter"/>).
/// <para>Bodies, fixtures and joints are only added and removed outside the step: Aether's
/// contact callbacks merely record.</para>
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem, IDisposable
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Collider2D> colliders = [];
    private readonly List<HingeJoint2D> joints = [];
    private readonly List<HingeJoint2D> pendingJoints = [];
    private readonly ShapeBuilder shapeBuilder = new();
    private readonly StepSplitter splitter;
    private long nextOrder;
    private Body? ground;

    public PhysicsWorld()
    {
        Aether = new AetherWorld(PhysicsConvert.ToAether(DefaultGravity));
        Contacts = new ContactReporter();
        Aether.ContactManager.BeginContact = Contacts.OnBeginContact;
        Aether.ContactManager.EndContact = Contacts.OnEndContact;
        Triggers = new TriggerOverlaps(Aether, Contacts);
        splitter = new StepSplitter(Aether);
        queryCallback = CollectQueryFixture;
        rayCallback = ReportRayFixture;
    }

    /// <summary>The physics of the current engine.</summary>
    public static PhysicsWorld Current => Engine.Current.System<PhysicsWorld>();

    public static PhysicsWorld? CurrentOrNull => Engine.CurrentOrNull?.GetSystem<PhysicsWorld>();

    internal AetherWorld Aether { get; }
    internal ContactReporter Contacts { get; }
    internal TriggerOverlaps Triggers { get; }

    public Vector2 Gravity
    {
        get => PhysicsConvert.ToRuntime(Aether.Gravity);
        set => Aether.Gravity = PhysicsConvert.ToAether(value);
    }

    /// <summary>Into how many parts the last step was split (see <see cref="StepSplitter"/>).</summary>
    public int LastStepParts { get; private set; } = 1;

    /// <summary>Fixed steps run so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>A static body at the origin that holds joints whose connected body is the world itself.</summary>
    internal Body Ground => ground ??= Aether.CreateBody(default, 0f, BodyType.Static);

    // Bodies ---------------------------------------------------------------------------------

    internal void AddBody(Rigidbody2D rigidbody)
    {
        if (rigidbody.WorldIndex >= 0) return;
        var body = rigidbody.EnsureBody(this);
        var t = rigidbody.transform;
        PlaceBody(body, PhysicsConvert.ToAether(t.position), PhysicsConvert.ToRadians(t.rotation));
        rigidbody.SyncedVersion = t.Version;
        rigidbody.WorldIndex = bodies.Count;
        bodies.Add(rigidbody);
        rigidbody.OnJoinedWorld();
        ReattachColliders(t);
    }

    internal void RemoveBody(Rigidbody2D rigidbody)
    {
        if (rigidbody.WorldIndex < 0) return;
        for (var i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            if (joint.Joint is null || !joint.Involves(rigidbody)) continue;
            joint.DestroyJoint();
            QueueJoint(joint);
        }
        rigidbody.OnLeavingWorld();
        SwitchBody(rigidbody.Body!, false);
        SwapRemove(bodies, rigidbody.WorldIndex, static (b, i) => b.WorldIndex = i);
        rigidbody.WorldIndex = -1;
        rigidbody.World = null;
    }

    /// <summary>A destroyed body's colliders move to the next body up their parents, or become static; then the body goes.</summary>
    internal void ReleaseBody(Rigidbody2D rigidbody)
    {
        rigidbody.Released = true;
        ReattachColliders(rigidbody.transform);
        if (rigidbody.Body?.World is not null) Aether.Remove(rigidbody.Body);
        rigidbody.Body = null;
    }

    /// <summary>Puts the body where its transform is now (a teleport), keeping its velocity, and wakes it.</summary>
    internal void SyncBody(Rigidbody2D rigidbody)
    {
        if (rigidbody.WorldIndex < 0 || rigidbody.Body is null) return;
        var t = rigidbody.transform;
        var body = rigidbody.Body;
        PlaceBody(body, PhysicsConvert.ToAether(t.position), PhysicsConvert.ToRadians(t.rotation));
        // Aether leaves a sleeping body asleep where it was put; a moved body has to notice its new place.
        if (body.BodyType != BodyType.Static && body.Enabled) body.Awake = true;
        rigidbody.SyncedVersion = t.Version;
    }

    /// <summary>Puts an Aether body somewhere; Aether then searches for new pairs at once.</summary>
    internal void PlaceBody(Body body, AetherVector2 position, float angle)
    {
        body.SetTransform(position, angle);
        Triggers.PairsSearched();
    }

    /// <summary>Switches an Aether body on or off in the simulation.</summary>
    internal void SwitchBody(Body body, bool on)
    {
        if (on && !body.Enabled) Triggers.HoldBack(body);
        body.Enabled = on;
    }

    // Joints ---------------------------------------------------------------------------------

    internal void AddJoint(HingeJoint2D joint)
    {
        if (joint.WorldIndex >= 0) return;
        joint.WorldIndex = joints.Count;
        joints.Add(joint);
        if (!joint.TryCreate(this)) QueueJoint(joint);
    }

    internal void RemoveJoint(HingeJoint2D joint)
    {
        joint.DestroyJoint();
        pendingJoints.Remove(joint);
        if (joint.WorldIndex < 0) return;
        SwapRemove(joints, joint.WorldIndex, static (j, i) => j.WorldIndex = i);
        joint.WorldIndex = -1;
    }

    internal void QueueJoint(HingeJoint2D joint)
    {
        if (!pendingJoints.Contains(joint)) pendingJoints.Add(joint);
    }

    private void CreatePendingJoints()
    {
        for (var i = pendingJoints.Count - 1; i >= 0; i--)
            if (pendingJoints[i].TryCreate(this)) pendingJoints.RemoveAt(i);
    }

    // Lifetime -------------------------------------------------------------------------------

    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    public void Dispose()
    {
        Aether.ContactManager.BeginContact = null;
        Aether.ContactManager.EndContact = null;
        Aether.Clear();
        bodies.Clear();
        colliders.Clear();
        joints.Clear();
        pendingJoints.Clear();
        Contacts.Clear();
        Triggers.Clear();
        splitter.Clear();
    }
}
