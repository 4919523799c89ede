namespace Runtime.Audio;

/// <summary>
/// A sound in memory: PCM float samples in -1..1, interleaved by channel, at <see cref="frequency"/>
/// frames a second. <see cref="samples"/> counts frames (one sample per channel each).
/// A synthesised clip knows its length at once but renders its samples only when they are first
/// read, or ahead of time on a worker thread once an output device plays (see
/// <see cref="ClipRendering"/>): a run without a sound card never synthesises anything.
/// </summary>
public sealed class AudioClip
{
    private readonly int frames;
    private readonly Lazy<float[]> data;

    public AudioClip(string name, float[] data, int channels, int frequency)
        : this(name, FramesOf(data, channels), channels, frequency, new Lazy<float[]>(data))
    {
    }

    /// <summary>A clip of <paramref name="frames"/> frames whose samples <paramref name="render"/> makes when they are first needed.</summary>
    public AudioClip(string name, int frames, int channels, int frequency, Func<float[]> render)
        : this(name, frames, channels, frequency, new Lazy<float[]>(render ?? throw new ArgumentNullException(nameof(render)), LazyThreadSafetyMode.ExecutionAndPublication))
    {
        ClipRendering.Made(this);
    }

    private AudioClip(string name, int frames, int channels, int frequency, Lazy<float[]> data)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), "A clip needs at least one channel.");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), "The sample rate must be positive.");
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        this.frames = frames;
        this.data = data;
    }

    private static int FramesOf(float[] data, int channels)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), "A clip needs at least one channel.");
        if (data.Length % channels != 0) throw new ArgumentException("The sample count is not a whole number of frames.", nameof(data));
        return data.Length / channels;
    }

    public string name { get; }
    public int channels { get; }
    public int frequency { get; }
    /// <summary>Frames in the clip.</summary>
    public int samples => frames;
    /// <summary>Seconds.</summary>
    public float length => samples / (float)frequency;
    /// <summary>The samples, rendered now if they were not yet.</summary>
    public ReadOnlySpan<float> Data => Samples;

    /// <summary>Whether the samples are in memory (always, for a clip made from samples).</summary>
    public bool IsRendered => data.IsValueCreated;

    internal float[] RawData => Samples;

    private float[] Samples => Checked(data.Value);

    /// <summary>Set once a worker has been asked to render the clip, so it is asked once.</summary>
    internal int backgroundRenderQueued;

    /// <summary>Renders the samples if they are not yet (safe from any thread; one render at most).</summary>
    public void Render() => _ = data.Value;

    /// <summary>The sample of <paramref name="channel"/> at <paramref name="frame"/> (a mono clip answers for any channel).</summary>
    public float Sample(int frame, int channel) => Samples[frame * channels + (channels == 1 ? 0 : Math.Min(channel, channels - 1))];

    private float[] Checked(float[] rendered)
    {
        if (rendered.Length != frames * channels)
            throw new InvalidOperationException($"Clip \"{name}\" rendered {rendered.Length} samples where its length promised {frames * channels}.");
        return rendered;
    }

    public override string ToString() => name;
}
