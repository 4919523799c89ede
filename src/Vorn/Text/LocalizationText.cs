using Runtime.UI;
using Shell.UI;

namespace Vorn;

/// <summary>Keeps its label's text on the table's words for <see cref="key"/>, with "@@" as a line break.</summary>
public sealed class LocalizationText : Behaviour, IKeyedText
{
    public string key = " ";

    private Text? label;

    public string textKey
    {
        get => key;
        set => key = value;
    }

    protected override void Start()
    {
        label = GetComponent<Text>();
        Refresh();
    }

    protected override void Update() => Refresh();

    /// <summary>Table words with their "@@" made line breaks, kept so that a label refreshed every frame makes no new string.</summary>
    private static readonly Dictionary<string, string> WithBreaks = new(StringComparer.Ordinal);

    /// <summary>The words shown for <paramref name="key"/>, or null when the table lacks it.</summary>
    public static string? Shown(string key)
    {
        if (LocalizationManager.GetInstance.GetValue(key) is not { } words) return null;
        if (!words.Contains("@@", StringComparison.Ordinal)) return words;
        if (!WithBreaks.TryGetValue(words, out var shown)) WithBreaks[words] = shown = words.Replace("@@", "\n", StringComparison.Ordinal);
        return shown;
    }

    private void Refresh()
    {
        if (label is null || Shown(key) is not { } words) return;
        if (label.text != words) label.text = words;
    }
}
