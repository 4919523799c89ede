using System.Globalization;
using Runtime.Scenes;
using Shell.Screens;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Services;
using Zallo.Tutorial;

namespace Zallo.Launch;

/// <summary>
/// What a level scene needs before its session starts, whichever way it was opened: the kept
/// progress state (loaded from the save), the kept tutorial manager and text table, the games
/// service sign-in, and the scene's cart selected in the progress state. The landing scene creates
/// the kept objects before it loads "Cart1" to "Cart3"; a level opened directly (the app's
/// <c>--scene Cart2</c>, a test) gets them here, the same way. Also the game-over screen's way out.
/// </summary>
public static class KitchenLaunch
{
    public const string CartScenePrefix = "Cart";
    public const string LandingSceneName = "LandingScene";

    /// <summary>"Cart1" for cart index 0, and so on.</summary>
    public static string CartSceneName(int cartIndex) => CartScenePrefix + (cartIndex + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The cart index of a level scene name ("Cart2" → 1), or -1 for any other name.</summary>
    public static int CartIndexOf(string sceneName)
    {
        if (!sceneName.StartsWith(CartScenePrefix, StringComparison.Ordinal)) return -1;
        return int.TryParse(sceneName.AsSpan(CartScenePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number - 1
            : -1;
    }

    /// <summary>
    /// Run by a level scene's <see cref="CartLaunch"/> when the scene starts, before its session
    /// starts: creates whatever kept object is missing (a progress state made here loads the save
    /// at once) and makes the progress state play <paramref name="cartIndex"/>.
    /// </summary>
    public static void PrepareCart(int cartIndex)
    {
        if (LoadedData.Instance is null)
        {
            // The landing signs the player in to the games service each time it starts; a level
            // opened directly stands in for that first landing visit.
            GameServices.PlayerSignIn();
            new GameObject(LoadedData.Tag) { tag = LoadedData.Tag }.AddComponent<LoadedData>();
        }
        if (LoadedData.Instance is { } data) SelectCart(data, cartIndex);
        else Log.Error("KitchenLaunch: 未找到指定对象，无法初始化 (no progress state).");
        if (TutorialManager.Instance is null) new GameObject("TutorialManager").AddComponent<TutorialManager>();
        if (LocalizationManager.Instance is null) new GameObject("LocalizationManager").AddComponent<LocalizationManager>();
    }

    /// <summary>
    /// Makes <paramref name="cartIndex"/> the selected cart. As on a visit of the landing screen, a
    /// first cart that is still locked is given away first (unlocked with its recipes, and saved).
    /// A later cart still locked plays all the same, with its own recipes for this run, and the
    /// log says so.
    /// </summary>
    public static void SelectCart(LoadedData data, int cartIndex)
    {
        if (cartIndex < 0 || cartIndex >= data.cartsList.Count)
        {
            Log.Error($"KitchenLaunch: the catalogue has no cart {cartIndex + 1}; the level keeps cart {data.SelectedCart + 1}.");
            return;
        }
        GiveFirstCart(data);
        if (data.SelectedCart != cartIndex)
        {
            Log.Info($"KitchenLaunch: {CartSceneName(cartIndex)} opened; cart {cartIndex + 1} is selected (the save had cart {data.SelectedCart + 1}).");
            data.SelectedCart = cartIndex;
        }
        var cart = data.cartsList[cartIndex];
        if (!cart.isLocked) return;
        GrantOwnedRecipes(data, cart);
        Log.Info($"KitchenLaunch: cart {cartIndex + 1} is still locked in the save; it plays all the same, with its own recipes for this run.");
    }

    /// <summary>The first-visit gift: a locked first cart is unlocked with its recipes, free, and saved.</summary>
    public static void GiveFirstCart(LoadedData data)
    {
        if (data.cartsList.Count == 0 || !data.cartsList[0].isLocked) return;
        var first = data.cartsList[0];
        first.isLocked = false;
        UnlockCartRecipes(data, first);
        PlayerData.SavePlayerData(data);
        Log.Info("KitchenLaunch: the first cart is given away, as on a first visit, and saved.");
    }

    /// <summary>
    /// The recipes a cart brings: those it owns become owned and unlocked, those it offers become
    /// unlocked and purchasable (a recipe in both lists ends purchasable). A recipe the player
    /// owned before stays owned: an unlock never takes back what was paid for (a cart unlocked
    /// again after its record was lost, say). Nothing is saved here.
    /// </summary>
    public static void UnlockCartRecipes(LoadedData data, CartContainer cart)
    {
        foreach (var recipe in data.recipesList)
        {
            var ownedBefore = recipe.isOwned;
            foreach (var id in cart.data.RecipesOwned)
                if (id == recipe.data.ID) (recipe.isOwned, recipe.isLocked) = (true, false);
            foreach (var id in cart.data.RecipesLocked)
                if (id == recipe.data.ID) (recipe.isOwned, recipe.isLocked) = (ownedBefore, false);
        }
    }

    /// <summary>
    /// Where "leave" goes, the first scene of these the app has: the kitchen's landing, the
    /// chooser (while there is no landing), and else the first cart again.
    /// </summary>
    public static readonly IReadOnlyList<string> LeaveScenes = [LandingSceneName, SelectUI.SceneName];

    public static string LeaveSceneName() => LeaveScenes.FirstOrDefault(SceneRegistry.Contains) ?? CartSceneName(0);

    /// <summary>Leaves the session (the game-over and pause screens' "leave"): the screen closes and <see cref="LeaveSceneName"/> loads.</summary>
    public static void LeaveSession(GameObject screen)
    {
        screen.SetActive(false);
        SceneManager.LoadScene(LeaveSceneName());
    }

    private static void GrantOwnedRecipes(LoadedData data, CartContainer cart)
    {
        foreach (var recipe in data.recipesList)
            if (cart.data.RecipesOwned.Contains(recipe.data.ID)) (recipe.isOwned, recipe.isLocked) = (true, false);
    }
}
