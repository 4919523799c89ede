using System.Diagnostics;
using App.Desktop.Audio;
using App.Desktop.Rendering;
using App.Options;
using App.Replay;
using Raylib_cs;
using Runtime.Audio;
using Runtime.AutoPlay;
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
/// audio output fed. With an automatic player, a recording or a replay the simulation runs in
/// fixed 1/60 s frames instead, exactly as headless (as many a displayed frame as the real time
/// asks for, at most <see cref="MaxFixedFramesPerDisplay"/>; the window's input goes to the first
/// of them), so a bot plays and a recording replays the same in a window and headless. Ends when
/// the window is closed, the game quits, the automatic player is done, a replay has played its
/// last frame, or the run's frame or second limit is reached (then <c>--screenshot</c> saves the last frame).
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    private const int StartUpFrames = 3;
    /// <summary>The length of a fixed frame: the headless frame (in double, as headless, so fixed frames add up alike).</summary>
    private const double FixedFrameTime = HeadlessHost.DefaultFrameTime;

    /// <summary>The first frame is simulated before the window can say its refresh rate: one fixed frame.</summary>
    private const double FirstFrameTime = FixedFrameTime;

    /// <summary>A displayed frame this close to a fixed frame counts as one (the display's pace wobbles around 60 Hz).</summary>
    private const float FixedFrameSnap = 0.002f;

    /// <summary>A slow window runs at most this many fixed frames per displayed frame; beyond that the game slows down rather than falls behind for good.</summary>
    private const int MaxFixedFramesPerDisplay = 4;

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
    private double filledPixels;
    private double windowPixels;
    private readonly RunTape? tape;
    private readonly TextWriter output;
    private double fixedFrameClock;
    /// <summary>The sound card's output, once its device has answered (a slow device does not hold up the first frame).</summary>
    private RaylibAudioOutput? audio;
    private Task<bool>? audioDevice;

    private DesktopHost(AppOptions options, DesktopWindow window, IAutoPlayer? player, RunTape? tape, TextWriter output, FirstFrame first)
    {
        this.tape = tape;
        this.output = output;
        this.first = first;
        this.options = options;
        this.window = window;
        this.player = player;
        engine = first.Engine;
        renderer = first.Renderer;
        renderer.KeepsFrames = !window.Multisampled;
        limit = RunLimit.From(options);
        frameTimes = new FrameTimeOverlay(options.ShowFrameTimes);
        if (player is not null) playerInput = new ScriptedInput();
        if (tape?.IsReplay != true) engine.InputSource = playerInput ?? (IInputSource)windowInput;
    }

    /// <summary>
    /// Opening the window takes the main thread a good part of the start (the GL driver sets
    /// itself up), so meanwhile one worker makes the engine and the renderer, builds the first
    /// scene, gets its sprites ready and simulates its first frame (which has no input: there is
    /// no window to give any yet), and others read the atlas index, decode the scene's pages, read
    /// the fonts and load the modules' assets (started by the launcher once the command line is
    /// read). The sound card opens on a worker once the first frame is shown: its libraries and
    /// configuration load beside the GL driver's otherwise, and the first frame plays no sound.
    /// Nothing else touches the engine or the renderer until the window is open, and none of that
    /// work needs the window; the pictures upload when that frame is drawn.
    /// </summary>
    public static int Run(AppOptions options, IAutoPlayer? player, RunTape? tape, TextWriter output)
    {
        NativeHeap.KeepLargeBlocksMapped();
        var opening = Task.Run(() => FirstFrame.Make(tape));
        using var window = DesktopWindow.Open(options);
        StartTimes.Mark("window open");
        if (window is null)
        {
            opening.GetAwaiter().GetResult().Dispose();
            return ExitCodes.Failure;
        }
        var first = opening.GetAwaiter().GetResult();
        StartTimes.Mark("first frame simulated (waited)");
        using var host = new DesktopHost(options, window, player, tape, output, first);
        return host.RunLoop();
    }

    /// <summary>The engine and the renderer with the first scene built and its first frame simulated (see <see cref="Run"/>).</summary>
    private sealed record FirstFrame(Engine Engine, RaylibRenderer Renderer) : IDisposable
    {
        public static FirstFrame Make(RunTape? tape)
        {
            StartTimes.Mark("first frame: worker");
            Runtime.Storage.SaveProblems.NoticeRaised += ShowNotice;
            var renderer = new RaylibRenderer(Assets.Root, BakedAtlas.StartLoading(Assets.Root, SceneCatalog.StartSceneName), SceneCatalog.StartSceneName);
            StartTimes.Mark("first frame: renderer");
            var engine = EngineComposition.Create((FrameSlot.Presentation, new SpritePreparation(renderer)));
            tape?.Attach(engine);
            StartTimes.Mark("first frame: engine");
            SceneCatalog.OpenStartScene(engine);
            StartTimes.Mark("first frame: scene open");
            engine.RunFrame(FirstFrameTime);
            StartTimes.Mark("first frame: simulated");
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
        StartTimes.Mark("first frame shown");
        limit.Advance(FirstFrameTime);
        if (options.ExitAfterFirstFrame) return ReportFirstFrame();
        audioDevice = RaylibAudioOutput.OpenDeviceInBackground();
        while (!ShouldStop())
        {
            HandleWindowKeys();
            var frameTime = MeasuredFrameTime();
            if (options.FixedFrames) RunFixedFrames(frameTime);
            else
            {
                RunFrame(frameTime, windowInput);
                limit.Advance(frameTime);
                Present(window.Letterbox);
            }
        }
        runFrameTimes.Log();
        Log.Info($"glyph atlas rebuilds in play: {renderer.GlyphRebuildsInPlay}; glyphs rendered in the window, not baked: {renderer.GlyphsRendered}");
        if (options.FrameReport) ReportFrames();
        tape?.Finish(engine, output);
        if (options.ShownFrame is { } shown && limit.IsReached && !Screenshot.SaveShownAndPlain(renderer, FrameDrawList, window.Letterbox, shown))
            return ExitCodes.Failure;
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
        limit.IsReached || window.CloseRequested || Application.QuitRequested
        || (tape is { IsReplay: true } ? tape.IsFinished : player?.IsFinished == true);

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

    /// <summary>The fixed frames the real time since the last displayed frame asks for, then the display of the last.</summary>
    private void RunFixedFrames(float frameTime)
    {
        var elapsed = Math.Abs(frameTime - FixedFrameTime) < FixedFrameSnap ? FixedFrameTime : frameTime;
        fixedFrameClock = Math.Min(fixedFrameClock + elapsed, MaxFixedFramesPerDisplay * FixedFrameTime);
        var frames = (int)((fixedFrameClock + 1e-6) / FixedFrameTime);
        var source = windowInput;
        for (var i = 0; i < frames && !ShouldStop(); i++)
        {
            fixedFrameClock -= FixedFrameTime;
            // Only the frame that is shown builds a draw list (any frame may be the last of a run that ends in a screenshot).
            engine.DrawsFrames = i == frames - 1 || options.Screenshot is not null;
            RunFrame(FixedFrameTime, source);
            limit.Advance(FixedFrameTime);
            source = null;
        }
        engine.DrawsFrames = true;
        Present(window.Letterbox);
    }

    /// <summary>One engine frame with the input of <paramref name="source"/> (none: the frame gets no new input), unless an automatic player or a replay gives it.</summary>
    private void RunFrame(double frameTime, RaylibInput? source)
    {
        windowInput.Letterbox = window.Letterbox;
        if (playerInput is not null) RunTape.PlayerTurn(tape, player, playerInput);
        else if (tape?.IsReplay != true) engine.InputSource = source;
        engine.RunFrame(frameTime);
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
        if (limit.FramesRun == 0) StartTimes.Mark("first frame: drawing");
        Raylib.BeginDrawing();
        renderer.Draw(FrameDrawList, letterbox);
        frameTimes.Draw();
        if (limit.FramesRun == 0) StartTimes.Mark("first frame drawn, swapping");
        Raylib.EndDrawing();
        frameTimes.Add(Raylib.GetFrameTime());
        if (limit.FramesRun >= StartUpFrames)
        {
            runFrameTimes.Add(Raylib.GetFrameTime(), engine.Scenes.ActiveScene.name);
            filledPixels += QuadPainter.FilledPixels;
            windowPixels += (double)Raylib.GetScreenWidth() * Raylib.GetScreenHeight();
        }
        QuadPainter.FilledPixels = 0;
        CompactAfterSceneChange();
    }

    private bool compactNextFrame;
    private bool compactedInChange;

    /// <summary>
    /// Once per scene change the managed heap is collected and compacted: the scene before and
    /// the building of the new one leave garbage the collector would otherwise keep committed
    /// (some 25 MB for 11 MB alive at the landing). That takes a few milliseconds, so it is done
    /// in a held frame that waits for pictures still decoding, else the frame after the new scene
    /// is first shown.
    /// </summary>
    private void CompactAfterSceneChange()
    {
        if ((renderer.SpareHeldFrame || compactNextFrame) && !compactedInChange)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            compactedInChange = true;
        }
        if (compactNextFrame) compactedInChange = false;
        compactNextFrame = renderer.SceneChangeEnded;
    }

    /// <summary>Frames drawn again from the last draw list for the report: enough for a steady median.</summary>
    private const int ReplayFrames = 30;

    /// <summary>
    /// <c>--frame-report</c>: the run's median and worst frame, the median time to draw the last
    /// frame's draw list again (the drawing alone, no simulation) and the overdraw, the pixels the
    /// quads filled per window pixel, averaged over the run.
    /// </summary>
    private void ReportFrames()
    {
        if (runFrameTimes.Summary() is not var (median, worst)) return;
        var replays = new double[ReplayFrames];
        var letterbox = window.Letterbox;
        for (var i = 0; i < replays.Length; i++)
        {
            var watch = Stopwatch.StartNew();
            Raylib.BeginDrawing();
            renderer.Draw(FrameDrawList, letterbox, paced: false);
            Raylib.EndDrawing();
            replays[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(replays);
        var overdraw = windowPixels > 0 ? filledPixels / windowPixels : 0;
        output.WriteLine(FormattableString.Invariant(
            $"frame: scene={engine.Scenes.ActiveScene.name} median_ms={median:F2} worst_ms={worst:F2} replay_ms={replays[replays.Length / 2]:F2} overdraw={overdraw:F2}"));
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
