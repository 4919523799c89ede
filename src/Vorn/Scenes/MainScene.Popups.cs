/*
 * Builds the modal popups and the developer's cheat controls. The popups start from Popup, which
 * lays a veil, a centred panel and a title; their builders then fetch the panel through PanelOf
 * and fill it. Most of their buttons come from Named, so a press ends up in ui.Button_Clicked
 * under the button's name, while the audio switches and the remapping button call their targets
 * directly. BuildCheats stands apart: it wires a CheatMgr with a list and a button template and
 * adds the stage-skip object.
 */
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Vorn.Art;

namespace Vorn;

/// <summary>The popups of "Main" (PAUSED, RESULT, TRANSFER, the question before a new game) and the developer's cheat panel.</summary>
public sealed partial class MainScene
{
    /// <summary>
    /// Returns the popup root, still active, and not the panel: components such as BackClosesPopup
    /// go on the root, while the content goes on the child named "Panel". The title is 80 narrower
    /// than the panel, so a width of 720 gives it 640, or 40 of margin on either side.
    /// </summary>
    private GameObject Popup(Transform canvas, string name, string panelSprite, Vector2 size, string titleKey)
    {
        var popup = SceneUi.Stretched(name, canvas);
        SceneUi.Backdrop("Veil", popup.transform, VornLook.Sprite(VornSprites.PanelBackdrop));
        var panel = SceneUi.Picture("Panel", popup.transform, VornLook.Sprite(panelSprite), SceneUi.Centre, Vector2.Zero, size);
        SceneUi.TableLabel<LocalizationText>("Title", titleKey, panel.transform, SceneUi.TopCentre, new Vector2(0f, -56f), new Vector2(size.X - 80f, 56f), 40,
            VornLook.Title, style: Runtime.Rendering.FontStyle.Bold);
        return popup;
    }

    /// <summary>
    /// Depends on the child name "Panel" given in Popup; if the two differ, the null passes the
    /// null-forgiving mark and fails in the calling builder.
    /// </summary>
    private static Transform PanelOf(GameObject popup) => popup.transform.Find("Panel")!;

    private GameObject BuildPausedPopup(Transform canvas)
    {
        var popup = Popup(canvas, "PausedPopup", VornSprites.Panel, new Vector2(720f, 480f), "popup_paused");
        var panel = PanelOf(popup);
        // The state is read through a lambda at click time, but audioManager.ToggleMusic is bound
        // right here, so the sound objects have to be built before the interface.
        Switch(panel, "MusicSwitch", VornSprites.IconMusic, "set_music", new Vector2(-150f, 40f), () => audioManager.isMusicOn, audioManager.ToggleMusic);
        Switch(panel, "SoundSwitch", VornSprites.IconSound, "set_sound", new Vector2(150f, 40f), () => audioManager.isSFXON, audioManager.ToggleSFX);
        // Carries the pause action, the same one that presses the game view's Pause button, so the
        // key that opened the popup also resumes.
        Shortcut(Named("Resume", "btn_resume", panel, VornSprites.ButtonPrimary, SceneUi.BottomCentre, new Vector2(-160f, 90f), VornLook.TextLight, new Vector2(280f, 90f)), UiActions.Pause);
        Named("Home", "btn_home", panel, VornSprites.ButtonSecondary, SceneUi.BottomCentre, new Vector2(160f, 90f), VornLook.TextLight, new Vector2(280f, 90f));
        // Takes a finished text instead of a text key and a callback instead of a routed name. The
        // panel is looked up on the click because it is built after this popup.
        SceneUi.RealtimeButton("Controls", Shell.Localization.ShellTexts.Get("CONTROLS"), panel, VornLook.Sprite(VornSprites.ButtonSecondary), SceneUi.TopRight,
            new Vector2(-110f, -56f), new Vector2(170f, 56f), VornLook.TextLight, () => controlsPanel?.Open());
        // Must match the name of the Resume button above, so that going back takes the same route
        // as pressing it.
        popup.AddComponent<BackClosesPopup>().closeButton = "Resume";
        return popup;
    }

