using Zallo.Session;

namespace Zallo.Tutorial;

/// <summary>Adds an order of the recipe <see cref="orderID"/> (the HUD shows its card); finishes at once.</summary>
public sealed class NewOrderAction : Step
{
    public RecipesManager? recipeManager;
    public int orderID;

    public override void StepEnter()
    {
        if (recipeManager.IsAlive()) recipeManager!.AddOrderByID(orderID);
        else Log.Error($"NewOrderAction on {gameObject.name} has no order manager.");
        StepExit();
    }

    public override void StepExit() => RaiseStepExit();
}
