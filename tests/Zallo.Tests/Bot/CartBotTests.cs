/*
 * Plays whole sessions on the real cart scenes to check that an automatic player can earn enough
 * and that the result is saved. BotRun drives the frames, and the tests compare the bot's report
 * with the printed line, the live data and the save file. The second test keeps the bot playing
 * past the game over into a new session.
 */
using Runtime.Storage;
using Zallo.Bot;
using Zallo.Progress;
using Zallo.Session;
using Zallo.Tests.Scenes;
using Zallo.Tutorial;

namespace Zallo.Tests.Bot;

/// <summary>The automatic player on the real level scenes, headless: the balance check of a whole session and the demo's restart.</summary>
public sealed class CartBotTests
{
    [Theory]
    [InlineData("Cart1", false)]
    [InlineData("Cart1", true)]
    [InlineData("Cart2", true)]
    [InlineData("Cart3", true)]
    public void A_session_delivers_at_least_fifteen_orders_and_saves_the_gold_it_earned(string scene, bool tutorialsDone)
    {
        using var run = new CartRun(scene, tutorialsDone ? CartRun.TutorialsDone : null);
        var output = new StringWriter();
        var bot = new KitchenBot(output, keepPlaying: false);

        Assert.True(BotRun.PlayUntil(run.H, bot, () => bot.IsFinished, 400));

        var report = Assert.Single(bot.Reports);
        Assert.Equal(report.Line, output.ToString().TrimEnd());
        Assert.Equal(scene, "Cart" + report.Cart);
        Assert.True(report.Delivered >= 15, report.Line);
        Assert.True(report.Record);
        // Earned and total gold can only match because the run starts without any gold.
        Assert.Equal(report.Earned, report.Gold);
        Assert.Equal(report.Gold, SaveStore.Open(PlayerData.SAVE_FILE_NAME).Load<int>(PlayerData.PLAYER_GOLD));
        // Holds in every case: the phases were either preset as done or had to be finished during
        // the session.
        Assert.True(run.Data.TutorialPhases[(int)ETutorialPhase.CookTutorial]);
        Assert.True(run.Data.TutorialPhases[(int)ETutorialPhase.CleanTutorial]);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_demo_presses_restart_after_the_game_over_and_plays_the_next_session()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        var bot = new KitchenBot(TextWriter.Null, keepPlaying: true);
        // Kept so that the new session can be told from this one after the restart.
        var first = run.Session;
        Assert.True(BotRun.PlayUntil(run.H, bot, () => bot.Reports.Count == 1, 200));

        // The pattern also fails on a null instance, so the wait carries on while no session
        // exists.
        Assert.True(BotRun.PlayUntil(run.H, bot, () => LevelManager.Instance is { DeliverPlateNumber: > 0 } next && next != first, 30));

        Assert.False(bot.IsFinished);
        Assert.Single(bot.Reports);
        // The new session has already delivered, yet the gold still equals the first report, so
        // earnings are added only when a session ends.
        Assert.Equal(bot.Reports[0].Gold, run.Data.PlayerGold);
        Assert.Empty(run.Errors);
    }
}
