/*
 * Drives the local games service through the static GameServices calls and checks scores,
 * achievements, sign-in, damaged files and the two views. A request changes the kept data at once,
 * but its result reaches the log only with the next frame, which is why log checks follow a
 * harness step. The tests for damaged files write the file before the first request, so that the
 * service meets it when it reads its data. Views are reached through LocalGamesView.Current, which
 * is null again once the view is gone.
 */
using Runtime.Core;
using Runtime.Headless;
using Runtime.UI;
using Runtime.Platform;
using Zallo.Services;
using Zallo.Tests.Fixtures;

namespace Zallo.Tests.Services;

public sealed class GameServicesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test, so each one gets its own folder, harness and service.
    /// Initialisers run in this order, before the constructor replaces the static service.
    /// </summary>
    private readonly TempDataFolder folder = new();
    private readonly GameHarness harness = new();
    private readonly IGamesService previous = GameServices.Service;
    private readonly LocalGamesService service = new();

    public GameServicesTests() => GameServices.Service = service;

    public void Dispose()
    {
        // The static service is restored first, and the folder goes last, after the harness that
        // works in it.
        GameServices.Service = previous;
        harness.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The query runs anew at each use, so an assertion after a step sees the lines that step has
    /// logged.
    /// </summary>
    private IEnumerable<string> Info => folder.Lines.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Line);

    [Fact]
    public void A_submitted_score_is_kept_in_the_data_folder_and_its_result_is_logged_a_frame_later()
    {
        GameServices.PlayerSignIn();
        harness.Step();
        GameServices.UpdateLeaderboards(7);

        // Checked before the step to show that the result does not arrive within the call itself.
        Assert.DoesNotContain(Info, line => line.Contains("Score 7"));
        harness.Step();

        Assert.Contains(Info, line => line.Contains("Score 7") && line.Contains("succeeded"));
        var kept = Assert.Single(LocalGamesService.TopScores(GameServices.LEADERBOARD_ID));
        Assert.Equal(7, kept.score);
        Assert.Equal(0, kept.scoreContext);
        Assert.True(File.Exists(folder.File(LocalGamesService.FileName)));
    }

    [Fact]
    public void Requests_while_signed_out_fail_with_the_services_message_in_the_log_and_change_nothing()
    {
        GameServices.UpdateLeaderboards(3);
        GameServices.UnlockAchievement(GameServices.ACHIEVEMENT_CART_UNLOCK);
        harness.Step();

        // One warning for each of the two requests. A refusal is a warning and not an error, and
        // it does not even create the file.
        Assert.Equal(2, folder.Warnings.Count(line => line.Contains("not signed in")));
        Assert.Empty(folder.Errors);
        Assert.False(File.Exists(folder.File(LocalGamesService.FileName)));
    }

    [Fact]
    public void Signing_out_makes_later_requests_fail()
    {
        GameServices.PlayerSignIn();
        GameServices.PlayerSignOut();
        GameServices.UpdateLeaderboards(5);
        harness.Step();

        Assert.Contains(Info, line => line.Contains("Sign out succeeded"));
        Assert.Empty(LocalGamesService.TopScores(GameServices.LEADERBOARD_ID));
    }

    [Fact]
    public void An_achievement_is_unlocked_once_however_often_it_is_reported()
    {
        GameServices.PlayerSignIn();
        GameServices.UnlockAchievement(GameServices.ACHIEVEMENT_CART_UNLOCK);
        GameServices.UnlockAchievement(GameServices.ACHIEVEMENT_CART_UNLOCK);
        harness.Step();

        Assert.Equal([GameServices.ACHIEVEMENT_CART_UNLOCK], LocalGamesService.UnlockedAchievements());
        // Both reports succeed, although the list above holds the achievement only once.
        Assert.Equal(2, Info.Count(line => line.Contains("succeeded") && line.Contains("Achievement")));
    }

    [Fact]
    public void The_leaderboard_keeps_only_the_best_scores_best_first()
    {
        GameServices.PlayerSignIn();
        // Submits five scores more than are kept, in rising order, so the first five have to be
        // pushed out.
        for (var score = 1; score <= LocalGamesService.ScoresKept + 5; score++) GameServices.UpdateLeaderboards(score);

        var kept = LocalGamesService.TopScores(GameServices.LEADERBOARD_ID).Select(s => s.score).ToList();

        // The second argument of Range is a count. If ten scores were kept, 1 to 15 would be
        // submitted, Range(6, 10) would give 6 to 15, and Reverse would put 15 first.
        Assert.Equal(Enumerable.Range(6, LocalGamesService.ScoresKept).Reverse().Select(s => (long)s), kept);
    }

    [Fact]
    public void An_unreadable_file_is_moved_aside_and_the_service_starts_afresh()
    {
        File.WriteAllText(folder.File(LocalGamesService.FileName), "{ not json");
        GameServices.PlayerSignIn();

        GameServices.UpdateLeaderboards(4);
        harness.Step();

        // The wildcard stands for a suffix that differs from run to run. The damaged content
        // survives under that name while a new file takes its place.
        Assert.Single(Directory.GetFiles(folder.Path, LocalGamesService.FileName + ".corrupt-*"));
        Assert.Equal(4, Assert.Single(LocalGamesService.TopScores(GameServices.LEADERBOARD_ID)).score);
    }

    [Fact]
    public void The_leaderboards_view_lists_the_best_scores_under_headings_with_their_unit_and_reports_its_close()
    {
        // This test reads the view's words, so the scene gets a LocalizationManager; the Esc test
        // below manages with an empty scene.
        harness.Build(_ => new GameObject("Localization").AddComponent<Zallo.Presentation.LocalizationManager>());
        GameServices.PlayerSignIn();
        GameServices.UpdateLeaderboards(4);
        GameServices.UpdateLeaderboards(22);
        GameServices.UpdateLeaderboards(1);

        GameServices.OpenLeaderboards();
        var view = LocalGamesView.Current!;
        var today = LocalGamesView.DayOf(DateTime.UtcNow);
        // Submitted as 4, 22, 1 and listed by score. The three values also cover the English
        // singular, "1 plate", further down.
        Assert.Equal([["名次", "送出餐数", "日期"], ["1", "22 份", today], ["2", "4 份", today], ["3", "1 份", today]], view.Rows);

        Shell.Localization.Language.Set("en");
        harness.Step();
        // DayOf writes the date in the language in use, so the expected text has to be made again
        // after the switch.
        today = LocalGamesView.DayOf(DateTime.UtcNow);
        Assert.Equal([["Rank", "Plates served", "Date"], ["1", "22 plates", today], ["2", "4 plates", today], ["3", "1 plate", today]], view.Rows);
        // Opening the view logs no result yet; the success line comes only once it has been
        // closed.
        Assert.DoesNotContain(Info, line => line.Contains("Leaderboards view"));

        harness.Click(view.closeButton!.GetComponent<RectTransform>()!.ScreenRect.center);
        harness.Step();

        Assert.False(view.IsAlive());
        Assert.Null(LocalGamesView.Current);
        Assert.Contains(Info, line => line.Contains("Leaderboards view succeeded"));
    }

    [Fact]
    public void Esc_closes_the_open_view_and_its_close_is_reported()
    {
        harness.Build(_ => { });
        GameServices.PlayerSignIn();
        GameServices.OpenLeaderboards();
        var view = LocalGamesView.Current!;

        harness.PressKey(Runtime.Input.KeyCode.Escape);
        harness.Step();

        Assert.False(view.IsAlive());
        Assert.Contains(Info, line => line.Contains("Leaderboards view succeeded"));
    }

    [Fact]
    public void A_file_with_unusable_entries_keeps_the_valid_ones_and_a_copy_aside()
    {
        // One usable score among a null and an entry without a leaderboard id, and one usable
        // achievement after a null.
        File.WriteAllText(folder.File(LocalGamesService.FileName),
            "{\"scores\": [null, {\"score\": 3}, {\"leaderboardId\": \"" + GameServices.LEADERBOARD_ID + "\", \"score\": 6}], \"achievements\": [null, \"a1\"]}");
        GameServices.PlayerSignIn();

        GameServices.UpdateLeaderboards(4);
        harness.Step();

        // The 6 from the file and the new 4 remain; the score of 3 belongs to no leaderboard and
        // is dropped.
        Assert.Equal([6, 4], LocalGamesService.TopScores(GameServices.LEADERBOARD_ID).Select(s => (int)s.score));
        Assert.Equal(["a1"], LocalGamesService.UnlockedAchievements());
        // A partly readable file is set aside as well, so the dropped entries are not lost.
        Assert.Single(Directory.GetFiles(folder.Path, LocalGamesService.FileName + ".corrupt-*"));
    }

    [Fact]
    public void The_achievements_view_lists_every_achievement_earned_ones_with_their_day_the_others_greyed_with_what_earns_them()
    {
        harness.Build(_ => new GameObject("Localization").AddComponent<Zallo.Presentation.LocalizationManager>());
        GameServices.PlayerSignIn();
        GameServices.OpenAchievements();
        var rows = LocalGamesView.Current!.Rows;
        Assert.Equal(["已达成 0/7"], rows[0]);
        Assert.Equal(KitchenAchievements.All.Count + 1, rows.Count);
        Assert.All(Enumerable.Range(1, KitchenAchievements.All.Count), row => Assert.True(LocalGamesView.Current.IsGreyed(row)));
        Assert.Contains(["连击高手", "连续快速送出 5 份餐。"], rows);
        // Closed before the unlock, so that the rows below come from a view opened afterwards.
        LocalGamesView.Current.Close();

        GameServices.UnlockAchievement(GameServices.ACHIEVEMENT_CART_UNLOCK);
        GameServices.OpenAchievements();
        var view = LocalGamesView.Current!;
        // One is added for the heading row that carries the count.
        var cartRow = 1 + KitchenAchievements.All.ToList().FindIndex(a => a.Id == GameServices.ACHIEVEMENT_CART_UNLOCK);
        Assert.Equal(["解锁新餐车", "达成于 " + LocalGamesView.DayOf(DateTime.UtcNow)], view.Rows[cartRow]);
        Assert.False(view.IsGreyed(cartRow));
        Assert.Equal(["已达成 1/7"], view.Rows[0]);
        // Month and day may have one or two digits, so the pattern fits any day of the year.
        Assert.Matches(@"^\d{4}年\d{1,2}月\d{1,2}日$", LocalGamesView.DayOf(DateTime.UtcNow));

        Shell.Localization.Language.Set("en");
        harness.Step();
        Assert.Equal(["New Cart Unlocked", "Earned " + LocalGamesView.DayOf(DateTime.UtcNow)], view.Rows[cartRow]);
        Assert.Equal(["1 of 7 earned"], view.Rows[0]);
        Assert.Contains(["Cart Tycoon", "Own every cart."], view.Rows);
        Assert.Equal("Jan 3, 2027", LocalGamesView.DayOf(new DateTime(2027, 1, 3)));
        Assert.Equal("Achievements", view.transform.FindDeep("Title")!.GetComponent<Runtime.UI.Text>()!.text);

        // Replaces the scene while the view is still open: the view must go with it and clear
        // Current, without an error.
        harness.Build(_ => { }, "Next");
        harness.Step();

        Assert.False(view.IsAlive());
        Assert.Null(LocalGamesView.Current);
        Assert.Empty(folder.Errors);
    }
}
