using Runtime.Storage;

namespace Zallo.Presentation;

/// <summary>
/// The player's comfort switches of the kitchen, kept in the small settings store (not in the
/// save): the assist mode and the colour-blind-safe bar palette. Both are off until switched on.
/// </summary>
public static class KitchenPreferences
{
    public const string AssistKey = "KitchenAssist";
    public const string ColourBlindKey = "KitchenColourBlind";

    /// <summary>Order clocks run 1.5 times as long and cooked meals never burn.</summary>
    public static bool AssistMode
    {
        get => SettingsStore.GetInt(AssistKey) == 1;
        set => SettingsStore.SetInt(AssistKey, value ? 1 : 0);
    }

    /// <summary>The patience ring and the bars use the blue, orange and purple palette.</summary>
    public static bool ColourBlindBars
    {
        get => SettingsStore.GetInt(ColourBlindKey) == 1;
        set => SettingsStore.SetInt(ColourBlindKey, value ? 1 : 0);
    }
}
