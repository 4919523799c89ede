/*
 * Builds the whole landing scene in one pass and then leaves it to the components it created.
 * Register hands the module a factory that makes a new LandingScene and runs Build, which creates
 * the kept objects and controllers first and then adds the panels one by one. The steps talk
 * through private fields: a step stores the controller, label or button that a later one needs, so
 * their order matters. Presses leave the scene through handlers that call the GameManager or the
 * UIManager, and the buttons' click sound goes through the one uiSound source.
 */
using Runtime.Animation;
using Runtime.Audio;
using Runtime.Modules;
using Runtime.Rendering;
using Runtime.Tweening;
using Runtime.UI;
using Shell.Audio;
using Shell.Bridge;
using Shell.Loading;
using Shell.Screens;
using Shell.UI;
using Zallo.Art;
using Zallo.Landing;
using Zallo.Launch;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Tutorial;

namespace Zallo.Scenes;

/// <summary>
/// The builder of the kitchen game's landing scene "LandingScene": the street with the three
/// carts side by side, the gold counter, the play, shop and cart buttons, the settings and the
/// games-service buttons, the shop window with its recipe, booster and gold views, the cart shop,
/// the message dialog and the landing tutorials. It only lays out and wires; the rules live in
/// <see cref="GameManager"/>, <see cref="UIManager"/> and the shop views. The concerns are split
/// over LandingScene.*.cs.
/// </summary>
public sealed partial class LandingScene
{
    public const string SceneName = KitchenLaunch.LandingSceneName;

    /// <summary>Object names the landing's listeners and the bot find things by.</summary>
    public const string UIManagerName = UIManager.ObjectName;
    /// <summary>
    /// These repeat names owned by other classes, so a look-up through either constant finds the
    /// same object.
    /// </summary>
    public const string CartShopName = CartStoreUI.ObjectName;
    public const string StoreWindowName = "StoreWindow";
    public const string DialogName = "FeedbackDialog";
    public const string PlayButtonName = "PlayButton";
    public const string ShopButtonName = "ShopButton";
    public const string BoostersButtonName = "BoostersButton";
    public const string CartsButtonName = "CartsButton";
    /// <summary>
    /// BuildTopBar writes this name as a literal, so the two have to be changed together.
    /// </summary>
    public const string GoldButtonName = "GoldButton";
    /// <summary>
    /// A prefix: the cart's index is added, which gives "CartCard0", "CartCard1" and so on.
    /// </summary>
    public const string CartCardName = "CartCard";

    private static readonly Vector2 RoundButton = new(84f, 84f);

    /// <summary>
    /// The null! fields hold nothing until their build step has run: the first four are set by
    /// BuildControllers, the canvas by Build itself and the buttons by BuildBottomButtons.
    /// </summary>
    private GameManager manager = null!;
    private UIManager ui = null!;
    private AudioManager audioManager = null!;
    private AudioSource uiSound = null!;
    /// <summary>
    /// Set by BuildTopBar and, unlike its neighbours, declared nullable, because BuildGoldGain
    /// checks it before using it as the target of the flying gold.
    /// </summary>
    private Text? goldCounterLabel;
    private Transform mainCanvas = null!;
    private AnimatedButtonComponent playButton = null!;
    private AnimatedButtonComponent shopButton = null!;
    private AnimatedButtonComponent cartsButton = null!;

    /// <summary>
    /// A new builder is made for each load, so no field carries over from an earlier visit; what
    /// has to survive lives in the kept objects.
    /// </summary>
    public static void Register(ModuleRegistration registration) =>
        registration.Scene(SceneName, _ => new LandingScene().Build());

