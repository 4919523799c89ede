using nkast.Aether.Physics2D.Common;
using Transform = Runtime.Core.Transform;
using Runtime.Core;
using Vector2 = System.Numerics.Vector2;

namespace Runtime.Physics;

/// <summary>One point where two colliders touch, with the surface normal pointing towards the receiving collider.</summary>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal);

/// <summary>
/// What a collision report tells a behaviour: the other collider and its object, the receiving
/// collider, their relative velocity and the contact points. The physics reuses one instance per
/// touching pair and side, refreshed before every report: read it inside the report, do not keep it.
/// </summary>
public sealed class Collision2D
{
    private const int MaxContacts = 8;
    private readonly ContactPoint2D[] points = new ContactPoint2D[MaxContacts];
    private int pointCount;
    private bool pointsFound;

    internal Collision2D() { }

    public Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        pointsFound = true;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D collider { get; private set; } = null!;
    /// <summary>The receiving object's own collider.</summary>
    public Collider2D otherCollider { get; private set; } = null!;
    /// <summary>The other collider's body (null when it is static).</summary>
    public Rigidbody2D? rigidbody { get; private set; }
    /// <summary>The receiving collider's body (null when it is static).</summary>
    public Rigidbody2D? otherRigidbody { get; private set; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;

    /// <summary>
    /// Velocity of the other body relative to the receiving one: at the moment they met in an Enter
    /// report, as it is now in Stay and Exit reports.
    /// </summary>
    public Vector2 relativeVelocity { get; private set; }

    /// <summary>How many contact points the two colliders have now (0 in an Exit report).</summary>
    public int contactCount
    {
        get
        {
            FindPoints();
            return pointCount;
        }
    }

    public ContactPoint2D GetContact(int index)
    {
        FindPoints();
        if ((uint)index >= (uint)pointCount) throw new ArgumentOutOfRangeException(nameof(index));
        return points[index];
    }

    internal void Set(Collider2D other, Collider2D own, Rigidbody2D? otherBody, Rigidbody2D? ownBody, Vector2 velocity)
    {
        collider = other;
        otherCollider = own;
        rigidbody = otherBody;
        otherRigidbody = ownBody;
        relativeVelocity = velocity;
        pointsFound = false;
        pointCount = 0;
    }

    internal void Clear()
    {
        collider = otherCollider = null!;
        rigidbody = otherRigidbody = null;
        pointsFound = true;
        pointCount = 0;
    }

    /// <summary>Reads the touching Aether contacts between the two colliders, the first time they are asked for.</summary>
    private void FindPoints()
    {
        if (pointsFound) return;
        pointsFound = true;
        pointCount = 0;
        var own = otherCollider;
        var body = own.Fixtures.Count > 0 ? own.Fixtures[0].Body : null;
        for (var edge = body?.ContactList; edge is not null && pointCount < MaxContacts; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching) continue;
            var tagA = contact.FixtureA.Tag;
            var tagB = contact.FixtureB.Tag;
            bool ownIsA;
            if (tagA == own && tagB == collider) ownIsA = true;
            else if (tagB == own && tagA == collider) ownIsA = false;
            else continue;
            contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> worldPoints);
            // Aether's normal points from fixture A to fixture B; reports give it towards the receiver.
            var towardsOwn = PhysicsConvert.ToRuntime(normal) * (ownIsA ? -1f : 1f);
            for (var i = 0; i < contact.Manifold.PointCount && pointCount < MaxContacts; i++)
                points[pointCount++] = new ContactPoint2D(PhysicsConvert.ToRuntime(worldPoints[i]), towardsOwn);
        }
    }
}
