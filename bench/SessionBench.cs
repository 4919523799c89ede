using System.Diagnostics;
using App;
using Runtime.AutoPlay;
using Runtime.Headless;
using Runtime.Input;
using Runtime.Platform;
using Zallo.Bot;

namespace Bench;

/// <summary>
/// A whole kitchen session of cart 1 played by the automatic player through the app's own
/// headless run (<c>--headless --scene Cart1 --bot</c>): fixed 1/60 s frames, none of them drawn,
/// as fast as the machine runs. A first session in a fresh data folder plays
/// the tutorial and leaves a played-through save (and warms the code up); the timed ones after it
/// are plain 180 s sessions from the app's start to the game over (every one the same, the bot
/// being seeded). Reports how many times faster than real time the fastest of them simulates.
/// </summary>
public sealed class SessionBench : IBench
{
    private const string Scene = "Cart1";

    /// <summary>The most a session may take, in seconds of game time, before the run gives up on it.</summary>
    private const string SessionCapSeconds = "400";

    /// <summary>Timed sessions after the warm-up; the fastest is reported, as the one least disturbed by whatever else the machine does.</summary>
    private const int TimedSessions = 3;

    public string Name => "session";

    public void Run(string[] args)
    {
        InProcessApp.Run("session", dataFolder =>
        {
            SceneCatalog.RegisterAll(AppModules.All);
            if (!SceneCatalog.Names.Contains(Scene))
            {
                Console.Error.WriteLine($"session: the app has no scene {Scene}; nothing to measure.");
                return;
            }
            string[] commandLine = ["--headless", "--scene", Scene, "--bot", "--seconds", SessionCapSeconds, "--seed", "1", "--data-dir", dataFolder];
            var firstSessionSeconds = PlaySession(commandLine).Frames * HeadlessHost.DefaultFrameTime;
            var (frames, wall, report) = Enumerable.Range(0, TimedSessions).Select(_ => PlaySession(commandLine)).MinBy(session => session.Wall);
            if (report is null)
            {
                Console.Error.WriteLine($"session: no game over within {SessionCapSeconds} s of game time.");
                return;
            }
            var gameSeconds = frames * HeadlessHost.DefaultFrameTime;
            Console.WriteLine($"session: cart={report.Cart} game_seconds={gameSeconds:F0} wall_ms={wall.TotalMilliseconds:F0} speedup={gameSeconds / wall.TotalSeconds:F0}x");
            // The same session as the app's own process from a fresh data folder: the tutorial
            // session a first start plays, the one the kitchen bot's seeded lines come from.
            // Shipped (native) first, then the Release build (ReadyToRun) for reference.
            if (AppProcessTimer.Fastest(AppProcessTimer.ShippedAndReleaseBuilds(), ["--headless", "--scene", Scene, "--bot", "--seed", "1"], "session over:") is { } processes)
                foreach (var (build, process) in processes)
                    Console.WriteLine($"session: build={build} process_ms={process.TotalMilliseconds:F0} first_game_seconds={firstSessionSeconds:F0} process_speedup={firstSessionSeconds / process.TotalSeconds:F0}x");
        });
    }

    /// <summary>Runs the app once with the command line; the app's automatic player is a counting wrapper around a fresh bot.</summary>
    private static (int Frames, TimeSpan Wall, SessionReport? Report) PlaySession(string[] commandLine)
    {
        var player = new CountingPlayer(new KitchenBot(TextWriter.Null, keepPlaying: false));
        AutoPlayers.Clear();
        AutoPlayers.Register(_ => true, () => player);
        var watch = Stopwatch.StartNew();
        Launcher.Run(commandLine, TextWriter.Null, Console.Error);
        watch.Stop();
        return (player.Frames, watch.Elapsed, player.Bot.Reports.LastOrDefault());
    }

    /// <summary>Counts the frames the host ran with the bot.</summary>
    private sealed class CountingPlayer(KitchenBot bot) : IAutoPlayer
    {
        public KitchenBot Bot => bot;
        public int Frames { get; private set; }
        public bool IsFinished => bot.IsFinished;

        public void BeforeFrame(ScriptedInput input)
        {
            Frames++;
            bot.BeforeFrame(input);
        }
    }
}
