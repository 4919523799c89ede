using Runtime.Rendering;

namespace Zallo.Stations;

/// <summary>A carried plate: clean, full (a cooked meal on it) or dirty.</summary>
public sealed class PlateContainer : DraggableObject
{
    /// <summary>Set from the rack it was taken from; changed by the table and the sink.</summary>
    public EPlateState plateState;

    private MealContainer? mealContainer;

    /// <summary>The plate's picture; the sink swaps it for the clean look.</summary>
    public SpriteRenderer? spriteRenderer;

    public PlateContainer() => objectType = EDraggableObjectType.Plate;

    public void AddCookedMeal(MealContainer meal) => mealContainer = meal;

    /// <summary>The meal on the plate, or null.</summary>
    public MealContainer? GetCookedMeal() => mealContainer.IsAlive() ? mealContainer : null;
}
