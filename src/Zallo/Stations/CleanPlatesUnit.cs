namespace Zallo.Stations;

/// <summary>The clean rack: starts full, hands out clean plates and takes back any plate that is not dirty while it has room.</summary>
public sealed class CleanPlatesUnit : PlatesRackBase
{
    public override void SetupPlatesRack(int maxPlateNum)
    {
        rackPlatesNumber = currentPlatesNumber = maxPlateNum;
        UpdatePlatesNumber();
        RefreshStackPicture();
    }

    public override bool WouldAccept(DraggableObject unit) =>
        unit is PlateContainer { plateState: not EPlateState.Dirty } && currentPlatesNumber < rackPlatesNumber;

    public override bool OnUnitDrop(DraggableObject unit)
    {
        if (unit is not PlateContainer plate || plate.plateState == EPlateState.Dirty) return false;
        if (currentPlatesNumber >= rackPlatesNumber) return false;
        PlaySound(onDropSFX);
        CountPlateIn();
        // A full plate is taken as well; its meal goes with the plate object.
        Destroy(plate.gameObject);
        return true;
    }
}
