/*
 * Checks playback of audio sources in a headless game along two routes. Stepping the harness moves
 * playback on by time while nothing asks for samples; calling MixFrames pulls samples from the
 * current audio system and moves playback on by frames. Clips hold one constant level, so an
 * expected output is simply the sum of levels times gains. Mixed buffers are interleaved stereo,
 * which is why frame n is read at index 2 * n.
 */
using Runtime.Audio;
using Runtime.Core;
using Runtime.Headless;
using static Runtime.Tests.Audio.AudioFixtures;

namespace Runtime.Tests.Audio;

public class AudioSourceTests
{
    private static AudioSource Source(GameHarness h, Action<AudioSource>? setUp = null) => Sources(h, setUp)[0];

    /// <summary>Sources on objects of one scene, one per set-up; they do not play on awake unless a set-up says so.</summary>
    private static AudioSource[] Sources(GameHarness h, params Action<AudioSource>?[] setUps)
    {
        var sources = new AudioSource[setUps.Length];
        h.Build(_ =>
        {
            for (var i = 0; i < setUps.Length; i++)
            {
                // Play on awake is switched off before the set-up runs, so a set-up can turn it on
                // again and have the last word.
                sources[i] = new GameObject("speaker" + i).AddComponent<AudioSource>();
                sources[i].playOnAwake = false;
                setUps[i]?.Invoke(sources[i]);
            }
        });
        return sources;
    }

    [Fact]
    public void A_clip_stops_playing_after_its_length_when_nothing_pulls_the_audio()
    {
        using var h = new GameHarness();
        var source = Source(h);
        source.clip = Constant(0.1f, 0.5f);
        Assert.Equal(0.5f, source.clip.length, 4);
        source.Play();

        h.StepSeconds(0.4);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.38f, 0.42f);
        // Now 0.55 seconds in, past the 0.5 second clip: the source stops and its voice is
        // released.
        h.StepSeconds(0.15);
        Assert.False(source.isPlaying);
        Assert.Equal(0, AudioSystem.Current.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_goes_on_and_audio_ignores_the_time_scale()
    {
        using var h = new GameHarness();
        var source = Source(h);
        source.clip = Constant(0.1f, 0.25f);
        source.loop = true;
        source.Play();
        Time.timeScale = 0f;
        // 1.1 seconds is four loops of 0.25 and 0.1 left over, hence the range around 0.1. A time
        // scale of zero does not hold it back.
        h.StepSeconds(1.1);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.05f, 0.15f);
    }

    [Fact]
    public void Mixing_applies_group_levels_source_volume_and_the_listener()
    {
        using var h = new GameHarness();
        var mixer = AudioMixer.CreateStandard();
        var sources = Sources(h,
            s => { s.outputAudioMixerGroup = mixer.FindGroup("Music"); s.clip = Constant(0.2f, 1f); s.loop = true; },
            s => { s.outputAudioMixerGroup = mixer.FindGroup("SFX"); s.clip = Constant(0.4f, 1f); s.volume = 0.5f; });
        var (music, sfx) = (sources[0], sources[1]);
        music.Play();
        sfx.Play();
        var system = AudioSystem.Current;

        // Music gives 0.2 and effects 0.4 * 0.5 = 0.2, together 0.4. With music silenced below,
        // only the effects' 0.2 remains.
        Assert.All(MixFrames(system, 64), sample => Assert.Equal(0.4f, sample, 4));

        mixer.SetFloat("MusicVol", -80f);
        MixFrames(system, 512); // the level glides to its new value over one buffer
        Assert.All(MixFrames(system, 64), sample => Assert.Equal(0.2f, sample, 4));

        mixer.SetFloat("SFXVol", -6f);
        AudioListener.volume = 0.5f;
        MixFrames(system, 512);
        Assert.All(MixFrames(system, 64), sample => Assert.Equal(0.2f * 0.501f * 0.5f, sample, 3));

        // Unlike a level change, the pause needs no buffer to glide: the very next one is wholly
        // silent.
        AudioListener.pause = true;
        Assert.All(MixFrames(system, 64), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void One_shots_layer_over_the_main_clip_and_end_on_their_own()
    {
        using var h = new GameHarness();
        var source = Source(h);
        source.clip = Constant(0.2f, 1f);
        source.Play();
        var system = AudioSystem.Current;
        // About 100 frames long at the output rate, so frame 99 still carries the one-shots and
        // frame 100 does not.
        var blip = Constant(0.1f, 100 / 44100f);

        source.PlayOneShot(blip);
        source.PlayOneShot(blip, 0.5f);
        var mixed = MixFrames(system, 200);
        // Main clip 0.2, first one-shot 0.1 and second at half volume 0.05 add up to 0.35.
        Assert.Equal(0.35f, mixed[0], 4);
        Assert.Equal(0.35f, mixed[2 * 99 + 1], 4);
        Assert.Equal(0.2f, mixed[2 * 100], 4);
        Assert.True(source.isPlaying);
        // The finished one-shots have given up their voices, and the main clip's is left.
        Assert.Equal(1, system.VoiceCount);

        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Mixing_moves_playback_on_and_resamples_other_rates()
    {
        using var h = new GameHarness();
        var source = Source(h);
        source.clip = Constant(0.3f, 0.01f, frequency: 22050); // 220 frames, 440 at the output rate
        source.Play();
        var mixed = MixFrames(AudioSystem.Current, 600);
        // Frames 430 and 445 lie just either side of the end at 440. Without resampling, the clip
        // would already be over at frame 220.
        Assert.Equal(0.3f, mixed[2 * 430], 4);
        Assert.Equal(0f, mixed[2 * 445]);
        Assert.False(source.isPlaying);
        Assert.True(AudioSystem.Current.HasOutput);
    }

    [Fact]
    public void Stopping_while_mixing_fades_out_instead_of_clicking()
    {
        using var h = new GameHarness();
        var source = Source(h);
        source.clip = Constant(0.5f, 1f);
        source.Play();
        var system = AudioSystem.Current;
        // The voice has to be sounding before the stop, or there would be no level to fade from.
        MixFrames(system, 64);
        source.Stop();
        var tail = MixFrames(system, 512);
        // The first frame after the stop is still close to 0.5. The level then falls, is zero by
        // frame 400, and the voice is dropped within this buffer.
        Assert.InRange(tail[0], 0.3f, 0.5f);
        Assert.True(tail[2 * 100] < tail[0]);
        Assert.Equal(0f, tail[2 * 400]);
        Assert.Equal(0, system.VoiceCount);
    }

    [Fact]
    public void Deactivating_the_source_stops_it_and_reactivating_plays_on_awake_again()
    {
        using var h = new GameHarness();
        var source = Source(h, s => { s.playOnAwake = true; s.clip = Constant(0.1f, 2f); });
        Assert.True(source.isPlaying);
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.Equal(0, AudioSystem.Current.VoiceCount);
        // Play on an inactive object does not start it. Only reactivating does, through play on
        // awake.
        source.Play();
        Assert.False(source.isPlaying);
        source.gameObject.SetActive(true);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Pausing_holds_the_place()
    {
        using var h = new GameHarness();
        var source = Source(h);
        source.clip = Constant(0.1f, 1f);
        source.Play();
        h.StepSeconds(0.3);
        source.Pause();
        var at = source.time;
        h.StepSeconds(0.5);
        Assert.False(source.isPlaying);
        // Compared exactly: half a second of stepping must not move a paused source at all.
        Assert.Equal(at, source.time);
        source.UnPause();
        Assert.True(source.isPlaying);
    }
}
