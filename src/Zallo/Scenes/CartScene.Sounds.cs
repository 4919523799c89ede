using Runtime.Audio;
using Shell.UI;
using Zallo.Art;
using Zallo.Presentation;
using Zallo.Session;

namespace Zallo.Scenes;

/// <summary>The level's sound: the kitchen tune, the screens' clicks, the order bells and the game-over jingle, all through the kitchen mixer.</summary>
public sealed partial class CartScene
{
    private static UiSound BuildSound()
    {
        var audioObject = new GameObject("Sound");
        KitchenAudio.AddMusic(audioObject);
        return new UiSound(KitchenAudio.AddSource(audioObject, KitchenBus.Sfx));
    }

    /// <summary>The bell of a new order and the thud of one that ran out.</summary>
    private static void BuildOrderSounds(RecipesManager orders)
    {
        var bells = orders.gameObject.AddComponent<OrderSounds>();
        bells.recipeManager = orders;
        bells.audioSource = KitchenAudio.AddSource(orders.gameObject, KitchenBus.Sfx);
        bells.arrivedClip = KitchenSounds.OrderArrives;
        bells.expiredClip = KitchenSounds.OrderExpires;
    }

    /// <summary>The screens' sound source: button clicks and the screens' one-shot sounds.</summary>
    private sealed class UiSound(AudioSource source)
    {
        public AudioSource Source => source;

        /// <summary>Gives a button the kitchen's click.</summary>
        public AnimatedButtonComponent WithClick(AnimatedButtonComponent button)
        {
            button.onClick.AddListener(() => PlayOnce(KitchenSounds.ButtonPress));
            return button;
        }

        public void PlayOnce(AudioClip? clip)
        {
            if (clip is not null) source.PlayOneShot(clip);
        }
    }
}
