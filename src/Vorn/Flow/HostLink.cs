using Shell.Bridge;

namespace Vorn;

/// <summary>
/// The sword game's calls to the host, by the names its code uses, through the games' one host
/// seam (<see cref="GameHost.Current"/>; tests swap that to see what the game sends).
/// </summary>
internal static class HostLink
{
    public static void changeState(int num) => GameHost.Current.ChangeState(num);

    public static void openVideo(Action call)
    {
        if (!GameHost.Current.OpenVideo(call)) Log.Warning("No host bridge in the scene: the video is not shown and pays nothing.");
    }

    public static void showTip(string text) => GameHost.Current.ShowTip(text);
    public static string getChannel() => GameHost.Current.Channel();
    public static bool isReward => GameHost.Current.RewardOffered();
    public static void GotoHome() => GameHost.Current.GoHome();
}
