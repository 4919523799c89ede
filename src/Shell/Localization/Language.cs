using Runtime.Modules;
using Runtime.Storage;

namespace Shell.Localization;

/// <summary>
/// The one language setting of the shell and both games, kept under the settings key "lang":
/// "zh" Chinese (also when nothing is stored), "en" English. Every way of choosing a language
/// (the chooser's button, the sword game's switch, the kitchen's settings row, <c>--lang</c>)
/// goes through <see cref="Set"/>, which stores it and raises <see cref="Changed"/>, so every
/// open screen can show its texts again at once.
/// </summary>
public static class Language
{
    public const string Key = "lang";
    public const string Chinese = "zh";
    public const string English = "en";

    /// <summary>Raised with the new language after <see cref="Set"/> changed it.</summary>
    public static readonly OwnedEvent<string> Changed = new();

    /// <summary>The stored language; Chinese when none is stored.</summary>
    public static string Current
    {
        get
        {
            // Texts ask every frame; the store is read again only after a setting changed.
            var version = SettingsStore.Version;
            if (lastRead is { } read && read.Version == version) return read.Language;
            var language = SettingsStore.GetString(Key, Chinese);
            lastRead = new StoredLanguage(version, language);
            return language;
        }
    }

    private static StoredLanguage? lastRead;

    private sealed record StoredLanguage(int Version, string Language);

    /// <summary>Whether the texts are shown in English.</summary>
    public static bool IsEnglish => Current == English;

    /// <summary>Stores <paramref name="language"/> and, when it differs from the stored one, tells the listeners.</summary>
    public static void Set(string language)
    {
        var changed = !SettingsStore.HasKey(Key) || Current != language;
        SettingsStore.SetString(Key, language);
        if (changed && Changed.HasHandlers) Changed.Raise(language);
    }

    /// <summary>
    /// Chinese becomes English, anything else Chinese. Nothing stored reads as Chinese, as it is
    /// shown, so the first press gives English rather than a press that changes nothing.
    /// </summary>
    public static void Toggle() => Set(Current == Chinese ? English : Chinese);

    /// <summary>
    /// The first start's language: when none is stored yet, English for the "overseas" channel
    /// and Chinese for any other. A language stored before (chosen by the player) stays.
    /// </summary>
    public static void ChooseAtFirstStart(string channel)
    {
        if (!SettingsStore.HasKey(Key)) Set(channel == "overseas" ? English : Chinese);
    }

    /// <summary>The language named on the command line (<c>--lang</c>); null to keep the stored one.</summary>
    public static string? LaunchChoice { get; set; }

    /// <summary>The language named on the command line, if any, becomes the setting.</summary>
    public static void ApplyLaunchChoice()
    {
        if (LaunchChoice is { } chosen) Set(chosen);
    }

    /// <summary>The shell's <c>--lang</c> option.</summary>
    public static void Register(ModuleRegistration registration) =>
        registration.Option(new ModuleOption("--lang", ModuleOptionKind.Choice,
            "The interface language, Chinese or English, for this start and after (the setting the language buttons change). Default: the stored one; on a first start English for the overseas channel, otherwise Chinese.",
            value => LaunchChoice = value) { HelpName = "zh|en", Choices = [Chinese, English] });
}
