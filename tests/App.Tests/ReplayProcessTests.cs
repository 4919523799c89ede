/*
 * Starts the app as a separate process to record a run into a file, then starts it again to replay
 * that file, and judges both by exit code and printed lines. Record and Replay build the command
 * lines; the two patterns pull the frame count and end state out of the output. The other tests
 * spoil a recording between the two steps, or write one by hand, and expect either a refusal in
 * one line or a replay of the whole chunks that remain. Each test works in its own temporary
 * folder.
 */
using System.Text.RegularExpressions;
using Runtime.Replay;

namespace App.Tests;

/// <summary>Recording a run and replaying it in a fresh process, as a player starts them; damaged, cut, foreign and half-written recordings.</summary>
public partial class ReplayProcessTests
{
    /// <summary>
    /// Limits each run of the app, and also the wait for the recording to grow in the test that
    /// kills the game.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [GeneratedRegex(@"^recorded: frames=(\d+) state=([0-9a-f]{16}) ", RegexOptions.Multiline)]
    private static partial Regex RecordedLine();

    /// <summary>
    /// Group 3 is the remark in brackets, which tells whether the end was compared with a recorded
    /// one.
    /// </summary>
    [GeneratedRegex(@"^replayed: frames=(\d+) state=([0-9a-f]{16}) \((.*)\)$", RegexOptions.Multiline)]
    private static partial Regex ReplayedLine();

    /// <summary>
    /// Gives an empty string when no line matches, so a caller comparing two outputs must first
    /// check that one is not empty; otherwise two missing reports would count as equal.
    /// </summary>
    private static string LineStartingWith(string output, string start) =>
        output.Split('\n').Select(line => line.TrimEnd('\r')).FirstOrDefault(line => line.StartsWith(start, StringComparison.Ordinal)) ?? "";

    /// <summary>
    /// The game's own data goes to "played" beneath the temporary folder, apart from the recording,
    /// so that its files can be listed and compared on their own.
    /// </summary>
    private static AppProcess.Outcome Record(TempFolder data, string file, params string[] run) =>
        AppProcess.Run(Timeout, ["--headless", .. run, "--seconds", "1800", "--record", file, "--data-dir", data.File("played")]);

    private static AppProcess.Outcome Replay(string file) => AppProcess.Run(Timeout, ["--headless", "--replay", file]);

    /// <summary>
    /// A refusal means exit code 1, exactly one non-empty line on the error stream, and no
    /// exception text in either stream. A stack trace would fail the line count even if the reason
    /// were right.
    /// </summary>
    private static void AssertRefusedInOneLine(AppProcess.Outcome run, string reason)
    {
        Assert.Equal(1, run.ExitCode);
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("error: the recording ", lines[0]);
        Assert.Contains(reason, lines[0]);
        Assert.DoesNotContain("Exception", run.Output + run.Error);
    }

