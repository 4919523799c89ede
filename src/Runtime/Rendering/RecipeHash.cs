using System.Security.Cryptography;

namespace Runtime.Rendering;

/// <summary>
/// A fingerprint of what a vector drawing paints: its canvas, every shape with all its numbers
/// and colours, and the rasteriser's own version. Two drawings with one fingerprint paint the
/// same pixels, so a baked picture stays valid exactly as long as its drawing's fingerprint holds.
/// </summary>
public static class RecipeHash
{
    /// <summary>Sixteen hex digits, the same on every machine and run.</summary>
    public static string Of(VectorRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        void Add(float value) => writer.Write(value);
        void AddColor(Color? color)
        {
            Add(color is null ? 0f : 1f);
            if (color is { } c) { Add(c.r); Add(c.g); Add(c.b); Add(c.a); }
        }

        Add(RecipeRasterizer.Version);
        Add(recipe.Size.X);
        Add(recipe.Size.Y);
        foreach (var shape in recipe.Shapes)
        {
            Add((float)shape.Kind);
            Add(shape.Center.X); Add(shape.Center.Y);
            Add(shape.Size.X); Add(shape.Size.Y);
            Add(shape.CornerRadius); Add(shape.Rotation);
            Add(shape.InnerRadius); Add(shape.OuterRadius);
            Add(shape.StartAngle); Add(shape.EndAngle);
            Add(shape.Points.Length);
            foreach (var point in shape.Points) { Add(point.X); Add(point.Y); }
            Add(shape.Thickness);
            AddColor(shape.Fill);
            AddColor(shape.Outline);
            Add(shape.OutlineWidth);
        }
        writer.Flush();
        return Convert.ToHexStringLower(SHA256.HashData(bytes.GetBuffer().AsSpan(0, (int)bytes.Length)).AsSpan(0, 8));
    }
}
