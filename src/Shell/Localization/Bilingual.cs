namespace Shell.Localization;

/// <summary>A text in both languages, for words that come with what a module offers (its card) rather than from a table.</summary>
public readonly record struct Bilingual(string Zh, string En)
{
    /// <summary>The text in the language in use.</summary>
    public string InUse => Language.IsEnglish ? En : Zh;
}
