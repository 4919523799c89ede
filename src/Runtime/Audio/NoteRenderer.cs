/*
 * Synthesises one note sample by sample and adds it to the caller's buffer, so overlapping notes
 * sum. An oscillator, with optional detuned and octave-up partners, feeds a low-pass filter, and
 * the result is scaled by envelope and level. Oscillators and filter are created afresh for each
 * call, so calls share nothing but the buffer.
 */
namespace Runtime.Audio;

/// <summary>Writes (adds) one synthesised note into a sample buffer, optionally wrapping round its end for seamless loops.</summary>
internal static class NoteRenderer
{
    private const float VibratoOnset = 0.12f;

    /// <summary>
    /// Adds a note of <paramref name="seconds"/> (its release included) starting at
    /// <paramref name="startFrame"/>, gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>.
    /// </summary>
    public static void Render(float[] buffer, int startFrame, bool wrap, float fromHz, float toHz, float seconds,
        Instrument instrument, float gain, int sampleRate, uint seed)
    {
        var frames = (int)MathF.Round(seconds * sampleRate);
        if (frames <= 0) return;
        var envelope = Fit(instrument.envelope, seconds);
        // Measured from the fitted envelope so the release falls inside the note: 1 s with a 0.3 s
        // release gives 0.7 s.
        var gate = Math.Max(0f, seconds - Math.Max(Envelope.MinEdge, envelope.release));
        var main = new Oscillator(instrument.waveform, instrument.squareDuty, seed);
        var detuned = new Oscillator(instrument.waveform, instrument.squareDuty, seed * 7919u + 1u);
        var shimmer = new Oscillator(Waveform.Sine, 0.5f, 1u);
        var filter = new LowPass(instrument.lowPass, sampleRate);
        var detuneRatio = MathF.Pow(2f, instrument.detuneCents / 1200f);
        // Zero means a steady pitch at fromHz, also chosen when either end is not positive, since
        // the logarithm needs a positive ratio.
        var glide = fromHz > 0f && toHz > 0f && toHz != fromHz ? MathF.Log(toHz / fromHz) : 0f;
        var level = gain * instrument.volume;

        for (var i = 0; i < frames; i++)
        {
            var index = startFrame + i;
            // Wrapping carries a tail to the loop's start: in 1000 frames, index 1003 lands on 3.
            if (wrap) index %= buffer.Length;
            else if (index >= buffer.Length) break;
            if (index < 0) continue;

            var t = i / (float)sampleRate;
            // Equal times cover equal musical intervals: 200 to 800 Hz passes 400 Hz halfway.
            var frequency = glide == 0f ? fromHz : fromHz * MathF.Exp(glide * t / seconds);
            if (instrument.vibratoSemitones > 0f)
            {
                var depth = instrument.vibratoSemitones * Math.Min(1f, t / VibratoOnset);
                frequency *= MathF.Pow(2f, depth / 12f * MathF.Sin(2f * MathF.PI * instrument.vibratoRate * t));
            }
            var sample = main.Next(frequency, sampleRate);
            // Averaging the pair keeps the level within that of one oscillator.
            if (instrument.detuneCents != 0f) sample = 0.5f * (sample + detuned.Next(frequency * detuneRatio, sampleRate));
            if (instrument.octaveShimmer > 0f) sample += instrument.octaveShimmer * shimmer.Next(frequency * 2f, sampleRate);
            if (instrument.lowPass > 0f) sample = filter.Next(sample);
            buffer[index] += sample * envelope.Level(t, gate) * level;
        }
    }

    /// <summary>Shrinks attack and release proportionally when the note is too short for both.</summary>
    private static Envelope Fit(Envelope envelope, float seconds)
    {
        var edges = Math.Max(Envelope.MinEdge, envelope.attack) + Math.Max(Envelope.MinEdge, envelope.release);
        if (edges <= seconds) return envelope;
        // With both edges above MinEdge, attack 0.1 and release 0.3 in a 0.2 s note scale by 0.5,
        // to 0.05 and 0.15.
        var scale = seconds / edges;
        return envelope with { attack = envelope.attack * scale, release = envelope.release * scale };
    }
}
