namespace Zallo.Progress;

/// <summary>
/// The authored shop catalogue: ingredients, recipes, carts and boosters, read from
/// <c>assets/data/catalogue.json</c>. The game only reads it; every record is shared by whoever
/// holds it. Recipes name their ingredients by ID in the file; loading links them to the
/// catalogue's own <see cref="IngredientData"/> records.
/// </summary>
public sealed class Catalogue
{
    public const string ResourceName = "data/catalogue";

    private static readonly object Gate = new();
    private static Catalogue? shipped;

    static Catalogue()
    {
        Assets.RootChanged += () => { lock (Gate) shipped = null; };
    }

    public List<IngredientData> Ingredients { get; init; } = [];
    public List<RecipeData> Recipes { get; init; } = [];
    public List<CartData> Carts { get; init; } = [];
    public List<BoosterData> Boosters { get; init; } = [];

    /// <summary>The catalogue shipped with the game, read once and then shared.</summary>
    public static Catalogue Shipped
    {
        get
        {
            lock (Gate) return shipped ??= Load(Resources.LoadText(ResourceName));
        }
    }

    /// <summary>Reads a catalogue text; a missing or malformed text gives an empty catalogue and an error line.</summary>
    public static Catalogue Load(string? json)
    {
        if (json is null) return new Catalogue();
        var catalogue = JsonRecords.FromJson(json, KitchenJson.Default.Catalogue);
        if (catalogue is null)
        {
            Log.Error("The shop catalogue could not be read; the shops are empty.");
            return new Catalogue();
        }
        catalogue.LinkIngredients();
        return catalogue;
    }

    public IngredientData? Ingredient(int id) => Ingredients.Find(i => i.ID == id);
    public RecipeData? Recipe(int id) => Recipes.Find(r => r.ID == id);
    public CartData? Cart(int id) => Carts.Find(c => c.ID == id);
    public BoosterData? Booster(int id) => Boosters.Find(b => b.ID == id);

    private void LinkIngredients()
    {
        foreach (var recipe in Recipes)
            foreach (var entry in recipe.ingredientsList)
            {
                var ingredient = Ingredient(entry.ingredient.ID);
                if (ingredient is null)
                    Log.Error($"Catalogue: recipe {recipe.ID} needs ingredient {entry.ingredient.ID}, which the catalogue does not hold.");
                else
                    entry.ingredient = ingredient;
            }
    }
}
