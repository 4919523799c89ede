using System.Numerics;
using Runtime.Animation;
using Runtime.Audio;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.UI;

namespace Bench;

/// <summary>
/// The frame loop with everything of play present at once: a row of buttons under a pointer that
/// moves, presses and releases (with a finger now and then), 40 bodies resting on a floor inside a
/// trigger (collision and trigger reports every step), world input asking the event system every
/// frame, an animator and a looping sound. Reports the frame cost and bytes allocated per frame.
/// </summary>
public sealed class PlayFrameBench : IBench
{
    private const int Bodies = 40;
    private const int Buttons = 20;
    private const int WarmUpFrames = 600;
    private const int Frames = 3000;

    public string Name => "play";

    /// <summary>World input and contact listening, as game components do them.</summary>
    private sealed class Listener : Behaviour
    {
        public int Heard;

        protected override void Update()
        {
            if (EventSystem.IsPointerOverUI) Heard++;
            if (EventSystem.IsPointerHeldByUI) Heard++;
        }

        protected override void OnCollisionStay2D(Collision2D collision) => Heard += collision.contactCount;
        protected override void OnTriggerStay2D(Collider2D other) => Heard++;
    }

    public void Run(string[] args)
    {
        Log.ConsoleEnabled = false;
        using var host = new HeadlessHost(Clock.DefaultFixedDeltaTime);
        var clicks = 0;
        host.Engine.Scenes.BuildNow("play", _ =>
        {
            new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            BuildWorld();
            BuildButtons(() => clicks++);
            BuildAnimatorAndSound();
        });

        var cost = FrameMeter.Measure(WarmUpFrames, Frames, (firstFrame, count) =>
        {
            clicks = 0; // the clicks of the measured frames only
            PlayFrames(host, count, firstFrame);
        });
        Log.ConsoleEnabled = true;

        Console.WriteLine($"play: bodies={Bodies} buttons={Buttons} clicks={clicks} ns_per_frame={cost.NsPerFrame:F0} alloc_bytes_per_frame={cost.BytesPerFrame}");
    }

    /// <summary>Two seconds of pointer over the buttons (pressed a third of the time), two over the world, a tap now and then.</summary>
    private static void PlayFrames(HeadlessHost host, int frames, int firstFrame)
    {
        var input = host.Input;
        for (var f = firstFrame; f < firstFrame + frames; f++)
        {
            var k = f % 120;
            input.MovePointer(k < 60 ? new Vector2(140 + k * 16, 60) : new Vector2(640, 400 + k));
            input.SetButton(0, k % 30 < 10);
            if (k % 40 == 5) input.BeginTouch(new Vector2(150, 60));
            else if (k % 40 == 15) input.EndTouch();
            host.Step();
        }
    }

    private static void BuildWorld()
    {
        var floor = new GameObject("floor");
        floor.transform.position = new Vector2(0f, -4f);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(20f, 1f);
        var zone = new GameObject("zone").AddComponent<BoxCollider2D>();
        zone.size = new Vector2(20f, 20f);
        zone.isTrigger = true;
        var look = new Sprite("bench/box", new Vector2(8f, 8f));
        for (var i = 0; i < Bodies; i++)
        {
            var o = new GameObject("body" + i);
            o.transform.position = new Vector2(-8f + i * 0.41f, -3.2f);
            o.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
            o.AddComponent<Rigidbody2D>();
            o.AddComponent<SpriteRenderer>().sprite = look;
            o.AddComponent<Listener>();
        }
    }

    private static void BuildButtons(Action onClick)
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        for (var i = 0; i < Buttons; i++)
        {
            var o = new GameObject("button" + i);
            o.transform.SetParent(canvas.transform, false);
            var rect = o.AddComponent<RectTransform>();
            rect.anchoredPosition = new Vector2(-500f + i * 50f, 300f);
            rect.sizeDelta = new Vector2(40f, 40f);
            o.AddComponent<Image>();
            o.AddComponent<Button>().onClick.AddListener(onClick);
            var label = new GameObject("label");
            label.transform.SetParent(o.transform, false);
            label.AddComponent<Text>().text = "OK";
        }
    }

    private static void BuildAnimatorAndSound()
    {
        var controller = new AnimatorController("bench/pulse");
        controller.AddState("Pulse", new AnimationClip("Pulse", 1f, loop: true)
            .AddTrack(new ScaleTrack("", [new Keyframe<Vector2>(0f, Vector2.One), new Keyframe<Vector2>(1f, Vector2.One * 2f)])));
        var animated = new GameObject("pulse");
        animated.AddComponent<SpriteRenderer>();
        animated.AddComponent<Animator>().runtimeAnimatorController = controller;

        var source = new GameObject("music").AddComponent<AudioSource>();
        source.clip = new AudioClip("bench/hum", new float[44100], 1, 44100);
        source.loop = true;
    }
}
