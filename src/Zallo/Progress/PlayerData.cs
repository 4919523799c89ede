using System.Globalization;
using Runtime.Storage;

namespace Zallo.Progress;

/// <summary>
/// The kitchen game's save layout: copies <see cref="LoadedData"/> to and from the save file
/// "SaveData" under fixed keys, with fixed defaults and a fixed order. A container is matched to
/// its stored entry by its catalogue ID, so the catalogue may change order between versions and
/// a new catalogue entry starts from its authored state. Every save is on disk when it returns.
/// </summary>
public static class PlayerData
{
    public const string SAVE_FILE_NAME = "SaveData";
    public const string DATA_VERSION = "dataVersion";

    public const float SESSION_DURATION = 180f;
    public const float GOLD_MULTIPLIER = 1f;
    public const float TIPS_MULTIPLIER = 1f;
    public const float ORDER_DURATION = 50f;
    public static readonly Vector2 ORDER_FREQ = new(8f, 8f);

    public const string PLAYER_GOLD = "gold";
    public const string PLAYER_HIGHSCORE = "highScore";
    public const string PLAYER_CART = "cart";
    public const string PLAYER_CARTS = "carts";
    public const string PLAYER_RECIPES = "recipes";
    public const string PLAYER_MUSIC = "music";
    public const string PLAYER_SFX = "sfx";
    public const string PLAYER_VIBRATION = "vibration";
    public const string PLAYER_TUTORIAL = "tutorial";
    public const string PLAYER_GAME_SESSION_DURATION = "gameSessionDuration";
    public const string PLAYER_GOLD_MULTIPLIER = "goldMultiplier";
    public const string PLAYER_TIPS_MULTIPLIER = "tipsMultiplier";
    public const string PLAYER_ORDER_DURATION = "orderDuration";
    public const string PLAYER_ORDER_FREQ = "orderFreq";
    public const string PLAYER_STOP_TIMER = "stopTimer";
    public const string PLAYER_CLEAR_ORDERS = "clearOrders";
    public const string PLAYER_BOOSTERS = "boosters";

    /// <summary>Prefix of the phase flags "tutorial0", "tutorial1", ...; the single flag lives under <see cref="PLAYER_TUTORIAL"/>.</summary>
    public const string PLAYER_Tutorial = "tutorial";

    private static SaveStore Store => SaveStore.Open(SAVE_FILE_NAME);

    /// <summary>The key of a numbered entry: the prefix followed by the number, no separator ("carts" and 2 give "carts2").</summary>
    public static string Key(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);

    // Version check --------------------------------------------------------------------------

    /// <summary>
    /// A save written by a build of another data version loses its order frequency (it goes back
    /// to the default on the following load); nothing else is touched. Then the version of this
    /// build is stored.
    /// </summary>
    public static void CheckDataUpdate(LoadedData data)
    {
        var store = Store;
        if (store.KeyExists(DATA_VERSION) && store.Load<float>(DATA_VERSION) != data.VersionNumber)
            SaveStore.DeleteKey(PLAYER_ORDER_FREQ, SAVE_FILE_NAME);
        data.PlayerDataVersionNumber = data.VersionNumber;
        store.Save(DATA_VERSION, data.VersionNumber);
    }

    // Loading ----------------------------------------------------------------------------------

    /// <summary>
    /// Loads everything into <paramref name="data"/>: an absent key gives its default, an absent
    /// container entry is written with the container's fresh state. The phase flags and the three
    /// container lists are rebuilt from the catalogue, so loading twice never duplicates them.
    /// </summary>
    public static void LoadPlayerData(LoadedData data)
    {
        var store = Store;
        // A fresh save writes every container's first state here: one batch, one flush.
        using var batch = store.BeginBatch();
        data.highScore = store.Load(PLAYER_HIGHSCORE, 0);
        data.PlayerGold = store.Load(PLAYER_GOLD, 0);
        data.lastSelectedCartIndex = store.Load(PLAYER_CART, 0);
        data.musicON = store.Load(PLAYER_MUSIC, true);
        data.sfxON = store.Load(PLAYER_SFX, true);
        data.vibrationON = store.Load(PLAYER_VIBRATION, true);
        data.tutorial = store.Load(PLAYER_TUTORIAL, false);

        data.tutorialPhases.Clear();
        for (var p = 0; p < data.TutorialPhasesNumber; p++)
            data.tutorialPhases.Add(store.Load(Key(PLAYER_Tutorial, p), false));

        LoadPlayerSessionData(data);

        data.cartsList.Clear();
        foreach (var cart in data.DefaultCartsData) data.cartsList.Add(LoadPlayerCart(new CartContainer(cart)));
        data.recipesList.Clear();
        foreach (var recipe in data.DefaultRecipesData) data.recipesList.Add(LoadPlayerRecipe(new RecipeContainer(recipe)));
        data.boosterList.Clear();
        foreach (var booster in data.DefaultBoosterData) data.boosterList.Add(LoadPlayerBooster(new BoosterContainer(booster)));
    }

