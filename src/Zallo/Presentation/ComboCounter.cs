using System.Globalization;
using Runtime.UI;
using Zallo.Services;

namespace Zallo.Presentation;

/// <summary>
/// A streak of quick deliveries: every order served while its customer still had more than
/// <see cref="QuickFraction"/> of the time left adds one, any slower delivery or a missed order
/// ends the streak. From two in a row a small "连击 ×N" label pops up for a moment. It is only
/// shown (and a long streak reported as an achievement); the gold rules do not know about it.
/// </summary>
public sealed class ComboCounter : Behaviour
{
    public const float QuickFraction = CountdownBar.MiddleRatio;
    public const int ShownFrom = 2;
    public const float ShowSeconds = 1.4f;
    public const float PopSeconds = 0.2f;
    public const string LabelKey = "SESSION_COMBO";

    public OrderOutcomes? outcomes;

    /// <summary>The label's object, hidden between streaks.</summary>
    public GameObject? label;
    public Text? labelText;

    private OrderOutcomes? listened;
    private float shownFor = float.MaxValue;

    public int Streak { get; private set; }

    public bool Showing => label.IsAlive() && label!.activeSelf;

    protected override void Start()
    {
        if (label.IsAlive()) label!.SetActive(false);
        if (!outcomes.IsAlive()) return;
        listened = outcomes;
        listened!.Served += OnServed;
        listened.Missed += OnMissed;
    }

    protected override void OnDestroy()
    {
        if (listened is null) return;
        listened.Served -= OnServed;
        listened.Missed -= OnMissed;
        listened = null;
    }

    public void OnServed(Session.RecipeComponent order, float fraction)
    {
        Streak = fraction > QuickFraction ? Streak + 1 : 0;
        if (Streak == KitchenAchievements.ComboStreak) GameServices.UnlockAchievement(GameServices.ACHIEVEMENT_COMBO);
        if (Streak >= ShownFrom) Show();
    }

    public void OnMissed(Session.RecipeComponent order) => Streak = 0;

    protected override void Update()
    {
        if (!Showing) return;
        shownFor += Time.deltaTime;
        var pop = Math.Min(1f, shownFor / PopSeconds);
        label!.transform.localScale = new Vector2(1.5f - 0.5f * pop);
        if (shownFor >= ShowSeconds) label.SetActive(false);
    }

    private void Show()
    {
        if (!label.IsAlive()) return;
        var word = LocalizationManager.Instance?.GetText(LabelKey) ?? "";
        if (labelText.IsAlive()) labelText!.text = $"{word} ×{Streak.ToString(CultureInfo.InvariantCulture)}";
        shownFor = 0f;
        label!.SetActive(true);
        label.transform.localScale = new Vector2(1.5f);
    }
}
