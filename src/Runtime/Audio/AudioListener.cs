namespace Runtime.Audio;

/// <summary>The ears of the game: one volume over everything that plays, and a pause for all audio.</summary>
public static class AudioListener
{
    /// <summary>0 silences everything, 1 is full level.</summary>
    public static float volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = value;
    }

    /// <summary>While true, nothing is heard and no clip moves on.</summary>
    public static bool pause
    {
        get => AudioSystem.Current.ListenerPaused;
        set => AudioSystem.Current.ListenerPaused = value;
    }
}
