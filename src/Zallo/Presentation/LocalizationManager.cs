using Zallo.Progress;

namespace Zallo.Presentation;

/// <summary>
/// The kitchen game's text table: display texts by key, read once from the text resource
/// "text/arabicText" (a JSON object whose "Items" array holds {"textKey", "textValue"} records)
/// when the first manager wakes, and kept for the whole run. A later manager destroys itself.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    /// <summary>The resource name of the table under the assets folder.</summary>
    public const string TableResource = "text/arabicText";

    private static LocalizationManager? _instance;

    /// <summary>Where the table lies among the application's resources.</summary>
    public string FILE_PATH = "/Resources/arabicText.json";

    public Dictionary<string, string> LocalizedText = new(StringComparer.Ordinal);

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
    }

    /// <summary>The display text for <paramref name="key"/>; the empty string when the table has none.</summary>
    public string GetText(string key) =>
        key is not null && LocalizedText.TryGetValue(key, out var text) ? text ?? "" : "";

    /// <summary>Adds the records of a table text in file order; a repeated key keeps its first text.</summary>
    public void LoadTable(string? json)
    {
        if (string.IsNullOrEmpty(json)) return;
        foreach (var record in JsonHelper.FromJson(json, KitchenTextJson.Default.WrapperLocalizationObject))
        {
            if (record?.textKey is null) continue;
            if (!LocalizedText.TryAdd(record.textKey, record.textValue ?? ""))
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
