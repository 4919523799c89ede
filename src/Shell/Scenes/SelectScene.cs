/*
 * Builds the chooser screen entirely in code. Register hands Build to the module registration
 * under SelectUI.SceneName, and Build creates the canvas first because the helpers need it as
 * their parent. The SelectUI component comes next, since the card, age badge and Close handlers
 * are bound to it. The pieces it works with later are handed over as they are built: each card
 * through Shows, then the notice, the age text and the age note through its fields. The class
 * keeps no changing state of its own, so whatever varies lives in the objects of the built scene.
 */
using Runtime.Animation;
using Runtime.Modules;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.Bridge;
using Shell.Chooser;
using Shell.Localization;
using Shell.Screens;
using Shell.UI;
using static Shell.Art.ShellPalette;

namespace Shell.Scenes;

/// <summary>
/// The chooser "Select": a big card per game the modules offer (<see cref="GameCards"/>, in a
/// row that shrinks to fit) with a pulsing play button, the channel buttons along the top, the
/// age badge, the music switch, the build label and the holder line.
/// </summary>
public static partial class SelectScene
{
    public const string PlayButtonName = "Play";
    /// <summary>
    /// The size at scale 1; Card multiplies it by the row's scale.
    /// </summary>
    private static readonly Vector2 CardSize = new(380f, 423f);
    private const float CardSpacing = 480f;
    private const float RowWidth = 1180f;

    public static void Register(ModuleRegistration registration) => registration.Scene(SelectUI.SceneName, _ => Build());

    private static void Build()
    {
        var canvas = ShellScreen.Canvas("SelectCanvas", ShellSprites.ChooserBackground);
        var holder = SceneUi.Label("HolderLine", canvas, SceneUi.BottomCentre, new Vector2(0f, 22f), new Vector2(760f, 30f), 18, Cream);
        ShellBridge.Create(holder);

        var select = new GameObject("SelectUI").AddComponent<SelectUI>();
        select.gameObject.AddComponent<state1>();

        ShellScreen.Words("Title", "SELECT_TITLE", canvas, SceneUi.TopCentre, new Vector2(0f, -54f), new Vector2(600f, 64f), 46, Cream, style: FontStyle.Bold);
        var cards = GameCards.All;
        // Fit is not given the card size, so its Scale only takes effect because Card applies it.
        var row = CardRow.Fit(cards.Count, CardSpacing, RowWidth);
        for (var i = 0; i < cards.Count; i++)
        {
            // Declared inside the loop so that each click handler captures its own card; a handler
            // reading cards[i] would see i after the loop, equal to cards.Count.
            var card = cards[i];
            select.Shows(Card(canvas, card, row.X(i), row.Scale, () => select.Goto(card.Name)), card);
        }

        BuildChannelButtons(canvas, select);
        BuildMusicSwitch(canvas);
        BuildBuildLabel(canvas);
        select.notice = BuildNotice(canvas);
        BuildAgeNote(canvas, select);
        RewardPopups.Ensure();
    }

    /// <summary>One game: its card (the whole card can be pressed) and the pulsing play button under it.</summary>
    private static GameObject Card(Transform canvas, GameCard game, float x, float scale, Action open)
    {
        // The scale goes into sizes and offsets, not into a transform, so each child has to be
        // multiplied too. At scale 0.5 the card is 190 by 211.5 and its play button 120 by 39.
        var card = SceneUi.RealtimeButton(game.Name, canvas, ShellScreen.Sprite(game.Art), SceneUi.Centre, new Vector2(x, 6f), CardSize * scale, open);
        var play = SceneUi.Element(PlayButtonName, card.transform, SceneUi.BottomCentre, new Vector2(0f, -38f * scale), new Vector2(240f, 78f) * scale);
        var image = SceneUi.Image(play, ShellScreen.Sprite(ShellSprites.ButtonGreen), catchesPointer: true);
        play.AddComponent<Button>().targetGraphic = image;
        // The play image catches the pointer itself, so its button gets the same action as the
        // card.
        play.GetComponent<Button>()!.onClick.AddListener(open);
        play.AddComponent<Animator>();
        var pulse = play.AddComponent<ButtonScaleEff>();
        pulse.scaleEndValue = 1.1f;
        pulse.scaleCD = 0.03f;
        // Rounded before the cast, which would cut the fraction off: at scale 0.8 the size 25.6
        // becomes 26, not 25.
        ShellScreen.Words("Label", "PLAY", play.transform, SceneUi.Centre, new Vector2(0f, 4f) * scale, new Vector2(240f, 70f) * scale, (int)MathF.Round(32 * scale), Cream, style: FontStyle.Bold);
        return card.gameObject;
    }

