namespace Runtime.Audio;

/// <summary>A bus of an <see cref="AudioMixer"/> that sources play through; its level multiplies those of its parents.</summary>
public sealed class AudioMixerGroup
{
    private float decibels;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        audioMixer = mixer;
        this.name = name;
        this.parent = parent;
    }

    public string name { get; }
    public AudioMixer audioMixer { get; }
    public AudioMixerGroup? parent { get; }

    /// <summary>The group's own level in decibels, clamped to -80..20.</summary>
    public float volumeDecibels
    {
        get => decibels;
        set
        {
            decibels = Math.Clamp(value, Decibels.Silent, Decibels.Max);
            Gain = Decibels.ToGain(decibels);
        }
    }

    /// <summary>The group's own level as a linear gain.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>The level that reaches the output: this group's gain times every parent's.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = Gain;
            for (var group = parent; group is not null; group = group.parent) gain *= group.Gain;
            return gain;
        }
    }

    /// <summary>"Master/Music" style path from the root group.</summary>
    public string Path => parent is null ? name : parent.Path + "/" + name;

    public override string ToString() => $"{audioMixer.name}:{Path}";
}
