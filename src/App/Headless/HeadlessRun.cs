using App.Options;
using App.Replay;
using Runtime.AutoPlay;
using Runtime.Headless;
using Runtime.Platform;

namespace App.Headless;

/// <summary>
/// The app without a window (<c>--headless</c>): fixed 1/60 s frames, as fast as the machine
/// allows, until the frame or second limit, <see cref="Application.Quit"/>, the automatic
/// player finishing, or a replay's last recorded frame. Nobody sees these frames, so none is
/// drawn unless <c>--draw</c> asks.
/// </summary>
public static class HeadlessRun
{
    /// <summary>Runs the start scene; returns the number of frames that ran.</summary>
    public static int Run(AppOptions options, IAutoPlayer? player = null) => Run(options, player, null, TextWriter.Null);

    internal static int Run(AppOptions options, IAutoPlayer? player, RunTape? tape, TextWriter output)
    {
        using var host = new HeadlessHost(draws: options.HeadlessDraws);
        var limit = RunLimit.From(options);
        tape?.Attach(host.Engine);
        SceneCatalog.OpenStartScene(host.Engine);
        while (!limit.IsReached && !Application.QuitRequested && !Done(player, tape))
        {
            RunTape.PlayerTurn(tape, player, host.Input);
            host.Step();
            limit.Advance(host.FrameTime);
        }
        tape?.Finish(host.Engine, output);
        return limit.FramesRun;
    }

    /// <summary>A replay ends with its recording (a player only watches it); otherwise the player's end ends the run.</summary>
    private static bool Done(IAutoPlayer? player, RunTape? tape) =>
        tape is { IsReplay: true } ? tape.IsFinished : player?.IsFinished == true;
}
