using System.Collections;
using Shell.Bridge;

namespace Shell.Rewards;

/// <summary>
/// One layer of reward popups: it shows one named panel at a time over its backdrop, popping it
/// in on real time (so it also plays while the game is paused), and handles the panels' buttons.
/// </summary>
public sealed class RewardCanvas : Behaviour
{
    public const string BackdropName = "RewardPanel";
    public const float PopStep = 0.01f;
    public const float GrowTo = 1.2f;
    public const float GrowBy = 0.075f;
    public const float SettleTo = 1.0f;
    public const float SettleBy = 0.05f;

    /// <summary>The popups of this layer, found by object name.</summary>
    public GameObject[]? rewardPanels;

    /// <summary>The backdrop shown while a popup is up.</summary>
    public GameObject? rewardPanel;

    protected override void Start() => OnRewardPanelInit();

    public void OnRewardPanelInit()
    {
        rewardPanel = transform.Find(BackdropName)?.gameObject;
        if (rewardPanel is null) Log.Error("未找到指定对象，无法初始化");
        else rewardPanel.SetActive(false);
        if (rewardPanels is null)
        {
            Log.Error("未找到指定对象，无法初始化");
            return;
        }
        foreach (var panel in rewardPanels) panel.SetActive(false);
    }

    /// <summary>Pops in the panel of that name and hides the others; a name that matches none shows nothing.</summary>
    public void ShowThisRewardPanel(string name)
    {
        if (rewardPanels is null)
        {
            Log.Error("未找到指定对象，请添加后再试");
            return;
        }
        foreach (var panel in rewardPanels)
        {
            if (panel.name == name) StartCoroutine(PopIn(panel));
            else panel.SetActive(false);
        }
    }

    private IEnumerator PopIn(GameObject panel)
    {
        rewardPanel?.SetActive(true);
        if (RewardController.Instance?.isShowAni == false)
        {
            panel.SetActive(true);
            yield break;
        }
        panel.transform.localScale = new Vector2(0.1f, 0.1f);
        panel.SetActive(true);
        while (panel.transform.localScale.X < GrowTo)
        {
            yield return new WaitForSecondsRealtime(PopStep);
            Grow(panel, GrowBy);
        }
        while (panel.transform.localScale.X > SettleTo)
        {
            yield return new WaitForSecondsRealtime(PopStep);
            Grow(panel, -SettleBy);
        }
    }

    private static void Grow(GameObject panel, float by)
    {
        var scale = panel.transform.localScale;
        panel.transform.localScale = new Vector2(scale.X + by, scale.Y + by);
    }

    public void OnCloseBtnClick(RewardPanel panel)
    {
        panel.gameObject.SetActive(false);
        rewardPanel?.SetActive(false);
        if (panel.isChangeState) Constant.instance?.changeState(panel.panelState);
    }

    public void OnGetRewardBtnClick(RewardPanel panel)
    {
        OnCloseBtnClick(panel);
        Constant.instance?.openVideo(() => Log.Info($"RewardCanvas: the single reward of panel state {panel.panelState} was earned."));
    }

    public void OnDoubleRewardBtnClick(RewardPanel panel)
    {
        OnCloseBtnClick(panel);
        Constant.instance?.openVideo(() => Log.Info($"RewardCanvas: the double reward of panel state {panel.panelState} was earned."));
    }
}
