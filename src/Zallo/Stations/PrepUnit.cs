using Shell.Services;
using Zallo.Services;
using Zallo.Session;

namespace Zallo.Stations;

/// <summary>
/// A prep board: prepares one raw ingredient at a time and collects the prepared ingredients
/// into one prepared set, which the player drags to a cooker. A board takes each ingredient
/// only once, so a set never holds the same ingredient twice; sets of two boards merge when
/// they share no ingredient. The board's clock does not stop when the session is paused.
/// </summary>
public sealed class PrepUnit : BaseUnit
{
    /// <summary>The board's prepared set (an object of its own, without a touch shape).</summary>
    public MealContainer? internalMealContainer;

    private IngredientContainer? currentIngredient;

    /// <summary>The preparation clock, taken from the board's own object.</summary>
    public TimerComponent? Timer;

    public UITimerComponent? TimerUI;

    protected override void Awake()
    {
        Timer = GetComponent<TimerComponent>();
        if (Timer is null)
        {
            Log.Error($"PrepUnit {name} has no timer; the board cannot prepare.");
            return;
        }
        if (TimerUI.IsAlive()) Timer.UpdateTimer += TimerUI!.UpdateTimerUI;
        Timer.TimerEnd += PrepIngredient;
        if (!internalMealContainer.IsAlive()) Log.Error($"PrepUnit {name} has no prepared-set container.");
        else if (Anchor == internalMealContainer!.transform || Anchor.IsChildOf(internalMealContainer.transform))
            Log.Error($"PrepUnit {name}: the anchor lies inside the prepared-set container, so every drag would copy the ingredients.");
    }

    public override bool OnUnitDrop(DraggableObject unit)
    {
        if (unitStatus != BaseUnitStatus.Free || !internalMealContainer.IsAlive() || !Timer.IsAlive()) return false;
        return unit.objectType switch
        {
            EDraggableObjectType.PreppedMeal when unit is MealContainer set => TakeSet(set),
            EDraggableObjectType.Ingredient when unit is IngredientContainer ingredient => StartPreparing(ingredient),
            _ => false,
        };
    }

    public override bool WouldAccept(DraggableObject unit)
    {
        if (unitStatus != BaseUnitStatus.Free || !internalMealContainer.IsAlive() || !Timer.IsAlive()) return false;
        return unit.objectType switch
        {
            EDraggableObjectType.PreppedMeal when unit is MealContainer set => set.ingredientsList.TrueForAll(i => !doesIngredientExist(IdOf(i))),
            EDraggableObjectType.Ingredient when unit is IngredientContainer ingredient => !doesIngredientExist(IdOf(ingredient)),
            _ => false,
        };
    }

    public override DraggableObject? OnUnitDrag()
    {
        if (unitStatus != BaseUnitStatus.Free || !internalMealContainer.IsAlive()) return null;
        if (internalMealContainer!.objectType != EDraggableObjectType.PreppedMeal) return null;
        // An emptied board keeps the kind of its set; handing out its empty set would let the
        // player drag an invisible item that every other station buzzes at.
        if (internalMealContainer.ingredientsList.Count == 0) return null;
        var copy = Instantiate(internalMealContainer);
        copy.gameObject.SetActive(true);
        foreach (var ingredient in internalMealContainer.ingredientsList)
        {
            ingredient.transform.SetParent(copy.transform, worldPositionStays: true);
            ingredient.transform.localPosition = Vector2.Zero;
        }
        VibrationsManager.Selection();
        PlaySound(onDragSFX);
        internalMealContainer.ingredientsList.Clear();
        return copy;
    }

    public override void OnUnitSnap(DraggableObject unit)
    {
        unitStatus = BaseUnitStatus.Free;
        if (unit is MealContainer set && internalMealContainer.IsAlive())
        {
            foreach (var ingredient in set.ingredientsList) AddToBoard(ingredient);
        }
        PlaySound(onSnapSFX);
        Destroy(unit.gameObject);
    }

    public override void DisableUnit(bool showLock = true)
    {
        DisableTouchShape();
        if (showLock) ShowLock(TimerUI);
    }

    /// <summary>Handler of the clock's end: the ingredient on the board is prepared and joins the set.</summary>
    public void PrepIngredient()
    {
        ShowWorkingIcon(TimerUI, false);
        if (currentIngredient.IsAlive() && internalMealContainer.IsAlive())
        {
            currentIngredient!.transform.localScale = Vector2.One;
            currentIngredient.PrepIngredient();
            internalMealContainer!.ingredientsList.Add(currentIngredient);
            internalMealContainer.objectType = EDraggableObjectType.PreppedMeal;
        }
        currentIngredient = null;
        unitStatus = BaseUnitStatus.Free;
        StopSound();
    }

    /// <summary>Moves the ingredients of another set onto this board, in their order, and removes the emptied set.</summary>
    public void AddPreppedIngredients(MealContainer container)
    {
        if (container == internalMealContainer || !internalMealContainer.IsAlive()) return;
        foreach (var ingredient in container.ingredientsList) AddToBoard(ingredient);
        // A board that holds prepared ingredients must be able to hand them out again, whatever
        // kind its set had when the scene started.
        if (internalMealContainer!.ingredientsList.Count > 0) internalMealContainer.objectType = EDraggableObjectType.PreppedMeal;
        Destroy(container.gameObject);
    }

    /// <summary>Whether the board's set holds the ingredient with that ID.</summary>
    public bool doesIngredientExist(int ingredientID)
    {
        if (!internalMealContainer.IsAlive()) return false;
        foreach (var ingredient in internalMealContainer!.ingredientsList)
            if (ingredient.IsAlive() && ingredient.data?.ID == ingredientID) return true;
        return false;
    }

    /// <summary>The ingredient being prepared, or null.</summary>
    public IngredientContainer? CurrentIngredient => currentIngredient;

    private bool TakeSet(MealContainer set)
    {
        foreach (var ingredient in set.ingredientsList)
            if (doesIngredientExist(IdOf(ingredient))) return false;
        AddPreppedIngredients(set);
        return true;
    }

    private bool StartPreparing(IngredientContainer ingredient)
    {
        if (doesIngredientExist(IdOf(ingredient))) return false;
        currentIngredient = ingredient;
        PlaceAtAnchor(ingredient);
        unitStatus = BaseUnitStatus.InProgress;
        ShowWorkingIcon(TimerUI, true);
        Timer!.StartTimer(LevelManager.PREP_DURATION, "");
        PlayLoopingSound(onDropSFX);
        return true;
    }

    private void AddToBoard(IngredientContainer ingredient)
    {
        if (!ingredient.IsAlive()) return;
        internalMealContainer!.ingredientsList.Add(ingredient);
        PlaceAtAnchor(ingredient);
    }

    private static int IdOf(IngredientContainer ingredient) => ingredient.data?.ID ?? -1;
}
