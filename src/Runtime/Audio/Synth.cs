namespace Runtime.Audio;

/// <summary>
/// Makes the games' sounds in code: tones, slides, chords and arpeggios on an
/// <see cref="Instrument"/>, drum hits, and mixing, layering and echo of clips. Every clip is mono
/// at <see cref="SampleRate"/>, starts and ends at silence (a few milliseconds of fade at each
/// end), and renders the same every time. Music loops come from <see cref="SongBuilder"/>.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;
    private const float FadeInSeconds = 0.0015f;
    private const float FadeOutSeconds = 0.005f;
    private const float MixCeiling = 0.95f;

    /// <summary>A note of <paramref name="duration"/> seconds (its release included) at <paramref name="frequency"/> Hz.</summary>
    public static AudioClip Tone(string name, float frequency, float duration, Instrument? instrument = null) =>
        Slide(name, frequency, frequency, duration, instrument);

    /// <summary>A note whose pitch glides smoothly from one frequency to another over its length (rises, drops, zaps).</summary>
    public static AudioClip Slide(string name, float fromHz, float toHz, float duration, Instrument? instrument = null)
    {
        return Deferred(name, BufferFrames(duration), buffer =>
            NoteRenderer.Render(buffer, 0, false, fromHz, toHz, duration, instrument ?? Instruments.Soft, 1f, SampleRate, Seed(name)));
    }

    /// <summary>Several notes struck together, balanced so the chord is as loud as one note.</summary>
    public static AudioClip Chord(string name, IReadOnlyList<float> frequencies, float duration, Instrument? instrument = null)
    {
        ArgumentOutOfRangeException.ThrowIfZero(frequencies.Count);
        var gain = 1f / MathF.Sqrt(frequencies.Count);
        return Deferred(name, BufferFrames(duration), buffer =>
        {
            for (var i = 0; i < frequencies.Count; i++)
                NoteRenderer.Render(buffer, 0, false, frequencies[i], frequencies[i], duration, instrument ?? Instruments.Soft, gain, SampleRate, Seed(name) + (uint)i);
        });
    }

    /// <summary>
    /// The notes one after another, each starting <paramref name="noteDuration"/> after the last and
    /// ringing on for <paramref name="ring"/> seconds more (the last one ends the clip).
    /// </summary>
    public static AudioClip Arpeggio(string name, IReadOnlyList<float> frequencies, float noteDuration, Instrument? instrument = null, float ring = 0.1f)
    {
        ArgumentOutOfRangeException.ThrowIfZero(frequencies.Count);
        var noteLength = noteDuration + Math.Max(0f, ring);
        return Deferred(name, BufferFrames(noteDuration * (frequencies.Count - 1) + noteLength), buffer =>
        {
            for (var i = 0; i < frequencies.Count; i++)
                NoteRenderer.Render(buffer, Frames(noteDuration * i), false, frequencies[i], frequencies[i], noteLength,
                    instrument ?? Instruments.Pluck, 0.8f, SampleRate, Seed(name) + (uint)i);
        });
    }

    // Drums ---------------------------------------------------------------------------------------

    /// <summary>A round kick drum: a sine that drops quickly in pitch, with a soft click on top.</summary>
    public static AudioClip Kick(string name = "kick", float volume = 0.9f)
    {
        return Deferred(name, BufferFrames(0.42f), buffer => RenderKick(buffer, 0, false, volume));
    }

    /// <summary>A snare: a short body tone under a burst of bright noise.</summary>
    public static AudioClip Snare(string name = "snare", float volume = 0.7f)
    {
        return Deferred(name, BufferFrames(0.28f), buffer => RenderSnare(buffer, 0, false, volume, Seed(name)));
    }

    /// <summary>A hi-hat: filtered noise, closed (a tick) or open (a short hiss).</summary>
    public static AudioClip HiHat(string name = "hihat", bool open = false, float volume = 0.35f)
    {
        return Deferred(name, BufferFrames(open ? 0.35f : 0.09f), buffer => RenderHat(buffer, 0, false, open, volume, Seed(name)));
    }

    internal static void RenderKick(float[] buffer, int start, bool wrap, float volume)
    {
        var frames = Frames(0.42f);
        var phase = 0.0;
        var click = new Oscillator(Waveform.Noise, 0.5f, 12345u);
        var clickFilter = new LowPass(2500f, SampleRate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = 48f + 105f * MathF.Exp(-t / 0.03f);
            phase += frequency / SampleRate;
            var body = MathF.Sin((float)(2.0 * Math.PI * phase)) * MathF.Exp(-t / 0.14f);
            var tick = clickFilter.Next(click.NextNoise()) * MathF.Exp(-t / 0.004f) * 0.6f;
            var sample = MathF.Tanh(1.6f * (body + tick)) / MathF.Tanh(1.6f);
            Add(buffer, start + i, wrap, sample * Ramp(t, 0.0015f) * volume);
        }
    }

    internal static void RenderSnare(float[] buffer, int start, bool wrap, float volume, uint seed)
    {
        var frames = Frames(0.28f);
        var noise = new Oscillator(Waveform.Noise, 0.5f, seed);
        var low = new LowPass(1200f, SampleRate);
        var top = new LowPass(9000f, SampleRate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)SampleRate;
            var white = noise.NextNoise();
            var bright = top.Next(white - low.Next(white));
            var body = MathF.Sin(2f * MathF.PI * 190f * t) * MathF.Exp(-t / 0.045f) * 0.55f
                       + MathF.Sin(2f * MathF.PI * 320f * t) * MathF.Exp(-t / 0.025f) * 0.2f;
            var sample = body + bright * MathF.Exp(-t / 0.065f) * 1.1f;
            Add(buffer, start + i, wrap, sample * Ramp(t, 0.001f) * volume);
        }
    }

    internal static void RenderHat(float[] buffer, int start, bool wrap, bool open, float volume, uint seed)
    {
        var frames = Frames(open ? 0.35f : 0.09f);
        var decay = open ? 0.09f : 0.018f;
        var noise = new Oscillator(Waveform.Noise, 0.5f, seed);
        var low = new LowPass(6500f, SampleRate);
        var top = new LowPass(14000f, SampleRate);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)SampleRate;
            var white = noise.NextNoise();
            var sample = top.Next(white - low.Next(white)) * MathF.Exp(-t / decay) * 1.6f;
            Add(buffer, start + i, wrap, sample * Ramp(t, 0.0008f) * volume);
        }
    }

    // Combining clips ----------------------------------------------------------------------------

    /// <summary>The clips played together from the start, as long as the longest; lowered if the sum would clip.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        var parts = new (AudioClip, float)[clips.Length];
        for (var i = 0; i < clips.Length; i++) parts[i] = (clips[i], 0f);
        return Layer(name, parts);
    }

    /// <summary>Each clip starting at its own time in seconds (a coin sound and a sparkle 0.05 s later).</summary>
    public static AudioClip Layer(string name, params (AudioClip Clip, float At)[] parts)
    {
        ArgumentOutOfRangeException.ThrowIfZero(parts.Length);
        var end = 0;
        foreach (var (clip, at) in parts) end = Math.Max(end, Frames(at) + ResampledFrames(clip));
        return Deferred(name, Math.Max(1, end), buffer =>
        {
            foreach (var (clip, at) in parts)
            {
                var samples = Resampled(clip);
                var offset = Frames(at);
                for (var i = 0; i < samples.Length; i++) buffer[offset + i] += samples[i];
            }
        });
    }

    /// <summary>The clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        var parts = new (AudioClip, float)[clips.Length];
        var at = 0f;
        for (var i = 0; i < clips.Length; i++)
        {
            parts[i] = (clips[i], at);
            at += clips[i].length;
        }
        return Layer(name, parts);
    }

    /// <summary>Repeats of the clip every <paramref name="delay"/> seconds, each <paramref name="feedback"/> times the last, mixed in at <paramref name="wet"/>.</summary>
    public static AudioClip Echo(AudioClip clip, float delay = 0.18f, float feedback = 0.35f, float wet = 0.35f)
    {
        var step = Math.Max(1, Frames(delay));
        var repeats = EchoRepeats(feedback);
        return Deferred(clip.name, ResampledFrames(clip) + step * repeats, buffer =>
        {
            var dry = Resampled(clip);
            Array.Copy(dry, buffer, dry.Length);
            AddEchoes(dry, buffer, step, repeats, feedback, wet, wrap: false);
        });
    }

    /// <summary>A copy scaled so its loudest sample is <paramref name="peak"/>.</summary>
    public static AudioClip Normalize(AudioClip clip, float peak = 0.9f)
    {
        return new AudioClip(clip.name, ResampledFrames(clip), 1, SampleRate, () =>
        {
            var samples = Resampled(clip);
            Scale(samples, peak);
            return samples;
        });
    }

    /// <summary>Seconds of silence.</summary>
    public static AudioClip Silence(string name, float seconds) => new(name, BufferFrames(seconds), 1, SampleRate, () => new float[BufferFrames(seconds)]);

    // Shared pieces ------------------------------------------------------------------------------

    internal static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>Frames of a clip <paramref name="seconds"/> long: never empty.</summary>
    internal static int BufferFrames(float seconds) => Math.Max(1, Frames(seconds));

    internal static uint Seed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return hash == 0 ? 1u : hash;
    }

    internal static int EchoRepeats(float feedback)
    {
        feedback = Math.Clamp(feedback, 0f, 0.9f);
        var repeats = 1;
        for (var level = feedback; level > 0.02f && repeats < 12; level *= feedback) repeats++;
        return repeats;
    }

    internal static void AddEchoes(float[] dry, float[] buffer, int step, int repeats, float feedback, float wet, bool wrap)
    {
        var level = Math.Clamp(wet, 0f, 1f);
        for (var k = 1; k <= repeats; k++, level *= Math.Clamp(feedback, 0f, 0.9f))
            for (var i = 0; i < dry.Length; i++)
                Add(buffer, i + k * step, wrap, dry[i] * level);
    }

    internal static void Scale(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = Math.Max(loudest, MathF.Abs(s));
        if (loudest <= 0f) return;
        var factor = peak / loudest;
        for (var i = 0; i < samples.Length; i++) samples[i] *= factor;
    }

    /// <summary>Mono samples at <see cref="SampleRate"/>: other rates are resampled linearly, channels averaged.</summary>
    internal static float[] Resampled(AudioClip clip)
    {
        var frames = ResampledFrames(clip);
        var result = new float[frames];
        var ratio = clip.frequency / (double)SampleRate;
        for (var i = 0; i < frames; i++)
        {
            var position = i * ratio;
            var index = (int)position;
            var t = (float)(position - index);
            var next = Math.Min(index + 1, clip.samples - 1);
            result[i] = Mono(clip, index) + (Mono(clip, next) - Mono(clip, index)) * t;
        }
        return result;
    }

    private static int ResampledFrames(AudioClip clip) => (int)Math.Round(clip.samples * (double)SampleRate / clip.frequency);

    private static float Mono(AudioClip clip, int frame)
    {
        var sum = 0f;
        for (var c = 0; c < clip.channels; c++) sum += clip.Sample(frame, c);
        return sum / clip.channels;
    }

    private static void Add(float[] buffer, int index, bool wrap, float value)
    {
        if (wrap) index %= buffer.Length;
        else if (index >= buffer.Length) return;
        buffer[index] += value;
    }

    private static float Ramp(float t, float seconds) => t >= seconds ? 1f : t / seconds;

    /// <summary>A mono clip of <paramref name="frames"/> frames that <paramref name="paint"/> fills when it is first needed, then kept under full scale with both ends faded to silence.</summary>
    private static AudioClip Deferred(string name, int frames, Action<float[]> paint) =>
        new(name, frames, 1, SampleRate, () =>
        {
            var buffer = new float[frames];
            paint(buffer);
            Finish(buffer);
            return buffer;
        });

    private static void Finish(float[] buffer)
    {
        var loudest = 0f;
        foreach (var s in buffer) loudest = Math.Max(loudest, MathF.Abs(s));
        if (loudest > MixCeiling) Scale(buffer, MixCeiling);
        FadeEnds(buffer);
    }

    internal static void FadeEnds(float[] buffer)
    {
        var fadeIn = Math.Min(buffer.Length / 2, Frames(FadeInSeconds));
        var fadeOut = Math.Min(buffer.Length / 2, Frames(FadeOutSeconds));
        for (var i = 0; i < fadeIn; i++) buffer[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut; i++) buffer[buffer.Length - 1 - i] *= i / (float)fadeOut;
    }
}
