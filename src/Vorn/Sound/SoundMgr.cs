using Runtime.Audio;

namespace Vorn;

public enum Clips
{
    BGM = 0,
    CLICK = 1,
    SWORD_HIT = 2,
}

/// <summary>The sword game's sound player: the music on one source, effects layered on another.</summary>
public sealed class SoundMgr : Behaviour
{
    public static SoundMgr Instance { get; private set; } = null!;

    public AudioClip[] clips = [];
    public AudioSource? source_Bgm;
    public AudioSource? source_Sfx;

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    public static void Play_Bgm(Clips clip)
    {
        if (Get_Clip(clip) is not { } music || Instance.source_Bgm is not { } source) return;
        source.clip = music;
        source.Play();
    }

    public static void Play_OneShot(Clips clip)
    {
        if (Get_Clip(clip) is { } effect && Instance.source_Sfx is { } source) source.PlayOneShot(effect);
    }

    /// <summary>The clip of <paramref name="clip"/>, or null without a sound player or such a clip.</summary>
    public static AudioClip? Get_Clip(Clips clip)
    {
        if (!Instance.IsAlive()) return null;
        var index = (int)clip;
        return index >= 0 && index < Instance.clips.Length ? Instance.clips[index] : null;
    }
}
