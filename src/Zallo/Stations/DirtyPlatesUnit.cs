using Zallo.Session;

namespace Zallo.Stations;

/// <summary>
/// The dirty rack: starts empty; every delivered plate comes back to it as a dirty plate after
/// <see cref="platesFreq"/> seconds, queued plates one every <see cref="platesFreq"/> seconds.
/// Its status is Done while the return clock runs. Nothing can be put on it.
/// </summary>
public sealed class DirtyPlatesUnit : PlatesRackBase
{
    public const string TimerLabel = "Dirty Rack Timer";

    /// <summary>The return clock.</summary>
    public TimerComponent? Timer;

    /// <summary>Seconds from a delivery (or the previous returned plate) until a dirty plate is in the rack.</summary>
    public float platesFreq;

    /// <summary>Dirty plates still to come, including the one whose clock runs.</summary>
    public int internalQueueNumber;

    public Vector2 startPos;

    public override void SetupPlatesRack(int maxPlateNum)
    {
        rackPlatesNumber = maxPlateNum;
        UpdatePlatesNumber();
        RefreshStackPicture();
    }

    /// <summary>One delivered plate is on its way back.</summary>
    public void StartDirtyPlates()
    {
        internalQueueNumber += 1;
        if (unitStatus != BaseUnitStatus.Free) return;
        StartReturnClock();
    }

    /// <summary>Handler of the return clock's end: one dirty plate arrives; the next queued one starts its clock.</summary>
    public void AddDirtyPlate()
    {
        internalQueueNumber -= 1;
        if (Timer.IsAlive()) Timer!.TimerEnd -= AddDirtyPlate;
        AddPlateToRack();
        unitStatus = BaseUnitStatus.Free;
        if (internalQueueNumber > 0) StartReturnClock();
    }

    private void StartReturnClock()
    {
        if (!Timer.IsAlive())
        {
            Log.Error($"DirtyPlatesUnit {name} has no return clock; dirty plates cannot come back.");
            return;
        }
        Timer!.TimerEnd += AddDirtyPlate;
        Timer.StartTimer(platesFreq, TimerLabel);
        unitStatus = BaseUnitStatus.Done;
    }
}
