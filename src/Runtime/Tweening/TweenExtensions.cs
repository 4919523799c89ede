/*
 * Passes the receiver to Tweens as the thing to change and returns the resulting Tween, so delay,
 * easing and callbacks can be chained; no state is kept here, and DOKill hands Tweens.Kill the
 * same receiver to match on.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.Tweening;

/// <summary>Tween shortcuts on the things they change: <c>image.DOFade(0f, 0.35f).SetDelay(0.2f).OnComplete(done)</c>.</summary>
public static class TweenExtensions
{
    public static Tween DOFade(this IColored target, float to, float duration) => Tweens.FadeAlpha(target, to, duration);
    public static Tween DOMove(this Transform target, Vector2 to, float duration) => Tweens.Move(target, to, duration);
    public static Tween DOLocalMove(this Transform target, Vector2 to, float duration) => Tweens.MoveLocal(target, to, duration);
    public static Tween DOScale(this Transform target, Vector2 to, float duration) => Tweens.Scale(target, to, duration);
    /// <summary>
    /// Uses one factor for both axes: 2f becomes (2, 2), so unequal X and Y scales do not keep
    /// their ratio.
    /// </summary>
    public static Tween DOScale(this Transform target, float to, float duration) => Tweens.Scale(target, new Vector2(to), duration);

    /// <summary>Kills every tween made on <paramref name="target"/>.</summary>
    public static int DOKill(this object target, bool complete = false) => Tweens.Kill(target, complete);
}
