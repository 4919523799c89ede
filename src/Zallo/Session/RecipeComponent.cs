using Zallo.Progress;

namespace Zallo.Session;

/// <summary>One open order: the ordered recipe and its countdown, the timer on the same object.</summary>
public sealed class RecipeComponent : Behaviour
{
    private RecipesManager? recipesManager;

    public RecipeData? recipe;
    public TimerComponent? recipeTimer;

    /// <summary>Starts the order: its clock runs for <paramref name="cookDuration"/> seconds, and when it runs out the manager removes the oldest open order of this recipe.</summary>
    public void InitRecipe(RecipesManager manager, RecipeData newRecipe, float cookDuration)
    {
        recipeTimer = GetComponent<TimerComponent>();
        recipe = newRecipe;
        recipesManager = manager;
        if (recipeTimer is null)
        {
            Log.Error($"Order {gameObject.name} has no timer component; it will never run out.");
            return;
        }
        recipeTimer.TimerEnd += OnTimerEnd;
        recipeTimer.StartTimer(cookDuration, "Recipe Timer");
    }

    /// <summary>The order's time is up: the customer leaves without paying.</summary>
    public void OnTimerEnd()
    {
        if (recipeTimer is not null) recipeTimer.TimerEnd -= OnTimerEnd;
        if (recipe is not null && recipesManager.IsAlive()) recipesManager!.RemoveRecipeByID(recipe.ID);
    }
}
