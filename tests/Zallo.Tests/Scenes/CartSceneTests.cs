/*
 * Opens the cart scenes headless and checks what a player would find there, from station slots and
 * bins to the tutorial and the game-over buttons. The theories pass a cart index to
 * KitchenLaunch.CartSceneName and use the same index into Catalogue.Shipped.Carts, so scene names
 * and catalogue order must stay in step. Tests that name a scene count from one: "Cart2" is index
 * 1. Those that need an ended session save a short duration before the scene starts, step past
 * FirstOrderDelay plus that time, press a button and step one frame for the scene change.
 */
using Runtime.Core;
using Runtime.Modules;
using Runtime.Physics;
using Runtime.Scenes;
using Zallo.Launch;
using Zallo.Progress;
using Zallo.Scenes;
using Zallo.Session;
using Zallo.Stations;
using Zallo.Tutorial;

namespace Zallo.Tests.Scenes;

/// <summary>The three level scenes as the app opens them: loading, their cart, their bins, their tutorial, restart.</summary>
public sealed class CartSceneTests
{
    /// <summary>
    /// Zero-based indexes into the shipped carts. KitchenTextTests draws its cases from this list
    /// too, so an index added here extends both classes.
    /// </summary>
    public static TheoryData<int> Carts => [0, 1, 2];

    [Theory]
    [MemberData(nameof(Carts))]
    public void Each_cart_loads_headless_and_runs_ten_seconds_without_an_error_line(int cart)
    {
        using var run = new CartRun(KitchenLaunch.CartSceneName(cart));

        run.H.StepSeconds(10);

        Assert.Empty(run.Errors);
        // An empty error list would also pass if the game had moved to another scene during the
        // ten seconds, so the active scene is checked as well.
        Assert.Equal(KitchenLaunch.CartSceneName(cart), SceneManager.GetActiveScene().name);
    }

    [Theory]
    [MemberData(nameof(Carts))]
    public void Building_a_cart_writes_nothing_to_the_data_folder_and_its_start_readies_the_save(int cart)
    {
        // Declared before the harness because using variables are disposed in reverse order: the
        // harness goes first, while its folder is still there.
        using var folder = new TempDataFolder();
        using var h = new GameHarness();
        GameModules.Register(new ZalloModule());

        // Load builds the scene without starting it, so the folder is still empty and LoadedData
        // has no instance. The harness is used directly because a CartRun already has its data
        // when it is handed back.
        h.Load(KitchenLaunch.CartSceneName(cart));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
        Assert.Null(LoadedData.Instance);

        h.Step();
        Assert.NotEmpty(Directory.EnumerateFiles(folder.Path));
        Assert.Equal(cart, LoadedData.Instance!.SelectedCart);
        // The first cart must be unlocked whichever cart was started.
        Assert.False(LoadedData.Instance.cartsList[0].isLocked);
        Assert.Empty(h.Errors);
    }

    [Theory]
    [MemberData(nameof(Carts))]
    public void A_direct_start_plays_the_scene_s_cart_with_its_station_counts_and_only_the_next_slot_to_buy_locked(int cart)
    {
        using var run = new CartRun(KitchenLaunch.CartSceneName(cart));
        var units = Catalogue.Shipped.Carts[cart].CartUnits;

        Assert.Equal(cart, run.Data.SelectedCart);
        // Groups 0 to 2 are stations. Group 3 holds the plate count and is compared with the racks
        // after the loop.
        for (var group = 0; group < 3; group++)
        {
            var stations = run.Session.levelUnits[group].units;
            Assert.Equal(LevelManagerSlots, stations.Count);
            for (var slot = 0; slot < stations.Count; slot++)
            {
                var usable = slot < units[group].startNumber;
                // With startNumber 2 and maxNumber 4, slots 0 and 1 are usable, slot 2 is for sale
                // and slots 3 to 5 are hidden. When startNumber equals maxNumber, no slot is for
                // sale.
                var nextToBuy = slot == units[group].startNumber && slot < units[group].maxNumber;
                // The collider tells a usable slot from one for sale: both are active, but the one
                // for sale has its collider off.
                Assert.Equal(usable, stations[slot].GetComponent<BoxCollider2D>()!.enabled);
                Assert.Equal(nextToBuy, LockSign(stations[slot]).activeSelf);
                Assert.Equal(usable || nextToBuy, stations[slot].activeSelf);
            }
        }
        Assert.Equal(units[3].startNumber, run.CleanRack.currentPlatesNumber);
        // The dirty rack has room for as many plates as the cart starts with, yet begins empty
        // because they all stand on the clean rack.
        Assert.Equal(units[3].startNumber, run.DirtyRack.rackPlatesNumber);
        Assert.Equal(0, run.DirtyRack.currentPlatesNumber);
    }

