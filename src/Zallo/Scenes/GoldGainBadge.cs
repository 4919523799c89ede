using Runtime.Audio;
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Art;
using Zallo.Presentation;

namespace Zallo.Scenes;

/// <summary>The "+N" badge that carries a reward's gold to a counter, for the landing and the game-over screen alike.</summary>
internal static class GoldGainBadge
{
    public const string CanvasName = "GoldGainCanvas";

    /// <summary>Builds the badge on a canvas of its own over <paramref name="sortingOrder"/>, flying to <paramref name="counter"/>.</summary>
    public static GoldGainPop Build(int sortingOrder, RectTransform counter, AudioSource sound)
    {
        var canvas = SceneUi.Canvas(CanvasName, sortingOrder).transform;
        var badge = SceneUi.Element("GoldGain", canvas, SceneUi.TopLeft, Vector2.Zero, new Vector2(220f, 84f));
        SceneUi.Image(badge, SpriteLibrary.Load(KitchenSprites.ScorePanel));
        SceneUi.Picture("Coin", badge.transform, SpriteLibrary.Load(KitchenSprites.Coin), SceneUi.Centre, new Vector2(-66f, 0f), new Vector2(56f, 56f));
        var pop = canvas.gameObject.AddComponent<GoldGainPop>();
        pop.amountText = SceneUi.Label("Amount", badge.transform, SceneUi.Centre, new Vector2(24f, 2f), new Vector2(140f, 64f), 44, KitchenPalette.MustardDark,
            TextAnchor.MiddleCenter, FontStyle.Bold);
        pop.badge = badge.GetComponent<RectTransform>();
        pop.counter = counter;
        pop.audioSource = sound;
        pop.coinClip = KitchenSounds.DeliverySuccess;
        badge.SetActive(false);
        return pop;
    }
}
