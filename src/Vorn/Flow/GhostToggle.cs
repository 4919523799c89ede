using Runtime.UI;

namespace Vorn;

/// <summary>The menu's ghost switch: a press turns the ghost on or off; the label says which it is.</summary>
public sealed class GhostToggle : Behaviour
{
    public Text? label;

    private bool? shownEnabled;
    private string? shownLanguage;

    public void Toggle()
    {
        GhostSetting.Enabled = !GhostSetting.Enabled;
        shownEnabled = null;
    }

    protected override void Update()
    {
        var enabled = GhostSetting.Enabled;
        var language = LocalizationManager.GetInstance.language;
        if (enabled == shownEnabled && language == shownLanguage) return;
        shownEnabled = enabled;
        shownLanguage = language;
        if (label is not null) label.text = TableText.Format(enabled ? "btn_ghost_on" : "btn_ghost_off");
    }
}
