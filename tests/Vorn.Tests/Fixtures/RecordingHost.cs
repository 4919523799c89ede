/*
 * Answers the game's host calls from memory: states and tips are kept in call order, and the
 * settable properties decide what the game is told about videos and the channel.
 */
using Shell.Bridge;

namespace Vorn.Tests.Fixtures;

/// <summary>A host that writes down what the game sends and pays rewarded videos when told to.</summary>
internal sealed class RecordingHost : IGameHost
{
    public List<int> States { get; } = [];
    public List<string> Tips { get; } = [];
    public List<Action> PendingVideos { get; } = [];
    public bool PayVideosAtOnce { get; set; } = true;
    public bool Reward { get; set; } = true;
    public string ChannelName { get; set; } = "none";
    public int HomeCalls { get; private set; }

    public void ChangeState(int num) => States.Add(num);

    public bool OpenVideo(Action call)
    {
        // A held callback stays in the list until a test invokes it, which is how a late payout is
        // played.
        if (PayVideosAtOnce) call();
        else PendingVideos.Add(call);
        return true;
    }

    public bool CanPlayVideo() => Reward;

    public void ShowTip(string text) => Tips.Add(text);
    public string Channel() => ChannelName;
    public bool RewardOffered() => Reward;
    public void GoHome() => HomeCalls++;
}
