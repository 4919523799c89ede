/*
 * Lets kitchen sessions run out and checks what the end books in the player data, the save file
 * and the leaderboard. The session clock starts only after LevelManager.FirstOrderDelay, so each
 * wait adds that delay to the session's length. goldEvents records the gold updates; tests clear
 * it just before the part they judge, so that one entry means one booking. Several tests then go
 * on pausing, resuming or waiting to show that nothing is booked again.
 */
using Runtime.Storage;
using Zallo.Session;
using Zallo.Progress;
using Zallo.Services;
using Zallo.Tests.Fixtures;

namespace Zallo.Tests.Session;

/// <summary>The end of a session: gold, record and save are booked exactly once and the game-over screen opens.</summary>
public sealed class GameOverTests : IDisposable
{
    private readonly IGamesService previousService = GameServices.Service;
    private readonly LocalGamesService service = new();
    private readonly List<int> goldEvents = [];

    public GameOverTests()
    {
        GameServices.Service = service;
        LoadedData.OnPlayerGoldUpdate.Subscribe(goldEvents.Add);
    }

    public void Dispose()
    {
        // This expression makes a new delegate, but delegates with the same target and method are
        // equal, so it matches the one subscribed in the constructor. Left subscribed, the list
        // would go on receiving gold from later tests.
        LoadedData.OnPlayerGoldUpdate.Unsubscribe(goldEvents.Add);
        GameServices.Service = previousService;
    }

    private static SaveStore Save => SaveStore.Open(PlayerData.SAVE_FILE_NAME);

    /// <summary>
    /// Counts the scores kept, which equals the submissions only while they stay below the
    /// service's limit.
    /// </summary>
    private static int Submissions => LocalGamesService.TopScores(GameServices.LEADERBOARD_ID).Count;

    /// <summary>
    /// Equalling the high score of 2 is no record, 3 beats it, and a session with nothing served
    /// sets none even against 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(2, 3, true)]
    [InlineData(0, 0, false)]
    public void Only_more_plates_than_the_high_score_make_a_record(int highScore, int served, bool isRecord)
    {
        using var k = Kitchen(new KitchenOptions { SessionDuration = 10f, HighScore = highScore, Gold = 40, OwnsClearAll = true });
        // Clearing open orders with the booster counts each as served, which gives an exact number
        // of plates without cooking.
        for (var i = 0; i < served; i++) k.Orders.AddOrderByID(KitchenCatalogue.CRecipeID);
        k.Press(k.ClearAllButton);
        var earned = k.Session.EarnedGold;
        goldEvents.Clear();

        k.H.StepSeconds(LevelManager.FirstOrderDelay + 10.5);

        Assert.True(k.GameOver.gameObject.activeSelf);
        Assert.Equal("游戏结束", k.GameOver.gameOverTitle!.text);
        Assert.Equal(earned.ToString(), k.GameOver.earnedGoldText!.text);
        Assert.Equal(isRecord, k.GameOver.newRecorderIcon!.activeSelf);
        Assert.Equal(isRecord ? served : highScore, k.Data.PlayerHighScore);
        // The default of -1 cannot be a real score, so a missing key fails here instead of passing
        // as 0 in the third case.
        Assert.Equal(isRecord ? served : highScore, Save.Load(PlayerData.PLAYER_HIGHSCORE, -1));
        // The event carries the new total and not the amount added: 40 to begin with plus the
        // earnings, once.
        Assert.Equal([40 + earned], goldEvents);
        Assert.Equal(40 + earned, Save.Load(PlayerData.PLAYER_GOLD, -1));
        Assert.Equal(isRecord ? 1 : 0, Submissions);
        Assert.Empty(k.Errors);
    }

