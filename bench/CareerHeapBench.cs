using App;
using Runtime.AutoPlay;
using Runtime.Input;
using Runtime.Platform;
using Zallo.Bot;

namespace Bench;

/// <summary>
/// Whether a long career keeps memory it no longer needs: the career bot plays sessions from the
/// landing through the app's own headless run (<c>--headless --scene LandingScene --bot --sessions
/// N --seed 1</c>, in this process), and after every tenth session's game over the managed heap is
/// measured after a full, compacting collection. A registry that keeps unloaded scenes (a popup's
/// close stack, an event's handlers) shows as a heap that grows session by session; a flat line
/// is what the game should show. Options: <c>--sessions N</c> (default 80).
/// </summary>
public sealed class CareerHeapBench : IBench
{
    private const int Every = 10;

    public string Name => "career";

    public void Run(string[] args)
    {
        var sessions = OptionValue(args, "--sessions") is { } text && int.TryParse(text, out var n) && n >= Every ? n : 80;
        InProcessApp.Run("career", dataFolder =>
        {
            SceneCatalog.RegisterAll(AppModules.All);
            var player = new HeapSampler(new CareerBot(TextWriter.Null, keepPlaying: true, sessionLimit: sessions));
            AutoPlayers.Clear();
            AutoPlayers.Register(_ => true, () => player);
            Launcher.Run(["--headless", "--scene", "LandingScene", "--bot", "--sessions", sessions.ToString(), "--seed", "1", "--data-dir", dataFolder],
                TextWriter.Null, Console.Error);
            foreach (var (session, bytes) in player.Samples)
                Console.WriteLine($"career: session={session} live_heap_mb={bytes / 1048576.0:F2}");
            if (player.Samples.Count >= 2)
            {
                var (first, last) = (player.Samples[0], player.Samples[^1]);
                Console.WriteLine($"career: sessions={first.Session}->{last.Session} heap_growth_mb={(last.Bytes - first.Bytes) / 1048576.0:F2}");
            }
            else Console.Error.WriteLine($"career: fewer than {2 * Every} sessions were played; nothing to compare.");
        });
    }

    private static string? OptionValue(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>Plays the career bot and measures the live heap at every tenth game over.</summary>
    private sealed class HeapSampler(CareerBot bot) : IAutoPlayer
    {
        private int sessionsSeen;

        public List<(int Session, long Bytes)> Samples { get; } = [];
        public bool IsFinished => bot.IsFinished;

        public void BeforeFrame(ScriptedInput input)
        {
            bot.BeforeFrame(input);
            if (bot.Reports.Count == sessionsSeen) return;
            sessionsSeen = bot.Reports.Count;
            if (sessionsSeen % Every == 0) Samples.Add((sessionsSeen, LiveHeap()));
        }

        private static long LiveHeap()
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            return GC.GetTotalMemory(forceFullCollection: false);
        }
    }
}
