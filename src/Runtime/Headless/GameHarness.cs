using System.Numerics;
using Runtime.Core;
using Runtime.Input;
using Runtime.Platform;
using Runtime.Rendering;

namespace Runtime.Headless;

/// <summary>
/// The test harness: a headless engine with a fixed frame time, scene building and loading,
/// frame stepping, scripted pointer, touch and key input, and the log lines of the run.
/// Pointer positions are screen points (design pixels, origin top-left); world-point helpers
/// use <see cref="WorldToScreen"/>, which the rendering layer sets from the main camera.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private readonly MemoryLogSink log = new();

    /// <param name="draws">False to build no draw list, as the app's headless runs do (see <see cref="HeadlessHost"/>).</param>
    public GameHarness(double frameTime = HeadlessHost.DefaultFrameTime, bool quiet = true, bool draws = true)
    {
        Host = new HeadlessHost(frameTime, draws);
        Log.AddSink(log);
        if (quiet) Log.ConsoleEnabled = false;
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public ScriptedInput Input => Host.Input;
    public MemoryLogSink LogLines => log;
    public IEnumerable<string> Errors => log.Errors;

    /// <summary>Maps a world point to a screen point: through the main camera when there is one (tests may replace it).</summary>
    public static Func<Vector2, Vector2> WorldToScreen { get; set; } = MainCameraWorldToScreen;

    /// <summary>The main camera's world-to-screen mapping, or the point unchanged without a camera.</summary>
    public static Vector2 MainCameraWorldToScreen(Vector2 worldPoint) =>
        Camera.main is { } camera ? camera.WorldToScreenPoint(worldPoint) : worldPoint;

    public Scene Build(Action<Scene> builder, string sceneName = "Test") => Engine.Scenes.BuildNow(sceneName, builder);

    public Scene Load(string sceneName) => Engine.Scenes.LoadNow(sceneName);

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);
    public bool StepUntil(Func<bool> condition, double maxSeconds) => Host.StepUntil(condition, maxSeconds);

    // Mouse-style pointer ------------------------------------------------------------------

    public void PointerDown(Vector2 screenPoint, int button = 0)
    {
        Input.MovePointer(screenPoint);
        Input.SetButton(button, true);
        Step();
    }

    public void PointerMove(Vector2 screenPoint, int frames = 1)
    {
        var start = Input.PointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            Input.MovePointer(Vector2.Lerp(start, screenPoint, i / (float)frames));
            Step();
        }
    }

    public void PointerUp(int button = 0)
    {
        Input.SetButton(button, false);
        Step();
    }

    public void Click(Vector2 screenPoint, int button = 0)
    {
        PointerDown(screenPoint, button);
        PointerUp(button);
    }

    /// <summary>Presses at one point, moves to another over some frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        PointerMove(to, frames);
        PointerUp();
    }

    public void ClickWorld(Vector2 worldPoint) => Click(WorldToScreen(worldPoint));

    // Touch ---------------------------------------------------------------------------------

    public void TouchBegin(Vector2 screenPoint)
    {
        Input.BeginTouch(screenPoint);
        Step();
    }

    public void TouchMove(Vector2 screenPoint)
    {
        Input.MoveTouch(screenPoint);
        Step();
    }

    public void TouchEnd()
    {
        Input.EndTouch();
        Step();
    }

    // Keys ------------------------------------------------------------------------------------

    public void KeyDown(KeyCode key)
    {
        Input.SetKey(key, true);
        Step();
    }

    public void KeyUp(KeyCode key)
    {
        Input.SetKey(key, false);
        Step();
    }

    public void PressKey(KeyCode key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        Log.ConsoleEnabled = true;
        Host.Dispose();
    }
}
