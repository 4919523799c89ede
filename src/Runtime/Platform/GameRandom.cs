namespace Runtime.Platform;

/// <summary>
/// The shared random source of the games. Seeded, it gives the same sequence every run (bots,
/// tests, <c>--seed</c>); unseeded it starts from a random seed. Tests can replace it with a
/// fixed sequence of draws through <see cref="UseSource"/>.
/// </summary>
public static class GameRandom
{
    private static readonly Xoshiro256 Generator = new(Random.Shared.Next());
    private static Func<double>? source;

    public static void Seed(int seed) => Generator.Reseed(seed);

    /// <summary>
    /// Takes every draw from <paramref name="draws"/> (values in [0, 1)) until called with null,
    /// which goes back to the generator.
    /// </summary>
    public static void UseSource(Func<double>? draws) => source = draws;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => source is null ? Generator.NextFloatInclusive() : (float)Clamp01(source());

    /// <summary>An int in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (long)maxExclusive - minInclusive;
        var offset = (long)(NextDouble() * span);
        return (int)(minInclusive + Math.Min(offset, span - 1));
    }

    /// <summary>A float in [<paramref name="minInclusive"/>, <paramref name="maxInclusive"/>].</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * Value;

    private static double NextDouble() => source is null ? Generator.NextDouble() : Clamp01(source());

    private static double Clamp01(double draw) => double.IsNaN(draw) || draw < 0 ? 0 : draw > 1 ? 1 : draw;
}
