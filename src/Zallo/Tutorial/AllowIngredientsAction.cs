using Zallo.Session;

namespace Zallo.Tutorial;

/// <summary>
/// Limits the ingredients the player may put down to <see cref="ingredientIDs"/> (the tutorial's
/// dish), or lifts the limit when that is null; finishes at once.
/// </summary>
public sealed class AllowIngredientsAction : Step
{
    public LevelManager? levelManager;
    public List<int>? ingredientIDs;

    public override void StepEnter()
    {
        if (levelManager.IsAlive()) levelManager!.allowedIngredients = ingredientIDs is null ? null : new HashSet<int>(ingredientIDs);
        else Log.Error($"AllowIngredientsAction on {gameObject.name} has no session controller.");
        StepExit();
    }

    public override void StepExit() => RaiseStepExit();
}
