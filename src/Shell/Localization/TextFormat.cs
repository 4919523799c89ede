using System.Globalization;

namespace Shell.Localization;

/// <summary>
/// Fills the numbered holes ("{0}", "{1}") of a text-table value. A text table is content, so a
/// value with a broken hole is shown as written instead of throwing in the middle of a screen.
/// </summary>
public static class TextFormat
{
    public static string Fill(string template, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, values);
        }
        catch (FormatException)
        {
            Log.Warning($"TextFormat: the text \"{template}\" has a hole that its {values.Length} value(s) cannot fill; it is shown as written.");
            return template;
        }
    }

    /// <summary>
    /// <see cref="Fill"/> with one value, written into <paramref name="destination"/> instead of a
    /// new string, so that a label filled every frame allocates nothing (a value type that writes
    /// itself is not boxed). Takes "{0}" holes and doubled braces; false when the text does not fit
    /// or has any other hole, which <see cref="Fill"/> then fills.
    /// </summary>
    public static bool TryFill<T>(Span<char> destination, string template, T value, out int written) where T : ISpanFormattable
    {
        written = 0;
        var rest = template.AsSpan();
        while (!rest.IsEmpty)
        {
            var brace = rest.IndexOfAny('{', '}');
            if (brace < 0) return Copy(rest, destination, ref written);
            if (!Copy(rest[..brace], destination, ref written)) return false;
            rest = rest[brace..];
            if (rest.StartsWith("{{") || rest.StartsWith("}}"))
            {
                if (!Copy(rest[..1], destination, ref written)) return false;
                rest = rest[2..];
                continue;
            }
            if (!rest.StartsWith("{0}") || !value.TryFormat(destination[written..], out var length, default, CultureInfo.InvariantCulture)) return false;
            written += length;
            rest = rest[3..];
        }
        return true;
    }

    private static bool Copy(ReadOnlySpan<char> part, Span<char> destination, ref int written)
    {
        if (!part.TryCopyTo(destination[written..])) return false;
        written += part.Length;
        return true;
    }
}