    private void Build()
    {
        // Comes first because the steps below look their sprites up by name.
        KitchenArt.RegisterAll();
        BuildKeptObjects();
        BuildCamera();
        // Has to precede the panels. Handlers written as manager.PlayLevel or ui.CloseStore bind
        // to the object at the moment the button is built, so a controller still null would fail
        // here and not at the press.
        BuildControllers();
        mainCanvas = SceneUi.Canvas("LandingCanvas", 0).transform;
        BuildBackdrop();
        BuildTopBar();
        // The cart row goes before the bottom buttons, because BuildBottomButtons gives the play
        // button to the showcase made here.
        BuildCartRow();
        BuildBottomButtons();
        BuildStoreWindow();
        BuildCartShop();
        BuildSettings();
        BuildDialog();
        BuildTutorial();
        // Stays after the top bar and the store window, which supply the counter label and the
        // gold view; run earlier, it would return without building anything.
        BuildGoldGain();
    }

    /// <summary>Video gold flies from the middle of the screen to the counter, over the shop and its dialog.</summary>
    private void BuildGoldGain()
    {
        // With either end missing the badge is quietly left out, and gainPop keeps its initial
        // value.
        if (ui.goldStore is null || goldCounterLabel is null) return;
        ui.goldStore.gainPop = GoldGainBadge.Build(40, goldCounterLabel.rectTransform, uiSound);
    }

    /// <summary>
    /// The objects kept across scenes: the progress state (a copy made on a later visit removes
    /// itself as it wakes, so the landing finds the kept one), the text table and the tutorial
    /// manager's template.
    /// </summary>
    private static void BuildKeptObjects()
    {
        // The name and the tag are the same constant, so the object can be found by either.
        var progress = new GameObject(LoadedData.Tag) { tag = LoadedData.Tag };
        progress.AddComponent<LoadedData>();
        // Guarded by the instance check, so a later visit makes no second one. It runs before any
        // panel, so the text table's manager exists by the time the first localized label is
        // built.
        if (LocalizationManager.Instance is null) new GameObject("LocalizationManager").AddComponent<LocalizationManager>();
    }

    private static void BuildCamera()
    {
        // The tag marks this as the main camera for code that looks it up that way. The view size
        // comes from CartLayout, so world objects laid out by it keep their scale here.
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.orthographicSize = CartLayout.CameraSize;
        camera.backgroundColor = KitchenPalette.Backdrop;
    }

    /// <summary>
    /// Creates the objects that make the decisions and links them: the manager gets the tutorial
    /// template, the UI manager and the audio manager. It also fills the fields that the later
    /// steps bind to.
    /// </summary>
    private void BuildControllers()
    {
        ShellBridge.Create();
        var managerObject = new GameObject("GameManager");
        manager = managerObject.AddComponent<GameManager>();
        managerObject.AddComponent<LoadSceneComponent>();
        // Made as a template and not as a live object, so the manager receives something to make
        // the tutorial from when it is wanted.
        var template = GameObject.CreateTemplate("TutorialManager");
        template.AddComponent<TutorialManager>();
        manager.tutorialManager = template;
        // The name is part of the contract: UIManagerName equals UIManager.ObjectName, by which
        // listeners find it.
        ui = new GameObject(UIManagerName).AddComponent<UIManager>();
        manager.gameUIManager = ui;
        audioManager = new GameObject("AudioManager").AddComponent<AudioManager>();
        audioManager.masterAudioMixer = KitchenAudio.Mixer;
        manager.audioManager = audioManager;
        var sound = new GameObject("Sound");
        KitchenAudio.AddMusic(sound);
        // Shares an object with the music but is a source of its own on the effects bus, so clicks
        // are mixed apart from the music.
        uiSound = KitchenAudio.AddSource(sound, KitchenBus.Sfx);
    }

    private void BuildBackdrop()
    {
        // The first child of the main canvas, so whatever is added later is drawn over it.
        var backdrop = SceneUi.Stretched("Backdrop", mainCanvas);
        SceneUi.Image(backdrop, Sprite(LandingSprites.Backdrop));
    }

    // Top bar: gold, settings and the games service ------------------------------------------------

