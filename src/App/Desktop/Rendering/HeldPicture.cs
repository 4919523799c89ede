using Raylib_cs;

namespace App.Desktop.Rendering;

/// <summary>
/// A frame's picture kept in a window-sized texture, to show again while a scene change is under
/// way (see <see cref="SceneChangePacing"/>): drawn once into the texture, then written to the
/// window as it is (no blending) as often as needed. Main thread only.
/// </summary>
internal sealed class HeldPicture : IDisposable
{
    private RenderTexture2D? target;

    /// <summary>Draws a picture into the texture (made at the window's size), replacing what it held.</summary>
    public void Capture(int width, int height, Action draw)
    {
        if (target is { } old && (old.Texture.Width != width || old.Texture.Height != height)) Release();
        target ??= ColourOnly(width, height);
        Raylib.BeginTextureMode(target.Value);
        draw();
        Raylib.EndTextureMode();
    }

    public bool IsHeld => target is not null;

    /// <summary>A render target of colour alone: the pictures are drawn in order, with no depth test, so a depth buffer would only cost a window's worth of memory.</summary>
    private static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    /// <summary>Writes the held picture over the whole window (render textures lie upside down, so it is flipped back).</summary>
    public void Draw(float windowWidth, float windowHeight)
    {
        if (target is not { } held) return;
        var texture = held.Texture;
        QuadPainter.BeginOpaque();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, windowWidth, windowHeight),
            System.Numerics.Vector2.Zero, 0f, Color.White);
        QuadPainter.EndOpaque();
    }

    public void Release()
    {
        if (target is { } held) Raylib.UnloadRenderTexture(held);
        target = null;
    }

    public void Dispose() => Release();
}
