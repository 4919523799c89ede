using System.Globalization;
using Runtime.Rendering;
using Shell.Services;
using Zallo.Services;

namespace Zallo.Stations;

/// <summary>
/// Shared behaviour of the two plate racks. A rack is a counter shown as a number and as a stack
/// picture at its anchor; a drag hands out a new plate object in the rack's state, a plate that
/// comes back is counted in again. Plates exist as objects only while they are outside a rack.
/// </summary>
public abstract class PlatesRackBase : BaseUnit
{
    public TextMesh? platesNumberText;

    public Sprite? emptyRackSprite;
    public Sprite? fullRackSprite;
    public Sprite? dirtyRackSprite;

    /// <summary>The state of the plates this rack hands out.</summary>
    public EPlateState rackState;

    /// <summary>The plate object copied on each drag; carries a <see cref="PlateContainer"/>.</summary>
    public DraggableObject? platePrefab;

    /// <summary>Capacity.</summary>
    public int rackPlatesNumber;

    /// <summary>Plates in the rack.</summary>
    public int currentPlatesNumber;

    /// <summary>Called at set-up with the cart's plate count.</summary>
    public virtual void SetupPlatesRack(int maxPlateNum) { }

    /// <summary>Counts one plate into the rack if there is room; a plate for a full rack is not counted.</summary>
    public void AddPlateToRack()
    {
        if (currentPlatesNumber >= rackPlatesNumber) return;
        CountPlateIn();
    }

    public void UpdatePlatesNumber()
    {
        if (platesNumberText.IsAlive()) platesNumberText!.text = currentPlatesNumber.ToString(CultureInfo.InvariantCulture);
    }

    public override DraggableObject? OnUnitDrag()
    {
        if (currentPlatesNumber <= 0) return null;
        if (platePrefab is null)
        {
            Log.Error($"{GetType().Name} {name} has no plate template.");
            return null;
        }
        VibrationsManager.Selection();
        PlaySound(onDragSFX);
        var plate = Instantiate(platePrefab);
        if (plate is PlateContainer container) container.plateState = rackState;
        currentPlatesNumber -= 1;
        if (currentPlatesNumber <= 0) ShowAnchorPicture(false);
        UpdatePlatesNumber();
        return plate;
    }

    public override bool OnUnitDrop(DraggableObject unit) => false;

    public override void OnUnitSnap(DraggableObject unit)
    {
        PlaySound(onSnapSFX);
        CountPlateIn();
        Destroy(unit.gameObject);
    }

    /// <summary>One more plate in the rack: the stack shows again when the rack was empty.</summary>
    protected void CountPlateIn()
    {
        currentPlatesNumber += 1;
        if (currentPlatesNumber == 1) ShowAnchorPicture(true);
        UpdatePlatesNumber();
    }

    /// <summary>Makes the stack picture match the count (after set-up).</summary>
    protected void RefreshStackPicture() => ShowAnchorPicture(currentPlatesNumber > 0);
}
