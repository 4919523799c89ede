/*
 * Counts button presses and answers each with a new counter text and two short tweens. The public
 * fields must be filled before Start, which subscribes to the button; from then on OnClicked
 * drives the rest. The hopper is optional, while a missing button or counter leaves the card
 * inert.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Tweening;
using Runtime.UI;

namespace App.Showcase;

/// <summary>
/// The card's button: each click counts, the count shows on the card in both languages, the
/// button gives a little bounce and the tomato hops.
/// </summary>
internal sealed class ShowcaseCard : Behaviour
{
    private const float BounceScale = 1.12f;
    private const float HopHeight = 18f;

    private int clicks;
    private Vector2 hopperRest;

    public Button? button;
    public Text? counter;
    public Transform? hopper;

    public int Clicks => clicks;

    protected override void Start()
    {
        if (button is null || counter is null)
        {
            Runtime.Platform.Log.Error("ShowcaseCard needs its button and counter text.");
            return;
        }
        // The rest position is captured once, because reading it during a hop would make the next
        // hop start from mid-air.
        if (hopper.IsAlive()) hopperRest = hopper!.localPosition;
        button.onClick.AddListener(OnClicked);
        ShowCount();
    }

    private void OnClicked()
    {
        clicks++;
        ShowCount();
        Bounce(button!.transform);
        Hop();
    }

    private void ShowCount() =>
        counter!.text = clicks == 0 ? "点一下试试 · Give it a press" : $"已点击 {clicks} 次 · Pressed {clicks}×";

    private static void Bounce(Transform target)
    {
        // Ending the running tween and resetting the scale lets a rapid second click start from 1
        // rather than from a half-finished bounce.
        target.DOKill();
        target.localScale = Vector2.One;
        target.DOScale(BounceScale, 0.08f).SetEase(Ease.OutQuad)
            .OnComplete(() => target.DOScale(1f, 0.18f).SetEase(Ease.OutBack));
    }

    private void Hop()
    {
        if (!hopper.IsAlive()) return;
        var target = hopper!;
        target.DOKill();
        target.localPosition = hopperRest;
        target.DOLocalMove(hopperRest + new Vector2(0f, HopHeight), 0.12f).SetEase(Ease.OutQuad)
            .OnComplete(() => target.DOLocalMove(hopperRest, 0.2f).SetEase(Ease.InQuad));
    }
}
