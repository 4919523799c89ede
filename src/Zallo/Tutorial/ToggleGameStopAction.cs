using Zallo.Session;

namespace Zallo.Tutorial;

/// <summary>Pauses (<see cref="stopGame"/> true) or resumes the session clocks and every order clock; finishes at once.</summary>
public sealed class ToggleGameStopAction : Step
{
    public LevelManager? levelManager;
    public RecipesManager? recipeManager;
    public bool stopGame;

    public override void StepEnter()
    {
        if (levelManager.IsAlive()) levelManager!.TogglePause(stopGame);
        else Log.Error($"ToggleGameStopAction on {gameObject.name} has no session controller.");
        if (recipeManager.IsAlive()) recipeManager!.PauseManager(stopGame);
        else Log.Error($"ToggleGameStopAction on {gameObject.name} has no order manager.");
        StepExit();
    }

    public override void StepExit() => RaiseStepExit();
}
