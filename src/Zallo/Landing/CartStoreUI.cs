using System.Globalization;
using Runtime.UI;
using Shell.UI;
using Zallo.Presentation;
using Zallo.Progress;

namespace Zallo.Landing;

/// <summary>
/// The cart shop: one cart at a time, browsed with two arrows. A locked cart shows its lock,
/// its price and the buy button; an unlocked one the upgrades panel button and the play button.
/// Browsing selects the cart (the shown cart is always the progress state's selected cart). It
/// raises events for the purchase, an upgrade and browsing; the landing controller carries them
/// out and refills the screen.
/// </summary>
public sealed class CartStoreUI : StoreUI
{
    public const int CartCount = 3;

    /// <summary>The cart shop's object name, by which a gold listener finds it again.</summary>
    public const string ObjectName = "ShopScreen";

    public event Action? OnPurchaseConfirmed;
    public event Action<int>? OnUpgradeConfirmed;
    public event Action<int>? OnCartUIUpdate;

    public Image? cartImage;
    public GameObject? cartLock;
    public GameObject? cartUpgradeButton;
    public GameObject? cartUpgradesView;
    public List<CartUnitsUI> cartUnitsUI = [];
    public AnimatedButtonComponent? buyGoldButton;
    public Text? buyGoldText;
    public List<Text> cartFeaturesList = [];
    public AnimatedButtonComponent? playButton;

    /// <summary>The cart's name, from the text table under the key of the shown cart; optional.</summary>
    public Text? cartNameText;
    public List<string> cartNameKeys = [];

    /// <summary>The text-table keys of the station kinds, by upgrade row, for the purchase question.</summary>
    public List<string> unitNameKeys = [];

    public int internalCartIndex;
    public int internalUpgradeButtonIndex;

    private CartContainer? shownCart;

    /// <summary>Shows <paramref name="cart"/> for a player holding <paramref name="playerGold"/>; closes the upgrades panel.</summary>
    public void SetUIData(CartContainer? cart, float playerGold)
    {
        if (cart is null)
        {
            Log.Error("Cart object is null in SetUIData.");
            return;
        }
        if (LoadedData.Instance is { } data) internalCartIndex = data.SelectedCart;
        shownCart = cart;
        ShowPicture(cart);
        ShowCounts(cart);
        if (buyGoldText.IsAlive()) buyGoldText!.text = cart.data.costGold.ToString(CultureInfo.InvariantCulture);
        if (buyGoldButton.IsAlive())
        {
            buyGoldButton!.gameObject.SetActive(cart.isLocked);
            buyGoldButton.ShowAvailable(playerGold >= cart.data.costGold);
        }
        if (cartLock.IsAlive()) cartLock!.SetActive(cart.isLocked);
        for (var i = 0; i < cartUnitsUI.Count; i++) ShowUpgradeRow(i, cart, playerGold);
        if (cartUpgradeButton.IsAlive()) cartUpgradeButton!.SetActive(!cart.isLocked);
        if (cartUpgradesView.IsAlive()) cartUpgradesView!.SetActive(false);
        if (playButton.IsAlive()) playButton!.gameObject.SetActive(!cart.isLocked);
        if (internalCartIndex < cartNameKeys.Count) LocalizedText.Show(cartNameText, cartNameKeys[internalCartIndex]);
    }

    public void OnBuyButtonClicked()
    {
        if (shownCart is not { } cart) return;
        AskToBuy(CartName, cart.data.costGold, ConfirmPurchase);
    }

    private string CartName => internalCartIndex >= 0 && internalCartIndex < cartNameKeys.Count ? Text(cartNameKeys[internalCartIndex]) : "";

    public void ConfirmPurchase() => OnPurchaseConfirmed?.Invoke();

    public void OnUpgradeButtonClicked(int buttonIndex)
    {
        internalUpgradeButtonIndex = buttonIndex;
        if (shownCart is not { } cart || buttonIndex < 0 || buttonIndex >= cart.data.CartUnits.Count) return;
        var name = buttonIndex < unitNameKeys.Count ? Text(unitNameKeys[buttonIndex]) : "";
        AskToBuy(name, cart.data.CartUnits[buttonIndex].cost, ConfirmUpgradePurchase);
    }

