/*
 * Checks the health notice that precedes the splash scene, and the language and start scene chosen
 * around it. The scene tests load the notice on a given channel, step time through the harness and
 * compare the active scene and the stored "lang". The last test needs no fixture: it sets the
 * static launch settings, calls Health.Initialize and reads back the start scene.
 */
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
    public void The_notice_shows_for_three_seconds_unless_the_channel_skips_it(string? channel, bool test, bool skipped, string language)
    {
        using var f = new ShellFixture(channel, test);
        f.H.Load(Health.SceneName);
        f.H.Step();
        // One frame is enough for the channel's default language to be stored.
        Assert.Equal(language, SettingsStore.GetString("lang"));
        if (!skipped) Assert.True(f.Find("HealthNotice").activeSelf);

        // The two waits land about 0.1 s before and after NoticeSeconds. A channel that skips the
        // notice must already be in the splash scene at the first check.
        f.H.StepSeconds(Health.NoticeSeconds - 0.1);
        Assert.Equal(skipped ? SplashScene.SceneName : Health.SceneName, f.ActiveScene);
        f.H.StepSeconds(0.2);
        Assert.Equal(SplashScene.SceneName, f.ActiveScene);
    }

    [Theory]
    [InlineData("overseas", "zh")]
    [InlineData("vivo", "en")]
    public void A_language_chosen_before_stays_at_the_next_start(string channel, string chosen)
    {
        using var f = new ShellFixture(channel);
        // Stored before the scene loads, and opposite to the channel's own default, so an
        // overwrite would show.
        SettingsStore.SetString("lang", chosen);
        f.H.Load(Health.SceneName);
        f.H.Step();
        Assert.Equal(chosen, SettingsStore.GetString("lang"));
    }

    [Fact]
    public void The_notice_has_the_full_health_advice()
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
    public void The_application_opens_with_the_notice_unless_a_scene_was_named(bool chosen, string asked, string opened)
    {
        // The launch settings are static, so they are reset before and after to keep other tests
        // apart from this one.
        LaunchSettings.Reset();
        (LaunchSettings.StartScene, LaunchSettings.StartSceneChosen) = (asked, chosen);
        Health.Initialize();
        Assert.Equal(opened, LaunchSettings.StartScene);
        LaunchSettings.Reset();
    }
}
