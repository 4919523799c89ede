using Shell.Localization;

namespace Vorn;

/// <summary>
/// The sword game's two-language text table, read once from "My/lang": one line per key,
/// "key=中文=English", lines ending in "\n" or "\r\n" alike. The language is the app's one
/// <see cref="Language"/> setting (English on a first start in the overseas channel, Chinese
/// otherwise), so a choice made on the chooser or in the kitchen reaches the sword game at once,
/// and <see cref="setLang"/> reaches them.
/// </summary>
public sealed class LocalizationManager
{
    public const string chinese = "zh";
    public const string english = "en";

    /// <summary>The resource name of the table under the assets folder.</summary>
    public const string TableResource = "vorn/My/lang";

    private static readonly string[] LineEnds = ["\r\n", "\n"];

    private static LocalizationManager? _instance;

    /// <summary>The language in use.</summary>
    public string language => Language.Current;
    public readonly Dictionary<string, string> dic1 = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> dic2 = new(StringComparer.Ordinal);

    public static LocalizationManager GetInstance => _instance ??= Create(Resources.LoadText(TableResource));

    /// <summary>A manager over <paramref name="table"/> (null: empty tables), with the stored language.</summary>
    internal static LocalizationManager Create(string? table)
    {
        var manager = new LocalizationManager();
        manager.Read(table);
        Language.ChooseAtFirstStart(HostLink.getChannel());
        return manager;
    }

    /// <summary>Forgets the manager so the next use reads the table and the setting again (tests).</summary>
    internal static void Forget() => _instance = null;

    public void setLang(string lan) => Language.Set(lan);

    /// <summary>The text of <paramref name="key"/> in the current language ("zh" Chinese, anything else English), or null.</summary>
    public string? GetValue(string key)
    {
        var current = language;
        var table = current == chinese ? dic1 : dic2;
        if (table.TryGetValue(key, out var text)) return text;
        if (!string.IsNullOrWhiteSpace(key) && missed.Add((current, key))) Log.Warning($"Sword text table: no {current} text for the key \"{key}\".");
        return null;
    }

    /// <summary>The keys a lookup missed, each said once in the log.</summary>
    private readonly HashSet<(string Language, string Key)> missed = [];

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
