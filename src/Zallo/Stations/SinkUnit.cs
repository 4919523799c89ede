using Runtime.Rendering;
using Zallo.Services;
using Zallo.Session;

namespace Zallo.Stations;

/// <summary>The sink: washes one dirty plate at a time; the clean plate waits in the sink until it is taken.</summary>
public sealed class SinkUnit : BaseUnit
{
    private TimerComponent? Timer;

    private UITimerComponent? TimerUI;

    /// <summary>
    /// Still set after the plate is dragged out, so a non-null value does not mean the sink is
    /// occupied; unitStatus tells that.
    /// </summary>
    private PlateContainer? plateContainer;

    /// <summary>The picture a washed plate gets.</summary>
    public Sprite? cleanPlateSprite;

    /// <summary>The plate in the sink, or null.</summary>
    public PlateContainer? Plate => plateContainer;

    /// <summary>The washing clock.</summary>
    public TimerComponent? UnitTimer => Timer;

    protected override void Awake()
    {
        Timer = GetComponent<TimerComponent>();
        TimerUI = GetComponent<UITimerComponent>();
        if (Timer is null)
        {
            Log.Error($"SinkUnit {name} has no timer; the sink cannot wash.");
            return;
        }
        // The widget is optional: without it the sink still washes, only no progress is shown.
        if (TimerUI is not null) Timer.UpdateTimer += TimerUI.UpdateTimerUI;
        Timer.TimerEnd += CleanPlate;
    }

    public override bool OnUnitDrop(DraggableObject unit)
    {
        if (unitStatus != BaseUnitStatus.Free || !Timer.IsAlive()) return false;
        if (unit is not PlateContainer { plateState: EPlateState.Dirty } plate) return false;
        PlaySound(onDropSFX);
        ShowAnchorPicture(true);
        plateContainer = plate;
        PlaceAtAnchor(plate);
        // Set before the clock starts; set afterwards, it would overwrite Done if the clock ended
        // within that call.
        unitStatus = BaseUnitStatus.InProgress;
        ShowWorkingIcon(TimerUI, true);
        Timer!.StartTimer(LevelManager.SINK_DURATION, "");
        return true;
    }

    /// <summary>
    /// Tests the same conditions as OnUnitDrop but changes nothing; a change to one must be made in
    /// both.
    /// </summary>
    public override bool WouldAccept(DraggableObject unit) =>
        unitStatus == BaseUnitStatus.Free && Timer.IsAlive() && unit is PlateContainer { plateState: EPlateState.Dirty };

    /// <summary>Handler of the washing clock's end: the plate is clean and waits to be taken.</summary>
    public void CleanPlate()
    {
        ShowWorkingIcon(TimerUI, false);
        unitStatus = BaseUnitStatus.Done;
        if (plateContainer.IsAlive())
        {
            plateContainer!.plateState = EPlateState.Clean;
            if (plateContainer.spriteRenderer.IsAlive()) plateContainer.spriteRenderer!.sprite = cleanPlateSprite;
        }
        ShowAnchorPicture(false);
    }

    public override DraggableObject? OnUnitDrag() => HandOutPlate(plateContainer);

    public override void OnUnitSnap(DraggableObject unit)
    {
        if (TakeBackPlate(unit) is { } plate) plateContainer = plate;
    }
}
