using Runtime.Core;
using Runtime.Platform;

namespace Runtime.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stands still while the time scale is 0.</summary>
    Normal,
    /// <summary>Real time: goes on while the game is paused (menus, pause-screen pulses).</summary>
    UnscaledTime,
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object and its descendants. The
/// <see cref="AnimationSystem"/> advances every enabled animator after LateUpdate: time moves
/// (scaled or unscaled, times <see cref="speed"/>), at most one transition fires (transitions from
/// any state first, then the current state's, in the order added), and the current state's
/// tracks are written. A disabled or inactive animator writes nothing; unless
/// <see cref="keepAnimatorStateOnDisable"/> is set, disabling it returns it to the default state
/// with the parameters at their defaults, so an object that is shown again starts afresh.
/// </summary>
public sealed class Animator : Behaviour
{
    private Dictionary<string, TrackTarget> targets = new(StringComparer.Ordinal);

    /// <summary>The targets of the last posed clip's tracks, by track, so a pose needs no lookup by path every frame.</summary>
    private TrackTarget?[] posedTargets = [];

    /// <summary>Those of every clip posed, made for the controller's clips when it is set up, so a change of state allocates nothing.</summary>
    private Dictionary<AnimationClip, TrackTarget?[]> clipTargets = new(ReferenceEqualityComparer.Instance);
    private AnimationClip? posedClip;
    private AnimatorController? assigned;
    private bool[] values = [];
    private AnimatorState? current;
    private float stateTime;
    private float previousStateTime;
    private bool registered;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    /// <summary>Multiplies the time the animator advances.</summary>
    public float speed = 1f;
    public bool keepAnimatorStateOnDisable;

