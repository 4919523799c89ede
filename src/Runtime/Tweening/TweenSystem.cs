using Runtime.Core;

namespace Runtime.Tweening;

/// <summary>
/// Advances the running tweens after LateUpdate, each on scaled or unscaled time. A tween made
/// during this phase (in a completion callback, say) first moves in the next frame.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly List<Tween> running = [];

    /// <summary>The current engine's tween system.</summary>
    public static TweenSystem Current => Engine.Current.System<TweenSystem>();

    public int Count => running.Count;

    internal Tween Add(Tween tween)
    {
        tween.Listed = true;
        running.Add(tween);
        return tween;
    }

    public void Animate(float deltaTime, float unscaledDeltaTime)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            tween.Advance(tween.IsIndependentUpdate ? unscaledDeltaTime : deltaTime);
        }
        running.RemoveAll(static tween => Leaves(tween));
    }

    private static bool Leaves(Tween tween)
    {
        if (tween.IsActive()) return false;
        tween.Listed = false;
        return true;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    internal int Kill(object target, bool complete)
    {
        var killed = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.IsActive() || !Equals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal int KillAll()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++) running[i].Kill();
        return count;
    }
}
