using Runtime.UI;
using Shell.UI;

namespace Zallo.Presentation;

/// <summary>
/// A fixed label of a screen whose words come from the kitchen text table: when the label
/// starts it shows the text of <see cref="textKey"/> (empty for a key the table lacks).
/// </summary>
public sealed class LocalizedText : Behaviour, IKeyedText
{
    public string textKey { get; set; } = "";

    /// <summary>The text element to fill; the one on the same object when unset.</summary>
    public Text? target;

    protected override void Start() => Refresh();

    /// <summary>Looks the key up again and shows its text.</summary>
    public void Refresh()
    {
        if (!target.IsAlive()) target = GetComponent<Text>();
        if (!target.IsAlive()) return;
        var table = LocalizationManager.Instance;
        if (table is null) Log.Warning($"LocalizedText on {gameObject.name}: there is no text table, so \"{textKey}\" shows nothing.");
        target!.text = table?.GetText(textKey) ?? "";
    }
}
