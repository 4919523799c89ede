using Runtime.Rendering;

namespace Shell.Art;

/// <summary>One drawing: its sprite name, its recipe and the pivot it is registered with.</summary>
public sealed record SpriteArt(string Name, Func<VectorRecipe> Draw, Vector2 Pivot)
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Feet = new(0.5f, 1f);
}
