/*
 * Builds the on-screen interface as object trees under two canvases and hands the finished pieces
 * to one MainUI component. BuildInterface drives the work: the builders of views, popups, hold
 * controls and fade return their root object or component, which MainUI keeps. Buttons made
 * through Named or NamedIcon send their name to ui.Button_Clicked, while the level shields, the
 * ghost switch and the language button act through listeners of their own. The hero controller and
 * the audio manager must exist before BuildInterface runs, because parts of both are bound while
 * the tree is being built.
 */
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Vorn.Art;

namespace Vorn;

/// <summary>The interface of "Main": the two views, the three popups, the on-screen controls, the fade and the cheat panel.</summary>
public sealed partial class MainScene
{
    /// <summary>
    /// Size a Named button gets when its caller passes none, as the two large menu buttons do; the
    /// popups pass smaller sizes.
    /// </summary>
    private static readonly Vector2 WideButton = new(300f, 96f);
    private static readonly Vector2 IconButton = new(84f, 84f);

    /// <summary>
    /// Relies on controller and audioManager being set: BuildControls reads controller.control, and
    /// the pause popup binds the audio toggle methods during the build, not at the first click.
    /// </summary>
    private void BuildInterface()
    {
        var canvas = SceneUi.Canvas("UICanvas", 10).transform;
        // Stored before the builders run, because BuildGameView writes ui.text_Length straight
        // away. The click handlers read the field only when pressed.
        ui = canvas.gameObject.AddComponent<MainUI>();
        ui.views = [BuildMenuView(canvas), BuildGameView(canvas)];
        ui.popups = [BuildPausedPopup(canvas), BuildResultPopup(canvas), BuildTransferPopup(canvas)];
        // Kept apart from the popups array, so its builder switches it off itself.
        ui.confirmNewGame = BuildNewGameQuestion(canvas);
        ui.controls = BuildControls(canvas);
        ui.controls.SetActive(false);
        BuildCheats(canvas);
        // Assigned after the pause popup that opens it. The order works because that popup's
        // button reads the field at the moment of the click.
        controlsPanel = BuildControlsPanel(canvas);
        ui.transition = BuildTransition(SceneUi.Canvas("FadeCanvas", 100).transform);
    }

    /// <summary>
    /// Null until BuildInterface reaches the remapping screen, hence the null-conditional call in
    /// the pause popup's handler.
    /// </summary>
    private ControlsPanel? controlsPanel;

    /// <summary>The remapping screen, opened from the pause popup: the four controls, the two shortcuts, and confirm, back and pause.</summary>
    private static ControlsPanel BuildControlsPanel(Transform canvas)
    {
        var vorn = VornControls.Actions;
        var ui = UiActions.Actions;
        // Each entry pairs an action with the set that holds it: walking, swinging, reset and skip
        // belong to the game's set, while confirm, back and pause belong to the UI set. A new
        // entry needs its own set beside it.
        return ControlsPanel.Build(canvas, VornLook.Sprite(VornSprites.Panel), VornLook.Sprite(VornSprites.ButtonSecondary), VornLook.Sprite(VornSprites.PanelBackdrop),
            VornLook.TextDark, VornLook.TextDark, VornLook.TextLight,
            (vorn, VornControls.WalkLeft), (vorn, VornControls.WalkRight), (vorn, VornControls.SwingLeft), (vorn, VornControls.SwingRight),
            (vorn, VornControls.Reset), (vorn, VornControls.Skip), (ui, UiActions.Confirm), (ui, UiActions.Back), (ui, UiActions.Pause));
    }

    /// <summary>A button that reports its name to the router.</summary>
    private AnimatedButtonComponent Named(string name, string textKey, Transform parent, string sprite, Vector2 anchor, Vector2 at, Color label, Vector2? size = null)
    {
        var button = SceneUi.LabelledButton<LocalizationText>(name, textKey, parent, VornLook.Sprite(sprite), anchor, at, size ?? WideButton, label);
        // The object's name doubles as the routing key, so renaming a button changes what
        // Button_Clicked receives. Buttons in different places can share a key: "Home" in the game
        // view, the pause popup and the result popup sends the same string.
        button.onClick.AddListener(() => ui.Button_Clicked(name));
        return button;
    }