    public void ConfirmUpgradePurchase() => OnUpgradeConfirmed?.Invoke(internalUpgradeButtonIndex);

    /// <summary>Browses by <paramref name="index"/> steps, wrapping from the last cart to the first and back.</summary>
    public void UpdateIndex(int index)
    {
        internalCartIndex += index;
        if (internalCartIndex > CartCount - 1) internalCartIndex = 0;
        else if (internalCartIndex < 0) internalCartIndex = CartCount - 1;
        OnCartUIUpdate?.Invoke(internalCartIndex);
        if (cartUpgradesView.IsAlive()) cartUpgradesView!.SetActive(false);
    }

    /// <summary>The unlocked look, at once after a purchase: no lock or buy button; the upgrades and play buttons.</summary>
    public void UnlockCart()
    {
        if (cartLock.IsAlive()) cartLock!.SetActive(false);
        foreach (var row in cartUnitsUI)
            if (row.upgradeButton.IsAlive()) row.upgradeButton!.Interactable = true;
        if (shownCart is { } cart) for (var i = 0; i < cartUnitsUI.Count; i++) ShowUpgradeRow(i, cart, ShownGold);
        if (buyGoldButton.IsAlive()) buyGoldButton!.gameObject.SetActive(false);
        if (cartUpgradeButton.IsAlive()) cartUpgradeButton!.SetActive(true);
        if (playButton.IsAlive()) playButton!.gameObject.SetActive(true);
    }

    public void ToggleUpgradePanelView()
    {
        if (cartUpgradesView.IsAlive()) cartUpgradesView!.SetActive(!cartUpgradesView.activeSelf);
    }

    private void ShowPicture(CartContainer cart)
    {
        if (cart.data.icon.Sprite is { } picture)
        {
            if (cartImage.IsAlive()) cartImage!.sprite = picture;
        }
        else Log.Error("cart.data.icon is null.");
    }

    private void ShowCounts(CartContainer cart)
    {
        for (var i = 0; i < cart.currentUnits.Count; i++)
        {
            if (i >= cartUnitsUI.Count || i >= cartFeaturesList.Count || i >= cart.data.CartUnits.Count)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Index {0} out of bounds in SetUIData.", i));
                continue;
            }
            if (cart.data.CartUnits[i] is not { } unit)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "cart.currentUnits[{0}] or cart.data.CartUnits[{1}] is null.", i, i));
                continue;
            }
            var count = cart.currentUnits[i].ToString(CultureInfo.InvariantCulture);
            var row = cartUnitsUI[i];
            if (row.unitText.IsAlive()) row.unitText!.text = count;
            if (row.upgradeCostText.IsAlive()) row.upgradeCostText!.text = unit.cost.ToString(CultureInfo.InvariantCulture);
            if (cartFeaturesList[i].IsAlive()) cartFeaturesList[i].text = count;
        }
    }

    private void ShowUpgradeRow(int i, CartContainer cart, float playerGold)
    {
        var button = cartUnitsUI[i].upgradeButton;
        if (!button.IsAlive())
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "cartUnitsUI[{0}].upgradeButton is null.", i));
            return;
        }
        button!.gameObject.SetActive(true);
        button.Interactable = true;
        button.ShowAvailable(true);
        var holder = button.transform.parent;
        var description = holder?.Find(CartUnitsUI.DescriptionChild)?.gameObject;
        var max = holder?.Find(CartUnitsUI.MaxChild)?.gameObject;
        if (description is null || max is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Missing 'Desc' or 'Max' child under cartUnitsUI[{0}].", i));
            return;
        }
        description.SetActive(true);
        max.SetActive(false);
        if (i >= cart.currentUnits.Count || i >= cart.data.CartUnits.Count) return;
        var unit = cart.data.CartUnits[i];
        if (cart.currentUnits[i] < unit.maxNumber)
        {
            if (playerGold < unit.cost) button.ShowAvailable(false);
            return;
        }
        button.gameObject.SetActive(false);
        description.SetActive(false);
        max.SetActive(true);
    }
}
