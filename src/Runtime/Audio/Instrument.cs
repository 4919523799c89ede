namespace Runtime.Audio;

/// <summary>
/// How the synthesiser voices a note: a waveform and envelope, a level, and colour — a low-pass
/// cut-off in Hz (0 = open) to soften bright waves, a second oscillator detuned by some cents for
/// width, a sine an octave up mixed in (<see cref="octaveShimmer"/>, 0..1) for bells, and vibrato.
/// </summary>
public sealed record Instrument(
    Waveform waveform,
    Envelope envelope,
    float volume = 0.5f,
    float lowPass = 0f,
    float detuneCents = 0f,
    float octaveShimmer = 0f,
    float vibratoSemitones = 0f,
    float vibratoRate = 5.5f,
    float squareDuty = 0.5f);

/// <summary>A small band of ready voices that sound well together.</summary>
public static class Instruments
{
    /// <summary>Round, clear interface tone.</summary>
    public static Instrument Soft => new(Waveform.Sine, Envelope.Soft, 0.55f, octaveShimmer: 0.15f);
    /// <summary>A chip-tune blip, filtered so it is bright but not harsh.</summary>
    public static Instrument Blip => new(Waveform.Square, Envelope.Blip, 0.3f, lowPass: 3500f, squareDuty: 0.25f);
    /// <summary>Marimba-like pluck for melodies.</summary>
    public static Instrument Pluck => new(Waveform.Triangle, Envelope.Pluck, 0.55f, lowPass: 5000f, octaveShimmer: 0.25f);
    /// <summary>A glassy bell for rewards and coins.</summary>
    public static Instrument Bell => new(Waveform.Sine, new Envelope(0.002f, 0.5f, 0f, 0.3f), 0.5f, octaveShimmer: 0.45f);
    /// <summary>A warm, wide pad for chords.</summary>
    public static Instrument Pad => new(Waveform.Saw, Envelope.Pad, 0.22f, lowPass: 1400f, detuneCents: 9f, vibratoSemitones: 0.04f);
    /// <summary>A round bass line.</summary>
    public static Instrument Bass => new(Waveform.Triangle, new Envelope(0.006f, 0.15f, 0.6f, 0.08f), 0.6f, lowPass: 900f, octaveShimmer: 0.1f);
    /// <summary>A singing lead with a touch of vibrato.</summary>
    public static Instrument Lead => new(Waveform.Square, new Envelope(0.01f, 0.15f, 0.6f, 0.1f), 0.25f, lowPass: 2600f, detuneCents: 5f, vibratoSemitones: 0.12f);
}
