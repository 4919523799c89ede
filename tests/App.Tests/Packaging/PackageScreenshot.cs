using App.Tests.Desktop;

namespace App.Tests.Packaging;

internal static class PackageScreenshot
{
    /// <summary>
    /// The screenshot is the chooser's full frame and not blank: its sky, cards and buttons give
    /// thousands of colours and its drawings and text thousands of sharp edges, where a blank or
    /// clear-only frame has a handful of colours and none.
    /// </summary>
    public static void AssertShowsTheChooser(string path)
    {
        var image = PngImage.Load(path);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = image.DistinctColors();
        var edges = image.SharpEdges(minimumStep: 60);
        Assert.True(colours >= 4000, $"only {colours} colours: the frame looks blank");
        Assert.True(edges >= 5000, $"only {edges} strong edges: the chooser's drawings and text did not draw");
    }
}