    /// <summary>
    /// The picture-only counterpart of Named: the same routing by name, but no text key and a fixed
    /// 84 by 84 size.
    /// </summary>
    private AnimatedButtonComponent NamedIcon(string name, Transform parent, string sprite, Vector2 anchor, Vector2 at)
    {
        var button = SceneUi.Button(name, parent, VornLook.Sprite(sprite), anchor, at, IconButton);
        button.onClick.AddListener(() => ui.Button_Clicked(name));
        return button;
    }

    /// <summary>The key or pad button of <paramref name="action"/> presses the button (while nothing covers it).</summary>
    private static void Shortcut(Component button, Runtime.Input.InputAction action) => button.gameObject.AddComponent<FocusShortcut>().action = action;

    private GameObject BuildMenuView(Transform canvas)
    {
        var view = SceneUi.Stretched("MenuView", canvas);
        SceneUi.Picture("Logo", view.transform, VornLook.Sprite(VornSprites.Logo), SceneUi.TopCentre, new Vector2(0f, -150f), new Vector2(560f, 200f)).preserveAspect = true;
        SceneUi.TableLabel<LocalizationText>("Tagline", "menu_tagline", view.transform, SceneUi.TopCentre, new Vector2(0f, -272f), new Vector2(900f, 40f), 26, VornLook.TextLight);
        // At 300 wide and centred on -170 and 170, the two buttons span -320 to -20 and 20 to 320,
        // which leaves a gap of 40 between them.
        Named("Start", "btn_start", view.transform, VornSprites.ButtonPrimary, SceneUi.Centre, new Vector2(-170f, -40f), VornLook.TextLight);
        // Sends "AskNewGame" rather than "NewGame", so the router can tell the request from the
        // confirmed answer given in the question popup.
        Named("AskNewGame", "btn_newgame", view.transform, VornSprites.ButtonSecondary, SceneUi.Centre, new Vector2(170f, -40f), VornLook.TextLight);
        var record = SceneUi.Label("Record", view.transform, SceneUi.Centre, new Vector2(0f, -112f), new Vector2(900f, 36f), 24, VornLook.TextLight);
        // Only the best line is handed over here; the result popup's board also gets a run line
        // and a new-best mark.
        view.AddComponent<RecordBoard>().best = record;
        BuildLevelButtons(view.transform);
        BuildGhostToggle(view.transform);
        Shell.Screens.ShellButtons.Home(view.transform, SceneUi.TopLeft, new Vector2(60f, -60f), 84f, VornLook.Sprite(VornSprites.ButtonHome));
        BuildLanguageButton(view.transform);
        SceneUi.TableLabel<LocalizationText>("Keys", "menu_keys", view.transform, SceneUi.BottomCentre, new Vector2(0f, 36f), new Vector2(1100f, 36f), 22, VornLook.TextLight);
        return view;
    }

    /// <summary>
    /// The level shields: each presses in when touched; the level in play stands out in full
    /// colour over a glow, the others are dimmed.
    /// </summary>
    private static void BuildLevelButtons(Transform view)
    {
        // Levels count from 1, while the picture array counts from 0, so LevelButtons needs an
        // entry for every level up to StageSets.Count.
        for (var level = 1; level <= StageSets.Count; level++)
        {
            // The row is centred on level 2: levels 1, 2 and 3 land at x = -130, 0 and 130. With
            // shields 110 wide that leaves 20 between neighbours. Another number of levels needs
            // another centre.
            var at = new Vector2((level - 2) * 130f, -190f);
            var shield = SceneUi.Element("Level" + level, view, SceneUi.Centre, at, new Vector2(110f, 110f));
            var glow = SceneUi.Picture("Chosen", shield.transform, VornLook.Sprite(VornSprites.ForgeGlow), SceneUi.Centre, new Vector2(0f, -4f), new Vector2(170f, 150f));
            var button = SceneUi.Button("Shield", shield.transform, VornLook.Sprite(VornSprites.LevelButtons[level - 1]), SceneUi.Centre, Vector2.Zero, new Vector2(110f, 110f));
            SceneUi.Label("Num", button.transform, SceneUi.Centre, new Vector2(0f, 2f), new Vector2(100f, 60f), 40, VornLook.TextLight, style: Runtime.Rendering.FontStyle.Bold);
            SceneUi.Picture("Lock", button.transform, VornLook.Sprite(VornSprites.Padlock), SceneUi.Centre, new Vector2(34f, -34f), new Vector2(52f, 52f));
            // The component sits on the holder, with the glow and the pressable shield as its
            // children, so it can address the two separately.
            var select = shield.AddComponent<LevelSelectBtn>();
            select.levelName = level;
            select.chosenMark = glow.gameObject;
            select.face = button.GetComponent<Image>();
            // The click goes straight to this level's component and not through the name router,
            // which is why the buttons can all be called "Shield".
            button.onClick.AddListener(select.LoadSelectScene);
        }
    }

