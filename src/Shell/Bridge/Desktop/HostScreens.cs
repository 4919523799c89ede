using Shell.UI;

namespace Shell.Bridge.Desktop;

/// <summary>
/// The kept canvas on which the desktop host draws what a channel's host shows over the game:
/// made once per run, above every scene's canvas, and kept across scene loads.
/// </summary>
public sealed class HostScreens : Behaviour
{
    public const string ObjectName = "HostScreens";
    public const int SortingOrder = 1000;

    public static HostScreens? Instance { get; private set; }

    private Engine? engine;

    public HostDialog Dialog { get; private set; } = null!;
    public PrivacyPolicyPage Privacy { get; private set; } = null!;
    public MoreGamesPage MoreGames { get; private set; } = null!;
    public RewardedVideoOverlay Video { get; private set; } = null!;
    public HostToasts Toasts { get; private set; } = null!;
    public HostDebugOverlay Debug { get; private set; } = null!;

    /// <summary>The host's screens, built on first use; null while no engine runs.</summary>
    public static HostScreens? Ensure(DesktopHostActivity host)
    {
        var engine = Engine.CurrentOrNull;
        if (engine is null) return null;
        if (Instance.IsAlive() && ReferenceEquals(Instance!.engine, engine)) return Instance;
        var root = SceneUi.Canvas(ObjectName, SortingOrder);
        DontDestroyOnLoad(root);
        var screens = root.AddComponent<HostScreens>();
        screens.engine = engine;
        screens.Build(host);
        Instance = screens;
        return screens;
    }

    private void Build(DesktopHostActivity host)
    {
        var t = transform;
        Privacy = PrivacyPolicyPage.Build(t);
        MoreGames = MoreGamesPage.Build(t);
        Video = RewardedVideoOverlay.Build(t);
        Dialog = HostDialog.Build(t);
        Toasts = HostToasts.Build(t);
        Debug = HostDebugOverlay.Build(t, host);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
