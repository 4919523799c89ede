namespace Runtime.Audio;

/// <summary>
/// A sound in memory: PCM float samples in -1..1, interleaved by channel, at <see cref="frequency"/>
/// frames a second. <see cref="samples"/> counts frames (one sample per channel each).
/// </summary>
public sealed class AudioClip
{
    private readonly float[] data;

    public AudioClip(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), "A clip needs at least one channel.");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), "The sample rate must be positive.");
        if (data.Length % channels != 0) throw new ArgumentException("The sample count is not a whole number of frames.", nameof(data));
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }
    public int channels { get; }
    public int frequency { get; }
    /// <summary>Frames in the clip.</summary>
    public int samples => data.Length / channels;
    /// <summary>Seconds.</summary>
    public float length => samples / (float)frequency;
    public ReadOnlySpan<float> Data => data;

    internal float[] RawData => data;

    /// <summary>The sample of <paramref name="channel"/> at <paramref name="frame"/> (a mono clip answers for any channel).</summary>
    public float Sample(int frame, int channel) => data[frame * channels + (channels == 1 ? 0 : Math.Min(channel, channels - 1))];

    public override string ToString() => name;
}
