using Runtime.Storage;
using Shell.Scenes;
using Shell.Screens;
using Shell.Tests.Fixtures;

namespace Shell.Tests.Screens;

public sealed class HealthTests
{
    [Theory]
    [InlineData(null, true, true, "zh")] // test mode: the channel is "none"
    [InlineData("overseas", false, true, "en")]
    [InlineData("hwedu", false, true, "zh")]
    [InlineData("vivo", false, false, "zh")]
    [InlineData("xiaomi", false, false, "zh")]
    public void TheNoticeShowsForThreeSecondsUnlessTheChannelSkipsIt(string? channel, bool test, bool skipped, string language)
    {
        using var f = new ShellFixture(channel, test);
        f.H.Load(Health.SceneName);
        f.H.Step();
        Assert.Equal(language, SettingsStore.GetString("lang"));
        if (!skipped) Assert.True(f.Find("HealthNotice").activeSelf);

        f.H.StepSeconds(Health.NoticeSeconds - 0.1);
        Assert.Equal(skipped ? SplashScene.SceneName : Health.SceneName, f.ActiveScene);
        f.H.StepSeconds(0.2);
        Assert.Equal(SplashScene.SceneName, f.ActiveScene);
    }

    [Theory]
    [InlineData("overseas", "zh")]
    [InlineData("vivo", "en")]
    public void ALanguageChosenBeforeStaysAtTheNextStart(string channel, string chosen)
    {
        using var f = new ShellFixture(channel);
        SettingsStore.SetString("lang", chosen);
        f.H.Load(Health.SceneName);
        f.H.Step();
        Assert.Equal(chosen, SettingsStore.GetString("lang"));
    }

    [Fact]
    public void TheNoticeHasTheFullHealthAdvice()
    {
        using var f = new ShellFixture("vivo");
        f.Load(Health.SceneName);
        var advice = f.Find("Advice").GetComponent<Runtime.UI.Text>()!.text;
        Assert.Equal("抵制不良游戏，拒绝盗版游戏。\n注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。\n合理安排时间，享受健康生活。", advice);
        Assert.Equal("健康游戏忠告", f.Find("Title").GetComponent<Runtime.UI.Text>()!.text);
    }

    [Theory]
    [InlineData(false, "Cart1", "health")]
    [InlineData(true, "Cart1", "Cart1")]
    public void TheApplicationOpensWithTheNoticeUnlessASceneWasNamed(bool chosen, string asked, string opened)
    {
        LaunchSettings.Reset();
        (LaunchSettings.StartScene, LaunchSettings.StartSceneChosen) = (asked, chosen);
        Health.Initialize();
        Assert.Equal(opened, LaunchSettings.StartScene);
        LaunchSettings.Reset();
    }
}
