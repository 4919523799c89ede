using Runtime.Tweening;
using Runtime.UI;

namespace Vorn;

/// <summary>
/// The full-screen fade that covers every switch: 0.35 s to black, the middle action, 0.2 s
/// held, 0.35 s back. Fades may overlap; each runs its own callbacks once, and the mask hides
/// when the last one ends. A fade runs on real time: a pause never leaves the screen covered.
/// A fade keeps its two tweens and runs them again the next time (a few are kept for overlaps),
/// so a switch in play allocates nothing; callers hand in delegates they keep.
/// </summary>
public sealed class TransitionItem : Behaviour
{
    public const float FadeSeconds = 0.35f;
    public const float HoldSeconds = 0.2f;

    public Image mask = null!;

    private readonly List<Fade> fades = new(2);
    private int running;

    /// <summary>Whether a fade is under way.</summary>
    public bool IsRunning => running > 0;

    public void Show(Action? call_Middle, Action? call_Complete)
    {
        Begin(0f);
        FreeFade().FadeIn(call_Middle, call_Complete);
    }

    public void Hide(Action? callback)
    {
        Begin(1f);
        FreeFade().FadeOut(callback);
    }

    private Fade FreeFade()
    {
        foreach (var fade in fades)
            if (fade.IsFree) return fade;
        var made = new Fade(this);
        fades.Add(made);
        return made;
    }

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

    /// <summary>
    /// One fade's tweens (made at its first run) and the callbacks of its current run; free again
    /// once both tweens have ended and left the tween system.
    /// </summary>
    private sealed class Fade
    {
        private readonly TransitionItem owner;
        private readonly Action fadedIn;
        private readonly Action fadedOut;
        private Tween? toBlack;
        private Tween? back;
        private Action? middle;
        private Action? complete;

        public Fade(TransitionItem owner)
        {
            this.owner = owner;
            fadedIn = OnFadedIn;
            fadedOut = OnFadedOut;
        }

        public bool IsFree => (toBlack?.CanRestart ?? true) && (back?.CanRestart ?? true);

        public void FadeIn(Action? call_Middle, Action? call_Complete)
        {
            middle = call_Middle;
            complete = call_Complete;
            toBlack = toBlack is null
                ? owner.mask.DOFade(1f, FadeSeconds).SetUpdate(true).OnComplete(fadedIn)
                : toBlack.Restart(fadedIn);
        }

        public void FadeOut(Action? callback)
        {
            complete = callback;
            back = back is null
                ? owner.mask.DOFade(0f, FadeSeconds).SetDelay(HoldSeconds).SetUpdate(true).OnComplete(fadedOut)
                : back.Restart(fadedOut);
        }

        private void OnFadedIn()
        {
            var call = middle;
            middle = null;
            call?.Invoke();
            FadeOut(complete);
        }

        private void OnFadedOut()
        {
            var call = complete;
            complete = null;
            owner.End(call);
        }
    }
}
