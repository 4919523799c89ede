using Zallo.Launch;
using Zallo.Progress;
using Zallo.Services;

namespace Zallo.Landing;

/// <summary>
/// The purchases with gold: a cart, a station upgrade of the selected cart, a recipe, a booster
/// level, and the cart selection. Each checks the price against the gold, changes the progress
/// state, saves at once and answers the screen with a notice. The shop screens are filled the
/// first time they are shown on a visit, and refreshed after every gold change.
/// </summary>
public sealed partial class GameManager
{
    public void SetRecipeStoreUI(RecipeStoreUI recipeStoreUI, bool isActive)
    {
        if (!isActive || gameSessionData is null) return;
        gameUIManager!.OnRecipeStoreUIToggle -= SetRecipeStoreUI;
        recipeStoreUI.SetUIData(gameSessionData.PlayerRecipes);
        recipeStoreUI.OnPurchaseConfirmed += BuyRecipe;
    }

    public void SetBoosterStoreUI(BoosterStoreUI boosterStoreUI, bool isActive)
    {
        if (!isActive || gameSessionData is null) return;
        gameUIManager!.OnBoosterStoreUIToggle -= SetBoosterStoreUI;
        boosterStoreUI.SetUIData(gameSessionData.PlayerBoosters);
        boosterStoreUI.OnPurchaseConfirmed += BuyBooster;
    }

    public void SetCartStoreUI(CartStoreUI cartStoreUI, bool isActive)
    {
        if (!isActive || gameSessionData is null) return;
        gameUIManager!.OnCartStoreUIToggle -= SetCartStoreUI;
        cartStoreUI.SetUIData(gameSessionData.ActiveCart, gameSessionData.PlayerGold);
        cartStoreUI.OnPurchaseConfirmed += BuyCart;
        cartStoreUI.OnUpgradeConfirmed += UpgradeCart;
        cartStoreUI.OnCartUIUpdate += UpdateCartUI;
    }

    public void BuyCart()
    {
        if (gameSessionData is not { } data || CartStore is not { } store) return;
        var price = data.ActiveCart.data.costGold;
        if (data.PlayerGold < price)
        {
            store.PurchaseFailed();
            return;
        }
        data.UpdatePlayerGold(-price);
        UnlockCart();
    }

    public void UnlockCart()
    {
        if (gameSessionData is not { } data) return;
        var cart = data.ActiveCart;
        cart.isLocked = false;
        ownedSelection = data.SelectedCart;
        GameServices.UnlockAchievement(GameServices.ACHIEVEMENT_CART_UNLOCK);
        if (data.PlayerCarts.TrueForAll(c => !c.isLocked)) GameServices.UnlockAchievement(GameServices.ACHIEVEMENT_ALL_CARTS);
        UnlockCartRecipes(cart);
        CartStore?.PurchaseCompleted(cart.data.storeID);
        CartStore?.UnlockCart();
        PlayerData.SavePlayerData(data);
    }

    public void UpgradeCart(int upgradeIndex)
    {
        if (gameSessionData is not { } data || CartStore is not { } store) return;
        var cart = data.ActiveCart;
        var price = cart.data.CartUnits[upgradeIndex].cost;
        if (data.PlayerGold < price)
        {
            store.PurchaseFailed();
            return;
        }
        cart.currentUnits[upgradeIndex] += 1;
        data.UpdatePlayerGold(-price);
        PlayerData.SavePlayerData(data);
        store.PurchaseCompleted(cart.data.storeID);
        store.SetUIData(cart, data.PlayerGold);
    }

    /// <summary>Browsing selects the cart; the selection is saved with the next full save.</summary>
    public void UpdateCartUI(int cartIndex)
    {
        if (gameSessionData is not { } data) return;
        if (cartIndex < 0 || cartIndex >= data.PlayerCarts.Count)
        {
            Log.Error($"GameManager: there is no cart {cartIndex + 1} to select.");
            return;
        }
        data.SelectedCart = cartIndex;
        if (!data.ActiveCart.isLocked) ownedSelection = cartIndex;
        CartStore?.SetUIData(data.ActiveCart, data.PlayerGold);
    }

    /// <summary>
    /// The cart the player last chose among those owned. Browsing the cart shop selects locked
    /// carts too (the shop shows the selected cart); when the shop closes on one, the selection
    /// goes back here, so the landing always leads to a cart the player can play.
    /// </summary>
    private int ownedSelection;

