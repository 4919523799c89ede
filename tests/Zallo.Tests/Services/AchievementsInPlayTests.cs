/*
 * Plays real sessions, by bot or by scripted cooking, and follows each achievement from play to
 * the toast, the local service's list and the view. GameServices.Service is static, so the
 * constructor installs a LocalGamesService and Dispose puts the former one back.
 */
using Runtime.Core;
using Zallo.Session;
using Zallo.Tests.Fixtures;
using Zallo.Bot;
using Zallo.Services;
using Zallo.Tests.Bot;
using Zallo.Tests.Scenes;

namespace Zallo.Tests.Services;

/// <summary>The achievements a player earns in play: reported where they happen, announced once each, listed by the view.</summary>
public sealed class AchievementsInPlayTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the service that was in
    /// place before the swap.
    /// </summary>
    private readonly IGamesService previous = GameServices.Service;

    public AchievementsInPlayTests() => GameServices.Service = new LocalGamesService();

    public void Dispose() => GameServices.Service = previous;

    [Fact]
    public void A_first_session_played_by_the_bot_earns_the_session_achievements_announced_once_even_after_a_second_session_and_listed_with_their_day()
    {
        using var run = new CartRun("Cart1");
        var bot = new KitchenBot(TextWriter.Null, keepPlaying: true);
        var announced = new List<string>();
        AchievementToast? toast = null;

        // The condition doubles as a recorder. It notes a name only when it differs from the last
        // one noted, so a toast that stays up for many frames counts once, while a name that
        // returns after another is noted again and fails the Distinct check below.
        Assert.True(BotRun.PlayUntil(run.H, bot, () =>
        {
            toast ??= Behaviour.FindObjectOfType<AchievementToast>();
            if (toast?.ShownName is { Length: > 0 } name && (announced.Count == 0 || announced[^1] != name)) announced.Add(name);
            return bot.Reports.Count == 2;
        }, 800));
        run.H.StepSeconds(2 * AchievementToast.ShowSeconds);

        // The order matters: both the unlocked list and the announced names are compared as
        // sequences.
        string[] earned = [GameServices.ACHIEVEMENT_FIRST_DISH, GameServices.ACHIEVEMENT_TUTORIAL_DONE, GameServices.ACHIEVEMENT_COMBO,
            GameServices.ACHIEVEMENT_BUSY_SESSION, GameServices.ACHIEVEMENT_FIRST_SESSION];
        Assert.Equal(earned, LocalGamesService.UnlockedAchievements());
        Assert.Equal(announced.Distinct(), announced);
        Assert.Equal(earned.Select(id => KitchenAchievements.Find(id)!.Name), announced);

        GameServices.OpenAchievements();
        var view = LocalGamesView.Current!;
        var earnedOn = "达成于 " + LocalGamesView.DayOf(DateTime.UtcNow);
        foreach (var id in earned)
        {
            // Row 0 is the heading, so the achievement at index 2 of the list stands in row 3.
            var row = 1 + KitchenAchievements.All.ToList().FindIndex(a => a.Id == id);
            Assert.Equal([KitchenAchievements.Find(id)!.Name, earnedOn], view.Rows[row]);
            Assert.False(view.IsGreyed(row));
        }
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_notice_of_an_achievement_comes_and_goes_on_real_time_in_the_language_in_use_while_the_session_runs_on_under_it()
    {
        using var k = new KitchenFixture(new KitchenOptions { OnlyRecipeAB = true, SessionDuration = 120f });
        GameServices.PlayerSignIn();
        k.PastCountIn();
        Assert.True(k.H.StepUntil(() => k.OpenOrders == 1, 10));
        new ChainPlayer(k).CookMealOnPlate(k.Tables[0]);
        k.Drag(k.Tables[0], k.Delivery);
        Assert.Equal(1, k.Session.DeliverPlateNumber);

        k.H.Step(2);
        var toast = Behaviour.FindObjectOfType<AchievementToast>()!;
        Assert.Equal("第一道菜", toast.ShownName);
        var clock = k.LevelTimer.currentDuration;
        k.H.StepSeconds(1);
        // The clock counts down, so the earlier reading minus the later one gives the session time
        // that ran under the notice: about one second, as in real play.
        Assert.InRange(clock - k.LevelTimer.currentDuration, 0.95f, 1.05f);
        Assert.False(k.Session.IsGamePaused);

        Shell.Localization.Language.Set("en");
        k.H.Step();
        Assert.Equal("First Dish", toast.ShownName);

        // Part of the showing time has already gone, so one more full span surely passes its end.
        k.H.StepSeconds(AchievementToast.ShowSeconds);
        Assert.Equal("", toast.ShownName);
        Assert.Empty(k.Errors);
    }
}
