using System.Globalization;
using Runtime.UI;
using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>
/// The count-in of a session: while the order clock runs its delay before the first order it
/// shows "准备" with the seconds left, and when the first order comes, "开始!" for a moment.
/// It reads the order clock and changes nothing; it runs once per session.
/// </summary>
public sealed class CountIn : Behaviour
{
    public const string ReadyKey = "SESSION_READY";
    public const string GoKey = "SESSION_GO";
    public const float GoSeconds = 0.8f;

    public TimerComponent? orderClock;
    public GameObject? panel;
    public Text? wordText;
    public Text? numberText;

    private enum Phase { Waiting, Counting, Go, Done }

    private Phase phase;
    private float goFor;
    private int shownSecond = -1;

    /// <summary>"准备" while counting, "开始!" just after, empty otherwise.</summary>
    public string ShownWord => panel.IsAlive() && panel!.activeSelf && wordText.IsAlive() ? wordText!.text : "";

    protected override void Start()
    {
        if (panel.IsAlive()) panel!.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (!orderClock.IsAlive() || !panel.IsAlive()) return;
        var clock = orderClock!;
        var firstDelay = clock.timerOwner == LevelManager.FirstOrderTimerLabel;
        if (phase == Phase.Waiting && firstDelay && clock.enableTimer)
        {
            phase = Phase.Counting;
            panel!.SetActive(true);
            SetWord(ReadyKey);
        }
        if (phase == Phase.Counting)
        {
            if (firstDelay && clock.currentDuration > 0f) ShowSecond((int)MathF.Ceiling(clock.currentDuration), clock.currentDuration % 1f);
            else StartGo();
        }
        else if (phase == Phase.Go) Go();
    }

    private void StartGo()
    {
        phase = Phase.Go;
        goFor = 0f;
        SetWord(GoKey);
        if (numberText.IsAlive()) numberText!.text = "";
        // "开始!" stands alone in the middle of the panel.
        if (wordText.IsAlive()) wordText!.rectTransform.anchoredPosition = Vector2.Zero;
    }

    private void Go()
    {
        goFor += Time.deltaTime;
        panel!.transform.localScale = new Vector2(1f + 0.25f * MathF.Max(0f, 1f - goFor / 0.25f));
        if (goFor < GoSeconds) return;
        phase = Phase.Done;
        panel.SetActive(false);
    }

    private void ShowSecond(int second, float withinSecond)
    {
        // Each number pops in large and settles over the first part of its second.
        panel!.transform.localScale = new Vector2(1f + 0.2f * MathF.Max(0f, withinSecond - 0.7f) / 0.3f);
        if (second == shownSecond || !numberText.IsAlive()) return;
        shownSecond = second;
        numberText!.text = second.ToString(CultureInfo.InvariantCulture);
    }

    private void SetWord(string key)
    {
        if (wordText.IsAlive()) wordText!.text = LocalizationManager.Instance?.GetText(key) ?? "";
    }
}
