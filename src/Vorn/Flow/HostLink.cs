using Runtime.Scenes;

namespace Vorn;

/// <summary>
/// The sword game's one way to the host: screen-state notices, rewarded video, short notices,
/// the store channel, the reward switch and the way home. Until the shell's bridge is wired in,
/// it answers like the bridge in test mode (video pays out at once, channel "none").
/// Tests swap <see cref="Current"/> to see what the game sends.
/// </summary>
internal static class HostLink
{
    public static IHostLink Current { get; set; } = new DeskHost();

    public static void changeState(int num) => Current.ChangeState(num);
    public static void openVideo(Action call) => Current.OpenVideo(call);
    public static void showTip(string text) => Current.ShowTip(text);
    public static string getChannel() => Current.Channel();
    public static bool isReward => Current.RewardOffered();
    public static void GotoHome() => Current.GoHome();

    /// <summary>The answers of a build without a channel.</summary>
    internal sealed class DeskHost : IHostLink
    {
        public void ChangeState(int num) { }
        public void OpenVideo(Action call) => call();
        public void ShowTip(string text) => Log.Info($"notice: {text}");
        public string Channel() => "none";
        public bool RewardOffered() => true;
        public void GoHome() => SceneManager.LoadScene("Select");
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
