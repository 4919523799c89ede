using System.Numerics;
using Runtime.Rendering;
using Runtime.Tweening;

namespace Runtime.Animation;

/// <summary>The property of a target object that a track writes.</summary>
public enum AnimatedProperty { Position, Scale, Rotation, Color, Alpha, Sprite, Active }

/// <summary>
/// One animated property of one object, found by <see cref="path"/> from the animator's object
/// ("" is the object itself, "Panel/Icon" a descendant). Keys are sorted by time; before the first
/// key the first value holds, after the last the last.
/// </summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path, AnimatedProperty property)
    {
        this.path = path ?? throw new ArgumentNullException(nameof(path));
        this.property = property;
    }

    public string path { get; }
    public AnimatedProperty property { get; }

    /// <summary>Time of the last key: the shortest clip length that shows the whole track.</summary>
    public abstract float EndTime { get; }

    internal abstract void Apply(TrackTarget target, float time);
}

/// <summary>A track of at least one key, kept sorted by time.</summary>
public abstract class KeyedTrack<T> : AnimationTrack
{
    private protected KeyedTrack(string path, AnimatedProperty property, Keyframe<T>[] keys) : base(path, property)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        SortedKeys = [.. keys];
        Array.Sort(SortedKeys, static (a, b) => a.time.CompareTo(b.time));
    }

    public IReadOnlyList<Keyframe<T>> Keys => SortedKeys;
    public override float EndTime => SortedKeys[^1].time;

    private protected Keyframe<T>[] SortedKeys { get; }
}

/// <summary>A track of keys whose values blend between keys.</summary>
public abstract class BlendedTrack<T> : KeyedTrack<T>
{
    private protected BlendedTrack(string path, AnimatedProperty property, Keyframe<T>[] keys) : base(path, property, keys) { }

    public T Evaluate(float time)
    {
        var keys = SortedKeys;
        if (time <= keys[0].time) return keys[0].value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].time) continue;
            var from = keys[i - 1];
            var span = keys[i].time - from.time;
            var t = span <= 0f ? 1f : (time - from.time) / span;
            return Blend(from.value, keys[i].value, EaseCurves.Evaluate(from.ease, t));
        }
        return keys[^1].value;
    }

    private protected abstract T Blend(T from, T to, float t);
}

/// <summary>A track of keys that switch: each value holds until the next key.</summary>
public abstract class SteppedTrack<T> : KeyedTrack<T>
{
    private protected SteppedTrack(string path, AnimatedProperty property, Keyframe<T>[] keys) : base(path, property, keys) { }

    public T Evaluate(float time)
    {
        var keys = SortedKeys;
        var value = keys[0].value;
        for (var i = 1; i < keys.Length && keys[i].time <= time; i++) value = keys[i].value;
        return value;
    }
}

public sealed class PositionTrack(string path, Keyframe<Vector2>[] keys) : BlendedTrack<Vector2>(path, AnimatedProperty.Position, keys)
{
    private protected override Vector2 Blend(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    internal override void Apply(TrackTarget target, float time) => target.Transform!.localPosition = Evaluate(time);
}

public sealed class ScaleTrack(string path, Keyframe<Vector2>[] keys) : BlendedTrack<Vector2>(path, AnimatedProperty.Scale, keys)
{
    private protected override Vector2 Blend(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    internal override void Apply(TrackTarget target, float time) => target.Transform!.localScale = Evaluate(time);
}

/// <summary>Local rotation in degrees.</summary>
public sealed class RotationTrack(string path, Keyframe<float>[] keys) : BlendedTrack<float>(path, AnimatedProperty.Rotation, keys)
{
    private protected override float Blend(float from, float to, float t) => from + (to - from) * t;
    internal override void Apply(TrackTarget target, float time) => target.Transform!.localRotation = Evaluate(time);
}

public sealed class ColorTrack(string path, Keyframe<Color>[] keys) : BlendedTrack<Color>(path, AnimatedProperty.Color, keys)
{
    private protected override Color Blend(Color from, Color to, float t) => new(
        from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);

    internal override void Apply(TrackTarget target, float time)
    {
        var colored = target.Colored;
        if (colored is not null) colored.color = Evaluate(time);
    }
}

/// <summary>Only the alpha of the target's colour; its red, green and blue stay.</summary>
public sealed class AlphaTrack(string path, Keyframe<float>[] keys) : BlendedTrack<float>(path, AnimatedProperty.Alpha, keys)
{
    private protected override float Blend(float from, float to, float t) => from + (to - from) * t;

    internal override void Apply(TrackTarget target, float time)
    {
        var colored = target.Colored;
        if (colored is not null) colored.color = colored.color.WithAlpha(Evaluate(time));
    }
}

/// <summary>Sprite frames shown by the target's sprite holder.</summary>
public sealed class SpriteTrack(string path, Keyframe<Sprite?>[] keys) : SteppedTrack<Sprite?>(path, AnimatedProperty.Sprite, keys)
{
    internal override void Apply(TrackTarget target, float time)
    {
        var holder = target.SpriteHolder;
        if (holder is null) return;
        var sprite = Evaluate(time);
        if (!ReferenceEquals(holder.sprite, sprite)) holder.sprite = sprite;
    }
}

/// <summary>Whether the target object is active.</summary>
public sealed class ActiveTrack(string path, Keyframe<bool>[] keys) : SteppedTrack<bool>(path, AnimatedProperty.Active, keys)
{
    internal override void Apply(TrackTarget target, float time) => target.Transform!.gameObject.SetActive(Evaluate(time));
}
