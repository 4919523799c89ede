/*
 * Checks that the current language follows the settings store through direct writes, deletions and
 * a change of data folder, falling back to Chinese when nothing is stored.
 */
using Runtime.Headless;
using Runtime.Storage;
using Shell.Localization;

namespace Shell.Tests.Localization;

public sealed class LanguageTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_language_follows_every_change_of_the_stored_setting()
    {
        Assert.Equal(Language.Chinese, Language.Current);

        Language.Set(Language.English);
        Assert.True(Language.IsEnglish);

        SettingsStore.SetString(Language.Key, Language.Chinese);
        Assert.Equal(Language.Chinese, Language.Current);

        SettingsStore.SetString(Language.Key, Language.English);
        SettingsStore.DeleteKey(Language.Key);
        Assert.Equal(Language.Chinese, Language.Current);

        SettingsStore.SetString(Language.Key, Language.English);
        SettingsStore.DeleteAll();
        Assert.Equal(Language.Chinese, Language.Current);

        SettingsStore.SetString(Language.Key, Language.English);
        // Reopening the same folder must bring English back from storage, while a new, empty
        // folder gives Chinese, so no remembered value may outlast a change of folder.
        folder.Reopen();
        Assert.True(Language.IsEnglish);
        using (new TempDataFolder()) Assert.Equal(Language.Chinese, Language.Current);
    }
}
