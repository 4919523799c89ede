using Runtime.Audio;
using Runtime.Storage;

namespace Shell.Screens;

/// <summary>
/// The global music switch: the settings key "music" (1 sound on, the default; 0 sound off) sets
/// the listener volume and which of the two icons shows, every frame. Other values change nothing.
/// </summary>
public sealed class MusicManager : Behaviour
{
    public const string MusicKey = "music";

    public GameObject? music_on;
    public GameObject? music_off;

    protected override void Awake()
    {
        if (!SettingsStore.HasKey(MusicKey)) SettingsStore.SetInt(MusicKey, 1);
    }

    protected override void Update()
    {
        switch (SettingsStore.GetInt(MusicKey, 1))
        {
            case 1:
                AudioListener.volume = 1f;
                music_on?.SetActive(true);
                music_off?.SetActive(false);
                break;
            case 0:
                AudioListener.volume = 0f;
                music_on?.SetActive(false);
                music_off?.SetActive(true);
                break;
        }
    }

    public void setMusic(int num) => SettingsStore.SetInt(MusicKey, num);
}
