using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;
using Shell.Audio;
using Shell.Services;
using Shell.UI;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Services;
using Zallo.Session;
using Zallo.Stations;
using Zallo.Tutorial;

namespace Zallo.Tests.Fixtures;

/// <summary>
/// A small kitchen scene built in code, the shared fixture of the session tests: a camera, six
/// slots each of cookers, prep boards and tables, four ingredient bins, both plate racks, sink,
/// delivery window and trash (all with trigger touch shapes on the station layer), the HUD, the
/// game-over and settings screens, the two booster buttons, the session controller, the order
/// manager, the chef, a kept <see cref="LoadedData"/> over a temporary data folder and, unless
/// the options say otherwise, a tutorial manager. The constructor builds the scene, applies the
/// options to the progress state, lets <paramref name="beforeStart"/> add to the scene (tutorial
/// phases, say) and runs the first frame, in which the session's opening sequence runs.
/// Pointer helpers press, drag and release at the stations' screen points with the mouse.
/// </summary>
public sealed partial class KitchenFixture : IDisposable
{
    public readonly TempDataFolder Folder = new();
    public readonly GameHarness H;
    public readonly KitchenOptions Options;
    public readonly KitchenCatalogue Catalogue;

    public LevelManager Session = null!;
    public RecipesManager Orders = null!;
    /// <summary>The kept progress state (null when the options leave it out).</summary>
    public LoadedData Data = null!;
    public TutorialManager? Tutorial;
    public Camera Camera = null!;
    public TimerComponent LevelTimer = null!;
    public TimerComponent RecipesTimer = null!;
    public InputManager InputSource = null!;
    public CharacterMovement Chef = null!;
    public GamePlayUI Hud = null!;
    public GameOverUI GameOver = null!;
    public SettingsUIComponent Settings = null!;
    public AudioManager Audio = null!;
    public AnimatedButtonComponent ClearAllButton = null!;
    public AnimatedButtonComponent StopTimeButton = null!;
    public CookUnit[] Cookers = [];
    public PrepUnit[] Boards = [];
    public TableUnit[] Tables = [];
    public readonly Dictionary<int, IngredientUnit> Bins = [];
    public CleanPlatesUnit CleanRack = null!;
    public DirtyPlatesUnit DirtyRack = null!;
    public SinkUnit Sink = null!;
    public DeliveryUnit Delivery = null!;
    public TrashUnit Trash = null!;

    private Dictionary<int, IngredientContainer> ingredientTemplates = [];
    private PlateContainer plateTemplate = null!;

    public KitchenFixture(KitchenOptions? options = null, Action<KitchenFixture>? beforeStart = null)
    {
        Options = options ?? new KitchenOptions();
        Catalogue = new KitchenCatalogue(Options);
        VibrationsManager.ClearRecord();
        H = new GameHarness();
        H.Build(_ => BuildScene());
        ApplyProgress();
        beforeStart?.Invoke(this);
        H.Step();
    }

    public IngredientUnit BinA => Bins[Catalogue.A.ID];
    public IngredientUnit BinB => Bins[Catalogue.B.ID];
    public IngredientUnit BinC => Bins[Catalogue.C.ID];
    public IngredientUnit BinD => Bins[Catalogue.D.ID];

    /// <summary>Every station of the cart, bins included.</summary>
    public IEnumerable<BaseUnit> AllStations =>
        [.. Bins.Values, .. Boards, .. Cookers, .. Tables, CleanRack, DirtyRack, Sink, Delivery, Trash];

    /// <summary>Steps through the count-in, to the first order and the start of the session clock.</summary>
    public void PastCountIn()
    {
        if (!H.StepUntil(() => !Session.IsCountingIn, LevelManager.FirstOrderDelay + 0.5))
            throw new InvalidOperationException("The count-in did not end.");
    }

    public IEnumerable<string> Errors => H.Errors;

    // Pointer at stations ---------------------------------------------------------------------

    public Vector2 ScreenOf(BaseUnit station) => Camera.WorldToScreenPoint(station.transform.position);

    public Vector2 ScreenOf(Vector2 worldPoint) => Camera.WorldToScreenPoint(worldPoint);

    public Vector2 EmptyScreenPoint => ScreenOf(EmptyWorldPoint);

    /// <summary>Presses on one station, moves to the other over a few frames and releases there, with the mouse.</summary>
    public void Drag(BaseUnit from, BaseUnit to, int frames = 6) => H.Drag(ScreenOf(from), ScreenOf(to), frames);

    /// <summary>Drags from a station and releases over empty floor.</summary>
    public void DragToNowhere(BaseUnit from, int frames = 6) => H.Drag(ScreenOf(from), EmptyScreenPoint, frames);

