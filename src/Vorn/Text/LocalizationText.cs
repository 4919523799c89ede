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

    /// <summary>The words shown for <paramref name="key"/>, or null when the table lacks it.</summary>
    public static string? Shown(string key) => LocalizationManager.GetInstance.GetValue(key)?.Replace("@@", "\n", StringComparison.Ordinal);

    private void Refresh()
    {
        if (label is null || Shown(key) is not { } words) return;
        if (label.text != words) label.text = words;
    }
}
