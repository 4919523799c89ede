namespace Zallo.Bot;

/// <summary>One order card of the HUD: the recipe it shows, the ingredients pictured on it, and how full its countdown bar is.</summary>
public sealed record OrderView(int RecipeId, IReadOnlyList<int> Ingredients, float Fraction);
