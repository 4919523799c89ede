using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Runtime.Physics;

public sealed partial class PhysicsWorld
{
    private const float PointQueryMargin = 1e-3f;
    /// <summary>How far a ray of unlimited length reaches.</summary>
    private const float LongestRay = 1e5f;

    private readonly QueryReportFixtureDelegate queryCallback;
    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly List<Collider2D> queryResults = [];
    private AetherVector2 queryPoint;
    private int queryMask;
    private Fixture? rayFixture;
    private AetherVector2 rayPoint;
    private AetherVector2 rayNormal;
    private float rayFraction;

    /// <summary>
    /// Adds to <paramref name="results"/> the colliders on the masked layers that contain the
    /// point, triggers included, in the order they joined the world (earliest first); returns how many.
    /// </summary>
    public int OverlapPoint(Vector2 point, int layerMask, List<Collider2D> results)
    {
        QueryPoint(point, layerMask);
        SortByOrder(queryResults);
        results.AddRange(queryResults);
        return queryResults.Count;
    }

    /// <summary>The first collider (see <see cref="OverlapPoint(Vector2, int, List{Collider2D})"/>) containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        QueryPoint(point, layerMask);
        Collider2D? first = null;
        foreach (var collider in queryResults)
            if (first is null || collider.Order < first.Order) first = collider;
        queryResults.Clear();
        return first;
    }

    /// <summary>
    /// The first collider on the masked layers that the ray meets within <paramref name="distance"/>.
    /// A collider containing the origin counts as met at the origin; so a ray of zero length or
    /// direction is the point test.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var inside = OverlapPoint(origin, layerMask);
        var length = direction.Length();
        if (inside is not null)
            return new RaycastHit2D(inside, origin, length > 0f ? -direction / length : Vector2.Zero, 0f, 0f);
        if (length <= 0f || distance <= 0f) return default;

        var reach = float.IsPositiveInfinity(distance) ? LongestRay : distance;
        var end = origin + direction / length * reach;
        queryMask = layerMask;
        rayFixture = null;
        rayFraction = 1f;
        Aether.RayCast(rayCallback, PhysicsConvert.ToAether(origin), PhysicsConvert.ToAether(end));
        if (rayFixture?.Tag is not Collider2D hit) return default;
        rayFixture = null;
        return new RaycastHit2D(hit, PhysicsConvert.ToRuntime(rayPoint), PhysicsConvert.ToRuntime(rayNormal), rayFraction * reach, rayFraction);
    }

    /// <summary>Fills <see cref="queryResults"/> with the colliders on the masked layers that contain the point, in no order.</summary>
    private void QueryPoint(Vector2 point, int layerMask)
    {
        SyncTransforms();
        queryResults.Clear();
        queryPoint = PhysicsConvert.ToAether(point);
        queryMask = layerMask;
        var box = new AABB(queryPoint - new AetherVector2(PointQueryMargin), queryPoint + new AetherVector2(PointQueryMargin));
        Aether.QueryAABB(queryCallback, ref box);
    }

    private bool CollectQueryFixture(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D collider || !InMask(collider, queryMask)) return true;
        if (!fixture.TestPoint(ref queryPoint) || queryResults.Contains(collider)) return true;
        queryResults.Add(collider);
        return true;
    }

    private float ReportRayFixture(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        // -1 skips this fixture; returning the fraction clips the ray there, so the closest hit wins.
        if (fixture.Tag is not Collider2D collider || !InMask(collider, queryMask)) return -1f;
        rayFixture = fixture;
        rayPoint = point;
        rayNormal = normal;
        rayFraction = fraction;
        return fraction;
    }

    private static bool InMask(Collider2D collider, int layerMask)
    {
        var layer = collider.gameObject.layer;
        return layer is >= 0 and < 32 && (layerMask & (1 << layer)) != 0;
    }

    private static void SortByOrder(List<Collider2D> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Order > item.Order)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
