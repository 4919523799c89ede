/*
 * Checks the weighted random pick that chooses recipes. SetProbabilities appends equal weights,
 * and GetProbability draws a target, returns an index and moves half of the picked weight to the
 * others. Tests replace the random source with a constant through Draw, so the pick and the new
 * weights can be worked out by hand. That source is static, so Dispose clears it to keep it from
 * leaking into other tests.
 */
using Runtime.Core;
using Runtime.Platform;
using Zallo.Session;

namespace Zallo.Tests.Session;

public sealed class ProbabilityCalculatorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so the weight list starts empty in all
    /// of them.
    /// </summary>
    private readonly ProbabilityCalculator calculator = GameObject.CreateTemplate("Picker").AddComponent<ProbabilityCalculator>();

    public void Dispose() => GameRandom.UseSource(null);

    private static void Draw(double value) => GameRandom.UseSource(() => value);

    [Fact]
    public void Equal_weights_are_shared_out_and_added_to_what_is_there()
    {
        calculator.SetProbabilities(4);
        Assert.Equal([0.25f, 0.25f, 0.25f, 0.25f], calculator.currentProbabilities);

        // Zero and negative counts add nothing, so the list keeps its four weights.
        calculator.SetProbabilities(0);
        calculator.SetProbabilities(-1);
        Assert.Equal(4, calculator.currentProbabilities.Count);
    }

    [Fact]
    public void The_picked_recipe_gives_half_of_its_weight_to_the_others()
    {
        calculator.SetProbabilities(3);
        // Weights of 1/3 give running sums of 1/3, 2/3 and 1, so 0.5 lands on index 1. It drops to
        // 1/6, and the two others gain 1/12 each, reaching 5/12.
        Draw(0.5);

        Assert.Equal(1, calculator.GetProbability());

        AssertWeights([5f / 12, 1f / 6, 5f / 12]);
    }

    [Theory]
    [InlineData(0.0, 0, 0.25f, 0.75f)]
    [InlineData(0.5, 0, 0.25f, 0.75f)] // a target on a boundary picks the lower index
    [InlineData(0.51, 1, 0.75f, 0.25f)]
    [InlineData(1.0, 1, 0.75f, 0.25f)]
    public void A_draw_picks_the_first_index_whose_running_sum_reaches_it(double draw, int pick, float first, float second)
    {
        calculator.SetProbabilities(2);
        Draw(draw);

        Assert.Equal(pick, calculator.GetProbability());
        AssertWeights([first, second]);
    }

    [Fact]
    public void A_single_recipe_is_always_picked_and_its_weight_halves_only_when_reached()
    {
        calculator.SetProbabilities(1);
        Draw(0.3);
        Assert.Equal(0, calculator.GetProbability());
        AssertWeights([0.5f]);

        // The weight is now 0.5, so 0.9 lies beyond it. The pick falls back to index 0 and the
        // weight is not halved again.
        Draw(0.9);
        Assert.Equal(0, calculator.GetProbability());
        AssertWeights([0.5f]);
    }

    [Fact]
    public void A_target_beyond_the_total_weight_picks_zero_and_changes_nothing()
    {
        // The weights add up to 0.6, so a target of 1.0 is never reached. Index 0 is returned as a
        // fallback, as it is for an empty list.
        calculator.currentProbabilities.AddRange([0.3f, 0.3f]);
        Draw(1.0);
        Assert.Equal(0, calculator.GetProbability());
        AssertWeights([0.3f, 0.3f]);

        calculator.currentProbabilities.Clear();
        Assert.Equal(0, calculator.GetProbability());
    }

    [Fact]
    public void Weights_keep_their_total_over_many_picks()
    {
        calculator.SetProbabilities(5);
        GameRandom.Seed(7);
        var picks = new int[5];
        // An even share is 2000 / 5 = 400 picks, and the seed makes the run repeatable within the
        // allowed 300 to 500.
        for (var i = 0; i < 2000; i++) picks[calculator.GetProbability()]++;

        Assert.Equal(1f, calculator.currentProbabilities.Sum(), 4);
        Assert.All(picks, count => Assert.InRange(count, 300, 500));
    }

    private void AssertWeights(float[] expected)
    {
        // The loop stops at the expected length, so surplus weights would go unnoticed without
        // this check.
        Assert.Equal(expected.Length, calculator.currentProbabilities.Count);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], calculator.currentProbabilities[i], 5);
    }
}
