using Runtime.Audio;

namespace Zallo.Scenes;

/// <summary>The level's sound: the mixer the settings switch, the cart's tune, and the clips of the stations and the screens.</summary>
public sealed partial class CartScene
{
    private CartSounds sounds = new();
    private AudioMixerGroup? sfxGroup;
    private AudioSource uiSound = null!;

    private void BuildSound()
    {
        mixer = AudioMixer.CreateStandard();
        // The switches start on; music plays at its "on" level until the saved settings say otherwise.
        mixer.SetFloat(Presentation.AudioManager.MusicParameter, Presentation.AudioManager.MusicOnDecibels);
        sfxGroup = mixer.FindGroup("SFX");
        sounds = CartSounds.For(look.MusicVariant);

        var audioObject = new GameObject("Sound");
        var music = audioObject.AddComponent<AudioSource>();
        music.clip = sounds.Music;
        music.loop = true;
        music.volume = 0.55f;
        music.playOnAwake = sounds.Music is not null;
        music.outputAudioMixerGroup = mixer.FindGroup("Music");
        uiSound = audioObject.AddComponent<AudioSource>();
        uiSound.playOnAwake = false;
        uiSound.outputAudioMixerGroup = sfxGroup;
    }
}

/// <summary>The clips a level uses, by what they mean.</summary>
internal sealed class CartSounds
{
    public AudioClip? Music { get; init; }
    public AudioClip? PickUp { get; init; }
    public AudioClip? PutDown { get; init; }
    public AudioClip? Chop { get; init; }
    public AudioClip? Sizzle { get; init; }
    public AudioClip? CookingDone { get; init; }
    public AudioClip? Burnt { get; init; }
    public AudioClip? Deny { get; init; }
    public AudioClip? Plated { get; init; }
    public AudioClip? PlatePick { get; init; }
    public AudioClip? PlateDown { get; init; }
    public AudioClip? Wash { get; init; }
    public AudioClip? Delivered { get; init; }
    public AudioClip? Trash { get; init; }
    public AudioClip? Tick { get; init; }
    public AudioClip? Click { get; init; }
    public AudioClip? Booster { get; init; }
    public AudioClip? Coins { get; init; }

    public static CartSounds For(int musicVariant)
    {
        _ = musicVariant;
        return new CartSounds();
    }
}
