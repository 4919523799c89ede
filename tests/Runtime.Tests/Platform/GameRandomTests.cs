/*
 * Checks that GameRandom repeats a sequence for a given seed, keeps to its ranges and can take its
 * draws from an injected source. The generator's state is static and shared by the tests, so they
 * seed it or inject a source before drawing, and Dispose removes any injected source.
 */
using Runtime.Platform;

namespace Runtime.Tests.Platform;

public sealed class GameRandomTests : IDisposable
{
    public void Dispose() => GameRandom.UseSource(null);

    /// <summary>
    /// Mixes the three kinds of draw, so a repeated sequence proves that they all follow the seed.
    /// </summary>
    private static (int, float, float)[] Draw(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => (GameRandom.Range(0, 1000), GameRandom.Range(-5f, 5f), GameRandom.Value))];

    [Fact]
    public void A_seed_gives_the_same_sequence_and_another_seed_a_different_one()
    {
        GameRandom.Seed(42);
        var first = Draw(50);
        GameRandom.Seed(42);
        var second = Draw(50);
        GameRandom.Seed(43);
        var other = Draw(50);

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Ranges_stay_in_bounds_and_reach_every_int()
    {
        GameRandom.Seed(1);
        var seen = new HashSet<int>();
        // The upper bound of an int range is exclusive, so -2 to 3 yields five values; 2000 draws
        // make missing one of them practically impossible.
        for (var i = 0; i < 2000; i++)
        {
            var n = GameRandom.Range(-2, 3);
            Assert.InRange(n, -2, 2);
            seen.Add(n);
            Assert.InRange(GameRandom.Range(2f, 4f), 2f, 4f);
            Assert.InRange(GameRandom.Value, 0f, 1f);
        }
        Assert.Equal(5, seen.Count);
        // An empty range returns its lower bound, and a range of width one has a single possible
        // result, even at the smallest int.
        Assert.Equal(7, GameRandom.Range(7, 7));
        Assert.Equal(int.MinValue, GameRandom.Range(int.MinValue, int.MinValue + 1));
    }

    [Fact]
    public void An_injected_source_decides_every_draw()
    {
        // Draws are scaled to the range and ints are cut down: 0.55 * 10 gives 5, 0.9999 * 10
        // gives 9, and 2 + 0.5 * 2 gives 3. The queue holds one number per call, so a call that
        // drew twice would upset the later results.
        var draws = new Queue<double>([0.0, 0.55, 0.9999, 0.5, 0.25]);
        GameRandom.UseSource(draws.Dequeue);

        Assert.Equal(0, GameRandom.Range(0, 10));
        Assert.Equal(5, GameRandom.Range(0, 10));
        Assert.Equal(9, GameRandom.Range(0, 10));
        Assert.Equal(3f, GameRandom.Range(2f, 4f));
        Assert.Equal(0.25f, GameRandom.Value);

        GameRandom.UseSource(null);
        GameRandom.Seed(9);
        var seeded = Draw(5);
        GameRandom.Seed(9);
        Assert.Equal(seeded, Draw(5));
    }
}