    /// <summary>Loads the seven game-session values that boosters improve.</summary>
    public static void LoadPlayerSessionData(LoadedData data)
    {
        var store = Store;
        data.sessionDuration = store.Load(PLAYER_GAME_SESSION_DURATION, SESSION_DURATION);
        data.goldMultiplier = store.Load(PLAYER_GOLD_MULTIPLIER, GOLD_MULTIPLIER);
        data.tipsMultiplier = store.Load(PLAYER_TIPS_MULTIPLIER, TIPS_MULTIPLIER);
        data.orderDuration = store.Load(PLAYER_ORDER_DURATION, ORDER_DURATION);
        data.orderFreq = store.Load(PLAYER_ORDER_FREQ, ORDER_FREQ);
        data.hasStopTimerBooster = store.Load(PLAYER_STOP_TIMER, false);
        data.hasClearAllBooster = store.Load(PLAYER_CLEAR_ORDERS, false);
    }

    public static CartContainer LoadPlayerCart(CartContainer tempCart)
    {
        var key = Key(PLAYER_CARTS, tempCart.data.ID);
        if (Store.KeyExists(key)) tempCart.DeserializeCartData(Store.Load<List<int>>(key));
        else SavePlayerCart(tempCart);
        return tempCart;
    }

    public static RecipeContainer LoadPlayerRecipe(RecipeContainer tempRecipe)
    {
        var key = Key(PLAYER_RECIPES, tempRecipe.data.ID);
        if (Store.KeyExists(key)) tempRecipe.DeserializeRecipeData(Store.Load<List<bool>>(key));
        else SavePlayerRecipe(tempRecipe);
        return tempRecipe;
    }

    public static BoosterContainer LoadPlayerBooster(BoosterContainer tempBooster)
    {
        var key = Key(PLAYER_BOOSTERS, tempBooster.data.ID);
        if (Store.KeyExists(key)) tempBooster.DeserializeBoosterData(Store.Load<int>(key));
        else SavePlayerBooster(tempBooster);
        return tempBooster;
    }

    // Saving -------------------------------------------------------------------------------------

    /// <summary>
    /// Saves everything: score, gold, cart choice, tutorial, every container, settings, session
    /// values, as one batch (one write and one flush for every key that changed).
    /// </summary>
    public static void SavePlayerData(LoadedData data)
    {
        var store = Store;
        using var batch = store.BeginBatch();
        store.Save(PLAYER_HIGHSCORE, data.highScore);
        store.Save(PLAYER_GOLD, data.gold);
        store.Save(PLAYER_CART, data.lastSelectedCartIndex);
        SaveTutorial(data);
        foreach (var cart in data.cartsList) SavePlayerCart(cart);
        foreach (var recipe in data.recipesList) SavePlayerRecipe(recipe);
        foreach (var booster in data.boosterList) SavePlayerBooster(booster);
        SavePlayerSettings(data);
        SavePlayerSessionData(data);
    }

    /// <summary>Saves the phase flags "tutorial0" to "tutorial" + (TutorialPhasesNumber − 1).</summary>
    public static void SaveTutorial(LoadedData data)
    {
        var store = Store;
        using var batch = store.BeginBatch();
        var phases = Math.Min(data.TutorialPhasesNumber, data.tutorialPhases.Count);
        for (var p = 0; p < phases; p++) store.Save(Key(PLAYER_Tutorial, p), data.tutorialPhases[p]);
    }

    /// <summary>Saves music, sound, vibration and the stored tutorial flag, in that order.</summary>
    public static void SavePlayerSettings(LoadedData data)
    {
        var store = Store;
        using var batch = store.BeginBatch();
        store.Save(PLAYER_MUSIC, data.musicON);
        store.Save(PLAYER_SFX, data.sfxON);
        store.Save(PLAYER_VIBRATION, data.vibrationON);
        store.Save(PLAYER_TUTORIAL, data.tutorial);
    }

    /// <summary>Saves the seven game-session values, in the order they are listed on <see cref="LoadedData"/>.</summary>
    public static void SavePlayerSessionData(LoadedData data)
    {
        var store = Store;
        using var batch = store.BeginBatch();
        store.Save(PLAYER_GAME_SESSION_DURATION, data.sessionDuration);
        store.Save(PLAYER_GOLD_MULTIPLIER, data.goldMultiplier);
        store.Save(PLAYER_TIPS_MULTIPLIER, data.tipsMultiplier);
        store.Save(PLAYER_ORDER_DURATION, data.orderDuration);
        store.Save(PLAYER_ORDER_FREQ, data.orderFreq);
        store.Save(PLAYER_STOP_TIMER, data.hasStopTimerBooster);
        store.Save(PLAYER_CLEAR_ORDERS, data.hasClearAllBooster);
    }

    public static void SavePlayerCart(CartContainer cart) => Store.Save(Key(PLAYER_CARTS, cart.data.ID), cart.SerializeCartData());
    public static void SavePlayerRecipe(RecipeContainer recipe) => Store.Save(Key(PLAYER_RECIPES, recipe.data.ID), recipe.SerializeRecipeData());
    public static void SavePlayerBooster(BoosterContainer booster) => Store.Save(Key(PLAYER_BOOSTERS, booster.data.ID), booster.SerializeBoosterData());
}
