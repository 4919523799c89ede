using Runtime.Rendering;

namespace Shell.Art;

/// <summary>Draws one recipe inside another, moved and uniformly scaled: a drawing reused as part of a larger picture.</summary>
public static class RecipeEmbedding
{
    /// <summary>
    /// Adds every shape of <paramref name="source"/>, its top-left corner at <paramref name="offset"/>,
    /// scaled by <paramref name="scale"/>, its colours' opacity times <paramref name="alpha"/>.
    /// </summary>
    public static VectorRecipe Embed(this VectorRecipe target, VectorRecipe source, Vector2 offset, float scale = 1f, float alpha = 1f)
    {
        foreach (var shape in source.Shapes)
            target.Add(shape with
            {
                Center = offset + shape.Center * scale,
                Size = shape.Size * scale,
                CornerRadius = shape.CornerRadius * scale,
                InnerRadius = shape.InnerRadius * scale,
                OuterRadius = shape.OuterRadius * scale,
                Points = [.. shape.Points.Select(p => offset + p * scale)],
                Thickness = shape.Thickness * scale,
                OutlineWidth = shape.OutlineWidth * scale,
                Fill = Fade(shape.Fill, alpha),
                Outline = Fade(shape.Outline, alpha),
            });
        return target;
    }

    /// <summary>The same, centred on <paramref name="center"/>.</summary>
    public static VectorRecipe EmbedCentred(this VectorRecipe target, VectorRecipe source, Vector2 center, float scale = 1f, float alpha = 1f) =>
        target.Embed(source, center - source.Size * scale / 2f, scale, alpha);

    private static Color? Fade(Color? color, float alpha) => color is { } c && alpha < 1f ? c.WithAlpha(c.a * alpha) : color;
}
