using System.Numerics;
using Raylib_cs;

namespace App.Desktop;

/// <summary>
/// The window's icon, drawn in code: a cream plate on a rounded navy tile with a sword laid
/// across it, the two games in one picture. Drawn large and scaled down for smooth edges.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 64;
    private const int Canvas = 256;

    private static readonly Color Tile = new(43, 58, 85, 255);
    private static readonly Color Plate = new(255, 244, 224, 255);
    private static readonly Color PlateRim = new(234, 208, 168, 255);
    private static readonly Color Sauce = new(232, 85, 61, 255);
    private static readonly Color Blade = new(220, 228, 238, 255);
    private static readonly Color BladeEdge = new(150, 164, 184, 255);
    private static readonly Color Gold = new(242, 181, 68, 255);
    private static readonly Color Grip = new(122, 74, 42, 255);

    /// <summary>A new RGBA image of <see cref="Size"/>² pixels; the caller unloads it.</summary>
    public static Image Create()
    {
        var image = Raylib.GenImageColor(Canvas, Canvas, new Color(0, 0, 0, 0));
        DrawTile(ref image);
        DrawPlate(ref image);
        DrawSword(ref image);
        Raylib.ImageResize(ref image, Size, Size);
        return image;
    }

    private static void DrawTile(ref Image image)
    {
        const int radius = 56;
        Raylib.ImageDrawRectangle(ref image, radius, 0, Canvas - 2 * radius, Canvas, Tile);
        Raylib.ImageDrawRectangle(ref image, 0, radius, Canvas, Canvas - 2 * radius, Tile);
        foreach (var (x, y) in new[] { (radius, radius), (Canvas - radius - 1, radius), (radius, Canvas - radius - 1), (Canvas - radius - 1, Canvas - radius - 1) })
            Raylib.ImageDrawCircle(ref image, x, y, radius, Tile);
    }

    private static void DrawPlate(ref Image image)
    {
        Raylib.ImageDrawCircle(ref image, 128, 136, 92, PlateRim);
        Raylib.ImageDrawCircle(ref image, 128, 136, 80, Plate);
        Raylib.ImageDrawCircle(ref image, 128, 136, 56, PlateRim);
        Raylib.ImageDrawCircle(ref image, 128, 136, 50, Sauce);
        Raylib.ImageDrawCircle(ref image, 110, 120, 12, new Color(248, 140, 110, 255));
    }

    private static void DrawSword(ref Image image)
    {
        // The blade runs from the lower left up to a point at the upper right.
        var hilt = new Vector2(66, 190);
        var tip = new Vector2(214, 42);
        var across = Vector2.Normalize(new Vector2(1, 1));
        var along = Vector2.Normalize(tip - hilt);
        var bladeEnd = tip - along * 22;
        Raylib.ImageDrawLineEx(ref image, hilt, bladeEnd, 26, BladeEdge);
        Raylib.ImageDrawLineEx(ref image, hilt, bladeEnd, 16, Blade);
        Raylib.ImageDrawTriangle(ref image, tip, bladeEnd - across * 13, bladeEnd + across * 13, BladeEdge);
        Raylib.ImageDrawTriangle(ref image, tip, bladeEnd + across * 13, bladeEnd - across * 13, BladeEdge);

        Raylib.ImageDrawLineEx(ref image, hilt - across * 34, hilt + across * 34, 16, Gold);
        var pommel = hilt - along * 40;
        Raylib.ImageDrawLineEx(ref image, hilt, pommel, 14, Grip);
        Raylib.ImageDrawCircle(ref image, (int)pommel.X, (int)pommel.Y, 12, Gold);
    }
}
