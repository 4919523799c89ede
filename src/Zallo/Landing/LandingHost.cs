using Runtime.Scenes;

namespace Zallo.Landing;

/// <summary>
/// The landing's way out to the host activity and to the scene loader: screen-state notices, the
/// rewarded video of the gold view and the load of a level. One seam, so the shops never talk to
/// the bridge directly; until the shell's bridge is wired the notices go to the log, a rewarded
/// video completes on the next frame and scenes load through the scene manager.
/// </summary>
public static class LandingHost
{
    /// <summary>The notice sent when a level is about to start.</summary>
    public const int LevelStartState = 2;

    /// <summary>The notice sent when a shop window or the cart shop is shown or closed.</summary>
    public const int ShopShownState = 5;

    /// <summary>Tells the host activity the screen's state (nothing comes back).</summary>
    public static Action<int> ChangeState { get; set; } = DefaultChangeState;

    /// <summary>Asks for a rewarded video; the reward runs once the video is reported complete. A later request replaces an earlier one's reward.</summary>
    public static Action<Action> OpenVideo { get; set; } = DefaultOpenVideo;

    /// <summary>Starts loading a scene by name.</summary>
    public static Action<string> LoadScene { get; set; } = DefaultLoadScene;

    /// <summary>Back to the built-in behaviour (tests that replaced a part call this afterwards).</summary>
    public static void Reset()
    {
        ChangeState = DefaultChangeState;
        OpenVideo = DefaultOpenVideo;
        LoadScene = DefaultLoadScene;
    }

    private static void DefaultChangeState(int state) => Log.Info($"Host notice: changeState({state}).");

    private static void DefaultOpenVideo(Action reward) => RewardedVideoStandIn.Play(reward);

    private static void DefaultLoadScene(string sceneName) => SceneManager.LoadScene(sceneName);
}
