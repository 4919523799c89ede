using System.Numerics;
using Runtime.Core;

namespace Runtime.Physics;

/// <summary>What a ray met: the collider (null for a miss), the point and the surface normal there. Tests true when something was hit.</summary>
public readonly record struct RaycastHit2D(Collider2D? collider, Vector2 point, Vector2 normal, float distance, float fraction)
{
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public Transform? transform => collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
