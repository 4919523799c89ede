using Shell.Presentation;
using Shell.Services;
using Zallo.Services;

namespace Zallo.Presentation;

/// <summary>
/// A small jolt of the level camera for every failure pulse of the vibration service (a burnt
/// meal, a refused delivery), so the failure is felt on a screen without a motor. The pulse
/// arrives only while vibration is switched on. Between shakes the camera goes back to where it
/// rested, so shakes never add up to a drift.
/// </summary>
public sealed class ShakeOnFailure : Behaviour
{
    public CameraManager? cameraManager;
    public float trauma = 0.6f;

    private Vector2 restPosition;
    private float restRotation;
    private bool shaking;

    protected override void Start()
    {
        if (!cameraManager.IsAlive()) return;
        restPosition = cameraManager!.transform.localPosition;
        restRotation = cameraManager.transform.localRotation;
    }

    protected override void OnEnable()
    {
        VibrationsManager.Pulsed -= OnPulsed;
        VibrationsManager.Pulsed += OnPulsed;
    }

    protected override void OnDisable() => VibrationsManager.Pulsed -= OnPulsed;

    protected override void OnDestroy() => VibrationsManager.Pulsed -= OnPulsed;

    protected override void LateUpdate()
    {
        if (!shaking || !cameraManager.IsAlive() || cameraManager!.TraumaValue > 0f) return;
        shaking = false;
        Rest();
    }

    private void OnPulsed(VibrationPulse pulse)
    {
        if (!this.IsAlive())
        {
            VibrationsManager.Pulsed -= OnPulsed;
            return;
        }
        if (pulse != VibrationPulse.Failure || !cameraManager.IsAlive()) return;
        if (cameraManager!.TraumaValue <= 0f) Rest();
        cameraManager.SetTrauma(trauma);
        shaking = true;
    }

    private void Rest()
    {
        cameraManager!.transform.localPosition = restPosition;
        cameraManager.transform.localRotation = restRotation;
    }
}
