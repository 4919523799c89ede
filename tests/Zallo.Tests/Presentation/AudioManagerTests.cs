/*
 * Checks what AudioManager's toggles do to the mixer's decibel levels and to the OnAudioUpdate
 * event. NewManager gives each test its own manager and mixer and a list that records the event;
 * the test toggles, then reads levels back through Level. A report holds music, sound effects and
 * vibration, in that order.
 */
using Runtime.Audio;
using Runtime.Core;
using Runtime.Headless;
using Shell.Audio;
using Zallo.Presentation;

namespace Zallo.Tests.Presentation;

public sealed class AudioManagerTests
{
    [Fact]
    public void Music_toggles_between_minus_80_and_minus_10_decibels_and_reports_each_change()
    {
        var (manager, mixer, reports) = NewManager();

        manager.ToggleMusic();
        Assert.Equal(-80f, Level(mixer, "MusicVol"));
        manager.ToggleMusic();
        Assert.Equal(-10f, Level(mixer, "MusicVol"));

        // Each report carries the state after its toggle: music off, then on again.
        Assert.Equal([(false, true, true), (true, true, true)], reports);
        Assert.Equal(0f, Level(mixer, "SFXVol"));
    }

    [Fact]
    public void Sound_effects_come_back_at_0_decibels_not_at_the_music_level()
    {
        var (manager, mixer, reports) = NewManager();
        // A level the toggle never sets, so the final 0 shows a fixed level and not the earlier
        // one restored.
        mixer.SetFloat("SFXVol", -3f);

        manager.ToggleSFX();
        Assert.Equal(-80f, Level(mixer, "SFXVol"));
        manager.ToggleSFX();
        Assert.Equal(0f, Level(mixer, "SFXVol"));

        Assert.Equal([(true, false, true), (true, true, true)], reports);
    }

    [Fact]
    public void Vibration_is_reported_without_touching_the_mixer()
    {
        var (manager, mixer, reports) = NewManager();
        // Neither value is one the toggles write, so a write to the mixer would show.
        mixer.SetFloat("MusicVol", -5f);
        mixer.SetFloat("SFXVol", -6f);

        manager.ToggleVibration();

        Assert.Equal([(true, true, false)], reports);
        Assert.Equal(-5f, Level(mixer, "MusicVol"));
        Assert.Equal(-6f, Level(mixer, "SFXVol"));
    }

    private static (AudioManager, AudioMixer, List<(bool, bool, bool)>) NewManager()
    {
        var manager = GameObject.CreateTemplate("Audio").AddComponent<AudioManager>();
        var mixer = AudioMixer.CreateStandard();
        manager.masterAudioMixer = mixer;
        var reports = new List<(bool, bool, bool)>();
        manager.OnAudioUpdate += (music, sfx, vibration) => reports.Add((music, sfx, vibration));
        return (manager, mixer, reports);
    }

    private static float Level(AudioMixer mixer, string parameter)
    {
        Assert.True(mixer.GetFloat(parameter, out var decibels));
        return decibels;
    }
}
