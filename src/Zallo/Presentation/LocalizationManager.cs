using Shell.Localization;
using Zallo.Progress;

namespace Zallo.Presentation;

/// <summary>
/// The kitchen game's text table: display texts by key in Chinese and English, read once from
/// the text resources "text/arabicText" (Chinese) and "text/arabicText.en" (English), each a JSON
/// object whose "Items" array holds {"textKey", "textValue"} records, when the first manager
/// wakes, and kept for the whole run. A later manager destroys itself. Lookups answer in the
/// app's one <see cref="Language"/>.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    /// <summary>The resource name of the Chinese table under the assets folder.</summary>
    public const string TableResource = "text/arabicText";

    /// <summary>The resource name of the English table under the assets folder.</summary>
    public const string EnglishTableResource = "text/arabicText.en";

    private static LocalizationManager? _instance;

    /// <summary>Where the table lies among the application's resources.</summary>
    public string FILE_PATH = "/Resources/arabicText.json";

    /// <summary>Key → Chinese text.</summary>
    public Dictionary<string, string> LocalizedText = new(StringComparer.Ordinal);

    /// <summary>Key → English text.</summary>
    public Dictionary<string, string> EnglishText = new(StringComparer.Ordinal);

    /// <summary>The keys a lookup missed, each said once in the log.</summary>
    private readonly HashSet<(string Language, string Key)> missed = [];

    /// <summary>The manager of the run, or null before one has woken.</summary>
    public static LocalizationManager? Instance => _instance.IsAlive() ? _instance : null;

    protected override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        LoadTable(Resources.LoadText(TableResource));
        LoadTable(Resources.LoadText(EnglishTableResource), EnglishText);
    }

    /// <summary>
    /// The display text for <paramref name="key"/> in the language in use; the empty string when
    /// that language's table has none (said once per key in the log).
    /// </summary>
    public string GetText(string key)
    {
        if (key is null) return "";
        var language = Language.IsEnglish ? Language.English : Language.Chinese;
        var table = language == Language.English ? EnglishText : LocalizedText;
        if (table.TryGetValue(key, out var text)) return text ?? "";
        if (key.Length > 0 && missed.Add((language, key))) Log.Warning($"Text table: no {language} text for the key \"{key}\".");
        return "";
    }

    /// <summary>Adds the records of a Chinese table text in file order; a repeated key keeps its first text.</summary>
    public void LoadTable(string? json) => LoadTable(json, LocalizedText);

    /// <summary>Adds the records of a table text to <paramref name="table"/> in file order; a repeated key keeps its first text.</summary>
    public static void LoadTable(string? json, Dictionary<string, string> table)
    {
        if (string.IsNullOrEmpty(json)) return;
        foreach (var record in JsonHelper.FromJson(json, KitchenTextJson.Default.WrapperLocalizationObject))
        {
            if (record?.textKey is null) continue;
            if (!table.TryAdd(record.textKey, record.textValue ?? ""))
                Log.Warning($"Text table: the key \"{record.textKey}\" appears more than once; the first text is kept.");
        }
    }
}

/// <summary>One record of the text table.</summary>
public sealed class LocalizationObject
{
    public string textKey = "";
    public string textValue = "";
}
