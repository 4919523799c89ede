namespace Zallo.Tutorial;

/// <summary>
/// An ordered list of tutorial steps laid out in a scene. The phase listens to exactly one step
/// at a time: entering step <c>i</c> subscribes <see cref="TutorialStepExit"/> to that step's exit,
/// and the exit unsubscribes it again. Entering a step also lets go of a step the phase still
/// listens to (one that was left waiting by an outside advance or by a restart of the phase), so
/// that a step left behind never moves the phase and a re-entered step is heard once.
/// Steps that finish inside their own <see cref="Step.StepEnter"/> advance the phase through
/// nested calls within the same frame.
/// </summary>
public sealed class TutorialPhase : Behaviour
{
    public ETutorialPhase phase;
    public List<TutorialStep> TutorialSteps = [];

    /// <summary>Set when the phase completes; never reset.</summary>
    public bool isPhaseComplete;

    /// <summary>The current step; -1 before the first.</summary>
    public int internalStepIndex = -1;

    /// <summary>Raised with <see cref="phase"/> each time the phase completes.</summary>
    public event Action<ETutorialPhase>? OnPhaseEnd;

    /// <summary>The step whose exit the phase listens to, or null.</summary>
    private Step? listenedStep;

    /// <summary>A phase object under <paramref name="parent"/> that runs <paramref name="steps"/> in order, each moving on when it exits (scene builders).</summary>
    public static TutorialPhase Create(Transform parent, ETutorialPhase id, IEnumerable<Step> steps)
    {
        var phaseObject = new GameObject(id.ToString());
        phaseObject.transform.SetParent(parent, worldPositionStays: false);
        var phase = phaseObject.AddComponent<TutorialPhase>();
        phase.phase = id;
        foreach (var step in steps)
        {
            step.transform.SetParent(phaseObject.transform, worldPositionStays: false);
            phase.TutorialSteps.Add(new TutorialStep(step, moveNext: true));
        }
        return phase;
    }

    /// <summary>Runs the phase from its first step without the manager.</summary>
    public void StartTutorial()
    {
        internalStepIndex = -1;
        TutorialNextStep();
    }

    /// <summary>Enters the step after the current one, or completes the phase after the last.</summary>
    public void TutorialNextStep()
    {
        if (internalStepIndex + 1 < TutorialSteps.Count) TutorialStepEnter(internalStepIndex + 1);
        else CompletePhase();
    }

    public void TutorialStepEnter(int stepIndex)
    {
        internalStepIndex = stepIndex;
        StopListening();
        var entry = TutorialSteps[stepIndex];
        if (entry.step is null)
        {
            Log.Error($"Tutorial phase {phase}: step {stepIndex} of {gameObject.name} has no step object.");
            if (entry.moveNext) TutorialNextStep();
            return;
        }
        entry.step.OnStepExit += TutorialStepExit;
        listenedStep = entry.step;
        entry.step.StepEnter();
    }

    /// <summary>The handler of the current step's exit.</summary>
    public void TutorialStepExit()
    {
        if (internalStepIndex < 0 || internalStepIndex >= TutorialSteps.Count) return;
        var entry = TutorialSteps[internalStepIndex];
        if (entry.step is not null) entry.step.OnStepExit -= TutorialStepExit;
        if (listenedStep == entry.step) listenedStep = null;
        if (entry.moveNext) TutorialNextStep();
    }

    private void StopListening()
    {
        if (listenedStep is not null) listenedStep.OnStepExit -= TutorialStepExit;
        listenedStep = null;
    }

    public void CompletePhase()
    {
        isPhaseComplete = true;
        OnPhaseEnd?.Invoke(phase);
    }
}
