using Runtime.Audio;

namespace Vorn;

/// <summary>
/// The sword game's three synthesised clips, made once: a slow cave-and-forge loop (plucked
/// minor line over a low drone and an anvil tick), a wooden click, and the ring of steel on stone.
/// </summary>
public static class ForgeSounds
{
    private static readonly Lazy<AudioClip[]> Made = new(Make);

    /// <summary>The clips in <see cref="Clips"/> order.</summary>
    public static AudioClip[] All => Made.Value;

    private static AudioClip[] Make() => [Music(), Click(), SwordHit()];

    private static AudioClip Music()
    {
        var anvil = new Instrument(Waveform.Triangle, new Envelope(0.001f, 0.05f, 0f, 0.04f), 0.35f, lowPass: 5200f, octaveShimmer: 0.6f);
        return new SongBuilder(tempo: 96f, bars: 4, beatsPerBar: 4, stepsPerBeat: 2)
            .Melody("A3 . C4 . E4 . D4 . | C4 . B3 . A3 - - . | F3 . A3 . C4 . B3 . | A3 . G3 . E3 - - .", Instruments.Pluck, 0.7f)
            .Melody("A2 - - - - - - - | A2 - - - - - - - | F2 - - - - - - - | E2 - - - - - - -", Instruments.Pad, 0.6f)
            .Melody(". . . . E6 . . . | . . . . E6 . . . | . . . . E6 . . . | . . . . E6 . E6 .", anvil, 0.5f)
            .Build("Sword/Music", peak: 0.6f);
    }

    private static AudioClip Click() =>
        Synth.Mix("Sword/Click", Synth.Tone("tick", 1200f, 0.04f, Instruments.Blip), Synth.Tone("knock", 360f, 0.06f,
            new Instrument(Waveform.Triangle, new Envelope(0.002f, 0.05f, 0f, 0.03f), 0.5f, lowPass: 2400f)));

    private static AudioClip SwordHit()
    {
        var ring = new Instrument(Waveform.Sine, new Envelope(0.001f, 0.25f, 0f, 0.15f), 0.35f, octaveShimmer: 0.5f);
        var scrape = new Instrument(Waveform.Noise, new Envelope(0.001f, 0.06f, 0f, 0.04f), 0.4f, lowPass: 7000f);
        return Synth.Mix("Sword/Hit", Synth.Chord("ring", [1320f, 1980f, 2790f], 0.3f, ring), Synth.Tone("scrape", 1f, 0.1f, scrape));
    }
}
