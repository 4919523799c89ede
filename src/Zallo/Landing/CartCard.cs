using Runtime.UI;
using Shell.UI;

namespace Zallo.Landing;

/// <summary>One cart of the landing's row: its picture, the lock and price of a locked cart, and the mark of the selected one.</summary>
public sealed class CartCard
{
    public AnimatedButtonComponent? button;
    public Image? picture;
    public GameObject? lockBadge;
    public Text? priceText;
    public GameObject? selectedMark;
}
