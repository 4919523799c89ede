/*
 * Pins what PlayerData writes to the save store, under which keys, and what a later run gets back.
 * Tests build a LoadedData on a template object, so nothing loads by itself; Start makes the calls
 * by hand, the version check first and the load second. A typical test plays, saves, calls
 * folder.Reopen to begin a new run on the same files, starts again and compares. Carts, recipes
 * and boosters are stored one per key, a prefix plus the ID, and the remaining values under fixed
 * names.
 */
using System.Numerics;
using Runtime.Core;
using Zallo.Progress;
using static Zallo.Tests.Progress.TestCatalogue;

namespace Zallo.Tests.Progress;

public sealed class PlayerDataTests : IDisposable
{
    /// <summary>
    /// Gives each test its own save folder, since SaveStore.Open("SaveData") is reached by name
    /// from anywhere and would otherwise carry state from one test to the next.
    /// </summary>
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A progress state on a template object (it never wakes), with the given catalogue.</summary>
    private static LoadedData NewData(Catalogue catalogue, float version = 2f)
    {
        var data = GameObject.CreateTemplate("LoadedData").AddComponent<LoadedData>();
        // Must be set before CheckDataUpdate, which compares it with the version in the store.
        data.VersionNumber = version;
        // The spreads make new collections, so the state and the catalogue share the records but
        // not the lists.
        data.DefaultCartsData = [.. catalogue.Carts];
        data.DefaultRecipesData = [.. catalogue.Recipes];
        data.DefaultBoosterData = [.. catalogue.Boosters];
        return data;
    }

    /// <summary>What the progress state does when it is created: the version check, then the load.</summary>
    private static LoadedData Start(Catalogue catalogue, float version = 2f)
    {
        var data = NewData(catalogue, version);
        // The check has to come before the load: it removes the outdated order frequency, which
        // the load would otherwise read back.
        PlayerData.CheckDataUpdate(data);
        PlayerData.LoadPlayerData(data);
        return data;
    }

    /// <summary>
    /// Builds a new catalogue on each call, so a test may edit its lists freely. The booster IDs 1,
    /// 2, 5 and 6 differ from their positions, which would expose a mix-up of ID and index.
    /// </summary>
    private static Catalogue Small() => new()
    {
        Carts = [Cart(1, isLocked: true, 2, 1, 4), Cart(2, isLocked: true, 1, 1, 3)],
        Recipes = [Recipe(1, isLocked: true, isOwned: false, 1, 2), Recipe(2, isLocked: false, isOwned: true, 2, 3)],
        Boosters = [Booster(1, 10f, 3), Booster(2, 20f, 3), Booster(5, 25f, 2), Booster(6, 0f, 1)],
    };

    /// <summary>Changes every stored value away from its default.</summary>
    private static void Play(LoadedData data)
    {
        data.highScore = 17;
        data.PlayerGold = 1234;
        data.lastSelectedCartIndex = 1;
        data.musicON = false;
        data.sfxON = false;
        data.vibrationON = false;
        data.tutorial = true;
        data.tutorialPhases[0] = true;
        data.tutorialPhases[3] = true;
        data.cartsList[0].isLocked = false;
        data.cartsList[0].currentUnits[0] = 3;
        data.recipesList[0].isLocked = false;
        data.recipesList[0].isOwned = true;
        // Goes through the boosters so that level and value change together: 180 becomes 198, the
        // gold multiplier 1.2 and both order intervals 6. The fields set directly have no booster
        // in Small.
        data.sessionDuration = data.boosterList[0].ApplyBoosterEffect(data.sessionDuration, PlayerData.SESSION_DURATION);
        data.goldMultiplier = data.boosterList[1].ApplyBoosterEffect(data.goldMultiplier, PlayerData.GOLD_MULTIPLIER);
        data.tipsMultiplier = 1.5f;
        data.orderDuration = 60f;
        data.orderFreq = data.boosterList[2].ApplyBoosterEffect(data.orderFreq, PlayerData.ORDER_FREQ);
        data.hasStopTimerBooster = data.boosterList[3].ApplyBoosterEffect(data.hasStopTimerBooster);
        data.hasClearAllBooster = true;
    }

    /// <summary>
    /// Flattens the state into plain values that compare by content. The containers are turned into
    /// their save form as text, because two runs hold different container objects.
    /// </summary>
    private static object[] Snapshot(LoadedData d) =>
    [
        d.highScore, d.gold, d.lastSelectedCartIndex, d.musicON, d.sfxON, d.vibrationON, d.tutorial,
        string.Join(",", d.tutorialPhases),
        string.Join(";", d.cartsList.Select(c => string.Join(",", c.SerializeCartData()))),
        string.Join(";", d.recipesList.Select(r => string.Join(",", r.SerializeRecipeData()))),
        string.Join(";", d.boosterList.Select(b => b.SerializeBoosterData())),
        d.sessionDuration, d.goldMultiplier, d.tipsMultiplier, d.orderDuration, d.orderFreq,
        d.hasStopTimerBooster, d.hasClearAllBooster,
    ];

