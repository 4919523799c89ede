namespace Runtime.Audio;

/// <summary>One playing clip of a source: the source's main clip or a one-shot layered over it. Pooled by the audio system.</summary>
internal sealed class AudioVoice
{
    public AudioSource? Owner;
    public AudioClip Clip = null!;
    /// <summary>Position in frames of the clip (fractional while resampling).</summary>
    public double Position;
    public float VolumeScale;
    public bool OneShot;
    public bool Paused;
    /// <summary>Stopped, fading to silence over the next output frames before it goes.</summary>
    public bool Stopping;
    /// <summary>The gain used at the end of the last mixed buffer; the next buffer ramps from it.</summary>
    public float LastGain;
    public bool Started;

    public void Reset(AudioSource owner, AudioClip clip, float volumeScale, bool oneShot)
    {
        Owner = owner;
        Clip = clip;
        Position = 0;
        VolumeScale = volumeScale;
        OneShot = oneShot;
        Paused = false;
        Stopping = false;
        LastGain = 0f;
        Started = false;
    }

    public bool Loops => !OneShot && !Stopping && Owner is { loop: true };

    public float Pitch => Owner is null ? 1f : Math.Clamp(Owner.pitch, 0f, 3f);

    /// <summary>The level this voice should play at now, before the listener volume.</summary>
    public float TargetGain
    {
        get
        {
            if (Stopping || Owner is null || Owner.mute) return 0f;
            var group = Owner.outputAudioMixerGroup;
            return Owner.volume * VolumeScale * (group?.EffectiveGain ?? 1f);
        }
    }
}
