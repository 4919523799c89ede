/*
 * Checks the sword game's flow between menu, run, popups and result, and what a player keeps when
 * leaving a run. Tests build a SwordGame, press named buttons with the pointer, let time pass and
 * compare the flow state, the views, the checkpoint data and the states sent to the recording
 * host. Most waits are there for fades, since a state can change before its view does. The second
 * class plays on to the dragon by using the transfer offer again and again.
 */
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Flow;

public class MainFlowTests
{
    [Fact]
    public void At_start_the_menu_is_the_only_view_the_music_plays_and_the_host_hears_state_1_once()
    {
        using var game = new SwordGame();
        game.Seconds(1);
        Assert.Equal(MAIN_STATE.MENU, game.Flow.state);
        Assert.True(game.Ui.views[(int)MAIN_VIEW.MENU].activeSelf);
        Assert.False(game.Ui.views[(int)MAIN_VIEW.GAME].activeSelf);
        Assert.All(game.Ui.popups, popup => Assert.False(popup.activeSelf));
        // The whole list is compared, so a repeated or additional state would fail.
        Assert.Equal([1], game.Host.States);
        Assert.True(SoundMgr.Instance.source_Bgm!.isPlaying);
        Assert.Same(SoundMgr.Get_Clip(Clips.BGM), SoundMgr.Instance.source_Bgm.clip);
    }

    [Fact]
    public void Start_switches_the_state_at_once_and_the_view_at_the_fade_midpoint()
    {
        using var game = new SwordGame();
        game.Seconds(1);
        game.Press(game.MenuView, "Start");
        // The state may take up to 0.2 s to change after the click; the times below count from
        // that moment.
        Assert.True(game.Harness.StepUntil(() => game.Flow.state == MAIN_STATE.GAME, 0.2));
        Assert.True(game.Controller.useControl);
        // The view must still be the old one 0.3 s after the state change and the new one at 0.4
        // s, which places the switch between the two.
        game.Seconds(0.3);
        Assert.False(game.Ui.views[(int)MAIN_VIEW.GAME].activeSelf);
        game.Seconds(0.1);
        Assert.True(game.Ui.views[(int)MAIN_VIEW.GAME].activeSelf);
        Assert.False(game.Ui.views[(int)MAIN_VIEW.MENU].activeSelf);
    }

    [Fact]
    public void Game_over_runs_once_and_the_result_opens_1_35_s_later_with_state_3()
    {
        using var game = new SwordGame();
        game.StartRun();
        game.Flow.Game_Over();
        game.Seconds(0.5);
        // A second call 0.5 s into the wait. If it started the wait again, the result would open
        // at 1.85 s, not 1.35 s.
        game.Flow.Game_Over();
        // 0.5 + 0.8 = 1.3 s is just before the result opens, and 0.1 s more is just after.
        game.Seconds(0.8);
        Assert.False(game.Ui.popups[(int)MAIN_POPUP.RESULT].activeSelf);
        game.Seconds(0.1);
        Assert.True(game.Ui.popups[(int)MAIN_POPUP.RESULT].activeSelf);
        game.Seconds(2);
        // Looks for exactly one 3 among the states, after two more seconds in which a second
        // report could have come.
        Assert.Single(game.Host.States, 3);
        Assert.Equal(MAIN_STATE.RESULT, game.Flow.state);
    }

    [Fact]
    public void Reset_puts_the_hero_at_the_checkpoint_at_rest_without_the_swing_it_had()
    {
        using var game = new SwordGame();
        game.StartRun();
        var start = game.Controller.player.transform.position;
        var hero = game.Controller.player.rigidBody;
        var sword = game.Controller.sword.sword_Joint.attachedRigidbody!;

        // Six units away from the start, so the loop below can tell by position when the fade has
        // put the hero back.
        game.Controller.player.PlaceAt(start + new Vector2(6f, 0f));
        game.Harness.Click(SwordView.ButtonPoint("Reset")!.Value);
        // Flying and swinging until the fade puts the hero back.
        for (var frame = 0; frame < 120 && Math.Abs(game.Controller.player.transform.position.X - start.X) > 1f; frame++)
        {
            // Set again on each frame, so that gravity and contacts cannot slow the hero before
            // the reset takes hold.
            hero.velocity = new Vector2(6f, 14f);
            sword.angularVelocity = 900f;
            game.Harness.Step();
        }
        // Time for motion left over from before the reset to carry the hero off; without any he
        // rests at the start.
        game.Seconds(1.5);

        Assert.True(game.Controller.useControl);
        Assert.Equal(start.X, game.Controller.player.transform.position.X, 1);
        Assert.True(game.Controller.player.isGrounded);
        Assert.True(hero.velocity.Length() < 0.5f, $"the hero still moves at {hero.velocity}");
    }

