using System.Diagnostics;
using App.Desktop.Audio;
using App.Desktop.Rendering;
using App.Options;
using Raylib_cs;
using Runtime.Audio;
using Runtime.Core;
using Runtime.Frame;
using Runtime.Headless;
using Runtime.Input;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop;

/// <summary>
/// The app in a window: one engine frame per displayed frame with the real frame time, the
/// window's input (or the automatic player's), the frame's draw list drawn letterboxed, and the
/// audio output fed. Ends when the window is closed, the game quits, the automatic player is
/// done, or the run's frame or second limit is reached (then <c>--screenshot</c> saves the last frame).
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    private const int StartUpFrames = 3;
    /// <summary>The first frame is simulated before the window can say its refresh rate: one frame at 60 Hz.</summary>
    private const float FirstFrameTime = 1f / 60f;

    private readonly FirstFrame first;
    private readonly AppOptions options;
    private readonly DesktopWindow window;
    private readonly Engine engine;
    private readonly RaylibRenderer renderer;
    private readonly RaylibInput windowInput = new();
    private readonly ScriptedInput? playerInput;
    private readonly IAutoPlayer? player;
    private readonly RunLimit limit;
    private readonly FrameTimeOverlay frameTimes;
    private readonly RunFrameTimes runFrameTimes = new();
    /// <summary>The sound card's output, once its device has answered (a slow device does not hold up the first frame).</summary>
    private RaylibAudioOutput? audio;
    private Task<bool>? audioDevice;
    private bool focusSeen;

    private DesktopHost(AppOptions options, DesktopWindow window, IAutoPlayer? player, FirstFrame first, Task<bool> audioDevice)
    {
        this.first = first;
        this.options = options;
        this.window = window;
        this.player = player;
        engine = first.Engine;
        renderer = first.Renderer;
        limit = RunLimit.From(options);
        frameTimes = new FrameTimeOverlay(options.ShowFrameTimes);
        if (player is not null) playerInput = new ScriptedInput();
        engine.InputSource = playerInput ?? (IInputSource)windowInput;
        this.audioDevice = audioDevice;
    }

    /// <summary>
    /// Opening the window takes the main thread a good part of the start (the GL driver sets
    /// itself up), so meanwhile one worker makes the engine and the renderer, builds the first
    /// scene, gets its sprites ready and simulates its first frame (which has no input: there is
    /// no window to give any yet), and others open the sound card, read the atlas index, decode
    /// the scene's pages, read the fonts and load the modules' assets (started by the launcher,
    /// which also has the modules register while it reads the command line).
    /// Nothing else touches the engine or the renderer until the window is open, and none of that
    /// work needs the window; the pictures upload when that frame is drawn.
    /// </summary>
    public static int Run(AppOptions options, IAutoPlayer? player)
    {
        NativeHeap.KeepLargeBlocksMapped();
        var audioDevice = RaylibAudioOutput.OpenDeviceInBackground();
        var opening = Task.Run(FirstFrame.Make);
        using var window = DesktopWindow.Open(options);
        if (window is null)
        {
            opening.GetAwaiter().GetResult().Dispose();
            RaylibAudioOutput.CloseUnused(audioDevice);
            return ExitCodes.Failure;
        }
        var first = opening.GetAwaiter().GetResult();
        using var host = new DesktopHost(options, window, player, first, audioDevice);
        return host.RunLoop();
    }

    /// <summary>The engine and the renderer with the first scene built and its first frame simulated (see <see cref="Run"/>).</summary>
    private sealed record FirstFrame(Engine Engine, RaylibRenderer Renderer) : IDisposable
    {
        public static FirstFrame Make()
        {
            Runtime.Storage.SaveProblems.NoticeRaised += ShowNotice;
            var renderer = new RaylibRenderer(Assets.Root, BakedAtlas.StartLoading(Assets.Root, SceneCatalog.StartSceneName));
            var engine = EngineComposition.Create((FrameSlot.Presentation, new SpritePreparation(renderer)));
            SceneCatalog.OpenStartScene(engine);
            engine.RunFrame(FirstFrameTime);
            return new FirstFrame(engine, renderer);
        }

        public void Dispose()
        {
            Runtime.Storage.SaveProblems.NoticeRaised -= ShowNotice;
            Renderer.Dispose();
            Engine.Dispose();
        }
    }

    private int RunLoop()
    {
        // The first frame was simulated while the window opened; it is only shown here.
        Present(window.Letterbox);
        limit.Advance(FirstFrameTime);
        if (options.ExitAfterFirstFrame) return ReportFirstFrame();
        while (!ShouldStop())
        {
            HandleWindowKeys();
            var frameTime = MeasuredFrameTime();
            RunFrame(frameTime);
            limit.Advance(frameTime);
        }
        runFrameTimes.Log();
        if (options.Screenshot is { } path && limit.IsReached)
            return Screenshot.Save(renderer, FrameDrawList, path) ? ExitCodes.Success : ExitCodes.Failure;
        return ExitCodes.Success;
    }

    /// <summary>
    /// The last frame's real duration. The first frames also span the window's and the first
    /// scene's start-up (and the first drawing of every sprite): that is not play time, so they
    /// count as one display frame at most.
    /// </summary>
    private float MeasuredFrameTime()
    {
        var frameTime = Raylib.GetFrameTime();
        return limit.FramesRun < StartUpFrames ? MathF.Min(frameTime, 1f / window.FrameRate) : frameTime;
    }

    /// <summary>What the last frame's draw phase built.</summary>
    private DrawList FrameDrawList => engine.System<RenderSystem>().DrawList;

    private bool ShouldStop() =>
        limit.IsReached || window.CloseRequested || Application.QuitRequested || player?.IsFinished == true;

    /// <summary><c>--exit-after-first-frame</c>: the first frame has been shown; says how long after the process start.</summary>
    private static int ReportFirstFrame()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Out.WriteLine($"first_frame_ms={sinceStart.TotalMilliseconds:F0}");
        return ExitCodes.Success;
    }

    /// <summary>Keys the window itself answers, whatever the scene: F11 fullscreen, F3 collider outlines, F1 frame times.</summary>
    private void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F1)) frameTimes.Visible = !frameTimes.Visible;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();
        else window.ApplyFullscreen();
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) LaunchSettings.PhysicsDebug = !LaunchSettings.PhysicsDebug;
    }

    private void RunFrame(float frameTime)
    {
        var letterbox = window.Letterbox;
        windowInput.Letterbox = letterbox;
        ReportFocus();
        if (playerInput is not null) player!.BeforeFrame(playerInput);
        engine.RunFrame(frameTime);
        Present(letterbox);
    }

    private void AttachAudioWhenReady()
    {
        if (audioDevice is not { IsCompleted: true } device) return;
        audioDevice = null;
        audio = RaylibAudioOutput.TryOpen(engine.System<AudioSystem>(), device);
    }

    /// <summary>Feeds the audio output and draws the frame the engine last simulated.</summary>
    private void Present(Letterbox letterbox)
    {
        AttachAudioWhenReady();
        audio?.Update();
        Raylib.BeginDrawing();
        renderer.Draw(FrameDrawList, letterbox);
        frameTimes.Draw();
        Raylib.EndDrawing();
        frameTimes.Add(Raylib.GetFrameTime());
        if (limit.FramesRun >= StartUpFrames) runFrameTimes.Add(Raylib.GetFrameTime(), engine.Scenes.ActiveScene.name);
    }

    /// <summary>
    /// Tells the games whether the window has the focus (minimised counts as not). Only once the
    /// window has had the focus: under a virtual display without a window manager it may never
    /// get it, and that is no reason to pause. An automatic player does not care either.
    /// </summary>
    private void ReportFocus()
    {
        if (player is not null) return;
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        focusSeen |= focused;
        if (focusSeen) Application.SetFocused(focused);
    }

    /// <summary>Shows the runtime's short notices (progress that cannot be saved) in the window.</summary>
    private static void ShowNotice(string notice) => Runtime.UI.NoticeBanner.Show(notice);

    public void Dispose()
    {
        Application.SetFocused(true);
        if (audioDevice is { } device) RaylibAudioOutput.CloseUnused(device);
        audio?.Dispose();
        first.Dispose();
    }
}
