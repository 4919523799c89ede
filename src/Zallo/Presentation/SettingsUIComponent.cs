using Runtime.UI;

namespace Zallo.Presentation;

/// <summary>
/// The settings screen: the music, sound-effect and vibration switches (sliders, 1 = on) and, in
/// a game session, the pause toggle. The switches' change handlers (scene data) run the audio
/// manager's toggles, also when <see cref="ToggleAudioSettings"/> moves them.
/// </summary>
public sealed class SettingsUIComponent : Behaviour
{
    /// <summary>Raised by <see cref="TogglePause"/> with the new paused state.</summary>
    public event Action<bool>? OnGamePause;

    public Slider? musicSlider;
    public Slider? sfxSlider;
    public Slider? vibrationsSlider;

    public bool isPaused;

    /// <summary>Moves the three switches to the saved flags, in the order music, sound effects, vibration.</summary>
    public void ToggleAudioSettings(bool musicOn, bool sfxOn, bool vibrations)
    {
        SetSwitch(musicSlider, musicOn);
        SetSwitch(sfxSlider, sfxOn);
        SetSwitch(vibrationsSlider, vibrations);
    }

    public void TogglePause()
    {
        isPaused = !isPaused;
        OnGamePause?.Invoke(isPaused);
    }

    private static void SetSwitch(Slider? slider, bool on)
    {
        if (slider.IsAlive()) slider!.value = on ? 1f : 0f;
    }
}
