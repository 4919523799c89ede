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
            renderer.Draw(list, new Letterbox(width, height), paced: false);
            Raylib.EndTextureMode();
            return Export(target.Texture, Path.GetFullPath(path));
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private static bool Export(Texture2D texture, string path)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            // Render textures come back bottom-up.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageResize(ref image, Screen.DesignWidth, Screen.DesignHeight);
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
