using Runtime.Storage;

namespace Vorn;

/// <summary>Whether the ghost of the best game runs beside the hero: a player's choice, kept in the settings (on until switched off).</summary>
public static class GhostSetting
{
    public const string Key = "VornGhost";

    public static bool Enabled
    {
        get => SettingsStore.GetInt(Key, 1) != 0;
        set => SettingsStore.SetInt(Key, value ? 1 : 0);
    }
}
