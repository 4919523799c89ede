using Runtime.Headless;
using Runtime.Modules;
using Runtime.Platform;
using Vorn;

namespace Bench;

/// <summary>
/// A whole sword-game run played by its route bot on the headless host, undrawn as the app's
/// headless run is: the menu, every stage's climb, the five dragon encounters and the result.
/// Reports the cost of a frame (fixed 1/60 s frames with their physics steps, contacts and
/// camera) and the bytes the game's frames allocate (the bot's own reading and planning counted
/// apart), measured over the climb once the first stage has started (stage switches and the
/// dragon's encounters included; per frame rounded up, beside the exact total), the bytes of the frames in which the bot climbs a stage, over
/// the whole game, and how many times faster than real time the run simulates; then the same
/// game as a whole app process
/// (<c>--headless --scene Main --bot</c>), start to exit, the fastest of three.
/// </summary>
public sealed class SwordBench : IBench
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 60 * 60;
    private const int FrameCap = 60 * 1800;

    /// <summary>Bytes a measured frame, rounded up: 0 only when the measured frames allocated nothing at all.</summary>
    private static long PerFrame(long bytes) => (bytes + MeasuredFrames - 1) / MeasuredFrames;

    public string Name => "sword";

    public void Run(string[] args)
    {
        var consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        using var data = new TempDataFolder();
        try
        {
            GameModules.Register(new Shell.ShellModule());
            GameModules.Register(new VornModule());
            GameModules.LoadAssets();
            using var host = new HeadlessHost(draws: false);
            var bot = new SwordBot(RouteBook.Load(), TextWriter.Null);
            host.Engine.Scenes.LoadNow(MainScene.SceneName);
            var frames = 0;
            long botBytes = 0;
            var climbFrames = 0;
            long climbBytes = 0;
            void Play(int count)
            {
                for (var i = 0; i < count && !bot.IsFinished && frames < FrameCap; i++, frames++)
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    bot.BeforeFrame(host.Input);
                    var botDone = GC.GetAllocatedBytesForCurrentThread();
                    botBytes += botDone - before;
                    var climbing = bot.Phase == BotPhase.Route;
                    host.Step();
                    if (!climbing) continue;
                    climbFrames++;
                    climbBytes += GC.GetAllocatedBytesForCurrentThread() - botDone;
                }
            }

            var watch = System.Diagnostics.Stopwatch.StartNew();
            var climb = FrameMeter.Measure(WarmUpFrames, MeasuredFrames, (_, count) =>
            {
                botBytes = 0;
                Play(count);
            });
            var measuredBotBytes = botBytes;
            var gameBytes = climb.Bytes - measuredBotBytes;
            Play(FrameCap);
            watch.Stop();
            var gameSeconds = frames * HeadlessHost.DefaultFrameTime;
            var result = bot.Result is { } report ? $"encounters={report.Encounters}" : "encounters=unfinished";
            Console.WriteLine($"sword: {result} game_seconds={gameSeconds:F0} ns_per_frame={climb.NsPerFrame:F0} " +
                              $"alloc_bytes_per_frame={PerFrame(gameBytes)} alloc_bytes={gameBytes} measured_frames={MeasuredFrames} " +
                              $"bot_alloc_bytes_per_frame={PerFrame(measuredBotBytes)} " +
                              $"climbing_alloc_bytes={climbBytes} climbing_frames={climbFrames} speedup={gameSeconds / watch.Elapsed.TotalSeconds:F0}x");
            // Shipped (native) first, then the Release build (ReadyToRun) for reference.
            if (AppProcessTimer.Fastest(AppProcessTimer.ShippedAndReleaseBuilds(), ["--headless", "--scene", MainScene.SceneName, "--bot", "--seconds", "1800"], "sword over:") is { } processes)
                foreach (var (build, process) in processes)
                    Console.WriteLine($"sword: build={build} process_ms={process.TotalMilliseconds:F0} process_speedup={gameSeconds / process.TotalSeconds:F0}x");
        }
        finally
        {
            Log.ConsoleEnabled = consoleWas;
        }
    }
}
