using System.Diagnostics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Platform;
using Zallo.Progress;

namespace Bench;

/// <summary>
/// The kitchen game's full save and load with the shipped catalogue, in a fresh data folder.
/// Each timed save changes every stored value first, so every key is really written (the store
/// skips values that did not change) and each write is on disk before the next one. Each timed
/// load starts from a closed store, as at the game's start, so it includes reading the file.
/// Medians of several runs after a warm-up; a save must fit in one frame (16,000 µs).
/// </summary>
public sealed class SaveBench : IBench
{
    private const int WarmUps = 5;
    private const int Runs = 21;

    public string Name => "save";

    public void Run(string[] args)
    {
        InProcessApp.Run("save", root =>
        {
            var dataFolder = Path.Combine(root, "data");
            DataFolder.Use(dataFolder);
            using var host = new HeadlessHost();
            LoadedData? data = null;
            host.Engine.Scenes.BuildNow("LandingScene", _ =>
                data = new GameObject("LoadedData") { tag = LoadedData.Tag }.AddComponent<LoadedData>());
            if (data!.cartsList.Count == 0)
            {
                Console.Error.WriteLine($"save: no catalogue found under {Assets.Root}; nothing to measure.");
                return;
            }

            var saves = new double[Runs];
            var loads = new double[Runs];
            for (var run = -WarmUps; run < Runs; run++)
            {
                ChangeEverything(data!, run + WarmUps);
                var save = TimeSave(data!);
                var load = TimeColdLoad(data!, root, dataFolder);
                if (run < 0) continue;
                saves[run] = save;
                loads[run] = load;
            }
            Array.Sort(saves);
            Array.Sort(loads);
            Console.WriteLine($"save: SavePlayerData_us={saves[Runs / 2]:F0} LoadPlayerData_us={loads[Runs / 2]:F0}");
        });
    }

    private static double TimeSave(LoadedData data)
    {
        var clock = Stopwatch.StartNew();
        PlayerData.SavePlayerData(data);
        clock.Stop();
        return clock.Elapsed.TotalMicroseconds;
    }

    /// <summary>Closes the store (by switching folders and back), then loads into a fresh progress state.</summary>
    private static double TimeColdLoad(LoadedData catalogueSource, string root, string dataFolder)
    {
        DataFolder.Use(Path.Combine(root, "elsewhere"));
        DataFolder.Use(dataFolder);
        var fresh = GameObject.CreateTemplate("LoadedData").AddComponent<LoadedData>();
        fresh.DefaultCartsData = catalogueSource.DefaultCartsData;
        fresh.DefaultRecipesData = catalogueSource.DefaultRecipesData;
        fresh.DefaultBoosterData = catalogueSource.DefaultBoosterData;
        var clock = Stopwatch.StartNew();
        PlayerData.LoadPlayerData(fresh);
        clock.Stop();
        return clock.Elapsed.TotalMicroseconds;
    }

    /// <summary>Gives every stored value a value different from the one of the previous run.</summary>
    private static void ChangeEverything(LoadedData data, int run)
    {
        var odd = run % 2 == 1;
        data.highScore = run;
        data.gold = 1000 + run;
        data.lastSelectedCartIndex = odd ? 1 : 0;
        for (var p = 0; p < data.tutorialPhases.Count; p++) data.tutorialPhases[p] = odd;
        foreach (var cart in data.cartsList)
        {
            cart.isLocked = odd;
            for (var k = 0; k < cart.currentUnits.Count; k++)
                cart.currentUnits[k] = cart.data.CartUnits[k].startNumber + (odd ? 1 : 0);
        }
        foreach (var recipe in data.recipesList) recipe.isLocked = recipe.isOwned = odd;
        foreach (var booster in data.boosterList) booster.boosterLevel = odd ? 1 : 0;
        data.musicON = data.sfxON = data.vibrationON = data.tutorial = odd;
        data.sessionDuration = PlayerData.SESSION_DURATION + run;
        data.goldMultiplier = PlayerData.GOLD_MULTIPLIER + run * 0.01f;
        data.tipsMultiplier = PlayerData.TIPS_MULTIPLIER + run * 0.01f;
        data.orderDuration = PlayerData.ORDER_DURATION + run;
        data.orderFreq = PlayerData.ORDER_FREQ - new System.Numerics.Vector2(run * 0.01f);
        data.hasStopTimerBooster = data.hasClearAllBooster = odd;
    }
}
