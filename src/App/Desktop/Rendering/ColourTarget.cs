using Raylib_cs;

namespace App.Desktop.Rendering;

/// <summary>
/// Render targets of colour alone, for whole pictures kept to show again (a held scene change, the
/// kept frame): they are drawn in order with no depth test, so a depth buffer would only cost a
/// window's worth of memory. Their filter is nearest, so a picture shown at its own size comes out exact.
/// </summary>
internal static class ColourTarget
{
    /// <summary>A target of that size; null (logged) when the GL gives none.</summary>
    public static unsafe RenderTexture2D? Make(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (framebuffer != 0 && texture != 0)
        {
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (Rlgl.FramebufferComplete(framebuffer))
                return new RenderTexture2D
                {
                    Id = framebuffer,
                    Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
                };
        }
        if (texture != 0) Rlgl.UnloadTexture(texture);
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        Runtime.Platform.Log.Warning($"The GL gave no {width}x{height} picture to draw into.");
        return null;
    }

    public static void Unload(RenderTexture2D target)
    {
        Rlgl.UnloadTexture(target.Texture.Id);
        Rlgl.UnloadFramebuffer(target.Id);
    }
}
