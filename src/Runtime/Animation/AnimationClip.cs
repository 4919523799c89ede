using System.Numerics;
using Runtime.Rendering;

namespace Runtime.Animation;

/// <summary>
/// The motion of an animator state: property tracks over <see cref="length"/> seconds, played
/// once (holding the last pose) or looped. Built fluently:
/// <code>new AnimationClip("Pop", 0.3f).UniformScale("", Keyframe.At(0f, 1f), Keyframe.At(0.15f, 1.2f), Keyframe.At(0.3f, 1f))</code>
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = Math.Max(0f, length);
        this.loop = loop;
    }

    public string name { get; }
    public float length { get; }
    public bool loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    public AnimationClip AddTrack(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        tracks.Add(track);
        return this;
    }

    public AnimationClip Position(string path, params Keyframe<Vector2>[] keys) => AddTrack(new PositionTrack(path, keys));
    public AnimationClip Scale(string path, params Keyframe<Vector2>[] keys) => AddTrack(new ScaleTrack(path, keys));

    /// <summary>The same scale on both axes.</summary>
    public AnimationClip UniformScale(string path, params Keyframe<float>[] keys) =>
        AddTrack(new ScaleTrack(path, Array.ConvertAll(keys, k => new Keyframe<Vector2>(k.time, new Vector2(k.value), k.ease))));

    public AnimationClip Rotation(string path, params Keyframe<float>[] keys) => AddTrack(new RotationTrack(path, keys));
    public AnimationClip Color(string path, params Keyframe<Color>[] keys) => AddTrack(new ColorTrack(path, keys));
    public AnimationClip Alpha(string path, params Keyframe<float>[] keys) => AddTrack(new AlphaTrack(path, keys));
    public AnimationClip Sprites(string path, params Keyframe<Sprite?>[] keys) => AddTrack(new SpriteTrack(path, keys));
    public AnimationClip Active(string path, params Keyframe<bool>[] keys) => AddTrack(new ActiveTrack(path, keys));

    /// <summary>Shows <paramref name="frames"/> one after another, <paramref name="framesPerSecond"/> a second, from time 0.</summary>
    public AnimationClip SpriteFrames(string path, IReadOnlyList<Sprite> frames, float framesPerSecond)
    {
        if (frames.Count == 0) throw new ArgumentException("No frames.", nameof(frames));
        if (framesPerSecond <= 0f) throw new ArgumentOutOfRangeException(nameof(framesPerSecond));
        var keys = new Keyframe<Sprite?>[frames.Count];
        for (var i = 0; i < frames.Count; i++) keys[i] = new Keyframe<Sprite?>(i / framesPerSecond, frames[i]);
        return AddTrack(new SpriteTrack(path, keys));
    }

    /// <summary>The pose at <paramref name="time"/> seconds into the clip (wrapped when looping, held at the end otherwise).</summary>
    internal float ClipTime(float time)
    {
        if (length <= 0f) return 0f;
        if (!loop) return Math.Clamp(time, 0f, length);
        var wrapped = time % length;
        return wrapped < 0f ? wrapped + length : wrapped;
    }

    public override string ToString() => name;
}
