/*
 * Checks how the stages and the dragon's room are laid out in a row, and how skips and encounters
 * move the hero and the game along it. Stages stand 30 apart and the room follows the last one in
 * play, so its position shows how many there are. The encounter tests put the hero on one of the
 * dragon's triggers, let time pass and then read state from the stages, the dragon, the controller
 * and the interface. Their waits are part of the test, because an encounter unfolds over game
 * time.
 */
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Stages;

public class StageLayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_stages_in_play_stand_in_a_row_with_the_dragons_room_behind_the_last(int stageCount)
    {
        using var game = new SwordGame(gameStage: stageCount);
        var stages = game.Stages;
        Assert.Equal(5, stages.stages.Length);
        // All five stages exist from the start and those past the count are merely inactive. With
        // a count of 2 the active ones stand at 0 and 30, and the room at 60.
        for (var i = 0; i < stages.stages.Length; i++)
        {
            Assert.Equal(i < stageCount, stages.stages[i].gameObject.activeSelf);
            if (i < stageCount) Assert.Equal(new Vector2(i * 30f, 0f), stages.stages[i].position);
        }
        Assert.Equal(new Vector2(stageCount * 30f, 0f), stages.DragonRoom.position);
        Assert.Equal(stageCount == 5, stages.isLastStage);
    }

    [Fact]
    public void Next_stage_adds_one_stage_and_moves_the_room()
    {
        using var game = new SwordGame();
        game.Stages.Next_Stage();
        Assert.Equal(2, DataMgr.GameStage);
        Assert.True(game.Stages.stages[1].gameObject.activeSelf);
        Assert.Equal(new Vector2(60f, 0f), game.Stages.DragonRoom.position);
    }

    /// <summary>
    /// A touched index of -1 stands for no checkpoint yet and becomes null below. The rows show
    /// that the skip goes to the following checkpoint while there is one in play, and to the dragon
    /// otherwise.
    /// </summary>
    [Theory]
    [InlineData(1, -1, "dragon")]
    [InlineData(2, 0, "checkpoint 1")]
    [InlineData(2, 1, "dragon")]
    [InlineData(5, 4, "dragon")]
    public void Next_checkpoint_never_leaves_the_laid_out_row(int stageCount, int touched, string expected)
    {
        using var game = new SwordGame(gameStage: stageCount);
        game.StartRun();
        game.Controller.checkPoint_Curr = touched >= 0 ? game.Stages.checkPoints[touched] : null;
        game.Stages.Next_CheckPoint();
        game.Seconds(0.5);
        // The drop point is 6 above the dragon. Only X is compared, to two decimals, since the
        // hero may have fallen in the meantime.
        var target = expected == "dragon" ? (Vector2)Dragon.Instance.transform.position + new Vector2(0f, 6f) : game.Stages.checkPoints[1].Position();
        Assert.Equal(target.X, game.Controller.player.transform.position.X, 2);
        Assert.True(target.X < stageCount * 30f + DragonRoomLayout.Width);
    }

    [Fact]
    public void The_dragon_greets_by_sword_length()
    {
        Assert.Equal("你也想试一下吗?", DragonTrigger.EntranceLine(1));
        Assert.All(new[] { 2, 3, 4 }, length => Assert.Equal("你要再来一次吗?", DragonTrigger.EntranceLine(length)));
        Assert.Equal("给你最后一次机会", DragonTrigger.EntranceLine(5));
        Assert.Null(DragonTrigger.EntranceLine(6));
    }

    [Fact]
    public void A_dragon_encounter_with_stages_left_breathes_fire_grows_the_sword_and_adds_a_stage()
    {
        using var game = new SwordGame();
        game.StartRun();
        game.Controller.player.PlaceAt(Dragon.Instance.triggers[0].transform.position);
        // This stops in the middle of the encounter: the fire burns and control is taken away, but
        // the sword and the row are checked only after the return to the checkpoint.
        game.Seconds(1.6);
        Assert.True(game.Stages.stage_Completed);
        Assert.True(Dragon.Instance.dragon_Fire!.activeSelf);
        Assert.False(game.Controller.useControl);
        game.Controller.ReturnToCheckPoint();
        game.Seconds(2.5);
        Assert.False(Dragon.Instance.dragon_Fire.activeSelf);
        Assert.Equal(2, game.Controller.sword.length);
        Assert.Equal(2, DataMgr.GameStage);
        Assert.Equal(new Vector2(60f, 0f), game.Stages.DragonRoom.position);
        Assert.False(game.Stages.stage_Completed);
        Assert.True(game.Controller.useControl);
        // The flag is true while a spot is still waiting and false once it is spent, so a single
        // false one means one encounter used up one spot.
        Assert.Single(Dragon.Instance.triggers, trigger => !trigger.activaed);
        Assert.Equal("2", game.Ui.text_Length!.text);
    }

    [Fact]
    public void The_last_encounter_speaks_its_own_line_without_fire_and_ends_the_game()
    {
        using var game = new SwordGame(gameStage: 5);
        var triggers = Dragon.Instance.triggers;
        // Starting at stage 5 counts as four encounters already had, which leaves one spot for the
        // last.
        Assert.Equal(4, triggers.Count(trigger => !trigger.activaed));
        game.StartRun();
        game.Controller.player.PlaceAt(triggers[4].transform.position);
        game.Seconds(1.7);
        Assert.All(triggers, trigger => Assert.False(trigger.activaed));
        Assert.Equal(MAIN_STATE.RESULT, game.Flow.state);
        Assert.False(Dragon.Instance.dragon_Fire!.activeSelf);
        Assert.True(Dragon.Instance.dragon_Dialog!.activeSelf);
        Assert.Equal(triggers[4].dialog, Dragon.Instance.dialog!.text);
        // The flow enters RESULT before its popup is shown, so the popup needs this further wait.
        game.Seconds(1.5);
        Assert.True(game.Ui.popups[(int)MAIN_POPUP.RESULT].activeSelf);
    }

    [Fact]
    public void Reaching_a_later_spot_first_still_speaks_the_dragons_lines_in_order()
    {
        using var game = new SwordGame();
        game.StartRun();
        var triggers = Dragon.Instance.triggers;
        // High over the dragon's back: only the three highest spots reach up here.
        game.Controller.player.PlaceAt(new Vector2(triggers[4].transform.position.X, 4.3f));
        game.Seconds(0.8);
        // Lines and spent spots follow the number of encounters, not the spot touched: the hero
        // reaches a later one, yet the first line is spoken and the first trigger is used up.
        Assert.Equal(triggers[0].dialog, Dragon.Instance.dialog!.text);
        Assert.False(triggers[0].activaed);
        Assert.All(triggers.Skip(1), trigger => Assert.True(trigger.activaed));
    }
}
