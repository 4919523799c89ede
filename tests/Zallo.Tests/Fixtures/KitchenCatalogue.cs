using Zallo.Progress;

namespace Zallo.Tests.Fixtures;

/// <summary>
/// The small catalogue of the test kitchen: four ingredients, recipe 10 = {A, B} (reward 15),
/// recipe 11 = {C} (reward 20), recipe 12 = {D} (locked, so bin D stays off), one cart whose
/// station counts come from the options, and one booster.
/// </summary>
public sealed class KitchenCatalogue
{
    public const int AbRecipeID = 10;
    public const int CRecipeID = 11;
    public const int LockedRecipeID = 12;

    public readonly IngredientData A = new() { ID = 1 };
    public readonly IngredientData B = new() { ID = 2 };
    public readonly IngredientData C = new() { ID = 3 };
    public readonly IngredientData D = new() { ID = 4 };
    public readonly RecipeData AB;
    public readonly RecipeData OnlyC;
    public readonly RecipeData LockedD;
    public readonly CartData Cart;
    public readonly BoosterData Booster = new() { ID = 1, Name = "BOOSTER_TEST", maxBoosterLevel = 1, levelsCost = [100] };

    public KitchenCatalogue(KitchenOptions options)
    {
        AB = Recipe(AbRecipeID, 15, owned: true, A, B);
        OnlyC = Recipe(CRecipeID, 20, !options.OnlyRecipeAB, C);
        LockedD = Recipe(LockedRecipeID, 30, owned: true, D);
        LockedD.isLocked = true;
        Cart = new CartData
        {
            ID = 1,
            storeID = "cart_test",
            CartUnits = options.CartUnits.Select(count => new CartUnit { startNumber = count, maxNumber = 6, cost = 100 }).ToList(),
        };
    }

    public IngredientData[] Ingredients => [A, B, C, D];

    private static RecipeData Recipe(int id, int reward, bool owned, params IngredientData[] ingredients) => new()
    {
        ID = id,
        Name = "RECIPE_" + id,
        Reward = reward,
        isLocked = false,
        isOwned = owned,
        ingredientsList = ingredients.Select(i => new RecipeIngredient(i)).ToList(),
    };
}
