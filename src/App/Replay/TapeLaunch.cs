using System.Reflection;
using App.Options;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.Replay;

namespace App.Replay;

/// <summary>
/// Starts a recording (<c>--record</c>) or a replay (<c>--replay</c>) from the command line. A
/// recording needs a seed, so one is chosen when none was given. A replay reads the file, is
/// refused in one line when the file is damaged or comes from other versions, and runs with the
/// recorded options in a fresh data folder holding the recorded starting progress.
/// </summary>
internal static class TapeLaunch
{
    /// <summary>The options of the run a recording makes: those given, with a seed.</summary>
    public static AppOptions ForRecording(AppOptions options) =>
        options.Seed is null ? options with { Seed = Random.Shared.Next() } : options;

    /// <summary>Starts the recording file; null after a line on <paramref name="error"/> when it cannot be written.</summary>
    public static RunTape? StartRecording(AppOptions options, IEnumerable<IGameModule> modules, TextWriter error)
    {
        var path = options.Record!;
        var header = new RecordingHeader(CurrentVersion(modules), options.SimulationArguments(), DataSnapshot.Take(DataFolder.Path));
        if (InputRecorder.Create(path, header) is { } recorder) return RunTape.Recorder(path, recorder);
        error.WriteLine($"error: the recording {path} cannot be written.");
        return null;
    }

    /// <summary>
    /// The replay of <paramref name="options"/>' recording and the options to run it with; null
    /// after one line on <paramref name="error"/> when it cannot be replayed.
    /// </summary>
    public static (RunTape Tape, AppOptions Options)? OpenReplay(AppOptions options, CommandLine commandLine, IEnumerable<IGameModule> modules, string dataFolder, TextWriter error)
    {
        var path = options.Replay!;
        string? Refuse(string reason)
        {
            error.WriteLine($"error: the recording {path} cannot be replayed: {reason}.");
            return null;
        }
        if (Recording.Read(path, out var problem) is not { } recording)
        {
            Refuse(problem);
            return null;
        }
        if (recording.Header.Version.Difference(CurrentVersion(modules)) is { } difference)
        {
            Refuse(difference);
            return null;
        }
        var messages = new StringWriter();
        if (commandLine.Parse(recording.Header.Arguments, TextWriter.Null, messages).Options is not { } recorded)
        {
            Refuse($"its options do not work here ({messages.ToString().Split('\n')[0].Trim()})");
            return null;
        }
        // A recording carries only what shapes the simulation, never where to write or what else to run.
        if (!recorded.SimulationArguments().SequenceEqual(recording.Header.Arguments))
        {
            Refuse("it holds options that a recording does not keep");
            return null;
        }
        try
        {
            DataSnapshot.Restore(recording.Header.DataFiles, dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"its starting progress cannot be laid out in {dataFolder} ({e.Message})");
            return null;
        }
        if (!recording.IsComplete)
            Log.Warning($"The recording {path} was cut short; its {recording.Frames.Count} whole frames are replayed.");
        var replayed = recorded with
        {
            Headless = options.Headless,
            HeadlessDraws = options.HeadlessDraws,
            Seconds = options.Seconds,
            Frames = options.Frames,
            Screenshot = options.Screenshot,
            Fullscreen = options.Fullscreen,
            PhysicsDebug = options.PhysicsDebug,
            WindowSize = options.WindowSize,
            Msaa = options.Msaa,
            ShowFrameTimes = options.ShowFrameTimes,
            ExitAfterFirstFrame = options.ExitAfterFirstFrame,
            DataDir = dataFolder,
            Replay = path,
        };
        return (RunTape.Player(path, recording), replayed);
    }

    /// <summary>The versions of this build: the app, the code of the runtime, the host and every module, and the content files.</summary>
    private static ContentVersion CurrentVersion(IEnumerable<IGameModule> modules)
    {
        IEnumerable<Assembly> code = [typeof(Runtime.Core.Engine).Assembly, typeof(TapeLaunch).Assembly, .. modules.Select(module => module.GetType().Assembly)];
        return ContentVersion.Current(code);
    }
}