    [Fact]
    public void Home_keeps_the_stage_count_and_sword_length_while_NewGame_resets_both_and_leaves_the_state_at_NONE()
    {
        using var game = new SwordGame(gameStage: 3);
        game.Controller.sword.length = 3;
        // The length alone is a number; the test calls Reset after setting it and reads the mass
        // that a sword of length 3 then has.
        game.Controller.sword.Reset(false);
        var heavier = game.Controller.sword.sword_Joint.attachedRigidbody!.mass;
        game.StartRun();
        game.Press(game.GameView, "Home");
        game.Seconds(1);
        Assert.Equal(MAIN_STATE.MENU, game.Flow.state);
        Assert.Equal(3, DataMgr.GameStage);
        Assert.Equal(3, game.Controller.sword.length);
        Assert.Equal(heavier, game.Controller.sword.sword_Joint.attachedRigidbody!.mass);
        Assert.True(BlackSmith.Instance.obj_Dialog!.activeSelf);
        Assert.Equal("洞穴在前方等你", BlackSmith.Instance.text_Dialog!.text);

        AskNewGame(game, () => game.Press(game.Ui.confirmNewGame!, "NewGame"));
        // Unlike Home, which ends in MENU, a confirmed new game leaves the state at NONE.
        Assert.Equal(MAIN_STATE.NONE, game.Flow.state);
        Assert.Equal(1, DataMgr.GameStage);
        Assert.Equal(1, game.Controller.sword.length);
        Assert.Equal(HeroBuilder.SwordMass, game.Controller.sword.sword_Joint.attachedRigidbody!.mass, 4);
        Assert.Equal(1, game.Stages.activeStage);
    }

    /// <summary>Presses the menu's "新游戏", answers its question with <paramref name="answer"/> and lets the fades end.</summary>
    private static void AskNewGame(SwordGame game, Action answer)
    {
        // The question needs a moment to open before the answer runs, and the answer's own fades
        // need the second after it.
        game.Press(game.MenuView, "AskNewGame");
        game.Seconds(0.2);
        answer();
        game.Seconds(1);
    }

    [Theory]
    [InlineData("zh", "进度已重置：从第一关重新开始")]
    [InlineData("en", "Progress reset: back to the first stage")]
    public void The_menus_new_game_asks_first_and_only_confirming_forgets_the_progress_and_says_so(string language, string notice)
    {
        using var game = new SwordGame(gameStage: 3);
        LocalizationManager.GetInstance.setLang(language);
        game.Seconds(1);
        var question = game.Ui.confirmNewGame!;

        AskNewGame(game, () =>
        {
            // Checked inside the answer, while the question is open; after AskNewGame returns it
            // has closed again.
            Assert.True(question.activeSelf);
            game.Harness.PressKey(Runtime.Input.KeyCode.Escape);
        });
        Assert.False(question.activeSelf);
        // The second way to refuse. The stage count of 3 is checked after both, so neither may
        // reset it.
        AskNewGame(game, () => game.Press(question, "NewGameCancel"));
        Assert.False(question.activeSelf);
        Assert.Equal(3, DataMgr.GameStage);
        Assert.Equal(MAIN_STATE.MENU, game.Flow.state);
        // Still empty after two refusals, so the single notice at the end must come from
        // confirming.
        Assert.Empty(game.Host.Tips);

        AskNewGame(game, () => game.Press(question, "NewGame"));
        Assert.False(question.activeSelf);
        Assert.Equal(1, DataMgr.GameStage);
        Assert.Equal([notice], game.Host.Tips);
    }

