/*
 * Checks the sample data of the kitchen's sounds for faults a listener would hear: silence,
 * clipping, clicks and music that is too loud. The name lists feed the theories, and one-shots and
 * loops get different edge checks because a loop's end runs straight into its start.
 */
using Runtime.Audio;
using Zallo.Art;

namespace Zallo.Tests.Art;

public sealed class KitchenSoundsTests
{
    public static TheoryData<string> AllSounds() => [.. KitchenSounds.Names];

    /// <summary>
    /// One-shots are whatever is not listed as a loop, so a new sound must fade to silence at both
    /// ends unless it joins LoopNames.
    /// </summary>
    public static TheoryData<string> OneShots() => [.. KitchenSounds.Names.Except(KitchenSounds.LoopNames)];

    public static TheoryData<string> Loops() => [.. KitchenSounds.LoopNames];

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_has_samples_and_stays_within_full_scale(string name)
    {
        var clip = KitchenSounds.Get(name);

        Assert.True(clip.length >= 0.03f, $"{name} is only {clip.length} s long.");
        var samples = clip.Data;
        var loudest = 0f;
        foreach (var sample in samples)
        {
            // NaN is caught sample by sample, before it can reach the running maximum.
            Assert.False(float.IsNaN(sample));
            loudest = Math.Max(loudest, Math.Abs(sample));
        }
        Assert.InRange(loudest, 0.05f, 1f);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_in_silence(string name)
    {
        var samples = KitchenSounds.Get(name).Data;
        Assert.True(Math.Abs(samples[0]) < 0.01f, $"{name} starts at {samples[0]}.");
        Assert.True(Math.Abs(samples[^1]) < 0.01f, $"{name} ends at {samples[^1]}.");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_joins_its_end_to_its_start_without_a_click(string name)
    {
        var samples = KitchenSounds.Get(name).Data;
        const int neighbourhood = 64;
        // Finds the largest step between neighbouring samples near both ends, 63 steps at each.
        // The jump from last sample to first may be at most twice that plus 0.002: with a nearby
        // step of 0.01 it may reach 0.022. The small constant leaves room when the ends are almost
        // flat.
        var nearbyStep = 0f;
        for (var i = 1; i < neighbourhood; i++)
        {
            nearbyStep = Math.Max(nearbyStep, Math.Abs(samples[i] - samples[i - 1]));
            nearbyStep = Math.Max(nearbyStep, Math.Abs(samples[^i] - samples[^(i + 1)]));
        }
        var joinStep = Math.Abs(samples[0] - samples[^1]);

        Assert.True(joinStep <= 2f * nearbyStep + 0.002f, $"{name}: the join steps by {joinStep}, the samples around it by at most {nearbyStep}.");
    }

    [Fact]
    public void The_music_is_a_modest_loop_of_sixteen_to_thirty_two_seconds_whose_ends_meet()
    {
        var music = KitchenSounds.Music;

        Assert.InRange(music.length, 16f, 32f);
        Assert.True(Math.Abs(music.Data[0] - music.Data[^1]) < 0.05f);
        Assert.True(Rms(music.Data) < 0.25f, "The music is mixed too hot to sit under the effects.");
    }

    [Fact]
    public void Clips_are_made_once_and_shared()
    {
        Assert.Same(KitchenSounds.PickUp, KitchenSounds.Get(nameof(KitchenSounds.PickUp)));
        Assert.Same(KitchenSounds.Music, KitchenSounds.Music);
    }

    /// <summary>
    /// Root mean square, summed in double to limit rounding over a long clip. An empty span gives
    /// NaN, which fails the caller's comparison.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples) sum += sample * sample;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