    private void BuildTopBar()
    {
        // Px turns a design pixel into a canvas position: (150, 52) becomes (150, -52), measured
        // from the top-left corner.
        var gold = SceneUi.Element("GoldPanel", mainCanvas, SceneUi.TopLeft, Px(150f, 52f), new Vector2(260f, 78f));
        SceneUi.Image(gold, Sprite(KitchenSprites.ScorePanel));
        SceneUi.Picture("Coin", gold.transform, Sprite(KitchenSprites.Coin), SceneUi.Centre, new Vector2(-88f, 0f), new Vector2(56f, 56f));
        var label = SceneUi.Label(UIManager.GoldLabelName, gold.transform, SceneUi.Centre, new Vector2(26f, 2f), new Vector2(170f, 60f), 40, KitchenPalette.MustardDark,
            TextAnchor.MiddleCenter, FontStyle.Bold);
        // The counter and the pulse animator sit on the label's own object, so both act on that
        // text. The label is also added to playerGoldTexts, the UI manager's list of gold labels.
        label.gameObject.AddComponent<GoldCounter>().label = label;
        goldCounterLabel = label;
        label.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.PulseOnBool("GoldPulse");
        ui.playerGoldTexts.Add(label);
        // The number picks the view the shop opens on: 2 here for gold, while the bottom buttons
        // pass 0 for the shop and 1 for the boosters.
        WithClick(SceneUi.Button("GoldButton", gold.transform, Sprite(LandingSprites.PlusButton), SceneUi.Centre, new Vector2(140f, 0f), new Vector2(52f, 52f),
            () => ui.OpenStore(2)));

        var sign = SceneUi.Element("TitleSign", mainCanvas, SceneUi.TopLeft, Px(640f, 64f), new Vector2(440f, 120f));
        SceneUi.Image(sign, Sprite(LandingSprites.TitleSign));
        SceneUi.TableLabel<LocalizedText>("Title", "LANDING_TITLE", sign.transform, SceneUi.Centre, new Vector2(0f, -12f), new Vector2(360f, 60f), 40,
            KitchenPalette.Cream, style: FontStyle.Bold);

        // The shell builds this button with its own action, so the kitchen's click is added to its
        // Button by hand. The four round buttons stand 100 apart from x 912 to 1212, which leaves
        // 16 between them.
        var home = ShellButtons.Home(mainCanvas, SceneUi.TopLeft, Px(912f, 52f), RoundButton.X, Sprite(KitchenSprites.IconHome));
        home.GetComponent<Button>()!.onClick.AddListener(() => PlayOnce(KitchenSounds.ButtonPress));
        WithClick(SceneUi.Button("LeaderboardButton", mainCanvas, Sprite(LandingSprites.IconTrophy), SceneUi.TopLeft, Px(1012f, 52f), RoundButton, manager.OpenLeaderboards));
        WithClick(SceneUi.Button("AchievementsButton", mainCanvas, Sprite(LandingSprites.IconMedal), SceneUi.TopLeft, Px(1112f, 52f), RoundButton, manager.OpenAchievements));
        // Gets no action here, just the click sound; the field keeps it within reach of the steps
        // that follow.
        settingsButton = WithClick(SceneUi.Button("SettingsButton", mainCanvas, Sprite(KitchenSprites.IconSettings), SceneUi.TopLeft, Px(1212f, 52f), RoundButton));
    }

    // The three carts ------------------------------------------------------------------------------------

    private void BuildCartRow()
    {
        var row = SceneUi.Element("Carts", mainCanvas, SceneUi.Centre, new Vector2(0f, -10f), new Vector2(1200f, 360f));
        var showcase = row.AddComponent<CartShowcase>();
        var carts = Catalogue.Shipped.Carts;
        // Counts by CartLook and not by the catalogue, so the row is complete even when the
        // catalogue has fewer carts; a missing one is passed as null and its card is built without
        // a picture.
        for (var i = 0; i < CartLook.CartCount; i++)
            showcase.cards.Add(CartCardAt(row.transform, i, i < carts.Count ? carts[i] : null));
        managerShowcase = showcase;
    }

