namespace Runtime.Rendering;

/// <summary>
/// A fingerprint of what a vector drawing paints: its canvas, every shape with all its numbers
/// and colours, and the rasteriser's own version. Two drawings with one fingerprint paint the
/// same pixels, so a baked picture stays valid exactly as long as its drawing's fingerprint holds.
/// It only tells edited art from baked art, so a fast 64-bit hash (FNV-1a over the bits of every
/// number, then a final mix) does; a start hashes every drawing it may show.
/// </summary>
public static class RecipeHash
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>Sixteen hex digits, the same on every machine and run.</summary>
    public static string Of(VectorRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var hash = OffsetBasis;
        void Add(float value) => hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * Prime;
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
        return Mix(hash).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The final mix of splitmix64, so that nearby inputs spread over all 64 bits.</summary>
    private static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xbf58476d1ce4e5b9UL;
        value = (value ^ (value >> 27)) * 0x94d049bb133111ebUL;
        return value ^ (value >> 31);
    }
}
