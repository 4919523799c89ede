using Runtime.UI;
using Shell.UI;

namespace Zallo.Landing;

/// <summary>One entry of a shop list, laid out by the scene: picture, name, buy button with its price, small icons and the locked and owned badges.</summary>
public sealed class ButtonComponent : Behaviour
{
    public Image? backImage;
    public Image? icon;
    public Image? iconDropShadow;
    public Text? text;
    public AnimatedButtonComponent? button;
    public Text? buttonText;
    public Text? flavourText;

    /// <summary>The holder of the small icons (a booster's level pips).</summary>
    public GameObject? subIconsParent;

    /// <summary>A recipe's ingredients, or a booster's bought levels.</summary>
    public List<Image> subIconsList = [];

    public GameObject? itemLocked;
    public GameObject? itemOwned;

    /// <summary>Shows or hides the buy button and sets whether it takes a press.</summary>
    /// <summary>Shows the buy button (or hides it); one the player cannot afford looks greyed and still answers a press.</summary>
    public void ShowBuyButton(bool shown, bool affordable)
    {
        if (!button.IsAlive()) return;
        button!.interactable = true;
        button.ShowAvailable(affordable);
        button.gameObject.SetActive(shown);
    }

    public void ShowBadges(bool locked, bool owned)
    {
        if (itemLocked.IsAlive()) itemLocked!.SetActive(locked);
        if (itemOwned.IsAlive()) itemOwned!.SetActive(owned);
    }

    /// <summary>Shows the first <paramref name="count"/> small icons and hides the rest.</summary>
    public void ShowSubIcons(int count)
    {
        for (var i = 0; i < subIconsList.Count; i++)
            if (subIconsList[i].IsAlive()) subIconsList[i].gameObject.SetActive(i < count);
    }
}