    [Theory]
    [InlineData("session over: ", "--scene", "Cart1", "--bot", "--seed", "3")]
    [InlineData("sword over: ", "--scene", "2", "--bot")]
    public void A_recorded_bot_run_replays_in_a_fresh_process_to_the_same_report_and_the_same_end_state(string report, params string[] run)
    {
        using var data = new TempFolder();
        var file = data.File("run.zvr");

        var recorded = Record(data, file, run);
        // Read before the replay starts, or a change made by the replay would already be in the
        // snapshot. The log is left out of the comparison.
        var progress = Directory.GetFiles(data.File("played")).Where(f => !f.EndsWith("log.txt", StringComparison.Ordinal)).ToDictionary(f => f, File.ReadAllBytes);
        var replayed = Replay(file);

        Assert.Equal(0, recorded.ExitCode);
        Assert.Equal(0, replayed.ExitCode);
        var line = LineStartingWith(recorded.Output, report);
        Assert.NotEqual("", line);
        Assert.Equal(line, LineStartingWith(replayed.Output, report));
        var end = RecordedLine().Match(recorded.Output);
        Assert.True(end.Success, recorded.Output);
        Assert.Equal($"replayed: frames={end.Groups[1].Value} state={end.Groups[2].Value} (the same end as recorded)", LineStartingWith(replayed.Output, "replayed: "));
        // The replay plays in a folder of its own: the player's progress is as the recorded run left it.
        Assert.All(progress, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    [Theory]
    [InlineData("0.0.1", "--scene Cart1", "it was made by version 0.0.1")]
    [InlineData(null, "--scene Cart1 --record {data}/overwritten.zvr", "it holds options that a recording does not keep")]
    [InlineData(null, "--scene Nowhere", "its options do not work here")]
    public void A_recording_of_another_version_or_with_options_it_cannot_hold_is_refused_in_one_line(string? version, string arguments, string reason)
    {
        using var data = new TempFolder();
        var file = data.File("foreign.zvr");
        // A short real recording gives this build's versions.
        Assert.Equal(0, AppProcess.Run(Timeout, ["--headless", "--frames", "2", "--record", file, "--data-dir", data.File("played")]).ExitCode);
        var current = Recording.Read(file, out _)!.Header.Version;
        // A null version keeps this build's own, so that the refusal has to come from the options
        // and not from the version.
        var header = new RecordingHeader(version is null ? current : current with { App = version }, arguments.Replace("{data}", data.Path, StringComparison.Ordinal).Split(' '), []);
        // Replaces the real recording at the same path with one that has this header and no
        // frames, so the header alone must cause the refusal.
        InputRecorder.Create(file, header)!.Finish("end");

        AssertRefusedInOneLine(Replay(file), reason);
        // Proves that the replay was refused before the --record option in its header could create
        // a file.
        Assert.False(File.Exists(data.File("overwritten.zvr")));
    }

    public static TheoryData<string, string> Damages() => new()
    {
        { "garbage", "it is not a recording of this game" },
        { "empty", "it is not a recording of this game" },
        { "header cut", "cut short before its header" },
        { "byte changed", "it is damaged at block" },
        { "missing", "it cannot be read" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_recording_is_refused_in_one_line(string damage, string reason)
    {
        using var data = new TempFolder();
        var file = data.File("run.zvr");
        Assert.Equal(0, Record(data, file, "--scene", "Cart1", "--bot", "--seed", "3").ExitCode);
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "garbage": File.WriteAllText(file, "session over: cart=1 delivered=99"); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "header cut": File.WriteAllBytes(file, bytes[..20]); break;
            case "byte changed":
                // Flipping one bit always changes the byte, for instance 0x41 to 0x51, and keeps
                // the file's length, so the damage cannot be mistaken for a cut. The middle of the
                // file lies among the blocks, past the header.
                bytes[bytes.Length / 2] ^= 0x10;
                File.WriteAllBytes(file, bytes);
                break;
            case "missing": File.Delete(file); break;
        }

        AssertRefusedInOneLine(Replay(file), reason);
    }

    [Fact]
    public void A_recording_cut_in_its_frames_replays_its_whole_chunks_and_says_so()
    {
        using var data = new TempFolder();
        var file = data.File("run.zvr");
        Assert.Equal(0, Record(data, file, "--scene", "Cart1", "--bot", "--seed", "3").ExitCode);
        var bytes = File.ReadAllBytes(file);
        // Half of the file keeps the header and the first chunks but loses the recorded end, and
        // the cut may fall inside a chunk.
        File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);

        var replayed = Replay(file);

        Assert.Equal(0, replayed.ExitCode);
        var end = ReplayedLine().Match(replayed.Output);
        Assert.True(end.Success, replayed.Output);
        // A remainder would mean that frames from a partly kept chunk were played.
        Assert.Equal(0, int.Parse(end.Groups[1].Value) % InputRecorder.FramesPerChunk);
        Assert.Equal("the recording was cut short, so there is no recorded end to compare", end.Groups[3].Value);
    }

    [Fact]
    public void A_recording_whose_game_was_killed_keeps_what_was_played_up_to_its_last_chunk()
    {
        using var data = new TempFolder();
        var file = data.File("killed.zvr");
        // The frame count is far more than can be played before the kill, so the game does not end
        // by itself and finish its recording.
        using (var game = AppProcess.Start(["--headless", "--scene", "Main", "--frames", "100000000", "--record", file, "--data-dir", data.File("played")]))
        {
            // Waits until the file holds 4000 bytes, looking every 20 ms, so that the kill comes
            // after something was written. At the deadline the game is killed anyway, and the
            // checks below decide.
            var deadline = DateTime.UtcNow + Timeout;
            while ((!File.Exists(file) || new FileInfo(file).Length < 4000) && DateTime.UtcNow < deadline) Thread.Sleep(20);
            game.Kill(entireProcessTree: true);
            // The process must be gone before the replay opens the file, since it could still be
            // writing to it.
            game.WaitForExit();
        }

        var replayed = Replay(file);

        var end = ReplayedLine().Match(replayed.Output);
        // The kill can land before a whole chunk is on disk. Then a refusal in one line is
        // accepted; otherwise the replay must succeed with at least one chunk and only whole ones.
        if (!end.Success)
        {
            AssertRefusedInOneLine(replayed, "");
            return;
        }
        Assert.Equal(0, replayed.ExitCode);
        var frames = int.Parse(end.Groups[1].Value);
        Assert.True(frames >= InputRecorder.FramesPerChunk, replayed.Output);
        Assert.Equal(0, frames % InputRecorder.FramesPerChunk);
    }
}
