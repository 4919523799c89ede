using Runtime.Physics;
using Zallo.Stations;

namespace Zallo.Session;

/// <summary>
/// The drag protocol: a press on a station asks it for an item, the item follows the pointer,
/// and the release offers it to the station under the release point; when nobody takes it, the
/// station it came from gets it back. Only stations carry touch shapes on <see cref="inputLayer"/>.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>Length of the point test's zero-direction ray.</summary>
    private const float PointTestDistance = 2f;

    /// <summary>A drag is open.</summary>
    public bool IsInput => isInput;

    /// <summary>The carried item of the open (or last) drag.</summary>
    public DraggableObject? InputObject => inputObject;

    /// <summary>The station the open (or last) drag started at.</summary>
    public BaseUnit? ActiveUnit => activeUnit;

    /// <summary>
    /// The ingredients a tutorial lets the player use, or null when every ingredient may be used.
    /// While the cooking tutorial leads through its one dish, an ingredient the dish does not use
    /// is refused wherever it is dropped (with the usual refusal cue), so no board ends up with a
    /// mix that the stove would refuse and the tutorial could not go on from.
    /// </summary>
    public IReadOnlySet<int>? allowedIngredients;

    /// <summary>Whether the item may be put down at all under the tutorial's rule.</summary>
    public bool IsAllowed(DraggableObject item) =>
        allowedIngredients is null || item is not IngredientContainer { data: { } ingredient } || allowedIngredients.Contains(ingredient.ID);

    /// <summary>Whether a drop of the item on the station would be taken; asked without any effect.</summary>
    public bool WouldTake(BaseUnit station, DraggableObject item) => IsAllowed(item) && station.WouldAccept(item);

    public void SetupInput()
    {
        if (!inputManager.IsAlive())
        {
            Log.Error("LevelManager: 未找到指定对象，无法初始化 (no input manager).");
            return;
        }
        inputManager!.OnInputStart += InputStart;
        inputManager.OnInputDown += InputDown;
        inputManager.OnInputEnd += InputEnd;
        inputManager.OnInputCancel += InputCancel;
    }

    /// <summary>The drag was called off (the pad's Back): the item goes back where it came from, with no refusal.</summary>
    public void InputCancel()
    {
        if (!isInput) return;
        if (inputObject.IsAlive()) SnapBackToOrigin();
        isInput = false;
    }

    /// <summary>A press began: finishes a drag whose end never came, then asks the touched station for an item.</summary>
    public void InputStart(Vector2 inputPosition)
    {
        var hit = PointTest(inputPosition);
        if (isInput && inputObject.IsAlive()) InputEnd(inputPosition);
        if (hit is null) return;
        activeUnit = hit.GetComponent<BaseUnit>();
        inputObject = activeUnit.IsAlive() ? activeUnit!.OnUnitDrag() : null;
        if (!inputObject.IsAlive()) return;
        isInput = true;
        inputObject!.transform.position = inputPosition;
    }

    /// <summary>The pointer moved or is held: the carried item follows it.</summary>
    public void InputDown(Vector2 inputPosition)
    {
        if (isInput && inputObject.IsAlive()) inputObject!.transform.position = inputPosition;
    }

    /// <summary>The press ended: the station under the point takes the item, or it goes back where it came from.</summary>
    public void InputEnd(Vector2 inputPosition)
    {
        if (!isInput) return;
        var target = PointTest(inputPosition)?.GetComponent<BaseUnit>();
        var offered = target.IsAlive() && inputObject.IsAlive() && target!.gameObject != inputObject!.gameObject;
        if (offered && IsAllowed(inputObject!) && target!.OnUnitDrop(inputObject!))
            OnUnitDrop?.Invoke(target);
        else
        {
            if (offered) OnUnitRefuse?.Invoke(target!, inputObject!);
            SnapBackToOrigin();
        }
        isInput = false;
    }

    /// <summary>Gives the carried item back to the station the drag started at.</summary>
    public void SnapBackToOrigin()
    {
        if (!activeUnit.IsAlive() || !inputObject.IsAlive())
        {
            Log.Error("SnapBackToOrigin Error: activeUnit 或 inputObject 为空");
            return;
        }
        activeUnit!.OnUnitSnap(inputObject!);
    }

    /// <summary>Tells the chef to walk to the third of the screen that the world position falls in.</summary>
    public void DetectInputLocation(Vector2 inputPosition)
    {
        if (!levelCamera.IsAlive() || !playerCharacter.IsAlive()) return;
        var x = levelCamera!.WorldToScreenPoint(inputPosition).X;
        var third = Screen.width / 3;
        if (x < third) playerCharacter!.MoveLeft();
        else if (x > 2 * third) playerCharacter!.MoveRight();
        else playerCharacter!.MoveCenter();
    }

    /// <summary>The object whose touch shape on <see cref="inputLayer"/> contains the point, or null.</summary>
    private GameObject? PointTest(Vector2 worldPoint)
    {
        var hit = Physics2D.Raycast(worldPoint, Vector2.Zero, PointTestDistance, inputLayer);
        return hit.collider.IsAlive() ? hit.collider!.gameObject : null;
    }
}
