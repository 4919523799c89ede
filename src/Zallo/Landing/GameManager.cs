using Runtime.Scenes;
using Shell.Audio;
using Shell.Bridge;
using Shell.Loading;
using Zallo.Launch;
using Zallo.Progress;
using Zallo.Services;
using Zallo.Tutorial;

namespace Zallo.Landing;

/// <summary>
/// The landing scene's controller. On every visit it signs the player in to the games service,
/// wires the shop screens, finds the kept progress state, shows the gold and the saved switches,
/// decides the landing tutorial and gives the first cart away on a first visit. It starts a level
/// with the selected cart, saves the switches and opens the games service's views. The purchases
/// behind the shop screens are in GameManager.Purchases.cs.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public LoadedData? gameSessionData;
    public UIManager? gameUIManager;
    public AudioManager? audioManager;

    /// <summary>The template of the tutorial manager, made into the kept manager when none exists yet.</summary>
    public GameObject? tutorialManager;

    public List<TutorialPhase> tutorialPhases = [];

    /// <summary>The screen-state notice sent to the host when a level is about to start.</summary>
    public const int LevelStartState = 2;

    protected override void Start()
    {
        GameServices.PlayerSignIn();
        if (!gameUIManager.IsAlive())
        {
            Log.Error("GameManager: 未找到指定对象，无法初始化 (no UIManager).");
            return;
        }
        gameUIManager!.InitUIManager();
        gameUIManager.OnRecipeStoreUIToggle += SetRecipeStoreUI;
        gameUIManager.OnBoosterStoreUIToggle += SetBoosterStoreUI;
        gameUIManager.OnCartStoreUIToggle += SetCartStoreUI;
        gameUIManager.OnCartStoreUIToggle += KeepOwnedSelectionOnClose;
        gameSessionData = GameObject.FindWithTag(LoadedData.Tag)?.GetComponent<LoadedData>();
        if (gameSessionData is null)
        {
            Log.Error("GameManager: 未找到指定对象，无法初始化 (no object tagged LoadedData).");
            return;
        }
        KeepSelectionInCatalogue(gameSessionData);
        KeepSelectionOnOwnedCart(gameSessionData);
        LoadedData.OnPlayerGoldUpdate.Subscribe(gameUIManager, gameUIManager.UpdatePlayerGoldUI);
        LoadedData.OnPlayerGoldUpdate.Subscribe(this, UpdateStoreUI);
        gameUIManager.UpdatePlayerGoldUI(gameSessionData.PlayerGold);
        gameUIManager.settingsUI?.ToggleAudioSettings(gameSessionData.MusicState, gameSessionData.SFXState, gameSessionData.VibrationState);
        if (audioManager.IsAlive()) audioManager!.OnAudioUpdate += SavePlayerSettings;
        CheckForTutorial();
        FirstTimeLoad();
        // The play button leads to the selected cart; its pictures get ready while the player is in the landing.
        SceneManager.Preload(KitchenLaunch.CartSceneName(gameSessionData.SelectedCart));
    }

    /// <summary>The landing tutorial runs on every visit until the cooking tutorial is done; from then on its flag is set and saved.</summary>
    public void CheckForTutorial()
    {
        var manager = TutorialManager.Instance;
        if (manager is null && tutorialManager is not null) manager = Instantiate(tutorialManager).GetComponent<TutorialManager>();
        if (manager is null || gameSessionData is null) return;
        manager.RemovePhases();
        manager.AddPhases(tutorialPhases);
        var phases = gameSessionData.TutorialPhases;
        if (!IsDone(phases, ETutorialPhase.CookTutorial))
        {
            manager.StartPhase(ETutorialPhase.FirstTime);
            return;
        }
        if ((int)ETutorialPhase.FirstTime < phases.Count) phases[(int)ETutorialPhase.FirstTime] = true;
        PlayerData.SaveTutorial(gameSessionData);
        StartShopTutorials(manager);
    }

    /// <summary>The first-visit gift: a locked first cart is unlocked with its recipes, for free, and everything is saved.</summary>
    public void FirstTimeLoad()
    {
        var data = gameSessionData;
        if (data is null || data.PlayerCarts.Count == 0 || !data.PlayerCarts[0].isLocked) return;
        KitchenLaunch.GiveFirstCart(data);
        RecipeStore?.UpdateUIData(data.PlayerRecipes);
        CartStore?.UnlockCart();
    }

    /// <summary>The play control: tells the host, lets go of the gold event and the shop hooks, saves, and loads the selected cart's level.</summary>
    public void PlayLevel()
    {
        GameHost.Current.ChangeState(LevelStartState);
        StopListening();
        if (gameSessionData is null) return;
        PlayerData.SavePlayerData(gameSessionData);
        var loader = GetComponent<LoadSceneComponent>();
        if (loader is null)
        {
            Log.Error("GameManager: 未找到指定对象，无法初始化 (no scene loader); the level cannot start.");
            return;
        }
        loader.SceneName = KitchenLaunch.CartSceneName(gameSessionData.SelectedCart);
        loader.LoadSceneInternal();
    }

    public void SavePlayerSettings(bool musicOn, bool sfxON, bool vibrationOn)
    {
        if (gameSessionData is null) return;
        gameSessionData.MusicState = musicOn;
        gameSessionData.SFXState = sfxON;
        gameSessionData.VibrationState = vibrationOn;
        PlayerData.SavePlayerSettings(gameSessionData);
    }

    /// <summary>The notice shown once the player has signed out of the games service.</summary>
    public const string SignedOutKey = "SIGNED_OUT";

    public void OpenLeaderboards() => SignedInThen(GameServices.OpenLeaderboards);

    public void OpenAchievements() => SignedInThen(GameServices.OpenAchievements);

    /// <summary>Signs out and says so: otherwise the press shows nothing.</summary>
    public void GameServiceSignOut()
    {
        GameServices.PlayerSignOut();
        if (gameUIManager.IsAlive() && gameUIManager!.feedbackUI.IsAlive())
            gameUIManager.feedbackUI!.AcceptMessage(Presentation.LocalizationManager.Instance?.GetText(SignedOutKey) ?? "",
                Runtime.Rendering.SpriteLibrary.Load(Art.LandingSprites.IconTrophy));
    }

    /// <summary>
    /// A player who signed out and then asks for a view of the games service signs in again
    /// first, so the button still opens its view instead of doing nothing.
    /// </summary>
    private static void SignedInThen(Action open)
    {
        if (GameServices.Service.IsSignedIn) open();
        else GameServices.Service.SignIn(result => { if (result.success) open(); });
    }

    /// <summary>
    /// A player back on the landing who can afford a recipe or a station upgrade for the first time
    /// is shown that shop once by the pointing hand.
    /// </summary>
    private void StartShopTutorials(TutorialManager manager)
    {
        var data = gameSessionData!;
        var phases = data.TutorialPhases;
        if (!IsDone(phases, ETutorialPhase.ShopTutorial) && CanAffordRecipe(data)) StartOnce(manager, ETutorialPhase.ShopTutorial);
        else if (!IsDone(phases, ETutorialPhase.UpgradeCartTutorial) && CanAffordUpgrade(data)) StartOnce(manager, ETutorialPhase.UpgradeCartTutorial);
    }

    private void StartOnce(TutorialManager manager, ETutorialPhase phase)
    {
        if (manager.GetPhase(phase) is null) return;
        gameSessionData!.TutorialPhases[(int)phase] = true;
        PlayerData.SaveTutorial(gameSessionData);
        manager.StartPhase(phase);
    }

    private static bool CanAffordRecipe(LoadedData data) =>
        data.PlayerRecipes.Any(r => !r.isLocked && !r.isOwned && r.data.Cost <= data.PlayerGold);

    private static bool CanAffordUpgrade(LoadedData data)
    {
        foreach (var cart in data.PlayerCarts)
        {
            if (cart.isLocked) continue;
            for (var i = 0; i < cart.currentUnits.Count && i < cart.data.CartUnits.Count; i++)
            {
                var unit = cart.data.CartUnits[i];
                if (cart.currentUnits[i] < unit.maxNumber && unit.cost <= data.PlayerGold) return true;
            }
        }
        return false;
    }

    /// <summary>A saved cart choice outside the catalogue (a damaged or foreign save) falls back to the first cart.</summary>
    private static void KeepSelectionInCatalogue(LoadedData data)
    {
        if (data.SelectedCart >= 0 && data.SelectedCart < data.PlayerCarts.Count) return;
        Log.Warning($"GameManager: the save selects cart {data.SelectedCart + 1}, which the catalogue does not hold; the first cart is selected.");
        data.SelectedCart = 0;
    }

    private static bool IsDone(List<bool> phases, ETutorialPhase phase) => (int)phase < phases.Count && phases[(int)phase];

    private void StopListening()
    {
        if (gameUIManager is not null)
        {
            LoadedData.OnPlayerGoldUpdate.Unsubscribe(gameUIManager.UpdatePlayerGoldUI);
            gameUIManager.OnRecipeStoreUIToggle -= SetRecipeStoreUI;
            gameUIManager.OnBoosterStoreUIToggle -= SetBoosterStoreUI;
            gameUIManager.OnCartStoreUIToggle -= SetCartStoreUI;
            gameUIManager.OnCartStoreUIToggle -= KeepOwnedSelectionOnClose;
        }
        LoadedData.OnPlayerGoldUpdate.Unsubscribe(UpdateStoreUI);
    }
}
