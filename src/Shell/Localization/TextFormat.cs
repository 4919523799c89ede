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
}
