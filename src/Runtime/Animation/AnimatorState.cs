namespace Runtime.Animation;

/// <summary>A named state of a controller: the clip it plays, its speed and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> transitions = [];
    private readonly List<string> clearedOnEnter = [];

    internal AnimatorState(AnimatorController controller, int index, string name, AnimationClip motion)
    {
        Controller = controller;
        Index = index;
        this.name = name;
        this.motion = motion;
    }

    internal AnimatorController Controller { get; }
    internal int Index { get; }
    public string name { get; }
    public AnimationClip motion { get; }
    public float speed { get; set; } = 1f;
    public IReadOnlyList<AnimatorStateTransition> Transitions => transitions;

    /// <summary>Parameters set back to false (bools) or cleared (triggers) whenever this state is entered.</summary>
    public IReadOnlyList<string> ClearedOnEnter => clearedOnEnter;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        Controller.RequireOwnState(destination);
        var transition = new AnimatorStateTransition(Controller, destination);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Clears a parameter on entry: a one-shot reaction to a bool that nobody sets back
    /// ("Pulse" set true on every score change pops once per change).
    /// </summary>
    public AnimatorState ClearOnEnter(string parameter)
    {
        if (Controller.ParameterIndex(parameter) < 0) throw new ArgumentException($"Unknown parameter \"{parameter}\".", nameof(parameter));
        clearedOnEnter.Add(parameter);
        return this;
    }

    public override string ToString() => name;
}
