namespace App.Tests.Desktop;

/// <summary>Starts the real window on a virtual display, takes a screenshot and checks it shows something.</summary>
public class WindowSmokeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private static readonly string[] VirtualDisplay = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];

    [WindowFact]
    public void TheShowcaseWindowRendersANonBlankScreenshot()
    {
        Assert.True(AppProcess.IsOnPath("xvfb-run"), "xvfb-run is needed for the window smoke test on CI; install xvfb and xauth.");
        using var data = new TempFolder();
        var shot = data.File("shot.png");

        var run = AppProcess.Run(Timeout, ["--scene", "Showcase", "--screenshot", shot, "--seconds", "2", "--data-dir", data.Path], VirtualDisplay);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nout: {run.Output}\nerr: {run.Error}");
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColors() >= 200, $"only {image.DistinctColors()} colours: the frame looks blank");
        Assert.True(image.SharpEdges(minimumStep: 100) >= 2000, $"only {image.SharpEdges(100)} sharp edges: no readable text or shapes");
    }
}