    [Theory]
    [MemberData(nameof(Carts))]
    public void Exactly_the_bins_of_the_playable_recipes_are_switched_on(int cart)
    {
        using var run = new CartRun(KitchenLaunch.CartSceneName(cart));
        var needed = run.Data.PlayerRecipes.Where(r => r.isOwned && !r.isLocked)
            .SelectMany(r => r.data.ingredientsList).Select(i => i.ingredient.ID).ToHashSet();

        // Without this check, an empty set would let the loop below pass with every bin switched
        // off.
        Assert.NotEmpty(needed);
        Assert.Equal(Catalogue.Shipped.Ingredients.Count, run.Session.levelIngredients.Count);
        foreach (var bin in run.Session.levelIngredients)
            Assert.Equal(needed.Contains(bin.IngredientID), bin.gameObject.activeSelf);
        // The needed set comes from the player's data, so bins and data could agree and both lack
        // the cart's own recipes. This ties them to the catalogue.
        foreach (var id in Catalogue.Shipped.Carts[cart].RecipesOwned)
            Assert.Contains(run.Data.PlayerRecipes, r => r.data.ID == id && r.isOwned && !r.isLocked);
    }

    [Fact]
    public void The_level_lays_out_the_cooking_cleaning_and_burnt_meal_phases_and_a_new_player_starts_the_cooking_one()
    {
        using var run = new CartRun("Cart1");

        Assert.Equal([ETutorialPhase.CookTutorial, ETutorialPhase.CleanTutorial, ETutorialPhase.BurnMealTutorial],
            run.Session.tutorialPhases.Select(p => p.phase));
        Assert.Equal(run.Session.tutorialPhases, run.Tutorial.tutorialPhases);
        Assert.True(run.Tutorial.isActive);
        Assert.True(run.PopupShown);
        Assert.True(run.Orders.CheckRecipeID(Catalogue.Shipped.Carts[0].RecipesOwned[0]));
        Assert.True(run.Session.IsGamePaused);
    }

    [Fact]
    public void A_locked_later_cart_plays_all_the_same_and_says_so_and_the_first_cart_is_given_away()
    {
        using var run = new CartRun("Cart3");

        // Playing a locked cart must not unlock it as a side effect.
        Assert.True(run.Data.PlayerCarts[2].isLocked);
        Assert.False(run.Data.PlayerCarts[0].isLocked);
        Assert.Contains(run.H.LogLines.Lines, l => l.Line.Contains("cart 3 is still locked"));
        var playable = run.Orders.recipesList.Select(r => r.data.ID).ToList();
        // Sorting both sides makes only the content count. Concat keeps duplicates, so the
        // expectation holds only while the two carts share no recipe.
        Assert.Equal(Catalogue.Shipped.Carts[0].RecipesOwned.Concat(Catalogue.Shipped.Carts[2].RecipesOwned).Order(), playable.Order());
    }

    [Fact]
    public void Restart_on_the_game_over_screen_reloads_the_same_cart_with_a_fresh_session()
    {
        // The store is filled before the session reads its duration. The tutorials are marked done
        // so that the opening popup does not hold the game paused.
        using var run = new CartRun("Cart2", store =>
        {
            CartRun.TutorialsDone(store);
            store.Save(PlayerData.PLAYER_GAME_SESSION_DURATION, 4f);
        });
        var first = run.Session;
        var data = run.Data;

        // The session clock waits for the count-in, so the time is that delay, the 4 seconds saved
        // above and half a second to pass the end.
        run.H.StepSeconds(LevelManager.FirstOrderDelay + 4.5);
        Assert.True(first.IsGameOver);
        run.Press(CartRun.Find("Restart"));
        run.H.Step();

        Assert.Equal("Cart2", SceneManager.GetActiveScene().name);
        // run.Session finds the new scene's session, while the player data must be the very same
        // object as before the reload.
        Assert.NotSame(first, run.Session);
        Assert.Same(data, run.Data);
        Assert.Equal(1, run.Data.SelectedCart);
        Assert.False(run.Session.IsGameOver);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Home_on_the_game_over_screen_returns_to_the_chooser()
    {
        using var run = new CartRun("Cart1", store =>
        {
            CartRun.TutorialsDone(store);
            store.Save(PlayerData.PLAYER_GAME_SESSION_DURATION, 3f);
        });
        // The chooser belongs to the shell module, which has to be registered and have its assets
        // loaded before the button asks for that scene.
        GameModules.Register(new Shell.ShellModule());
        GameModules.LoadAssets();

        run.H.StepSeconds(LevelManager.FirstOrderDelay + 3.5);
        var home = CartRun.Find("HOME");
        Assert.True(home.activeInHierarchy);
        run.Press(home);
        run.H.Step();

        Assert.Equal(Shell.Screens.SelectUI.SceneName, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Leave_returns_to_the_landing_scene()
    {
        using var run = new CartRun("Cart1", store =>
        {
            CartRun.TutorialsDone(store);
            store.Save(PlayerData.PLAYER_GAME_SESSION_DURATION, 3f);
        });
        var first = run.Session;
        run.H.StepSeconds(LevelManager.FirstOrderDelay + 3.5);

        run.Press(CartRun.Find("Leave"));
        run.H.Step();

        Assert.Equal(KitchenLaunch.LandingSceneName, SceneManager.GetActiveScene().name);
        Assert.False(first.IsAlive());
    }

    /// <summary>
    /// Slots per station group in the scene, whatever the cart's maxNumber is; slots beyond that
    /// number stay inactive.
    /// </summary>
    private const int LevelManagerSlots = 6;

    /// <summary>
    /// A station without a timer component or lock sign makes this throw, which fails the calling
    /// test.
    /// </summary>
    private static Runtime.Core.GameObject LockSign(Runtime.Core.GameObject station) =>
        station.GetComponent<UITimerComponent>()!.UILock!;
}
