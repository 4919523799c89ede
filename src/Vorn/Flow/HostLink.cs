using Runtime.Scenes;
using Shell.Bridge;
using Shell.Rewards;

namespace Vorn;

/// <summary>
/// The sword game's one way to the host: screen-state notices, rewarded video, short notices,
/// the store channel, the reward switch and the way home, all through the scene's host bridge
/// (<see cref="Constant.instance"/>) and the kept reward controller. Tests swap
/// <see cref="Current"/> to see what the game sends.
/// </summary>
internal static class HostLink
{
    public static IHostLink Current { get; set; } = new BridgeHost();

    public static void changeState(int num) => Current.ChangeState(num);
    public static void openVideo(Action call) => Current.OpenVideo(call);
    public static void showTip(string text) => Current.ShowTip(text);
    public static string getChannel() => Current.Channel();
    public static bool isReward => Current.RewardOffered();
    public static void GotoHome() => Current.GoHome();

    /// <summary>
    /// The shell's bridge of the running scene; without one no video pays. A notice the host does
    /// not show (off Android, in test mode or with no bridge) shows on the screen's notice banner.
    /// </summary>
    internal sealed class BridgeHost : IHostLink
    {
        private static Constant? Bridge => Constant.instance.IsAlive() ? Constant.instance : null;

        public void ChangeState(int num) => Bridge?.changeState(num);

        public void OpenVideo(Action call)
        {
            if (Bridge is { } bridge) bridge.openVideo(call);
            else Log.Warning("No host bridge in the scene: the video is not shown and pays nothing.");
        }

        public void ShowTip(string text)
        {
            if (Bridge is { ReachesHost: true } bridge) bridge.showTip(text);
            else
            {
                Log.Info($"notice: {text}");
                Runtime.UI.NoticeBanner.Show(text);
            }
        }

        public string Channel() => Bridge?.getChannel() ?? "none";

        // Without a reward controller a locked level behaves as if video unlocks were off.
        public bool RewardOffered() => RewardController.Instance.IsAlive() && RewardController.Instance!.isReward;

        public void GoHome()
        {
            if (Bridge is { } bridge) bridge.GotoHome();
            else SceneManager.LoadScene(Constant.HomeScene);
        }
    }
}

/// <summary>What the sword game asks of the host.</summary>
internal interface IHostLink
{
    void ChangeState(int num);
    void OpenVideo(Action call);
    void ShowTip(string text);
    string Channel();
    bool RewardOffered();
    void GoHome();
}
