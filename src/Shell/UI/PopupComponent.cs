using System.Collections;
using Runtime.Animation;
using Runtime.UI;

namespace Shell.UI;

/// <summary>
/// A window that opens over a dimmed backdrop that fades in, and closes with its "Close"
/// animation and a fading backdrop before it hides itself. The backdrop is a sibling drawn just
/// below the window. While open it is on the <see cref="CloseStack"/>, so Esc closes it (through
/// <see cref="closeAction"/> when that is set). Its fades and its hiding run on real time, so it
/// opens and closes while the game is paused.
/// </summary>
public sealed class PopupComponent : Behaviour, IClosable
{
    public const string OpenState = "Open";
    public const string CloseState = "Close";
    public const float BackdropFadeIn = 0.4f;
    public const float BackdropFadeOut = 0.2f;
    public const float HideDelay = 0.25f;

    public Animator? animator;

    /// <summary>The dimming backdrop (an object with an image), a sibling of the popup; optional.</summary>
    public GameObject? background;

    /// <summary>What closing it with the back key does, when that is more than hiding it (a pause screen resumes); null hides it.</summary>
    public Action? closeAction;

    private bool closing;

    public bool IsOpen => gameObject.activeInHierarchy && !closing;

    protected override void Awake()
    {
        if (!animator.IsAlive()) animator = GetComponent<Animator>();
        if (animator is not null) animator.updateMode = AnimatorUpdateMode.UnscaledTime;
    }

    public void OpenPopup()
    {
        if (background.IsAlive())
        {
            var backdrop = background!.GetComponent<Image>();
            backdrop?.CrossFadeAlpha(0f, 0f, true);
            PlaceBackdropBelowPopup();
            background.SetActive(true);
            backdrop?.CrossFadeAlpha(1f, BackdropFadeIn, true);
        }
        closing = false;
        gameObject.SetActive(true);
        CloseStack.Current.Opened(this);
    }

    public void ClosePopup()
    {
        closing = true;
        CloseStack.Current.Closed(this);
        if (!animator.IsAlive()) animator = GetComponent<Animator>();
        if (animator is not null && animator.GetCurrentStateName() == OpenState) animator.Play(CloseState);
        if (background.IsAlive()) background!.GetComponent<Image>()?.CrossFadeAlpha(0f, BackdropFadeOut, true);
        StartCoroutine(RunClosePopup());
    }

    /// <summary>Hides the popup (and its backdrop) once the close animation has played.</summary>
    public IEnumerator RunClosePopup()
    {
        yield return new WaitForSecondsRealtime(HideDelay);
        closing = false;
        gameObject.SetActive(false);
        if (background.IsAlive()) background!.SetActive(false);
    }

    void IClosable.Close()
    {
        if (closeAction is not null) closeAction();
        else ClosePopup();
    }

    private void PlaceBackdropBelowPopup()
    {
        var backdrop = background!.transform;
        if (backdrop.parent != transform.parent) return;
        var popupIndex = transform.GetSiblingIndex();
        var target = backdrop.GetSiblingIndex() < popupIndex ? popupIndex - 1 : popupIndex;
        backdrop.SetSiblingIndex(Math.Max(0, target));
    }
}
