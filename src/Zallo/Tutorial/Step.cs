namespace Zallo.Tutorial;

/// <summary>
/// One scripted step of a tutorial phase. <see cref="StepEnter"/> begins it; the step ends by
/// calling <see cref="StepExit"/>, whose every implementation finishes with
/// <see cref="RaiseStepExit"/> so that the running phase hears of it through
/// <see cref="OnStepExit"/>.
/// </summary>
public abstract class Step : Behaviour
{
    /// <summary>Raised when the step has finished; the running phase listens to its current step only.</summary>
    public event Action? OnStepExit;

    public abstract void StepEnter();

    public abstract void StepExit();

    protected void RaiseStepExit() => OnStepExit?.Invoke();
}
