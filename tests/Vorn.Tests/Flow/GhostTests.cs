/*
 * Checks when the ghost shows, where it stands and how the menu switch and damaged data affect it.
 * Each test stores a best path for level 1, through SwordRecords or straight into the settings,
 * then presses "Start" and reads the GhostRunner's shown position, which is null when there is no
 * ghost.
 */
using Runtime.Storage;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Flow;

/// <summary>The ghost of the best game beside the hero, and the menu's switch for it.</summary>
public class GhostTests
{
    /// <summary>A best game whose hero walks right a unit a second from the start (one point every 0.1 s).</summary>
    private static List<int> WalkingRight(Vector2 from, int points)
    {
        // Each point adds four numbers: x and y in hundredths of a unit, then 0 and 2. Ten
        // hundredths a point makes 0.1 units every 0.1 s.
        var path = new List<int>();
        for (var i = 0; i < points; i++) path.AddRange([(int)MathF.Round(from.X * 100f) + i * 10, (int)MathF.Round(from.Y * 100f), 0, 2]);
        return path;
    }

    private static GhostRunner Ghost => GameObject.Find("Ghost")!.GetComponent<GhostRunner>()!;

    [Fact]
    public void The_ghost_stands_where_the_best_game_stood_at_the_same_time_and_leaves_when_that_game_ended()
    {
        using var game = new SwordGame();
        var start = MainScene.HeroStart;
        // 40 points span 3.9 s, so the ghost is still there after 2 s of play and gone after 5 s.
        SwordRecords.Submit(1, 9000, 3, WalkingRight(start, 40));
        game.Seconds(1);
        Assert.Null(Ghost.Shown);

        game.Press("Start", seconds: 2.0);
        var ghost = Ghost.Shown;
        Assert.NotNull(ghost);
        // The expected place comes from the run's own step count, not from the seconds waited, so
        // the time before the run began does not count.
        Assert.Equal(start.X + DataMgr.Run.Steps / (float)SwordRun.SampleSteps * 0.1f, ghost.Value.X, 2);
        Assert.Equal(start.Y, ghost.Value.Y, 2);
        Assert.True(ghost.Value.X - SwordView.HeroPosition.X > 1.5f, "the ghost walks on while the hero stands");

        game.Seconds(3);
        Assert.Null(Ghost.Shown);
    }

    [Fact]
    public void The_menu_switch_turns_the_ghost_off_and_the_choice_is_kept()
    {
        using var game = new SwordGame();
        // 400 points last about 40 s, so a missing ghost below cannot come from the path having
        // ended.
        SwordRecords.Submit(1, 9000, 3, WalkingRight(MainScene.HeroStart, 400));
        game.Seconds(1);
        game.Press("Ghost", seconds: 0.2);

        Assert.False(GhostSetting.Enabled);
        game.Folder.Reopen();
        // The fallback is 1, so a choice that was never saved would fail here.
        Assert.Equal(0, SettingsStore.GetInt(GhostSetting.Key, 1));
        game.Press("Start", seconds: 2.0);
        Assert.Null(Ghost.Shown);

        game.Press("Home");
        game.Press("Ghost", seconds: 0.2);
        game.Press("Start", seconds: 2.0);
        Assert.NotNull(Ghost.Shown);
    }

    /// <summary>
    /// The first path has three numbers, short of a full point; the second has a word in place of
    /// its fourth.
    /// </summary>
    [Theory]
    [InlineData("10,20,0")]
    [InlineData("350,50,0,two")]
    public void A_stored_path_that_does_not_read_as_one_brings_no_ghost(string stored)
    {
        using var game = new SwordGame();
        SettingsStore.SetString(SwordRecords.BestPathKey(1), stored);
        game.Seconds(1);
        game.Press("Start", seconds: 2.0);

        Assert.Null(Ghost.Shown);
        Assert.Empty(game.Harness.Errors);
    }
}
