using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using Runtime.Platform;
using Vector2 = System.Numerics.Vector2;

namespace Runtime.Physics;

/// <summary>
/// Turns a collider's shapes into fixtures of the body it belongs to. A collider describes its
/// shapes in its own scaled space (its transform's lossy scale already applied to sizes and
/// points, see <see cref="Scale"/>); the builder turns them by the collider's placement relative
/// to the body and gives every fixture the collider's material. One instance per world, reused.
/// Without a body the fixtures are made for later (see <see cref="Collider2D.Spares"/>) and
/// join a body only when the collider is switched on.
/// </summary>
internal sealed class ShapeBuilder
{
    private const float MinimumArea = 1e-6f;

    private Collider2D collider = null!;
    private Body? body;
    private List<Fixture> made = null!;
    private Matrix3x2 rigid;

    /// <summary>The collider's scale along its own axes (negative when mirrored).</summary>
    public Vector2 Scale { get; private set; }

    /// <summary>False when the scale collapses the collider (a zero axis): it then has no shapes.</summary>
    public bool HasArea { get; private set; }

    /// <summary>
    /// Starts the shapes of <paramref name="owner"/>, placed by <paramref name="toBody"/> (collider
    /// space to body space), as fixtures of <paramref name="target"/> (none: made for later) listed in <paramref name="into"/>.
    /// </summary>
    public void Begin(Collider2D owner, Body? target, in Matrix3x2 toBody, List<Fixture> into)
    {
        collider = owner;
        body = target;
        made = into;
        var xAxis = new Vector2(toBody.M11, toBody.M12);
        var yAxis = new Vector2(toBody.M21, toBody.M22);
        var sx = xAxis.Length();
        var sy = yAxis.Length();
        if (toBody.M11 * toBody.M22 - toBody.M12 * toBody.M21 < 0f) sy = -sy;
        HasArea = sx > 1e-6f && MathF.Abs(sy) > 1e-6f;
        Scale = new Vector2(sx, sy);
        rigid = HasArea
            ? new Matrix3x2(xAxis.X / sx, xAxis.Y / sx, yAxis.X / sy, yAxis.Y / sy, toBody.M31, toBody.M32)
            : Matrix3x2.Identity;
    }

    /// <summary>A circle around a point of the scaled collider space.</summary>
    public void AddCircle(Vector2 center, float radius)
    {
        radius = MathF.Abs(radius);
        if (!HasArea || radius < 1e-4f) return;
        var shape = new CircleShape(radius, collider.density) { Position = PhysicsConvert.ToAether(Vector2.Transform(center, rigid)) };
        AddFixture(shape);
    }

    /// <summary>
    /// A polygon through points of the scaled collider space, in either winding. Concave outlines
    /// and outlines with more corners than Aether takes are split into convex pieces.
    /// </summary>
    public void AddPolygon(ReadOnlySpan<Vector2> points)
    {
        if (!HasArea || points.Length < 3) return;
        var vertices = new Vertices(points.Length);
        foreach (var point in points) vertices.Add(PhysicsConvert.ToAether(Vector2.Transform(point, rigid)));
        if (vertices.GetArea() < MinimumArea) return;
        vertices.ForceCounterClockWise();
        try
        {
            if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex())
            {
                AddFixture(new PolygonShape(vertices, collider.density));
                return;
            }
            foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
                if (piece.Count >= 3 && piece.GetArea() >= MinimumArea) AddFixture(new PolygonShape(piece, collider.density));
        }
        catch (Exception exception)
        {
            Log.Error($"{collider} has an outline the physics cannot use: {exception.Message}");
        }
    }

    private void AddFixture(Shape shape)
    {
        var fixture = new Fixture(shape);
        body?.Add(fixture);
        ApplyMaterial(fixture, collider);
        made.Add(fixture);
    }

    /// <summary>What a fixture takes from its collider once it is on its body (as Aether's own fixtures are made: added, then set).</summary>
    public static void ApplyMaterial(Fixture fixture, Collider2D collider)
    {
        fixture.Tag = collider;
        fixture.IsSensor = collider.isTrigger;
        fixture.Friction = collider.friction;
        fixture.Restitution = collider.bounciness;
    }
}