    /// <summary>An icon, its label and an on/off toggle that shows the switch's state.</summary>
    private void Switch(Transform panel, string name, string icon, string labelKey, Vector2 at, Func<bool> isOn, Action toggle)
    {
        // Each switch is 260 wide; centred on -150 and 150 the two span -280 to -20 and 20 to 280,
        // inside the 720 wide panel.
        var holder = SceneUi.Element(name, panel, SceneUi.Centre, at, new Vector2(260f, 150f));
        SceneUi.Picture("Icon", holder.transform, VornLook.Sprite(icon), SceneUi.Centre, new Vector2(-70f, 30f), new Vector2(72f, 72f));
        SceneUi.TableLabel<LocalizationText>("Label", labelKey, holder.transform, SceneUi.Centre, new Vector2(40f, 30f), new Vector2(140f, 40f), 28, VornLook.TextDark);
        // Both pictures are looked up once and captured by the click handler, which then only
        // swaps references.
        var on = VornLook.Sprite(VornSprites.ToggleOn);
        var off = VornLook.Sprite(VornSprites.ToggleOff);
        var button = SceneUi.Button("Toggle", holder.transform, on, SceneUi.Centre, new Vector2(0f, -40f), new Vector2(132f, 64f));
        var picture = button.GetComponent<Image>()!;
        button.onClick.AddListener(() =>
        {
            ui.Play_Sound();
            toggle();
            // Read after the toggle, so the picture follows the new state: if music was on,
            // toggle() turns it off, isOn() gives false and the off picture is shown.
            picture.sprite = isOn() ? on : off;
        });
    }

    /// <summary>
    /// No BackClosesPopup is added here, unlike in the other popups; the ways on are the New Game
    /// and Home buttons.
    /// </summary>
    private GameObject BuildResultPopup(Transform canvas)
    {
        var popup = Popup(canvas, "ResultPopup", VornSprites.Panel, new Vector2(760f, 560f), "result_title");
        var panel = PanelOf(popup);
        var story = SceneUi.TableLabel<LocalizationText>("Story", "result_text", panel, SceneUi.Centre, new Vector2(0f, 92f), new Vector2(660f, 130f), 22, VornLook.TextDark);
        story.lineSpacing = 1.15f;
        // The board sits on the popup root and receives its three lines as references; their texts
        // are not set here.
        var board = popup.AddComponent<RecordBoard>();
        // The lines are stacked without overlap: the story spans y = 27 to 157, the run -26 to 18,
        // the best -67 to -33 and the mark -112 to -72.
        board.run = SceneUi.Label("RunLine", panel, SceneUi.Centre, new Vector2(0f, -4f), new Vector2(660f, 44f), 32, VornLook.TextDark, style: Runtime.Rendering.FontStyle.Bold);
        board.best = SceneUi.Label("BestLine", panel, SceneUi.Centre, new Vector2(0f, -50f), new Vector2(660f, 34f), 24, VornLook.TextDark);
        board.mark = SceneUi.Label("NewBest", panel, SceneUi.Centre, new Vector2(0f, -92f), new Vector2(660f, 40f), 30, VornLook.Title, style: Runtime.Rendering.FontStyle.Bold);
        // Sends the same "NewGame" as the confirming button of the menu's question, so from here a
        // new run starts without asking again.
        Named("NewGame", "btn_newgame", panel, VornSprites.ButtonPrimary, SceneUi.BottomCentre, new Vector2(-160f, 84f), VornLook.TextLight, new Vector2(280f, 90f));
        Named("Home", "btn_home", panel, VornSprites.ButtonSecondary, SceneUi.BottomCentre, new Vector2(160f, 84f), VornLook.TextLight, new Vector2(280f, 90f));
        return popup;
    }

    private GameObject BuildTransferPopup(Transform canvas)
    {
        var popup = Popup(canvas, "TransferPopup", VornSprites.PanelSmall, new Vector2(560f, 360f), "transfer_title");
        var panel = PanelOf(popup);
        SceneUi.TableLabel<LocalizationText>("Offer", "transfer_text", panel, SceneUi.Centre, new Vector2(0f, 28f), new Vector2(480f, 110f), 24, VornLook.TextDark);
        // The buttons stand clear of the frame's bottom rail.
        var watch = Named("TransferReward", "btn_watch", panel, VornSprites.ButtonPrimary, SceneUi.BottomCentre, new Vector2(-120f, 96f), VornLook.TextLight, new Vector2(216f, 72f));
        // A child of the button, so it moves with it. Centred on -78 and 38 wide it spans -97 to
        // -59, inside the button's left edge at -108.
        SceneUi.Picture("Video", watch.transform, VornLook.Sprite(VornSprites.IconVideo), SceneUi.Centre, new Vector2(-78f, 2f), new Vector2(38f, 38f));
        Named("TransferCancel", "btn_cancel", panel, VornSprites.ButtonSecondary, SceneUi.BottomCentre, new Vector2(120f, 96f), VornLook.TextLight, new Vector2(216f, 72f));
        // Going back counts as declining the offer: the name is that of the cancel button, not of
        // the reward button.
        popup.AddComponent<BackClosesPopup>().closeButton = "TransferCancel";
        return popup;
    }

