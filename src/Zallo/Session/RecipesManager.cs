using Zallo.Progress;
using Zallo.Stations;

namespace Zallo.Session;

/// <summary>
/// The open orders of one game session. It knows the recipes that may be ordered (owned and not
/// locked), creates orders from <see cref="recipePrefab"/> with a weighted random pick or by ID,
/// gives each its countdown, and removes the oldest open order of a recipe when one is served,
/// cleared or runs out. Lists are short, so every search is linear.
/// </summary>
public sealed class RecipesManager : Behaviour
{
    /// <summary>Raised after an order has been created and registered.</summary>
    public event Action<RecipeComponent>? RecipeAdded;

    /// <summary>Raised when an order has left the list, while its object still exists.</summary>
    public event Action<RecipeComponent>? RecipeRemoved;

    public ProbabilityCalculator? probabilityManager;

    /// <summary>The recipes that may be ordered in this session, in the order of the player's list.</summary>
    public List<RecipeContainer> recipesList = [];

    /// <summary>The open orders, oldest first.</summary>
    public List<CustomDictionary> activeRecipesList = [];

    /// <summary>The order object copied for every new order: a <see cref="RecipeComponent"/> with a <see cref="TimerComponent"/>.</summary>
    public RecipeComponent? recipePrefab;

    private float orderDuration;

    /// <summary>Session set-up: keeps the owned recipes that are not locked, shares out the weights, stores the order duration.</summary>
    public void SetManagerData(List<RecipeContainer> playerRecipes, float duration)
    {
        recipesList.Clear();
        foreach (var recipe in playerRecipes)
        {
            if (recipe.isLocked) continue;
            if (recipe.isOwned) recipesList.Add(recipe);
        }
        probabilityManager?.SetProbabilities(recipesList.Count);
        orderDuration = duration;
    }

    /// <summary>How long orders created from now on stay open; open orders keep their clocks.</summary>
    public void SetOrderDuration(float duration) => orderDuration = duration;

    /// <summary>Creates one order of a recipe picked at random with the current weights.</summary>
    public void AddOrder()
    {
        if (!CanCreateOrders()) return;
        if (recipesList.Count == 0 || !probabilityManager.IsAlive())
        {
            Log.Error("RecipesManager: no recipe can be ordered (no playable recipe or no probability calculator).");
            return;
        }
        var copy = Instantiate(recipePrefab!, transform);
        var recipe = recipesList[probabilityManager!.GetProbability()].data;
        OpenOrder(copy, recipe);
    }

    /// <summary>Creates one order of the recipe with that ID (the last match in the list), without touching the weights.</summary>
    public void AddOrderByID(int ID)
    {
        if (!CanCreateOrders()) return;
        var entry = recipesList.FindLast(r => r.data.ID == ID);
        if (entry is null)
        {
            Log.Error($"RecipesManager: recipe {ID} is not among this session's recipes; no order is added.");
            return;
        }
        OpenOrder(Instantiate(recipePrefab!, transform), entry.data);
    }

    /// <summary>Removes the oldest open order of that recipe, if there is one: raises <see cref="RecipeRemoved"/>, then destroys the order object.</summary>
    public void RemoveRecipeByID(int ID)
    {
        var index = activeRecipesList.FindIndex(entry => entry.ID == ID);
        if (index < 0) return;
        var entry = activeRecipesList[index];
        activeRecipesList.RemoveAt(index);
        RecipeRemoved?.Invoke(entry.recipe);
        Destroy(entry.recipe.gameObject);
    }

    /// <summary>True when an open order has that recipe ID.</summary>
    public bool CheckRecipeID(int recipeID) => activeRecipesList.Exists(entry => entry.ID == recipeID);

    /// <summary>The first recipe of this session's list with that ID, or null.</summary>
    public RecipeData? GetRecipeByID(int recipeID) => recipesList.Find(r => r.data.ID == recipeID)?.data;

    /// <summary>The first recipe of this session's list that the carried ingredients make, or null; open orders do not matter.</summary>
    public RecipeData? GetRecipeByIngredients(List<IngredientContainer> ingredientsList)
    {
        foreach (var entry in recipesList)
            if (CompareRecipes(entry.data.ingredientsList, ingredientsList)) return entry.data;
        return null;
    }

    /// <summary>
    /// Whether carried ingredients make a recipe: the lists are as long as each other and every
    /// recipe entry occurs somewhere among the carried ones (order does not matter, and one
    /// carried ingredient may stand for several entries).
    /// </summary>
    public bool CompareRecipes(List<RecipeIngredient> recipeA, List<IngredientContainer> recipeB)
    {
        if (recipeA.Count != recipeB.Count) return false;
        foreach (var entry in recipeA)
            if (!recipeB.Exists(carried => carried.IsAlive() && carried.data?.ID == entry.ingredient.ID)) return false;
        return true;
    }

    /// <summary>The distinct ingredient IDs of this session's recipes, in order of first appearance.</summary>
    public List<int> GetUniqueIngredients()
    {
        var unique = new List<int>();
        foreach (var recipe in recipesList)
            foreach (var entry in recipe.data.ingredientsList)
                if (!unique.Contains(entry.ingredient.ID)) unique.Add(entry.ingredient.ID);
        return unique;
    }

    public int GetActiveRecipesNumber() => activeRecipesList.Count;

    /// <summary>Pauses (true) or resumes (false) the clock of every open order.</summary>
    public void PauseManager(bool isPaused)
    {
        foreach (var entry in activeRecipesList)
            if (entry.recipe.recipeTimer is not null) entry.recipe.recipeTimer.enableTimer = !isPaused;
    }

    private bool CanCreateOrders()
    {
        if (recipePrefab is not null) return true;
        Log.Error("RecipesManager: no order template (recipePrefab) is set; no order is added.");
        return false;
    }

    private void OpenOrder(RecipeComponent copy, RecipeData recipe)
    {
        copy.InitRecipe(this, recipe, orderDuration);
        activeRecipesList.Add(new CustomDictionary(recipe.ID, copy));
        RecipeAdded?.Invoke(copy);
    }
}
