using System.Numerics;

namespace Runtime.Rendering;

/// <summary>
/// Sine, cosine, arc tangent, powers and blends of points for the code that draws
/// <see cref="VectorRecipe"/>s, the same to the last bit on every machine. <see cref="MathF"/>'s and
/// <see cref="Math"/>'s versions call the system's maths library, whose results differ in the last
/// bit between Windows, Linux and macOS; <see cref="Vector2.Lerp(Vector2, Vector2, float)"/> (like
/// other System.Numerics helpers built on <c>MultiplyAddEstimate</c>) rounds once where the code is
/// compiled for a processor with fused multiply-add (the JIT on most machines) and twice where it
/// is not (the natively compiled program). A drawing's numbers feed its <see cref="RecipeHash"/>, so
/// one made with them would miss its baked picture on another system or build and be drawn again
/// at every start. These use only addition, multiplication, division, rounding and square roots,
/// each rounded on its own as IEEE 754 defines; the functions work in double precision (series good
/// to about 1e-16) and round to float once at the end.
/// </summary>
public static class ArtMath
{
    private const double HalfPi = Math.PI / 2;
    private const double QuarterPi = Math.PI / 4;
    // π/2 split in two so that k·π/2 is taken off an argument without losing its low bits (Cody and Waite).
    private const double HalfPiHigh = 1.5707963267341256;
    private const double HalfPiLow = 6.077100506506192e-11;
    private const double Ln2High = 0.6931471803691238;
    private const double Ln2Low = 1.9082149292705877e-10;

    public static float Sin(float radians) => (float)SinCosOf(radians).Sin;

    public static float Cos(float radians) => (float)SinCosOf(radians).Cos;

    /// <summary>The sine and cosine of an angle in radians.</summary>
    public static (float Sin, float Cos) SinCos(float radians)
    {
        var (sin, cos) = SinCosOf(radians);
        return ((float)sin, (float)cos);
    }

    private static (double Sin, double Cos) SinCosOf(double radians)
    {
        if (!double.IsFinite(radians)) return (double.NaN, double.NaN);
        var quadrant = Math.Round(radians / HalfPi);
        var r = radians - quadrant * HalfPiHigh - quadrant * HalfPiLow;
        var (sin, cos) = (SinSeries(r), CosSeries(r));
        return ((long)quadrant & 3) switch
        {
            0 => (sin, cos),
            1 => (cos, -sin),
            2 => (-sin, -cos),
            _ => (-cos, sin),
        };
    }

    /// <summary>The angle of the point (x, y) from the positive x axis, in radians from -π to π.</summary>
    public static float Atan2(float y, float x)
    {
        if (float.IsNaN(x) || float.IsNaN(y)) return float.NaN;
        if (x == 0 && y == 0) return double.IsNegative(x) ? (double.IsNegative(y) ? -MathF.PI : MathF.PI) : y;
        double ax = Math.Abs(x), ay = Math.Abs(y);
        var angle = ay <= ax ? Atan(ay / ax) : HalfPi - Atan(ax / ay);
        if (double.IsNegative(x)) angle = Math.PI - angle;
        return (float)(double.IsNegative(y) ? -angle : angle);
    }

    /// <summary><paramref name="value"/> to the power <paramref name="exponent"/> (for a value above 0, or an integer exponent).</summary>
    public static float Pow(float value, float exponent)
    {
        if (exponent == MathF.Round(exponent) && MathF.Abs(exponent) <= 64) return (float)IntegerPower(value, (int)exponent);
        if (value < 0 || float.IsNaN(value) || float.IsNaN(exponent)) return float.NaN;
        if (value == 0) return exponent > 0 ? 0f : float.PositiveInfinity;
        return (float)Exp(exponent * Log(value));
    }

    /// <summary>The point <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/> (the formula of <see cref="Vector2.Lerp(Vector2, Vector2, float)"/>, never fused).</summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => new(Lerp(from.X, to.X, t), Lerp(from.Y, to.Y, t));

    /// <summary><paramref name="from"/>·(1 - t) + <paramref name="to"/>·t, each step rounded on its own.</summary>
    public static float Lerp(float from, float to, float t) => from * (1f - t) + to * t;

    private static double IntegerPower(double value, int exponent)
    {
        var result = 1.0;
        for (var i = 0; i < Math.Abs(exponent); i++) result *= value;
        return exponent < 0 ? 1.0 / result : result;
    }

    /// <summary>sin r for |r| ≤ π/4: the Taylor series to r^21.</summary>
    private static double SinSeries(double r)
    {
        var r2 = r * r;
        double term = r, sum = r;
        for (var n = 2; n <= 20; n += 2)
        {
            term *= -r2 / (n * (n + 1));
            sum += term;
        }
        return sum;
    }

    /// <summary>cos r for |r| ≤ π/4: the Taylor series to r^20.</summary>
    private static double CosSeries(double r)
    {
        var r2 = r * r;
        double term = 1, sum = 1;
        for (var n = 1; n <= 19; n += 2)
        {
            term *= -r2 / (n * (n + 1));
            sum += term;
        }
        return sum;
    }

    /// <summary>atan t for 0 ≤ t ≤ 1: halved twice (atan t = 2 atan(t / (1 + √(1 + t²)))) to |t| ≤ 0.2, then its series.</summary>
    private static double Atan(double t)
    {
        if (t == 1) return QuarterPi;
        t /= 1 + Math.Sqrt(1 + t * t);
        t /= 1 + Math.Sqrt(1 + t * t);
        var t2 = t * t;
        double power = t, sum = t;
        for (var n = 3; n <= 41; n += 2)
        {
            power *= -t2;
            sum += power / n;
        }
        return 4 * sum;
    }

    /// <summary>ln x for a finite x above 0: x = m·2^e with m near 1, ln m = 2 atanh((m - 1) / (m + 1)).</summary>
    private static double Log(double x)
    {
        var exponent = Math.ILogB(x);
        var m = Math.ScaleB(x, -exponent);
        if (m > Math.Sqrt(2)) { m /= 2; exponent++; }
        var z = (m - 1) / (m + 1);
        var z2 = z * z;
        double power = z, sum = z;
        for (var n = 3; n <= 41; n += 2)
        {
            power *= z2;
            sum += power / n;
        }
        return 2 * sum + exponent * Ln2High + exponent * Ln2Low;
    }

    /// <summary>e^x: x = k·ln 2 + r with |r| ≤ ln 2 / 2, e^r by its series to r^27, times 2^k.</summary>
    private static double Exp(double x)
    {
        if (x > 709) return double.PositiveInfinity;
        if (x < -745) return 0;
        var k = Math.Round(x / (Ln2High + Ln2Low));
        var r = x - k * Ln2High - k * Ln2Low;
        double term = 1, sum = 1;
        for (var n = 1; n <= 27; n++)
        {
            term *= r / n;
            sum += term;
        }
        return Math.ScaleB(sum, (int)k);
    }
}
