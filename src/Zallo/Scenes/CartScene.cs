using Runtime.UI;
using Shell.UI;
using Runtime.Audio;
using Runtime.Modules;
using Runtime.Rendering;
using Shell.Audio;
using Shell.Bridge;
using Shell.Presentation;
using Zallo.Art;
using Zallo.Launch;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Session;
using Zallo.Stations;
using Zallo.Tutorial;

namespace Zallo.Scenes;

/// <summary>
/// The builder of the level scenes "Cart1" to "Cart3": one food cart each, with the same
/// layout (<see cref="CartLayout"/>) in the cart's own look (<see cref="CartLook"/>). It creates
/// and wires the session controller, the order manager, every station group of the cart (six
/// slots each), the ingredient crates, racks, sink, hatch and trash, the chef and the
/// customers, the HUD, the settings and game-over screens, the tutorial phases and the sound.
/// The rules live in the components; the builder only lays them out and writes nothing (the
/// progress is readied by <see cref="CartLaunch"/> when the scene starts). The concerns are split
/// over CartScene.*.cs; each step takes the parts it wires to and returns the parts it made.
/// </summary>
public sealed partial class CartScene
{
    /// <summary>The object layer of the stations' touch shapes; nothing else has a shape there.</summary>
    public const int StationLayer = 8;
    public const string StationLayerName = "Station";

    /// <summary>The most orders open at once (one per customer).</summary>
    public const int MaxOpenOrders = 3;

    /// <summary>Seconds a delivered plate takes to come back dirty.</summary>
    public const float PlateReturnSeconds = 6f;

    private readonly CartLook look;
    private readonly CartData cart;

    private CartScene(CartLook look)
    {
        this.look = look;
        var carts = Catalogue.Shipped.Carts;
        cart = look.Index < carts.Count ? carts[look.Index] : new CartData();
    }

    /// <summary>Registers "Cart1" to "Cart3".</summary>
    public static void Register(ModuleRegistration registration)
    {
        for (var index = 0; index < CartLook.CartCount; index++)
        {
            var cartLook = CartLook.ForCart(index);
            registration.Scene(cartLook.SceneName, _ => new CartScene(cartLook).Build());
        }
    }

    private void Build()
    {
        KitchenArt.RegisterAll();
        LayerMask.DefineLayer(StationLayer, StationLayerName);
        new GameObject("CartLaunch").AddComponent<CartLaunch>().cartIndex = look.Index;
        var sound = BuildSound();
        var camera = BuildCamera();
        var level = BuildSession(camera, BuildBackground(), sound);
        BuildOrderSounds(level.Orders);
        var stations = BuildStations(level);
        var customers = BuildFeedback(level, BuildPeople(level));
        var pauseButton = BuildHud(level);
        var screensCanvas = BuildScreens(level, pauseButton);
        BuildReactions(level, customers);
        BuildTutorial(level, stations, screensCanvas, pauseButton);
        BuildStationCursor(level.Session.inputManager!);
    }

    /// <summary>The level's controllers, which every later step wires to.</summary>
    private sealed record Level(Camera Camera, LevelManager Session, RecipesManager Orders, SceneUIManager Screens, AudioManager Audio, UiSound Sound);

