using Shell.Bridge;

namespace Shell.Rewards;

/// <summary>
/// The kept owner of the reward popups and of the application's reward switch
/// <see cref="isReward"/> (read once from the host bridge when it starts). It has a portrait and
/// a landscape layer and uses the one <see cref="isPortrait"/> names.
/// </summary>
public sealed class RewardController : Behaviour
{
    public const string PortraitCanvasName = "RewardCanvas_Portrait";
    public const string LandscapeCanvasName = "RewardCanvas_Landscape";

    /// <summary>The last controller created.</summary>
    public static RewardController? Instance;

    public bool isPortrait = true;
    public bool isShowAni = true;
    public bool isDelayShows = true;
    public bool isReward;
    public RewardCanvas? currentCanvas;

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        OnRewardCanvasInit();
        var bridge = Constant.instance;
        if (bridge.IsAlive()) isReward = bridge!.getReward();
        else Log.Error("RewardController: 未找到指定对象，无法初始化 (no host bridge); the reward switch stays off.");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void OnRewardCanvasInit()
    {
        var portrait = transform.Find(PortraitCanvasName)?.gameObject;
        var landscape = transform.Find(LandscapeCanvasName)?.gameObject;
        if (portrait is null || landscape is null)
        {
            Log.Error("未找到指定 Canvas ");
            return;
        }
        var (used, unused) = isPortrait ? (portrait, landscape) : (landscape, portrait);
        used.SetActive(true);
        unused.SetActive(false);
        currentCanvas = used.GetComponent<RewardCanvas>();
    }

    /// <summary>Offers the popup named <paramref name="rewardPanel"/>, or only tells the host the screen state.</summary>
    public void ChangeThePanelState(int state, string? rewardPanel)
    {
        var bridge = Constant.instance;
        if (!isReward || string.IsNullOrEmpty(rewardPanel))
        {
            bridge?.changeState(state);
            return;
        }
        if (state == 1 && bridge.IsAlive() && bridge!.getChannel() == "vivo")
        {
            bridge.changeState(1);
            return;
        }
        currentCanvas?.ShowThisRewardPanel(rewardPanel);
    }
}
