using Runtime.Scenes;
using Shell.Rewards;

namespace Shell.Bridge;

/// <summary>
/// The games' host through the running scene's host bridge (<see cref="Constant.instance"/>) and
/// the kept reward controller. Without a bridge, notices go to the log, no video plays and the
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
        if (Bridge is { } bridge) bridge.showTip(text);
        else Log.Info($"notice: {text}");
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
