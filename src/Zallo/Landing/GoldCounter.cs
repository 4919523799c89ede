using System.Globalization;
using Runtime.UI;

namespace Zallo.Landing;

/// <summary>
/// Makes a gold label count to a new total instead of jumping: the digits run from the shown
/// value to the target over <see cref="CountSeconds"/> (real time, so a paused game still
/// counts), always as plain decimal digits. A counter remembers the last total shown in the run,
/// so the landing's counter of a new visit counts up from it to the gold a session brought.
/// Without this component a label simply shows the total.
/// </summary>
public sealed class GoldCounter : Behaviour
{
    public const float CountSeconds = 0.6f;

    public Text? label;

    private int shown;
    private int target;
    private int from;
    private float elapsed = CountSeconds;
    private bool started;

    public int Target => target;

    /// <summary>Counts to <paramref name="total"/>; the first total of the run is shown at once.</summary>
    public void CountTo(int total)
    {
        var memory = ShownGoldMemory.OfRun();
        if (!started)
        {
            started = true;
            shown = memory?.Total ?? total;
            Show(shown);
        }
        if (memory is not null) memory.Total = total;
        from = shown;
        target = total;
        elapsed = shown == total ? CountSeconds : 0f;
    }

    protected override void Update()
    {
        if (elapsed >= CountSeconds) return;
        elapsed += Time.unscaledDeltaTime;
        var t = Math.Clamp(elapsed / CountSeconds, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t);
        Show(t >= 1f ? target : from + (int)MathF.Round((target - from) * eased));
    }

    private void Show(int value)
    {
        shown = value;
        if (!label.IsAlive()) label = GetComponent<Text>();
        if (label.IsAlive()) label!.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
