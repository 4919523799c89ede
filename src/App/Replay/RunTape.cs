using Runtime.AutoPlay;
using Runtime.Core;
using Runtime.Input;
using Runtime.Replay;

namespace App.Replay;

/// <summary>
/// The recording or the replay of one run, as the hosts use it: attached to the engine before
/// its first frame, it records every frame's input or feeds the recorded input instead of the
/// device's and the automatic player's (a player still watches a replay, so it reports what it
/// reported when recorded), and at the end prints the run's end state, which the replay
/// compares with the recorded one.
/// </summary>
internal sealed class RunTape : IDisposable
{
    private readonly InputRecorder? recorder;
    private readonly Recording? recording;
    private readonly string file;
    private ReplayInput? replay;

    private RunTape(string file, InputRecorder? recorder, Recording? recording)
    {
        this.file = file;
        this.recorder = recorder;
        this.recording = recording;
    }

    public static RunTape Recorder(string file, InputRecorder recorder) => new(file, recorder, null);

    public static RunTape Player(string file, Recording recording) => new(file, null, recording);

    public bool IsReplay => recording is not null;

    /// <summary>A replay has played every recorded frame.</summary>
    public bool IsFinished => replay?.IsFinished == true;

    public void Attach(Engine engine)
    {
        recorder?.Attach(engine);
        if (recording is null) return;
        replay = new ReplayInput(recording.Frames);
        engine.InputSource = replay;
    }

    /// <summary>Before a frame: the automatic player plays it; in a replay it only watches, and what it writes is dropped.</summary>
    public static void PlayerTurn(RunTape? tape, IAutoPlayer? player, ScriptedInput playerInput)
    {
        player?.BeforeFrame(playerInput);
        if (tape?.IsReplay == true) playerInput.DropWaiting();
    }

    /// <summary>Ends the recording, or says whether the replay came to the recorded end, in one line on <paramref name="output"/>.</summary>
    public void Finish(Engine engine, TextWriter output)
    {
        var state = StateDigest.Of(engine);
        if (recorder is not null)
        {
            recorder.Finish(state);
            output.WriteLine(recorder.Failed
                ? $"recording failed: {file} could not be written whole; it keeps what was written before the failure"
                : $"recorded: frames={recorder.Frames} state={state} file={file}");
            return;
        }
        if (recording is null || replay is null) return;
        var verdict = recording.EndState is not { } recorded ? "the recording was cut short, so there is no recorded end to compare"
            : !replay.IsFinished ? "stopped before the recorded end"
            : recorded == state ? "the same end as recorded"
            : $"a different end from the recorded {recorded}";
        output.WriteLine($"replayed: frames={replay.FramesPlayed} state={state} ({verdict})");
    }

    public void Dispose() => recorder?.Dispose();
}