    [Fact]
    public void The_game_over_freezes_the_open_orders_and_creates_no_more()
    {
        using var k = Kitchen(new KitchenOptions { SessionDuration = 5f });
        k.H.StepSeconds(LevelManager.FirstOrderDelay + 5.5);
        // Single demands exactly one open order, the one that arrived at the end of the count-in.
        var order = k.Orders.activeRecipesList.Single().recipe.recipeTimer!;
        var left = order.currentDuration;

        k.H.StepSeconds(30);

        Assert.True(k.Session.IsGamePaused);
        Assert.Equal(1, k.OpenOrders);
        Assert.Equal(left, order.currentDuration);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void A_plate_dropped_on_the_window_as_the_clock_runs_out_is_not_served_and_books_nothing(int framesLeft)
    {
        using var k = Kitchen(new KitchenOptions { SessionDuration = 30f, OnlyRecipeAB = true, Gold = 5 });
        k.PastCountIn();
        new ChainPlayer(k).CookMealOnPlate(k.Tables[0]);
        // At 60 frames a second, 4 gives 3.5 / 60, about 0.058 seconds, so the clock runs out
        // within the fourth frame. The half frame keeps rounding from moving that to a
        // neighbouring frame.
        k.Session.levelTimer!.currentDuration = (framesLeft - 0.5f) / 60f;

        k.Drag(k.Tables[0], k.Delivery);
        // The frames of the drag and these five together must outlast the longer case of seven.
        k.H.Step(5);

        Assert.True(k.Session.IsGameOver);
        // The player began with 5 gold, so the rest must match the session's own count; a late
        // plate booked in only one place would show here.
        Assert.Equal(k.Session.EarnedGold, k.Data.PlayerGold - 5);
    }

    [Fact]
    public void A_freeze_that_outlives_the_session_clock_does_not_run_the_game_over_again()
    {
        using var k = Kitchen(new KitchenOptions { SessionDuration = 15f, OwnsStopTimer = true, OwnsClearAll = true });
        k.Orders.AddOrderByID(KitchenCatalogue.AbRecipeID);
        k.Press(k.ClearAllButton);
        k.Press(k.StopTimeButton);
        // A pause and resume ends the freeze early; the session clock then runs out before the freeze's own end.
        k.Settings.TogglePause();
        k.Settings.TogglePause();
        goldEvents.Clear();

        k.H.StepSeconds(LevelManager.FirstOrderDelay + 15);
        Assert.True(k.Session.IsGameOver);
        Assert.Single(goldEvents);
        // Runs on past the freeze's own end, where a second game over would add another gold
        // event.
        k.H.StepSeconds(10);

        Assert.Single(goldEvents);
        Assert.Equal(1, Submissions);
        Assert.Equal(k.Session.EarnedGold, k.Data.PlayerGold);
        Assert.False(k.LevelTimer.enableTimer);
        Assert.True(k.Session.IsGamePaused);
        Assert.Empty(k.Errors);
    }

    [Fact]
    public void A_resume_after_the_game_over_neither_restarts_the_clocks_nor_books_again()
    {
        using var k = Kitchen(new KitchenOptions { SessionDuration = 3f });
        k.H.StepSeconds(LevelManager.FirstOrderDelay + 3.5);
        goldEvents.Clear();

        k.Session.TogglePause(true);
        k.Session.TogglePause(false);
        // Calls the end handler once more by hand, as a timer firing late would.
        k.Session.OnTimerEnd();
        k.H.StepSeconds(5);

        Assert.Empty(goldEvents);
        Assert.False(k.LevelTimer.enableTimer);
        Assert.False(k.RecipesTimer.enableTimer);
        Assert.True(k.Session.IsGamePaused);
    }

    [Fact]
    public void A_damaged_games_service_file_costs_neither_the_gold_nor_the_record()
    {
        using var k = Kitchen(new KitchenOptions { SessionDuration = 5f, HighScore = 0, Gold = 10, OwnsClearAll = true });
        // Written after the fixture is ready, so the service comes upon the damaged file while the
        // game over submits its score.
        File.WriteAllText(k.Folder.File(LocalGamesService.FileName),
            "{\"scores\": [null, {\"leaderboardId\": \"" + GameServices.LEADERBOARD_ID + "\", \"score\": 1}], \"achievements\": [null]}");
        k.Orders.AddOrderByID(KitchenCatalogue.CRecipeID);
        k.Press(k.ClearAllButton);
        var earned = k.Session.EarnedGold;

        k.H.StepSeconds(LevelManager.FirstOrderDelay + 6);

        Assert.True(k.GameOver.gameObject.activeSelf);
        Assert.Equal(10 + earned, Save.Load(PlayerData.PLAYER_GOLD, -1));
        Assert.Equal(1, Save.Load(PlayerData.PLAYER_HIGHSCORE, -1));
        // The valid entry from the file and the new score; the null is dropped.
        Assert.Equal(2, Submissions);
        Assert.Single(Directory.GetFiles(k.Folder.Path, LocalGamesService.FileName + ".corrupt-*"));
        Assert.Empty(k.Errors);
    }

    private static KitchenFixture Kitchen(KitchenOptions options)
    {
        var kitchen = new KitchenFixture(options);
        // The service refuses a score while signed out, so without this Submissions would stay at
        // 0.
        GameServices.PlayerSignIn();
        return kitchen;
    }
}
