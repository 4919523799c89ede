using Runtime.Core;
using Runtime.Frame;
using Runtime.Input;

namespace Runtime.Headless;

/// <summary>
/// Runs an engine without a window, GPU or sound card: every frame lasts exactly
/// <see cref="FrameTime"/>, and frames run as fast as the machine allows. With
/// <c>draws: false</c> the frames build no draw list (see <see cref="Engine.DrawsFrames"/>):
/// for runs that only play, such as the app's headless bots and the benchmarks.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double DefaultFrameTime = 1.0 / 60.0;

    public HeadlessHost(double frameTime = DefaultFrameTime, bool draws = true)
    {
        FrameTime = frameTime;
        Engine = EngineComposition.Create();
        Engine.DrawsFrames = draws;
        Input = new ScriptedInput();
        Engine.InputSource = Input;
    }

    public Engine Engine { get; }
    public ScriptedInput Input { get; }
    public double FrameTime { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.RunFrame(FrameTime);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-9));

    /// <summary>Runs frames until the condition holds or the time is up; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Engine.RunFrame(FrameTime);
        }
        return condition();
    }

    public void Dispose() => Engine.Dispose();
}