    private static void BuildMusicSwitch(Transform canvas)
    {
        var music = SceneUi.Element("Music", canvas, SceneUi.BottomLeft, new Vector2(66f, 66f), new Vector2(88f, 88f)).AddComponent<MusicManager>();
        // Both buttons fill the same spot. This one sends 0 and its counterpart 1, and the
        // counterpart starts hidden so that they do not overlap.
        music.music_on = SceneUi.RealtimeButton("MusicOn", music.transform, ShellScreen.Sprite(ShellSprites.IconMusicOn), SceneUi.Centre, Vector2.Zero, new Vector2(88f, 88f),
            () => music.setMusic(0)).gameObject;
        music.music_off = SceneUi.RealtimeButton("MusicOff", music.transform, ShellScreen.Sprite(ShellSprites.IconMusicOff), SceneUi.Centre, Vector2.Zero, new Vector2(88f, 88f),
            () => music.setMusic(1)).gameObject;
        music.music_off.SetActive(false);
    }

    private static void BuildBuildLabel(Transform canvas)
    {
        var label = SceneUi.Label("Build", canvas, SceneUi.BottomRight, new Vector2(-180f, 34f), new Vector2(340f, 44f), 15, Cream.WithAlpha(0.8f), TextAnchor.LowerRight);
        // The label gets its two lines only when AppInfo starts; "Build" above is the object's
        // name.
        label.gameObject.AddComponent<AppInfo>().buildText = label;
    }

    private static GameObject BuildNotice(Transform canvas)
    {
        var notice = SceneUi.Element("Notice", canvas, SceneUi.Centre, new Vector2(0f, -150f), new Vector2(640f, 72f));
        SceneUi.Image(notice, ShellScreen.Sprite(ShellSprites.Toast));
        ShellScreen.Words("Text", "ON_ITS_WAY", notice.transform, SceneUi.Centre, new Vector2(0f, 2f), new Vector2(600f, 60f), 26, Cream);
        // Hidden once its children are in place; Build stores the returned object in
        // select.notice.
        notice.SetActive(false);
        return notice;
    }

    private static void BuildAgeNote(Transform canvas, SelectUI select)
    {
        var root = SceneUi.Stretched("AgeNote", canvas);
        SceneUi.Backdrop("Backdrop", root.transform, ShellScreen.Sprite(ShellSprites.Backdrop));
        var panel = SceneUi.Element("Panel", root.transform, SceneUi.Centre, Vector2.Zero, new Vector2(640f, 420f));
        SceneUi.Image(panel, ShellScreen.Sprite(ShellSprites.Panel), catchesPointer: true);
        panel.AddComponent<Animator>().runtimeAnimatorController = AnimatorPresets.Popup("AgeNotePop");
        var p = panel.transform;
        ShellScreen.Words("Title", "AGE_TITLE", p, SceneUi.TopCentre, new Vector2(0f, -62f), new Vector2(540f, 56f), 34, Ink, style: FontStyle.Bold);
        var body = ShellScreen.Words("Body", "AGE_NOTE", p, SceneUi.Centre, new Vector2(0f, 16f), new Vector2(560f, 170f), 25, InkSoft);
        // Words returns the label as a plain Text, so the ShellLabel it was created with is
        // fetched from the same object.
        select.ageNoteText = body.GetComponent<ShellLabel>();
        ShellScreen.KeyedButton("Close", "CLOSE", p, ShellSprites.ButtonGreen, SceneUi.BottomCentre, new Vector2(0f, 74f), new Vector2(220f, 72f), Cream, select.HideAgeNote);
        // Switching the root hides backdrop and panel together. The age badge was built earlier
        // but binds only the method select.ShowAgeNote, so ageNote can be set this late.
        root.SetActive(false);
        select.ageNote = root;
    }
}
