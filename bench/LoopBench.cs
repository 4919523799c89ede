/*
 * Measures what the engine's frame loop costs with simple behaviours and no sprites or UI. Run
 * gives each of 1000 objects one behaviour, in turn a Spinner, a Ticker or a Waiter, and
 * FrameMeter averages 6000 frames after 600 untimed ones. Between them the three use Update,
 * FixedUpdate, LateUpdate and coroutines.
 */
using System.Collections;
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Platform;

namespace Bench;

/// <summary>The bare frame loop: 1000 behaviours with per-frame work, fixed steps and timed sequences.</summary>
public sealed class LoopBench : IBench
{
    private const int Behaviours = 1000;

    public string Name => "loop";

    private sealed class Spinner : Behaviour
    {
        private float angle;
        protected override void Update()
        {
            angle += 90f * Time.deltaTime;
            transform.localRotation = angle;
        }
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        protected override void FixedUpdate() => Ticks++;
        protected override void LateUpdate() => transform.localPosition += new Vector2(0.001f, 0f);
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Shared by all Waiters, so their endless loops create no new wait object on each pass,
        /// which would show in the bytes per frame.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.1f);
        protected override void Start() => StartCoroutine(Loop());

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return Pause;
            }
        }
    }

    public void Run(string[] args)
    {
        Log.ConsoleEnabled = false;
        using var host = new HeadlessHost();
        host.Engine.Scenes.BuildNow("loop", _ =>
        {
            for (var i = 0; i < Behaviours; i++)
            {
                var o = new GameObject("b" + i);
                // i % 3 gives 334 Spinners (0, 3 and so on up to 999) and 333 each of the other
                // two.
                switch (i % 3)
                {
                    case 0: o.AddComponent<Spinner>(); break;
                    case 1: o.AddComponent<Ticker>(); break;
                    default: o.AddComponent<Waiter>(); break;
                }
            }
        });

        var cost = FrameMeter.Measure(host, warmUpFrames: 600, frames: 6000);
        Log.ConsoleEnabled = true;

        Console.WriteLine($"loop: behaviours={Behaviours} ns_per_frame={cost.NsPerFrame:F0} alloc_bytes_per_frame={cost.BytesPerFrame}");
    }
}
