using Runtime.Rendering;
using Runtime.UI;
using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>
/// The last seconds of a session on the clock: from <see cref="GamePlayUI.AlarmSeconds"/> down,
/// the time turns red and swells at the start of every second, on top of the alarm's shake.
/// </summary>
public sealed class ClockPulse : Behaviour
{
    public const float PeakScale = 1.35f;

    public TimerComponent? levelTimer;
    public Text? timeText;
    public Color restColor;
    public Color alarmColor;

    public bool Pulsing { get; private set; }

    protected override void Start()
    {
        if (timeText.IsAlive()) restColor = timeText!.color;
    }

    protected override void LateUpdate()
    {
        if (!levelTimer.IsAlive() || !timeText.IsAlive()) return;
        var left = levelTimer!.currentDuration;
        var alarm = levelTimer.startDuration > 0f && left <= GamePlayUI.AlarmSeconds && left > 0f;
        if (!alarm)
        {
            if (!Pulsing) return;
            Pulsing = false;
            timeText!.transform.localScale = Vector2.One;
            timeText.color = left <= 0f ? alarmColor : restColor;
            return;
        }
        Pulsing = true;
        // The swell peaks as each whole second begins and settles before the next.
        var intoSecond = 1f - (left - MathF.Floor(left));
        var swell = MathF.Max(0f, 1f - intoSecond / 0.45f);
        timeText!.transform.localScale = new Vector2(1f + (PeakScale - 1f) * swell);
        timeText.color = Color.Lerp(alarmColor, restColor, 0.35f * (1f - swell));
    }
}