    private void KeepOwnedSelectionOnClose(CartStoreUI store, bool isOpen)
    {
        if (!isOpen && gameSessionData is { } data) KeepSelectionOnOwnedCart(data);
    }

    /// <summary>Moves a selection resting on a locked cart to the last owned choice, else to the first owned cart.</summary>
    private void KeepSelectionOnOwnedCart(LoadedData data)
    {
        if (!data.ActiveCart.isLocked)
        {
            ownedSelection = data.SelectedCart;
            return;
        }
        var carts = data.PlayerCarts;
        var owned = ownedSelection >= 0 && ownedSelection < carts.Count && !carts[ownedSelection].isLocked
            ? ownedSelection
            : carts.FindIndex(c => !c.isLocked);
        if (owned < 0) return;
        data.SelectedCart = owned;
        ownedSelection = owned;
    }

    /// <summary>A cart of the landing's row was pressed: it becomes the selected cart and the cart shop opens on it.</summary>
    public void OpenCartShop(int cartIndex)
    {
        UpdateCartUI(cartIndex);
        gameUIManager?.ToggleCartStoreUI(true);
    }

    public void BuyRecipe(int recipeIndex)
    {
        if (gameSessionData is not { } data || RecipeStore is not { } store) return;
        var recipe = data.PlayerRecipes[recipeIndex];
        if (data.PlayerGold < recipe.data.Cost)
        {
            store.PurchaseFailed();
            return;
        }
        recipe.isOwned = true;
        data.UpdatePlayerGold(-recipe.data.Cost);
        PlayerData.SavePlayerData(data);
        store.PurchaseCompleted(recipe.data.Name);
        store.UpdateUIData(data.PlayerRecipes);
    }

    /// <summary>
    /// Buys the next level of a booster. Too little gold (which the screen never offers) answers
    /// with the failure notice, so the question never stays open with a Yes that does nothing.
    /// </summary>
    public void BuyBooster(int boosterIndex)
    {
        if (gameSessionData is not { } data || BoosterStore is not { } store) return;
        var booster = data.PlayerBoosters[boosterIndex];
        var price = BoosterStoreUI.NextLevelPrice(booster);
        if (booster.boosterLevel >= booster.data.maxBoosterLevel || data.PlayerGold < price)
        {
            store.PurchaseFailed();
            return;
        }
        data.UpdatePlayerGold(-price);
        BoosterEffects.Apply(data, boosterIndex, booster);
        PlayerData.SavePlayerData(data);
        store.PurchaseCompleted(booster.data.Name);
        store.UpdateUIData(data.PlayerBoosters);
    }

    /// <summary>The recipes a cart brings (the one rule, shared with the level scenes), then the recipe view's refresh.</summary>
    public void UnlockCartRecipes(CartContainer cart)
    {
        if (gameSessionData is null) return;
        KitchenLaunch.UnlockCartRecipes(gameSessionData, cart);
        RecipeStore?.UpdateUIData(gameSessionData.PlayerRecipes);
    }

    /// <summary>
    /// After every gold change: the cart shop, the recipe view and the booster view, in that order.
    /// A listener that outlived its landing scene finds the current screen's objects by name, and
    /// does nothing where there is no landing screen.
    /// </summary>
    public void UpdateStoreUI(int gold)
    {
        _ = gold;
        if (gameSessionData is not { } data) return;
        if (!gameUIManager.IsAlive())
        {
            Log.Error("gameUIManager is null.");
            gameUIManager = GameObject.Find(UIManager.ObjectName)?.GetComponent<UIManager>();
            if (gameUIManager is null) return;
        }
        else if (!gameUIManager!.cartStore.IsAlive())
        {
            Log.Error("cartStore in gameUIManager is null.");
            gameUIManager.cartStore = GameObject.Find(CartStoreUI.ObjectName)?.GetComponent<CartStoreUI>();
        }
        CartStore?.SetUIData(data.ActiveCart, data.PlayerGold);
        RecipeStore?.UpdateUIData(data.PlayerRecipes);
        BoosterStore?.UpdateUIData(data.PlayerBoosters);
    }

    private CartStoreUI? CartStore => gameUIManager.IsAlive() && gameUIManager!.cartStore.IsAlive() ? gameUIManager.cartStore : null;
    private RecipeStoreUI? RecipeStore => gameUIManager.IsAlive() && gameUIManager!.recipeStore.IsAlive() ? gameUIManager.recipeStore : null;
    private BoosterStoreUI? BoosterStore => gameUIManager.IsAlive() && gameUIManager!.boosterStore.IsAlive() ? gameUIManager.boosterStore : null;
}
