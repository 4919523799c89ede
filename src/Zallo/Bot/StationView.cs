using Zallo.Stations;

namespace Zallo.Bot;

/// <summary>
/// One usable station as the automatic player sees it at a decision point: its kind and state,
/// what sits at its anchor (ingredients, a meal, a plate), its plate count and how full its
/// timer bar is, and the screen point to press or release at.
/// </summary>
public sealed class StationView
{
    public StationView(BaseUnit unit, StationKind kind, Vector2 screenPoint)
    {
        Unit = unit;
        Kind = kind;
        ScreenPoint = screenPoint;
    }

    public BaseUnit Unit { get; }
    public StationKind Kind { get; }

    /// <summary>Where the station is on the screen (design pixels).</summary>
    public Vector2 ScreenPoint { get; }

    public BaseUnitStatus Status { get; init; }

    /// <summary>The bin's ingredient (bins only), else -1.</summary>
    public int IngredientId { get; init; } = -1;

    /// <summary>The ingredient IDs lying on a prep board, the one being prepared included.</summary>
    public IReadOnlyList<int> Ingredients { get; init; } = [];

    /// <summary>The meal on a cooker, or on the plate of a table; null when there is none.</summary>
    public MealSight? Meal { get; init; }

    /// <summary>The plate on a table or in the sink; null when there is none.</summary>
    public EPlateState? Plate { get; init; }

    /// <summary>Plates in a rack.</summary>
    public int Plates { get; init; }

    /// <summary>How full the station's timer bar is (0..1); 1 when it shows none.</summary>
    public float TimerFill { get; init; } = 1f;

    /// <summary>The station's clock runs, so its bar moves.</summary>
    public bool TimerRunning { get; init; }

    /// <summary>The station is working on something (preparing, cooking, washing).</summary>
    public bool IsBusy => Status == BaseUnitStatus.InProgress;

    public override string ToString() => $"{Kind} {Unit.name}";
}

/// <summary>A meal in sight: the recipe its picture shows (-1 while none is known), whether it is still cooking, cooked or burnt.</summary>
public sealed record MealSight(int RecipeId, EDraggableObjectType State)
{
    public bool IsCooked => State == EDraggableObjectType.CookedMeal;
    public bool IsBurnt => State == EDraggableObjectType.BurnedMeal;
}
