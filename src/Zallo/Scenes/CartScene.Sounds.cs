using Runtime.Audio;
using Shell.UI;
using Zallo.Art;
using Zallo.Presentation;

namespace Zallo.Scenes;

/// <summary>The level's sound: the kitchen tune, the screens' clicks, the order bells and the game-over jingle, all through the kitchen mixer.</summary>
public sealed partial class CartScene
{
    private AudioSource uiSound = null!;

    private void BuildSound()
    {
        var audioObject = new GameObject("Sound");
        KitchenAudio.AddMusic(audioObject);
        uiSound = KitchenAudio.AddSource(audioObject, KitchenBus.Sfx);
    }

    /// <summary>The bell of a new order and the thud of one that ran out.</summary>
    private void BuildOrderSounds()
    {
        var bells = orders.gameObject.AddComponent<OrderSounds>();
        bells.recipeManager = orders;
        bells.audioSource = KitchenAudio.AddSource(orders.gameObject, KitchenBus.Sfx);
        bells.arrivedClip = KitchenSounds.OrderArrives;
        bells.expiredClip = KitchenSounds.OrderExpires;
    }

    /// <summary>Gives a button the kitchen's click.</summary>
    private AnimatedButtonComponent WithClick(AnimatedButtonComponent button)
    {
        button.onClick.AddListener(() => PlayOnce(KitchenSounds.ButtonPress));
        return button;
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null) uiSound.PlayOneShot(clip);
    }
}
