using Runtime.Tweening;

namespace Runtime.Animation;

/// <summary>A value at a time of a clip; <see cref="ease"/> shapes the segment from this key to the next.</summary>
public readonly record struct Keyframe<T>(float time, T value, Ease ease = Ease.Linear);

/// <summary>Short key construction: <c>Keyframe.At(0.1f, 0.9f, Ease.OutQuad)</c>.</summary>
public static class Keyframe
{
    public static Keyframe<T> At<T>(float time, T value, Ease ease = Ease.Linear) => new(time, value, ease);
}
