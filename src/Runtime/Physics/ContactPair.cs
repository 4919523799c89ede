using System.Numerics;

namespace Runtime.Physics;

/// <summary>
/// Two colliders that touch (or just stopped touching), as the contact reports see them. Aether
/// may hold several touching contacts for one pair (colliders made of several fixtures); the
/// pair counts them. Pairs are pooled by the reporter.
/// </summary>
internal sealed class ContactPair
{
    public PairKey Key;
    public Collider2D A = null!;
    public Collider2D B = null!;
    /// <summary>The bodies the colliders belonged to when they met (their objects hear the reports too).</summary>
    public Rigidbody2D? BodyA;
    public Rigidbody2D? BodyB;
    public int Touching;
    public bool Entered;
    /// <summary>Whether the reports so far were trigger reports.</summary>
    public bool IsTrigger;
    /// <summary>Velocity of B relative to A when they met.</summary>
    public Vector2 ImpactVelocity;
    /// <summary>What A's side and B's side receive in collision reports; reused every step.</summary>
    public readonly Collision2D ForA = new();
    public readonly Collision2D ForB = new();

    public void Reset()
    {
        A = B = null!;
        BodyA = BodyB = null;
        Touching = 0;
        Entered = false;
        IsTrigger = false;
        ImpactVelocity = Vector2.Zero;
        ForA.Clear();
        ForB.Clear();
    }
}

/// <summary>A pair's key: the two colliders' registration orders, lower first.</summary>
internal readonly record struct PairKey(long Low, long High)
{
    public static PairKey Of(Collider2D a, Collider2D b) => a.Order < b.Order ? new(a.Order, b.Order) : new(b.Order, a.Order);
}
