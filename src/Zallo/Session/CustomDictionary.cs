namespace Zallo.Session;

/// <summary>The order manager's entry for one open order: the recipe ID and the order object.</summary>
public sealed class CustomDictionary
{
    /// <summary>"Recipe " and the recipe ID; a label for inspection.</summary>
    private readonly string name;

    public int ID;
    public RecipeComponent recipe;

    public CustomDictionary(int newID, RecipeComponent newRecipe)
    {
        name = "Recipe " + newID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ID = newID;
        recipe = newRecipe;
    }

    public override string ToString() => name;
}
