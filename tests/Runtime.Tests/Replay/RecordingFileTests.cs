/*
 * Records scripted input to a file, reads it back and plays it into a second game, comparing what
 * InputState shows after each frame. RecordScript produces the file for the round trip and for the
 * damage test, with Script feeding the input and Seen turning the state into a comparable line.
 * The remaining test measures how much an idle game adds to the file.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Input;
using Runtime.Platform;
using Runtime.Replay;

namespace Runtime.Tests.Replay;

/// <summary>A recording gives back, frame by frame, the input that reached the input state; a damaged or cut file is refused or read up to the damage, never thrown over.</summary>
public sealed class RecordingFileTests
{
    /// <summary>
    /// Shared by the tests; the round trip compares the parsed header with it field by field, and
    /// its data file is what the size test subtracts.
    /// </summary>
    private static readonly RecordingHeader Header = new(new ContentVersion("1.2.3", "build", "content"), ["--scene", "Test", "--seed", "4"],
        [new DataFile("settings.json", "{\"lang\":\"en\"}"u8.ToArray())]);

    /// <summary>A scripted minute of everything a player does: pointer glides (off the pixel grid too), clicks, key taps and holds, a finger, the wheel, a pad plugged in and out with its buttons, stick and trigger, quiet stretches.</summary>
    private static void Script(ScriptedInput input, int frame)
    {
        // The factors give fractional positions, so a recording that rounded to whole pixels would
        // fail.
        if (frame % 7 == 0) input.MovePointer(new Vector2(frame * 1.5f, 720f - frame * 0.37f));
        if (frame % 40 == 3) input.Click();
        if (frame % 40 == 10) input.SetButton(1, true);
        if (frame % 40 == 25) input.SetButton(1, false);
        if (frame % 30 == 5) input.TapKey(KeyCode.J);
        if (frame % 90 == 12) input.SetKey(KeyCode.D, true);
        if (frame % 90 == 60) input.SetKey(KeyCode.D, false);
        // A finger goes down at frame 70 of each 120, moves from 71 to 79 and lifts at 80. The end
        // alternates: frame 80 is cancelled, frame 200 is a normal lift.
        if (frame % 120 == 70) input.BeginTouch(new Vector2(100f, 200f));
        if (frame % 120 is > 70 and < 80) input.MoveTouch(new Vector2(100f + frame % 120, 200.25f));
        if (frame % 120 == 80) input.EndTouch(cancelled: frame % 240 == 80);
        if (frame % 300 == 1) input.ConnectPad();
        if (frame % 300 == 280) input.DisconnectPad();
        if (frame % 25 == 9) input.TapPadButton(GamepadButton.A);
        if (frame % 11 == 4) input.SetStick(left: true, new Vector2(MathF.Sin(frame * 0.3f), 0.1f));
        // The trigger is pulled at frame 20 and let go at 70, then again every 100 frames.
        if (frame % 50 == 20) input.SetPadAxis(GamepadAxis.RightTrigger, frame % 100 == 20 ? 0.8f : 0f);
    }

    /// <summary>What the game sees of the input in one frame.</summary>
    private static string Seen(InputState state) => string.Join(",",
        state.MousePosition.X, state.MousePosition.Y,
        string.Concat(Enumerable.Range(0, InputState.MouseButtons).Select(b => $"{state.GetMouseButtonDown(b)}{state.GetMouseButton(b)}{state.GetMouseButtonUp(b)}")),
        string.Concat(new[] { KeyCode.J, KeyCode.D }.Select(k => $"{state.GetKeyDown(k)}{state.GetKey(k)}{state.GetKeyUp(k)}")),
        string.Join(";", state.Touches.Select(t => $"{t.fingerId}:{t.phase}:{t.position.X}/{t.position.Y}")),
        state.ConnectedPads, state.GetStick(left: true).X, state.GetTrigger(left: false),
        string.Concat(new[] { GamepadButton.A, GamepadButton.LeftStickRight, GamepadButton.RightTrigger }.Select(b => $"{state.GetPadButtonDown(b)}{state.GetPadButton(b)}{state.GetPadButtonUp(b)}")));

    /// <summary>
    /// Returns what the game saw next to the bytes of the file. The bytes are read before the
    /// temporary folder is disposed at the end of the method.
    /// </summary>
    private static (List<string> Seen, byte[] File) RecordScript(int frames)
    {
        using var folder = new TempDataFolder();
        var path = folder.File("run.zvr");
        var seen = new List<string>();
        using (var game = new GameHarness())
        {
            var recorder = InputRecorder.Create(path, Header)!;
            // Attached before the first step, so that frame 0 is part of the recording.
            recorder.Attach(game.Engine);
            for (var frame = 0; frame < frames; frame++)
            {
                // Input is given before the step that consumes it and the state is read after, so
                // entry n of the list belongs to frame n. The replay loop reads at the same point.
                Script(game.Input, frame);
                game.Step();
                seen.Add(Seen(game.Engine.Input));
            }
            recorder.Finish("end-state");
        }
        return (seen, File.ReadAllBytes(path));
    }

    [Fact]
    public void Every_kind_of_input_comes_back_frame_by_frame_with_the_header_and_the_end_state()
    {
        var (recorded, file) = RecordScript(600);

        var recording = Recording.Parse(file, out var problem);

        Assert.True(recording is not null, problem);
        Assert.Equal(Header.Version, recording.Header.Version);
        Assert.Equal(Header.Arguments, recording.Header.Arguments);
        Assert.Equal(Header.DataFiles[0].Bytes, recording.Header.DataFiles[0].Bytes);
        Assert.Equal("end-state", recording.EndState);
        using var game = new GameHarness();
        var replay = new ReplayInput(recording.Frames);
        game.Engine.InputSource = replay;
        var replayed = new List<string>();
        // The loop length comes from the recording alone. A frame too many or too few makes the
        // lists differ in length and fails the final comparison.
        while (!replay.IsFinished)
        {
            game.Step();
            replayed.Add(Seen(game.Engine.Input));
        }
        Assert.Equal(recorded, replayed);
    }

    [Fact]
    public void A_quiet_stretch_costs_next_to_nothing()
    {
        using var folder = new TempDataFolder();
        var path = folder.File("quiet.zvr");
        using (var game = new GameHarness())
        {
            var recorder = InputRecorder.Create(path, Header)!;
            recorder.Attach(game.Engine);
            game.Step(60 * 60);
            recorder.Finish("end");
        }
        // The data file's bytes are taken off, since they do not grow with time. The rest of the
        // header stays in the sum and is spread over the chunks of 3600 frames.
        var perChunk = (new FileInfo(path).Length - Recording.Read(path, out _)!.Header.DataFiles[0].Bytes.Length) / (60 * 60 / InputRecorder.FramesPerChunk);
        Assert.True(perChunk <= 12, $"{perChunk} bytes per chunk of quiet frames");
    }

    [Fact]
    public void Any_changed_byte_or_cut_is_refused_in_one_line_or_read_as_the_intact_frames_before_it()
    {
        var (_, file) = RecordScript(200);
        var whole = Recording.Parse(file, out _)!;

        // Damage may have two outcomes: no recording, with a reason of one line, or a recording
        // whose frames are an exact prefix of the whole one.
        void Check(byte[] damaged, string what)
        {
            var read = Recording.Parse(damaged, out var problem);
            if (read is null)
            {
                Assert.False(string.IsNullOrWhiteSpace(problem), what);
                Assert.DoesNotContain('\n', problem);
                return;
            }
            Assert.True(read.Frames.Count <= whole.Frames.Count, what);
            for (var i = 0; i < read.Frames.Count; i++) Assert.True(read.Frames[i].SequenceEqual(whole.Frames[i]), $"{what}: frame {i} differs");
            // Checked in both directions: a shortened recording must not claim to be complete, and
            // one with all its frames and its end state must not deny it.
            Assert.True(read.IsComplete == (read.Frames.Count == whole.Frames.Count && read.EndState == whole.EndState), what);
        }

        // Each byte of the file costs two parses, so the time of this test grows with the square
        // of the recorded length.
        for (var at = 0; at < file.Length; at++)
        {
            var flipped = (byte[])file.Clone();
            // XOR with a non-zero value changes the byte whatever it was, and the fresh clone
            // keeps it the only change.
            flipped[at] ^= 0x5A;
            Check(flipped, $"byte {at} changed");
            // The cut at 0 covers the empty file.
            Check(file[..at], $"cut at {at}");
        }
        Assert.Null(Recording.Parse("not a recording at all"u8, out var garbage));
        Assert.Equal("it is not a recording of this game", garbage);
    }
}
