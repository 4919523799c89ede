using Raylib_cs;

namespace App.Tests.Desktop;

/// <summary>A decoded PNG as RGBA pixels (read with Raylib's image loader, which needs no window).</summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, Color[] pixels) => (Width, Height, Pixels) = (width, height, pixels);

    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; }

    public Color this[int x, int y] => Pixels[y * Width + x];

    public static unsafe PngImage Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0) throw new InvalidDataException($"{path} is not a readable image.");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            try
            {
                var pixels = new ReadOnlySpan<Color>(colors, image.Width * image.Height).ToArray();
                return new PngImage(image.Width, image.Height, pixels);
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public int DistinctColors() => Pixels.Select(p => (p.R << 16) | (p.G << 8) | p.B).Distinct().Count();

    /// <summary>
    /// How many horizontally adjacent pixel pairs differ in brightness by at least
    /// <paramref name="minimumStep"/> (0..255): sharp dark-on-light edges such as text strokes.
    /// </summary>
    public int SharpEdges(int minimumStep)
    {
        var count = 0;
        for (var y = 0; y < Height; y++)
            for (var x = 1; x < Width; x++)
                if (Math.Abs(Brightness(this[x, y]) - Brightness(this[x - 1, y])) >= minimumStep) count++;
        return count;
    }

    private static int Brightness(Color c) => (c.R * 299 + c.G * 587 + c.B * 114) / 1000;
}
