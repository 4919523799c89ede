using Zallo.Session;

namespace Zallo.Stations;

/// <summary>
/// The trash: takes anything but a dirty plate and destroys it with everything on it. A plate
/// thrown away is counted back into the clean rack, so plates are never lost.
/// </summary>
public sealed class TrashUnit : BaseUnit
{
    public override bool OnUnitDrop(DraggableObject unit)
    {
        if (unit.objectType == EDraggableObjectType.Plate)
        {
            if (unit is PlateContainer { plateState: EPlateState.Dirty }) return false;
            if (LevelManager.Instance.IsAlive()) LevelManager.Instance!.AddPlateToRack();
        }
        PlaySound(onDropSFX);
        Destroy(unit.gameObject);
        return true;
    }

    public override bool WouldAccept(DraggableObject unit) =>
        !(unit.objectType == EDraggableObjectType.Plate && unit is PlateContainer { plateState: EPlateState.Dirty });

    public override DraggableObject? OnUnitDrag() => null;

    public override void OnUnitSnap(DraggableObject unit) { }
}
