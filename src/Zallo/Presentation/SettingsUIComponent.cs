using Runtime.UI;
using Shell.UI;

namespace Zallo.Presentation;

/// <summary>
/// The settings screen: the music, sound-effect and vibration switches (sliders, 1 = on), the
/// fullscreen switch and, in a game session, the pause toggle with the ways out (resume, restart,
/// leave). The switches' change handlers (scene data) run the audio manager's toggles, also when
/// <see cref="ToggleAudioSettings"/> moves them.
/// </summary>
public sealed class SettingsUIComponent : Behaviour
{
    /// <summary>Raised by <see cref="TogglePause"/> with the new paused state.</summary>
    public event Action<bool>? OnGamePause;

    public Slider? musicSlider;
    public Slider? sfxSlider;
    public Slider? vibrationsSlider;
    public Slider? fullscreenSlider;

    /// <summary>The window of this screen; opening and closing the pause goes through it.</summary>
    public PopupComponent? popup;

    /// <summary>Whether the session may be paused now (scene data: not once it is over, nor while a tutorial phase hides the pause button); null always may.</summary>
    public Func<bool>? canPause;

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

    /// <summary>Pauses the session and shows the screen (the pause button, Esc, the window losing the focus).</summary>
    public void OpenPause()
    {
        if (canPause is not null && !canPause()) return;
        if (!isPaused) TogglePause();
        SetSwitch(fullscreenSlider, Screen.fullScreen);
        if (popup.IsAlive() && !popup!.IsOpen) popup.OpenPopup();
    }

    /// <summary>Hides the screen and resumes the session (the resume button, Esc while it is open).</summary>
    public void Resume()
    {
        if (isPaused) TogglePause();
        if (popup.IsAlive() && popup!.IsOpen) popup.ClosePopup();
    }

    /// <summary>The fullscreen switch: the window follows <see cref="Screen.fullScreen"/>.</summary>
    public void SetFullscreen(bool on) => Screen.fullScreen = on;

    private static void SetSwitch(Slider? slider, bool on)
    {
        if (slider.IsAlive()) slider!.value = on ? 1f : 0f;
    }
}
