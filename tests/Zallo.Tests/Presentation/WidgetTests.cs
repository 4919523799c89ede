/*
 * Tests the animated button, its sprite swapper and the popup window with its backdrop, mostly for
 * timing. NewButton and NewPopup each build one widget on a fresh canvas inside the given harness
 * and return it with what the test observes: a list of click times, or the backdrop image. The
 * tests then press, open or close, and step the harness by chosen amounts to look just before and
 * just after a delay ends. Most checks therefore depend on the order and length of the steps.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Presentation;

namespace Zallo.Tests.Presentation;

public sealed class WidgetTests
{
    /// <summary>
    /// The looks are compared by reference, so the sprites given to the swapper must be the very
    /// objects the tests hold.
    /// </summary>
    private readonly Sprite enabledLook = UiRig.Sprite("enabled");
    private readonly Sprite disabledLook = UiRig.Sprite("disabled");

    [Fact]
    public void A_primary_press_plays_Pressed_at_once_and_clicks_a_tenth_of_a_second_later()
    {
        using var h = new GameHarness();
        var (button, clicks) = NewButton(h);
        var pressedSeen = false;
        var point = UiRig.ScreenPoint(button.gameObject);

        h.Input.MovePointer(point);
        h.Input.SetButton(0, true);
        h.Step();
        // The step may already have used up the trigger and entered the state, so either sign
        // counts as a press seen.
        pressedSeen = button.animator!.IsTriggerSet(AnimatedButtonComponent.PressedTrigger) || button.animator.GetCurrentStateName() == "Pressed";
        h.PointerUp();

        Assert.True(pressedSeen);
        // The pointer is already up and still nothing has clicked: the click waits for the delay,
        // not for the release.
        Assert.Empty(clicks);
        h.StepSeconds(0.1);
        Assert.Single(clicks);
        // The longer wait shows that one press does not click a second time.
        h.StepSeconds(0.5);
        Assert.Single(clicks);
    }

    /// <summary>
    /// Each case changes one condition: buttons 1 and 2 on an interactable button, then button 0 on
    /// one that is not.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void Secondary_buttons_and_non_interactable_buttons_do_nothing(int mouseButton, bool interactable)
    {
        using var h = new GameHarness();
        var (button, clicks) = NewButton(h);
        button.interactable = interactable;

        h.Click(UiRig.ScreenPoint(button.gameObject), mouseButton);
        h.StepSeconds(0.5);

        Assert.Empty(clicks);
        Assert.Equal("Normal", button.animator!.GetCurrentStateName());
        Assert.False(button.animator.IsTriggerSet(AnimatedButtonComponent.PressedTrigger));
    }

    [Fact]
    public void Two_presses_within_the_delay_click_twice_each_after_its_own_press()
    {
        using var h = new GameHarness();
        var (button, clicks) = NewButton(h);

        button.Press();
        h.StepSeconds(0.05);
        button.Press();
        // Both presses were made while the button was interactable, so switching it off now must
        // not cancel their clicks.
        button.Interactable = false;

        // The presses fall at 0 and 0.05 seconds, so their clicks are due at about 0.1 and 0.15.
        // At 0.11 only the first has come, and at 0.16 both have.
        h.StepSeconds(0.06);
        Assert.Single(clicks);
        h.StepSeconds(0.05);
        Assert.Equal(2, clicks.Count);
        // The gap between clicks repeats the 0.05 between presses; the limit is a little lower to
        // allow for float rounding.
        Assert.True(clicks[1] - clicks[0] >= 0.049f);
    }

    [Fact]
    public void A_press_pending_on_a_hidden_button_never_clicks()
    {
        using var h = new GameHarness();
        var (button, clicks) = NewButton(h);

        button.Press();
        // Hiding the button drops the waiting click, and showing it again at once does not bring
        // it back.
        button.gameObject.SetActive(false);
        button.gameObject.SetActive(true);
        h.StepSeconds(0.3);

        Assert.Empty(clicks);
    }

    [Fact]
    public void Interactable_shows_the_matching_look_without_changing_swapped_which_alone_drives_SwapSprite()
    {
        using var h = new GameHarness();
        var (button, _) = NewButton(h);
        var swapper = button.SpriteSwapper!;

        button.Interactable = false;
        Assert.Same(disabledLook, swapper.targetImage!.sprite);
        // The image has changed but the flag keeps its starting value, so the flag does not tell
        // which sprite is on show.
        Assert.True(swapper.swapped);
        Assert.False(button.interactable);

        // SwapSprite goes by the flag: true gives the disabled look and turns the flag to false,
        // and the next call gives the enabled look. Had it gone by the image, this first call
        // would have changed the sprite.
        swapper.SwapSprite();
        Assert.Same(disabledLook, swapper.targetImage.sprite);
        Assert.False(swapper.swapped);
        swapper.SwapSprite();
        Assert.Same(enabledLook, swapper.targetImage.sprite);

        button.Interactable = true;
        Assert.Same(enabledLook, swapper.targetImage.sprite);
    }

    [Fact]
    public void A_popup_opens_over_a_fading_backdrop_drawn_just_below_it()
    {
        using var h = new GameHarness();
        var (popup, backdrop) = NewPopup(h);
        var parent = popup.transform.parent!;

        popup.OpenPopup();

        Assert.True(popup.gameObject.activeSelf);
        Assert.True(backdrop.gameObject.activeSelf);
        // NewPopup puts the backdrop last, above the popup, so opening has to reorder the
        // siblings. Later siblings are drawn on top, so one index lower places the backdrop
        // directly behind the window.
        Assert.Equal(popup.transform.GetSiblingIndex() - 1, backdrop.transform.GetSiblingIndex());
        Assert.Equal(0f, backdrop.canvasRenderer.GetAlpha());
        Assert.Equal("Open", popup.animator!.GetCurrentStateName());
        h.StepSeconds(0.2);
        // The fade is about half done after 0.2 seconds and complete at 0.45.
        Assert.InRange(backdrop.canvasRenderer.GetAlpha(), 0.4f, 0.6f);
        h.StepSeconds(0.25);
        Assert.Equal(1f, backdrop.canvasRenderer.GetAlpha());
        // The parent still has the three children made by NewPopup, so opening reused the given
        // backdrop and added none.
        Assert.Equal(3, parent.childCount);
    }

    [Fact]
    public void Closing_plays_Close_only_from_Open_and_always_hides_a_quarter_second_later()
    {
        using var h = new GameHarness();
        var (popup, backdrop) = NewPopup(h);
        popup.OpenPopup();
        h.StepSeconds(0.5);

        popup.ClosePopup();
        Assert.Equal("Close", popup.animator!.GetCurrentStateName());
        // At 0.2 seconds the backdrop is fully clear but both objects are still active; at 0.27,
        // past the quarter second, both are off.
        h.StepSeconds(0.2);
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal(0f, backdrop.canvasRenderer.GetAlpha());
        h.StepSeconds(0.07);
        Assert.False(popup.gameObject.activeSelf);
        Assert.False(backdrop.gameObject.activeSelf);

        // The popup is shown again without OpenPopup and put in another state, so closing finds no
        // Open state to leave.
        popup.gameObject.SetActive(true);
        popup.animator.Play("Idle");
        popup.ClosePopup();
        // The second call while a close is pending must neither start the animation nor keep the
        // popup from hiding.
        popup.ClosePopup();
        Assert.Equal("Idle", popup.animator.GetCurrentStateName());
        h.StepSeconds(0.3);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void With_game_time_stopped_a_press_still_clicks_and_a_popup_still_opens_and_closes()
    {
        using (var h = new GameHarness())
        {
            var (button, clicks) = NewButton(h);
            // With a scale of 0 game time stands still, so the click delay and the button's
            // animation can only finish on unscaled time.
            Time.timeScale = 0f;
            h.Click(UiRig.ScreenPoint(button.gameObject));
            h.StepSeconds(0.1);
            Assert.Single(clicks);
            Assert.Equal("Pressed", button.animator!.GetCurrentStateName());
            h.StepSeconds(0.3);
            Assert.Equal("Normal", button.animator.GetCurrentStateName());
        }
        using (var h = new GameHarness())
        {
            var (popup, backdrop) = NewPopup(h);
            Time.timeScale = 0f;
            popup.OpenPopup();
            h.StepSeconds(0.45);
            Assert.Equal(1f, backdrop.canvasRenderer.GetAlpha());
            // Escape closes the open popup, and the hiding delay must also run out while game time
            // is stopped.
            h.PressKey(Runtime.Input.KeyCode.Escape);
            h.StepSeconds(0.3);
            Assert.False(popup.gameObject.activeSelf);
            Assert.False(backdrop.gameObject.activeSelf);
        }
    }

    private (AnimatedButtonComponent Button, List<float> Clicks) NewButton(GameHarness h)
    {
        AnimatedButtonComponent button = null!;
        var clicks = new List<float>();
        h.Build(_ =>
        {
            var canvas = UiRig.Canvas();
            var image = UiRig.Image("Button", canvas, new Vector2(0f, 0f), new Vector2(200f, 80f));
            var swapper = image.gameObject.AddComponent<SpriteSwapperUIComponent>();
            swapper.targetImage = image;
            swapper.enabledSprite = enabledLook;
            swapper.disabledSprite = disabledLook;
            image.sprite = enabledLook;
            image.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.ButtonPress();
            button = image.gameObject.AddComponent<AnimatedButtonComponent>();
            // The game time of each click is recorded, so tests can measure gaps as well as count.
            // With time stopped only the count is of use.
            button.onClick.AddListener(() => clicks.Add(Time.time));
        });
        h.Step();
        return (button, clicks);
    }

    private static (PopupComponent Popup, Image Backdrop) NewPopup(GameHarness h)
    {
        PopupComponent popup = null!;
        Image backdrop = null!;
        h.Build(_ =>
        {
            var canvas = UiRig.Canvas();
            var window = UiRig.Image("Popup", canvas);
            var controller = AnimatorPresets.Popup();
            // This extra state gives the closing test somewhere to stand that is not Open.
            controller.AddState("Idle", new AnimationClip("Idle", 0f));
            window.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
            popup = window.gameObject.AddComponent<PopupComponent>();
            // An unrelated sibling between popup and backdrop keeps the two from being neighbours
            // before the popup opens.
            UiRig.Element("Other", canvas);
            backdrop = UiRig.Image("Backdrop", canvas);
            popup.background = backdrop.gameObject;
            // Both start inactive, so the tests can see that OpenPopup itself activates them.
            window.gameObject.SetActive(false);
            backdrop.gameObject.SetActive(false);
        });
        return (popup, backdrop);
    }
}
