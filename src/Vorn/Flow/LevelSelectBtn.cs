/*
 * Unlock progress is one stored number, the highest open level, which every button compares with
 * its own level. A click either stores the level as current and loads the scene named after its
 * number, or goes through HostLink for a video or a notice. A finished video only raises the
 * stored number, so opening the level takes another click.
 */
using System.Globalization;
using Runtime.Scenes;
using Runtime.Storage;
using Runtime.UI;

namespace Vorn;

/// <summary>
/// A level button of the menu: opens its level's scene once unlocked, otherwise offers the next
/// locked level for a rewarded video, or says why it stays shut.
/// </summary>
public sealed class LevelSelectBtn : Behaviour
{
    public const string UnlockKey = "UnlockLevel";
    public const string CurrentKey = "Current_Level";

    public int levelName = 1;
    public GameObject? lockImg;
    public Text? buttonNum;

    protected override void Start()
    {
        lockImg ??= transform.FindDeep("Lock")?.gameObject;
        buttonNum ??= transform.FindDeep("Num")?.GetComponent<Text>();
        if (buttonNum is not null) buttonNum.text = levelName.ToString(CultureInfo.InvariantCulture);
        if (levelName == 1)
        {
            lockImg?.SetActive(false);
            // The fallback of 0 tells a missing value from real progress, so only an empty store
            // is set to 1.
            if (SettingsStore.GetInt(UnlockKey, 0) == 0) SettingsStore.SetInt(UnlockKey, 1);
        }
        GetComponent<Button>()?.onClick.AddListener(LoadSelectScene);
    }

    /// <summary>
    /// Reads the store again each physics step, so a lock disappears after an unlock without the
    /// button being told.
    /// </summary>
    protected override void FixedUpdate() => lockImg?.SetActive(UnlockedUpTo < levelName);

    /// <summary>The highest unlocked level, 1 when never stored.</summary>
    public static int UnlockedUpTo => SettingsStore.GetInt(UnlockKey, 1);

    public void LoadSelectScene()
    {
        var unlocked = UnlockedUpTo;
        // With 3 stored, button 3 loads scene "3", button 4 offers the video if rewards are on,
        // and button 5 asks for the earlier level first.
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
            HostLink.openVideo(() => SettingsStore.SetInt(UnlockKey, level));
        }
        else
            HostLink.showTip(chinese ? "请先解锁之前的关卡" : "Please unlock the previous level first");
    }
}
