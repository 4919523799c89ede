/*
 * Builds the landing's settings screen, the message dialog of the shops and the landing's tutorial
 * phases. The order of the builders matters: BuildSettings makes screensCanvas, which
 * BuildTutorialPopup needs, and BuildDialog gives sounds only to the stores already set on ui.
 * BuildTutorial makes the popup and the hand before the phases, because each step copies its
 * references from the fields when it is created. One popup window and one hand serve all the
 * phases, whose steps differ only in text, picture and target button.
 */
using Runtime.Animation;
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Art;
using Zallo.Landing;
using Zallo.Presentation;
using Zallo.Tutorial;

namespace Zallo.Scenes;

/// <summary>The landing's settings screen, the shops' message dialog and the landing tutorials (a popup and the pointing hand).</summary>
public sealed partial class LandingScene
{
    public const string TutorialPopupName = "TutorialPopup";

    /// <summary>
    /// Set by BuildSettings and null until then; the settings, the controls panel and the tutorial
    /// popup all hang on it.
    /// </summary>
    private Transform screensCanvas = null!;
    /// <summary>
    /// The parts of the single tutorial popup, from here to popupButton. BuildTutorialPopup fills
    /// them and Popup copies them into each step, so a step made earlier would hold nulls.
    /// </summary>
    private GameObject popupWindow = null!;
    private GameObject popupBackdrop = null!;
    private Text popupText = null!;
    private Text popupTitle = null!;
    private Image popupImage = null!;
    private AnimatedButtonComponent popupButton = null!;
    /// <summary>
    /// Set in BuildTutorial before the first PointAt call, which copies it into the step.
    /// </summary>
    private RectTransform hand = null!;

    // Settings -------------------------------------------------------------------------------------------

