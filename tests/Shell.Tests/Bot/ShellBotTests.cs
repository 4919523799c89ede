/*
 * Runs the shell in a headless fixture and follows it as a player would, from the opening notice
 * to a game, and through the language button. The bot gets the input before each step, so what it
 * presses is there for that frame.
 */
using Shell.Bot;
using Shell.Scenes;
using Shell.Screens;
using Shell.Tests.Fixtures;

namespace Shell.Tests.Bot;

public sealed class ShellBotTests
{
    [Fact]
    public void The_bot_waits_out_the_notice_and_the_video_then_presses_the_kitchens_card()
    {
        using var f = new ShellFixture("vivo");
        var bot = new ShellBot();
        f.H.Load(Health.SceneName);
        var seen = new List<(string Scene, double At)>();
        var time = 0.0;
        // The limit of 12 s makes a stuck bot fail the checks below instead of looping forever.
        // The game scene ends the loop before it is recorded, so three scenes are expected.
        while (time < 12 && f.ActiveScene != FixtureGames.GameScene)
        {
            if (seen.Count == 0 || seen[^1].Scene != f.ActiveScene) seen.Add((f.ActiveScene, time));
            bot.BeforeFrame(f.H.Input);
            f.H.Step();
            time += f.H.Host.FrameTime;
        }
        Assert.Equal([Health.SceneName, SplashScene.SceneName, SelectUI.SceneName], seen.Select(s => s.Scene));
        Assert.InRange(seen[1].At, Health.NoticeSeconds - 0.05, Health.NoticeSeconds + 0.1);
        Assert.InRange(seen[2].At - seen[1].At, 3.1, 3.4); // the whole video
        Assert.Equal(FixtureGames.GameScene, f.ActiveScene);
        Assert.False(bot.IsFinished);
    }

    [Fact]
    public void The_language_button_turns_the_choosers_words_at_once()
    {
        using var f = new ShellFixture("hw");
        f.Load(SelectUI.SceneName);
        // Fixes the starting language, so that the click is known to switch from Chinese to
        // English.
        Runtime.Storage.SettingsStore.SetString("lang", "zh");
        f.H.Step();
        var title = f.Find("Title").GetComponent<Runtime.UI.Text>()!;
        Assert.Equal("选择游戏", title.text);
        f.Click(f.Find("LANG"));
        f.H.Step();
        Assert.Equal("Choose a game", title.text);
    }
}
