using Runtime.Scenes;
using Shell.Rewards;

namespace Shell.Bridge;

/// <summary>
/// The games' host through the running scene's host bridge (<see cref="Constant.instance"/>) and
/// the kept reward controller. A notice the host does not show (off Android, in test mode or
/// with no bridge) shows on the screen's notice banner. Without a bridge no video plays and the
/// way home loads the home scene.
/// </summary>
public sealed class BridgeHost : IGameHost
{
    private static Constant? Bridge => Constant.instance.IsAlive() ? Constant.instance : null;

    public void ChangeState(int num) => Bridge?.changeState(num);

    public bool OpenVideo(Action call)
    {
        if (Bridge is not { } bridge) return false;
        bridge.openVideo(call);
        return true;
    }

    public bool CanPlayVideo() => Bridge is { } bridge && bridge.CanPlayVideo();

    public void ShowTip(string text)
    {
        if (Bridge is { ReachesHost: true } bridge)
        {
            bridge.showTip(text);
            return;
        }
        Log.Info($"notice: {text}");
        Runtime.UI.NoticeBanner.Show(text);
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
