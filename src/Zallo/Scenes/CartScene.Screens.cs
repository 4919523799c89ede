/*
 * Builds the two screens that lie over the level, entirely from code. BuildScreens makes one
 * canvas and passes it to BuildSettings and BuildGameOver; each creates its objects, fills in the
 * fields of its screen component, registers that component on level.Screens and leaves its panel
 * or root inactive until it is shown. The level must therefore already hold its Audio, Session,
 * Screens and Sound, and the pause button must exist. The screens' buttons do their work through
 * listeners attached here, so these methods run once while the scene is built and the closures
 * carry on afterwards.
 */
using Runtime.Animation;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Screens;
using Shell.UI;
using Zallo.Art;
using Zallo.Launch;
using Zallo.Presentation;

namespace Zallo.Scenes;

/// <summary>The screens over the kitchen: the pause and settings screen and the game-over screen.</summary>
public sealed partial class CartScene
{
    /// <summary>
    /// Shared by the three-button rows at the foot of both screens, so a change here moves both. In
    /// settings the buttons stand 196 apart, which leaves gaps of 196 - 172 = 24; on the game-over
    /// screen they stand 184 apart, which leaves 12. A width above 184 would make the latter
    /// overlap.
    /// </summary>
    private static readonly Vector2 WideButton = new(172f, 62f);

    /// <summary>Builds the screens and returns their canvas, on which the tutorial lays its popup.</summary>
    private Transform BuildScreens(Level level, AnimatedButtonComponent pauseButton)
    {
        var screensCanvas = SceneUi.Canvas("ScreensCanvas", 20).transform;
        BuildSettings(screensCanvas, level, pauseButton);
        BuildGameOver(screensCanvas, level);
        return screensCanvas;
    }

    // Pause and settings --------------------------------------------------------------------------

    private static void BuildSettings(Transform screensCanvas, Level level, AnimatedButtonComponent pauseButton)
    {
        var audioManager = level.Audio;
        var backdrop = SceneUi.Backdrop("SettingsBackdrop", screensCanvas, Sprite(KitchenSprites.PopupBackdrop));
        // The backdrop is a sibling of the panel, not its child, so hiding the panel does not hide
        // it. It is switched off here by itself and handed to the popup as its background.
        backdrop.SetActive(false);
        var panel = SceneUi.Element("Settings", screensCanvas, SceneUi.Centre, Vector2.Zero, new Vector2(620f, WidgetArt.LevelSettingsHeight));
        SceneUi.Image(panel, Sprite(KitchenSprites.SettingsPanel), catchesPointer: true);
        panel.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.Popup("SettingsPop");
        var popup = panel.AddComponent<PopupComponent>();
        popup.background = backdrop;
        var settings = panel.AddComponent<SettingsUIComponent>();
        var session = level.Session;
        settings.popup = popup;
        // Esc and a lost focus pause only when the pause button could: not in a tutorial phase, which hides it (and stops the clocks itself).
        settings.canPause = () => !session.IsGameOver && pauseButton.gameObject.activeInHierarchy;
        // Closing the popup runs the same Resume as the green button, so both ways out of the
        // screen end the pause alike.
        popup.closeAction = settings.Resume;
        level.Screens.SettingsUIScreen = settings;
        // Everything added below goes under an inactive panel, so the labels and rows first become
        // active in the hierarchy when the screen is opened.
        panel.SetActive(false);

        SceneUi.TableLabel<LocalizedText>("Title", "SETTINGS_TITLE", panel.transform, SceneUi.TopCentre, new Vector2(0f, -40f), new Vector2(560f, 64f), 40,
            KitchenPalette.Cream, style: FontStyle.Bold);
        // The audio manager can only flip a setting, not set it, so each callback compares the
        // wanted state with the current one first. With music on, a change event carrying "on"
        // gives true != true and does nothing; without the test it would switch the music off. The
        // rows step down by 64: 160, 96, 32, -32.
        settings.musicSlider = SwitchRow(panel.transform, "Music", KitchenSprites.IconMusic, "SETTINGS_MUSIC", 160f, level.Sound,
            on => { if (on != audioManager.isMusicOn) audioManager.ToggleMusic(); });
        settings.sfxSlider = SwitchRow(panel.transform, "Sound", KitchenSprites.IconSound, "SETTINGS_SFX", 96f, level.Sound,
            on => { if (on != audioManager.isSFXON) audioManager.ToggleSFX(); });
        settings.vibrationsSlider = SwitchRow(panel.transform, "Vibration", KitchenSprites.IconVibration, "SETTINGS_VIBRATION", 32f, level.Sound,
            on => { if (on != audioManager.isVibrationON) audioManager.ToggleVibration(); });
        // SetFullscreen takes the wanted state itself, so this row needs no comparison.
        settings.fullscreenSlider = SwitchRow(panel.transform, "Fullscreen", KitchenSprites.IconFullscreen, "SETTINGS_FULLSCREEN", -32f, level.Sound,
            settings.SetFullscreen);

        level.Sound.WithClick(SceneUi.LabelledButton<LocalizedText>("Restart", "SETTINGS_RESTART", panel.transform, Sprite(KitchenSprites.ButtonNeutral), SceneUi.BottomCentre,
            new Vector2(-196f, 62f), WideButton, KitchenPalette.Ink, level.Screens.RestartLevel));
        level.Sound.WithClick(SceneUi.LabelledButton<LocalizedText>("Leave", "SETTINGS_LEAVE", panel.transform, Sprite(KitchenSprites.ButtonNeutral), SceneUi.BottomCentre,
            new Vector2(0f, 62f), WideButton, KitchenPalette.Ink, () => KitchenLaunch.LeaveSession(panel)));
        level.Sound.WithClick(SceneUi.LabelledButton<LocalizedText>("Resume", "SETTINGS_RESUME", panel.transform, Sprite(KitchenSprites.ButtonGreen), SceneUi.BottomCentre,
            new Vector2(196f, 62f), WideButton, KitchenPalette.Cream, settings.Resume));

        // This is the same button whose visibility canPause reads above, so hiding it closes both
        // the click and the Esc route into the pause screen.
        pauseButton.onClick.AddListener(settings.OpenPause);
    }

