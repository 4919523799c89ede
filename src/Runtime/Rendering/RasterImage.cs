namespace Runtime.Rendering;

/// <summary>Pixels in rows from the top, four bytes each (red, green, blue, alpha), colours premultiplied by alpha.</summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels)
{
    /// <summary>The premultiplied colour at a pixel, each channel 0..1.</summary>
    public Color PixelAt(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
