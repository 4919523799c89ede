using Runtime.Audio;

namespace Shell.Audio;

/// <summary>
/// The scene's sound and vibration switches. Music and sound effects are switched through the
/// master mixer's exposed levels "MusicVol" and "SFXVol"; every toggle reports the three flags
/// through <see cref="OnAudioUpdate"/>, which the scene controller saves.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public const string MusicParameter = "MusicVol";
    public const string SfxParameter = "SFXVol";
    public const float MusicOnDecibels = -10f;
    public const float SfxOnDecibels = 0f;
    public const float OffDecibels = -80f;

    /// <summary>Raised after every toggle with (music, sound effects, vibration).</summary>
    public event Action<bool, bool, bool>? OnAudioUpdate;

    public AudioMixer? masterAudioMixer;

    public bool isMusicOn = true;
    public bool isSFXON = true;
    public bool isVibrationON = true;

    public void ToggleMusic()
    {
        var wasOn = isMusicOn;
        isMusicOn = !isMusicOn;
        masterAudioMixer?.SetFloat(MusicParameter, wasOn ? OffDecibels : MusicOnDecibels);
        RaiseUpdate();
    }

    public void ToggleSFX()
    {
        var wasOn = isSFXON;
        isSFXON = !isSFXON;
        masterAudioMixer?.SetFloat(SfxParameter, wasOn ? OffDecibels : SfxOnDecibels);
        RaiseUpdate();
    }

    public void ToggleVibration()
    {
        isVibrationON = !isVibrationON;
        RaiseUpdate();
    }

    private void RaiseUpdate() => OnAudioUpdate?.Invoke(isMusicOn, isSFXON, isVibrationON);
}
