/*
 * Compares ArtMath's float functions with System.Math over sweeps of angles, sign combinations and
 * powers. AssertClose holds the shared tolerance.
 */
using Runtime.Rendering;

namespace Runtime.Tests.Rendering;

/// <summary>The drawings' own maths agrees with the double-precision library to the float's last bit or so.</summary>
public class ArtMathTests
{
    /// <summary>Angles of several turns both ways, in uneven steps so no two share a quadrant pattern.</summary>
    private static IEnumerable<float> Angles() => Enumerable.Range(-4000, 8001).Select(i => i * 0.00731f * MathF.PI);

    [Fact]
    public void Sine_and_cosine_match_the_library_over_several_turns()
    {
        foreach (var angle in Angles())
        {
            var (sin, cos) = ArtMath.SinCos(angle);
            AssertClose(Math.Sin(angle), sin, angle);
            AssertClose(Math.Cos(angle), cos, angle);
            // Exact equality on purpose: the single functions must give the same bits as the
            // combined one.
            Assert.Equal(sin, ArtMath.Sin(angle));
            Assert.Equal(cos, ArtMath.Cos(angle));
        }
    }

    [Fact]
    public void Arc_tangent_matches_the_library_in_every_quadrant_and_on_the_axes()
    {
        // Both zeros are listed because the sign of a zero picks the side of the axis: for y = 0,
        // x = 0 gives 0 but x = -0 gives pi.
        float[] values = [-250f, -3.5f, -1f, -0.01f, -0f, 0f, 0.01f, 1f, 3.5f, 250f];
        foreach (var y in values)
            foreach (var x in values)
                AssertClose(Math.Atan2(y, x), ArtMath.Atan2(y, x), y * 1000 + x);
        Assert.Equal(MathF.PI, ArtMath.Atan2(0f, -0f));
        Assert.Equal(-MathF.PI / 2, ArtMath.Atan2(-2f, 0f), 6);
    }

    [Theory]
    [InlineData(0.5f, 1f / 12f)]
    [InlineData(0.01f, 1f / 28f)]
    [InlineData(0.99f, 0.5f)]
    [InlineData(37.25f, 2.5f)]
    [InlineData(-0.8f, 3f)]
    [InlineData(2f, -2f)]
    public void Powers_match_the_library(float value, float exponent) =>
        AssertClose(Math.Pow(value, exponent), ArtMath.Pow(value, exponent), value);

    private static void AssertClose(double expected, float actual, float at)
    {
        // A double has 29 more fraction bits than a float, so shifting its spacing by 29 gives the
        // float spacing, and two of those are allowed. Near 1 that is about 2.4e-7; for small
        // results the floor of 1e-7 takes over.
        var allowed = Math.Max(2 * double.Abs(Math.BitIncrement(expected) - expected) * (1 << 29), 1e-7);
        Assert.True(Math.Abs(expected - actual) <= allowed, $"at {at}: {actual} but {expected}");
    }
}
