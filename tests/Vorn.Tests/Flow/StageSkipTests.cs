/*
 * Checks that the skip key moves a run on by one stage per press when LaunchSettings.Dev is set
 * and does nothing when it is not. The flag is static, so the test sets it before the game is
 * built and clears it in the finally block, after the game has been disposed at the end of the try
 * block.
 */
using Runtime.Input;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Flow;

public class StageSkipTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_development_run_the_skip_key_lays_out_the_next_stage_and_takes_the_hero_to_its_checkpoint(bool dev)
    {
        LaunchSettings.Dev = dev;
        try
        {
            using var game = new SwordGame(scene: "3");
            game.StartRun();
            for (var press = 0; press < 2; press++)
            {
                game.Harness.Input.TapKey(StageSkip.Key);
                game.Seconds(2.0);
            }
            // A run starts at stage 1, so two presses lead to stage 3, or leave it at 1 without
            // the flag.
            var stages = dev ? 3 : 1;
            Assert.Equal(stages, DataMgr.GameStage);
            Assert.Equal(stages, game.Controller.sword.length);
            Assert.Equal(stages.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Ui.text_Length!.text);
            var hero = (Vector2)game.Controller.player.transform.position;
            // Stage 3 begins two stage widths along; the hero must stand between that edge and one
            // unit past the checkpoint.
            Assert.InRange(hero.X, (stages - 1) * StageMgr.StageWidth, (stages - 1) * StageMgr.StageWidth + StageSets.FirstCheckPoint.X + 1f);
            Assert.True(game.Controller.useControl);
        }
        finally
        {
            LaunchSettings.Dev = false;
        }
    }
}
