/*
 * Runs the LoadedData component inside scenes built by a headless harness, with saves going to a
 * temporary folder. The tests follow its life: it loads catalogue and save when it wakes, stays
 * across scene loads, and removes later copies of itself. The gold tests follow
 * OnPlayerGoldUpdate, which belongs to the type and not to an instance, so whatever subscribes
 * directly must also unsubscribe. RecordGold listens from the constructor on, early enough to hear
 * the event raised by the first load.
 */
using Runtime.Core;
using Runtime.Headless;
using Zallo.Progress;
using static Zallo.Tests.Progress.TestCatalogue;

namespace Zallo.Tests.Progress;

public sealed class LoadedDataTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly GameHarness h = new();
    private readonly List<int> goldEvents = [];

    public LoadedDataTests() => LoadedData.OnPlayerGoldUpdate.Subscribe(RecordGold);

    /// <summary>
    /// The listener goes first because the event outlives the test. The harness is then closed
    /// before the folder, so the scene objects end while their save folder still exists.
    /// </summary>
    public void Dispose()
    {
        LoadedData.OnPlayerGoldUpdate.Unsubscribe(RecordGold);
        h.Dispose();
        folder.Dispose();
    }

    private void RecordGold(int gold) => goldEvents.Add(gold);

    /// <summary>
    /// The author callback runs after the component is added but before it wakes, when called
    /// inside h.Build; that is how a test puts its own catalogue in place before the load.
    /// </summary>
    private static LoadedData CreateInScene(Action<LoadedData>? author = null)
    {
        var data = new GameObject("LoadedData") { tag = LoadedData.Tag }.AddComponent<LoadedData>();
        author?.Invoke(data);
        return data;
    }

    [Fact]
    public void A_new_player_gets_the_shipped_catalogue_and_the_defaults_when_the_object_wakes()
    {
        LoadedData? data = null;
        h.Build(_ => data = CreateInScene());

        Assert.Same(data, LoadedData.Instance);
        var catalogue = Catalogue.Shipped;
        Assert.Equal(catalogue.Carts, data!.DefaultCartsData);
        Assert.Equal(catalogue.Carts.Count, data.cartsList.Count);
        Assert.Equal(catalogue.Recipes.Count, data.recipesList.Count);
        Assert.Equal(catalogue.Boosters.Count, data.boosterList.Count);
        Assert.Equal(catalogue.Recipes.Select(r => (r.isLocked, r.isOwned)), data.recipesList.Select(r => (r.isLocked, r.isOwned)));
        Assert.Same(data.cartsList[0], data.ActiveCart);
        // Loading a new player raises the gold event exactly once, with the default 0.
        Assert.Equal([0], goldEvents);
        Assert.True(SaveStore.Open("SaveData").KeyExists("dataVersion"));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_catalogue_set_by_the_scene_is_kept()
    {
        var cart = Cart(7, isLocked: false, 1, 3);
        LoadedData? data = null;
        h.Build(_ => data = CreateInScene(d =>
        {
            d.DefaultCartsData = [cart];
            d.DefaultRecipesData = [Recipe(1)];
            d.DefaultBoosterData = [Booster(1, 10f, 3)];
        }));

        // Single returns the only element, so this checks both the count and that the cart's
        // record is the authored object.
        Assert.Same(cart, Assert.Single(data!.cartsList).data);
        Assert.Single(data.recipesList);
        Assert.True(SaveStore.Open("SaveData").KeyExists("carts7"));
    }

    [Fact]
    public void The_kept_instance_survives_scene_loads_and_a_later_copy_removes_itself_at_once()
    {
        LoadedData? first = null;
        h.Build(_ => first = CreateInScene(), "LandingScene");
        // The gold marks the first instance, so the checks below can tell a kept state from a
        // freshly loaded one.
        first!.UpdatePlayerGold(500);

        LoadedData? second = null;
        GameObject? foundDuringLoad = null;
        h.Build(_ =>
        {
            second = CreateInScene();
            new GameObject("Finder").AddComponent<TagFinder>().Found = o => foundDuringLoad = o;
        }, "LandingScene");

        // Lets the new scene run a frame before the results are read, including the Start of
        // TagFinder.
        h.Step();
        Assert.Same(first.gameObject, foundDuringLoad);
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        Assert.Same(first, LoadedData.Instance);
        Assert.Same(first.gameObject, GameObject.FindWithTag(LoadedData.Tag));
        Assert.Equal(500, first.gold);
        // The later copy removed itself before loading anything, so its lists stayed empty and it
        // did not disturb the first one.
        Assert.Empty(second!.cartsList);
    }

    [Fact]
    public void Gold_changes_raise_the_program_wide_event_once_with_the_new_total()
    {
        LoadedData? data = null;
        h.Build(_ => data = CreateInScene());
        data!.PlayerGold = 100;
        // The load and the assignment above raise events of their own; they are cleared so that
        // only the change by -30 is counted.
        goldEvents.Clear();

        data.UpdatePlayerGold(-30);
        Assert.Equal(70, data.gold);
        Assert.Equal([70], goldEvents);

        // Assigning the value it already has still raises the event, so listeners must cope with
        // hearing the same total twice.
        data.PlayerGold = 70;
        Assert.Equal([70, 70], goldEvents);
    }

    [Fact]
    public void Gold_changes_without_listeners_only_change_the_value()
    {
        LoadedData.OnPlayerGoldUpdate.Unsubscribe(RecordGold);
        // A template object never wakes, so no save is loaded and gold starts at 0; 40 and then 2
        // make 42.
        var data = GameObject.CreateTemplate("LoadedData").AddComponent<LoadedData>();
        data.UpdatePlayerGold(40);
        data.PlayerGold += 2;
        Assert.Equal(42, data.gold);
        Assert.Empty(goldEvents);
    }

    /// <summary>A scene's gold counter: it listens from the moment it wakes, as the landing's counters do.</summary>
    private sealed class GoldCounter : Behaviour
    {
        public readonly List<int> Shown = [];

        /// <summary>
        /// Passing itself as owner ties the subscription to this component's life, so no
        /// Unsubscribe call is needed when its scene ends.
        /// </summary>
        protected override void Awake() => LoadedData.OnPlayerGoldUpdate.Subscribe(this, Shown.Add);
    }

    [Fact]
    public void A_gold_listener_of_a_scene_ends_with_the_scene_so_a_scene_built_again_hears_each_change_once()
    {
        LoadedData? data = null;
        GoldCounter? first = null, second = null;
        // The progress object is created before the counter, so its load event of 0 is raised
        // before the counter listens. In the other order, first.Shown would not be empty at the
        // end.
        h.Build(_ =>
        {
            data = CreateInScene();
            first = new GameObject("Counter").AddComponent<GoldCounter>();
        }, "Landing");
        h.Build(_ => second = new GameObject("Counter").AddComponent<GoldCounter>(), "Landing");

        data!.UpdatePlayerGold(25);

        Assert.Empty(first!.Shown);
        Assert.Equal([25], second!.Shown);
        // Only the last entry is checked, because the list also holds the 0 from the load.
        Assert.Equal(25, goldEvents[^1]);
    }

    [Fact]
    public void Gold_listeners_run_in_the_order_they_were_added()
    {
        var calls = new List<string>();
        Action<int> counters = g => calls.Add("counters " + g);
        Action<int> shops = g => calls.Add("shops " + g);
        LoadedData.OnPlayerGoldUpdate.Subscribe(counters);
        LoadedData.OnPlayerGoldUpdate.Subscribe(shops);
        // The finally matters because both handlers sit on the program-wide event and would
        // otherwise be called during later tests.
        try
        {
            GameObject.CreateTemplate("LoadedData").AddComponent<LoadedData>().UpdatePlayerGold(5);
            Assert.Equal(["counters 5", "shops 5"], calls);
        }
        finally
        {
            LoadedData.OnPlayerGoldUpdate.Unsubscribe(counters);
            LoadedData.OnPlayerGoldUpdate.Unsubscribe(shops);
        }
    }

    /// <summary>Looks up the progress object by tag when it wakes, as the landing controller does at start.</summary>
    private sealed class TagFinder : Behaviour
    {
        public Action<GameObject?>? Found;
        /// <summary>
        /// The lookup runs in Start, by which time the copy built in the same scene has woken and
        /// removed itself, so the tag leads to the kept object.
        /// </summary>
        protected override void Start() => Found?.Invoke(GameObject.FindWithTag(LoadedData.Tag));
    }
}
