using Shell.Services;
using Zallo.Services;

namespace Zallo.Presentation;

/// <summary>
/// Gives the HUD root a short, decaying shake (a few canvas pixels for a quarter of a second)
/// whenever the vibration service delivers a warning or failure pulse, the screen's stand-in
/// for a phone's buzz. The service delivers nothing while vibration is switched off, so the
/// shake follows the player's setting. The shake runs in real time and always ends with the
/// root back where it rested.
/// </summary>
public sealed class HudShake : Behaviour
{
    /// <summary>Largest offset, in canvas pixels, at the start of a shake.</summary>
    public float amplitude = 4f;

    /// <summary>Seconds a shake lasts.</summary>
    public float duration = 0.25f;

    /// <summary>Swings per second.</summary>
    public float frequency = 30f;

    private Vector2 restPosition;
    private float elapsed;

    public bool IsShaking { get; private set; }

    /// <summary>Starts a shake, or restarts the running one from full strength around the same rest position.</summary>
    public void Shake()
    {
        if (!isActiveAndEnabled) return;
        if (!IsShaking) restPosition = transform.localPosition;
        IsShaking = true;
        elapsed = 0f;
    }

    protected override void OnEnable()
    {
        VibrationsManager.Pulsed -= OnPulsed;
        VibrationsManager.Pulsed += OnPulsed;
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        StopShake();
    }

    protected override void OnDestroy() => Unsubscribe();

    protected override void LateUpdate()
    {
        if (!IsShaking) return;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= duration)
        {
            StopShake();
            return;
        }
        transform.localPosition = restPosition + Offset(elapsed);
    }

    /// <summary>A fast swing on both axes (out of step, so the path is not a line) that fades out quadratically.</summary>
    private Vector2 Offset(float time)
    {
        var strength = 1f - time / duration;
        strength *= strength * amplitude;
        var phase = 2f * MathF.PI * frequency * time;
        return new Vector2(MathF.Sin(phase), 0.6f * MathF.Sin(1.7f * phase + 1f)) * strength;
    }

    private void OnPulsed(VibrationPulse pulse)
    {
        if (!this.IsAlive())
        {
            Unsubscribe();
            return;
        }
        if (pulse is VibrationPulse.Warning or VibrationPulse.Failure) Shake();
    }

    private void StopShake()
    {
        if (!IsShaking) return;
        IsShaking = false;
        transform.localPosition = restPosition;
    }

    private void Unsubscribe() => VibrationsManager.Pulsed -= OnPulsed;
}
