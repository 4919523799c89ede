/*
 * Records a bot's game in a window, replays the file in a second, headless process and compares
 * the frame count and end state that the two print.
 */
using System.Text.RegularExpressions;

namespace App.Tests.Desktop;

/// <summary>The window steps a bot's game in the fixed frames of a headless run: its recording replays headless to the same end.</summary>
public partial class WindowReplayTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private static readonly string[] VirtualDisplay = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];

    /// <summary>
    /// Captures the frame count and the 16 hex digits of the state; Multiline lets the line stand
    /// anywhere in the output.
    /// </summary>
    [GeneratedRegex(@"^recorded: frames=(\d+) state=([0-9a-f]{16}) ", RegexOptions.Multiline)]
    private static partial Regex RecordedLine();

    [WindowFact]
    public void A_bot_game_recorded_in_the_window_replays_headless_to_the_same_end_state()
    {
        using var data = new TempFolder();
        var file = data.File("window.zvr");

        var window = AppProcess.Run(Timeout, ["--scene", "Main", "--bot", "--seconds", "6", "--record", file, "--data-dir", data.File("played")], VirtualDisplay);
        var replay = AppProcess.Run(Timeout, ["--headless", "--replay", file]);

        Assert.True(window.ExitCode == 0, $"exit {window.ExitCode}\nout: {window.Output}\nerr: {window.Error}");
        var end = RecordedLine().Match(window.Output);
        Assert.True(end.Success, window.Output);
        // Six seconds at 60 frames each make 360, and the replay must report the same count.
        Assert.Equal("360", end.Groups[1].Value);
        Assert.Contains($"replayed: frames=360 state={end.Groups[2].Value} (the same end as recorded)", replay.Output);
    }
}
