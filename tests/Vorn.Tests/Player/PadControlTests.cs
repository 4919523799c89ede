using Runtime.Input;
using Runtime.UI;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Player;

/// <summary>The sword game played on a pad and on remapped keys, through the input queue.</summary>
public class PadControlTests
{
    private static float ControlsAlpha(SwordGame game) => game.Ui.controls!.GetComponent<CanvasGroup>()!.alpha;

    [Fact]
    public void The_stick_walks_a_bumper_swings_and_the_on_screen_controls_hide_until_the_next_click()
    {
        using var game = new SwordGame();
        game.StartRun();
        var input = game.Harness.Input;
        input.ConnectPad();

        input.SetStick(left: true, new Vector2(1f, 0f));
        game.Seconds(0.3);
        Assert.Equal(game.Controller.move_Speed, game.Controller.player.rigidBody.velocity.X, 2);
        Assert.Equal(0f, ControlsAlpha(game));

        input.SetStick(left: true, Vector2.Zero);
        input.SetPadButton(GamepadButton.RightBumper, true);
        game.Harness.Step(2);
        Assert.Equal(game.Controller.sword_Torque, game.Controller.sword.sword_Joint.motor.motorSpeed);
        input.SetPadButton(GamepadButton.RightBumper, false);
        game.Harness.Step(2);
        Assert.False(game.Controller.control.SwordRight);

        input.Click();
        game.Seconds(0.5);
        Assert.Equal(1f, ControlsAlpha(game));
    }

    [Fact]
    public void A_remapped_key_swings_after_the_game_is_loaded_again_and_the_old_key_does_not()
    {
        using var game = new SwordGame();
        VornControls.Actions.Rebind(VornControls.SwingRight, InputBinding.Of(KeyCode.K));
        VornControls.SwingRight.ResetToDefaults();
        game.Harness.Load(MainScene.SceneName);
        game.Harness.Step(2);
        game.StartRun();

        game.Harness.KeyDown(KeyCode.L);
        game.Harness.Step(2);
        Assert.False(game.Controller.control.SwordRight);
        game.Harness.KeyUp(KeyCode.L);
        game.Harness.KeyDown(KeyCode.K);
        game.Harness.Step(2);
        Assert.True(game.Controller.control.SwordRight);
        Assert.Contains(InputBinding.Of(GamepadButton.RightBumper), VornControls.SwingRight.Bindings);
    }
}
