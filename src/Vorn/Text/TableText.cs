using Shell.Localization;

namespace Vorn;

/// <summary>Table texts with values filled in: "{0}" in the text of a key stands for the first value.</summary>
public static class TableText
{
    /// <summary>The current language's text of <paramref name="key"/> with <paramref name="values"/> in it; the bare text when its placeholders are broken, "" when the table lacks the key.</summary>
    public static string Format(string key, params object[] values) => TextFormat.Fill(LocalizationText.Shown(key) ?? "", values);
}