    /// <summary>The ghost switch, left of the language button.</summary>
    private void BuildGhostToggle(Transform view)
    {
        var button = SceneUi.Button("Ghost", view, VornLook.Sprite(VornSprites.ButtonSecondary), SceneUi.TopRight, new Vector2(-230f, -60f), new Vector2(210f, 72f));
        var toggle = button.gameObject.AddComponent<GhostToggle>();
        toggle.label = SceneUi.Label("Label", button.transform, SceneUi.Centre, new Vector2(0f, 3f), new Vector2(200f, 60f), 24, VornLook.TextLight, style: Runtime.Rendering.FontStyle.Bold);
        // This listener bypasses Button_Clicked, so it asks for the sound itself before switching.
        button.onClick.AddListener(() =>
        {
            ui.Play_Sound();
            toggle.Toggle();
        });
    }

    private void BuildLanguageButton(Transform view)
    {
        // Starts with the Chinese picture; the LocalizationImage added next holds the picture for
        // either language.
        var button = SceneUi.Button("Language", view, VornLook.Sprite(VornSprites.ButtonLanguageZh), SceneUi.TopRight, new Vector2(-60f, -60f), IconButton);
        var picture = button.gameObject.AddComponent<LocalizationImage>();
        picture.zh = VornLook.Sprite(VornSprites.ButtonLanguageZh);
        picture.en = VornLook.Sprite(VornSprites.ButtonLanguageEn);
        button.onClick.AddListener(() =>
        {
            ui.Play_Sound();
            var text = LocalizationManager.GetInstance;
            // Chinese switches to English, and any other current language switches to Chinese, so
            // two presses from Chinese return to it.
            text.setLang(text.language == LocalizationManager.chinese ? LocalizationManager.english : LocalizationManager.chinese);
        });
    }

    private GameObject BuildGameView(Transform canvas)
    {
        var view = SceneUi.Stretched("GameView", canvas);
        NamedIcon("Home", view.transform, VornSprites.ButtonHome, SceneUi.TopLeft, new Vector2(56f, -56f));
        // The button's name goes to the router on a click, and the shortcut lets the reset action
        // press the same button, so both inputs share one path.
        Shortcut(NamedIcon("Reset", view.transform, VornSprites.IconReset, SceneUi.TopLeft, new Vector2(150f, -56f)), VornControls.Reset);
        Shortcut(NamedIcon("Transfer", view.transform, VornSprites.IconTransfer, SceneUi.TopLeft, new Vector2(244f, -56f)), VornControls.Skip);
        // The same pause action is also attached to the pause popup's Resume button, so one key
        // serves for opening and for closing.
        Shortcut(NamedIcon("Pause", view.transform, VornSprites.ButtonPause, SceneUi.TopRight, new Vector2(-56f, -56f)), UiActions.Pause);
        // Each inner list is one prompt group: the two walking actions share a group, as do the
        // two swinging ones, and the rest stand alone.
        DevicePrompts.Build(view.transform, 20f, VornLook.TextLight,
            [VornControls.WalkLeft, VornControls.WalkRight], [VornControls.SwingLeft, VornControls.SwingRight], [VornControls.Reset], [VornControls.Skip], [UiActions.Pause]);
        var badge = SceneUi.Picture("SwordBadge", view.transform, VornLook.Sprite(VornSprites.SwordBadge), SceneUi.TopCentre, new Vector2(0f, -54f), new Vector2(220f, 84f));
        // The number sits right of the badge's middle: centred on 68 and 60 wide it spans 38 to
        // 98, inside the badge's half width of 110.
        ui.text_Length = SceneUi.Label("Length", badge.transform, SceneUi.Centre, new Vector2(68f, 2f), new Vector2(60f, 50f), 38, VornLook.Glow, style: Runtime.Rendering.FontStyle.Bold);
        var hud = view.AddComponent<RunHud>();
        // Centred on 250 and 240 wide, the time starts at x = 130, which keeps it 20 clear of the
        // sword badge's edge at 110.
        hud.time = SceneUi.Label("RunTime", view.transform, SceneUi.TopCentre, new Vector2(250f, -40f), new Vector2(240f, 40f), 30, VornLook.TextLight, style: Runtime.Rendering.FontStyle.Bold);
        hud.resets = SceneUi.Label("RunResets", view.transform, SceneUi.TopCentre, new Vector2(250f, -76f), new Vector2(240f, 30f), 22, VornLook.TextLight);
        return view;
    }

