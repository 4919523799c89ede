namespace Runtime.Audio;

/// <summary>
/// One band-limited oscillator: square and saw edges are smoothed (poly-BLEP) so high notes do not
/// alias into a harsh buzz. Noise comes from a seeded generator, so a sound renders the same every time.
/// </summary>
internal struct Oscillator
{
    private readonly Waveform waveform;
    private readonly float duty;
    private double phase;
    private uint noise;

    public Oscillator(Waveform waveform, float duty, uint seed)
    {
        this.waveform = waveform;
        this.duty = Math.Clamp(duty, 0.05f, 0.95f);
        phase = 0;
        noise = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>The next sample at <paramref name="frequency"/> Hz.</summary>
    public float Next(float frequency, int sampleRate)
    {
        var dt = Math.Clamp(frequency / sampleRate, 0.0, 0.5);
        var p = phase;
        phase += dt;
        if (phase >= 1.0) phase -= 1.0;
        return waveform switch
        {
            Waveform.Sine => MathF.Sin((float)(2.0 * Math.PI * p)),
            Waveform.Triangle => (float)(1.0 - 4.0 * Math.Abs(p - 0.5)),
            Waveform.Saw => (float)(2.0 * p - 1.0 - Blep(p, dt)),
            Waveform.Square => (float)((p < duty ? 1.0 : -1.0) + Blep(p, dt) - Blep(Wrap(p + 1.0 - duty), dt)),
            _ => NextNoise(),
        };
    }

    public float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2f - 1f;
    }

    private static double Wrap(double p) => p >= 1.0 ? p - 1.0 : p;

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }
}

/// <summary>A gentle two-pole low-pass (two one-pole stages), for taking the edge off bright waves.</summary>
internal struct LowPass
{
    private readonly float coefficient;
    private float first;
    private float second;

    public LowPass(float cutoff, int sampleRate)
    {
        coefficient = cutoff <= 0f ? 1f : 1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoff, sampleRate * 0.45f) / sampleRate);
        first = second = 0f;
    }

    public float Next(float x)
    {
        first += coefficient * (x - first);
        second += coefficient * (first - second);
        return second;
    }
}
