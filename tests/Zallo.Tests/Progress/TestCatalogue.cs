/*
 * Builds catalogue records whose fields follow from the arguments by fixed formulas, so a test can
 * work out its expected numbers by hand.
 */
using Zallo.Progress;

namespace Zallo.Tests.Progress;

/// <summary>Small catalogue records built in code for the tests that need exact numbers.</summary>
public static class TestCatalogue
{
    public static IngredientData Ingredient(int id) => new() { ID = id };

    /// <summary>
    /// Ingredients keep the order and the repeats of the ids given.
    /// </summary>
    public static RecipeData Recipe(int id, bool isLocked = false, bool isOwned = true, params int[] ingredientIDs) => new()
    {
        ID = id,
        Name = "RECIPE_" + id,
        isLocked = isLocked,
        isOwned = isOwned,
        Reward = 10 + id,
        ingredientsList = ingredientIDs.Select(i => new RecipeIngredient(Ingredient(i))).ToList(),
    };

    /// <summary>
    /// One unit per start number: 2 and 1 give units of 2 out of 4 and 1 out of 3.
    /// </summary>
    public static CartData Cart(int id, bool isLocked, params int[] startNumbers) => new()
    {
        ID = id,
        isLocked = isLocked,
        storeID = "cart" + id,
        CartUnits = startNumbers.Select(n => new CartUnit { startNumber = n, maxNumber = n + 2, cost = 100 }).ToList(),
    };

    /// <summary>
    /// Level costs rise by 100, so three levels cost 100, 200 and 300.
    /// </summary>
    public static BoosterData Booster(int id, float boosterValue, int maxLevel) => new()
    {
        ID = id,
        Name = "BOOSTER_" + id,
        boosterValue = boosterValue,
        maxBoosterLevel = maxLevel,
        levelsCost = Enumerable.Range(1, maxLevel).Select(level => level * 100).ToList(),
    };
}
