/*
 * Hands a dropped plate to the session's deliverPlate and turns the answer into vibration, sound
 * and the plate's destruction.
 */
using Shell.Services;
using Zallo.Services;
using Zallo.Session;

namespace Zallo.Stations;

/// <summary>The delivery window: a plate whose meal is an open order is scored by the session and consumed.</summary>
public sealed class DeliveryUnit : BaseUnit
{
    public override bool OnUnitDrop(DraggableObject unit)
    {
        // Other items are refused without vibration; the failure signal is for plates that were
        // not delivered, including when no session is alive.
        if (unit.objectType != EDraggableObjectType.Plate || unit is not PlateContainer plate) return false;
        var delivered = LevelManager.Instance.IsAlive() && LevelManager.Instance!.deliverPlate(plate);
        if (!delivered)
        {
            VibrationsManager.Failure();
            return false;
        }
        VibrationsManager.Success();
        PlaySound(onDropSFX);
        Destroy(plate.gameObject);
        return true;
    }

    /// <summary>
    /// Repeats the drop's checks but asks WouldDeliver, because deliverPlate would carry out the
    /// delivery.
    /// </summary>
    public override bool WouldAccept(DraggableObject unit) =>
        unit.objectType == EDraggableObjectType.Plate && unit is PlateContainer plate && LevelManager.Instance.IsAlive() && LevelManager.Instance!.WouldDeliver(plate);

    public override DraggableObject? OnUnitDrag() => null;

    /// <summary>
    /// Empty because OnUnitDrag hands out nothing, so no item can return here.
    /// </summary>
    public override void OnUnitSnap(DraggableObject unit) { }
}
