using App.Crash;
using App.Desktop;
using App.Headless;
using App.Options;
using App.Replay;
using Runtime.AutoPlay;
using Runtime.Headless;
using Runtime.Modules;
using Runtime.Platform;

namespace App;

/// <summary>
/// From the command line to a running game: reads the options, points the data folder (and
/// holds it for this run, so a second copy on it is turned away) and the log file, fills <see cref="LaunchSettings"/> and hands the modules their options, seeds the shared random source, and hands over
/// to the headless or the desktop host.
/// </summary>
public static class Launcher
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error) =>
        Run(args, AppModules.All, output, error);

    /// <summary>Runs the app made of <paramref name="modules"/> (tests give their own).</summary>
    public static int Run(IReadOnlyList<string> args, IEnumerable<IGameModule> modules, TextWriter output, TextWriter error)
    {
        StartTimes.Mark("launcher");
        CrashReport.KeepLogLines();
        // Whether a window could open is asked of the display server meanwhile (a window run needs the answer).
        var display = Task.Run(DisplayCheck.Problem);
        // The modules register first: the command line reads their options (and their scenes, when it needs them).
        SceneCatalog.RegisterAll(modules);
        StartTimes.Mark("modules registered");
        var commandLine = new CommandLine(() => SceneCatalog.Names, () => SceneCatalog.DefaultStartScene, GameModules.Options);
        var parsed = commandLine.Parse(args, output, error);
        if (parsed.Options is not { } options) return parsed.ExitCode;
        StartTimes.Mark("command line read");
        if (options.CheckBake) return BakeCheck.Run(output, error);
        if (!options.Headless && display.GetAwaiter().GetResult() is { } noDisplay)
        {
            error.WriteLine($"error: {noDisplay}; start with --headless to run without a window.");
            return ExitCodes.Failure;
        }
        StartTimes.Mark("display checked");
        // The modules' assets load on a worker from here on; the first scene waits for them.
        GameModules.LoadAssetsInBackground();

        using var replayFolder = options.Replay is null ? null : new ReplayFolder();
        RunTape? replay = null;
        if (replayFolder is not null)
        {
            if (TapeLaunch.OpenReplay(options, commandLine, modules, replayFolder.Path, error) is not { } opened) return ExitCodes.Failure;
            (replay, options) = opened;
        }
        if (options.Record is not null) options = TapeLaunch.ForRecording(options);

        if (options.DataDir is null && !DataFolder.IsAvailable)
        {
            error.WriteLine("error: no data folder: HOME is not an existing folder and XDG_DATA_HOME is not set; give one with --data-dir DIR.");
            return ExitCodes.Usage;
        }
        Apply(options);
        using var folderLock = DataFolderLock.TryAcquire(DataFolder.Path, out var refusal);
        if (folderLock is null)
        {
            error.WriteLine($"error: {refusal}");
            return ExitCodes.Usage;
        }
        using var logFile = new FileLogSink();
        Log.AddSink(logFile);
        using var tape = replay ?? (options.Record is null ? null : TapeLaunch.StartRecording(options, modules, error));
        if (options.Record is not null && tape is null) return ExitCodes.Failure;
        try
        {
            Log.Info($"Zallo & Vorn {Application.version} on {Application.runtimeVersion}: scene {options.Scene}, {(options.Headless ? "headless" : "window")}.");
            if (options.CrashTest) throw new InvalidOperationException("--crash-test: stopping on purpose, to show the crash report.");
            var player = options.Bot ? StartAutoPlayer() : null;
            if (options.Headless)
            {
                HeadlessRun.Run(options, player, tape, output);
                return ExitCodes.Success;
            }
            StartTimes.Mark("desktop host");
            return DesktopHost.Run(options, player, tape, output);
        }
        catch (Exception exception)
        {
            // A run a script watches (a screenshot, a start-up timing) gets no box to wait on.
            var watched = options.Headless || options.Screenshot is not null || options.ExitAfterFirstFrame;
            CrashReport.Report(exception, args, showMessageBox: !watched);
            return ExitCodes.Failure;
        }
        finally
        {
            Log.RemoveSink(logFile);
        }
    }

    /// <summary>Makes the options the launch-wide settings of this process.</summary>
    private static void Apply(AppOptions options)
    {
        if (options.DataDir is { } folder) DataFolder.Use(folder);

        LaunchSettings.Reset();
        LaunchSettings.Dev = options.Dev;
        LaunchSettings.Bot = options.Bot;
        LaunchSettings.Sessions = options.Sessions;
        LaunchSettings.BotInput = options.BotInput;
        LaunchSettings.Headless = options.Headless;
        LaunchSettings.Seed = options.Seed;
        LaunchSettings.StartScene = options.Scene;
        LaunchSettings.StartSceneChosen = options.SceneChosen;
        LaunchSettings.PhysicsDebug = options.PhysicsDebug;

        Application.SetPlatform(null);
        foreach (var option in GameModules.Options) option.Apply(options.ModuleOptions.GetValueOrDefault(option.Name));
        Application.ClearQuitRequest();
        if (options.Seed is { } seed) GameRandom.Seed(seed);
    }

    private static IAutoPlayer? StartAutoPlayer()
    {
        var player = AutoPlayers.CreateRouter();
        if (player is null) Log.Warning("--bot: no automatic player is part of this build, so the input stays with the user.");
        return player;
    }
}
