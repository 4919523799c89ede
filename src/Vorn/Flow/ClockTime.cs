namespace Vorn;

/// <summary>A game time as the clock shows it, "m:ss.cc"; writes itself into a buffer without allocating.</summary>
public readonly record struct ClockTime(int Centiseconds) : ISpanFormattable
{
    /// <summary>The longest time shown: minutes of up to ten digits, then ":ss.cc".</summary>
    private const int LongestText = 16;

    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
    {
        var time = Math.Max(0, Centiseconds);
        charsWritten = 0;
        if (!(time / 6000).TryFormat(destination, out var minutes, default, System.Globalization.CultureInfo.InvariantCulture)) return false;
        if (destination.Length < minutes + 6) return false;
        var rest = destination[minutes..];
        rest[0] = ':';
        TwoDigits(rest[1..], time / 100 % 60);
        rest[3] = '.';
        TwoDigits(rest[4..], time % 100);
        charsWritten = minutes + 6;
        return true;
    }

    public string ToString(string? format, IFormatProvider? formatProvider) => ToString();

    public override string ToString()
    {
        Span<char> text = stackalloc char[LongestText];
        TryFormat(text, out var written, default, null);
        return new string(text[..written]);
    }

    private static void TwoDigits(Span<char> destination, int value)
    {
        destination[0] = (char)('0' + value / 10);
        destination[1] = (char)('0' + value % 10);
    }
}
