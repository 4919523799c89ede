using Runtime.Storage;

namespace Vorn;

/// <summary>
/// The sword game's two-language text table, read once from "My/lang": one line per key,
/// "key=中文=English", lines ending in "\n" or "\r\n" alike. The language comes from the setting
/// "lang" (English on first start in the overseas channel, Chinese otherwise) and changes only through <see cref="setLang"/>.
/// </summary>
public sealed class LocalizationManager
{
    public const string chinese = "zh";
    public const string english = "en";
    public const string LangKey = "lang";

    /// <summary>The resource name of the table under the assets folder.</summary>
    public const string TableResource = "vorn/My/lang";

    private static readonly string[] LineEnds = ["\r\n", "\n"];

    private static LocalizationManager? _instance;

    public string language = chinese;
    public readonly Dictionary<string, string> dic1 = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> dic2 = new(StringComparer.Ordinal);

    public static LocalizationManager GetInstance => _instance ??= Create(Resources.LoadText(TableResource));

    /// <summary>A manager over <paramref name="table"/> (null: empty tables), with the stored language.</summary>
    internal static LocalizationManager Create(string? table)
    {
        var manager = new LocalizationManager();
        manager.Read(table);
        if (!SettingsStore.HasKey(LangKey))
            SettingsStore.SetString(LangKey, HostLink.getChannel() == "overseas" ? english : chinese);
        manager.setLang(SettingsStore.GetString(LangKey, chinese));
        return manager;
    }

    /// <summary>Forgets the manager so the next use reads the table and the setting again (tests).</summary>
    internal static void Forget() => _instance = null;

    public void setLang(string lan)
    {
        language = lan;
        SettingsStore.SetString(LangKey, lan);
    }

    /// <summary>The text of <paramref name="key"/> in the current language ("zh" Chinese, anything else English), or null.</summary>
    public string? GetValue(string key)
    {
        var table = language == chinese ? dic1 : dic2;
        return table.TryGetValue(key, out var text) ? text : null;
    }

    private void Read(string? table)
    {
        if (table is null) return;
        foreach (var line in table.Split(LineEnds, StringSplitOptions.None))
        {
            var fields = line.Split('=');
            if (fields.Length < 3) continue;
            dic1[fields[0]] = fields[1];
            dic2[fields[0]] = fields[2];
        }
    }
}