    [Fact]
    public void Keys_move_the_hero_only_in_a_run()
    {
        using var game = new SwordGame();
        game.Seconds(1);
        game.Harness.KeyDown(Runtime.Input.KeyCode.D);
        Assert.False(game.Controller.control.MoveRight);
        // Let go before the run starts, so the later check sees a fresh press and not a key still
        // held from the menu.
        game.Harness.KeyUp(Runtime.Input.KeyCode.D);
        game.StartRun();
        game.Harness.KeyDown(Runtime.Input.KeyCode.D);
        game.Harness.KeyDown(Runtime.Input.KeyCode.L);
        Assert.True(game.Controller.control.MoveRight);
        Assert.True(game.Controller.control.SwordRight);
        game.Harness.KeyUp(Runtime.Input.KeyCode.D);
        // L is still down here: releasing one key must end its own movement.
        Assert.False(game.Controller.control.MoveRight);
    }

    [Theory]
    [InlineData("Transfer", MAIN_POPUP.TRANSFER, 4)]
    [InlineData("Pause", MAIN_POPUP.PAUSED, 0)]
    public void Named_buttons_open_their_popups_and_tell_the_host(string button, MAIN_POPUP popup, int state)
    {
        using var game = new SwordGame();
        game.StartRun();
        game.Press(game.GameView, button);
        game.Seconds(0.2);
        Assert.True(game.Popup(popup).activeSelf);
        // A state of 0 in the test data stands for no message: Pause leaves [1], while Transfer
        // makes it [1, 4].
        Assert.Equal(state == 0 ? [1] : [1, state], game.Host.States);
        game.Press(game.Popup(popup), button == "Pause" ? "Resume" : "TransferCancel");
        game.Seconds(0.2);
        Assert.All(game.Ui.popups, p => Assert.False(p.activeSelf));
    }

    [Fact]
    public void The_transfer_video_moves_the_hero_only_when_it_pays_out()
    {
        using var game = new SwordGame(gameStage: 2);
        game.Host.PayVideosAtOnce = false;
        game.StartRun();
        game.Press(game.GameView, "Transfer");
        game.Seconds(0.2);
        game.Press(game.Popup(MAIN_POPUP.TRANSFER), "TransferReward");
        game.Seconds(1);
        // A second after the request the offer is still open, because the video has not paid.
        Assert.True(game.Ui.popups[(int)MAIN_POPUP.TRANSFER].activeSelf);
        // Single fails when the press asked for more than one video, or for none; the second pair
        // of brackets runs the payout.
        game.Host.PendingVideos.Single()();
        game.Seconds(1);
        Assert.False(game.Ui.popups[(int)MAIN_POPUP.TRANSFER].activeSelf);
        // The list counts from 0, so at game stage 2 the hero lands on the second checkpoint.
        Assert.Equal(game.Stages.checkPoints[1].Position().X, game.Controller.player.transform.position.X, 2);
    }
}

/// <summary>
/// Checks what remains after leaving a run, either for the shell's chooser or for the menu in the
/// middle of an encounter. stage_Completed is true while an encounter runs and false again when it
/// is over, and both helpers wait on it.
/// </summary>
public class LeavingTheRunTests
{
    /// <summary>Skips ahead with the transfer offer (the host pays at once), checkpoint by checkpoint, until an encounter with the dragon starts.</summary>
    private static void ReachTheDragon(SwordGame game)
    {
        // A skip may end at a checkpoint without an encounter; the wait then runs out after 3 s
        // and the next skip follows, up to six.
        for (var skips = 0; skips < 6 && !game.Stages.stage_Completed; skips++)
        {
            game.Press(game.GameView, "Transfer");
            game.Seconds(0.2);
            game.Press(game.Popup(MAIN_POPUP.TRANSFER), "TransferReward");
            game.Harness.StepUntil(() => game.Stages.stage_Completed, 3);
        }
        Assert.True(game.Stages.stage_Completed);
    }

