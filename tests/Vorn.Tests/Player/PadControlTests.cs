/*
 * Plays with a simulated pad and with changed keys, and checks the swing, the prompt line and the
 * controls screen together. Input goes into the harness's queue and a few steps let it arrive;
 * Prompts then flattens the prompt line into one string, so a test can check texts and glyphs in
 * their order. The remapping tests go through the pause popup with OpenControls, choose a slot,
 * send the new key or button, and come back with CloseControlsAndResume before they look at the
 * run.
 */
using Runtime.Input;
using Runtime.UI;
using Shell.Art;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Player;

/// <summary>The sword game played on a pad and on remapped keys, through the input queue.</summary>
public class PadControlTests
{
    /// <summary>
    /// The on-screen controls are hidden through their group's alpha: 0 is hidden, 1 is fully
    /// shown.
    /// </summary>
    private static float ControlsAlpha(SwordGame game) => game.Ui.controls!.GetComponent<CanvasGroup>()!.alpha;

    /// <summary>What the prompt line shows, left to right: its texts and the sprite names of its pictures.</summary>
    private static string Prompts(SwordGame game)
    {
        var shown = new List<string>();
        void Visit(Transform at)
        {
            // An inactive object ends the walk for its whole branch, while a disabled label or
            // picture is merely left out and its children are still visited.
            if (!at.gameObject.activeSelf) return;
            if (at.GetComponent<Runtime.UI.Text>() is { enabled: true, text.Length: > 0 } label) shown.Add(label.text);
            if (at.GetComponent<Image>() is { enabled: true, sprite: { } sprite }) shown.Add(sprite.name);
            // Children follow their parent in hierarchy order, which gives the order of the words
            // in the result.
            foreach (var child in at.Children) Visit(child);
        }
        Visit(game.GameView.transform.Find("Prompts")!);
        return string.Join(" ", shown);
    }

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
        // The two glyphs and the text are matched as one run, so their order and neighbourhood
        // count too.
        Assert.Contains($"{ShellSprites.PadGlyph(GamepadButton.LeftBumper)} {ShellSprites.PadGlyph(GamepadButton.RightBumper)} {Shell.Localization.ShellTexts.Get("PROMPT_SwingLeft")}", Prompts(game));

        // The stick is centred first, so the swing is checked without the walk.
        input.SetStick(left: true, Vector2.Zero);
        input.SetPadButton(GamepadButton.RightBumper, true);
        game.Harness.Step(2);
        Assert.Equal(game.Controller.sword_Torque, game.Controller.sword.sword_Joint.motor.motorSpeed);
        input.SetPadButton(GamepadButton.RightBumper, false);
        game.Harness.Step(2);
        Assert.False(game.Controller.control.SwordRight);

        // One key press makes the keyboard the current device, and the line changes from glyphs to
        // key names.
        game.Harness.PressKey(KeyCode.J);
        game.Harness.Step();
        Assert.Contains("J / L 挥剑", Prompts(game));
        Shell.Localization.Language.Set(Shell.Localization.Language.English);
        game.Harness.Step();
        var englishLine = Prompts(game);
        // The language is put back before the assert, so a failure there does not leave English
        // set for other tests.
        Shell.Localization.Language.Set(Shell.Localization.Language.Chinese);
        Assert.Contains("J / L Swing", englishLine);

        input.Click();
        game.Seconds(0.5);
        Assert.Equal(1f, ControlsAlpha(game));
        Assert.Equal("", Prompts(game));
    }

    private static GameObject ControlsPanel(SwordGame game) => game.Ui.transform.Find("ControlsPanel")!.gameObject;

    /// <summary>Pauses with the pause button and opens the controls screen from the pause popup.</summary>
    private static void OpenControls(SwordGame game)
    {
        game.Press(game.GameView, "Pause");
        game.Seconds(0.3);
        game.Press(game.Popup(MAIN_POPUP.PAUSED), "Controls");
        game.Harness.Step(2);
    }

    private static void CloseControlsAndResume(SwordGame game)
    {
        game.Press(ControlsPanel(game), "CloseControls");
        game.Press(game.Popup(MAIN_POPUP.PAUSED), "Resume");
        game.Seconds(0.3);
    }

    [Fact]
    public void A_key_remapped_on_the_controls_screen_swings_after_the_game_is_loaded_again_and_the_old_key_does_not()
    {
        using var game = new SwordGame();
        game.StartRun();
        OpenControls(game);
        // Choosing the slot makes it wait for a key, and the next one pressed, J, becomes its
        // binding. J already swings left, which is what the clash text reports.
        game.Press(ControlsPanel(game), "SwingRightKey");
        game.Harness.Step();
        game.Harness.PressKey(KeyCode.J);
        game.Harness.Step(2);
        var clash = ControlsPanel(game).transform.FindDeep("SwingRightClash")!.GetComponent<Runtime.UI.Text>()!.text;
        CloseControlsAndResume(game);
        // A key press in the run, so that the prompt line shows keys. Both swings are now on J,
        // hence "J / J".
        game.Harness.PressKey(KeyCode.A);
        game.Harness.Step();
        var promptsAfterRemap = Prompts(game);

        // The scene is loaded afresh, so the new key must outlast the objects that were there when
        // it was chosen.
        game.Harness.Load(MainScene.SceneName);
        game.Harness.Step(2);
        game.StartRun();
        game.Harness.KeyDown(KeyCode.L);
        game.Harness.Step(2);
        // Read while L alone is down; L is released before J is tried, so the two results cannot
        // mix.
        var oldKey = game.Controller.control.SwordRight;
        game.Harness.KeyUp(KeyCode.L);
        game.Harness.KeyDown(KeyCode.J);
        game.Harness.Step(2);

        Assert.Contains("向左挥剑", clash);
        Assert.Contains("J / J", promptsAfterRemap);
        Assert.False(oldKey);
        Assert.True(game.Controller.control.SwordRight);
        // Changing the key must leave the pad button of the same action in place.
        Assert.Contains(InputBinding.Of(GamepadButton.RightBumper), VornControls.SwingRight.Bindings);
    }

    [Fact]
    public void A_pad_button_remapped_on_the_controls_screen_shows_its_own_glyph_there_and_on_the_prompt_line()
    {
        using var game = new SwordGame();
        game.StartRun();
        var input = game.Harness.Input;
        input.ConnectPad();
        OpenControls(game);
        game.Press(ControlsPanel(game), "SwingRightPad");
        game.Harness.Step();
        input.TapPadButton(GamepadButton.LeftStick);
        game.Harness.Step(2);
        var slotGlyph = ControlsPanel(game).transform.FindDeep("SwingRightPadGlyph")!.GetComponent<Image>()!;
        CloseControlsAndResume(game);
        // The left bumper makes the pad the current device again without touching the changed
        // right swing.
        input.TapPadButton(GamepadButton.LeftBumper);
        game.Harness.Step(2);

        Assert.True(slotGlyph.enabled);
        Assert.Equal(ShellSprites.PadGlyph(GamepadButton.LeftStick), slotGlyph.sprite!.name);
        Assert.Contains($"{ShellSprites.PadGlyph(GamepadButton.LeftBumper)} {ShellSprites.PadGlyph(GamepadButton.LeftStick)} {Shell.Localization.ShellTexts.Get("PROMPT_SwingLeft")}", Prompts(game));
    }
}
