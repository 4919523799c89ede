namespace Zallo.Progress;

/// <summary>A meal that customers may order.</summary>
public sealed class RecipeData : ShopItemData
{
    /// <summary>The prepared ingredients of the meal, in authoring order.</summary>
    public List<RecipeIngredient> ingredientsList = [];

    /// <summary>Base gold of one delivery, before multipliers and tips.</summary>
    public int Reward;
}
