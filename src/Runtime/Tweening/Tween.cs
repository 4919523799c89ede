using Runtime.Core;
using Runtime.Platform;

namespace Runtime.Tweening;

/// <summary>
/// One running change of a value over time, made by <see cref="Tweens"/> or the <c>DO…</c>
/// extensions and advanced by the <see cref="TweenSystem"/> after LateUpdate. The start value is
/// read when the tween begins, after its delay. The completion callback runs exactly once, when
/// the end value has been written; a tween that is killed, or whose linked object is destroyed,
/// writes and calls nothing more.
/// </summary>
public sealed class Tween
{
    private readonly Action? begin;
    private readonly Action<float> apply;
    private Action? onComplete;
    private Component? linkedComponent;
    private GameObject? linkedObject;
    private float elapsed;
    private bool begun;

    internal Tween(float duration, Action? begin, Action<float> apply, object? target)
    {
        Duration = Math.Max(0f, duration);
        this.begin = begin;
        this.apply = apply;
        Target = target;
        linkedComponent = target as Component;
    }

    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;
    /// <summary>Whether the tween runs on unscaled (real) time, going on while the game is paused.</summary>
    public bool IsIndependentUpdate { get; private set; }
    /// <summary>What the tween changes; <see cref="Tweens.Kill"/> finds tweens by it.</summary>
    public object? Target { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>Whether the tween system still lists the tween (it leaves the list in the tween phase after it ends).</summary>
    internal bool Listed;

    /// <summary>Whether <see cref="Restart"/> may run the tween again: it has ended and left the tween system.</summary>
    public bool CanRestart => !IsActive() && !Listed;

    /// <summary>Seconds since the tween began, after its delay (0 while waiting).</summary>
    public float Elapsed => Math.Max(0f, elapsed - Delay);

    public bool IsActive() => !IsComplete && !IsKilled;

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>True: run on unscaled time (UI that animates while the game is paused).</summary>
    public Tween SetUpdate(bool isIndependentUpdate)
    {
        IsIndependentUpdate = isIndependentUpdate;
        return this;
    }

    /// <summary>Adds a callback for the end; the callbacks run once, in the order added.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Ties the tween's life to an object: once it is destroyed the tween stops silently.</summary>
    public Tween SetLink(GameObject owner)
    {
        linkedObject = owner;
        return this;
    }

    public Tween SetTarget(object target)
    {
        Target = target;
        linkedComponent ??= target as Component;
        return this;
    }

    /// <summary>
    /// Runs an ended tween again from its start (its delay, then its start value read anew) with
    /// the same settings and <paramref name="callback"/> for its end: an owner that repeats the
    /// same fade keeps one tween for it rather than make a new one each time.
    /// </summary>
    /// <exception cref="InvalidOperationException">The tween is still running or listed (<see cref="CanRestart"/> is false).</exception>
    public Tween Restart(Action? callback)
    {
        if (!CanRestart) throw new InvalidOperationException("Only a tween that has ended and left the tween system can run again.");
        elapsed = 0f;
        begun = false;
        IsComplete = false;
        IsKilled = false;
        onComplete = callback;
        return TweenSystem.Current.Add(this);
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> the end value is written and the callback runs first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive()) return;
        if (complete && LinkAlive)
        {
            Finish();
            return;
        }
        IsKilled = true;
    }

    /// <summary>Jumps to the end: writes the end value and runs the callback.</summary>
    public void Complete() => Kill(complete: true);

    private bool LinkAlive =>
        (linkedComponent is null || linkedComponent.IsAlive()) && (linkedObject is null || linkedObject.IsAlive());

    /// <summary>Advances by one frame; false once the tween is over (done, killed or orphaned).</summary>
    internal bool Advance(float deltaTime)
    {
        if (!IsActive()) return false;
        if (!LinkAlive)
        {
            IsKilled = true;
            return false;
        }
        elapsed += deltaTime;
        if (elapsed < Delay) return true;
        var progress = Duration <= 0f ? 1f : Math.Min(1f, (elapsed - Delay) / Duration);
        if (progress >= 1f)
        {
            Finish();
            return false;
        }
        try
        {
            BeginOnce();
            apply(EaseCurves.Evaluate(Ease, progress));
            return true;
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
    }

    private void BeginOnce()
    {
        if (begun) return;
        begun = true;
        begin?.Invoke();
    }

    private void Finish()
    {
        try
        {
            BeginOnce();
            apply(1f);
        }
        catch (Exception exception)
        {
            Fail(exception);
            return;
        }
        IsComplete = true;
        var callback = onComplete;
        onComplete = null;
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Error($"Completion callback of the tween on {Target ?? "(no target)"} failed: {exception}");
        }
    }

    private void Fail(Exception exception)
    {
        IsKilled = true;
        Log.Error($"Tween on {Target ?? "(no target)"} failed: {exception}");
    }
}
