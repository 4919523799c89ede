using Runtime.Scenes;
using Runtime.UI;

namespace Shell.Bridge;

/// <summary>
/// The host bridge: the one place through which every screen talks to the store channel's host
/// activity. Each query asks the host (on Android, outside test mode) and keeps the answer in its
/// cache field; in test mode it answers fixed values and leaves the caches alone; elsewhere it
/// answers from the cache, which scene data may fill. Commands reach the host only on Android
/// outside test mode. The bridge lives with its scene; the first live one is <see cref="instance"/>.
/// </summary>
public sealed partial class Constant : Behaviour
{
    public const string RewardNodeName = "RewardNode";
    public const string RewardSuccessMessage = "RewardSuccess";
    /// <summary>The home screen <see cref="GotoHome"/> opens: the chooser.</summary>
    public const string HomeScene = "Select";

    /// <summary>The first live bridge; every caller uses it.</summary>
    public static Constant? instance;

    public bool isTest = true;

    /// <summary>The log lines of states told to no host, in test mode and off Android.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, string> TestModeStateLines = new(), OffAndroidStateLines = new();

    public int nStatus;
    public bool bAdProj = true;
    public bool bReward = true;
    public int nPlan;
    public string sChannel = "xiaomi";
    public int nAge = 8;

    /// <summary>Holds the single pending reward of the last <see cref="openVideo"/>.</summary>
    public UIEvent? rewardEvent;

    /// <summary>Template of the callback object, used when the scene has no object named "RewardNode".</summary>
    public GameObject? RewardNode;

    public string? copyRighter;

    /// <summary>The label whose last line shows the holder; may be absent.</summary>
    public Text? gameText;

    public string? copyrightHolder = "";

    /// <summary>The customer-service address the dialog of <see cref="clickKF"/> shows (a setting).</summary>
    public string customerServiceEmail = "";

    private static bool IsAndroid => Application.platform == PlatformKind.Android;

    /// <summary>Host calls are made: on Android, outside test mode.</summary>
    private bool UsesHost => !isTest && IsAndroid;

    /// <summary>Whether notices and videos reach a host (on Android, outside test mode); otherwise a game shows its notices itself.</summary>
    public bool ReachesHost => UsesHost;

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
        rewardEvent ??= new UIEvent();
        payPending = PayPending;
        // Ready for the first video asked for in play (which leaves the payer as the only listener).
        if (rewardEvent.listenerCount == 0) rewardEvent.AddListener(payPending);
        EnsureRewardNode();
        UpdateCopyrightText();
        Localization.Language.Changed.Subscribe(this, _ => ShowHolderLine());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void EnsureRewardNode()
    {
        if (GameObject.Find(RewardNodeName) is not null) return;
        if (RewardNode is null)
        {
            Log.Error("Constant: the RewardNode template is not set and the scene has no \"RewardNode\"; rewarded videos cannot report back.");
            return;
        }
        var node = Instantiate(RewardNode);
        node.name = RewardNodeName;
        node.SetActive(true);
    }

    /// <summary>Replaces the current scene by the chooser.</summary>
    public void GotoHome() => SceneManager.LoadScene(HomeScene);
}
