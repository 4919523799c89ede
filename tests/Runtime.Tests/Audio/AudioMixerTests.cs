/*
 * Checks how decibel levels become gains, how exposed parameter names reach their groups, and how
 * groups are looked up. A group's effective gain is its own gain times its parent's, so a change
 * to the master shows in the music group.
 */
using Runtime.Audio;

namespace Runtime.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(-10f, 0.316f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(6f, 1.995f)]
    public void Decibels_become_gains(float decibels, float gain) => Assert.Equal(gain, Decibels.ToGain(decibels), 3);

    [Fact]
    public void Exposed_parameters_set_and_read_their_groups_levels()
    {
        var mixer = AudioMixer.CreateStandard();
        var music = mixer.FindGroup("Music")!;
        var sfx = mixer.FindGroup("SFX")!;

        Assert.True(mixer.SetFloat("MusicVol", -10f));
        Assert.True(mixer.GetFloat("MusicVol", out var level));
        Assert.Equal(-10f, level);
        Assert.Equal(0.316f, music.EffectiveGain, 3);
        Assert.Equal(1f, sfx.EffectiveGain);

        mixer.SetFloat("SFXVol", -80f);
        // Exactly zero, although 10^(-80/20) is 0.0001: -80 dB counts as silence.
        Assert.Equal(0f, sfx.EffectiveGain);
        mixer.SetFloat("MasterVol", -6f);
        Assert.Equal(0.316f * 0.501f, music.EffectiveGain, 3);

        // An unknown parameter is reported by a false result, not an exception.
        Assert.False(mixer.SetFloat("VoiceVol", 0f));
        Assert.False(mixer.GetFloat("VoiceVol", out _));
        Assert.True(mixer.ClearFloat("MusicVol"));
        // Clearing returns the group to 0 dB, which is full gain.
        Assert.Equal(0f, music.volumeDecibels);
    }

    [Fact]
    public void Groups_are_found_by_name_or_path()
    {
        var mixer = AudioMixer.CreateStandard();
        var music = mixer.FindGroup("Music");
        Assert.Equal([music!], mixer.FindMatchingGroups("Music"));
        Assert.Equal([music!], mixer.FindMatchingGroups("Master/Music"));
        // Names must match whole: part of a name finds nothing.
        Assert.Empty(mixer.FindMatchingGroups("usic"));
    }
}
