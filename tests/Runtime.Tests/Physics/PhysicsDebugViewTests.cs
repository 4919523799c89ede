/*
 * Checks that the physics debug view draws outlines into the frame's draw list while
 * LaunchSettings.PhysicsDebug is on, and none while it is off. One scene is stepped once in each
 * state, and Count tallies the commands by kind and colour.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Rendering;
using static Runtime.Tests.Physics.PhysicsFixtures;

namespace Runtime.Tests.Physics;

public sealed class PhysicsDebugViewTests : IDisposable
{
    /// <summary>
    /// The switch is static and would stay on for later tests; xUnit calls Dispose even after a
    /// failed check.
    /// </summary>
    public void Dispose() => LaunchSettings.Reset();

    private static int Count(DrawList list, DrawCommandKind kind, Color color)
    {
        var count = 0;
        foreach (var command in list.Commands)
            if (command.Kind == kind && command.Color == color) count++;
        return count;
    }

    [Fact]
    public void Outlines_colliders_triggers_and_hinges_only_when_switched_on()
    {
        using var h = new GameHarness(FrameTime);
        new GameObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        StaticBox("ground", new Vector2(0f, -2f), new Vector2(6f, 1f));
        StaticBox("gate", new Vector2(2f, 0f), Vector2.One).GetComponent<BoxCollider2D>()!.isTrigger = true;
        var ball = new GameObject("ball");
        ball.AddComponent<CircleCollider2D>();
        ball.AddComponent<Rigidbody2D>().gravityScale = 0f;
        ball.AddComponent<HingeJoint2D>();
        var lines = RenderSystem.Current.DrawList;

        h.Step();
        Assert.Equal(0, lines.Commands.ToArray().Count(c => c.Kind is DrawCommandKind.Line or DrawCommandKind.Circle));

        LaunchSettings.PhysicsDebug = true;
        h.Step();
        Assert.Equal(4, Count(lines, DrawCommandKind.Line, PhysicsWorld.StaticColor));
        // A box gives four lines. The gate is static too but is drawn in the trigger colour alone,
        // so the static count above stays at 4.
        Assert.Equal(4, Count(lines, DrawCommandKind.Line, PhysicsWorld.TriggerColor));
        Assert.Equal(1, Count(lines, DrawCommandKind.Circle, PhysicsWorld.DynamicColor));
        // The hinge has no connected body and is still drawn, as two lines.
        Assert.Equal(2, Count(lines, DrawCommandKind.Line, PhysicsWorld.JointColor));
    }
}
