/*
 * Checks the stored "lang" and "music" settings and what reads or changes them: the language
 * button, the music icons and volume, and the Delete key. Values are put into SettingsStore first,
 * then the chooser is loaded or the method called, and the store and scene are compared.
 * AudioListener.volume is global, so the music tests set it back to 1 at their end.
 */
using Runtime.Audio;
using Runtime.Storage;
using Shell.Screens;
using Shell.Tests.Fixtures;

namespace Shell.Tests.Screens;

public sealed class SettingsKeysTests
{
    /// <summary>
    /// A stored language other than "zh" turns to "zh", so "fr" does not go to English.
    /// </summary>
    [Theory]
    [InlineData(null, "en")] // nothing stored shows Chinese, so a press gives English
    [InlineData("zh", "en")]
    [InlineData("en", "zh")]
    [InlineData("fr", "zh")]
    public void The_language_button_switches_between_chinese_and_english(string? before, string after)
    {
        using var f = new ShellFixture("hw");
        if (before is not null) SettingsStore.SetString("lang", before);
        // Called on a bare object with no scene loaded, so the switch has to work from the store
        // alone.
        new ButtonMgr().changeLang();
        Assert.Equal(after, SettingsStore.GetString("lang"));
    }

    [Theory]
    [InlineData(null, 1f, true)]
    [InlineData(1, 1f, true)]
    [InlineData(0, 0f, false)]
    public void The_music_key_sets_the_volume_and_the_icon(int? stored, float volume, bool onIconShown)
    {
        using var f = new ShellFixture("vivo");
        if (stored is { } value) SettingsStore.SetInt("music", value);
        f.Load(SelectUI.SceneName);
        // The fallback of -1 tells a missing key from a stored one: with nothing stored
        // beforehand, loading must have written 1.
        Assert.Equal(stored ?? 1, SettingsStore.GetInt("music", -1));
        Assert.Equal(volume, AudioListener.volume);
        Assert.Equal(onIconShown, f.Find("MusicOn").activeSelf);
        Assert.Equal(!onIconShown, f.Find("MusicOff").activeSelf);
        AudioListener.volume = 1f;
    }

    [Fact]
    public void Another_music_value_leaves_volume_and_icons_alone()
    {
        using var f = new ShellFixture("vivo");
        SettingsStore.SetInt("music", 0);
        f.Load(SelectUI.SceneName);
        // 2 is neither on nor off. The volume of 0.5 matches neither state, so a rewrite in the
        // next three frames would show.
        SettingsStore.SetInt("music", 2);
        AudioListener.volume = 0.5f;
        f.H.Step(3);
        Assert.Equal(0.5f, AudioListener.volume);
        Assert.True(f.Find("MusicOff").activeSelf);

        f.Click(f.Find("MusicOff"));
        f.H.Step();
        Assert.Equal(1, SettingsStore.GetInt("music"));
        Assert.True(f.Find("MusicOn").activeSelf);
        AudioListener.volume = 1f;
    }

    [Fact]
    public void Delete_clears_the_settings_only_in_a_development_run()
    {
        using var f = new ShellFixture("vivo");
        f.Load(SelectUI.SceneName);
        SettingsStore.SetString("lang", "en");
        f.H.PressKey(Runtime.Input.KeyCode.Delete);
        Assert.True(SettingsStore.HasKey("lang"));

        // The same key press is repeated with the development flag on, so the flag alone makes the
        // difference.
        LaunchSettings.Dev = true;
        f.H.PressKey(Runtime.Input.KeyCode.Delete);
        Assert.False(SettingsStore.HasKey("lang"));
    }
}
