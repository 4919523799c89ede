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

    /// <summary>The share of pixels that are more than half opaque.</summary>
    public float OpaqueFraction()
    {
        var opaque = 0;
        for (var i = 3; i < Pixels.Length; i += 4) if (Pixels[i] > 128) opaque++;
        return opaque / (float)Math.Max(1, Width * Height);
    }

    /// <summary>Of the pixels either picture paints, the share whose colour differs plainly between the two (pictures of one size).</summary>
    public float DifferingFraction(RasterImage other)
    {
        int painted = 0, differing = 0;
        var length = Math.Min(Pixels.Length, other.Pixels.Length);
        for (var i = 0; i < length; i += 4)
        {
            if (Pixels[i + 3] < 64 && other.Pixels[i + 3] < 64) continue;
            painted++;
            var distance = 0;
            for (var c = 0; c < 4; c++) distance += Math.Abs(Pixels[i + c] - other.Pixels[i + c]);
            if (distance > 96) differing++;
        }
        return differing / (float)Math.Max(1, painted);
    }
}
