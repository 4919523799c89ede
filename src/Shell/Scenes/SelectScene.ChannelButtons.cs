using Runtime.Animation;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.Screens;
using Shell.UI;
using static Shell.Art.ShellPalette;
using BTN = Shell.Screens.ButtonMgr.BTN;

namespace Shell.Scenes;

/// <summary>The chooser's channel buttons: a row along the top right that closes its gaps, and the age badge at the top left.</summary>
public static partial class SelectScene
{
    private static readonly Vector2 IconSize = new(84f, 84f);
    private static readonly Vector2 SlotSize = new(104f, 116f);

    private static void BuildChannelButtons(Transform canvas, SelectUI select)
    {
        var row = SceneUi.Element("ChannelButtons", canvas, SceneUi.TopRight, new Vector2(-24f, -72f), new Vector2(700f, SlotSize.Y), new Vector2(1f, 0.5f));
        var layout = row.AddComponent<RowLayout>();
        layout.fromRight = true;
        layout.spacing = 2f;
        var r = row.transform;
        ChannelButton(r, BTN.REWARD, ShellSprites.IconReward, "BTN_REWARD", button => button.clickReward());
        ChannelButton(r, BTN.MOREGAME, ShellSprites.IconMoreGames, "BTN_MOREGAME");
        ChannelButton(r, BTN.YINSI, ShellSprites.IconPrivacy, "BTN_YINSI");
        ChannelButton(r, BTN.KEFU, ShellSprites.IconService, "BTN_KEFU");
        ChannelButton(r, BTN.LANG, ShellSprites.IconLanguage, "BTN_LANG", button => button.changeLang());
        ChannelButton(r, BTN.EXIT, ShellSprites.IconExit, "BTN_EXIT");
        AgeBadge(canvas, select);
    }

    /// <summary>
    /// One channel button: the slot is the button (the icon catches the pointer for it) with its
    /// caption under the icon, so the channel rules show and hide both. The buttons whose click
    /// the channel rules leave empty (reward, language) are wired here, as scene data.
    /// </summary>
    private static void ChannelButton(Transform row, BTN kind, string icon, string captionKey, Action<ButtonMgr>? wired = null)
    {
        var slot = SceneUi.Element(kind.ToString(), row, SceneUi.Centre, Vector2.Zero, SlotSize);
        var picture = SceneUi.Picture("Icon", slot.transform, ShellScreen.Sprite(icon), SceneUi.TopCentre, new Vector2(0f, -IconSize.Y / 2f), IconSize);
        picture.raycastTarget = true;
        ShellScreen.Words("Caption", captionKey, slot.transform, SceneUi.BottomCentre, new Vector2(0f, 12f), new Vector2(SlotSize.X + 8f, 26f), 17, Cream, style: FontStyle.Bold);
        var button = slot.AddComponent<Button>();
        button.targetGraphic = picture;
        var press = slot.AddComponent<Animator>();
        press.runtimeAnimatorController = AnimatorPresets.ButtonPress();
        press.updateMode = AnimatorUpdateMode.UnscaledTime;
        button.onClick.AddListener(() => press.SetTrigger(AnimatedButtonComponent.PressedTrigger));
        var manager = slot.AddComponent<ButtonMgr>();
        manager.name = kind;
        if (wired is not null) button.onClick.AddListener(() => wired(manager));
    }

    private static void AgeBadge(Transform canvas, SelectUI select)
    {
        var badge = SceneUi.RealtimeButton("AGE", canvas, ShellScreen.Sprite(ShellSprites.AgeTextBadge), SceneUi.TopLeft, new Vector2(74f, -86f), new Vector2(96f, 112f),
            select.ShowAgeNote);
        badge.gameObject.AddComponent<ButtonMgr>().name = BTN.AGE;
        SceneUi.Image(SceneUi.Stretched(ButtonMgr.AgePictureChild, badge.transform), null);
        SceneUi.Stretched(ButtonMgr.AgeTextChild, badge.transform);
        var text = ShellScreen.Words("Label", "AGE_ADULT", badge.transform.Find(ButtonMgr.AgeTextChild)!, SceneUi.Centre, new Vector2(0f, 4f), new Vector2(96f, 100f), 22, Cream,
            style: FontStyle.Bold);
        text.lineSpacing = 1.1f;
    }
}
