using System.Globalization;
using Zallo.Presentation;
using Zallo.Progress;

namespace Zallo.Landing;

/// <summary>
/// The recipe view of the shop: one laid-out entry per catalogue recipe with its picture, name,
/// ingredients and price. A recipe that is locked shows the lock badge, an owned one the owned
/// badge; any other shows its buy button, greyed while the shown gold does not cover the price.
/// </summary>
public sealed class RecipeStoreUI : StoreUI
{
    /// <summary>Raised with the recipe's index when its purchase is confirmed.</summary>
    public event Action<int>? OnPurchaseConfirmed;

    public List<ButtonComponent> recipesButtons = [];
    public int clickedRecipeIndex = -1;

    /// <summary>Fills every entry once: picture, name, price, ingredients, the buy button's click, and the state.</summary>
    public void SetUIData(List<RecipeContainer> recipes)
    {
        for (var i = 0; i < recipes.Count && i < recipesButtons.Count; i++)
        {
            var entry = recipesButtons[i];
            var recipe = recipes[i];
            if (entry.icon.IsAlive()) entry.icon!.sprite = recipe.data.Icon.Sprite;
            LocalizedText.Show(entry.text, recipe.data.Name);
            if (entry.buttonText.IsAlive()) entry.buttonText!.text = recipe.data.Cost.ToString(CultureInfo.InvariantCulture);
            var index = i;
            entry.button?.onClick.AddListener(() => OnBuyButtonClicked(index, recipes[index]));
            ShowIngredients(entry, recipe.data);
            UpdateButtons(entry, recipe);
        }
        if (recipes.Count != recipesButtons.Count)
            Log.Error($"RecipeStoreUI: {recipes.Count} recipes for {recipesButtons.Count} entries; the extra ones stay empty.");
    }

    public void UpdateUIData(List<RecipeContainer> recipes)
    {
        for (var i = 0; i < recipes.Count && i < recipesButtons.Count; i++) UpdateButtons(recipesButtons[i], recipes[i]);
    }

    /// <summary>
    /// One entry's state. Badges follow the recipe's state both ways, so a recipe that a cart
    /// purchase has just made purchasable drops its lock badge as its buy button appears.
    /// </summary>
    public void UpdateButtons(ButtonComponent entry, RecipeContainer recipe)
    {
        entry.ShowBadges(recipe.isLocked, !recipe.isLocked && recipe.isOwned);
        var forSale = !recipe.isLocked && !recipe.isOwned;
        entry.ShowBuyButton(forSale, forSale && ShownGold >= recipe.data.Cost);
    }

    public void OnBuyButtonClicked(int buttonIndex, RecipeContainer recipe)
    {
        clickedRecipeIndex = buttonIndex;
        AskToBuy(Text(recipe.data.Name), recipe.data.Cost, ConfirmPurchase);
    }

    public void ConfirmPurchase() => OnPurchaseConfirmed?.Invoke(clickedRecipeIndex);

    private static void ShowIngredients(ButtonComponent entry, RecipeData recipe)
    {
        for (var j = 0; j < entry.subIconsList.Count; j++)
        {
            var slot = entry.subIconsList[j];
            if (!slot.IsAlive()) continue;
            var used = j < recipe.ingredientsList.Count;
            if (used) slot.sprite = recipe.ingredientsList[j].ingredient.rawSprite.Sprite;
            (slot.transform.parent?.gameObject ?? slot.gameObject).SetActive(used);
        }
    }
}
