namespace Zallo.Tutorial;

/// <summary>
/// Calls the parameterless operation <see cref="functionName"/> on every component of
/// <see cref="scriptParent"/> that has one, in component order; finishes at once. A missing
/// receiver is logged as an error and does not hold the step.
/// </summary>
public sealed class ExcuteFunctionsAction : Step
{
    public GameObject? scriptParent;
    public string functionName = "";

    public override void StepEnter()
    {
        if (scriptParent.IsAlive()) scriptParent!.SendMessage(functionName);
        else Log.Error($"ExcuteFunctionsAction on {gameObject.name}: no object to call {functionName} on.");
        StepExit();
    }

    public override void StepExit() => RaiseStepExit();
}
