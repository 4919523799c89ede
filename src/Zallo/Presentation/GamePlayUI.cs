using System.Globalization;
using Runtime.Animation;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Services;
using Zallo.Services;
using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>
/// The heads-up display of a game session: the earned gold, the level countdown (text, coloured
/// bar and a ticking alarm in the last ten seconds), one card per open order, and the floating
/// gold and tips numbers of a delivery. The session controller subscribes its handlers to the
/// session's, the level timer's and the order manager's events.
/// </summary>
public sealed class GamePlayUI : Behaviour
{
    public const string PulseParameter = "Pulse";
    public const string DeliverState = "OnDeliverFX";
    public const float AlarmSeconds = 10f;

    /// <summary>The HUD of the running game session.</summary>
    public static GamePlayUI? instance;

    /// <summary>Raised when an order card goes, with the remaining fraction its bar showed (before the card is destroyed).</summary>
    public event Action<float>? OnUICardRemove;

    public Text? playerScoreText;
    public Text? timerText;
    public Image? timerBar;
    public Transform? recipesCardQueue;
    public RecipeUICard? recipesCardPrefab;
    public Dictionary<RecipeComponent, RecipeUICard> activeRecipeCards = [];
    public Animator? deliveryFX;
    public Text? goldTextFX;
    public Text? tipsTextFX;

    /// <summary>The last whole second for which the alarm ticked.</summary>
    public int currentTimerValue;

    public AudioSource? timerAudioSource;
    public Animator? timerAnimator;
    public List<Color> fillColors = [];

    private long shownCountdown = long.MinValue;

    /// <summary>Shows the HUD and makes it the session's HUD.</summary>
    public void InitUI()
    {
        gameObject.SetActive(true);
        instance = this;
    }

    public void UpdateScore(int scoreValue)
    {
        if (!playerScoreText.IsAlive()) return;
        playerScoreText!.text = scoreValue.ToString(CultureInfo.InvariantCulture);
        playerScoreText.GetComponent<Animator>()?.SetBool(PulseParameter, true);
    }

    /// <summary>Shows the delivery effect with the gold and the tips of one served order.</summary>
    public void PlayFX(int gold, int tips)
    {
        if (goldTextFX.IsAlive()) goldTextFX!.text = gold.ToString(CultureInfo.InvariantCulture);
        if (tipsTextFX.IsAlive()) tipsTextFX!.text = tips.ToString(CultureInfo.InvariantCulture);
        if (deliveryFX.IsAlive()) deliveryFX!.Play(DeliverState, 0, 0f);
    }

    /// <summary>The handler of the level timer's update: countdown text, bar, and the alarm of the last ten seconds.</summary>
    public void UpdateTimerUI(float newTime, float startTime)
    {
        ShowCountdown(newTime);
        CountdownBar.Show(timerBar, fillColors, CountdownBar.Ratio(newTime, startTime));
        if (newTime <= AlarmSeconds) SoundAlarm(newTime);
        if (newTime <= 0f) StopAlarm();
    }

    public void OnAddRecipe(RecipeComponent order)
    {
        if (!recipesCardPrefab.IsAlive() || !recipesCardQueue.IsAlive())
        {
            Log.Error("GamePlayUI: no order card template or card queue; the order gets no card.");
            return;
        }
        var card = Instantiate(recipesCardPrefab!, recipesCardQueue);
        card.transform.SetAsLastSibling();
        card.SetCard(order);
        if (order.recipeTimer is not null) order.recipeTimer.UpdateTimer += card.UpdateRecipeUITimer;
        activeRecipeCards[order] = card;
    }

    public void OnRemoveRecipe(RecipeComponent order)
    {
        if (!activeRecipeCards.TryGetValue(order, out var card)) return;
        OnUICardRemove?.Invoke(card.ShownFraction);
        activeRecipeCards.Remove(order);
        if (order.recipeTimer is not null) order.recipeTimer.UpdateTimer -= card.UpdateRecipeUITimer;
        Destroy(card.gameObject);
    }

    /// <summary>Minutes and seconds of the remaining time, rounded to whole milliseconds; the hour is dropped and nothing shows below zero.</summary>
    public static string FormatCountdown(float seconds)
    {
        var span = CountdownSpan(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    private static TimeSpan CountdownSpan(float seconds)
    {
        var milliseconds = Math.Round(Math.Max(0.0, seconds) * 1000.0, MidpointRounding.AwayFromZero);
        return TimeSpan.FromMilliseconds(milliseconds);
    }

    private void ShowCountdown(float newTime)
    {
        if (!timerText.IsAlive()) return;
        var span = CountdownSpan(newTime);
        var shown = span.Minutes * 60L + span.Seconds;
        if (shown == shownCountdown) return;
        shownCountdown = shown;
        timerText!.text = FormatCountdown(newTime);
    }

    /// <summary>Once the time is up the clock rests, level, instead of staying tilted where its shake was.</summary>
    private void StopAlarm()
    {
        if (!timerAnimator.IsAlive() || !timerAnimator!.enabled) return;
        timerAnimator.enabled = false;
        timerAnimator.transform.localRotation = 0f;
    }

    private void SoundAlarm(float newTime)
    {
        if (timerAnimator.IsAlive() && !timerAnimator!.enabled) timerAnimator.enabled = true;
        var second = (int)newTime;
        if (second == currentTimerValue) return;
        if (timerAudioSource.IsAlive() && timerAudioSource!.clip is not null) timerAudioSource.PlayOneShot(timerAudioSource.clip);
        currentTimerValue = second;
        VibrationsManager.Warning();
    }
}
