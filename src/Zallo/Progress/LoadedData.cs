using Shell.Services;

namespace Zallo.Progress;

/// <summary>
/// The kitchen game's one in-memory copy of the player's progress, on an object tagged
/// "LoadedData" that is kept across scene loads. The first instance loads itself from the save
/// when it wakes; a later copy (the same object in a scene loaded again) removes itself at once,
/// so every scene works on the first one. It never saves on its own: whoever changes it asks
/// <see cref="PlayerData"/> to save.
/// </summary>
public sealed class LoadedData : Behaviour
{
    public const string Tag = "LoadedData";

    /// <summary>Number of tutorial phases, one flag each.</summary>
    public const int DefaultTutorialPhasesNumber = 6;

    /// <summary>
    /// Raised with the new total after every change of the gold made through <see cref="PlayerGold"/>
    /// or <see cref="UpdatePlayerGold"/>. Program-wide, as the progress state outlives the scenes: a
    /// scene's object subscribes with itself as the owner, so its handler ends with it.
    /// </summary>
    public static readonly OwnedEvent<int> OnPlayerGoldUpdate = new();

    private static LoadedData? _instance;

    /// <summary>The data version of this build, compared with the stored one at start.</summary>
    public float VersionNumber = 2f;
    public float PlayerDataVersionNumber;

    /// <summary>The catalogue in shop order; the shipped catalogue fills the lists the scene left empty.</summary>
    public List<CartData> DefaultCartsData = [];
    public List<RecipeData> DefaultRecipesData = [];
    public List<BoosterData> DefaultBoosterData = [];

    public bool musicON = true;
    public bool sfxON = true;
    public bool vibrationON = true;
    public bool tutorial;
    public int TutorialPhasesNumber = DefaultTutorialPhasesNumber;
    public List<bool> tutorialPhases = [];
    public int highScore;
    public int gold;
    public int lastSelectedCartIndex;
    public List<CartContainer> cartsList = [];
    public List<RecipeContainer> recipesList = [];
    public List<BoosterContainer> boosterList = [];
    public float sessionDuration = PlayerData.SESSION_DURATION;
    public float goldMultiplier = PlayerData.GOLD_MULTIPLIER;
    public float tipsMultiplier = PlayerData.TIPS_MULTIPLIER;
    public float orderDuration = PlayerData.ORDER_DURATION;
    public Vector2 orderFreq = PlayerData.ORDER_FREQ;
    public bool hasStopTimerBooster;
    public bool hasClearAllBooster;

    /// <summary>The kept instance, or null before it exists.</summary>
    public static LoadedData? Instance => _instance.IsAlive() ? _instance : null;

    public bool MusicState { get => musicON; set => musicON = value; }
    public bool SFXState { get => sfxON; set => sfxON = value; }
    public bool VibrationState { get => vibrationON; set => vibrationON = value; }
    public bool TutorialDone { get => tutorial; set => tutorial = value; }
    public List<bool> TutorialPhases { get => tutorialPhases; set => tutorialPhases = value; }
    public int PlayerHighScore { get => highScore; set => highScore = value; }

    /// <summary>Sets the gold and then raises <see cref="OnPlayerGoldUpdate"/>, also when the value did not change.</summary>
    public int PlayerGold
    {
        get => gold;
        set
        {
            gold = value;
            OnPlayerGoldUpdate.Raise(gold);
        }
    }

    public int SelectedCart { get => lastSelectedCartIndex; set => lastSelectedCartIndex = value; }
    public CartContainer ActiveCart => cartsList[lastSelectedCartIndex];
    public List<CartContainer> PlayerCarts => cartsList;
    public List<RecipeContainer> PlayerRecipes => recipesList;
    public List<BoosterContainer> PlayerBoosters => boosterList;
    public float SessionDuration { get => sessionDuration; set => sessionDuration = value; }
    public float GoldMultiplier { get => goldMultiplier; set => goldMultiplier = value; }
    public float TipsMultiplier { get => tipsMultiplier; set => tipsMultiplier = value; }
    public float OrderDuration { get => orderDuration; set => orderDuration = value; }
    public Vector2 OrderFreq { get => orderFreq; set => orderFreq = value; }
    public bool StopTimer { get => hasStopTimerBooster; set => hasStopTimerBooster = value; }
    public bool ClearAll { get => hasClearAllBooster; set => hasClearAllBooster = value; }

    /// <summary>Adds <paramref name="value"/> (negative for a payment) and raises the gold event. No bound check, no save.</summary>
    public void UpdatePlayerGold(int value)
    {
        gold += value;
        OnPlayerGoldUpdate.Raise(gold);
    }

    protected override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            // Hidden at once so that a search by tag in this same load finds the kept instance.
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        VibrationsManager.Switch = static () => Instance?.vibrationON ?? true;
        FillCatalogueFromShipped();
        PlayerData.CheckDataUpdate(this);
        PlayerData.LoadPlayerData(this);
    }

    private void FillCatalogueFromShipped()
    {
        if (DefaultCartsData.Count > 0 && DefaultRecipesData.Count > 0 && DefaultBoosterData.Count > 0) return;
        var catalogue = Catalogue.Shipped;
        if (DefaultCartsData.Count == 0) DefaultCartsData = [.. catalogue.Carts];
        if (DefaultRecipesData.Count == 0) DefaultRecipesData = [.. catalogue.Recipes];
        if (DefaultBoosterData.Count == 0) DefaultBoosterData = [.. catalogue.Boosters];
    }
}