    /// <summary>"新游戏" from the menu asks first: starting over forgets the stages reached and the sword's length.</summary>
    private GameObject BuildNewGameQuestion(Transform canvas)
    {
        // Same panel, size and button places as the transfer popup, so a layout change in one
        // probably belongs in the other too.
        var popup = Popup(canvas, "NewGameQuestion", VornSprites.PanelSmall, new Vector2(560f, 360f), "confirm_newgame_title");
        var panel = PanelOf(popup);
        SceneUi.TableLabel<LocalizationText>("Question", "confirm_newgame_text", panel, SceneUi.Centre, new Vector2(0f, 28f), new Vector2(480f, 110f), 24, VornLook.TextDark);
        // Labelled with the restart text but named "NewGame", because the name and not the label
        // decides what the router does.
        Named("NewGame", "btn_restart", panel, VornSprites.ButtonPrimary, SceneUi.BottomCentre, new Vector2(-120f, 96f), VornLook.TextLight, new Vector2(216f, 72f));
        Named("NewGameCancel", "btn_cancel", panel, VornSprites.ButtonSecondary, SceneUi.BottomCentre, new Vector2(120f, 96f), VornLook.TextLight, new Vector2(216f, 72f));
        popup.AddComponent<BackClosesPopup>().closeButton = "NewGameCancel";
        // Hidden here because BuildInterface stores it in confirmNewGame and not in the popups
        // array.
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// A small "DEV" toggle in the corner (shown only with <c>--dev</c>) over a column of cheat
    /// buttons built by <see cref="CheatMgr"/>, and the key that skips to the next stage.
    /// </summary>
    private static void BuildCheats(Transform canvas)
    {
        var holder = SceneUi.Element("Cheats", canvas, SceneUi.TopRight, new Vector2(-160f, -30f), new Vector2(80f, 36f));
        // Added before the toggle is created, since the button takes cheat.Click as its callback
        // at once.
        var cheat = holder.AddComponent<CheatMgr>();
        var toggle = SceneUi.Button("DevToggle", holder.transform, VornLook.Sprite(VornSprites.ButtonSecondary), SceneUi.Centre, Vector2.Zero, new Vector2(80f, 36f), cheat.Click);
        SceneUi.Label("Label", toggle.transform, SceneUi.Centre, Vector2.Zero, new Vector2(80f, 36f), 18, VornLook.TextLight).text = "DEV";
        // Placed on the toggle and not on the holder, so the CheatMgr beside it is not on the
        // object this component governs.
        toggle.gameObject.AddComponent<DevelopmentOnly>();
        var list = SceneUi.Element("CheatList", holder.transform, SceneUi.BottomCentre, new Vector2(-60f, -40f), new Vector2(200f, 60f));
        list.AddComponent<RowLayout>();
        // The column starts closed; CheatMgr gets the reference next and can reach it while it is
        // inactive.
        list.SetActive(false);
        cheat.cheats = list;
        // A pattern for the cheat buttons, created with no parent so that it does not take a place
        // in the row layout itself.
        var template = SceneUi.TemplateElement("CheatButton", null, SceneUi.Centre, Vector2.Zero, new Vector2(200f, 56f));
        SceneUi.Image(template, VornLook.Sprite(VornSprites.ButtonPrimary), catchesPointer: true);
        template.AddComponent<Button>();
        var label = SceneUi.TemplateElement("Label", template.transform, SceneUi.Centre, Vector2.Zero, new Vector2(200f, 56f)).AddComponent<Text>();
        label.fontSize = 24;
        label.color = VornLook.TextLight;
        label.alignment = Runtime.Rendering.TextAnchor.MiddleCenter;
        // The text covers the whole button, so it must let the pointer through to the image
        // beneath it.
        label.raycastTarget = false;
        cheat.button = template;
        // The key handler has its own object outside the canvas, with its own DevelopmentOnly, so
        // it does not depend on the cheat list being open.
        var skip = new GameObject("StageSkip");
        skip.AddComponent<DevelopmentOnly>();
        skip.AddComponent<StageSkip>();
    }
}