    private void BuildSettings()
    {
        // Order 20 lies over the cart shop (12) and the tutorial hand (5), and under the message
        // dialog (30).
        screensCanvas = SceneUi.Canvas("ScreensCanvas", 20).transform;
        var backdrop = SceneUi.Backdrop("SettingsBackdrop", screensCanvas, Sprite(KitchenSprites.PopupBackdrop));
        backdrop.SetActive(false);
        var panel = SceneUi.Element("Settings", screensCanvas, SceneUi.Centre, Vector2.Zero, new Vector2(620f, LandingArt.SettingsPanelHeight));
        SceneUi.Image(panel, Sprite(LandingSprites.SettingsPanel), catchesPointer: true);
        panel.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.Popup("SettingsPop");
        var popup = panel.AddComponent<PopupComponent>();
        popup.background = backdrop;
        var settings = panel.AddComponent<SettingsUIComponent>();
        ui.settingsUI = settings;
        SceneUi.TableLabel<LocalizedText>("Title", "LANDING_SETTINGS", panel.transform, SceneUi.TopCentre, new Vector2(0f, -40f), new Vector2(560f, 64f), 40,
            KitchenPalette.Cream, style: FontStyle.Bold);
        // The switch reports the wanted state, but the audio manager can only toggle. The
        // comparison turns the toggle into a set: if music is on and the switch reports on,
        // nothing happens, where a bare toggle would turn it off. The next two switches work the
        // same way.
        settings.musicSlider = SettingsRow.Switch(panel.transform, "Music", KitchenSprites.IconMusic, "SETTINGS_MUSIC", 104f,
            on => { if (on != audioManager.isMusicOn) audioManager.ToggleMusic(); });
        settings.sfxSlider = SettingsRow.Switch(panel.transform, "Sound", KitchenSprites.IconSound, "SETTINGS_SFX", 32f,
            on => { if (on != audioManager.isSFXON) audioManager.ToggleSFX(); });
        settings.vibrationsSlider = SettingsRow.Switch(panel.transform, "Vibration", KitchenSprites.IconVibration, "SETTINGS_VIBRATION", -40f,
            on => { if (on != audioManager.isVibrationON) audioManager.ToggleVibration(); });
        // The fourth row of the column: the rows step down by 72, from 104 through 32 and -40 to
        // -112.
        WithClick(SettingsRow.LanguageChoice(panel.transform, -112f));
        LabelledButton("CloseSettings", "TUTORIAL_OK", panel.transform, KitchenSprites.ButtonGreen, SceneUi.BottomCentre, new Vector2(0f, 58f), new Vector2(220f, 78f),
            KitchenPalette.Cream, popup.ClosePopup);
        // The three bottom buttons share one line: privacy spans x -271 to -121, close -110 to 110
        // and sign-out 121 to 271. The gaps are only 11 wide, so a wider button needs the others
        // moved.
        LabelledButton("PrivacyPolicy", "SETTINGS_PRIVACY", panel.transform, KitchenSprites.ButtonNeutral, SceneUi.BottomCentre, new Vector2(-196f, 58f),
            new Vector2(150f, 60f), KitchenPalette.Ink, ui.PrivacyPolicyButtonClicked);
        LabelledButton("SignOut", "SETTINGS_SIGN_OUT", panel.transform, KitchenSprites.ButtonNeutral, SceneUi.BottomCentre, new Vector2(196f, 58f),
            new Vector2(150f, 60f), KitchenPalette.Ink, manager.GameServiceSignOut);
        // Hangs on screensCanvas beside the settings panel, not inside it, so hiding the settings
        // does not hide it. It is built before the button below, which needs its Open method.
        var controls = ControlsPanel.Build(screensCanvas, Sprite(LandingSprites.SettingsPanel), Sprite(KitchenSprites.ButtonNeutral), Sprite(KitchenSprites.PopupBackdrop),
            KitchenPalette.Cream, KitchenPalette.Ink, KitchenPalette.Ink,
            [.. new[] { UiActions.Up, UiActions.Down, UiActions.Left, UiActions.Right, UiActions.Confirm, UiActions.Back, UiActions.Pause }.Select(action => (UiActions.Actions, action))]);
        // The label is fetched here as finished text, while the buttons above pass a text key.
        SceneUi.RealtimeButton("Controls", Shell.Localization.ShellTexts.Get("CONTROLS"), panel.transform, Sprite(KitchenSprites.ButtonNeutral), SceneUi.TopRight,
            new Vector2(-96f, -122f), new Vector2(150f, 44f), KitchenPalette.Ink, controls.Open);
        panel.SetActive(false);
        // The opening click is attached here because the popup exists only now; settingsButton
        // must have been built before.
        settingsButton.onClick.AddListener(popup.OpenPopup);
    }

    // Message dialog ---------------------------------------------------------------------------------------

