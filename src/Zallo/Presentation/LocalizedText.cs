using Runtime.UI;
using Shell.Localization;
using Shell.UI;

namespace Zallo.Presentation;

/// <summary>
/// A label of a screen whose words come from the kitchen text table: when the label starts it
/// shows the text of <see cref="textKey"/> (empty for a key the table lacks), and it shows it
/// again whenever the language changes.
/// </summary>
public sealed class LocalizedText : Behaviour, IKeyedText
{
    public string textKey { get; set; } = "";

    /// <summary>The text element to fill; the one on the same object when unset.</summary>
    public Text? target;

    protected override void Awake() => Language.Changed.Subscribe(this, _ => Refresh());

    protected override void Start() => Refresh();

    /// <summary>Makes <paramref name="label"/> show the table's text of <paramref name="key"/>, now and after every change of language.</summary>
    public static void Show(Text? label, string key)
    {
        if (!label.IsAlive()) return;
        var keyed = label!.GetComponent<LocalizedText>() ?? label.gameObject.AddComponent<LocalizedText>();
        keyed.target = label;
        keyed.textKey = key;
        keyed.Refresh();
    }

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
