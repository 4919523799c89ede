namespace Zallo.Tutorial;

/// <summary>
/// Runs the tutorial phases of the current scene. One manager lives for the whole run (kept
/// across scene loads); a later copy destroys itself when it wakes. Every scene controller
/// replaces <see cref="tutorialPhases"/> with its own phases when it starts, because the phases
/// are objects of that scene.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    private static TutorialManager? _instance;

    /// <summary>Raised when a phase started through <see cref="StartPhase"/> has completed.</summary>
    public event Action<ETutorialPhase>? OnPhaseComplete;

    public List<TutorialPhase> tutorialPhases = [];

    /// <summary>True from the start of a phase until its end has been reported.</summary>
    public bool isActive;

    /// <summary>The running manager, or null when there is none (a manager of a retired engine counts as none).</summary>
    public static TutorialManager? Instance => _instance.IsAlive() ? _instance : null;

    protected override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
    }

    public void AddPhases(List<TutorialPhase> phases)
    {
        foreach (var phase in phases) tutorialPhases.Add(phase);
    }

    public void RemovePhases() => tutorialPhases.Clear();

    /// <summary>The first registered phase with that identifier, or null.</summary>
    public TutorialPhase? GetPhase(ETutorialPhase phase)
    {
        foreach (var candidate in tutorialPhases)
            if (candidate.IsAlive() && candidate.phase == phase) return candidate;
        return null;
    }

    /// <summary>
    /// Starts a registered phase from its first step. Steps that finish at once run within this
    /// call, so a phase may also complete (and be reported) before it returns. An identifier the
    /// scene has not registered is ignored with a warning.
    /// </summary>
    public void StartPhase(ETutorialPhase phase)
    {
        var target = GetPhase(phase);
        if (target is null)
        {
            Log.Warning($"TutorialManager: no phase {phase} is registered in this scene.");
            return;
        }
        target.OnPhaseEnd += EndPhase;
        isActive = true;
        target.internalStepIndex = -1;
        target.TutorialNextStep();
    }

    /// <summary>The handler of a started phase's end.</summary>
    public void EndPhase(ETutorialPhase phase)
    {
        var ended = GetPhase(phase);
        if (ended is not null) ended.OnPhaseEnd -= EndPhase;
        OnPhaseComplete?.Invoke(phase);
        isActive = false;
    }
}
