using System.Globalization;
using Runtime.Rendering;
using Runtime.Scenes;
using Runtime.Storage;
using Runtime.UI;

namespace Vorn;

/// <summary>
/// A level button of the menu: opens its level's scene once unlocked, otherwise offers the next
/// locked level for a rewarded video (and says so once it opens), or says why it stays shut.
/// The level in play stands larger, in full colour over its <see cref="chosenMark"/>; the others are dimmed.
/// </summary>
public sealed class LevelSelectBtn : Behaviour
{
    public const string UnlockKey = "UnlockLevel";
    public const string CurrentKey = "Current_Level";

    public int levelName = 1;
    public GameObject? lockImg;
    public Text? buttonNum;

    /// <summary>Shown behind the shield of the level in play.</summary>
    public GameObject? chosenMark;

    /// <summary>The shield's picture, dimmed while its level is not the one in play.</summary>
    public Image? face;

    private static readonly Color Dimmed = new(0.62f, 0.62f, 0.66f);
    private const float ChosenScale = 1.18f;

    protected override void Start()
    {
        lockImg ??= transform.FindDeep("Lock")?.gameObject;
        buttonNum ??= transform.FindDeep("Num")?.GetComponent<Text>();
        if (buttonNum is not null) buttonNum.text = levelName.ToString(CultureInfo.InvariantCulture);
        if (levelName == 1)
        {
            lockImg?.SetActive(false);
            if (SettingsStore.GetInt(UnlockKey, 0) == 0) SettingsStore.SetInt(UnlockKey, 1);
        }
        GetComponent<Button>()?.onClick.AddListener(LoadSelectScene);
        ShowChosen();
    }

    protected override void FixedUpdate()
    {
        lockImg?.SetActive(UnlockedUpTo < levelName);
        ShowChosen();
    }

    /// <summary>This button's level is the one whose stages are in play.</summary>
    public bool IsChosen => MainMgr.Instance.IsAlive() && MainMgr.Instance.stageScene == StageScene.NameOf(levelName);

    private void ShowChosen()
    {
        var chosen = IsChosen;
        chosenMark?.SetActive(chosen);
        if (face is not null) face.color = chosen ? Color.white : Dimmed;
        transform.localScale = new Vector2(chosen ? ChosenScale : 1f);
    }

    /// <summary>The highest unlocked level, 1 when never stored.</summary>
    public static int UnlockedUpTo => SettingsStore.GetInt(UnlockKey, 1);

    public void LoadSelectScene()
    {
        var unlocked = UnlockedUpTo;
        if (unlocked >= levelName)
        {
            SettingsStore.SetInt(CurrentKey, levelName);
            SceneManager.LoadScene(levelName.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var chinese = LocalizationManager.GetInstance.language == LocalizationManager.chinese;
        if (!HostLink.isReward)
            HostLink.showTip(chinese ? "关卡还未解锁" : "Levels have not been unlocked");
        else if (levelName == unlocked + 1)
        {
            var level = levelName;
            HostLink.openVideo(() =>
            {
                SettingsStore.SetInt(UnlockKey, level);
                HostLink.showTip(TableText.Format("notice_level_unlocked", level));
            });
        }
        else
            HostLink.showTip(chinese ? "请先解锁之前的关卡" : "Please unlock the previous level first");
    }
}
