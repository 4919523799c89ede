using Runtime.Rendering;
using static Shell.Art.ArtInk;

namespace Shell.Art;

/// <summary>Shorthands for the way every drawing of the application paints: ink outlines, soft shines and shades.</summary>
public static class RecipeExtensions
{
    /// <summary>A filled polygon with the ink outline.</summary>
    public static VectorRecipe Shape(this VectorRecipe recipe, Color fill, float outline, IReadOnlyList<Vector2> points) =>
        recipe.Polygon(fill, outline > 0f ? Ink : null, outline, [.. points]);

    /// <summary>A filled polygon without an outline.</summary>
    public static VectorRecipe Fill(this VectorRecipe recipe, Color fill, IReadOnlyList<Vector2> points) =>
        recipe.Polygon(fill, null, 0f, [.. points]);

    /// <summary>An open stroke through the points.</summary>
    public static VectorRecipe Stroke(this VectorRecipe recipe, float thickness, Color color, IReadOnlyList<Vector2> points) =>
        recipe.Polyline(thickness, color, [.. points]);

    /// <summary>A soft white highlight where light catches a round surface.</summary>
    public static VectorRecipe Shine(this VectorRecipe recipe, Vector2 center, float radiusX, float radiusY, float rotation = -30f, float alpha = 0.5f) =>
        recipe.Ellipse(center, radiusX, radiusY, White.WithAlpha(alpha), rotation: rotation);

    /// <summary>A soft dark ellipse under an object standing on a surface.</summary>
    public static VectorRecipe Ground(this VectorRecipe recipe, Vector2 center, float radiusX, float radiusY) =>
        recipe.Ellipse(center, radiusX, radiusY, Shade);

    /// <summary>A circle with the ink outline.</summary>
    public static VectorRecipe Disc(this VectorRecipe recipe, Vector2 center, float radius, Color fill, float outline) =>
        recipe.Circle(center, radius, fill, outline > 0f ? Ink : null, outline);

    /// <summary>An ellipse with the ink outline.</summary>
    public static VectorRecipe Oval(this VectorRecipe recipe, Vector2 center, float radiusX, float radiusY, Color fill, float outline, float rotation = 0f) =>
        recipe.Ellipse(center, radiusX, radiusY, fill, outline > 0f ? Ink : null, outline, rotation);

    /// <summary>A rounded box with the ink outline.</summary>
    public static VectorRecipe Box(this VectorRecipe recipe, float x, float y, float width, float height, float corner, Color fill, float outline, float rotation = 0f) =>
        recipe.RoundedRect(x, y, width, height, corner, fill, outline > 0f ? Ink : null, outline, rotation);
}