    [Fact]
    public void A_first_run_writes_the_version_and_one_entry_per_catalogue_item_and_loads_the_defaults()
    {
        var catalogue = Catalogue.Shipped;
        var data = Start(catalogue);

        // A first run stores the version and the containers only. Gold, high score and settings
        // come from defaults and get no key until they are saved.
        var expectedKeys = new HashSet<string> { "dataVersion" };
        expectedKeys.UnionWith(catalogue.Carts.Select(c => "carts" + c.ID));
        expectedKeys.UnionWith(catalogue.Recipes.Select(r => "recipes" + r.ID));
        expectedKeys.UnionWith(catalogue.Boosters.Select(b => "boosters" + b.ID));
        var store = SaveStore.Open("SaveData");
        Assert.Equal(expectedKeys.Order(), store.Keys.Order());
        // Nothing has called a save method here, so the check and the load themselves must have
        // put the file on disk.
        Assert.True(File.Exists(Path.Combine(folder.Path, "SaveData.sav")));

        Assert.Equal(2f, store.Load<float>("dataVersion"));
        Assert.Equal(2f, data.PlayerDataVersionNumber);
        var firstCart = catalogue.Carts[0];
        // The leading 1 is the lock flag, followed by the authored start count of each unit.
        Assert.Equal([1, .. firstCart.CartUnits.Select(u => u.startNumber)], store.Load<List<int>>("carts" + firstCart.ID));
        Assert.Equal([true, false], store.Load<List<bool>>("recipes" + catalogue.Recipes[0].ID));
        Assert.Equal(0, store.Load<int>("boosters" + catalogue.Boosters[0].ID));

        Assert.Equal((0, 0, 0), (data.gold, data.highScore, data.lastSelectedCartIndex));
        Assert.Equal((true, true, true, false), (data.musicON, data.sfxON, data.vibrationON, data.tutorial));
        Assert.Equal(Enumerable.Repeat(false, 6), data.tutorialPhases);
        Assert.Equal((180f, 1f, 1f, 50f), (data.sessionDuration, data.goldMultiplier, data.tipsMultiplier, data.orderDuration));
        Assert.Equal(new Vector2(8f, 8f), data.orderFreq);
        Assert.False(data.hasStopTimerBooster || data.hasClearAllBooster);
        // The containers follow the order of the catalogue and point to its records.
        Assert.Equal(catalogue.Carts, data.cartsList.Select(c => c.data));
        Assert.Equal(catalogue.Recipes, data.recipesList.Select(r => r.data));
        Assert.Equal(catalogue.Boosters, data.boosterList.Select(b => b.data));
        Assert.All(data.boosterList, b => Assert.Equal(0, b.boosterLevel));
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void Everything_saved_comes_back_on_the_next_run()
    {
        var played = Start(Small());
        Play(played);
        PlayerData.SavePlayerData(played);

        folder.Reopen();
        var next = Start(Small());

        // Play moves the stored values away from their defaults, so a value that was not saved
        // would come back as its default and differ here.
        Assert.Equal(Snapshot(played), Snapshot(next));
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void A_save_from_another_data_version_loses_only_the_order_frequency()
    {
        // The first run stores version 1 and the second starts with 2, so the check sees a
        // mismatch and drops the orderFreq key.
        var played = Start(Small(), version: 1f);
        Play(played);
        PlayerData.SavePlayerData(played);
        var keysBefore = SaveStore.Open("SaveData").Keys.Order().ToList();

        folder.Reopen();
        var next = Start(Small(), version: 2f);

        Assert.Equal(PlayerData.ORDER_FREQ, next.orderFreq);
        // The booster keeps its level 1 although the interval is back at the base of 8; only the
        // frequency value is reset.
        Assert.Equal(1, next.boosterList[2].boosterLevel);
        // The load falls back to the default frequency without writing it, so the key stays absent
        // until the next save.
        Assert.Equal(keysBefore.Where(k => k != "orderFreq"), SaveStore.Open("SaveData").Keys.Order());
        Assert.Equal(2f, SaveStore.Open("SaveData").Load<float>("dataVersion"));
        // Puts back the one value that was expected to differ, so that the snapshots can show that
        // the rest is unchanged.
        next.orderFreq = played.orderFreq;
        Assert.Equal(Snapshot(played), Snapshot(next));
    }

    [Fact]
    public void A_save_of_the_same_data_version_keeps_every_key()
    {
        var played = Start(Small());
        Play(played);
        PlayerData.SavePlayerData(played);
        var keysBefore = SaveStore.Open("SaveData").Keys.Order().ToList();

        folder.Reopen();
        var next = Start(Small());

        // One level of 25 percent took 2 off the base of 8; with equal versions the stored 6
        // survives.
        Assert.Equal(new Vector2(6f, 6f), next.orderFreq);
        Assert.Equal(keysBefore, SaveStore.Open("SaveData").Keys.Order());
    }

    [Fact]
    public void The_phase_flags_live_under_numbered_keys_apart_from_the_single_tutorial_flag()
    {
        var data = Start(Small());
        data.tutorialPhases = [true, false, true, false, false, true];
        PlayerData.SaveTutorial(data);

        var store = SaveStore.Open("SaveData");
        // The filter would also catch a plain "tutorial" key, so this shows that SaveTutorial
        // writes the numbered flags and not the single one.
        Assert.Equal(["tutorial0", "tutorial1", "tutorial2", "tutorial3", "tutorial4", "tutorial5"],
            store.Keys.Where(k => k.StartsWith("tutorial")).Order());
        Assert.True(store.Load<bool>("tutorial5"));

        folder.Reopen();
        var next = Start(Small());
        Assert.Equal([true, false, true, false, false, true], next.tutorialPhases);
        // The single flag keeps its default even though some phases are done, so neither is
        // derived from the other.
        Assert.False(next.tutorial);
    }

    [Fact]
    public void Each_partial_save_writes_exactly_its_own_keys()
    {
        // Uses NewData and skips the version check, so dataVersion is not written and the load
        // leaves just the container keys.
        var data = NewData(Small());
        PlayerData.LoadPlayerData(data);
        var containerKeys = SaveStore.Open("SaveData").Keys.ToHashSet();

        // The order of these calls matters, because only keys that were not there before are
        // counted. SavePlayerData comes last and therefore shows just the three keys that the
        // earlier saves did not write.
        AssertWrites(() => PlayerData.SavePlayerSettings(data), "music", "sfx", "vibration", "tutorial");
        AssertWrites(() => PlayerData.SavePlayerSessionData(data),
            "gameSessionDuration", "goldMultiplier", "tipsMultiplier", "orderDuration", "orderFreq", "stopTimer", "clearOrders");
        AssertWrites(() => PlayerData.SaveTutorial(data), "tutorial0", "tutorial1", "tutorial2", "tutorial3", "tutorial4", "tutorial5");
        AssertWrites(() => PlayerData.SavePlayerData(data), "highScore", "gold", "cart");
        Assert.Equal(["boosters1", "boosters2", "boosters5", "boosters6", "carts1", "carts2", "recipes1", "recipes2"], containerKeys.Order());

        static void AssertWrites(Action save, params string[] keys)
        {
            // The set is copied before the save, so the difference afterwards is exactly what was
            // added; rewriting an existing key does not show.
            var before = SaveStore.Open("SaveData").Keys.ToHashSet();
            save();
            Assert.Equal(keys.Order(), SaveStore.Open("SaveData").Keys.Except(before).Order());
        }
    }

    [Fact]
    public void A_catalogue_change_matches_entries_by_id_starts_new_items_fresh_and_leaves_old_keys_alone()
    {
        var played = Start(Small());
        played.recipesList[0].isOwned = true;
        played.recipesList[0].isLocked = false;
        PlayerData.SavePlayerData(played);

        folder.Reopen();
        // Recipe 2 disappears, 3 is new and takes first place, and 1 moves to second. Matching by
        // position would give recipe 3 the state that was stored for recipe 1.
        var changed = Small();
        changed.Recipes.Clear();
        changed.Recipes.AddRange([Recipe(3, isLocked: true, isOwned: false, 4), Recipe(1, isLocked: true, isOwned: false, 1, 2)]);
        var next = Start(changed);

        Assert.Equal([3, 1], next.recipesList.Select(r => r.data.ID));
        Assert.Equal((true, false), (next.recipesList[0].isLocked, next.recipesList[0].isOwned));
        Assert.Equal((false, true), (next.recipesList[1].isLocked, next.recipesList[1].isOwned));
        var store = SaveStore.Open("SaveData");
        // The load stored the new recipe at once with its authored flags, while the entry of the
        // removed recipe 2 remains, so its state is still there if it returns.
        Assert.Equal([true, false], store.Load<List<bool>>("recipes3"));
        Assert.Equal([false, true], store.Load<List<bool>>("recipes2"));
    }

    [Fact]
    public void A_cart_entry_stored_before_a_unit_kind_was_added_keeps_the_new_kind_at_its_start()
    {
        var old = Small();
        // DeserializeCartData returns the cart itself, so the prepared state can go straight to
        // the save. It is stored before Start, so the load finds an entry for cart 1 and opens the
        // cart instead of using its authored lock.
        PlayerData.SavePlayerCart(new CartContainer(old.Carts[0]).DeserializeCartData([0, 5, 2]));

        var data = Start(Small());
        Assert.False(data.cartsList[0].isLocked);
        Assert.Equal([5, 2, 4], data.cartsList[0].currentUnits);
    }

    [Fact]
    public void Loading_again_rebuilds_the_lists_instead_of_adding_to_them()
    {
        var data = Start(Small());
        // A second load into the same object must clear the lists first; appending would give 12
        // phases and 4 carts instead of 6 and 2.
        PlayerData.LoadPlayerData(data);

        Assert.Equal(6, data.tutorialPhases.Count);
        Assert.Equal(2, data.cartsList.Count);
        Assert.Equal(2, data.recipesList.Count);
        Assert.Equal(4, data.boosterList.Count);
    }
}
