namespace Runtime.Animation;

/// <summary>
/// The definition an <see cref="Animator"/> plays: named states with their clips, bool and
/// trigger parameters, transitions from a state or from any state, and the default state (the
/// first one added unless set). A controller holds no playback state, so one instance (as loaded
/// through <see cref="AnimatorControllers"/>) can drive any number of animators.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = [];
    private readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorControllerParameter> parameters = [];
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorStateTransition> anyStateTransitions = [];
    private readonly HashSet<string> warnedNames = new(StringComparer.Ordinal);
    private AnimatorState? defaultState;

    public AnimatorController(string name) => this.name = name;

    public string name { get; }
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state an animator starts in (the first state added unless set).</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0] : null);
        set
        {
            if (value is not null) RequireOwnState(value);
            defaultState = value;
        }
    }

    public AnimatorController AddBool(string parameter, bool defaultValue = false) =>
        AddParameter(new AnimatorControllerParameter(parameter, AnimatorControllerParameterType.Bool, defaultValue));

    private AnimatorController AddParameter(AnimatorControllerParameter parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter.name);
        if (!parameterIndex.TryAdd(parameter.name, parameters.Count))
            throw new ArgumentException($"Parameter \"{parameter.name}\" already exists in {name}.");
        parameters.Add(parameter);
        return this;
    }

    public AnimatorState AddState(string stateName, AnimationClip motion)
    {
        ArgumentException.ThrowIfNullOrEmpty(stateName);
        ArgumentNullException.ThrowIfNull(motion);
        if (stateIndex.ContainsKey(stateName)) throw new ArgumentException($"State \"{stateName}\" already exists in {name}.");
        var state = new AnimatorState(this, states.Count, stateName, motion);
        stateIndex[stateName] = states.Count;
        states.Add(state);
        return state;
    }

    /// <summary>A transition checked in every state, before the state's own transitions.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        RequireOwnState(destination);
        var transition = new AnimatorStateTransition(this, destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string stateName) =>
        stateIndex.TryGetValue(stateName, out var index) ? states[index] : null;

    public int ParameterIndex(string parameter) => parameterIndex.TryGetValue(parameter, out var index) ? index : -1;

    public AnimatorControllerParameter GetParameter(int index) => parameters[index];
    public int ParameterCount => parameters.Count;

    /// <summary>Declares the parameter if it is new; a parameter of another type is a building mistake.</summary>
    internal void RequireParameter(string parameter, AnimatorControllerParameterType type)
    {
        var index = ParameterIndex(parameter);
        if (index < 0)
        {
            AddParameter(new AnimatorControllerParameter(parameter, type));
            return;
        }
        if (parameters[index].type != type)
            throw new ArgumentException($"Parameter \"{parameter}\" of {name} is a {parameters[index].type}, not a {type}.");
    }

    internal void RequireOwnState(AnimatorState state)
    {
        if (state.Controller != this) throw new ArgumentException($"State \"{state.name}\" belongs to another controller.");
    }

    /// <summary>True the first time a name is reported, so a per-frame mistake logs one line.</summary>
    internal bool FirstReport(string what) => warnedNames.Add(what);

    public override string ToString() => name;
}
