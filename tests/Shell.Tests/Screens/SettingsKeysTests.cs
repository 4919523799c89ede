using Runtime.Audio;
using Runtime.Storage;
using Shell.Screens;
using Shell.Tests.Fixtures;

namespace Shell.Tests.Screens;

public sealed class SettingsKeysTests
{
    [Theory]
    [InlineData(null, "en")] // nothing stored shows Chinese, so a press gives English
    [InlineData("zh", "en")]
    [InlineData("en", "zh")]
    [InlineData("fr", "zh")]
    public void TheLanguageButtonSwitchesBetweenChineseAndEnglish(string? before, string after)
    {
        using var f = new ShellFixture("hw");
        if (before is not null) SettingsStore.SetString("lang", before);
        new ButtonMgr().changeLang();
        Assert.Equal(after, SettingsStore.GetString("lang"));
    }

    [Theory]
    [InlineData(null, 1f, true)]
    [InlineData(1, 1f, true)]
    [InlineData(0, 0f, false)]
    public void TheMusicKeySetsTheVolumeAndTheIcon(int? stored, float volume, bool onIconShown)
    {
        using var f = new ShellFixture("vivo");
        if (stored is { } value) SettingsStore.SetInt("music", value);
        f.Load(SelectUI.SceneName);
        Assert.Equal(stored ?? 1, SettingsStore.GetInt("music", -1));
        Assert.Equal(volume, AudioListener.volume);
        Assert.Equal(onIconShown, f.Find("MusicOn").activeSelf);
        Assert.Equal(!onIconShown, f.Find("MusicOff").activeSelf);
        AudioListener.volume = 1f;
    }

    [Fact]
    public void AnotherMusicValueLeavesVolumeAndIconsAlone()
    {
        using var f = new ShellFixture("vivo");
        SettingsStore.SetInt("music", 0);
        f.Load(SelectUI.SceneName);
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
    public void DeleteClearsTheSettingsOnlyInADevelopmentRun()
    {
        using var f = new ShellFixture("vivo");
        f.Load(SelectUI.SceneName);
        SettingsStore.SetString("lang", "en");
        f.H.PressKey(Runtime.Input.KeyCode.Delete);
        Assert.True(SettingsStore.HasKey("lang"));

        LaunchSettings.Dev = true;
        f.H.PressKey(Runtime.Input.KeyCode.Delete);
        Assert.False(SettingsStore.HasKey("lang"));
    }
}
