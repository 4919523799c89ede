using System.Globalization;
using Runtime.Animation;
using Runtime.UI;
using Shell.Bridge;
using Shell.UI;
using Zallo.Presentation;
using Zallo.Services;

namespace Zallo.Landing;

/// <summary>
/// The landing screen's shop interface: the gold counters, the shop window with its recipe,
/// booster and gold views, and the cart shop, and the switching between them. Every shop view
/// compares prices with the gold shown here (<see cref="ShownGold"/>), which changes before the
/// shops are refreshed on every gold change.
/// </summary>
public sealed class UIManager : Behaviour
{
    /// <summary>The names the gold listeners find the landing's screen objects by when theirs are gone.</summary>
    public const string ObjectName = "UIManager";
    public const string GoldLabelName = "PlayerGoldText";
    public const string PulseParameter = "Pulse";
    public const float RecipesArrowY = 150f;
    public const float BoostersArrowY = 0f;
    public const float GoldArrowY = -150f;

    /// <summary>The screen-state notice sent to the host when a shop is shown or closed.</summary>
    public const int ShopShownState = 5;

    public event Action<RecipeStoreUI, bool>? OnRecipeStoreUIToggle;
    public event Action<BoosterStoreUI, bool>? OnBoosterStoreUIToggle;
    public event Action<CartStoreUI, bool>? OnCartStoreUIToggle;

    public FeedbackUIComponent? feedbackUI;
    public SettingsUIComponent? settingsUI;
    public PopupComponent? StorePopup;
    public RectTransform? viewArrow;
    public GoldStoreUI? goldStore;
    public RecipeStoreUI? recipeStore;
    public BoosterStoreUI? boosterStore;
    public CartStoreUI? cartStore;
    public List<Text?> playerGoldTexts = [];

    /// <summary>The privacy-policy web page (scene data); empty shows the application's own policy.</summary>
    public string privacyPolicyUrl = "";

    /// <summary>The gold the counters show: the last total they were given.</summary>
    public int ShownGold { get; private set; }

    public void InitUIManager()
    {
        goldStore?.InitUI(this);
        recipeStore?.InitUI(this);
        cartStore?.InitUI(this);
        boosterStore?.InitUI(this);
    }

    /// <summary>Opens the shop window on view 0 (recipes), 1 (boosters) or 2 (gold); another value keeps the view in front.</summary>
    public void OpenStore(int viewIndex)
    {
        GameHost.Current.ChangeState(ShopShownState);
        StorePopup?.OpenPopup();
        switch (viewIndex)
        {
            case 0: ToggleRecipeStoreUI(true); break;
            case 1: ToggleBoosterStoreUI(true); break;
            case 2: ToggleGoldStoreUI(true); break;
        }
    }

    public void CloseStore() => StorePopup?.ClosePopup();

    /// <summary>The way to gold from anywhere on the landing: the cart shop closes and the shop opens on its gold view.</summary>
    public void OpenGoldStore()
    {
        if (cartStore.IsAlive() && cartStore!.gameObject.activeSelf) ToggleCartStoreUI(false);
        if (StorePopup.IsAlive() && StorePopup!.IsOpen) ToggleGoldStoreUI(true);
        else OpenStore(2);
    }

    public void ToggleRecipeStoreUI(bool value)
    {
        BringForward(recipeStore, RecipesArrowY);
        if (recipeStore.IsAlive()) OnRecipeStoreUIToggle?.Invoke(recipeStore!, value);
    }

    public void ToggleBoosterStoreUI(bool value)
    {
        BringForward(boosterStore, BoostersArrowY);
        if (boosterStore.IsAlive()) OnBoosterStoreUIToggle?.Invoke(boosterStore!, value);
    }

    public void ToggleGoldStoreUI(bool value)
    {
        _ = value;
        BringForward(goldStore, GoldArrowY);
    }

    /// <summary>Opens (true) or closes (false) the cart shop.</summary>
    public void ToggleCartStoreUI(bool value)
    {
        if (!cartStore.IsAlive()) return;
        var popup = cartStore!.GetComponent<PopupComponent>();
        if (value) popup?.OpenPopup();
        else popup?.ClosePopup();
        GameHost.Current.ChangeState(ShopShownState);
        OnCartStoreUIToggle?.Invoke(cartStore, value);
    }

    /// <summary>Shows <paramref name="goldValue"/> on every counter, in plain digits; a counter of a scene that is gone is found again by name.</summary>
    public void UpdatePlayerGoldUI(int goldValue)
    {
        ShownGold = goldValue;
        for (var i = 0; i < playerGoldTexts.Count; i++)
        {
            if (!playerGoldTexts[i].IsAlive())
            {
                if (!TryFindGoldLabel(out var found)) continue;
                playerGoldTexts[i] = found;
            }
            ShowGold(playerGoldTexts[i]!, goldValue);
        }
    }

    public void SignOutButtonClicked() => GameServices.PlayerSignOut();

    public void PrivacyPolicyButtonClicked() => PrivacyPolicy.Show(privacyPolicyUrl);

    private void BringForward(StoreUI? view, float arrowY)
    {
        if (viewArrow.IsAlive()) viewArrow!.anchoredPosition = new Vector2(viewArrow.anchoredPosition.X, arrowY);
        if (view.IsAlive()) view!.transform.SetAsLastSibling();
    }

    private static bool TryFindGoldLabel(out Text? label)
    {
        label = null;
        var holder = GameObject.Find(GoldLabelName);
        if (holder is null) return false;
        label = holder.GetComponent<Text>();
        if (label is not null) return true;
        Log.Error("PlayerGoldText 找不到 为空");
        return false;
    }

    private static void ShowGold(Text label, int goldValue)
    {
        if (label.GetComponent<GoldCounter>() is { } counter) counter.CountTo(goldValue);
        else label.text = goldValue.ToString(CultureInfo.InvariantCulture);
        var animator = label.GetComponent<Animator>();
        if (animator is not null && animator.isActiveAndEnabled) animator.SetBool(PulseParameter, true);
    }
}
