/*
 * Builds the canvas with its three screens and two booster buttons and hands them to the session.
 * BuildScreens writes into Session, so it must run after BuildScene has created that component.
 * The HUD and game-over builders only return what they make, while BuildSettings also fills Audio
 * and Session.audioManager. The screen roots and booster buttons leave their builders inactive, so
 * a test sees them only once something switches them on.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Audio;
using Runtime.Core;
using Runtime.UI;
using Shell.Audio;
using Shell.UI;
using Zallo.Presentation;
using Zallo.Tests.Presentation;

namespace Zallo.Tests.Fixtures;

/// <summary>The screens of the test kitchen: HUD along the top edge, booster buttons bottom left, game-over and settings screens hidden.</summary>
public sealed partial class KitchenFixture
{
    private void BuildScreens()
    {
        var canvas = UiRig.Canvas("Canvas");
        Hud = BuildHud(canvas);
        GameOver = BuildGameOver(canvas);
        Settings = BuildSettings(canvas);
        // The holder gathers the screens built just above, so the session reaches them through one
        // UIManager reference.
        var holder = new GameObject("UIManager").AddComponent<SceneUIManager>();
        holder.GamePlayScreen = Hud;
        holder.GameOverScreen = GameOver;
        holder.SettingsUIScreen = Settings;
        Session.UIManager = holder;
        // The lambda reads the Session field when the click arrives, not while the button is being
        // built.
        ClearAllButton = BoosterButton("ClearAllBooster", canvas, new Vector2(-560f, -310f), () => Session.ClearAllOrders());
        StopTimeButton = BoosterButton("StopTimeBooster", canvas, new Vector2(-430f, -310f), () => Session.StartStopTimeBooster());
        Session.ClearAllBooster = ClearAllButton.gameObject;
        Session.StopTimeBooster = StopTimeButton.gameObject;
    }

    private static GamePlayUI BuildHud(Transform canvas)
    {
        // The root is a strip one unit high, and its children are placed by offsets from it.
        // Against the 720-high game-over root, whose half height is 360, a child at y 330 sits 30
        // units below the top edge.
        var root = UiRig.Element("HUD", canvas, Vector2.Zero, new Vector2(1280f, 1f));
        // Switched off before HudShake and GamePlayUI are added, so both join an inactive object.
        root.SetActive(false);
        root.AddComponent<HudShake>();
        var hud = root.AddComponent<GamePlayUI>();
        hud.fillColors = UiRig.BarColors();
        hud.playerScoreText = PlacedText("Score", root.transform, new Vector2(-560f, 330f));
        hud.playerScoreText.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.PulseOnBool();
        hud.timerText = PlacedText("Timer", root.transform, new Vector2(0f, 330f));
        hud.timerBar = UiRig.Image("TimerBar", root.transform, new Vector2(150f, 330f), new Vector2(160f, 20f));
        hud.timerBar.type = Image.Type.Filled;
        // The alarm pulse loops, so its animator starts disabled; otherwise the bar would pulse
        // from the first moment the HUD is shown.
        var alarm = hud.timerBar.gameObject.AddComponent<Animator>();
        alarm.runtimeAnimatorController = AnimatorPresets.LoopingPulse("Alarm");
        alarm.enabled = false;
        hud.timerAnimator = alarm;
        var tick = hud.timerText.gameObject.AddComponent<AudioSource>();
        tick.playOnAwake = false;
        tick.clip = StationBuilder.Clip("tick");
        hud.timerAudioSource = tick;

        var fx = UiRig.Element("DeliveryFX", root.transform, new Vector2(0f, -320f), new Vector2(200f, 40f));
        // The second state takes its name from GamePlayUI.DeliverState, which keeps the controller
        // in step with the HUD's own constant. Its clip lasts one second, while Idle has no
        // length.
        var fxController = new AnimatorController("DeliveryFX");
        fxController.AddState("Idle", new AnimationClip("Idle", 0f));
        fxController.AddState(GamePlayUI.DeliverState, new AnimationClip(GamePlayUI.DeliverState, 1f));
        hud.deliveryFX = fx.AddComponent<Animator>();
        hud.deliveryFX.runtimeAnimatorController = fxController;
        // Gold and tips are children of the effect object, 50 units either side of its centre, so
        // they move and hide with it.
        hud.goldTextFX = PlacedText("Gold", fx.transform, new Vector2(-50f, 0f));
        hud.tipsTextFX = PlacedText("Tips", fx.transform, new Vector2(50f, 0f));

        hud.recipesCardQueue = UiRig.Element("Cards", root.transform, new Vector2(450f, 320f), new Vector2(300f, 60f)).transform;
        hud.recipesCardPrefab = HudRig.CardTemplate();
        return hud;
    }

    private static GameOverUI BuildGameOver(Transform canvas)
    {
        var root = UiRig.Element("GameOver", canvas, Vector2.Zero, new Vector2(1280f, 720f));
        root.AddComponent<Image>();
        var screen = root.AddComponent<GameOverUI>();
        screen.gameOverTitle = PlacedText("Title", root.transform, new Vector2(0f, 200f));
        screen.earnedGoldText = PlacedText("Gold", root.transform, Vector2.Zero);
        screen.newRecorderIcon = UiRig.Element("Record", root.transform, new Vector2(0f, -100f));
        // The record icon has its own switch, so activating the game-over root alone does not
        // reveal it.
        screen.newRecorderIcon.SetActive(false);
        root.SetActive(false);
        return screen;
    }

    /// <summary>
    /// An instance method, unlike the other screen builders, because the switch callbacks read the
    /// Audio field and the session receives the same manager.
    /// </summary>
    private SettingsUIComponent BuildSettings(Transform canvas)
    {
        var root = UiRig.Element("Settings", canvas, Vector2.Zero, new Vector2(600f, 400f));
        var settings = root.AddComponent<SettingsUIComponent>();
        // The audio manager gets an object of its own, outside the settings root, so switching
        // that root off below leaves it active.
        var audioObject = new GameObject("AudioManager");
        Audio = audioObject.AddComponent<AudioManager>();
        Audio.masterAudioMixer = AudioMixer.CreateStandard();
        Session.audioManager = Audio;
        // The switches drive the audio manager as the player's clicks would: a change that disagrees with the flag toggles it.
        settings.musicSlider = Switch("Music", root.transform, -100f, on => { if (on != Audio.isMusicOn) Audio.ToggleMusic(); });
        settings.sfxSlider = Switch("SFX", root.transform, 0f, on => { if (on != Audio.isSFXON) Audio.ToggleSFX(); });
        settings.vibrationsSlider = Switch("Vibration", root.transform, 100f, on => { if (on != Audio.isVibrationON) Audio.ToggleVibration(); });
        root.SetActive(false);
        return settings;
    }

    /// <summary>
    /// Builds an on/off slider that starts at 1, meaning on. The value is set without notifying and
    /// before the listener is added, so building the switch toggles nothing.
    /// </summary>
    private static Slider Switch(string name, Transform parent, float y, Action<bool> changed)
    {
        var slider = UiRig.Element(name, parent, new Vector2(0f, y)).AddComponent<Slider>();
        slider.wholeNumbers = true;
        slider.SetValueWithoutNotify(1f);
        // Values from 0.5 up count as on. Moving the music switch to 0 while isMusicOn is true
        // passes false, which disagrees with the flag and calls ToggleMusic once; passing true
        // would do nothing.
        slider.onValueChanged.AddListener(value => changed(value >= 0.5f));
        return slider;
    }

    private static AnimatedButtonComponent BoosterButton(string name, Transform canvas, Vector2 offset, Action clicked)
    {
        var element = UiRig.Element(name, canvas, offset, new Vector2(100f, 60f));
        element.AddComponent<Image>();
        var button = element.AddComponent<AnimatedButtonComponent>();
        button.onClick.AddListener(clicked);
        // Hidden only after the click listener is attached, so whoever activates the object later
        // gets a working button.
        element.SetActive(false);
        return button;
    }

    private static Text PlacedText(string name, Transform parent, Vector2 offset) =>
        UiRig.Element(name, parent, offset).AddComponent<Text>();
}
