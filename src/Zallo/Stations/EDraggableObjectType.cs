namespace Zallo.Stations;

/// <summary>The kind of a carried item, and so which container carries it.</summary>
public enum EDraggableObjectType
{
    /// <summary>One ingredient, raw or prepared (<see cref="IngredientContainer"/>).</summary>
    Ingredient = 0,

    /// <summary>A set of prepared ingredients (<see cref="MealContainer"/>).</summary>
    PreppedMeal = 1,

    /// <summary>A cooked meal of a known recipe (<see cref="MealContainer"/>).</summary>
    CookedMeal = 2,

    /// <summary>A plate (<see cref="PlateContainer"/>).</summary>
    Plate = 3,

    /// <summary>A burnt meal (<see cref="MealContainer"/>); only the trash takes it.</summary>
    BurnedMeal = 4,
}