    /// <summary>Side of an on-screen control, and how much of the playfield shows through it.</summary>
    private const float ControlSize = 84f;
    /// <summary>
    /// Alpha of the control's picture: at 0.55 the playfield contributes the remaining 0.45. The
    /// key caption uses its own, stronger alpha of 0.8.
    /// </summary>
    private const float ControlOpacity = 0.55f;

    /// <summary>
    /// The four hold buttons, tucked into the bottom corners: walk on the left thumb, swing on
    /// the right, each with its keys written under it. They are small and see-through, so the
    /// floor and its pits behind them stay readable.
    /// </summary>
    private GameObject BuildControls(Transform canvas)
    {
        var controls = SceneUi.Stretched("Controls", canvas);
        controls.AddComponent<PointerOnlyControls>();
        // The hold buttons report into this object, read once here, so the hero has to be built
        // first.
        var flags = controller.control;
        // Offsets run from the screen corner to a button's centre. near is 42 + 14 = 56, far is 56
        // + 84 + 12 = 152 and height is 42 + 12 = 54, so the outer button keeps a margin of 14 and
        // the pair a gap of 12.
        var near = ControlSize * 0.5f + 14f;
        var far = near + ControlSize + 12f;
        var height = ControlSize * 0.5f + 12f;
        HoldControl(controls.transform, "MoveLeft", VornSprites.ButtonWalkLeft, new Vector2(0f, 0f), new Vector2(near, height), "A", flags.MoveLeft_Pressed);
        HoldControl(controls.transform, "MoveRight", VornSprites.ButtonWalkRight, new Vector2(0f, 0f), new Vector2(far, height), "D", flags.MoveRight_Pressed);
        // The right-hand pair is anchored to the right corner, so its offsets are negative. The
        // left swing takes -far to stay on the left of the right swing at -near.
        HoldControl(controls.transform, "SwordLeft", VornSprites.ButtonSwingLeft, new Vector2(1f, 0f), new Vector2(-far, height), "← / J", flags.SwordLeft_Pressed);
        HoldControl(controls.transform, "SwordRight", VornSprites.ButtonSwingRight, new Vector2(1f, 0f), new Vector2(-near, height), "→ / L", flags.SwordRight_Pressed);
        return controls;
    }

    /// <summary>
    /// Takes an Action&lt;bool&gt; where the other buttons take a click listener, because walking
    /// and swinging depend on how long the control is held.
    /// </summary>
    private static void HoldControl(Transform parent, string name, string sprite, Vector2 anchor, Vector2 at, string keys, Action<bool> pressed)
    {
        var button = SceneUi.Element(name, parent, anchor, at, new Vector2(ControlSize, ControlSize));
        // The image has to catch the pointer, since this element is not made by SceneUi.Button and
        // has no other graphic meant for touch.
        SceneUi.Image(button, VornLook.Sprite(sprite), catchesPointer: true, tint: Runtime.Rendering.Color.white.WithAlpha(ControlOpacity));
        button.AddComponent<HoldButton>().pressed = pressed;
        SceneUi.Label("Keys", button.transform, SceneUi.BottomCentre, new Vector2(0f, 8f), new Vector2(ControlSize, 20f), 16, VornLook.TextLight.WithAlpha(0.8f));
        // Finds the label by the name given one line earlier; the two strings must stay equal, or
        // the lookup returns null and the build throws.
        button.transform.Find("Keys")!.GetComponent<Text>()!.text = keys;
    }

    private static TransitionItem BuildTransition(Transform canvas)
    {
        var fade = SceneUi.Stretched("Transition", canvas);
        // With no sprite the image is a plain, near-black, fully opaque sheet. It catches the
        // pointer, so clicks do not reach the interface below while it is active.
        var mask = SceneUi.Image(fade, null, catchesPointer: true, tint: new Runtime.Rendering.Color(0.03f, 0.03f, 0.05f, 1f));
        var item = fade.AddComponent<TransitionItem>();
        item.mask = mask;
        // Switched off only after the component holds its mask; the returned reference is how
        // MainUI reaches the inactive object later.
        fade.SetActive(false);
        return item;
    }
}