    private CartCard CartCardAt(Transform row, int index, CartData? cart)
    {
        var look = CartLook.ForCart(index);
        // Puts index 1 in the middle: 0, 1 and 2 stand at -390, 0 and 390. Cards 320 wide leave 70
        // between them and stay inside the 1200 wide row.
        var x = (index - 1) * 390f;
        var card = new CartCard();
        // The glow and the plinth are children of the row, not of the button, and are built before
        // it. They are drawn behind the cart and do not move when the button animates.
        var mark = SceneUi.Picture("Selected", row, Sprite(LandingSprites.SelectedGlow), SceneUi.Centre, new Vector2(x, -112f), new Vector2(360f, 90f));
        mark.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.LoopingPulse("SelectedPulse", 0.96f, 1.04f, 1.6f);
        card.selectedMark = mark.gameObject;
        SceneUi.Picture("Plinth", row, Sprite(LandingSprites.Plinth), SceneUi.Centre, new Vector2(x, -104f), new Vector2(320f, 64f));
        // The handler captures the index parameter, which is separate for every call, so each card
        // opens its own cart. A null cart gives a null sprite.
        var button = WithClick(SceneUi.Button(CartCardName + index, row, cart?.icon.Sprite, SceneUi.Centre, new Vector2(x, 10f), new Vector2(320f, 256f),
            () => manager.OpenCartShop(index)));
        card.button = button;
        card.picture = button.GetComponent<Image>();
        var plate = SceneUi.Element("NamePlate", button.transform, SceneUi.BottomCentre, new Vector2(0f, -44f), new Vector2(240f, 56f));
        SceneUi.Image(plate, Sprite(LandingSprites.NamePlate));
        SceneUi.TableLabel<LocalizedText>("Name", look.NameKey, plate.transform, SceneUi.Centre, new Vector2(0f, 2f), new Vector2(220f, 44f), 28,
            KitchenPalette.Cream, style: FontStyle.Bold);
        // The padlock and the price tag hang under one object, so hiding lockBadge removes both.
        // It is left active, so a card looks locked until told otherwise, and its price is still
        // blank.
        var locked = SceneUi.Element("Lock", button.transform, SceneUi.Centre, new Vector2(0f, 10f), new Vector2(200f, 160f));
        SceneUi.Picture("Padlock", locked.transform, Sprite(LandingSprites.Padlock), SceneUi.Centre, new Vector2(0f, 30f), new Vector2(84f, 96f));
        var tag = SceneUi.Element("PriceTag", locked.transform, SceneUi.Centre, new Vector2(0f, -52f), new Vector2(180f, 60f));
        SceneUi.Image(tag, Sprite(LandingSprites.PriceTag));
        SceneUi.Picture("Coin", tag.transform, Sprite(KitchenSprites.Coin), SceneUi.Centre, new Vector2(-56f, 2f), new Vector2(40f, 40f));
        card.priceText = SceneUi.Label("Price", tag.transform, SceneUi.Centre, new Vector2(18f, 2f), new Vector2(110f, 50f), 32, KitchenPalette.Ink,
            style: FontStyle.Bold);
        card.lockBadge = locked;
        return card;
    }

    // Play, shop and carts -----------------------------------------------------------------------------

