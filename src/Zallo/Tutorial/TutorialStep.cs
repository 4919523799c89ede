namespace Zallo.Tutorial;

/// <summary>An entry of a phase's step list.</summary>
public sealed class TutorialStep
{
    /// <summary>The step object in the scene.</summary>
    public Step? step;

    /// <summary>When the step exits, the phase enters the next step by itself; otherwise it waits for an outside <see cref="TutorialPhase.TutorialNextStep"/>.</summary>
    public bool moveNext;

    public TutorialStep() { }

    public TutorialStep(Step step, bool moveNext)
    {
        this.step = step;
        this.moveNext = moveNext;
    }
}
