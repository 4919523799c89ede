using Runtime.Audio;
using Shell.Audio;

namespace Vorn;

/// <summary>The sword game's mixer ("Music" and "SFX" under "Master", at the levels the switches call on) and its sources.</summary>
public static class VornAudio
{
    private static readonly Lazy<AudioMixer> Shared = new(CreateMixer);

    public static AudioMixer Mixer => Shared.Value;

    public static AudioMixer CreateMixer()
    {
        var mixer = AudioMixer.CreateStandard("Sword");
        mixer.ExposeVolume(AudioManager.MusicParameter, mixer.FindGroup("Music")!, AudioManager.MusicOnDecibels);
        mixer.ExposeVolume(AudioManager.SfxParameter, mixer.FindGroup("SFX")!, AudioManager.SfxOnDecibels);
        return mixer;
    }

    public static AudioSource AddSource(GameObject owner, string group, AudioMixer mixer)
    {
        var source = owner.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.outputAudioMixerGroup = mixer.FindGroup(group);
        return source;
    }
}