    /// <summary>Reaches the dragon and waits out the encounter.</summary>
    private static void MeetTheDragon(SwordGame game)
    {
        ReachTheDragon(game);
        // The flag alone is not enough: the buttons are pressed again after this, so the closing
        // fade must be over too.
        Assert.True(game.Harness.StepUntil(() => !game.Stages.stage_Completed && !SwordView.Fading, 10));
    }

    [Fact]
    public void Leaving_for_the_chooser_after_two_encounters_and_coming_back_shows_three_stages_and_a_length_3_sword()
    {
        // The shell module is needed here because the test leaves for its chooser scene and comes
        // back through a card.
        using var game = new SwordGame(withShell: true);
        game.Seconds(1);
        game.Press(game.MenuView, "Start");
        game.Seconds(1);
        MeetTheDragon(game);
        MeetTheDragon(game);
        // The sword starts at length 1 and each encounter adds one: 1 + 2 = 3.
        Assert.Equal(3, game.Controller.sword.length);
        game.Press(game.GameView, "Home");
        game.Seconds(1);

        // "HOME" on the menu leaves for the chooser, while "Home" in the run returns to the menu;
        // the names differ only in case.
        game.Press(game.MenuView, "HOME");
        game.Seconds(0.5);
        Assert.Equal(Shell.Screens.SelectUI.SceneName, game.Harness.Engine.Scenes.ActiveScene.name);
        var card = GameObject.FindObjectsOfType<Runtime.UI.RectTransform>().First(element => element.name == Shell.Screens.SelectUI.VornCardName);
        game.Harness.Click(card.ScreenRect.center);
        // The scene is built anew, so the singletons must be alive before their members are read.
        // The order of the conditions keeps the text from being read too early.
        Assert.True(game.Harness.StepUntil(() => StageMgr.Instance.IsAlive() && MainUI.Instance.IsAlive() && MainUI.Instance.text_Length!.text.Length > 0, 5));
        game.Seconds(0.5);

        Assert.Equal(3, game.Stages.stages.Count(stage => stage.gameObject.activeSelf));
        Assert.Equal(3, game.Controller.sword.length);
        Assert.Equal(Sword.ColliderScale(3), game.Controller.sword.sword_Collider.localScale.Y, 3);
        // A sword of length 1 has the base mass, so length 3 adds the extra mass twice.
        Assert.Equal(HeroBuilder.SwordMass + 2 * Sword.MassPerLength, game.Controller.sword.sword_Joint.attachedRigidbody!.mass, 4);
        Assert.Equal(3, SwordView.SwordLength);
        // The two encounters already met stay switched off in the rebuilt scene and the three
        // after them are still armed.
        Assert.Equal([false, false, true, true, true], Dragon.Instance.triggers.Select(trigger => trigger.activaed));
    }

    [Fact]
    public void Home_during_the_dragons_speech_leaves_the_menu_alone_and_the_next_run_meets_the_same_encounter()
    {
        using var game = new SwordGame();
        game.StartRun();
        ReachTheDragon(game);
        game.Seconds(0.6);
        // Kept to recognise the encounter: the next run must bring the same line.
        var line = Dragon.Instance.dialog!.text;

        game.Press(game.GameView, "Home");
        // Long enough for whatever the broken-off encounter had still to come, which must not
        // touch the menu, the stage count or the sword.
        game.Seconds(5);

        Assert.Equal(MAIN_STATE.MENU, game.Flow.state);
        Assert.True(game.MenuView.activeSelf);
        Assert.False(SwordView.ControlsShown);
        Assert.False(SwordView.Fading);
        Assert.Equal((1, 1), (DataMgr.GameStage, game.Controller.sword.length));
        Assert.False(game.Stages.stage_Completed);
        Assert.False(Dragon.Instance.IsBreathing);

        game.StartRun();
        ReachTheDragon(game);
        game.Seconds(0.6);
        Assert.Equal(line, Dragon.Instance.dialog!.text);
        Assert.True(game.Harness.StepUntil(() => !game.Stages.stage_Completed && !SwordView.Fading, 10));
        // Played to its end this time, the encounter raises both numbers from 1 to 2.
        Assert.Equal((2, 2), (DataMgr.GameStage, game.Controller.sword.length));
        Assert.True(SwordView.ControlsShown);
    }
}
