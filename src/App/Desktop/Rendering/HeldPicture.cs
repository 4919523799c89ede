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
        target ??= ColourTarget.Make(width, height);
        if (target is not { } picture) return;
        Raylib.BeginTextureMode(picture);
        draw();
        Raylib.EndTextureMode();
    }

    public bool IsHeld => target is not null;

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
        if (target is { } held) ColourTarget.Unload(held);
        target = null;
    }

    public void Dispose() => Release();
}
