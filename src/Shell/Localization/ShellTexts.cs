/*
 * Looks up interface words by key in one fixed table that holds a Chinese and an English text side
 * by side. The language is asked of Language on each lookup and not remembered here, so after a
 * change the next Get already answers in the new one, but a text handed out earlier stays as it
 * was. Labels therefore have to ask again: ShellLabel compares language, key and argument each
 * frame and calls Get only when one of them differs. Get returns the text as written, with "{0}"
 * still in it, and the caller puts the value in. AllTexts is built from the same table, so a new
 * entry reaches it without a further step.
 */
namespace Shell.Localization;

/// <summary>The shell's own words in Chinese and English, in the one <see cref="Language"/> of the app (English for "en", Chinese otherwise).</summary>
public static class ShellTexts
{
    /// <summary>
    /// Keys match by exact case, and an unknown one gives a blank label without a log line:
    /// "ACTION_Up" is found, "ACTION_UP" is not, and "PROMPT_WalkLeft" has an entry while
    /// "PROMPT_WalkRight" has none. Writing a key twice compiles and runs, with the later pair
    /// replacing the earlier. Both texts of a pair need the same "{0}", since ShellLabel swaps it
    /// by plain replacement: "AGE_NOTE" with argument "8" reads "Suitable for players aged 8 and
    /// over.", and with a null argument the braces stay visible. Characters that come only from an
    /// argument are not part of AllTexts.
    /// </summary>
    private static readonly Dictionary<string, (string Zh, string En)> Table = new()
    {
        ["SELECT_TITLE"] = ("选择游戏", "Choose a game"),
        ["SKIP"] = ("点击跳过", "Click to skip"),
        ["ZALLO_LINE"] = ("经营小吃车：做菜、上菜、赚金币！", "Run a food cart: cook, serve, earn gold!"),
        ["VORN_LINE"] = ("挥动长剑，一路攀上巨龙的山崖！", "Swing your sword and climb to the dragon!"),
        ["PLAY"] = ("开始游戏", "Play"),
        ["ON_ITS_WAY"] = ("这款游戏即将推出，敬请期待！", "This game is on its way: stay tuned!"),
        ["AGE_TITLE"] = ("适龄提示", "Age rating"),
        ["AGE_NOTE"] = ("本游戏适合{0}周岁以上的用户。\n画面卡通，玩法轻松，无血腥暴力内容。\n请合理安排游戏时间，注意休息。",
            "Suitable for players aged {0} and over.\nCartoon pictures, relaxed play, no graphic violence.\nPlease play in moderation and take breaks."),
        ["AGE_ADULT"] = ("18+\n适龄提示", "18+\nRating"),
        ["CLOSE"] = ("关闭", "Close"),
        ["REWARD_TITLE"] = ("惊喜礼包", "A little gift"),
        ["REWARD_TEXT"] = ("观看一段短视频，领取一份奖励！", "Watch a short video to get a reward!"),
        ["REWARD_GET"] = ("看视频领取", "Watch & get"),
        ["DOUBLE_TITLE"] = ("双倍奖励", "Double reward"),
        ["DOUBLE_TEXT"] = ("观看一段短视频，奖励翻倍！", "Watch a short video to double your reward!"),
        ["DOUBLE_GET"] = ("看视频翻倍", "Watch & double"),
        ["BTN_REWARD"] = ("看视频", "Video"),
        ["BTN_MOREGAME"] = ("更多游戏", "More games"),
        ["BTN_YINSI"] = ("隐私政策", "Privacy"),
        ["BTN_KEFU"] = ("客服", "Service"),
        ["BTN_LANG"] = ("中文", "English"),
        ["BTN_EXIT"] = ("退出", "Exit"),
        ["BTN_HOME"] = ("返回大厅", "Home"),
        ["HOST_OK"] = ("好的", "OK"),
        ["HOST_CANCEL"] = ("取消", "Cancel"),
        ["HOST_BACK"] = ("返回", "Back"),
        ["HOST_EXIT_TITLE"] = ("退出游戏", "Leave the game"),
        ["HOST_EXIT_TEXT"] = ("确定要退出游戏吗？", "Do you want to leave the game?"),
        ["HOST_EXIT_YES"] = ("退出", "Leave"),
        ["HOST_NO_VIDEO"] = ("本渠道暂无激励视频", "No rewarded videos in this channel"),
        ["HOST_VIDEO_CLOSED"] = ("视频未看完，没有奖励", "Video closed early: no reward"),
        ["HOST_VIDEO_AD"] = ("广告", "AD"),
        ["HOST_VIDEO_DONE"] = ("奖励已发放！", "Reward granted!"),
        ["HOST_MORE_TITLE"] = ("更多游戏", "More games"),
        ["HOST_MORE_SOON"] = ("更多游戏敬请期待", "More games are on their way"),
        ["HOST_PRIVACY_TITLE"] = ("隐私政策", "Privacy Policy"),
        ["HOST_PRIVACY_CLOSE"] = ("我知道了", "Got it"),
        ["HOST_PRIVACY_MISSING"] = ("隐私政策暂时无法显示。", "The privacy policy cannot be shown right now."),
        ["CONTROLS"] = ("按键设置", "Controls"),
        ["CONTROLS_KEYS"] = ("键盘", "Keys"),
        ["CONTROLS_PAD"] = ("手柄", "Pad"),
        ["CONTROLS_RESET"] = ("恢复默认", "Defaults"),
        ["CONTROLS_LISTEN"] = ("请按键…", "Press…"),
        ["CONTROLS_CLASH"] = ("与“{0}”相同", "Same as {0}"),
        ["ACTION_Up"] = ("向上", "Up"),
        ["ACTION_Down"] = ("向下", "Down"),
        ["ACTION_Left"] = ("向左", "Left"),
        ["ACTION_Right"] = ("向右", "Right"),
        ["ACTION_Confirm"] = ("确认", "Confirm"),
        ["ACTION_Back"] = ("返回", "Back"),
        ["ACTION_Pause"] = ("暂停", "Pause"),
        ["ACTION_WalkLeft"] = ("向左走", "Walk left"),
        ["ACTION_WalkRight"] = ("向右走", "Walk right"),
        ["ACTION_SwingLeft"] = ("向左挥剑", "Swing left"),
        ["ACTION_SwingRight"] = ("向右挥剑", "Swing right"),
        ["ACTION_Reset"] = ("回到检查点", "Checkpoint"),
        ["ACTION_Skip"] = ("跳过关卡", "Skip ahead"),
        ["PROMPT_WalkLeft"] = ("行走", "Walk"),
        ["PROMPT_SwingLeft"] = ("挥剑", "Swing"),
        ["PROMPT_Reset"] = ("检查点", "Checkpoint"),
        ["PROMPT_Skip"] = ("跳过", "Skip"),
        ["PROMPT_Pause"] = ("暂停", "Pause"),
        ["PROMPT_Up"] = ("移动", "Move"),
        ["PROMPT_Confirm"] = ("拿起 / 放下", "Pick up / put down"),
        ["PROMPT_Back"] = ("放回", "Put back"),
    };

    /// <summary>The language in use: English when "lang" is "en", Chinese otherwise.</summary>
    public static bool IsEnglish => Language.IsEnglish;

    /// <summary>Every key with its two texts (for checks over the whole table).</summary>
    public static IReadOnlyDictionary<string, (string Zh, string En)> All => Table;

    /// <summary>Every text of the table in both languages (the characters the shell's labels can show).</summary>
    public static string AllTexts => string.Concat(Table.Values.Select(entry => entry.Zh + entry.En));

    /// <summary>The text of <paramref name="key"/> in the language in use; a missing key gives the empty text.</summary>
    public static string Get(string key) =>
        Table.TryGetValue(key, out var entry) ? IsEnglish ? entry.En : entry.Zh : "";
}
