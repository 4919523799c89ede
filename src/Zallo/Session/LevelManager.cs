using System.Collections;
using Runtime.Rendering;
using Runtime.Scenes;
using Shell.Audio;
using Zallo.Launch;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Services;
using Zallo.Stations;
using Zallo.Tutorial;

namespace Zallo.Session;

/// <summary>
/// Drives one game session of the kitchen game, from the level scene's start to the game-over
/// screen. When the scene starts it copies the session values from the progress state, lays out
/// the cart's stations and ingredient bins, hands the playable recipes to the order manager,
/// wires the HUD, the settings screen and the audio switches, starts the session clock and then
/// either the cooking tutorial or, 3 s later, the order flow. Orders arrive one delay after
/// another while fewer than <see cref="maxRecipes"/> are open. When the session clock runs out,
/// gold, record and save are booked exactly once and the game-over screen opens.
/// The drag protocol lives in LevelManager.Input.cs, scoring and boosters in
/// LevelManager.Scoring.cs, the cart layout in LevelManager.Units.cs.
/// </summary>
public sealed partial class LevelManager : Behaviour
{
    public static readonly float PREP_DURATION = 2f;
    public static readonly float COOKING_DURATION = 4f;
    public static readonly float WARM_DURATION = 8f;
    public static readonly float SINK_DURATION = 3f;
    public static readonly float TIPS_BASE = 10f;

    /// <summary>The delay before the first order once the order flow starts.</summary>
    public const float FirstOrderDelay = 3f;

    /// <summary>The order clock's label while it runs the delay before the first order.</summary>
    public const string FirstOrderTimerLabel = "Recipe Container Timer";

    /// <summary>How much longer every order waits in assist mode.</summary>
    public const float AssistOrderStretch = 1.5f;

    /// <summary>Gold of the rewarded-video bonus on the game-over screen.</summary>
    public const int RewardedBonusGold = 50;

    /// <summary>Raised with the new total of earned gold after a scored order or the rewarded bonus.</summary>
    public event Action<int>? CorrectOrder;

    /// <summary>Raised with (gold, tips) of each scored order.</summary>
    public event Action<int, int>? CorrectDelivery;

    /// <summary>Raised with the station that has just accepted a dropped item.</summary>
    public event Action<BaseUnit>? OnUnitDrop;

    /// <summary>Raised with the station that refused a dropped item and the item, just before the item goes back where it came from.</summary>
    public event Action<BaseUnit, DraggableObject>? OnUnitRefuse;

    private static LevelManager? _instance;

    public LoadedData? gameSessionData;
    public Camera? levelCamera;
    public SceneUIManager? UIManager;
    public RecipesManager? recipesManager;
    public AudioManager? audioManager;
    public List<TutorialPhase> tutorialPhases = [];
    public TimerComponent? levelTimer;
    public TimerComponent? recipesTimer;
    public float gameSessionDuration;
    public float goldMultiplier;
    public float tipsMultiplier;
    public float orderDuration;
    public Vector2 orderFreq;
    public float currentOrderFreq;
    public int maxRecipes;
    public GameObject? StopTimeBooster;
    public GameObject? ClearAllBooster;
    public CharacterMovement? playerCharacter;
    public InputManager? inputManager;
    public LayerMask inputLayer;
    private bool isInput;
    private DraggableObject? inputObject;
    private BaseUnit? activeUnit;
    public List<LevelUnits> levelUnits = [];
    public DirtyPlatesUnit? dirtyPlatesUnit;
    public CleanPlatesUnit? cleanPlatesUnit;
    public SpriteRenderer? levelCartLayout;
    public List<Sprite> CartsLayoutSprites = [];
    public SpriteRenderer? customerCartMask;
    public List<Sprite> CustomerMaskSprites = [];
    public List<IngredientUnit> levelIngredients = [];
    private int deliverPlateNumber;
    private int earnedGold;
    private bool isGamePaused;
    private float tipsPercent = 1f;

    /// <summary>Set once by the game over; the session clocks never run again after it.</summary>
    private bool isGameOver;

    /// <summary>
    /// The player's assist mode, taken from the settings when the controller is created: orders
    /// wait <see cref="AssistOrderStretch"/> times as long and cooked meals never burn. Off, the
    /// session runs by its usual rules.
    /// </summary>
    public bool assistMode;

    /// <summary>Whether the last <see cref="TogglePause"/> paused; the freeze's end leaves a pause in force.</summary>
    private bool isPauseRequested;

    /// <summary>
    /// True from the start of the order flow until its first order: the count-in comes before the
    /// session, so the session clock holds until "开始!".
    /// </summary>
    private bool isCountingIn;

