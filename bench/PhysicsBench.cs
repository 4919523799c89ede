using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Physics;
using Runtime.Platform;

namespace Bench;

/// <summary>
/// 200 dynamic boxes and circles falling into a static container and piling up, with a contact
/// listener on every body, one physics step per frame on the headless backend. The timed steps
/// cover the fall and the piling (the costly part), after a few steps of warm-up.
/// </summary>
public sealed class PhysicsBench : IBench
{
    private const int Bodies = 200;
    private const int WarmUpSteps = 60;
    private const int MeasuredSteps = 600;

    public string Name => "physics";

    private sealed class ContactCounter : Behaviour
    {
        public int Reports;
        protected override void OnCollisionEnter2D(Collision2D collision) => Reports++;
        protected override void OnCollisionStay2D(Collision2D collision) => Reports++;
    }

    public void Run(string[] args)
    {
        Log.ConsoleEnabled = false;
        // A first, untimed pile lets the JIT finish optimising Aether's and the wrapper's hot code.
        Measure();
        var (nsPerStep, bytesPerStep) = Measure();
        Log.ConsoleEnabled = true;
        Console.WriteLine($"physics: bodies={Bodies} ns_per_step={nsPerStep:F0} alloc_bytes_per_step={bytesPerStep}");
    }

    private static (double NsPerStep, long BytesPerStep) Measure()
    {
        using var host = new HeadlessHost(frameTime: Clock.DefaultFixedDeltaTime);
        host.Engine.Scenes.BuildNow("physics", _ => BuildScene());
        // One physics step per frame: the frame time is the fixed step.
        var cost = FrameMeter.Measure(host, WarmUpSteps, MeasuredSteps);
        return (cost.NsPerFrame, cost.BytesPerFrame);
    }

    private static void BuildScene()
    {
        Wall("floor", new Vector2(0f, -0.5f), new Vector2(14f, 1f));
        Wall("left", new Vector2(-7.5f, 10f), new Vector2(1f, 22f));
        Wall("right", new Vector2(7.5f, 10f), new Vector2(1f, 22f));
        for (var i = 0; i < Bodies; i++)
        {
            var column = i % 12;
            var row = i / 12;
            var o = new GameObject("body" + i);
            o.transform.position = new Vector2(-5.5f + column + (row % 2) * 0.3f, 2f + row * 1.1f);
            o.transform.rotation = i * 17f;
            if (i % 2 == 0) o.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
            else o.AddComponent<CircleCollider2D>().radius = 0.35f;
            o.AddComponent<Rigidbody2D>();
            o.AddComponent<ContactCounter>();
        }
    }

    private static void Wall(string name, Vector2 position, Vector2 size)
    {
        var o = new GameObject(name);
        o.transform.position = position;
        o.AddComponent<BoxCollider2D>().size = size;
    }
}