    /// <summary>Presses a UI button with the mouse and waits for its click.</summary>
    public void Press(AnimatedButtonComponent button)
    {
        H.Click(Presentation.UiRig.ScreenPoint(button.gameObject));
        H.StepSeconds(AnimatedButtonComponent.ClickDelay + 0.05);
    }

    // Counting --------------------------------------------------------------------------------

    /// <summary>Live plate objects outside the racks (carried, on a table, in the sink).</summary>
    public int LoosePlates => Behaviour.FindObjectsOfType<PlateContainer>(includeInactive: true)
        .Count(plate => plate.IsAlive() && !plate.gameObject.PendingDestroy);

    /// <summary>Every plate of the cart: in either rack, on its way back dirty, or loose.</summary>
    public int PlatesInCirculation =>
        CleanRack.currentPlatesNumber + DirtyRack.currentPlatesNumber + DirtyRack.internalQueueNumber + LoosePlates;

    public int OpenOrders => Orders.GetActiveRecipesNumber();

    public void Dispose()
    {
        VibrationsManager.ClearRecord();
        H.Dispose();
        Folder.Dispose();
    }

    // Building --------------------------------------------------------------------------------

    private void BuildScene()
    {
        if (LocalizationManager.Instance is null) new GameObject("Localization").AddComponent<LocalizationManager>();
        if (Options.WithProgress) BuildProgress();
        if (Options.WithTutorialManager) Tutorial = new GameObject("TutorialManager").AddComponent<TutorialManager>();

        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera = cameraObject.AddComponent<Camera>();

        var sessionObject = new GameObject("LevelManager");
        Session = sessionObject.AddComponent<LevelManager>();
        Session.levelCamera = Camera;
        Session.maxRecipes = Options.MaxRecipes;
        Session.inputLayer = 1 << StationLayer;
        LevelTimer = new GameObject("LevelTimer").AddComponent<TimerComponent>();
        RecipesTimer = new GameObject("RecipesTimer").AddComponent<TimerComponent>();
        Session.levelTimer = LevelTimer;
        Session.recipesTimer = RecipesTimer;
        InputSource = new GameObject("InputManager").AddComponent<InputManager>();
        InputSource.LevelCamera = Camera;
        Session.inputManager = InputSource;
        Chef = new GameObject("Chef").AddComponent<CharacterMovement>();
        Chef.moveSpeed = 4f;
        Chef.moveStep = 3f;
        Session.playerCharacter = Chef;
        BuildOrders();
        BuildCart();
        BuildScreens();
    }

    private void BuildProgress()
    {
        var progress = new GameObject("LoadedData") { tag = LoadedData.Tag };
        Data = progress.AddComponent<LoadedData>();
        Data.DefaultCartsData = [Catalogue.Cart];
        Data.DefaultRecipesData = [Catalogue.AB, Catalogue.OnlyC, Catalogue.LockedD];
        Data.DefaultBoosterData = [Catalogue.Booster];
    }

    private void BuildOrders()
    {
        var ordersObject = new GameObject("RecipesManager");
        Orders = ordersObject.AddComponent<RecipesManager>();
        Orders.probabilityManager = ordersObject.AddComponent<ProbabilityCalculator>();
        var orderTemplate = GameObject.CreateTemplate("Order");
        orderTemplate.AddComponent<TimerComponent>();
        Orders.recipePrefab = orderTemplate.AddComponent<RecipeComponent>();
        Session.recipesManager = Orders;
    }

    /// <summary>The player's progress as the options give it, in place before the session copies it.</summary>
    private void ApplyProgress()
    {
        if (!Options.WithProgress) return;
        Data.SessionDuration = Options.SessionDuration;
        Data.GoldMultiplier = Options.GoldMultiplier;
        Data.TipsMultiplier = Options.TipsMultiplier;
        Data.OrderDuration = Options.OrderDuration;
        Data.OrderFreq = Options.OrderFreq;
        Data.ClearAll = Options.OwnsClearAll;
        Data.StopTimer = Options.OwnsStopTimer;
        Data.VibrationState = Options.VibrationOn;
        Data.PlayerHighScore = Options.HighScore;
        Data.PlayerGold = Options.Gold;
        Data.SelectedCart = 0;
        for (var i = 0; i < Options.CartUnits.Length; i++) Data.ActiveCart.currentUnits[i] = Options.CartUnits[i];
        for (var p = 0; p < Data.TutorialPhases.Count && p < Options.TutorialPhasesDone.Length; p++)
            Data.TutorialPhases[p] = Options.TutorialPhasesDone[p];
        if (Options.OnlyRecipeAB)
            Data.PlayerRecipes.Single(r => r.data.ID == KitchenCatalogue.CRecipeID).isOwned = false;
    }
}
