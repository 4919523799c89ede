using Runtime.Rendering;

namespace Runtime.Video;

/// <summary>
/// A silent video: <see cref="frameCount"/> pictures shown at <see cref="frameRate"/> a second,
/// either a list of sprites or a generator that draws frame i on demand. Generated frames are made
/// once and kept, so the renderer sees the same sprite object each time a frame comes back.
/// </summary>
public sealed class VideoClip
{
    private readonly Sprite?[] frames;
    private readonly Func<int, Sprite>? generator;

    public VideoClip(string name, IReadOnlyList<Sprite> frames, double frameRate)
    {
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0) throw new ArgumentException("A video needs at least one frame.", nameof(frames));
        Validate(frameRate);
        this.name = name;
        this.frames = [.. frames];
        this.frameRate = frameRate;
    }

    public VideoClip(string name, int frameCount, double frameRate, Func<int, Sprite> generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        if (frameCount <= 0) throw new ArgumentOutOfRangeException(nameof(frameCount), "A video needs at least one frame.");
        Validate(frameRate);
        this.name = name;
        frames = new Sprite?[frameCount];
        this.frameRate = frameRate;
        this.generator = generator;
    }

    public string name { get; }
    public double frameRate { get; }
    public int frameCount => frames.Length;

    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public double length => frames.Length / frameRate;

    public Sprite GetFrame(int index)
    {
        index = Math.Clamp(index, 0, frames.Length - 1);
        return frames[index] ??= generator!(index) ?? throw new InvalidOperationException($"Video {name} made no picture for frame {index}.");
    }

    private static void Validate(double frameRate)
    {
        if (!(frameRate > 0) || double.IsInfinity(frameRate)) throw new ArgumentOutOfRangeException(nameof(frameRate), "The frame rate must be positive.");
    }

    public override string ToString() => name;
}
