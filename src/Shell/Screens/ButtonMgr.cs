using Runtime.Rendering;
using Runtime.Scenes;
using Runtime.Storage;
using Runtime.UI;
using Shell.Art;
using Shell.Bridge;
using Shell.Localization;

namespace Shell.Screens;

/// <summary>
/// One channel button (privacy policy, customer service, more games, age badge, language, exit,
/// home, rewarded video): when it starts it hides itself and comes back only where the store
/// channel wants it, and its click asks the host bridge for the matching screen.
/// </summary>
public sealed class ButtonMgr : Behaviour
{
    public enum BTN { REWARD, MOREGAME, YINSI, KEFU, EXIT, AGE, LANG, HOME }

    public const string AgePictureChild = "img";
    public const string AgeTextChild = "Text";

    /// <summary>Which button this is (it hides the object's name on this component, as the button set names it).</summary>
    public new BTN name;
    public Button? btn;

    protected override void Start()
    {
        gameObject.SetActive(false);
        btn = GetComponent<Button>();
        btn?.onClick.AddListener(Clicked);
        var bridge = Constant.instance;
        if (!bridge.IsAlive())
        {
            // Home needs no host: it loads the chooser itself. Every other button is left out.
            if (name != BTN.HOME) Log.Error($"ButtonMgr {name}: 未找到指定对象，无法初始化 (no host bridge in this scene).");
            gameObject.SetActive(name == BTN.HOME);
            return;
        }
        var shown = IsShown(name, bridge!);
        if (shown && name == BTN.AGE) SetUpAgeBadge(bridge!.getAge());
        gameObject.SetActive(shown);
    }

    /// <summary>Whether the channel shows a button; each channel test asks the host again.</summary>
    public static bool IsShown(BTN button, Constant bridge) => button switch
    {
        BTN.REWARD => bridge.getReward(),
        BTN.MOREGAME => bridge.getChannel() == "oppo",
        BTN.YINSI => bridge.getChannel() != "none" && bridge.getChannel() != "overseas",
        BTN.KEFU => bridge.getChannel() == "oppo" || bridge.getChannel() == "vivo" || bridge.getChannel() == "hwedu",
        BTN.AGE => bridge.getChannel() != "overseas",
        BTN.LANG => bridge.getChannel() == "hw",
        _ => true,
    };

    /// <summary>Up to 17 the badge shows the rating's picture; from 18 its text.</summary>
    private void SetUpAgeBadge(int age)
    {
        var picture = transform.Find(AgePictureChild);
        var text = transform.Find(AgeTextChild);
        if (age > 17)
        {
            picture?.gameObject.SetActive(false);
            return;
        }
        text?.gameObject.SetActive(false);
        if (picture?.GetComponent<Image>() is { } image) image.sprite = SpriteLibrary.Load(ShellSprites.AgePicture(age));
    }

    private void Clicked()
    {
        var bridge = Constant.instance;
        if (name == BTN.HOME && !bridge.IsAlive())
        {
            SceneManager.LoadScene(Constant.HomeScene);
            return;
        }
        if (!bridge.IsAlive()) return;
        switch (name)
        {
            case BTN.MOREGAME: bridge!.moreGame(); break;
            case BTN.YINSI: bridge!.clickYS(); break;
            case BTN.KEFU: bridge!.clickKF(); break;
            case BTN.EXIT: bridge!.exit(); break;
            case BTN.HOME: bridge!.GotoHome(); break;
        }
    }

    public void exit() => Constant.instance?.exit();
    public void clickYS() => Constant.instance?.clickYS();
    public void more() => Constant.instance?.moreGame();

    /// <summary>The language button: Chinese becomes English, anything else (also no setting) Chinese.</summary>
    public void changeLang() => Language.Toggle();

    /// <summary>
    /// The reward button: a video that earns nothing. Without a host to play it, the reward comes
    /// at once, and the notice strip says so: a button that is shown always answers.
    /// </summary>
    public void clickReward()
    {
        if (Constant.instance is not { } bridge) return;
        bridge.openVideo(() =>
        {
            if (bridge.ReachesHost) Log.Info("ButtonMgr: the video of the reward button was watched; it grants nothing.");
            else NoticeBanner.Show(ShellTexts.Get("HOST_VIDEO_DONE"));
        });
    }
}
