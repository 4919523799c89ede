/*
 * Checks that synthesised clips know their length up front and compute their samples only when
 * these are needed. Reading Data renders on the spot, headless stepping needs only the length, and
 * the mixer has the clip rendered in the background while it plays silence.
 */
using Runtime.Audio;
using Runtime.Core;
using Runtime.Headless;
using static Runtime.Tests.Audio.AudioFixtures;

namespace Runtime.Tests.Audio;

public class ClipRenderingTests
{
    [Fact]
    public void A_synthesised_clip_knows_its_length_but_renders_only_when_its_samples_are_read()
    {
        var chime = Synth.Mix("chime", Synth.Tone("a", 880f, 0.3f), Synth.Slide("b", 440f, 660f, 0.5f));
        var phrase = Synth.Concat("phrase", Synth.Tone("c", 330f, 0.2f), Synth.Silence("gap", 0.1f), chime);

        Assert.False(phrase.IsRendered);
        // Mixed parts start together, so the chime is as long as its longest part, 0.5 seconds.
        // Joined parts add up.
        Assert.Equal(Synth.Frames(0.2f) + Synth.Frames(0.1f) + Synth.Frames(0.5f), phrase.samples);

        Assert.Equal(phrase.samples, phrase.Data.Length);
        // Reading the phrase also renders the chime it was built from.
        Assert.True(phrase.IsRendered && chime.IsRendered);
    }

    [Fact]
    public void A_headless_session_plays_and_times_clips_without_synthesising_them()
    {
        using var h = new GameHarness();
        AudioSource source = null!;
        h.Build(_ =>
        {
            source = new GameObject("speaker").AddComponent<AudioSource>();
            source.playOnAwake = false;
        });
        source.clip = Synth.Tone("beep", 440f, 0.5f);
        source.Play();

        h.StepSeconds(0.4);
        Assert.True(source.isPlaying);
        h.StepSeconds(0.15);
        Assert.False(source.isPlaying);
        Assert.False(source.clip.IsRendered);
    }

    [Fact]
    public void The_mixer_plays_silence_for_a_clip_still_being_rendered_and_the_clip_is_rendered_aside()
    {
        using var h = new GameHarness();
        AudioSource source = null!;
        h.Build(_ =>
        {
            source = new GameObject("speaker").AddComponent<AudioSource>();
            source.playOnAwake = false;
        });
        using var renderMayFinish = new ManualResetEventSlim();
        // Length, channels and rate are given up front, while the samples wait for the event. The
        // ten-second limit keeps a failed test from blocking the render for good.
        var slow = new AudioClip("slow", 44100, 1, 44100, () =>
        {
            renderMayFinish.Wait(TimeSpan.FromSeconds(10));
            var data = new float[44100];
            Array.Fill(data, 0.25f);
            return data;
        });
        source.clip = slow;
        source.Play();

        var first = MixFrames(AudioSystem.Current, 441);
        Assert.All(first, sample => Assert.Equal(0f, sample));
        // 441 frames are 10 ms: playback time moves on even though only silence came out.
        Assert.InRange(source.time, 0.009f, 0.011f);

        renderMayFinish.Set();
        // Rendering ends on another thread, so the test waits for it before mixing again.
        Assert.True(SpinWait.SpinUntil(() => slow.IsRendered, TimeSpan.FromSeconds(10)));
        var later = MixFrames(AudioSystem.Current, 441);
        Assert.Equal(0.25f, later[100], 3);
    }
}
