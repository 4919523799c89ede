using Shell.Localization;

namespace Vorn;

/// <summary>Table texts with values filled in: "{0}" in the text of a key stands for the first value.</summary>
public static class TableText
{
    /// <summary>The current language's text of <paramref name="key"/> with <paramref name="values"/> in it; the bare text when its placeholders are broken, "" when the table lacks the key.</summary>
    public static string Format(string key, params object[] values) => TextFormat.Fill(LocalizationText.Shown(key) ?? "", values);

    /// <summary>The current language's text of <paramref name="key"/> with one value, written into <paramref name="destination"/> (see <see cref="TextFormat.TryFill{T}"/>).</summary>
    public static bool TryFormat<T>(Span<char> destination, string key, T value, out int written) where T : ISpanFormattable =>
        TextFormat.TryFill(destination, LocalizationText.Shown(key) ?? "", value, out written);
}
