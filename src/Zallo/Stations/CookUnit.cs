using System.Collections;
using Runtime.Audio;
using Runtime.Rendering;
using Shell.Services;
using Zallo.Services;
using Zallo.Session;

namespace Zallo.Stations;

/// <summary>
/// The cooker. It takes a prepared set only when the set makes one of the session's orderable
/// recipes, cooks it into a meal showing the recipe's picture, then keeps it warm until it
/// burns; a burnt meal can only go to the trash. Cookers are the only stations whose clock
/// stops while the session is paused (<see cref="StopUnit"/>).
/// </summary>
public sealed class CookUnit : BaseUnit
{
    private TimerComponent? Timer;

    public UITimerComponent? TimerUI;

    private MealContainer? mealContainer;

    /// <summary>Whether a cooked meal starts to burn.</summary>
    public bool isBurModeOn = true;

    public AudioClip? cookingDoneSFX;
    public AudioClip? cookingBurnedSFX;
    public AudioClip? denySFX;

    /// <summary>The meal on the cooker (kept after it was taken), or null.</summary>
    public MealContainer? MealContainer => mealContainer;

    /// <summary>The cooking and warming clock.</summary>
    public TimerComponent? UnitTimer => Timer;

    protected override void Awake()
    {
        Timer = GetComponent<TimerComponent>();
        if (Timer is null) Log.Error($"CookUnit {name} has no timer; the cooker cannot cook.");
        else if (TimerUI.IsAlive()) Timer.UpdateTimer += TimerUI!.UpdateTimerUI;
        isBurModeOn = true;
    }

    public override bool OnUnitDrop(DraggableObject unit)
    {
        if (unitStatus != BaseUnitStatus.Free || unit.objectType != EDraggableObjectType.PreppedMeal) return false;
        if (unit is not MealContainer meal || !Timer.IsAlive()) return false;
        var recipe = LevelManager.Instance.IsAlive() ? LevelManager.Instance!.GetRecipe(meal.ingredientsList) : null;
        if (recipe is null)
        {
            VibrationsManager.Failure();
            DenySFX();
            return false;
        }
        mealContainer = meal;
        meal.MealData = recipe;
        PlaceAtAnchor(meal);
        unitStatus = BaseUnitStatus.InProgress;
        ShowWorkingIcon(TimerUI, true);
        Timer!.TimerEnd += CookIngredient;
        Timer.StartTimer(LevelManager.COOKING_DURATION, "");
        StartCoroutine(StartCookingSFX());
        return true;
    }

    public override bool WouldAccept(DraggableObject unit) =>
        unitStatus == BaseUnitStatus.Free && unit.objectType == EDraggableObjectType.PreppedMeal && unit is MealContainer meal && Timer.IsAlive()
        && LevelManager.Instance.IsAlive() && LevelManager.Instance!.GetRecipe(meal.ingredientsList) is not null;

    public override DraggableObject? OnUnitDrag()
    {
        if (unitStatus != BaseUnitStatus.Done || !mealContainer.IsAlive()) return null;
        VibrationsManager.Selection();
        PlaySound(onDragSFX);
        StopWarming();
        unitStatus = BaseUnitStatus.Free;
        return mealContainer;
    }

    public override void OnUnitSnap(DraggableObject unit)
    {
        if (unit is not MealContainer meal) return;
        mealContainer = meal;
        PlaceAtAnchor(meal);
        unitStatus = BaseUnitStatus.Done;
        PlaySound(onSnapSFX);
        if (meal.objectType == EDraggableObjectType.CookedMeal && Timer.IsAlive() && !NeverBurns)
        {
            // A fresh warm time, whatever the burn mode; the alert does not start again.
            Timer!.TimerEnd -= BurnMeal;
            Timer.TimerEnd += BurnMeal;
            Timer.StartTimer(LevelManager.WARM_DURATION, "");
        }
    }

    public override void DisableUnit(bool showLock = true)
    {
        DisableTouchShape();
        var picture = GetComponent<SpriteRenderer>();
        if (picture is not null) picture.enabled = false;
        if (showLock) ShowLock(TimerUI);
    }

    /// <summary>Handler of the clock's end while cooking: the meal is cooked and, in burn mode, starts to warm.</summary>
    public void CookIngredient()
    {
        if (mealContainer.IsAlive())
            foreach (var ingredient in mealContainer!.ingredientsList)
                if (ingredient.IsAlive()) ingredient.ToggleSpriteRenderer(false);
        if (Timer.IsAlive()) Timer!.TimerEnd -= CookIngredient;
        EndCookingSFX();
        ShowWorkingIcon(TimerUI, false);
        unitStatus = BaseUnitStatus.Done;
        if (mealContainer.IsAlive()) mealContainer!.CookMeal();
        if (!isBurModeOn || NeverBurns || !Timer.IsAlive()) return;
        Timer!.TimerEnd += BurnMeal;
        Timer.StartTimer(LevelManager.WARM_DURATION, "");
        if (TimerUI.IsAlive()) TimerUI!.StartAlert();
    }

    /// <summary>Handler of the clock's end while warming: the meal on the cooker burns.</summary>
    public void BurnMeal()
    {
        if (NeverBurns)
        {
            // Assist mode was switched on while this meal was warming: it stays as it is.
            StopWarming();
            return;
        }
        VibrationsManager.Failure();
        if (Timer.IsAlive()) Timer!.TimerEnd -= BurnMeal;
        if (mealContainer.IsAlive()) mealContainer!.BurnMeal();
        if (TimerUI.IsAlive()) TimerUI!.StopAlert();
        BurnCookingSFX();
        if (LevelManager.Instance.IsAlive()) LevelManager.Instance!.ShowBurnMealTutorial();
    }

    /// <summary>The cooking sound: the drop clip loops until <see cref="EndCookingSFX"/> replaces it.</summary>
    public IEnumerator StartCookingSFX()
    {
        PlayLoopingSound(onDropSFX);
        yield return new WaitForSeconds(onDropSFX?.length ?? 0f);
    }

    /// <summary>Stops the cooker's sequences and plays the cooking-done clip once.</summary>
    public void EndCookingSFX()
    {
        StopAllCoroutines();
        PlaySound(cookingDoneSFX);
    }

    public void BurnCookingSFX() => PlaySound(cookingBurnedSFX);

    public void DenySFX() => PlaySound(denySFX);

    public void ToggleBurnMode(bool value) => isBurModeOn = value;

    /// <summary>Pause handler of the session: true stops the cooker's clock, false lets it run again.</summary>
    public void StopUnit(bool value)
    {
        if (Timer.IsAlive()) Timer!.enableTimer = !value;
    }

    /// <summary>In the session's assist mode a cooked meal keeps on the cooker as long as it is left there.</summary>
    private static bool NeverBurns => LevelManager.Instance is { assistMode: true };

    private void StopWarming()
    {
        if (TimerUI.IsAlive()) TimerUI!.StopAlert();
        if (!Timer.IsAlive()) return;
        Timer!.TimerEnd -= BurnMeal;
        Timer.StopTimer();
    }
}