    private void BuildDialog()
    {
        // The highest canvas order used here, so a message can come up over an open shop or the
        // settings.
        var canvas = SceneUi.Canvas("DialogCanvas", 30).transform;
        var blocking = SceneUi.Backdrop("DialogBlocker", canvas, Sprite(KitchenSprites.PopupBackdrop));
        blocking.SetActive(false);
        var panel = SceneUi.Element(DialogName, canvas, SceneUi.Centre, new Vector2(0f, 10f), new Vector2(560f, 380f));
        SceneUi.Image(panel, Sprite(KitchenSprites.PopupPanel), catchesPointer: true);
        panel.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.Popup("DialogPop", 0.2f);
        var dialog = panel.AddComponent<FeedbackUIComponent>();
        dialog.blockingLayer = blocking;
        // Set before the icon below, which takes it as its first sprite.
        dialog.defaultIcon = Sprite(KitchenSprites.Coin);
        dialog.icon = SceneUi.Picture("Coin", panel.transform, dialog.defaultIcon, SceneUi.TopCentre, new Vector2(0f, -36f), new Vector2(56f, 56f));
        dialog.feedbackText = SceneUi.Label("Message", panel.transform, SceneUi.Centre, new Vector2(0f, 20f), new Vector2(480f, 110f), 32, KitchenPalette.Ink,
            style: FontStyle.Bold);
        dialog.feedbackText.wrap = true;
        dialog.yesButton = LabelledButton("Yes", "DIALOG_YES", panel.transform, KitchenSprites.ButtonGreen, SceneUi.BottomCentre, new Vector2(-120f, 64f),
            new Vector2(200f, 76f), KitchenPalette.Cream, dialog.CloseYesButton);
        dialog.noButton = LabelledButton("No", "DIALOG_NO", panel.transform, KitchenSprites.ButtonNeutral, SceneUi.BottomCentre, new Vector2(120f, 64f),
            new Vector2(200f, 76f), KitchenPalette.Ink, dialog.CloseNoButton);
        // OK spans x -110 to 110 and overlaps both Yes (-220 to -20) and No (20 to 220), so the
        // dialog can show either the pair or OK alone. None of the three is hidden here; the
        // choice is left to the dialog, which holds them all.
        dialog.okButton = LabelledButton("OK", "TUTORIAL_OK", panel.transform, KitchenSprites.ButtonGreen, SceneUi.BottomCentre, new Vector2(0f, 64f),
            new Vector2(220f, 76f), KitchenPalette.Cream, dialog.CloseOKButton);
        ui.feedbackUI = dialog;
        // Reads the stores as they are at this moment. A shop not built yet is null and is skipped
        // without an error, so it would stay without these sounds; build the shops first.
        foreach (var store in new StoreUI?[] { ui.recipeStore, ui.boosterStore, ui.cartStore, ui.goldStore })
        {
            if (store is null) continue;
            store.feedbackSound = uiSound;
            store.doneClip = KitchenSounds.DeliverySuccess;
            store.failClip = KitchenSounds.Refuse;
        }
        panel.SetActive(false);
    }

    // Landing tutorials -----------------------------------------------------------------------------------

    /// <summary>
    /// The first visit's phase welcomes the player and points at the play button; the shop and
    /// cart-upgrade phases, started once when the player first comes back able to afford a recipe
    /// or an upgrade, point at the shop and the cart shop.
    /// </summary>
    private void BuildTutorial()
    {
        var root = new GameObject("Tutorial");
        // Must come first: the Popup and HidePopup calls below copy the popup's fields.
        BuildTutorialPopup();
        // Above the landing's buttons but under the shop windows: a hand left pointing at the play
        // button must not float over a shop the player opened instead.
        var canvas = SceneUi.Canvas("TutorialCanvas", 5).transform;
        // The last vector is the pivot, near the picture's top left at the fingertip. Placing the
        // hand puts that point on the target, and the pulse between 0.92 and 1.08 scales around
        // it, so the tip stays still while the hand taps.
        var handObject = SceneUi.Element("Hand", canvas, SceneUi.Centre, Vector2.Zero, new Vector2(90f, 99f), new Vector2(0.18f, 0.92f));
        SceneUi.Image(handObject, Sprite(KitchenSprites.PointingHand));
        handObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.LoopingPulse("HandTap", 0.92f, 1.08f, 0.7f);
        hand = handObject.GetComponent<RectTransform>()!;
        handObject.SetActive(false);
        // Each phase shows its popups, hides the window and then points. Hiding has to come before
        // pointing, since the popup's canvas (20) lies over the hand's (5). The first phase needs
        // only one hide for its two popups, as both use the same window. The three target buttons
        // must exist by now.
        manager.tutorialPhases =
        [
            Phase(root, ETutorialPhase.FirstTime, [Popup("TUTORIAL_WELCOME", Sprite(KitchenSprites.ChefIdle)), Popup("TUTORIAL_FIRST_PLAY", Sprite(KitchenSprites.Coin)),
                HidePopup(), PointAt(playButton)]),
            Phase(root, ETutorialPhase.ShopTutorial, [Popup("TUTORIAL_SHOP", Sprite(KitchenSprites.Recipe("Cheeseburger"))), HidePopup(), PointAt(shopButton)]),
            Phase(root, ETutorialPhase.UpgradeCartTutorial, [Popup("TUTORIAL_UPGRADE_CART", Sprite(KitchenSprites.Cooker)), HidePopup(), PointAt(cartsButton)]),
        ];
    }

