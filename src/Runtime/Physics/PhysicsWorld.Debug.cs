/*
 * Draws the physics state as debug outlines, working from Animate down through the registered
 * colliders and joints. Positions come from the Aether bodies rather than the object transforms,
 * so the outlines show where the simulation has things, even if an object's transform differs. The
 * drawing only reads the world's state.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Runtime.Platform;
using Runtime.Rendering;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Runtime.Physics;

public sealed partial class PhysicsWorld
{
    internal static readonly Color DynamicColor = new(0.45f, 1f, 0.45f);
    internal static readonly Color KinematicColor = new(0.4f, 0.75f, 1f);
    internal static readonly Color StaticColor = new(0.75f, 0.8f, 0.75f);
    internal static readonly Color TriggerColor = new(1f, 0.8f, 0.2f);
    internal static readonly Color SleepingColor = new(0.5f, 0.6f, 0.5f);
    internal static readonly Color JointColor = new(1f, 0.4f, 1f);

    /// <summary>
    /// With <see cref="LaunchSettings.PhysicsDebug"/> on, outlines every collider and hinge into
    /// the frame's debug shapes. This runs in the animate phase so that the shapes land in the
    /// draw list of the same frame, whatever the order of the systems.
    /// </summary>
    void Runtime.Core.IEngineSystem.Animate(float deltaTime, float unscaledDeltaTime)
    {
        if (!LaunchSettings.PhysicsDebug) return;
        var render = RenderSystem.CurrentOrNull;
        if (render is null) return;
        for (var i = 0; i < colliders.Count; i++) DrawCollider(render, colliders[i]);
        for (var i = 0; i < joints.Count; i++) DrawJoint(render, joints[i]);
    }

    private static void DrawCollider(RenderSystem render, Collider2D collider)
    {
        var fixtures = collider.Fixtures;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var fixture = fixtures[i];
            var body = fixture.Body;
            // A disabled body takes no part in the simulation, so its fixtures get no outline.
            if (!body.Enabled) continue;
            body.GetTransform(out var placement);
            DrawShape(render, fixture.Shape, placement, ColorOf(collider, body));
        }
    }

    private static Color ColorOf(Collider2D collider, Body body)
    {
        // The order of the tests decides the colour: a trigger on a sleeping body shows as a
        // trigger, static bodies are settled before the sleep test, and a sleeping kinematic body
        // gets the sleeping colour.
        if (collider.isTrigger) return TriggerColor;
        if (body.BodyType == BodyType.Static) return StaticColor;
        if (!body.Awake) return SleepingColor;
        return body.BodyType == BodyType.Kinematic ? KinematicColor : DynamicColor;
    }

    private static void DrawShape(RenderSystem render, Shape shape, AetherTransform placement, Color color)
    {
        // Shape coordinates are in body space, so each point is rotated and then moved by the
        // body's placement: a vertex (1, 0) on a body at (5, 0) turned 90 degrees lands at (5, 1).
        // Placement has no scale, so the radius is used as it is. Shapes other than circles and
        // polygons are skipped.
        if (shape is CircleShape circle)
        {
            var center = AetherTransform.Multiply(circle.Position, ref placement);
            render.DebugCircle(PhysicsConvert.ToRuntime(center), circle.Radius, color, 1.5f);
            return;
        }
        if (shape is not PolygonShape polygon) return;
        var vertices = polygon.Vertices;
        Span<Vector2> corners = stackalloc Vector2[vertices.Count];
        for (var i = 0; i < vertices.Count; i++)
            corners[i] = PhysicsConvert.ToRuntime(AetherTransform.Multiply(vertices[i], ref placement));
        render.DebugPolygon(corners, color, 1.5f);
    }

    private static void DrawJoint(RenderSystem render, HingeJoint2D hinge)
    {
        var joint = hinge.Joint;
        // A registered hinge has no Aether joint until both its bodies are in the world, so there
        // may be nothing to draw yet.
        if (joint is null) return;
        // TryCreate makes this hinge's own body B and the connected body, or the ground, A. Each
        // body is linked to its own anchor, so a gap between the two line ends shows how far the
        // joint is being pulled apart.
        var anchor = PhysicsConvert.ToRuntime(joint.WorldAnchorB);
        render.DebugLine(PhysicsConvert.ToRuntime(joint.BodyB.Position), anchor, JointColor, 1.5f);
        render.DebugLine(PhysicsConvert.ToRuntime(joint.BodyA.Position), PhysicsConvert.ToRuntime(joint.WorldAnchorA), JointColor, 1.5f);
        render.DebugCircle(anchor, 0.06f, JointColor, 1.5f);
    }
}