    /// <summary>Set by the first start of the order flow; a later start (after a tutorial) has no count-in.</summary>
    private bool hasCountedIn;

    /// <summary>The running controller, or null when there is none.</summary>
    public static LevelManager? Instance => _instance.IsAlive() ? _instance : null;

    public int DeliverPlateNumber => deliverPlateNumber;
    public int EarnedGold => earnedGold;
    public bool IsGamePaused => isGamePaused;
    public bool IsGameOver => isGameOver;
    public bool IsCountingIn => isCountingIn;
    public float TipsPercent => tipsPercent;

    // Creation and opening sequence -------------------------------------------------------------

    protected override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Log.Warning($"LevelManager: a second controller ({gameObject.name}) removes itself.");
            Destroy(gameObject);
            return;
        }
        _instance = this;
        gameSessionData = LoadedData.Instance;
        assistMode = KitchenPreferences.AssistMode;
    }

    protected override void Start()
    {
        // The progress object may have woken after this controller in the same load.
        if (gameSessionData is null) gameSessionData = LoadedData.Instance;
        InitializeGameSessionData();
        SetupUI();
        SetupTimers();
        SetupInput();
        SubscribeScreens();
        deliverPlateNumber = 0;
        earnedGold = 0;
        StartTutorialOrOrders();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
        var tutorial = TutorialManager.Instance;
        if (tutorial is not null) tutorial.OnPhaseComplete -= SaveTutorialProgress;
    }

    /// <summary>How long a new order waits: <see cref="orderDuration"/>, stretched in assist mode.</summary>
    public float OrderClockSeconds => assistMode ? orderDuration * AssistOrderStretch : orderDuration;

    /// <summary>Switches the assist mode during the session: orders from now on and every meal on a cooker follow it.</summary>
    public void SetAssistMode(bool on)
    {
        assistMode = on;
        if (recipesManager.IsAlive() && gameSessionData is not null) recipesManager!.SetOrderDuration(OrderClockSeconds);
    }

    /// <summary>Copies the session values from the progress state and lays out the cart; skipped without a progress state.</summary>
    public void InitializeGameSessionData()
    {
        var data = gameSessionData;
        if (data is null) return;
        gameSessionDuration = data.SessionDuration;
        goldMultiplier = data.GoldMultiplier;
        tipsMultiplier = data.TipsMultiplier;
        orderDuration = data.OrderDuration;
        orderFreq = data.OrderFreq;
        if (data.ClearAll) ClearAllBooster?.SetActive(true);
        if (data.StopTimer) StopTimeBooster?.SetActive(true);
        SetupLevelUnits(data.ActiveCart.currentUnits, [.. data.ActiveCart.data.CartUnits.Select(unit => unit.maxNumber)]);
        if (RequireRecipesManager())
        {
            recipesManager!.SetManagerData(data.PlayerRecipes, OrderClockSeconds);
            SetupLevelIngredients(recipesManager.GetUniqueIngredients());
        }
        ShowCartLayout(data.SelectedCart);
    }

    public void SetupUI()
    {
        var ui = UIManager;
        if (!ui.IsAlive() || !ui!.GamePlayScreen.IsAlive() || !ui.SettingsUIScreen.IsAlive())
        {
            Log.Error("LevelManager: 未找到指定对象，无法初始化 (the HUD or the settings screen is missing).");
            return;
        }
        ui.InitController();
        ui.GamePlayScreen!.UpdateScore(earnedGold);
        var settings = ui.SettingsUIScreen!;
        if (gameSessionData is { } data) settings.ToggleAudioSettings(data.MusicState, data.SFXState, data.VibrationState);
        ui.GamePlayScreen.OnUICardRemove += UpdateTipsPercent;
        foreach (var cooker in CookingStations()) settings.OnGamePause += cooker.StopUnit;
        settings.OnGamePause += TogglePause;
        if (recipesManager.IsAlive()) settings.OnGamePause += recipesManager!.PauseManager;
    }

    public void SetupTimers()
    {
        if (!levelTimer.IsAlive() || !recipesTimer.IsAlive())
        {
            Log.Error("LevelManager: 未找到指定对象，无法初始化 (the session clock or the order clock is missing).");
            return;
        }
        levelTimer!.TimerEnd += OnTimerEnd;
        levelTimer.StartTimer(gameSessionDuration, "Level Timer");
        levelTimer.UpdateTimer += GetRecipeTimer;
        var hud = UIManager.IsAlive() ? UIManager!.GamePlayScreen : null;
        if (hud.IsAlive()) levelTimer.UpdateTimer += hud!.UpdateTimerUI;
        recipesTimer!.TimerEnd += OnNewRecipe;
    }

    private void SubscribeScreens()
    {
        var hud = UIManager.IsAlive() ? UIManager!.GamePlayScreen : null;
        if (hud.IsAlive())
        {
            CorrectOrder += hud!.UpdateScore;
            CorrectDelivery += hud.PlayFX;
            if (recipesManager.IsAlive())
            {
                recipesManager!.RecipeAdded += hud.OnAddRecipe;
                recipesManager.RecipeRemoved += hud.OnRemoveRecipe;
            }
        }
        if (audioManager.IsAlive()) audioManager!.OnAudioUpdate += SavePlayerSettings;
    }

    private void StartTutorialOrOrders()
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial is null) return;
        tutorial.RemovePhases();
        tutorial.AddPhases(tutorialPhases);
        if (IsPhaseDone(ETutorialPhase.CookTutorial)) StartRecipeManager();
        else StartTutorialPhase(ETutorialPhase.CookTutorial);
    }

    /// <summary>Starts a tutorial phase with the progress-saving handler in place before its first step runs.</summary>
    private void StartTutorialPhase(ETutorialPhase phase)
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial is null) return;
        tutorial.OnPhaseComplete -= SaveTutorialProgress;
        tutorial.OnPhaseComplete += SaveTutorialProgress;
        tutorial.StartPhase(phase);
    }

    private bool IsPhaseDone(ETutorialPhase phase)
    {
        var flags = gameSessionData?.TutorialPhases;
        var index = (int)phase;
        return flags is not null && index < flags.Count && flags[index];
    }

    // Order flow --------------------------------------------------------------------------------

    /// <summary>
    /// Starts the order flow: the first order comes 3 seconds later, and the session clock waits
    /// for it (the count-in is not part of the session's time).
    /// </summary>
    public void StartRecipeManager()
    {
        if (!recipesTimer.IsAlive()) return;
        recipesTimer!.StartTimer(FirstOrderDelay, FirstOrderTimerLabel);
        if (hasCountedIn || !levelTimer.IsAlive()) return;
        hasCountedIn = true;
        isCountingIn = true;
        levelTimer!.enableTimer = false;
        // The held clock reports nothing, so the first order's delay is set here from the time left.
        GetRecipeTimer(levelTimer.currentDuration, levelTimer.startDuration);
    }

    private void EndCountIn()
    {
        if (!isCountingIn) return;
        isCountingIn = false;
        if (!isGamePaused && !isGameOver && levelTimer.IsAlive()) levelTimer!.enableTimer = true;
    }

    /// <summary>The order clock ran out: add an order and restart the clock, or wait for a free place.</summary>
    public void OnNewRecipe()
    {
        if (isGamePaused || !RequireRecipesManager()) return;
        EndCountIn();
        if (recipesManager!.GetActiveRecipesNumber() >= maxRecipes)
        {
            StartCoroutine(QueueRecipes());
            return;
        }
        recipesManager.AddOrder();
        recipesTimer!.StartTimer(currentOrderFreq, "New Add Order");
    }

    /// <summary>Waits, testing once per frame, until an order place is free, then starts one full current delay.</summary>
    public IEnumerator QueueRecipes()
    {
        yield return new WaitUntil(() => !recipesManager.IsAlive() || recipesManager!.GetActiveRecipesNumber() < maxRecipes);
        if (recipesTimer.IsAlive()) recipesTimer!.StartTimer(currentOrderFreq, "New Add Order");
    }

    /// <summary>Moves the order delay from <c>orderFreq.y</c> through their mean to <c>orderFreq.x</c> as the session runs down.</summary>
    public void GetRecipeTimer(float currentDuration, float startDuration)
    {
        var ratio = currentDuration / startDuration;
        if (ratio < 0.35f) currentOrderFreq = orderFreq.X;
        else if (ratio < 0.7f) currentOrderFreq = (orderFreq.X + orderFreq.Y) * 0.5f;
        else currentOrderFreq = orderFreq.Y;
    }

    // Pause and game over -------------------------------------------------------------------------

    /// <summary>Stops (true) or resumes (false) the session clock and the order clock; no order is created while paused.</summary>
    public void TogglePause(bool isPaused)
    {
        isPauseRequested = isPaused;
        if (isGameOver) return;
        isGamePaused = isPaused;
        SetSessionClocks(!isPaused);
    }

    /// <summary>
    /// The session clock ran out: books the session's gold, freezes the open orders, stores a new
    /// record, saves, then reports the record and opens the game-over screen. It runs once per session; a
    /// second end of the session clock (a freeze or a resume that re-enabled it) does nothing.
    /// </summary>
    public void OnTimerEnd()
    {
        if (isGameOver) return;
        isGameOver = true;
        isGamePaused = true;
        var data = gameSessionData;
        data?.UpdatePlayerGold(earnedGold);
        if (recipesManager.IsAlive()) recipesManager!.PauseManager(true);
        var isNewRecord = data is not null && deliverPlateNumber > data.PlayerHighScore;
        if (isNewRecord) data!.PlayerHighScore = deliverPlateNumber;
        // The player's gold and record are saved before the games service hears of the record,
        // so nothing that goes wrong there can cost them.
        if (data is not null) PlayerData.SavePlayerData(data);
        if (isNewRecord) GameServices.UpdateLeaderboards(data!.PlayerHighScore);
        GameServices.UnlockAchievement(GameServices.ACHIEVEMENT_FIRST_SESSION);
        var gameOver = UIManager.IsAlive() ? UIManager!.GameOverScreen : null;
        if (gameOver.IsAlive()) gameOver!.OpenGameOver(earnedGold, deliverPlateNumber, isNewRecord);
        // The game-over screen's way out is the landing; its pictures get ready while the player reads the results.
        SceneManager.Preload(KitchenLaunch.LeaveSceneName());
    }

    private void SetSessionClocks(bool running)
    {
        if (levelTimer.IsAlive()) levelTimer!.enableTimer = running && !isCountingIn;
        if (recipesTimer.IsAlive()) recipesTimer!.enableTimer = running;
    }

    // Settings, tutorial, rewarded bonus ---------------------------------------------------------

    /// <summary>Stores the three switches in the progress state and saves the settings.</summary>
    public void SavePlayerSettings(bool musicOn, bool sfxON, bool vibrationOn)
    {
        var data = gameSessionData;
        if (data is null) return;
        data.MusicState = musicOn;
        data.SFXState = sfxON;
        data.VibrationState = vibrationOn;
        PlayerData.SavePlayerSettings(data);
    }

    /// <summary>Marks a completed tutorial phase as done and saves the tutorial progress.</summary>
    public void SaveTutorialProgress(ETutorialPhase phase)
    {
        var data = gameSessionData;
        if (data is null) return;
        var index = (int)phase;
        if (index < 0 || index >= data.TutorialPhases.Count)
        {
            Log.Warning($"LevelManager: no progress flag for tutorial phase {phase}.");
            return;
        }
        data.TutorialPhases[index] = true;
        PlayerData.SaveTutorial(data);
        // The washing lesson is the last of the first session's lessons.
        if (phase == ETutorialPhase.CleanTutorial) GameServices.UnlockAchievement(GameServices.ACHIEVEMENT_TUTORIAL_DONE);
    }

    /// <summary>A meal burnt: starts the burnt-meal tutorial while it is registered and not done.</summary>
    public void ShowBurnMealTutorial()
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial is null || tutorial.GetPhase(ETutorialPhase.BurnMealTutorial) is null) return;
        if (IsPhaseDone(ETutorialPhase.BurnMealTutorial) || gameSessionData is null) return;
        StartTutorialPhase(ETutorialPhase.BurnMealTutorial);
    }

    /// <summary>The game-over screen's bonus: 50 gold to the session and to the player, shown and saved. Each call grants it again.</summary>
    public void PlayRewardedAd()
    {
        earnedGold += RewardedBonusGold;
        CorrectOrder?.Invoke(earnedGold);
        gameSessionData?.UpdatePlayerGold(RewardedBonusGold);
        var gameOver = UIManager.IsAlive() ? UIManager!.GameOverScreen : null;
        if (gameOver.IsAlive()) gameOver!.UpdateGoldUI(earnedGold);
        if (gameSessionData is not null) PlayerData.SavePlayerData(gameSessionData);
    }

    // Station services ------------------------------------------------------------------------------

    /// <summary>The first orderable recipe of this session that the carried ingredients make, or null.</summary>
    public RecipeData? GetRecipe(List<IngredientContainer> list) =>
        recipesManager.IsAlive() ? recipesManager!.GetRecipeByIngredients(list) : null;

    /// <summary>Counts one plate back into the clean rack (if it has room).</summary>
    public void AddPlateToRack()
    {
        if (cleanPlatesUnit.IsAlive()) cleanPlatesUnit!.AddPlateToRack();
        else Log.Error("LevelManager: 未找到指定对象，无法初始化 (no clean plate rack).");
    }

    private bool RequireRecipesManager()
    {
        if (recipesManager.IsAlive()) return true;
        Log.Error("LevelManager: 未找到指定对象，无法初始化 (no order manager).");
        return false;
    }
}
