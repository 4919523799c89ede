namespace Shell.Localization;

/// <summary>Shows <see cref="words"/> on the text of its object in the language in use, and follows a change of language within a frame.</summary>
public sealed class BilingualLabel : Behaviour
{
    public Bilingual words;

    private Runtime.UI.Text? label;
    private string? shown;

    protected override void Awake() => label = GetComponent<Runtime.UI.Text>();

    protected override void Update() => Refresh();

    public void Refresh()
    {
        if (label is null) return;
        var wanted = words.InUse;
        if (shown == wanted) return;
        shown = wanted;
        label.text = wanted;
    }
}
