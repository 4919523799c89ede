using Runtime.Core;

namespace Runtime.Audio;

/// <summary>
/// Keeps the playing voices of every <see cref="AudioSource"/> and mixes them. An output device
/// pulls with <see cref="Mix"/> (playback positions then move by what was mixed); while nothing
/// pulls (headless runs, no sound card) positions move with each frame's real time, so clips end
/// and loop on the same schedule. Audio is not slowed by the time scale; pausing is the
/// listener's (<see cref="AudioListener.pause"/>). Voices come from a pool, so steady playing and
/// mixing allocate nothing.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    /// <summary>Most voices heard at once; a new one-shot beyond this replaces the oldest one-shot.</summary>
    public const int MaxVoices = 64;
    private const float StopFadeSeconds = 0.006f;
    private const float LimiterKnee = 0.8f;

    private readonly List<AudioVoice> voices = new(MaxVoices);
    private readonly Stack<AudioVoice> pool = new(MaxVoices);
    private float listenerVolume = 1f;
    private bool pulled;

    /// <summary>The current engine's audio system.</summary>
    public static AudioSystem Current => Engine.Current.System<AudioSystem>();

    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = Math.Max(0f, float.IsNaN(value) ? 0f : value);
    }

    public bool ListenerPaused { get; set; }

    /// <summary>Voices playing or fading out.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Whether an output device is mixing (set by the first <see cref="Mix"/>, cleared by <see cref="DetachOutput"/>).</summary>
    public bool HasOutput => pulled;

    /// <summary>The output has gone: playback positions follow the frame clock again.</summary>
    public void DetachOutput() => pulled = false;

    // Voices ------------------------------------------------------------------------------------

    internal AudioVoice Start(AudioSource owner, AudioClip clip, float volumeScale, bool oneShot)
    {
        if (voices.Count >= MaxVoices) DropOldestOneShot();
        var voice = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        voice.Reset(owner, clip, volumeScale, oneShot);
        voices.Add(voice);
        return voice;
    }

    private void DropOldestOneShot()
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (!voices[i].OneShot) continue;
            Release(i);
            return;
        }
    }

    /// <summary>Stops a voice: at once when nothing is mixing, else after a few milliseconds' fade so it does not click.</summary>
    internal void Stop(AudioVoice voice)
    {
        if (!pulled)
        {
            var index = voices.IndexOf(voice);
            if (index >= 0) Release(index);
            return;
        }
        voice.Stopping = true;
        voice.Paused = false;
        voice.Owner = null;
    }

    internal void StopAll(AudioSource owner)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Owner == owner) Stop(voices[i]);
    }

    internal void SetPaused(AudioSource owner, bool paused)
    {
        foreach (var voice in voices)
            if (voice.Owner == owner) voice.Paused = paused;
    }

    internal bool HasOneShots(AudioSource owner)
    {
        foreach (var voice in voices)
            if (voice.Owner == owner && voice.OneShot) return true;
        return false;
    }

    private void Release(int index)
    {
        var voice = voices[index];
        voices[index] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
        voice.Owner?.VoiceEnded(voice);
        voice.Owner = null;
        voice.Clip = null!;
        pool.Push(voice);
    }

    // Headless clock ----------------------------------------------------------------------------

    public void Animate(float deltaTime, float unscaledDeltaTime)
    {
        if (pulled || ListenerPaused) return;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Stopping) { Release(i); continue; }
            if (voice.Paused) continue;
            if (!Move(voice, unscaledDeltaTime * voice.Clip.frequency * voice.Pitch)) Release(i);
        }
    }

    /// <summary>Moves a voice by some frames; false when a clip that does not loop has ended.</summary>
    private static bool Move(AudioVoice voice, double frames)
    {
        voice.Position += frames;
        var length = voice.Clip.samples;
        if (voice.Position < length) return true;
        if (!voice.Loops || length == 0) return false;
        voice.Position %= length;
        return true;
    }

    // Mixing --------------------------------------------------------------------------------------

    /// <summary>
    /// Fills <paramref name="stereoBuffer"/> (interleaved left, right) with the next frames of every
    /// voice at <paramref name="sampleRate"/>, with source volumes, group levels and the listener
    /// volume applied, and moves the voices on by that many frames.
    /// </summary>
    public void Mix(Span<float> stereoBuffer, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        pulled = true;
        stereoBuffer.Clear();
        if (ListenerPaused) return;
        var frames = stereoBuffer.Length / 2;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Paused) continue;
            if (!MixVoice(voice, stereoBuffer, frames, sampleRate)) Release(i);
        }
        Limit(stereoBuffer);
    }

    private bool MixVoice(AudioVoice voice, Span<float> buffer, int frames, int sampleRate)
    {
        var clip = voice.Clip;
        if (!clip.IsRendered)
        {
            // Not synthesised yet: the voice keeps time in silence while a worker renders it.
            ClipRendering.InBackground(clip);
            return !voice.Stopping && Move(voice, frames * (clip.frequency * (double)voice.Pitch / sampleRate));
        }
        var data = clip.RawData;
        var channels = clip.channels;
        var length = clip.samples;
        if (length == 0) return false;

        var target = voice.TargetGain * listenerVolume;
        var gain = voice.Started ? voice.LastGain : target;
        var rampFrames = voice.Stopping ? Math.Min(frames, Math.Max(1, (int)(sampleRate * StopFadeSeconds))) : frames;
        var gainStep = (target - gain) / rampFrames;
        var (leftPan, rightPan) = Pan(voice.Owner?.panStereo ?? 0f);
        var step = clip.frequency * (double)voice.Pitch / sampleRate;
        var loops = voice.Loops;
        var position = voice.Position;
        voice.Started = true;

        for (var f = 0; f < frames; f++)
        {
            if (f < rampFrames) gain += gainStep;
            else if (voice.Stopping) return false;
            var index = (int)position;
            var t = (float)(position - index);
            var next = index + 1 < length ? index + 1 : loops ? 0 : -1;
            var left = Read(data, channels, index, next, 0, t);
            var right = channels == 1 ? left : Read(data, channels, index, next, 1, t);
            buffer[2 * f] += left * gain * leftPan;
            buffer[2 * f + 1] += right * gain * rightPan;

            position += step;
            if (position < length) continue;
            if (!loops) return false;
            position %= length;
        }
        voice.Position = position;
        voice.LastGain = gain;
        return !(voice.Stopping && gain <= 0f);
    }

    private static float Read(float[] data, int channels, int index, int next, int channel, float t)
    {
        var a = data[index * channels + channel];
        var b = next < 0 ? 0f : data[next * channels + channel];
        return a + (b - a) * t;
    }

    /// <summary>Equal-power pan; centre keeps both sides at full level.</summary>
    private static (float Left, float Right) Pan(float pan)
    {
        if (pan == 0f) return (1f, 1f);
        pan = Math.Clamp(pan, -1f, 1f);
        var angle = (pan + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f));
    }

    /// <summary>Leaves quiet samples alone and bends loud peaks smoothly under 1 instead of clipping them.</summary>
    private static void Limit(Span<float> buffer)
    {
        const float room = 1f - LimiterKnee;
        for (var i = 0; i < buffer.Length; i++)
        {
            var x = buffer[i];
            var magnitude = MathF.Abs(x);
            if (magnitude <= LimiterKnee) continue;
            var bent = LimiterKnee + room * MathF.Tanh((magnitude - LimiterKnee) / room);
            buffer[i] = x < 0f ? -bent : bent;
        }
    }
}
