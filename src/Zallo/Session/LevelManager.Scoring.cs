using System.Collections;
using Shell.Services;
using Shell.UI;
using Zallo.Presentation;
using Zallo.Services;
using Zallo.Stations;
using Zallo.Tutorial;

namespace Zallo.Session;

/// <summary>Delivery scoring and the two one-shot session boosters.</summary>
public sealed partial class LevelManager
{
    /// <summary>How long the stop-time booster freezes the session, in seconds of game time.</summary>
    public const float StopTimeDuration = 20f;

    /// <summary>
    /// Scores a delivered plate when its meal is an open order: the oldest open order of that
    /// recipe is served and earns its gold and tips, and one dirty plate is queued to come back
    /// (or, right after the cooking tutorial, the cleaning tutorial starts instead).
    /// </summary>
    public bool deliverPlate(PlateContainer plate)
    {
        // The session's gold is booked at the game over; nothing is served after it.
        if (isGameOver) return false;
        var meal = plate.IsAlive() ? plate.GetCookedMeal() : null;
        if (meal is null || meal.MealData is null) return false;
        var id = meal.MealData.ID;
        if (!RequireRecipesManager()) return false;
        if (!recipesManager!.CheckRecipeID(id))
        {
            VibrationsManager.Failure();
            return false;
        }
        var recipe = recipesManager.GetRecipeByID(id);
        CountServedPlate();
        recipesManager.RemoveRecipeByID(id);
        GoldCal(recipe?.Reward ?? 0);
        if (ShouldStartCleaningTutorial())
        {
            StartTutorialPhase(ETutorialPhase.CleanTutorial);
            return true;
        }
        if (dirtyPlatesUnit.IsAlive()) dirtyPlatesUnit!.StartDirtyPlates();
        else Log.Error("LevelManager: 未找到指定对象，无法初始化 (no dirty plate rack; the plate does not come back).");
        return true;
    }

    /// <summary>Whether <see cref="deliverPlate"/> would score the plate now; asked without any effect.</summary>
    public bool WouldDeliver(PlateContainer plate)
    {
        if (isGameOver) return false;
        var meal = plate.IsAlive() ? plate.GetCookedMeal() : null;
        return meal?.MealData is { } recipe && recipesManager.IsAlive() && recipesManager!.CheckRecipeID(recipe.ID);
    }

    /// <summary>
    /// Books the gold of one served order: the reward times the gold multiplier plus the tips of
    /// the order's remaining fraction, in single precision; the sum is truncated once for the
    /// session's gold, and gold and tips separately for the delivery effect.
    /// </summary>
    public void GoldCal(float recipeReward)
    {
        var gold = goldMultiplier * recipeReward;
        var tips = TIPS_BASE * tipsPercent * tipsMultiplier;
        earnedGold += (int)(gold + tips);
        CorrectOrder?.Invoke(earnedGold);
        CorrectDelivery?.Invoke((int)gold, (int)tips);
    }

    /// <summary>Counts one served plate and reports the achievements its number earns.</summary>
    private void CountServedPlate()
    {
        deliverPlateNumber += 1;
        if (deliverPlateNumber == 1) GameServices.UnlockAchievement(GameServices.ACHIEVEMENT_FIRST_DISH);
        if (deliverPlateNumber == KitchenAchievements.BusySessionPlates) GameServices.UnlockAchievement(GameServices.ACHIEVEMENT_BUSY_SESSION);
    }

    /// <summary>The remaining fraction of the order card just removed; the tips of the next served order use it.</summary>
    public void UpdateTipsPercent(float newPercent) => tipsPercent = newPercent;

    /// <summary>The clear-all booster: serves every open order at once, each with its own tips. One use per session.</summary>
    public void ClearAllOrders()
    {
        DisableBoosterButton(ClearAllBooster);
        if (!RequireRecipesManager()) return;
        var openOrders = new List<int>(recipesManager!.activeRecipesList.Count);
        foreach (var entry in recipesManager.activeRecipesList) openOrders.Add(entry.ID);
        foreach (var id in openOrders)
        {
            var recipe = recipesManager.GetRecipeByID(id);
            CountServedPlate();
            recipesManager.RemoveRecipeByID(id);
            GoldCal(recipe?.Reward ?? 0);
        }
    }

    /// <summary>The stop-time booster: freezes the session clock, the order clock and every order for 20 s. One use per session.</summary>
    public void StartStopTimeBooster()
    {
        DisableBoosterButton(StopTimeBooster);
        StartCoroutine(StopTime());
    }

    /// <summary>
    /// The freeze. Its end leaves the session as it is when the game is over by then (the clocks
    /// stay stopped, so the game over cannot run again) or when a pause is in force.
    /// </summary>
    public IEnumerator StopTime()
    {
        isGamePaused = true;
        SetSessionClocks(false);
        if (recipesManager.IsAlive()) recipesManager!.PauseManager(true);
        yield return new WaitForSeconds(StopTimeDuration);
        if (isGameOver || isPauseRequested) yield break;
        isGamePaused = false;
        SetSessionClocks(true);
        if (recipesManager.IsAlive()) recipesManager!.PauseManager(false);
    }

    /// <summary>
    /// The cleaning tutorial takes over the plate's return only when it can run (the scene's
    /// phase hands the plate back itself). Without a manager or without that phase in the scene,
    /// the plate comes back as after any delivery, so the cart never loses one.
    /// </summary>
    private bool ShouldStartCleaningTutorial()
    {
        if (!IsPhaseDone(ETutorialPhase.CookTutorial) || IsPhaseDone(ETutorialPhase.CleanTutorial)) return false;
        var tutorial = TutorialManager.Instance;
        return tutorial is not null && tutorial.GetPhase(ETutorialPhase.CleanTutorial) is not null;
    }

    private static void DisableBoosterButton(GameObject? booster)
    {
        var button = booster.IsAlive() ? booster!.GetComponent<AnimatedButtonComponent>() : null;
        if (button is not null) button.Interactable = false;
    }
}
