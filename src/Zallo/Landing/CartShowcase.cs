using System.Globalization;
using Runtime.Rendering;
using Shell.UI;
using Zallo.Progress;

namespace Zallo.Landing;

/// <summary>
/// The landing's row of the three carts, side by side: an owned cart in full colour, a locked
/// one dimmed under its lock with its price, the selected one marked. The landing's play button
/// shows while the selected cart is owned. The row follows the progress state every frame, so a
/// purchase or a new selection shows at once.
/// </summary>
public sealed class CartShowcase : Behaviour
{
    public static readonly Color LockedTint = new(0.36f, 0.36f, 0.46f, 1f);

    public List<CartCard> cards = [];
    public AnimatedButtonComponent? playButton;

    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        if (LoadedData.Instance is not { } data) return;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var owned = i < data.PlayerCarts.Count && !data.PlayerCarts[i].isLocked;
            if (card.picture.IsAlive()) card.picture!.color = owned ? Color.white : LockedTint;
            if (card.lockBadge.IsAlive()) card.lockBadge!.SetActive(!owned);
            if (card.priceText.IsAlive() && i < data.PlayerCarts.Count)
                card.priceText!.text = data.PlayerCarts[i].data.costGold.ToString(CultureInfo.InvariantCulture);
            if (card.selectedMark.IsAlive()) card.selectedMark!.SetActive(i == data.SelectedCart);
        }
        if (playButton.IsAlive())
        {
            var selected = data.SelectedCart;
            playButton!.gameObject.SetActive(selected >= 0 && selected < data.PlayerCarts.Count && !data.PlayerCarts[selected].isLocked);
        }
    }
}
