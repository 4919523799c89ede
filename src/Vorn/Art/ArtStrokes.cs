using System.Numerics;
using Runtime.Rendering;
using Shell.Art;

namespace Vorn.Art;

/// <summary>The sword game's own drawing shorthands on top of the shell's: inked strokes, soft glows, limb ends and arrow heads.</summary>
internal static class ArtStrokes
{
    /// <summary>A thick stroke with the ink outline around it (letters, ropes, hammer handles).</summary>
    public static VectorRecipe InkedStroke(this VectorRecipe recipe, float thickness, Color color, float outline, IReadOnlyList<Vector2> points) =>
        recipe.Stroke(thickness + 2f * outline, ArtInk.Ink, points).Stroke(thickness, color, points);

    /// <summary>
    /// A soft light: nested ellipses from the full size, very faint, to a brighter heart; each adds
    /// a little so the light builds up smoothly toward the centre. Without a ring count, larger
    /// lights get more rings so their steps stay too fine to see.
    /// </summary>
    public static VectorRecipe Glow(this VectorRecipe recipe, Vector2 center, float radiusX, float radiusY, Color color, float alpha = 0.5f, int rings = 0)
    {
        if (rings <= 0) rings = Math.Clamp((int)(MathF.Max(radiusX, radiusY) / 10f), 12, 28);
        var each = 1f - ArtMath.Pow(1f - Math.Clamp(alpha, 0f, 0.99f), 1f / rings);
        for (var i = 0; i < rings; i++)
        {
            var t = 1f - i / (float)rings;
            recipe.Ellipse(center, radiusX * t, radiusY * t, color.WithAlpha(each));
        }
        return recipe;
    }

    /// <summary>The end point of a limb from <paramref name="from"/> to <paramref name="to"/> turned by <paramref name="degrees"/>.</summary>
    public static Vector2 LimbEnd(Vector2 from, Vector2 to, float degrees) => ArtShapes.Place([to], from, degrees)[0];

    /// <summary>An outlined arrow head at the end of a stroke, pointing the way the stroke runs.</summary>
    public static VectorRecipe ArrowHead(this VectorRecipe recipe, IReadOnlyList<Vector2> stroke, float size, Color color, float outline)
    {
        var end = stroke[^1];
        var along = Vector2.Normalize(end - stroke[^3]);
        var across = new Vector2(-along.Y, along.X);
        return recipe.Shape(color, outline, [end + across * size * 0.8f, end + along * size, end - across * size * 0.8f]);
    }
}