    /// <summary>A settings switch that clicks when it turns.</summary>
    private static Slider SwitchRow(Transform panel, string name, string icon, string labelKey, float y, UiSound sound, Action<bool> changed)
    {
        var slider = SettingsRow.Switch(panel, name, icon, labelKey, y, changed);
        // The click hangs on the value change, not on the pointer, so whatever raises
        // onValueChanged is heard, a keyboard change included.
        slider.onValueChanged.AddListener(_ => sound.PlayOnce(KitchenSounds.ButtonPress));
        return slider;
    }

    // Game over -----------------------------------------------------------------------------------

    private void BuildGameOver(Transform screensCanvas, Level level)
    {
        // Unlike the settings, this screen keeps its backdrop under the root, so activating the
        // root brings up backdrop and panel together.
        var root = SceneUi.Stretched("GameOver", screensCanvas);
        var gameOver = root.AddComponent<GameOverUI>();
        level.Screens.GameOverScreen = gameOver;
        SceneUi.Image(SceneUi.Stretched("Backdrop", root.transform), Sprite(KitchenSprites.PopupBackdrop), catchesPointer: true);
        var panel = SceneUi.Element("Panel", root.transform, SceneUi.Centre, new Vector2(0f, 10f), new Vector2(620f, 580f));
        SceneUi.Image(panel, Sprite(KitchenSprites.PopupPanel), catchesPointer: true);
        panel.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.Popup("GameOverPop", 0.4f);
        var p = panel.transform;

        gameOver.gameOverTitle = SceneUi.TableLabel<LocalizedText>("Title", GameOverUI.TitleKey, p, SceneUi.TopCentre, new Vector2(0f, -40f), new Vector2(520f, 60f), 42,
            KitchenPalette.Ink, style: FontStyle.Bold);
        // The cart's look supplies this key, which is why the method is an instance method while
        // BuildSettings is static.
        SceneUi.TableLabel<LocalizedText>("CartName", look.NameKey, p, SceneUi.TopCentre, new Vector2(0f, -128f), new Vector2(520f, 36f), 26, KitchenPalette.InkSoft);

        // Taking each rect as centred on its position, the label ends at -120 + 110 = -10, the
        // coin spans 4 to 56 and the amount starts at 140 - 80 = 60. Right and left alignment pull
        // label and amount towards the coin without overlap.
        SceneUi.TableLabel<LocalizedText>("EarnedLabel", "GAMEOVER_EARNED", p, SceneUi.Centre, new Vector2(-120f, 14f), new Vector2(220f, 56f), 30, KitchenPalette.InkSoft,
            TextAnchor.MiddleRight);
        SceneUi.Picture("Coin", p, Sprite(KitchenSprites.Coin), SceneUi.Centre, new Vector2(30f, 14f), new Vector2(52f, 52f));
        gameOver.earnedGoldText = SceneUi.Label("Earned", p, SceneUi.Centre, new Vector2(140f, 14f), new Vector2(160f, 60f), 48, KitchenPalette.MustardDark,
            TextAnchor.MiddleLeft, FontStyle.Bold);

        // Sits on the root beside GameOverUI, so both components become active with the same
        // SetActive. The two split the texts between them: GameOverUI holds the earned gold, this
        // one the served and best figures.
        var stats = root.AddComponent<GameOverStats>();
        gameOver.orderTitle = SceneUi.TableLabel<LocalizedText>("ServedLabel", "GAMEOVER_SERVED", p, SceneUi.Centre, new Vector2(-120f, -40f), new Vector2(220f, 44f), 26,
            KitchenPalette.InkSoft, TextAnchor.MiddleRight);
        stats.servedText = SceneUi.Label("Served", p, SceneUi.Centre, new Vector2(100f, -40f), new Vector2(160f, 44f), 30, KitchenPalette.Ink,
            TextAnchor.MiddleLeft, FontStyle.Bold);
        SceneUi.TableLabel<LocalizedText>("BestLabel", "GAMEOVER_BEST", p, SceneUi.Centre, new Vector2(-120f, -116f), new Vector2(220f, 44f), 26, KitchenPalette.InkSoft,
            TextAnchor.MiddleRight);
        stats.bestText = SceneUi.Label("Best", p, SceneUi.Centre, new Vector2(100f, -116f), new Vector2(160f, 44f), 30, KitchenPalette.Ink,
            TextAnchor.MiddleLeft, FontStyle.Bold);

        // An empty container for badge and label, so that one SetActive shows or hides both.
        // GameOverUI and GameOverStats receive the same object, and it starts hidden.
        var record = SceneUi.Stretched("NewRecord", p);
        var badge = SceneUi.Picture("Badge", record.transform, Sprite(KitchenSprites.RecordBadge), SceneUi.TopRight, new Vector2(-44f, -40f), new Vector2(100f, 122f));
        badge.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.LoopingPulse("RecordPulse", 1f, 1.08f, 0.9f);
        SceneUi.TableLabel<LocalizedText>("RecordLabel", "GAMEOVER_RECORD", record.transform, SceneUi.Centre, new Vector2(196f, -116f), new Vector2(150f, 44f), 28,
            KitchenPalette.TomatoDark, style: FontStyle.Bold);
        record.SetActive(false);
        gameOver.newRecorderIcon = record;
        stats.recordIcon = record;
        // The jingles share the audio source of the button clicks, so no second source is made for
        // this screen.
        stats.audioSource = level.Sound.Source;
        stats.gameOverClip = KitchenSounds.GameOver;
        stats.newRecordClip = KitchenSounds.NewRecord;

        level.Sound.WithClick(SceneUi.LabelledButton<LocalizedText>("Restart", "GAMEOVER_RESTART", p, Sprite(KitchenSprites.ButtonGreen), SceneUi.BottomCentre, new Vector2(-184f, 64f),
            WideButton, KitchenPalette.Cream, () => gameOver.RestartGame()));
        level.Sound.WithClick(SceneUi.LabelledButton<LocalizedText>("Leave", "GAMEOVER_LEAVE", p, Sprite(KitchenSprites.ButtonNeutral), SceneUi.BottomCentre, new Vector2(0f, 64f),
            WideButton, KitchenPalette.Ink, () => KitchenLaunch.LeaveSession(gameOver.gameObject)));
        // Must come after the earned text is made, since its rect is where the bonus badge is
        // aimed.
        BuildBonusButton(p, level, gameOver.earnedGoldText.rectTransform);
        // Under the title ribbon, clear of it.
        ShellButtons.Home(p, SceneUi.TopLeft, new Vector2(64f, -160f), 72f, Sprite(KitchenSprites.IconHome));
        root.SetActive(false);
    }

