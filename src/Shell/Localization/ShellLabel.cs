using Shell.UI;

namespace Shell.Localization;

/// <summary>Fills the text of its object from <see cref="ShellTexts"/> and follows a change of language within a frame.</summary>
public sealed class ShellLabel : Behaviour, IKeyedText
{
    public string textKey { get; set; } = "";

    /// <summary>Put into the text's "{0}", when set.</summary>
    public string? argument;

    private Runtime.UI.Text? label;
    private (bool English, string Key, string? Argument)? shown;

    protected override void Awake() => label = GetComponent<Runtime.UI.Text>();

    protected override void Update() => Refresh();

    public void Refresh()
    {
        if (label is null) return;
        var wanted = (ShellTexts.IsEnglish, textKey, argument);
        if (shown == wanted) return;
        shown = wanted;
        var text = ShellTexts.Get(textKey);
        label.text = argument is null ? text : text.Replace("{0}", argument, StringComparison.Ordinal);
    }
}
