using System.Globalization;
using Zallo.Presentation;
using Zallo.Progress;

namespace Zallo.Landing;

/// <summary>
/// The booster view of the shop: one entry per booster with its picture, name, description,
/// level pips (all but the two one-level boosters) and the price of its next level. A booster at
/// its top level hides its buy button and shows the owned badge.
/// </summary>
public sealed class BoosterStoreUI : StoreUI
{
    /// <summary>The last two boosters of the catalogue have a single level and show no pips.</summary>
    public const int OneLevelBoosters = 2;

    /// <summary>Raised with the booster's index when the purchase of its next level is confirmed.</summary>
    public event Action<int>? OnPurchaseConfirmed;

    public List<ButtonComponent> boosterButtons = [];
    public int clickedIndex = -1;

    public void SetUIData(List<BoosterContainer> boosters)
    {
        for (var i = 0; i < boosters.Count && i < boosterButtons.Count; i++)
        {
            var entry = boosterButtons[i];
            var booster = boosters[i];
            if (entry.icon.IsAlive()) entry.icon!.sprite = booster.data.Icon.Sprite;
            if (entry.iconDropShadow.IsAlive()) entry.iconDropShadow!.sprite = booster.data.Icon.Sprite;
            LocalizedText.Show(entry.text, booster.data.Name);
            LocalizedText.Show(entry.flavourText, booster.data.flavourText);
            var index = i;
            entry.button?.onClick.AddListener(() => OnBuyButtonClicked(index, boosters[index]));
            entry.ShowSubIcons(booster.boosterLevel);
            if (entry.subIconsParent.IsAlive()) entry.subIconsParent!.SetActive(i < boosters.Count - OneLevelBoosters);
            UpdateButtons(entry, booster);
        }
        if (boosters.Count != boosterButtons.Count)
            Log.Error($"BoosterStoreUI: {boosters.Count} boosters for {boosterButtons.Count} entries; the extra ones stay empty.");
    }

    public void UpdateUIData(List<BoosterContainer> boosters)
    {
        for (var i = 0; i < boosters.Count && i < boosterButtons.Count; i++) UpdateButtons(boosterButtons[i], boosters[i]);
    }

    public void UpdateButtons(ButtonComponent entry, BoosterContainer booster)
    {
        var atTop = booster.boosterLevel >= booster.data.maxBoosterLevel;
        if (atTop)
        {
            entry.ShowBuyButton(false, false);
            entry.ShowBadges(false, true);
        }
        else
        {
            var price = NextLevelPrice(booster);
            entry.ShowBuyButton(true, ShownGold >= price);
            entry.ShowBadges(false, false);
            if (entry.buttonText.IsAlive()) entry.buttonText!.text = price.ToString(CultureInfo.InvariantCulture);
        }
        entry.ShowSubIcons(booster.boosterLevel);
    }

    public void OnBuyButtonClicked(int buttonIndex, BoosterContainer booster)
    {
        clickedIndex = buttonIndex;
        AskToBuy(Text(booster.data.Name), NextLevelPrice(booster), ConfirmPurchase);
    }

    public void ConfirmPurchase() => OnPurchaseConfirmed?.Invoke(clickedIndex);

    /// <summary>The price of the next level; a catalogue short of prices makes it unbuyable.</summary>
    public static int NextLevelPrice(BoosterContainer booster) =>
        booster.boosterLevel < booster.data.levelsCost.Count ? booster.data.levelsCost[booster.boosterLevel] : int.MaxValue;
}
