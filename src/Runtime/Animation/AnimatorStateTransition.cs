namespace Runtime.Animation;

/// <summary>
/// A switch to <see cref="destination"/> when every condition holds and, with an exit time, once
/// the state has played that fraction of its length (1 = its end). A transition without
/// conditions needs an exit time. Built fluently:
/// <code>idle.AddTransition(walk).When("Move", true); walk.AddTransition(idle).AfterExitTime();</code>
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> conditions = [];

    internal AnimatorStateTransition(AnimatorController controller, AnimatorState destination)
    {
        Controller = controller;
        this.destination = destination;
    }

    internal AnimatorController Controller { get; }
    public AnimatorState destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public bool hasExitTime { get; private set; }
    /// <summary>Normalised time of the source state at which the transition may fire.</summary>
    public float exitTime { get; private set; } = 1f;
    /// <summary>For transitions from any state: whether it may fire while already in the destination.</summary>
    public bool canTransitionToSelf { get; private set; }

    /// <summary>Requires the bool <paramref name="parameter"/> to be <paramref name="value"/>.</summary>
    public AnimatorStateTransition When(string parameter, bool value)
    {
        Controller.RequireParameter(parameter, AnimatorControllerParameterType.Bool);
        conditions.Add(new AnimatorCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, parameter));
        return this;
    }

    /// <summary>Requires the trigger <paramref name="parameter"/>; firing clears it.</summary>
    public AnimatorStateTransition WhenTrigger(string parameter)
    {
        Controller.RequireParameter(parameter, AnimatorControllerParameterType.Trigger);
        conditions.Add(new AnimatorCondition(AnimatorConditionMode.If, parameter));
        return this;
    }

    public AnimatorStateTransition AfterExitTime(float normalizedExitTime = 1f)
    {
        hasExitTime = true;
        exitTime = Math.Max(0f, normalizedExitTime);
        return this;
    }

    public AnimatorStateTransition CanTransitionToSelf(bool value = true)
    {
        canTransitionToSelf = value;
        return this;
    }

    public override string ToString() => $"-> {destination.name}";
}
