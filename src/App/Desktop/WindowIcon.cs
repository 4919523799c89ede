using System.Numerics;
using Raylib_cs;

namespace App.Desktop;

/// <summary>
/// The window's icon, drawn in code: a cream plate on a rounded navy tile with a sword laid
/// across it, the two games in one picture. Drawn at four times the size and scaled down for
/// smooth edges. The packages' icon files are made from the same picture (tools/SpriteBake).
/// </summary>
internal static class WindowIcon
{
    /// <summary>The window's icon size.</summary>
    public const int Size = 64;
    /// <summary>The canvas the coordinates below are given on; drawing at a larger size scales them by a whole number.</summary>
    private const int Design = 256;

    private static readonly Color Tile = new(43, 58, 85, 255);
    private static readonly Color Plate = new(255, 244, 224, 255);
    private static readonly Color PlateRim = new(234, 208, 168, 255);
    private static readonly Color Sauce = new(232, 85, 61, 255);
    private static readonly Color Blade = new(220, 228, 238, 255);
    private static readonly Color BladeEdge = new(150, 164, 184, 255);
    private static readonly Color Gold = new(242, 181, 68, 255);
    private static readonly Color Grip = new(122, 74, 42, 255);

    /// <summary>A new RGBA image of <paramref name="size"/>² pixels (the window's by default); the caller unloads it.</summary>
    public static Image Create(int size = Size)
    {
        var k = Math.Max(1, (4 * size + Design - 1) / Design);
        var image = Raylib.GenImageColor(Design * k, Design * k, new Color(0, 0, 0, 0));
        DrawTile(ref image, k);
        DrawPlate(ref image, k);
        DrawSword(ref image, k);
        Raylib.ImageResize(ref image, size, size);
        return image;
    }

    private static void DrawTile(ref Image image, int k)
    {
        const int radius = 56;
        var (r, canvas) = (radius * k, Design * k);
        Raylib.ImageDrawRectangle(ref image, r, 0, canvas - 2 * r, canvas, Tile);
        Raylib.ImageDrawRectangle(ref image, 0, r, canvas, canvas - 2 * r, Tile);
        foreach (var (x, y) in new[] { (r, r), (canvas - r - 1, r), (r, canvas - r - 1), (canvas - r - 1, canvas - r - 1) })
            Raylib.ImageDrawCircle(ref image, x, y, r, Tile);
    }

    private static void DrawPlate(ref Image image, int k)
    {
        Raylib.ImageDrawCircle(ref image, 128 * k, 136 * k, 92 * k, PlateRim);
        Raylib.ImageDrawCircle(ref image, 128 * k, 136 * k, 80 * k, Plate);
        Raylib.ImageDrawCircle(ref image, 128 * k, 136 * k, 56 * k, PlateRim);
        Raylib.ImageDrawCircle(ref image, 128 * k, 136 * k, 50 * k, Sauce);
        Raylib.ImageDrawCircle(ref image, 110 * k, 120 * k, 12 * k, new Color(248, 140, 110, 255));
    }

    private static void DrawSword(ref Image image, int k)
    {
        // The blade runs from the lower left up to a point at the upper right.
        var hilt = new Vector2(66, 190) * k;
        var tip = new Vector2(214, 42) * k;
        var across = Vector2.Normalize(new Vector2(1, 1)) * k;
        var along = Vector2.Normalize(tip - hilt) * k;
        var bladeEnd = tip - along * 22;
        Raylib.ImageDrawLineEx(ref image, hilt, bladeEnd, 26 * k, BladeEdge);
        Raylib.ImageDrawLineEx(ref image, hilt, bladeEnd, 16 * k, Blade);
        Raylib.ImageDrawTriangle(ref image, tip, bladeEnd - across * 13, bladeEnd + across * 13, BladeEdge);
        Raylib.ImageDrawTriangle(ref image, tip, bladeEnd + across * 13, bladeEnd - across * 13, BladeEdge);

        Raylib.ImageDrawLineEx(ref image, hilt - across * 34, hilt + across * 34, 16 * k, Gold);
        var pommel = hilt - along * 40;
        Raylib.ImageDrawLineEx(ref image, hilt, pommel, 14 * k, Grip);
        Raylib.ImageDrawCircle(ref image, (int)pommel.X, (int)pommel.Y, 12 * k, Gold);
    }
}
