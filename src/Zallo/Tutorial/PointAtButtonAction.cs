using Runtime.UI;
using Shell.UI;

namespace Zallo.Tutorial;

/// <summary>
/// Points the tutorial hand at a button of the screen and waits until the player presses it;
/// then the hand goes away and the step exits. The hand is placed beside the button when the
/// step begins, so a button that moved since the scene was built is still pointed at.
/// </summary>
public sealed class PointAtButtonAction : Step
{
    public AnimatedButtonComponent? targetButton;
    public RectTransform? hand;

    /// <summary>Where the fingertip goes, from the button's middle, in canvas pixels.</summary>
    public Vector2 fingertipOffset = new(18f, -18f);

    private bool listening;

    public override void StepEnter()
    {
        if (!targetButton.IsAlive())
        {
            Log.Error($"PointAtButtonAction on {gameObject.name} has no button; the step ends at once.");
            StepExit();
            return;
        }
        PlaceHand();
        targetButton!.onClick.AddListener(StepExit);
        listening = true;
    }

    public override void StepExit()
    {
        if (listening && targetButton.IsAlive()) targetButton!.onClick.RemoveListener(StepExit);
        listening = false;
        if (hand.IsAlive()) hand!.gameObject.SetActive(false);
        RaiseStepExit();
    }

    private void PlaceHand()
    {
        if (!hand.IsAlive()) return;
        var target = targetButton!.GetComponent<RectTransform>();
        if (target is not null)
        {
            var centre = target.ScreenRect.center;
            // Screen points have y down; the hand's anchored position is measured with y up from the screen's middle.
            hand!.anchoredPosition = new Vector2(centre.X - Screen.width / 2f, Screen.height / 2f - centre.Y) + fingertipOffset;
        }
        hand!.gameObject.SetActive(true);
    }
}
