using Runtime.UI;

namespace Zallo.Stations;

/// <summary>
/// The small widget a station shows above itself: a bar with the progress of the station's
/// clock, a working icon, an alert mark that blinks while the station warns, and a lock sign
/// for stations that are not part of the cart. Stations switch the icon and the lock themselves.
/// </summary>
public sealed class UITimerComponent : Behaviour
{
    /// <summary>How often the alert mark changes while it blinks, in seconds.</summary>
    public const float AlertBlinkInterval = 0.5f;

    /// <summary>The widget's root in the layout.</summary>
    public GameObject? UIParent;

    /// <summary>Filled with the progress of the station's clock.</summary>
    public Image? UITimerBar;

    /// <summary>The alert mark (cooked food about to burn).</summary>
    public GameObject? UITimerAlert;

    /// <summary>Shown while the station works.</summary>
    public GameObject? UITimerIcon;

    /// <summary>Shown when the station is locked.</summary>
    public GameObject? UILock;

    /// <summary>Handler of a station clock's progress: the bar shows remaining over starting time.</summary>
    public void UpdateTimerUI(float currentTime, float startTime)
    {
        if (!UITimerBar.IsAlive()) return;
        var fraction = startTime == 0f ? 0f : currentTime / startTime;
        UITimerBar!.fillAmount = float.IsNaN(fraction) ? 0f : Math.Clamp(fraction, 0f, 1f);
    }

    /// <summary>Starts blinking the alert mark: at once, then every half second.</summary>
    public void StartAlert()
    {
        // A second start must not add a second blink that would cancel the first one out.
        CancelInvoke(nameof(PlayAlert));
        InvokeRepeating(nameof(PlayAlert), 0f, AlertBlinkInterval);
    }

    /// <summary>One blink: the alert mark changes between shown and hidden.</summary>
    public void PlayAlert()
    {
        if (UITimerAlert.IsAlive()) UITimerAlert!.SetActive(!UITimerAlert.activeSelf);
    }

    /// <summary>Hides the alert mark and cancels every repeating call of this widget.</summary>
    public void StopAlert()
    {
        if (UITimerAlert.IsAlive()) UITimerAlert!.SetActive(false);
        CancelInvoke();
    }
}
