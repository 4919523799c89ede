/*
 * Checks the synthesiser from single tones up to whole songs, mostly by measuring the rendered
 * samples: length, peak, edges, pitch and the step where a loop wraps. It also checks how note,
 * chord and drum text is read, including the text that must be refused with a FormatException.
 */
using Runtime.Audio;

namespace Runtime.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Factories with the length each clip should have. The arpeggio's last note starts after three
    /// 0.08 second steps and lasts 0.08 + 0.3, so 0.62 in all. The layer ends with its later part,
    /// 0.08 + 0.3 = 0.38. The echo adds six delays of 0.1 to a 0.1 second tone, giving 0.7.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>, float> Clips => new()
    {
        { "tone", () => Synth.Tone("tone", 660f, 0.3f), 0.3f },
        { "square slide", () => Synth.Slide("zap", 880f, 220f, 0.25f, Instruments.Blip), 0.25f },
        { "saw chord", () => Synth.Chord("chord", [Note.Frequency("C4"), Note.Frequency("E4"), Note.Frequency("G4")], 0.8f, Instruments.Pad), 0.8f },
        { "arpeggio", () => Synth.Arpeggio("arp", [523f, 659f, 784f, 1047f], 0.08f, Instruments.Bell, ring: 0.3f), 0.08f * 3 + 0.38f },
        { "noise", () => Synth.Tone("hiss", 1000f, 0.2f, new Instrument(Waveform.Noise, Envelope.Percussive, lowPass: 4000f)), 0.2f },
        { "kick", () => Synth.Kick(), 0.42f },
        { "snare", () => Synth.Snare(), 0.28f },
        { "closed hat", () => Synth.HiHat(), 0.09f },
        { "open hat", () => Synth.HiHat(open: true), 0.35f },
        { "layer", () => Synth.Layer("coin", (Synth.Tone("a", 988f, 0.1f, Instruments.Bell), 0f), (Synth.Tone("b", 1319f, 0.3f, Instruments.Bell), 0.08f)), 0.38f },
        { "echo", () => Synth.Echo(Synth.Tone("ping", 880f, 0.1f, Instruments.Pluck), delay: 0.1f, feedback: 0.5f), 0.1f + 0.1f * 6 },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_have_their_length_stay_in_range_and_start_and_end_in_silence(string what, Func<AudioClip> make, float seconds)
    {
        var clip = make();
        Assert.Equal(Synth.SampleRate, clip.frequency);
        Assert.Equal(1, clip.channels);
        // Two milliseconds of slack cover the rounding of seconds to whole frames.
        Assert.True(Math.Abs(clip.length - seconds) < 0.002f, $"{what}: {clip.length} s");

        var data = clip.Data;
        var peak = 0f;
        foreach (var s in data) peak = Math.Max(peak, Math.Abs(s));
        Assert.InRange(peak, 0.05f, 1f);
        Assert.True(Math.Abs(data[0]) < 0.01f, $"{what} starts at {data[0]}");
        Assert.True(Math.Abs(data[^1]) < 0.01f, $"{what} ends at {data[^1]}");
        // One quiet sample at the very edge could hide a jump right beside it, so the mean over 20
        // samples is checked as well.
        Assert.True(EdgeEnergy(data, 0, 20) < 0.05f && EdgeEnergy(data, data.Length - 20, 20) < 0.05f, $"{what} jumps at an edge");
    }

    [Fact]
    public void The_same_sound_renders_the_same_every_time()
    {
        // Two separately made clips are compared sample by sample, so any randomness in a sound
        // has to repeat exactly.
        Assert.Equal(Synth.Snare().Data.ToArray(), Synth.Snare().Data.ToArray());
        Assert.Equal(Synth.Tone("t", 440f, 0.1f, Instruments.Lead).Data.ToArray(), Synth.Tone("t", 440f, 0.1f, Instruments.Lead).Data.ToArray());
    }

    [Fact]
    public void A_tone_sounds_at_its_pitch()
    {
        var clip = Synth.Tone("a", 440f, 0.5f, new Instrument(Waveform.Sine, new Envelope(0.01f, 0f, 1f, 0.01f)));
        var crossings = 0;
        var data = clip.Data;
        // Counts upward zero crossings only, one per cycle, so 440 Hz over half a second gives
        // about 220.
        for (var i = 1; i < data.Length; i++)
            if (data[i - 1] < 0f && data[i] >= 0f) crossings++;
        Assert.InRange(crossings, 218, 221); // 440 Hz for 0.5 s
    }

    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.63f)]
    [InlineData("F#3", 54, 185f)]
    [InlineData("Bb2", 46, 116.54f)]
    public void Note_names_give_pitches(string name, int midi, float hz)
    {
        Assert.Equal(midi, Note.Midi(name));
        Assert.Equal(hz, Note.Frequency(name), 1);
    }

    [Fact]
    public void Chord_names_give_their_notes()
    {
        // The number is the octave of the root: A3 is 57, and the minor chord adds 3 and 7
        // semitones. G4 is 67, and the seventh chord adds 4, 7 and 10.
        Assert.Equal([57, 60, 64], Note.Chord("Am", 3));
        Assert.Equal([67, 71, 74, 77], Note.Chord("G7", 4));
        Assert.Throws<FormatException>(() => Note.Chord("Cwhat"));
        Assert.Throws<FormatException>(() => Note.Midi("H2"));
    }

    [Fact]
    public void A_song_loop_is_exactly_its_bars_long_and_wraps_without_a_jump()
    {
        var song = new SongBuilder(tempo: 120, bars: 2)
            .Chords("C Am")
            .BassLine("C Am", "1 . 5 . 8 . 5 .")
            .Arpeggio("C Am", "0 1 2 1")
            .Melody("E5 - G5 . | A5 - - .", Instruments.Lead)
            .Drums("k.h.s.h.|k.k.s.hO")
            .Echo();
        var loop = song.Build("loop");

        // Two bars of four beats at 120 beats a minute are 8 * 0.5 = 4 seconds.
        Assert.Equal(4f, song.LoopSeconds);
        Assert.Equal(4 * Synth.SampleRate, loop.samples);
        var data = loop.Data;
        var peak = 0f;
        var steepest = 0f;
        for (var i = 0; i < data.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(data[i]));
            if (i > 0) steepest = Math.Max(steepest, Math.Abs(data[i] - data[i - 1]));
        }
        Assert.Equal(0.8f, peak, 3);
        // The step from the last sample back to the first may be no larger than the steepest step
        // inside the loop, so the wrap stands out no more than the music itself.
        Assert.True(Math.Abs(data[0] - data[^1]) <= steepest, "the loop jumps where it wraps");
    }

    [Theory]
    [InlineData("k.q.")]
    [InlineData("")]
    public void Bad_drum_patterns_are_refused(string pattern) =>
        Assert.Throws<FormatException>(() => new SongBuilder(100, 1).Drums(pattern));

    /// <summary>
    /// Mean absolute level of count samples from start. The range must lie inside the data, so the
    /// edge checks need clips of at least 20 samples.
    /// </summary>
    private static float EdgeEnergy(ReadOnlySpan<float> data, int start, int count)
    {
        var sum = 0f;
        for (var i = start; i < start + count; i++) sum += Math.Abs(data[i]);
        return sum / count;
    }
}