    private void BuildBottomButtons()
    {
        // Shared by the shop, booster and cart buttons; play is larger and sits 4 higher. The x
        // values leave gaps of 20 to 25 between neighbours.
        var size = new Vector2(210f, 84f);
        shopButton = LabelledButton(ShopButtonName, "LANDING_SHOP", mainCanvas, KitchenSprites.ButtonRed, SceneUi.BottomCentre, new Vector2(-420f, 66f), size,
            KitchenPalette.Cream, () => ui.OpenStore(0));
        LabelledButton(BoostersButtonName, "LANDING_BOOSTERS", mainCanvas, KitchenSprites.ButtonNeutral, SceneUi.BottomCentre, new Vector2(-190f, 66f), size,
            KitchenPalette.Ink, () => ui.OpenStore(1));
        playButton = LabelledButton(PlayButtonName, "LANDING_PLAY", mainCanvas, KitchenSprites.ButtonGreen, SceneUi.BottomCentre, new Vector2(60f, 70f),
            new Vector2(260f, 96f), KitchenPalette.Cream, manager.PlayLevel);
        cartsButton = LabelledButton(CartsButtonName, "LANDING_CARTS", mainCanvas, KitchenSprites.ButtonNeutral, SceneUi.BottomCentre, new Vector2(320f, 66f), size,
            KitchenPalette.Ink, () => ui.ToggleCartStoreUI(true));
        // Needs the showcase that BuildCartRow stored, so that step must have run.
        managerShowcase.playButton = playButton;
    }

    // Helpers ---------------------------------------------------------------------------------------------

    private CartShowcase managerShowcase = null!;
    private AnimatedButtonComponent settingsButton = null!;

    /// <summary>
    /// The shop windows' animation: "Open" slides the window in from the right with a little
    /// overshoot to its place at <paramref name="rest"/>; "Close" drops it below the screen.
    /// </summary>
    private static AnimatorController SlidingWindow(string name, Vector2 rest)
    {
        // Each length is used twice, for the clip and for its last key, so the movement ends
        // exactly when the clip does.
        const float open = 0.35f;
        const float close = 0.22f;
        var controller = new AnimatorController(name);
        // The states carry PopupComponent's own names, by which the popup refers to them. The
        // window starts a full screen width to the right: with rest (0, -10) it moves from (width,
        // -10) to (0, -10). The ease on the first key shapes the way to the second.
        controller.AddState(PopupComponent.OpenState, new AnimationClip(PopupComponent.OpenState, open)
            .Position("", Keyframe.At(0f, rest + new Vector2(Screen.width, 0f), Ease.OutBack), Keyframe.At(open, rest)));
        // Starts at the rest position, where the opening ended, so there is no jump, and finishes
        // a full screen height lower at the same x.
        controller.AddState(PopupComponent.CloseState, new AnimationClip(PopupComponent.CloseState, close)
            .Position("", Keyframe.At(0f, rest, Ease.InQuad), Keyframe.At(close, rest - new Vector2(0f, Screen.height))));
        return controller;
    }

    /// <summary>The canvas position (y up, from the top-left corner) of a design-screen pixel.</summary>
    private static Vector2 Px(float x, float y) => new(x, -y);

    /// <summary>
    /// Shares its name with the type, so inside this class Sprite(...) is this look-up. The result
    /// may be null and is passed on to the builders as it is.
    /// </summary>
    private static Sprite? Sprite(string name) => SpriteLibrary.Load(name);

    /// <summary>
    /// Joins the localized button builder with the click sound, so callers must not wrap the result
    /// in WithClick again or the sound would play twice.
    /// </summary>
    private AnimatedButtonComponent LabelledButton(string name, string key, Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Color labelColor, Action clicked) =>
        WithClick(SceneUi.LabelledButton<LocalizedText>(name, key, parent, Sprite(sprite), anchor, position, size, labelColor, clicked));

    /// <summary>Gives a button the kitchen's click.</summary>
    private AnimatedButtonComponent WithClick(AnimatedButtonComponent button)
    {
        // Added next to the button's own action, not in place of it. The sound source is read at
        // the press, and the same button is returned so that calls can be nested.
        button.onClick.AddListener(() => PlayOnce(KitchenSounds.ButtonPress));
        return button;
    }

    /// <summary>
    /// A missing clip means silence, not an error. PlayOneShot lets quick presses overlap without
    /// cutting off the sound before.
    /// </summary>
    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null) uiSound.PlayOneShot(clip);
    }
}
