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
}