    /// <summary>
    /// Needs screensCanvas, so BuildSettings has to run first. Title, picture and text are left
    /// empty here, because each Popup step brings its own.
    /// </summary>
    private void BuildTutorialPopup()
    {
        popupBackdrop = SceneUi.Backdrop("TutorialBackdrop", screensCanvas, Sprite(KitchenSprites.PopupBackdrop));
        popupBackdrop.SetActive(false);
        popupWindow = SceneUi.Element(TutorialPopupName, screensCanvas, SceneUi.Centre, new Vector2(0f, 20f), new Vector2(600f, 420f));
        SceneUi.Image(popupWindow, Sprite(KitchenSprites.PopupPanel), catchesPointer: true);
        popupWindow.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.Popup("TutorialPop");
        popupTitle = SceneUi.Label("Title", popupWindow.transform, SceneUi.TopCentre, new Vector2(0f, -44f), new Vector2(460f, 56f), 36, KitchenPalette.Ink,
            style: FontStyle.Bold);
        popupImage = SceneUi.Picture("Picture", popupWindow.transform, null, SceneUi.TopCentre, new Vector2(0f, -140f), new Vector2(150f, 110f));
        popupImage.preserveAspect = true;
        popupImage.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.LoopingPulse("PicturePulse", 1f, 1.06f, 1.4f);
        popupText = SceneUi.Label("Instructions", popupWindow.transform, SceneUi.Centre, new Vector2(0f, -40f), new Vector2(520f, 110f), 30, KitchenPalette.Ink);
        popupText.wrap = true;
        // The click itself does nothing, because the button is shared by all the popup steps. Each
        // step gets it as popupButton, and reacting to the press is left to the step.
        popupButton = LabelledButton("OK", "TUTORIAL_OK", popupWindow.transform, KitchenSprites.ButtonGreen, SceneUi.BottomCentre, new Vector2(0f, 56f),
            new Vector2(220f, 76f), KitchenPalette.Cream, () => { });
        popupWindow.SetActive(false);
    }

    private static TutorialPhase Phase(GameObject root, ETutorialPhase id, List<Step> steps) => TutorialPhase.Create(root.transform, id, steps);

    /// <summary>
    /// Makes one popup step on an object of its own. The window is shared, so the step carries only
    /// its text key and picture, plus references to the common parts.
    /// </summary>
    private PopupAction Popup(string textKey, Sprite? picture)
    {
        var step = new GameObject("Popup " + textKey).AddComponent<PopupAction>();
        step.tutorialInstructions = textKey;
        // The title key is derived from the text key, so a new popup text also needs the title
        // that TitleKeyFor names for it.
        step.tutorialTitle = PopupAction.TitleKeyFor(textKey);
        step.popupTitle = popupTitle;
        step.tutorialSprite = picture;
        step.PopupUI = popupWindow;
        // This gets the full-screen backdrop, not the parent of the text; the text sits inside
        // popupWindow.
        step.InstructionsParent = popupBackdrop;
        step.popupText = popupText;
        step.popupImage = popupImage;
        step.popupButton = popupButton;
        step.enableObjects = true;
        step.enableInstructions = true;
        return step;
    }

    /// <summary>
    /// Makes a new step on each call, so each phase owns its hide step. With enableObjects false,
    /// the step switches the listed window off.
    /// </summary>
    private ToggleObjectsActive HidePopup()
    {
        var step = new GameObject("Hide popup").AddComponent<ToggleObjectsActive>();
        step.enableObjects = false;
        step.inActiveList = [popupWindow];
        return step;
    }

    /// <summary>
    /// Only stores the button and the shared hand; moving and showing the hand is left to the step
    /// when it runs. The button must not be null, since its name goes into the step's.
    /// </summary>
    private PointAtButtonAction PointAt(AnimatedButtonComponent button)
    {
        var step = new GameObject("Point at " + button.gameObject.name).AddComponent<PointAtButtonAction>();
        step.targetButton = button;
        step.hand = hand;
        return step;
    }
}
