/*
 * Tests a transformed unit square's bounding box against the design screen.
 */
using System.Numerics;
using Runtime.Core;

namespace Runtime.Rendering;

/// <summary>Skips quads that lie wholly outside the design screen.</summary>
internal static class ScreenCulling
{
    public static bool MayBeVisible(in Matrix3x2 unitToScreen)
    {
        var a = Vector2.Transform(Vector2.Zero, unitToScreen);
        var b = Vector2.Transform(Vector2.UnitX, unitToScreen);
        var c = Vector2.Transform(Vector2.One, unitToScreen);
        var d = Vector2.Transform(Vector2.UnitY, unitToScreen);
        // All four corners count because rotation can make any of them extreme. The box may exceed
        // a turned quad, so some unseen quads pass; touching an edge counts as visible.
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X >= 0 && max.Y >= 0 && min.X <= Screen.DesignWidth && min.Y <= Screen.DesignHeight;
    }
}