    private Camera BuildCamera()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = CartLayout.CameraSize;
        camera.backgroundColor = look.Backdrop;
        var cameraManager = cameraObject.AddComponent<CameraManager>();
        cameraManager.maxTraumaAngle = 1.2f;
        cameraManager.maxTraumaOffset = 0.08f;
        cameraManager.maxTraumaInterval = 0.05f;
        new GameObject("ShakeOnFailure").AddComponent<ShakeOnFailure>().cameraManager = cameraManager;
        return camera;
    }

    private SpriteRenderer BuildBackground()
    {
        var background = new GameObject("CartLayout");
        var picture = background.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite(look.LayoutSprite);
        picture.sortingOrder = SortingOrders.Background;
        return picture;
    }

    private static Level BuildSession(Camera camera, SpriteRenderer background, UiSound sound)
    {
        // The game-over screen tells the host when it comes up, so the level has a bridge of its own.
        ShellBridge.Create();
        var sessionObject = new GameObject("LevelManager");
        var session = sessionObject.AddComponent<LevelManager>();
        session.levelCamera = camera;
        session.maxRecipes = MaxOpenOrders;
        session.inputLayer = 1 << StationLayer;
        // A new player's session values, kept when the level runs without a progress state.
        session.gameSessionDuration = PlayerData.SESSION_DURATION;
        session.goldMultiplier = PlayerData.GOLD_MULTIPLIER;
        session.tipsMultiplier = PlayerData.TIPS_MULTIPLIER;
        session.orderDuration = PlayerData.ORDER_DURATION;
        session.orderFreq = PlayerData.ORDER_FREQ;
        session.currentOrderFreq = PlayerData.ORDER_FREQ.Y;
        session.levelTimer = Child(sessionObject, "LevelTimer").AddComponent<TimerComponent>();
        session.recipesTimer = Child(sessionObject, "RecipesTimer").AddComponent<TimerComponent>();
        session.levelCartLayout = background;
        session.CartsLayoutSprites = [.. Enumerable.Range(0, CartLook.CartCount).Select(i => Sprite(CartLook.ForCart(i).LayoutSprite)!)];

        var input = new GameObject("InputManager").AddComponent<InputManager>();
        input.LevelCamera = camera;
        session.inputManager = input;

        var ordersObject = new GameObject("RecipesManager");
        var orders = ordersObject.AddComponent<RecipesManager>();
        orders.probabilityManager = ordersObject.AddComponent<ProbabilityCalculator>();
        var orderTemplate = GameObject.CreateTemplate("Order");
        orderTemplate.AddComponent<TimerComponent>();
        orders.recipePrefab = orderTemplate.AddComponent<RecipeComponent>();
        session.recipesManager = orders;

        var screens = new GameObject("UIManager").AddComponent<SceneUIManager>();
        session.UIManager = screens;
        var audioManager = new GameObject("AudioManager").AddComponent<AudioManager>();
        audioManager.masterAudioMixer = KitchenAudio.Mixer;
        session.audioManager = audioManager;
        return new Level(camera, session, orders, screens, audioManager, sound);
    }

    // Helpers ---------------------------------------------------------------------------------

    /// <summary>The tutorial's veil: over the play screens (widgets, bubbles, HUD, count-in), under the hand and the popups.</summary>
    private const int SpotlightCanvasOrder = 14;

    private static Sprite? Sprite(string name) => SpriteLibrary.Load(name);

    private static GameObject Child(GameObject parent, string name, Vector2 localPosition = default)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = localPosition;
        return child;
    }

    private static GameObject TemplateChild(GameObject parent, string name, Vector2 localPosition = default)
    {
        var child = GameObject.CreateTemplate(name);
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = localPosition;
        return child;
    }

    /// <summary>The pointing hand of the keys and pads and their prompt line, over the HUD and under the count-in and the screens.</summary>
    private static void BuildStationCursor(InputManager input)
    {
        var canvas = SceneUi.Canvas("StationCursorCanvas", 11).transform;
        var hand = SceneUi.Element("StationHand", canvas, SceneUi.Centre, Vector2.Zero, new Vector2(84f, 84f), pivot: new Vector2(0.3f, 0.95f));
        SceneUi.Image(hand, Sprite(KitchenSprites.PointingHand));
        var cursor = input.gameObject.AddComponent<StationCursor>();
        cursor.input = input;
        cursor.hand = hand.GetComponent<RectTransform>();
        DevicePrompts.Build(canvas, 2f, KitchenPalette.Cream,
            [UiActions.Up, UiActions.Down, UiActions.Left, UiActions.Right], [UiActions.Confirm], [UiActions.Back], [UiActions.Pause]);
    }

    private static SpriteRenderer Picture(GameObject owner, string spriteName, int sortingOrder)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite(spriteName);
        renderer.sortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>Drawing orders of the world, back to front; a carried item rises above them all (<see cref="CarriedItemLift"/>).</summary>
    private static class SortingOrders
    {
        public const int Background = -10;
        public const int People = 0;
        public const int Station = 10;
        public const int StationOverlay = 12;
        public const int Plate = 20;
        public const int Ingredient = 22;
        public const int Meal = 23;
        public const int Water = 26;
        public const int Puff = 30;
    }
}
