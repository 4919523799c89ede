/*
 * Checks the run's clock, its count of resets and the records made from them, both in the labels
 * on screen and in the stored values. Shown and Find read the labels by name, and the expected
 * texts are built from DataMgr.Run, so screen and data must agree. One test plays the game through
 * and reopens the store, one follows the clock through a reset and a pause, and one ends a game
 * that began at a later stage.
 */
using Runtime.Storage;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Flow;

/// <summary>The timed game: its clock and resets in the run, the result's time and "new best", and the records kept in the durable store.</summary>
public class RunRecordTests
{
    /// <summary>
    /// A missing or hidden label gives an empty string, so it fails as a text mismatch and not as a
    /// null reference.
    /// </summary>
    private static string Shown(string name) => SwordView.IsShown(Find(name)?.gameObject) ? Find(name)!.text : "";

    /// <summary>
    /// Skips labels that are inactive in the hierarchy, so a label of the same name on a hidden
    /// view is not picked.
    /// </summary>
    private static Runtime.UI.Text? Find(string name) =>
        MainUI.Instance.GetComponentsInChildren<Runtime.UI.Text>().FirstOrDefault(label => label.name == name && label.gameObject.activeInHierarchy);

    [Fact]
    public void A_finished_game_shows_its_time_and_a_new_best_on_the_result_and_keeps_the_best_in_the_durable_store()
    {
        using var game = new SwordGame();
        game.Seconds(1);
        Assert.Equal("还没有纪录：看看你能多快登顶！", Shown("Record"));

        game.PlayWholeGame();
        game.Seconds(1);

        var time = SwordRun.Format(DataMgr.Run.Centiseconds);
        // 60 * 100 centiseconds is one minute, a floor that catches a clock that hardly ran. The
        // formatted time serves as the failure message.
        Assert.True(DataMgr.Run.Centiseconds > 60 * 100, time);
        Assert.Equal($"用时 {time}    重置 0 次", Shown("RunLine"));
        Assert.Equal($"最佳 {time} · 最少重置 0 次", Shown("BestLine"));
        Assert.Equal("新纪录！", Shown("NewBest"));
        Assert.True(SwordView.ButtonPoint("Home") is not null && SwordView.ButtonPoint("NewGame") is not null);

        // The records are read after the store is reopened, so they must have been written out by
        // then.
        game.Folder.Reopen();
        Assert.Equal(DataMgr.Run.Centiseconds, SwordRecords.BestTime(1));
        Assert.Equal(0, SwordRecords.FewestResets(1));
        Assert.Equal(DataMgr.Run.Path, SwordRecords.BestPath(1));
        Assert.True(File.Exists(game.Folder.File(SettingsStore.FileName)));
        Assert.Null(SwordRecords.BestTime(2));

        game.Press("Home");
        Assert.Equal($"最佳 {time} · 最少重置 0 次", Shown("Record"));
    }

    [Fact]
    public void The_clock_counts_game_time_of_a_run_only_stops_while_paused_and_the_resets_are_counted()
    {
        using var game = new SwordGame();
        game.Seconds(1);
        Assert.Equal(0, DataMgr.Run.Centiseconds);
        game.Press("Start", seconds: 2.0);
        var running = DataMgr.Run.Centiseconds;
        // Two seconds are 200 centiseconds; the range leaves 10 either way.
        Assert.InRange(running, 190, 210);
        Assert.Equal($"用时 {SwordRun.Format(running)}", Shown("RunTime"));

        game.Press("Reset", seconds: 1.5);
        Assert.Equal(1, DataMgr.Run.Resets);
        Assert.Equal("重置 1 次", Shown("RunResets"));

        game.Press("Pause", seconds: 0.5);
        var paused = DataMgr.Run.Centiseconds;
        game.Seconds(3);
        Assert.Equal(paused, DataMgr.Run.Centiseconds);

        // The language changes while the clock stands still, so the labels must be rewritten
        // without a new time to show.
        LocalizationManager.GetInstance.setLang(LocalizationManager.english);
        game.Seconds(0.1);
        Assert.Equal($"Time {SwordRun.Format(paused)}", Shown("RunTime"));
        Assert.Equal("Resets 1", Shown("RunResets"));
    }

    [Fact]
    public void A_game_that_did_not_start_at_the_first_stage_sets_no_record()
    {
        using var game = new SwordGame(gameStage: 5);
        // The sword is given the length that goes with stage 5; Reset(false) keeps that length.
        game.Controller.sword.length = 5;
        game.Controller.sword.Reset(false);
        game.StartRun();
        game.Flow.Game_Over();
        game.Seconds(2);

        Assert.Equal("从第一关开始的一局才计入纪录", Shown("NewBest"));
        Assert.Null(SwordRecords.BestTime(1));
    }
}
