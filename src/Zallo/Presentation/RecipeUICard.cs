using Runtime.Rendering;
using Runtime.UI;
using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>One order card of the HUD: the recipe's icon, one icon per ingredient, and the order's countdown bar.</summary>
public sealed class RecipeUICard : Behaviour
{
    /// <summary>The child of an ingredient icon that carries its image.</summary>
    public const string IngredientImageChild = "Item";

    public Image? recipeSprite;
    public Image? recipeTimerBar;
    public Transform? ingredientParent;
    public GameObject? ingredientSpritePrefab;
    public List<Color> fillColors = [];

    /// <summary>The remaining fraction the bar shows now (0..1).</summary>
    public float ShownFraction => recipeTimerBar.IsAlive() ? recipeTimerBar!.fillAmount : 0f;

    /// <summary>Shows the order's recipe and, in list order, the raw look of each of its ingredients (a repeated one twice).</summary>
    public void SetCard(RecipeComponent data)
    {
        var recipe = data.recipe;
        if (recipe is null) return;
        if (recipeSprite.IsAlive()) recipeSprite!.sprite = recipe.Icon.Sprite;
        if (!ingredientSpritePrefab.IsAlive() || !ingredientParent.IsAlive()) return;
        foreach (var entry in recipe.ingredientsList)
        {
            var icon = Instantiate(ingredientSpritePrefab!, ingredientParent);
            var image = icon.transform.Find(IngredientImageChild)?.gameObject.GetComponent<Image>();
            if (image is not null) image.sprite = entry.ingredient.rawSprite.Sprite;
        }
    }

    /// <summary>The handler of the order clock's update.</summary>
    public void UpdateRecipeUITimer(float currentTime, float startTime) =>
        CountdownBar.Show(recipeTimerBar, fillColors, CountdownBar.Ratio(currentTime, startTime));
}
