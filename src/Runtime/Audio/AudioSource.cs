using Runtime.Core;

namespace Runtime.Audio;

/// <summary>
/// Plays clips on this object. <see cref="Play"/> starts the main clip from its beginning (looping
/// when <see cref="loop"/> is set); <see cref="PlayOneShot"/> layers a clip over whatever plays,
/// any number at once. <see cref="isPlaying"/> tells about the main clip. Disabling the source or
/// its object, or destroying it, stops everything it plays; enabling it again with
/// <see cref="playOnAwake"/> starts the main clip again.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? currentClip;
    private AudioVoice? main;
    private bool paused;
    private float level = 1f;

    public bool loop;
    /// <summary>Playback rate (1 = as recorded; 2 = an octave up and twice as fast), 0..3.</summary>
    public float pitch = 1f;
    public bool mute;
    public bool playOnAwake = true;
    /// <summary>-1 = left, 0 = centre, 1 = right.</summary>
    public float panStereo;
    /// <summary>The mixer group the source plays through; none plays straight to the listener.</summary>
    public AudioMixerGroup? outputAudioMixerGroup;

    /// <summary>The main clip. Assigning a different clip stops the one playing.</summary>
    public AudioClip? clip
    {
        get => currentClip;
        set
        {
            if (ReferenceEquals(value, currentClip)) return;
            StopMain();
            currentClip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => level;
        set => level = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Whether the main clip is playing (false while paused and after it ended).</summary>
    public bool isPlaying => main is not null && !paused;

    /// <summary>Seconds into the main clip; setting it seeks (within the clip).</summary>
    public float time
    {
        get => main is null ? 0f : (float)(main.Position / main.Clip.frequency);
        set
        {
            if (main is null) return;
            main.Position = Math.Clamp(value * (double)main.Clip.frequency, 0, Math.Max(0, main.Clip.samples - 1));
        }
    }

    /// <summary>Starts the main clip from its beginning (again, if it was playing). Does nothing on an inactive source.</summary>
    public void Play()
    {
        if (currentClip is null || !isActiveAndEnabled) return;
        StopMain();
        paused = false;
        main = AudioSystem.Current.Start(this, currentClip, 1f, oneShot: false);
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once over whatever this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip oneShotClip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShotClip);
        if (!isActiveAndEnabled) return;
        var voice = AudioSystem.Current.Start(this, oneShotClip, Math.Max(0f, volumeScale), oneShot: true);
        voice.Paused = paused;
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        main = null;
        paused = false;
        Engine.CurrentOrNull?.GetSystem<AudioSystem>()?.StopAll(this);
    }

    public void Pause()
    {
        if (paused) return;
        paused = true;
        Engine.CurrentOrNull?.GetSystem<AudioSystem>()?.SetPaused(this, true);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        Engine.CurrentOrNull?.GetSystem<AudioSystem>()?.SetPaused(this, false);
    }

    private void StopMain()
    {
        if (main is null) return;
        var voice = main;
        main = null;
        Engine.CurrentOrNull?.GetSystem<AudioSystem>()?.Stop(voice);
    }

    internal void VoiceEnded(AudioVoice voice)
    {
        if (voice == main) main = null;
    }

    private protected override void OnEnableCore()
    {
        if (playOnAwake && currentClip is not null) Play();
    }

    private protected override void OnDisableCore() => Stop();

    private protected override void OnDestroyCore() => Stop();

    private protected override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        main = null;
        paused = false;
    }
}
