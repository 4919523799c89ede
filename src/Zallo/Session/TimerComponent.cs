namespace Zallo.Session;

/// <summary>
/// A countdown in game time, the one clock of the kitchen game. While <see cref="enableTimer"/>
/// is set, each frame takes the frame's scaled duration off <see cref="currentDuration"/>, reports
/// <see cref="UpdateTimer"/>(remaining, start) and, once the remaining time is at or below zero,
/// stops and reports <see cref="TimerEnd"/>. The timer stops before it reports the end, so an end
/// handler may start it again and the new countdown stands. A fresh timer is idle.
/// </summary>
public sealed class TimerComponent : Behaviour
{
    /// <summary>Raised on every counting frame with (remaining seconds, starting seconds).</summary>
    public event Action<float, float>? UpdateTimer;

    /// <summary>Raised once when the remaining time reaches zero or less.</summary>
    public event Action? TimerEnd;

    /// <summary>The time of the last <see cref="StartTimer"/>.</summary>
    public float startDuration;

    /// <summary>Remaining seconds; may end a little below zero.</summary>
    public float currentDuration;

    /// <summary>True while the timer counts; clearing it pauses without touching the durations.</summary>
    public bool enableTimer;

    /// <summary>The label given to the last <see cref="StartTimer"/>, for tracing.</summary>
    public string timerOwner { get; private set; } = "";

    /// <summary>Starts (or restarts) a countdown of <paramref name="time"/> seconds; nothing is raised here.</summary>
    public void StartTimer(float time, string timerOwner)
    {
        startDuration = time;
        currentDuration = time;
        enableTimer = true;
        this.timerOwner = timerOwner ?? "";
    }

    public void StopTimer() => enableTimer = false;

    public void ToggleTimer(bool value) => enableTimer = value;

    /// <summary>Adds <paramref name="time"/> to the remaining time (negative to shorten it); the start stays.</summary>
    public void UpdateTimerDuration(float time) => currentDuration += time;

    protected override void Update()
    {
        if (!enableTimer) return;
        currentDuration -= Time.deltaTime;
        UpdateTimer?.Invoke(currentDuration, startDuration);
        if (currentDuration > 0f) return;
        enableTimer = false;
        TimerEnd?.Invoke();
    }

    public override string ToString() => $"{base.ToString()} {timerOwner} {currentDuration:0.##}/{startDuration:0.##}";
}
