/*
 * Checks a PopupAction step on a headless game with a real canvas. Build makes the popup, the
 * instruction panel, the button and a one-entry text table in a single scene and returns the step
 * in a Rig. A test then enters the step, presses the button or exits directly, lets frames pass
 * and compares the objects' state and the number of exits. Popup and panel both start hidden, so
 * whatever is visible later was switched on by the step or by the test itself.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Presentation;
using Zallo.Tests.Presentation;
using Zallo.Tutorial;

namespace Zallo.Tests.Tutorial;

public sealed class PopupActionTests
{
    /// <summary>
    /// Build hands this instance to the step, so the first test can compare the shown sprite by
    /// reference.
    /// </summary>
    private readonly Sprite picture = UiRig.Sprite("tutorial picture");

    [Fact]
    public void Entering_fills_and_shows_the_popup_and_the_press_of_its_button_ends_the_step()
    {
        using var h = new GameHarness();
        var rig = Build(h, enableObjects: true, enableInstructions: true);
        var exits = 0;
        rig.Step.OnStepExit += () => exits++;

        rig.Step.StepEnter();
        h.Step();

        Assert.Same(picture, rig.Step.popupImage!.sprite);
        Assert.Equal("把食材拖到砧板上", rig.Step.popupText!.text);
        Assert.True(rig.Step.PopupUI!.activeSelf);
        Assert.True(rig.Step.InstructionsParent!.activeSelf);
        // A full frame has passed since entry, so showing the popup does not by itself end the
        // step.
        Assert.Equal(0, exits);

        // The click goes through the button's screen position and so covers pointer input too; the
        // next test calls Press directly.
        h.Click(UiRig.ScreenPoint(rig.Step.popupButton!.gameObject));
        h.StepSeconds(0.1);

        Assert.Equal(1, exits);
        Assert.False(rig.Step.InstructionsParent.activeSelf);
        // Exit hides only the instruction panel here; the popup stays shown when enableObjects is
        // true.
        Assert.True(rig.Step.PopupUI.activeSelf);
    }

    [Fact]
    public void A_later_press_of_the_same_button_does_not_end_the_finished_step_again()
    {
        using var h = new GameHarness();
        var rig = Build(h, enableObjects: true, enableInstructions: true);
        var exits = 0;
        rig.Step.OnStepExit += () => exits++;
        rig.Step.StepEnter();
        rig.Step.popupButton!.Press();
        h.StepSeconds(0.2);
        // The exit hid the panel. Showing it again by hand makes a second exit visible, because
        // that would hide it once more.
        rig.Step.InstructionsParent!.SetActive(true);

        rig.Step.popupButton.Press();
        h.StepSeconds(0.2);

        Assert.Equal(1, exits);
        Assert.True(rig.Step.InstructionsParent.activeSelf);
        // Zero listeners means the step unsubscribed from the button, rather than hearing the
        // press and ignoring it.
        Assert.Equal(0, rig.Step.popupButton.onClick.listenerCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_instructions_the_panel_is_never_touched(bool panelShown)
    {
        using var h = new GameHarness();
        var rig = Build(h, enableObjects: false, enableInstructions: false);
        rig.Step.InstructionsParent!.SetActive(panelShown);
        // The popup is switched on first, so finding it hidden after entry proves that
        // enableObjects = false turned it off.
        rig.Step.PopupUI!.SetActive(true);

        rig.Step.StepEnter();
        Assert.Equal(panelShown, rig.Step.InstructionsParent.activeSelf);
        Assert.False(rig.Step.PopupUI.activeSelf);
        rig.Step.StepExit();

        Assert.Equal(panelShown, rig.Step.InstructionsParent.activeSelf);
    }

    [Fact]
    public void A_key_without_a_text_shows_nothing()
    {
        using var h = new GameHarness();
        var rig = Build(h, enableObjects: true, enableInstructions: false);
        rig.Step.tutorialInstructions = "NO_SUCH_KEY";
        // The old text makes the empty result prove a write; an untouched field would still read
        // "old".
        rig.Step.popupText!.text = "old";

        rig.Step.StepEnter();

        Assert.Equal("", rig.Step.popupText.text);
    }

    private sealed record Rig(PopupAction Step);

    private Rig Build(GameHarness h, bool enableObjects, bool enableInstructions)
    {
        PopupAction step = null!;
        h.Build(_ =>
        {
            var text = new GameObject("Localization").AddComponent<LocalizationManager>();
            // The key must match tutorialInstructions below, or the popup text comes out empty.
            text.LoadTable("""{"Items":[{"textKey":"TUTORIAL_TEST","textValue":"把食材拖到砧板上"}]}""");
            var canvas = UiRig.Canvas();
            var popup = UiRig.Element("Popup", canvas, size: new Vector2(600f, 400f));
            popup.SetActive(false);
            var instructions = UiRig.Element("Instructions", canvas, new Vector2(0f, 250f));
            instructions.SetActive(false);
            var buttonImage = UiRig.Image("OK", popup.transform, new Vector2(0f, -120f), new Vector2(160f, 60f));
            buttonImage.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.ButtonPress();
            step = new GameObject("Popup step").AddComponent<PopupAction>();
            step.tutorialSprite = picture;
            step.tutorialInstructions = "TUTORIAL_TEST";
            step.PopupUI = popup;
            step.InstructionsParent = instructions;
            step.popupText = UiRig.Text("Text", popup.transform);
            step.popupImage = UiRig.Image("Picture", popup.transform, new Vector2(0f, 60f));
            step.popupButton = buttonImage.gameObject.AddComponent<AnimatedButtonComponent>();
            step.enableObjects = enableObjects;
            step.enableInstructions = enableInstructions;
        });
        return new Rig(step);
    }
}