    /// <summary>The controller played; assigning one (even the same) starts its default state with default parameters.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => assigned;
        set
        {
            assigned = value;
            Rebind();
        }
    }

    /// <summary>The same as <see cref="runtimeAnimatorController"/>.</summary>
    public AnimatorController? controller
    {
        get => runtimeAnimatorController;
        set => runtimeAnimatorController = value;
    }

    public AnimatorState? CurrentState => current;

    /// <summary>Seconds spent in the current state (scaled by the state's speed).</summary>
    public float stateTimeSeconds => stateTime;

    /// <summary>Time in the current state as a fraction of its clip's length; past 1 for a looping state counts the loops.</summary>
    public float normalizedTime => Normalized(stateTime);

    public string GetCurrentStateName() => current?.name ?? "";

    public bool IsInState(string stateName) => current is not null && current.name == stateName;

    // Parameters --------------------------------------------------------------------------------

    public void SetBool(string parameter, bool value) => Write(parameter, value, AnimatorControllerParameterType.Bool);

    public bool GetBool(string parameter) => Read(parameter);

    public void SetTrigger(string parameter) => Write(parameter, true, AnimatorControllerParameterType.Trigger);

    /// <summary>Whether a trigger is set and waiting for a transition to use it.</summary>
    public bool IsTriggerSet(string parameter) => Read(parameter);

    private void Write(string parameter, bool value, AnimatorControllerParameterType type)
    {
        var index = Find(parameter, type);
        if (index >= 0) values[index] = value;
    }

    private bool Read(string parameter)
    {
        var index = assigned?.ParameterIndex(parameter) ?? -1;
        return index >= 0 && values[index];
    }

    private int Find(string parameter, AnimatorControllerParameterType type)
    {
        if (assigned is null) return -1;
        var index = assigned.ParameterIndex(parameter);
        if (index >= 0 && assigned.GetParameter(index).type == type) return index;
        if (assigned.FirstReport(parameter))
            Log.Warning(index < 0
                ? $"Animator of {gameObject.name}: {assigned.name} has no parameter \"{parameter}\"."
                : $"Animator of {gameObject.name}: \"{parameter}\" of {assigned.name} is not a {type}.");
        return -1;
    }

    // Playback ------------------------------------------------------------------------------------

    /// <summary>
    /// Switches to the state at once. With the default <paramref name="normalizedTime"/> a state that
    /// is already playing goes on; any other state starts from its beginning. Pass 0 to restart.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        _ = layer;
        var state = assigned?.FindState(stateName);
        if (state is null)
        {
            if (assigned is not null && assigned.FirstReport("state:" + stateName))
                Log.Warning($"Animator of {gameObject.name}: {assigned.name} has no state \"{stateName}\".");
            return;
        }
        if (state == current && float.IsNegativeInfinity(normalizedTime)) return;
        var start = float.IsNegativeInfinity(normalizedTime) ? 0f : Math.Max(0f, normalizedTime) * state.motion.length;
        Enter(state, start);
    }

    /// <summary>Finds the animated objects again (after the hierarchy below the animator changed).</summary>
    public void Rebind()
    {
        targets.Clear();
        ForgetPosedTargets();
        ResetPlayback();
    }

    private void ForgetPosedTargets()
    {
        posedClip = null;
        posedTargets = [];
        clipTargets.Clear();
    }

    private TrackTarget?[] TargetsOf(AnimationClip clip)
    {
        var count = clip.Tracks.Count;
        if (!clipTargets.TryGetValue(clip, out var kept) || kept.Length != count) clipTargets[clip] = kept = new TrackTarget?[count];
        return kept;
    }

    private void ResetPlayback()
    {
        if (assigned is not null)
        {
            var states = assigned.States;
            for (var i = 0; i < states.Count; i++) TargetsOf(states[i].motion);
        }
        var parameters = assigned?.ParameterCount ?? 0;
        if (values.Length != parameters) values = parameters == 0 ? [] : new bool[parameters];
        for (var i = 0; i < values.Length; i++) values[i] = assigned!.GetParameter(i).defaultBool;
        current = null;
        var start = assigned?.DefaultState;
        if (start is not null) Enter(start, 0f);
    }

    private void Enter(AnimatorState state, float time)
    {
        current = state;
        stateTime = previousStateTime = time;
        var cleared = state.ClearedOnEnter;
        for (var i = 0; i < cleared.Count; i++)
        {
            var index = assigned!.ParameterIndex(cleared[i]);
            if (index >= 0) values[index] = false;
        }
    }

    /// <summary>One frame: advance, take at most one transition, write the pose.</summary>
    internal void Advance(float deltaTime, float unscaledDeltaTime)
    {
        if (current is null || assigned is null) return;
        if (values.Length != assigned.ParameterCount) Array.Resize(ref values, assigned.ParameterCount);
        var frameDelta = Math.Max(0f, (updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaTime : deltaTime) * speed);
        var delta = frameDelta * current.speed;
        previousStateTime = stateTime;
        stateTime += delta;

        var transition = FindTransition();
        if (transition is not null)
        {
            // The part of this frame that belongs to the next state: all of it for a condition, the time past the exit point otherwise.
            var share = 1f;
            if (transition.hasExitTime)
            {
                var exitPoint = Math.Max(ExitPoint(transition.exitTime), previousStateTime);
                if (delta > 0f) share = Math.Clamp((stateTime - exitPoint) / delta, 0f, 1f);
                WritePose(current, Math.Min(stateTime, exitPoint)); // a press ends exactly on its last pose
                if (!isActiveAndEnabled) return;
            }
            Consume(transition);
            Enter(transition.destination, share * frameDelta * transition.destination.speed);
        }
        WritePose(current, stateTime);
    }

    private AnimatorStateTransition? FindTransition()
    {
        var anyState = assigned!.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if (transition.destination == current && !transition.canTransitionToSelf) continue;
            if (CanFire(transition)) return transition;
        }
        var own = current!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (CanFire(own[i])) return own[i];
        return null;
    }

    private bool CanFire(AnimatorStateTransition transition)
    {
        if (transition.Conditions.Count == 0 && !transition.hasExitTime) return false;
        if (transition.hasExitTime && !ReachedExitTime(transition.exitTime)) return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            var index = assigned!.ParameterIndex(condition.parameter);
            var value = index >= 0 && values[index];
            if (value != (condition.mode == AnimatorConditionMode.If)) return false;
        }
        return true;
    }

    /// <summary>Once-through states: at or past the exit time. Looping states: when a loop crosses it this frame.</summary>
    private bool ReachedExitTime(float exitTime)
    {
        var now = Normalized(stateTime);
        if (!current!.motion.loop) return now >= exitTime;
        var before = Normalized(previousStateTime);
        return MathF.Floor(before - exitTime) < MathF.Floor(now - exitTime) || (before == 0f && exitTime == 0f);
    }

    /// <summary>The state time at which the exit time was reached (the latest crossing, for a looping state).</summary>
    private float ExitPoint(float exitTime)
    {
        var length = current!.motion.length;
        if (!current.motion.loop) return exitTime * length;
        return (MathF.Floor(Normalized(stateTime) - exitTime) + exitTime) * length;
    }

    private void Consume(AnimatorStateTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = assigned!.ParameterIndex(conditions[i].parameter);
            if (index >= 0 && assigned.GetParameter(index).type == AnimatorControllerParameterType.Trigger) values[index] = false;
        }
    }

    private float Normalized(float time)
    {
        var length = current?.motion.length ?? 0f;
        return length > 0f ? time / length : 1f;
    }

    private void WritePose(AnimatorState state, float time)
    {
        var clip = state.motion;
        var clipTime = clip.ClipTime(time);
        var tracks = clip.Tracks;
        if (!ReferenceEquals(clip, posedClip) || posedTargets.Length != tracks.Count)
        {
            posedClip = clip;
            posedTargets = TargetsOf(clip);
        }
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = posedTargets[i];
            if (target is null || !(target.IsAlive || target.Transform is null)) posedTargets[i] = target = TargetOf(track.path);
            if (!target.IsAlive) continue;
            track.Apply(target, clipTime);
        }
    }

    /// <summary>
    /// Looks up, for every clip of the controller, the objects its tracks name that exist now (its
    /// scene has been built), so that a first pose in play finds them ready; a path that names
    /// nothing yet is looked up when first posed, as before.
    /// </summary>
    internal void PrepareTargets()
    {
        if (assigned is null) return;
        var states = assigned.States;
        for (var s = 0; s < states.Count; s++)
        {
            var tracks = states[s].motion.Tracks;
            var kept = TargetsOf(states[s].motion);
            for (var i = 0; i < tracks.Count; i++)
            {
                var path = tracks[i].path;
                if (kept[i] is null && (path.Length == 0 || transform.Find(path) is not null)) kept[i] = TargetOf(path);
            }
        }
    }

    /// <summary>The object a path names, found once; looked up once more if that object has been destroyed since.</summary>
    private TrackTarget TargetOf(string path)
    {
        if (targets.TryGetValue(path, out var target) && (target.IsAlive || target.Transform is null)) return target;
        target = new TrackTarget(path.Length == 0 ? transform : transform.Find(path));
        targets[path] = target;
        return target;
    }

    // Engine side -------------------------------------------------------------------------------

    private protected override void OnEnableCore()
    {
        if (registered) return;
        registered = true;
        AnimationSystem.Current.Register(this);
    }

    private protected override void OnDisableCore()
    {
        if (registered)
        {
            registered = false;
            Engine.CurrentOrNull?.GetSystem<AnimationSystem>()?.Unregister(this);
        }
        if (!keepAnimatorStateOnDisable) ResetPlayback();
    }

    private protected override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        registered = false;
        targets = new Dictionary<string, TrackTarget>(StringComparer.Ordinal);
        clipTargets = new Dictionary<AnimationClip, TrackTarget?[]>(ReferenceEqualityComparer.Instance);
        ForgetPosedTargets();
        ResetPlayback();
    }
}
