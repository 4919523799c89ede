namespace Zallo.Tutorial;

/// <summary>Gives every object of <see cref="inActiveList"/>, in order, the active state <see cref="enableObjects"/>; finishes at once.</summary>
public sealed class ToggleObjectsActive : Step
{
    public bool enableObjects;
    public List<GameObject> inActiveList = [];

    public override void StepEnter()
    {
        foreach (var target in inActiveList)
            if (target.IsAlive()) target.SetActive(enableObjects);
        StepExit();
    }

    public override void StepExit() => RaiseStepExit();
}
