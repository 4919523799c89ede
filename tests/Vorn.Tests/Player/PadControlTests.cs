using Runtime.Input;
using Runtime.UI;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Player;

/// <summary>The sword game played on a pad and on remapped keys, through the input queue.</summary>
public class PadControlTests
{
    private static float ControlsAlpha(SwordGame game) => game.Ui.controls!.GetComponent<CanvasGroup>()!.alpha;

    private static string Prompts(SwordGame game) => game.GameView.transform.Find("Prompts/Line")!.GetComponent<Runtime.UI.Text>()!.text;

    [Fact]
    public void The_stick_walks_a_bumper_swings_and_the_prompts_follow_the_device_while_the_on_screen_controls_hide_until_the_next_click()
    {
        using var game = new SwordGame();
        game.StartRun();
        var input = game.Harness.Input;
        input.ConnectPad();

        input.SetStick(left: true, new Vector2(1f, 0f));
        game.Seconds(0.3);
        Assert.Equal(game.Controller.move_Speed, game.Controller.player.rigidBody.velocity.X, 2);
        Assert.Equal(0f, ControlsAlpha(game));
        Assert.Contains("LB / RB", Prompts(game));

        input.SetStick(left: true, Vector2.Zero);
        input.SetPadButton(GamepadButton.RightBumper, true);
        game.Harness.Step(2);
        Assert.Equal(game.Controller.sword_Torque, game.Controller.sword.sword_Joint.motor.motorSpeed);
        input.SetPadButton(GamepadButton.RightBumper, false);
        game.Harness.Step(2);
        Assert.False(game.Controller.control.SwordRight);

        game.Harness.PressKey(KeyCode.J);
        game.Harness.Step();
        Assert.Contains("J / L  挥剑", Prompts(game));
        Shell.Localization.Language.Set(Shell.Localization.Language.English);
        game.Harness.Step();
        var englishLine = Prompts(game);
        Shell.Localization.Language.Set(Shell.Localization.Language.Chinese);
        Assert.Contains("J / L  Swing", englishLine);

        input.Click();
        game.Seconds(0.5);
        Assert.Equal(1f, ControlsAlpha(game));
        Assert.Equal("", Prompts(game));
    }

    private static GameObject ControlsPanel(SwordGame game) => game.Ui.transform.Find("ControlsPanel")!.gameObject;

    [Fact]
    public void A_key_remapped_on_the_controls_screen_swings_after_the_game_is_loaded_again_and_the_old_key_does_not()
    {
        using var game = new SwordGame();
        game.StartRun();
        game.Press(game.GameView, "Pause");
        game.Seconds(0.3);
        game.Press(game.Popup(MAIN_POPUP.PAUSED), "Controls");
        game.Harness.Step(2);
        game.Press(ControlsPanel(game), "SwingRightKey");
        game.Harness.Step();
        game.Harness.PressKey(KeyCode.J);
        game.Harness.Step(2);
        var clash = ControlsPanel(game).transform.FindDeep("SwingRightClash")!.GetComponent<Runtime.UI.Text>()!.text;
        game.Press(ControlsPanel(game), "CloseControls");
        game.Press(game.Popup(MAIN_POPUP.PAUSED), "Resume");
        game.Seconds(0.3);
        game.Harness.PressKey(KeyCode.A);
        game.Harness.Step();
        var promptsAfterRemap = Prompts(game);

        game.Harness.Load(MainScene.SceneName);
        game.Harness.Step(2);
        game.StartRun();
        game.Harness.KeyDown(KeyCode.L);
        game.Harness.Step(2);
        var oldKey = game.Controller.control.SwordRight;
        game.Harness.KeyUp(KeyCode.L);
        game.Harness.KeyDown(KeyCode.J);
        game.Harness.Step(2);

        Assert.Contains("向左挥剑", clash);
        Assert.Contains("J / J", promptsAfterRemap);
        Assert.False(oldKey);
        Assert.True(game.Controller.control.SwordRight);
        Assert.Contains(InputBinding.Of(GamepadButton.RightBumper), VornControls.SwingRight.Bindings);
    }
}
