using Runtime.Rendering;
using Zallo.Progress;

namespace Zallo.Stations;

/// <summary>
/// A carried meal: a set of prepared ingredients (<see cref="EDraggableObjectType.PreppedMeal"/>),
/// which the cooker turns into a cooked meal of a recipe and which may burn. While carried, the
/// ingredient objects are children of the meal. The meal's own picture shows only once cooked.
/// </summary>
public sealed class MealContainer : DraggableObject
{
    /// <summary>The prepared ingredients of the set, in the order they were added.</summary>
    public List<IngredientContainer> ingredientsList = [];

    /// <summary>The finished meal's picture.</summary>
    public SpriteRenderer? spriteRenderer;

    private RecipeData? mealData;

    /// <summary>The recipe the set makes; set by the cooker, kept when the meal burns.</summary>
    public RecipeData? MealData
    {
        get => mealData;
        set => mealData = value;
    }

    protected override void Awake()
    {
        if (objectType is not (EDraggableObjectType.CookedMeal or EDraggableObjectType.BurnedMeal)) ShowPicture(false);
    }

    /// <summary>Shows the recipe's picture; the meal is now cooked.</summary>
    public void CookMeal()
    {
        if (spriteRenderer.IsAlive()) spriteRenderer!.sprite = mealData?.Icon.Sprite;
        ShowPicture(true);
        objectType = EDraggableObjectType.CookedMeal;
    }

    /// <summary>Tints the picture black; the meal is burnt but keeps its recipe.</summary>
    public void BurnMeal()
    {
        if (spriteRenderer.IsAlive()) spriteRenderer!.color = new Color(0f, 0f, 0f, 1f);
        objectType = EDraggableObjectType.BurnedMeal;
    }

    private void ShowPicture(bool visible)
    {
        if (spriteRenderer.IsAlive()) spriteRenderer!.enabled = visible;
    }
}
