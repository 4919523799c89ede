using System.Globalization;
using Runtime.Audio;
using Runtime.UI;

namespace Zallo.Presentation;

/// <summary>
/// Shows gold that a reward brings: "+N" with a coin pops up where the reward was taken and flies
/// to the gold counter, with the coin sound. It runs on real time, so it also plays over a paused
/// or finished session, and it changes no gold: the counter shows the new total as before.
/// </summary>
public sealed class GoldGainPop : Behaviour
{
    public const float PopSeconds = 0.25f;
    public const float FlySeconds = 0.6f;

    /// <summary>The "+N" badge, a child of a root canvas anchored at its top-left corner; hidden at rest.</summary>
    public RectTransform? badge;
    public Text? amountText;

    /// <summary>The gold counter the badge flies to.</summary>
    public RectTransform? counter;

    public AudioSource? audioSource;
    public AudioClip? coinClip;

    private Vector2 from;
    private float age = PopSeconds + FlySeconds;

    /// <summary>Whether a badge is on its way.</summary>
    public bool Showing => badge.IsAlive() && badge!.gameObject.activeSelf;

    /// <summary>The amount on the badge now (empty at rest).</summary>
    public string ShownAmount => Showing && amountText.IsAlive() ? amountText!.text : "";

    /// <summary>Pops "+<paramref name="amount"/>" at the screen point and sends it to the counter.</summary>
    public void Show(int amount, Vector2 fromScreen)
    {
        if (!badge.IsAlive() || amount <= 0) return;
        from = fromScreen;
        age = 0f;
        if (amountText.IsAlive()) amountText!.text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        badge!.gameObject.SetActive(true);
        badge.transform.SetAsLastSibling();
        Place(from, 0.4f);
        if (audioSource.IsAlive() && coinClip is not null) audioSource!.PlayOneShot(coinClip);
    }

    protected override void Update()
    {
        if (!Showing) return;
        age += Time.unscaledDeltaTime;
        if (age < PopSeconds)
        {
            var t = age / PopSeconds;
            Place(from + new Vector2(0f, -40f * t), 0.4f + 0.8f * t);
            return;
        }
        var fly = Math.Clamp((age - PopSeconds) / FlySeconds, 0f, 1f);
        var eased = fly * fly;
        var start = from + new Vector2(0f, -40f);
        var end = counter.IsAlive() ? counter!.ScreenPosition : start;
        Place(Vector2.Lerp(start, end, eased), 1.2f - 0.6f * eased);
        if (fly >= 1f) badge!.gameObject.SetActive(false);
    }

    /// <summary>Puts the badge's middle on a screen point (origin top-left, y down) at a scale.</summary>
    private void Place(Vector2 screenPoint, float scale)
    {
        badge!.anchoredPosition = new Vector2(screenPoint.X, -screenPoint.Y);
        badge.transform.localScale = new Vector2(scale);
    }
}
