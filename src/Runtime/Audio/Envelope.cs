namespace Runtime.Audio;

/// <summary>
/// The loudness of a note over time: it rises over <see cref="attack"/> seconds, falls over
/// <see cref="decay"/> to the <see cref="sustain"/> level (0..1) and holds it, then fades out over
/// <see cref="release"/> seconds at the end of the note. The curves are smooth so that notes
/// start and end without clicks.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>Shortest rise and fall: anything quicker than this clicks.</summary>
    internal const float MinEdge = 0.002f;

    /// <summary>A plucked string or marimba: instant, then ringing away.</summary>
    public static Envelope Pluck => new(0.004f, 0.25f, 0.15f, 0.12f);
    /// <summary>Short blips for interface sounds.</summary>
    public static Envelope Blip => new(0.003f, 0.06f, 0.4f, 0.04f);
    /// <summary>A gentle swell that holds: melodies and soft leads.</summary>
    public static Envelope Soft => new(0.015f, 0.12f, 0.7f, 0.12f);
    /// <summary>Slow in, slow out: pads and chords under a tune.</summary>
    public static Envelope Pad => new(0.12f, 0.3f, 0.75f, 0.35f);
    /// <summary>A hit that dies away by itself.</summary>
    public static Envelope Percussive => new(0.002f, 0.18f, 0f, 0.05f);

    /// <summary>The level <paramref name="time"/> seconds into a note whose key is released at <paramref name="gate"/> seconds.</summary>
    public float Level(float time, float gate)
    {
        if (time < 0f) return 0f;
        if (time < gate) return Held(time);
        var fall = Math.Max(MinEdge, release);
        var r = (time - gate) / fall;
        if (r >= 1f) return 0f;
        var left = 1f - r;
        return Held(gate) * left * left;
    }

    private float Held(float time)
    {
        var rise = Math.Max(MinEdge, attack);
        if (time < rise)
        {
            var a = time / rise;
            return a * a * (3f - 2f * a);
        }
        var level = Math.Clamp(sustain, 0f, 1f);
        if (decay <= 0f || time >= rise + decay) return level;
        var d = 1f - (time - rise) / decay;
        return level + (1f - level) * d * d;
    }
}