    /// <summary>The rewarded bonus: +50 gold once; the button then turns grey and says so.</summary>
    private static void BuildBonusButton(Transform panel, Level level, RectTransform earnedGold)
    {
        var gainPop = GoldGainBadge.Build(40, earnedGold, level.Sound.Source);
        // Made without an action, because the listener below needs the button itself, its label
        // and the gain badge, which must all exist first.
        var bonus = SceneUi.LabelledButton<LocalizedText>("Bonus", "GAMEOVER_BONUS", panel, Sprite(KitchenSprites.ButtonRed), SceneUi.BottomCentre, new Vector2(184f, 64f),
            WideButton, KitchenPalette.Cream);
        var swapper = bonus.gameObject.AddComponent<SpriteSwapperUIComponent>();
        swapper.targetImage = bonus.GetComponent<Image>();
        swapper.enabledSprite = Sprite(KitchenSprites.ButtonRed);
        swapper.disabledSprite = Sprite(KitchenSprites.ButtonDisabled);
        // Handed over only once its image and both sprites are set, so the button never holds a
        // half-filled swapper.
        bonus.SpriteSwapper = swapper;
        // Relies on LabelledButton naming its text child "Label"; under another name this would
        // fail with a null reference while the scene is being built.
        var label = bonus.transform.Find("Label")!.GetComponent<LocalizedText>()!;
        bonus.onClick.AddListener(() =>
        {
            if (!bonus.Interactable) return;
            // Switched off before the reward is requested, so a further click stops at the test
            // above and the bonus is paid once. Nothing in this listener switches it on again.
            bonus.Interactable = false;
            level.Session.PlayRewardedAd();
            label.textKey = "GAMEOVER_BONUS_TAKEN";
            label.Refresh();
            // The amount shown comes from the session's own constant, so it follows a change of
            // the reward. The badge starts from the button's screen position at the moment of the
            // click.
            gainPop.Show(Zallo.Session.LevelManager.RewardedBonusGold, bonus.GetComponent<RectTransform>()!.ScreenPosition);
        });
    }
}
