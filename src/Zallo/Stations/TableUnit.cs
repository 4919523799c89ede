using Runtime.Audio;
using Zallo.Services;

namespace Zallo.Stations;

/// <summary>
/// The assembly table: the player sets down a plate that is not dirty and puts a cooked meal on
/// it while it is clean. A plate that already carries a meal may be set down, but takes no second meal.
/// </summary>
public sealed class TableUnit : BaseUnit
{
    /// <summary>Where a meal sits on its plate, slightly above the plate's origin.</summary>
    public static readonly Vector2 MealOffset = new(0f, 0.1f);

    private PlateContainer? plate;

    /// <summary>Used for its lock sign.</summary>
    public UITimerComponent? TimerUI;

    /// <summary>Played when a meal is put on the plate.</summary>
    public AudioClip? onItemDropSFX;

    /// <summary>The plate on the table (kept after it was taken), or null.</summary>
    public PlateContainer? Plate => plate;

    public override bool OnUnitDrop(DraggableObject unit) => unitStatus switch
    {
        BaseUnitStatus.Done => TakeMeal(unit),
        BaseUnitStatus.Free => TakePlate(unit),
        _ => false,
    };

    public override bool WouldAccept(DraggableObject unit) => unitStatus switch
    {
        BaseUnitStatus.Done => plate.IsAlive() && plate!.plateState == EPlateState.Clean && unit.objectType == EDraggableObjectType.CookedMeal && unit is MealContainer,
        BaseUnitStatus.Free => unit.objectType == EDraggableObjectType.Plate && unit is PlateContainer { plateState: not EPlateState.Dirty },
        _ => false,
    };

    public override DraggableObject? OnUnitDrag() => HandOutPlate(plate);

    public override void OnUnitSnap(DraggableObject unit)
    {
        if (TakeBackPlate(unit) is { } returned) plate = returned;
    }

    public override void DisableUnit(bool showLock = true)
    {
        DisableTouchShape();
        if (showLock) ShowLock(TimerUI);
    }

    private bool TakeMeal(DraggableObject unit)
    {
        if (!plate.IsAlive() || plate!.plateState != EPlateState.Clean) return false;
        if (unit.objectType != EDraggableObjectType.CookedMeal || unit is not MealContainer meal) return false;
        PlaySound(onItemDropSFX);
        plate.AddCookedMeal(meal);
        plate.plateState = EPlateState.Full;
        meal.transform.SetParent(plate.transform, worldPositionStays: true);
        meal.transform.localPosition = MealOffset;
        return true;
    }

    private bool TakePlate(DraggableObject unit)
    {
        if (unit.objectType != EDraggableObjectType.Plate || unit is not PlateContainer offered) return false;
        if (offered.plateState == EPlateState.Dirty) return false;
        PlaySound(onDragSFX);
        plate = offered;
        PlaceAtAnchor(offered);
        unitStatus = BaseUnitStatus.Done;
        return true;
    }
}
