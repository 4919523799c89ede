using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>
/// Base of drawn UI elements (images and texts). The drawn colour is <see cref="color"/> with its
/// alpha multiplied by the cross-fade opacity (<see cref="canvasRenderer"/>) and by the alpha of
/// every canvas group above. With <see cref="raycastTarget"/> the element catches the pointer:
/// it receives presses (through the nearest handler at or above it) and hides what lies beneath.
/// An element without a <see cref="RectTransform"/> covers its parent's rectangle.
/// </summary>
public abstract class Graphic : Behaviour, IColored
{
    internal float RenderAlpha = 1f;
    /// <summary>The look of a button's state (pressed, disabled), multiplied into the drawn colour.</summary>
    internal Color StateTint = Color.white;

    internal bool Fading;
    internal float FadeFrom;
    internal float FadeTo;
    internal float FadeDuration;
    internal float FadeElapsed;
    internal bool FadeUnscaled;

    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;

    /// <summary>The element's layout, added on first use.</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    public CanvasRenderer canvasRenderer => new(this);

    /// <summary>
    /// Fades the drawn opacity from its current value to <paramref name="alpha"/> over
    /// <paramref name="duration"/> seconds of game time (or real time when
    /// <paramref name="ignoreTimeScale"/>). A new fade replaces a running one; a zero duration, or
    /// an inactive element, takes the value at once. Deactivating the element stops the fade where it is.
    /// </summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (duration <= 0f || !isActiveAndEnabled)
        {
            StopFade();
            RenderAlpha = alpha;
            return;
        }
        FadeFrom = RenderAlpha;
        FadeTo = alpha;
        FadeDuration = duration;
        FadeElapsed = 0f;
        FadeUnscaled = ignoreTimeScale;
        if (!Fading)
        {
            Fading = true;
            CrossFadeSystem.Current.Add(this);
        }
    }

    internal void StopFade()
    {
        if (!Fading) return;
        Fading = false;
        CrossFadeSystem.CurrentOrNull?.Remove(this);
    }

    /// <summary>Advances a running fade; returns false once it has ended.</summary>
    internal bool AdvanceFade(float deltaTime, float unscaledDeltaTime)
    {
        FadeElapsed += FadeUnscaled ? unscaledDeltaTime : deltaTime;
        var t = Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);
        RenderAlpha = FadeFrom + (FadeTo - FadeFrom) * t;
        return t < 1f;
    }

    /// <summary>The colour to draw with under canvas groups of combined <paramref name="groupAlpha"/>.</summary>
    internal Color DrawColor(float groupAlpha)
    {
        var c = color * StateTint;
        return c with { a = c.a * RenderAlpha * groupAlpha };
    }

    /// <summary>Adds the element's commands, given its rectangle (around its pivot, y up) and the matrix from its space to the screen.</summary>
    internal abstract void Emit(DrawList list, in Rect rect, in Matrix3x2 toScreen, float groupAlpha);

    private protected override void OnDisableCore() => StopFade();

    private protected override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        Fading = false;
        StateTint = Color.white;
    }
}
