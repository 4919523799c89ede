using Runtime.Tweening;
using Runtime.UI;

namespace Vorn;

/// <summary>
/// The full-screen fade that covers every switch: 0.35 s to black, the middle action, 0.2 s
/// held, 0.35 s back. Fades may overlap; each runs its own callbacks once, and the mask hides
/// when the last one ends. A fade runs on real time: a pause never leaves the screen covered.
/// </summary>
public sealed class TransitionItem : Behaviour
{
    public const float FadeSeconds = 0.35f;
    public const float HoldSeconds = 0.2f;

    public Image mask = null!;

    private int running;

    /// <summary>Whether a fade is under way.</summary>
    public bool IsRunning => running > 0;

    public void Show(Action? call_Middle, Action? call_Complete)
    {
        Begin(0f);
        mask.DOFade(1f, FadeSeconds).SetUpdate(true).OnComplete(() =>
        {
            call_Middle?.Invoke();
            FadeOut(call_Complete);
        });
    }

    public void Hide(Action? callback)
    {
        Begin(1f);
        FadeOut(callback);
    }

    private void FadeOut(Action? callback) =>
        mask.DOFade(0f, FadeSeconds).SetDelay(HoldSeconds).SetUpdate(true).OnComplete(() => End(callback));

    private void Begin(float alpha)
    {
        running++;
        var colour = mask.color;
        mask.color = colour with { a = alpha };
        gameObject.SetActive(true);
    }

    private void End(Action? callback)
    {
        callback?.Invoke();
        running = Math.Max(0, running - 1);
        if (running == 0) gameObject.SetActive(false);
    }
}
