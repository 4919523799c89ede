using App.Desktop.Rendering;
using Raylib_cs;
using Runtime.Core;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Desktop;

/// <summary>
/// Writes a frame as a PNG of the design surface (1280×720), whatever the window's size. The
/// frame is drawn off screen at twice the size and scaled down, so edges come out smooth
/// without the window's multisampling.
/// </summary>
internal static class Screenshot
{
    private const int Supersampling = 2;

    /// <summary>Draws <paramref name="list"/> and saves it to <paramref name="path"/>; false (logged) when it could not be written.</summary>
    public static bool Save(RaylibRenderer renderer, DrawList list, string path)
    {
        const int width = Screen.DesignWidth * Supersampling, height = Screen.DesignHeight * Supersampling;
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            renderer.Draw(list, new Letterbox(width, height), paced: false, keep: false);
            Raylib.EndTextureMode();
            return Export(target.Texture, Path.GetFullPath(path));
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>
    /// Writes the window's frame as it shows <paramref name="list"/> to <paramref name="path"/>
    /// (drawn once more: nothing changed, so that is the frame the renderer kept), and the same
    /// list drawn plainly into a texture the window's size beside it, named with "-plain".
    /// </summary>
    public static bool SaveShownAndPlain(RaylibRenderer renderer, DrawList list, Letterbox letterbox, string path)
    {
        Raylib.BeginDrawing();
        renderer.Draw(list, letterbox, paced: false);
        var shown = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        var saved = Write(shown, Path.GetFullPath(path));
        var target = Raylib.LoadRenderTexture((int)MathF.Ceiling(letterbox.WindowWidth), (int)MathF.Ceiling(letterbox.WindowHeight));
        try
        {
            Raylib.BeginTextureMode(target);
            renderer.Draw(list, letterbox, paced: false, keep: false);
            Raylib.EndTextureMode();
            var plain = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileNameWithoutExtension(path) + "-plain" + Path.GetExtension(path));
            return Export(target.Texture, plain, resize: false) && saved;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private static bool Export(Texture2D texture, string path, bool resize = true)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        // Render textures come back bottom-up.
        Raylib.ImageFlipVertical(ref image);
        if (resize) Raylib.ImageResize(ref image, Screen.DesignWidth, Screen.DesignHeight);
        return Write(image, path);
    }

    /// <summary>Writes <paramref name="image"/> as a PNG and frees it; false (logged) when it could not be written.</summary>
    private static bool Write(Image image, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path))
            {
                Log.Info($"Screenshot written to {path}.");
                return true;
            }
            Log.Error($"The screenshot could not be written to {path}.");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
