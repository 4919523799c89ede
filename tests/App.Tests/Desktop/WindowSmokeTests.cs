namespace App.Tests.Desktop;

/// <summary>Starts the real window on a virtual display, takes a screenshot and checks it shows something.</summary>
public class WindowSmokeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private static readonly string[] VirtualDisplay = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];

    [WindowFact]
    public void The_cart_window_renders_a_non_blank_screenshot()
    {
        Assert.True(AppProcess.IsOnPath("xvfb-run"), "xvfb-run is needed for the window smoke test on CI; install xvfb and xauth.");
        using var data = new TempFolder();
        var shot = data.File("shot.png");

        var run = AppProcess.Run(Timeout, ["--scene", "Cart1", "--screenshot", shot, "--seconds", "2", "--data-dir", data.Path], VirtualDisplay);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nout: {run.Output}\nerr: {run.Error}");
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // A blank or clear-only frame has a handful of colours and no edges. The cart's drawings
        // give some 1,700 strong edges and its HUD and popup text about 2,700 more (antialiased
        // strokes and glyphs), so a frame without its text stays far below the bar.
        var colours = image.DistinctColors();
        var edges = image.SharpEdges(minimumStep: 60);
        Assert.True(colours >= 500, $"only {colours} colours: the frame looks blank");
        Assert.True(edges >= 4000, $"only {edges} strong edges: the text did not draw");
    }

    // The window keeps its last frame and draws it again only where something changed: after
    // seconds of a bot's play (stations worked, customers walking, timers running) and of the
    // landing's pulsing glow under its welcome popup, what it shows must be what drawing every
    // command afresh gives.
    [WindowFact]
    public void The_kept_frame_of_a_played_cart_matches_the_frame_drawn_afresh() =>
        AssertShownMatchesPlain(["--scene", "Cart3", "--bot", "--seconds", "8"]);

    [WindowFact]
    public void The_kept_frame_of_the_landing_under_its_welcome_popup_matches_the_frame_drawn_afresh() =>
        AssertShownMatchesPlain(["--scene", "LandingScene", "--seconds", "3"]);

    private static void AssertShownMatchesPlain(string[] arguments)
    {
        using var data = new TempFolder();
        var (shown, plain) = (data.File("shown.png"), data.File("shown-plain.png"));

        var run = AppProcess.Run(Timeout, [.. arguments, "--shown-frame", shown, "--data-dir", data.Path], VirtualDisplay);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nout: {run.Output}\nerr: {run.Error}");
        var (kept, afresh) = (PngImage.Load(shown), PngImage.Load(plain));
        Assert.Equal((afresh.Width, afresh.Height), (kept.Width, kept.Height));
        Assert.True(kept.DistinctColors() >= 500, "the shown frame looks blank");
        // Both are drawn by the same GL from the same list, so nothing but an area left undrawn
        // (a stale or missed change) can tell them apart: a single ghost pixel fails.
        var beyond = kept.Pixels.Zip(afresh.Pixels).Count(p =>
            Math.Max(Math.Abs(p.First.R - p.Second.R), Math.Max(Math.Abs(p.First.G - p.Second.G), Math.Abs(p.First.B - p.Second.B))) > 2);
        Assert.True(beyond == 0, $"{beyond} of {kept.Pixels.Length} pixels differ by more than 2 of 255");
    }
}
