using Runtime.Audio;
using Shell.Audio;
using Zallo.Presentation;

namespace Zallo.Art;

/// <summary>Which bus of the kitchen mixer a sound source plays through.</summary>
public enum KitchenBus
{
    /// <summary>The "Music" group, levelled by "MusicVol".</summary>
    Music,
    /// <summary>The "SFX" group, levelled by "SFXVol".</summary>
    Sfx,
}

/// <summary>
/// The kitchen's mixer and the sound sources that play through it. The mixer is shared by
/// every kitchen scene (like a mixer asset): groups "Music" and "SFX" under "Master", exposed
/// as "MusicVol" and "SFXVol" for the settings screen's <see cref="AudioManager"/>, starting at
/// the levels that mean "on". Every source made here is routed to one of the two groups, so
/// the switches silence it.
/// </summary>
public static class KitchenAudio
{
    public const string MusicGroup = "Music";
    public const string SfxGroup = "SFX";

    /// <summary>How loud the music source plays within its group.</summary>
    public const float MusicVolume = 0.8f;

    private static readonly Lazy<AudioMixer> SharedMixer = new(CreateMixer);

    /// <summary>The mixer every kitchen scene plays through; give it to <see cref="AudioManager.masterAudioMixer"/>.</summary>
    public static AudioMixer Mixer => SharedMixer.Value;

    /// <summary>A new kitchen mixer with the music at -10 dB and the effects at 0 dB, the levels the settings use for "on".</summary>
    public static AudioMixer CreateMixer()
    {
        var mixer = AudioMixer.CreateStandard("Kitchen");
        mixer.ExposeVolume(AudioManager.MusicParameter, mixer.FindGroup(MusicGroup)!, AudioManager.MusicOnDecibels);
        mixer.ExposeVolume(AudioManager.SfxParameter, mixer.FindGroup(SfxGroup)!, AudioManager.SfxOnDecibels);
        return mixer;
    }

    /// <summary>
    /// Adds a sound source to <paramref name="owner"/> that plays through <paramref name="bus"/>
    /// of <paramref name="mixer"/> (the shared one by default). It starts silent: stations and
    /// the HUD play it when something happens.
    /// </summary>
    public static AudioSource AddSource(GameObject owner, KitchenBus bus, AudioClip? clip = null, AudioMixer? mixer = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var source = owner.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.outputAudioMixerGroup = Group(mixer ?? Mixer, bus);
        source.clip = clip;
        return source;
    }

    /// <summary>Adds the scene's music: <see cref="KitchenSounds.Music"/> looping through the music bus, started at once.</summary>
    public static AudioSource AddMusic(GameObject owner, AudioMixer? mixer = null)
    {
        var source = AddSource(owner, KitchenBus.Music, KitchenSounds.Music, mixer);
        source.loop = true;
        source.volume = MusicVolume;
        source.playOnAwake = true;
        source.Play();
        return source;
    }

    /// <summary>The group of <paramref name="mixer"/> for <paramref name="bus"/>; a mixer without it plays to its master (logged).</summary>
    public static AudioMixerGroup Group(AudioMixer mixer, KitchenBus bus)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        var name = bus == KitchenBus.Music ? MusicGroup : SfxGroup;
        var group = mixer.FindGroup(name);
        if (group is not null) return group;
        Log.Warning($"Audio mixer {mixer.name} has no group \"{name}\"; the source plays through its master.");
        return mixer.master;
    }
}
