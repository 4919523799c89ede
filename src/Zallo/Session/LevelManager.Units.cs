using Zallo.Stations;

namespace Zallo.Session;

/// <summary>The cart's layout at set-up: which stations stay usable, the plate count, the ingredient bins and the cart picture.</summary>
public sealed partial class LevelManager
{
    /// <summary>Each station group of the scene lays out this many slots.</summary>
    public const int StationSlotsPerGroup = 6;

    /// <summary>
    /// Keeps the first <c>currentUnits[i]</c> stations of group <c>i</c> usable and disables the
    /// rest of its six slots; the last count is the cart's plate count, handed to every rack of
    /// the last group. Of the disabled slots only the next one the player can buy
    /// (below <c>maxUnits[i]</c>, when given) shows its lock; the later ones stay out of sight,
    /// so a new cart is not crowded with padlocks.
    /// </summary>
    public void SetupLevelUnits(List<int> currentUnits, IReadOnlyList<int>? maxUnits = null)
    {
        if (levelUnits.Count < currentUnits.Count)
            Log.Error($"LevelManager: the cart has {currentUnits.Count} station kinds but the scene lays out {levelUnits.Count} groups.");
        var last = currentUnits.Count - 1;
        for (var i = 0; i < currentUnits.Count && i < levelUnits.Count; i++)
        {
            if (i == last) SetupPlateRacks(levelUnits[i].units, currentUnits[i]);
            else DisableStationsFrom(levelUnits[i].units, currentUnits[i], maxUnits is not null && i < maxUnits.Count ? maxUnits[i] : StationSlotsPerGroup);
        }
    }

    /// <summary>Activates every ingredient bin whose ingredient one of the playable recipes needs.</summary>
    public void SetupLevelIngredients(List<int> ingredientsList)
    {
        foreach (var bin in levelIngredients)
        {
            if (!bin.IsAlive()) continue;
            foreach (var id in ingredientsList)
                if (id == bin.IngredientID) bin.gameObject.SetActive(true);
        }
    }

    private static void SetupPlateRacks(List<GameObject> racks, int plateCount)
    {
        foreach (var rack in racks)
            if (rack.IsAlive()) rack.GetComponent<PlatesRackBase>()?.SetupPlatesRack(plateCount);
    }

    private static void DisableStationsFrom(List<GameObject> stations, int usable, int max)
    {
        if (usable >= StationSlotsPerGroup) return;
        var next = Math.Max(usable, 0);
        for (var k = next; k < StationSlotsPerGroup && k < stations.Count; k++)
        {
            var station = stations[k].IsAlive() ? stations[k].GetComponent<BaseUnit>() : null;
            if (station is null) continue;
            var buyableNext = k == next && k < max;
            station.DisableUnit(showLock: buyableNext);
            if (!buyableNext) station.gameObject.SetActive(false);
        }
    }

    /// <summary>The cooking stations of the scene (group 0), enabled or not.</summary>
    private IEnumerable<CookUnit> CookingStations()
    {
        if (levelUnits.Count == 0) yield break;
        foreach (var station in levelUnits[0].units)
        {
            var cooker = station.IsAlive() ? station.GetComponent<CookUnit>() : null;
            if (cooker is not null) yield return cooker;
        }
    }

    private void ShowCartLayout(int selectedCart)
    {
        if (!levelCartLayout.IsAlive()) return;
        if (selectedCart < 0 || selectedCart >= CartsLayoutSprites.Count)
        {
            Log.Error($"LevelManager: no cart picture for cart {selectedCart}.");
            return;
        }
        levelCartLayout!.sprite = CartsLayoutSprites[selectedCart];
    }
}
