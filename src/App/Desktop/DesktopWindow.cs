using App.Options;
using Raylib_cs;
using Runtime.Core;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop;

/// <summary>
/// The game's native window: resizable, 4× multisampled unless <c>--msaa</c> says otherwise, with its icon, paced at the display's
/// refresh rate, and switchable between a window and borderless fullscreen. Escape belongs to
/// the games, so it does not close the window; the close button does.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    public const string Title = "Zallo & Vorn";
    private const int FallbackFrameRate = 60;
    private const float LargestShareOfMonitor = 0.9f;

    private DesktopWindow() { }

    /// <summary>Opens the window, or returns null (with a log line) when there is no display to open it on.</summary>
    public static DesktopWindow? Open(AppOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var msaa = GraphicsRenderer.WantsMsaa(options.Msaa);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (msaa ? ConfigFlags.Msaa4xHint : 0));
        var size = options.WindowSize ?? WindowSize.Default;
        StartTimes.Mark("window: opening");
        Raylib.InitWindow(size.Width, size.Height, Title);
        StartTimes.Mark("window: InitWindow done");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (is there a display?). Use --headless to run without one.");
            return null;
        }
        var window = new DesktopWindow { Multisampled = GraphicsRenderer.Confirm(options.Msaa, msaa) };
        window.SetUp(explicitSize: options.WindowSize is not null, options.FrameRateCap);
        if (options.Fullscreen) Screen.fullScreen = true;
        window.ApplyFullscreen();
        return window;
    }

    public int FrameRate { get; private set; }

    /// <summary>Whether the window's frames are multisampled (then the renderer keeps no frame: a texture of its own would not be).</summary>
    public bool Multisampled { get; private init; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the design area sits in the window at its current size.</summary>
    public Letterbox Letterbox => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private void SetUp(bool explicitSize, int? frameRateCap)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.MinimumSide, WindowSize.MinimumSide);
        SetIcon();
        if (!explicitSize) FitDefaultSizeToMonitor();
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        FrameRate = refresh > 0 ? refresh : FallbackFrameRate;
        // Uncapped (0), the start-up frames still count as one display frame at the display's rate.
        Raylib.SetTargetFPS(frameRateCap ?? FrameRate);
        if (frameRateCap is { } cap) FrameRate = cap > 0 ? cap : FrameRate;
        var rate = frameRateCap == 0 ? "uncapped" : $"at {FrameRate} frames per second";
        Log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} {rate}{(refresh > 0 || frameRateCap is not null ? "" : " (the display reports no refresh rate)")}.");
    }

    private static void SetIcon()
    {
        var icon = WindowIcon.Create();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>On a small monitor the default window shrinks, keeping the design's shape.</summary>
    private static void FitDefaultSizeToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        var fit = MathF.Min(1f, LargestShareOfMonitor * MathF.Min(monitorWidth / (float)Screen.DesignWidth, monitorHeight / (float)Screen.DesignHeight));
        if (fit >= 1f) return;
        int width = (int)(Screen.DesignWidth * fit), height = (int)(Screen.DesignHeight * fit);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((monitorWidth - width) / 2, (monitorHeight - height) / 2);
    }

    /// <summary>F11: between the window and borderless fullscreen.</summary>
    public void ToggleFullscreen()
    {
        Screen.fullScreen = !Screen.fullScreen;
        ApplyFullscreen();
    }

    /// <summary>Follows <see cref="Screen.fullScreen"/>, which game code may also set.</summary>
    public void ApplyFullscreen()
    {
        if (Screen.fullScreen != IsFullscreen) Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose() => Raylib.CloseWindow();
}
