using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Runtime.Physics;

/// <summary>
/// Keeps fast bodies from passing through thin shapes (tunnelling) by splitting a step into equal
/// parts. Aether's continuous collision would catch that, but it builds two distance proxies (new
/// arrays) for every contact of a moving body with a static one in every step; the world runs
/// without it (every body ignores it) and splits the steps in which a dynamic body could pass
/// through a static or kinematic shape within its reach: in one part, a body's fastest point (its
/// speed plus its spin times its farthest corner from its centre of mass) moves at most
/// <see cref="TravelShare"/> of its own thinnest width plus that of the shape.
/// </summary>
internal sealed class StepSplitter
{
    /// <summary>The most parts a step is split into; a faster body may tunnel.</summary>
    public const int MostParts = 8;

    /// <summary>
    /// Half the distance at which a point could jump a shape: the speed may grow within the step,
    /// and a shape entered more than halfway is pushed out on its far side.
    /// </summary>
    public const float TravelShare = 0.5f;

    private readonly IBroadPhase broadPhase;
    private readonly BroadPhaseQueryCallback queryCallback;
    private float thinnestObstacle = float.PositiveInfinity;
    private Body moving = null!;
    private float travel;
    private float movingWidth;
    private int parts;

    public StepSplitter(World world)
    {
        broadPhase = world.ContactManager.BroadPhase;
        queryCallback = VisitObstacle;
    }

    /// <summary>A shape was made: a static or kinematic one may be the thinnest obstacle yet.</summary>
    public void ShapeAdded(Fixture fixture)
    {
        if (fixture.IsSensor || fixture.Body.BodyType == BodyType.Dynamic) return;
        thinnestObstacle = MathF.Min(thinnestObstacle, Width(fixture.Shape));
    }

    /// <summary>How many parts a step of <paramref name="dt"/> needs for the bodies as they move now.</summary>
    public int Parts(List<Rigidbody2D> bodies, float dt)
    {
        parts = 1;
        if (float.IsPositiveInfinity(thinnestObstacle)) return parts;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Body!;
            if (body.BodyType != BodyType.Dynamic || !body.Awake || !body.Enabled) continue;
            var bounds = bodies[i].MotionBounds();
            if (bounds.Width <= 0f) continue;
            var distance = (body.LinearVelocity.Length() + MathF.Abs(body.AngularVelocity) * bounds.Reach) * dt;
            // Nothing anywhere is thin enough for this body to pass through.
            if (distance <= TravelShare * (bounds.Width + thinnestObstacle) * parts) continue;
            moving = body;
            travel = distance;
            movingWidth = bounds.Width;
            var reach = SweptBox(body, distance);
            broadPhase.Query(queryCallback, ref reach);
        }
        moving = null!;
        return parts;
    }

    /// <summary>A static or kinematic shape within the body's reach in this step: the parts it needs not to be passed through.</summary>
    private bool VisitObstacle(int proxyId)
    {
        var fixture = broadPhase.GetProxy(proxyId).Fixture;
        if (fixture.IsSensor || fixture.Body == moving || fixture.Body.BodyType == BodyType.Dynamic) return true;
        var needed = (int)MathF.Ceiling(travel / (TravelShare * (movingWidth + Width(fixture.Shape))));
        parts = Math.Clamp(needed, parts, MostParts);
        return true;
    }

    /// <summary>The box around the body's solid shapes (their boxes in the broad phase), grown by how far they may move.</summary>
    private AABB SweptBox(Body body, float distance)
    {
        var box = new AABB(new AetherVector2(float.MaxValue), new AetherVector2(-float.MaxValue));
        var fixtures = body.FixtureList;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var fixture = fixtures[i];
            if (fixture.IsSensor) continue;
            for (var child = 0; child < fixture.ProxyCount; child++)
            {
                broadPhase.GetFatAABB(fixture.Proxies[child].ProxyId, out var shapeBox);
                box.Combine(ref shapeBox);
            }
        }
        var margin = new AetherVector2(distance);
        return new AABB(box.LowerBound - margin, box.UpperBound + margin);
    }

    public void Clear() => thinnestObstacle = float.PositiveInfinity;

    /// <summary>
    /// A body's thinnest shape and how far its shapes reach from its centre of mass (no sensors),
    /// or a width of 0 when it has no solid shapes.
    /// </summary>
    public static MotionBounds BoundsOf(Body body)
    {
        var width = float.PositiveInfinity;
        var reach = 0f;
        var center = body.LocalCenter;
        var fixtures = body.FixtureList;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var fixture = fixtures[i];
            if (fixture.IsSensor) continue;
            width = MathF.Min(width, Width(fixture.Shape));
            reach = MathF.Max(reach, Reach(fixture.Shape, center));
        }
        return float.IsPositiveInfinity(width) ? default : new MotionBounds(width, reach);
    }

    /// <summary>The least distance across the shape: a circle's diameter, a polygon's least extent across one of its sides (with its skin).</summary>
    private static float Width(Shape shape)
    {
        if (shape is not PolygonShape polygon) return 2f * shape.Radius;
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        var least = float.PositiveInfinity;
        for (var side = 0; side < vertices.Count; side++)
        {
            var normal = normals[side];
            var depth = 0f;
            for (var j = 0; j < vertices.Count; j++)
            {
                var across = vertices[side] - vertices[j];
                depth = MathF.Max(depth, normal.X * across.X + normal.Y * across.Y);
            }
            least = MathF.Min(least, depth);
        }
        return least + 2f * polygon.Radius;
    }

    private static float Reach(Shape shape, AetherVector2 center)
    {
        switch (shape)
        {
            case CircleShape circle:
                return (circle.Position - center).Length() + circle.Radius;
            case PolygonShape polygon:
                var farthest = 0f;
                foreach (var vertex in polygon.Vertices) farthest = MathF.Max(farthest, (vertex - center).Length());
                return farthest + polygon.Radius;
            default:
                return 0f;
        }
    }
}

/// <summary>What limits a body's travel per step: its thinnest shape's width and how far its shapes reach from its centre of mass.</summary>
internal readonly record struct MotionBounds(float Width, float Reach);
