/*
 * Turns command-line text into a window size and back; only TryParse checks the side limits, so a
 * size built through the constructor can hold any integers.
 */
using System.Globalization;

namespace App.Options;

/// <summary>A window size in pixels, written on the command line as "WIDTHxHEIGHT".</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinimumSide = 200;
    public const int MaximumSide = 16384;

    public static WindowSize Default => new(1280, 720);

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits alone, so "1280X720" parses while "1280 x 720",
        // "+1280x720" and "1280x720x1" fail, as does "199x720" by its range.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || !IsUsable(width) || !IsUsable(height))
            return false;
        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";

    private static bool IsUsable(int side) => side is >= MinimumSide and <= MaximumSide;
}
