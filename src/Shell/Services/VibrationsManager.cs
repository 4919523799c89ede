
namespace Shell.Services;

/// <summary>The named haptic pulses the games ask for.</summary>
public enum VibrationPulse
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}

/// <summary>
/// The vibration service. Callers only ask for a named pulse and rely on nothing coming back.
/// A pulse is delivered while the game's vibration switch (<see cref="Switch"/>, set by the game
/// that owns the stored setting; on when none is set) is on: it is appended to <see cref="Pulses"/> and raised
/// through <see cref="Pulsed"/>, which the desktop HUD turns into a small shake. A silenced
/// pulse leaves no trace.
/// </summary>
public static class VibrationsManager
{
    /// <summary>How many delivered pulses the record keeps; older ones are dropped first.</summary>
    public const int RecordCapacity = 512;

    private static readonly List<VibrationPulse> Record = [];

    /// <summary>Raised for every delivered pulse, in the order they were asked for.</summary>
    public static event Action<VibrationPulse>? Pulsed;

    /// <summary>The delivered pulses, oldest first (at most <see cref="RecordCapacity"/>).</summary>
    public static IReadOnlyList<VibrationPulse> Pulses => Record;

    /// <summary>Reads the vibration setting; null means vibration is on.</summary>
    public static Func<bool>? Switch { get; set; }

    public static bool IsVibrationOn => Switch?.Invoke() ?? true;

    public static void Selection() => Pulse(VibrationPulse.Selection);
    public static void Success() => Pulse(VibrationPulse.Success);
    public static void Warning() => Pulse(VibrationPulse.Warning);
    public static void Failure() => Pulse(VibrationPulse.Failure);
    public static void LightImpact() => Pulse(VibrationPulse.LightImpact);
    public static void MediumImpact() => Pulse(VibrationPulse.MediumImpact);
    public static void HeavyImpact() => Pulse(VibrationPulse.HeavyImpact);

    public static void Pulse(VibrationPulse pulse)
    {
        if (!IsVibrationOn) return;
        if (Record.Count == RecordCapacity) Record.RemoveAt(0);
        Record.Add(pulse);
        Pulsed?.Invoke(pulse);
    }

    /// <summary>How many delivered pulses of that kind the record holds.</summary>
    public static int Count(VibrationPulse pulse)
    {
        var count = 0;
        foreach (var recorded in Record)
            if (recorded == pulse) count++;
        return count;
    }

    /// <summary>Forgets the recorded pulses (a new session, a new test).</summary>
    public static void ClearRecord() => Record.Clear();
}
