/*
 * Loads each listed scene through SwordGame, lets ten seconds pass without input, and expects no
 * recorded errors and a StageMgr that is still alive.
 */
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Bot;

public class SceneSmokeTests
{
    [Theory]
    [InlineData("Main")]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    public void Every_sword_game_scene_runs_ten_seconds_without_an_error(string scene)
    {
        using var game = new SwordGame(scene: scene);
        game.Seconds(10);
        Assert.Empty(game.Harness.Errors);
        Assert.True(StageMgr.Instance.IsAlive());
    }
}
