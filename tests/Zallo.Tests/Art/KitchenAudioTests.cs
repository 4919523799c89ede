/*
 * Checks that the kitchen's mixer, sound sources and settings switches work as one chain. One test
 * reads the levels of a fresh mixer. The other puts two sources and an AudioManager on the same
 * mixer and follows each toggle to the gain of the source's group.
 */
using Runtime.Audio;
using Runtime.Core;
using Runtime.Headless;
using Shell.Audio;
using Zallo.Art;
using Zallo.Presentation;

namespace Zallo.Tests.Art;

public sealed class KitchenAudioTests
{
    [Fact]
    public void A_new_kitchen_mixer_starts_with_music_at_its_on_level_and_effects_at_full()
    {
        var mixer = KitchenAudio.CreateMixer();

        Assert.True(mixer.GetFloat(AudioManager.MusicParameter, out var music));
        Assert.True(mixer.GetFloat(AudioManager.SfxParameter, out var sfx));
        Assert.Equal(AudioManager.MusicOnDecibels, music);
        Assert.Equal(AudioManager.SfxOnDecibels, sfx);
    }

    [Fact]
    public void Sources_play_through_their_bus_so_the_settings_switches_silence_them()
    {
        using var h = new GameHarness();
        var mixer = KitchenAudio.CreateMixer();
        AudioSource effects = null!, music = null!;
        AudioManager switches = null!;
        h.Build(_ =>
        {
            var owner = new GameObject("Sound");
            effects = KitchenAudio.AddSource(owner, KitchenBus.Sfx, KitchenSounds.PickUp, mixer);
            music = KitchenAudio.AddMusic(owner, mixer);
            switches = owner.AddComponent<AudioManager>();
            // The switches must hold the very mixer the sources were routed through, or toggling
            // would leave their groups unchanged.
            switches.masterAudioMixer = mixer;
        });

        Assert.Equal("Master/SFX", effects.outputAudioMixerGroup!.Path);
        Assert.Equal("Master/Music", music.outputAudioMixerGroup!.Path);
        Assert.False(effects.isPlaying);
        Assert.True(music.isPlaying && music.loop);

        // Both buses start on, so the first toggle turns them off.
        switches.ToggleSFX();
        switches.ToggleMusic();
        Assert.Equal(0f, effects.outputAudioMixerGroup.EffectiveGain);
        Assert.Equal(0f, music.outputAudioMixerGroup.EffectiveGain);

        // Only the effects are switched back, and a gain of exactly 1 shows that they return to
        // full level.
        switches.ToggleSFX();
        Assert.Equal(1f, effects.outputAudioMixerGroup.EffectiveGain);
    }
}
