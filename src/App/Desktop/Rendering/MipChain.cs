using Raylib_cs;

namespace App.Desktop.Rendering;

/// <summary>
/// Builds an image's mipmap levels on the CPU (any thread), each a 2×2 box average of the level
/// above, which is right for premultiplied colours. A software GL builds mipmaps on the main
/// thread at upload, slowly; uploading a ready chain costs only the copy.
/// </summary>
internal static class MipChain
{
    /// <summary>Replaces a single-level RGBA8 image's data with the whole chain down to 1×1.</summary>
    public static unsafe void Build(ref Image image)
    {
        if (image.Mipmaps > 1 || image.Format != PixelFormat.UncompressedR8G8B8A8) return;
        int width = image.Width, height = image.Height, levels = 1, total = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * 4;
        }
        // Grown in place where the allocator can, so a large page is not held twice meanwhile.
        var chain = (byte*)Raylib.MemRealloc(image.Data, (uint)total);
        if (chain is null) return;
        var source = chain;
        for (int level = 1, w = width, h = height; level < levels; level++)
        {
            var target = source + w * h * 4;
            int nextW = Math.Max(1, w / 2), nextH = Math.Max(1, h / 2);
            Halve(source, w, h, target, nextW, nextH);
            source = target;
            w = nextW;
            h = nextH;
        }
        image.Data = chain;
        image.Mipmaps = levels;
    }

    private static unsafe void Halve(byte* source, int width, int height, byte* target, int targetWidth, int targetHeight)
    {
        for (var y = 0; y < targetHeight; y++)
        {
            var row0 = source + Math.Min(2 * y, height - 1) * width * 4;
            var row1 = source + Math.Min(2 * y + 1, height - 1) * width * 4;
            var output = target + y * targetWidth * 4;
            for (var x = 0; x < targetWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1) * 4;
                var right = Math.Min(2 * x + 1, width - 1) * 4;
                for (var c = 0; c < 4; c++)
                    output[x * 4 + c] = (byte)((row0[left + c] + row0[right + c] + row1[left + c] + row1[right + c] + 2) >> 2);
            }
        }
    }
}
