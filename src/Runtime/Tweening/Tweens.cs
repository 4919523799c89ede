using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.Tweening;

/// <summary>
/// Makes tweens on the current engine. Each starts running at once (this frame's tween phase
/// already moves it) and reads its start value when it begins, after any delay.
/// </summary>
public static class Tweens
{
    /// <summary>Fades the alpha of an image, sprite or text to <paramref name="to"/>.</summary>
    public static Tween FadeAlpha(IColored target, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var from = 0f;
        return Start(duration, target,
            () => from = target.color.a,
            t => target.color = target.color.WithAlpha(from + (to - from) * t));
    }

    /// <summary>Moves a transform's world position.</summary>
    public static Tween Move(Transform target, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var from = Vector2.Zero;
        return Start(duration, target, () => from = target.position, t => target.position = Vector2.Lerp(from, to, t));
    }

    public static Tween MoveLocal(Transform target, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var from = Vector2.Zero;
        return Start(duration, target, () => from = target.localPosition, t => target.localPosition = Vector2.Lerp(from, to, t));
    }

    public static Tween Scale(Transform target, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var from = Vector2.One;
        return Start(duration, target, () => from = target.localScale, t => target.localScale = Vector2.Lerp(from, to, t));
    }

    /// <summary>Drives any float from <paramref name="from"/> to <paramref name="to"/> through <paramref name="setter"/>.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return Start(duration, null, null, t => setter(from + (to - from) * t));
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="seconds"/> (game time unless set otherwise).</summary>
    public static Tween Delay(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Start(seconds, null, null, static _ => { }).OnComplete(callback);
    }

    /// <summary>Kills the tweens of <paramref name="target"/>; with <paramref name="complete"/> they jump to their end first.</summary>
    public static int Kill(object target, bool complete = false) =>
        Engine.CurrentOrNull?.GetSystem<TweenSystem>()?.Kill(target, complete) ?? 0;

    public static int KillAll() => Engine.CurrentOrNull?.GetSystem<TweenSystem>()?.KillAll() ?? 0;

    private static Tween Start(float duration, object? target, Action? begin, Action<float> apply) =>
        TweenSystem.Current.Add(new Tween(duration, begin, apply, target));

    /// <summary>Unclamped, so an overshooting ease overshoots in colour too (channels are clamped when drawn).</summary>
    private static Color Lerp(Color from, Color to, float t) => new(
        from.r + (to.r - from.r) * t,
        from.g + (to.g - from.g) * t,
        from.b + (to.b - from.b) * t,
        from.a + (to.a - from.a) * t);
}
