using App.Options;
using Runtime.Headless;
using Runtime.Platform;

namespace App.Headless;

/// <summary>
/// The app without a window (<c>--headless</c>): fixed 1/60 s frames, as fast as the machine
/// allows, until the frame or second limit, <see cref="Application.Quit"/>, or the automatic
/// player finishing. Nobody sees these frames, so none is drawn unless <c>--draw</c> asks.
/// </summary>
public static class HeadlessRun
{
    /// <summary>Runs the start scene; returns the number of frames that ran.</summary>
    public static int Run(AppOptions options, IAutoPlayer? player = null)
    {
        using var host = new HeadlessHost(draws: options.HeadlessDraws);
        var limit = RunLimit.From(options);
        SceneCatalog.OpenStartScene(host.Engine);
        while (!limit.IsReached && !Application.QuitRequested && player?.IsFinished != true)
        {
            player?.BeforeFrame(host.Input);
            host.Step();
            limit.Advance(host.FrameTime);
        }
        return limit.FramesRun;
    }
}
