/*
 * Scans the raw arguments afresh on each call, so unknown options pass unreported.
 */
namespace Bench;

/// <summary>A benchmark's options, given as <c>--name value</c> after its name.</summary>
public static class BenchOptions
{
    public static string? Value(string[] args, string name)
    {
        // The first match wins; a name in last place gives null.
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>
    /// TryParse rejects null, so absent and malformed values both give the fallback.
    /// </summary>
    public static double Number(string[] args, string name, double otherwise) =>
        double.TryParse(Value(args, name), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : otherwise;
}
