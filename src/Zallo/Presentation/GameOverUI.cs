using System.Globalization;
using Runtime.UI;
using Shell.Bridge;

namespace Zallo.Presentation;

/// <summary>The screen that comes up when the level countdown ends: the title, the session's gold and the record mark.</summary>
public sealed class GameOverUI : Behaviour
{
    /// <summary>The text key of the title ("游戏结束").</summary>
    public const string TitleKey = "GAMEOVER_TITLE";

    /// <summary>The screen-state notice the host gets when the screen comes up.</summary>
    public const int GameOverState = 3;

    public Text? gameOverTitle;
    public Text? earnedGoldText;
    public GameObject? newRecorderIcon;

    /// <summary>Part of the layout; no operation fills them.</summary>
    public Text? orderTitle;
    public Text? ordersDelivered;
    public Text? ordersMissed;

    /// <summary>
    /// Opens the screen with the session's gold (<paramref name="orders"/> is not shown) and tells
    /// the host, once for each time the screen comes up.
    /// </summary>
    public void OpenGameOver(int gold, int orders, bool isNewRecorder)
    {
        _ = orders;
        LocalizedText.Show(gameOverTitle, TitleKey);
        var comingUp = !gameObject.activeSelf;
        if (comingUp) GameHost.Current.ChangeState(GameOverState);
        UpdateGoldUI(gold);
        if (newRecorderIcon.IsAlive()) newRecorderIcon!.SetActive(isNewRecorder);
        gameObject.SetActive(true);
    }

    /// <summary>Shows a new gold total (after the rewarded-video bonus).</summary>
    public void UpdateGoldUI(int gold)
    {
        if (earnedGoldText.IsAlive()) earnedGoldText!.text = gold.ToString(CultureInfo.InvariantCulture);
    }

    public void ExitGame() => LeaveAndReload();

    public void RestartGame() => LeaveAndReload();

    /// <summary>Both buttons start a new session on the same cart: the screen closes and the level scene reloads.</summary>
    private void LeaveAndReload()
    {
        gameObject.SetActive(false);
        SceneUIManager.ReloadActiveScene();
    }
}
