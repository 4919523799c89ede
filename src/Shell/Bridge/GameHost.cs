namespace Shell.Bridge;

/// <summary>
/// What a game asks of the store channel's host: screen-state notices, rewarded video, short
/// notices, the channel, the reward switch and the way home. Both games ask through
/// <see cref="GameHost.Current"/>; tests swap it for a host that writes down what it is told.
/// </summary>
public interface IGameHost
{
    void ChangeState(int num);

    /// <summary>Asks for a rewarded video; <paramref name="call"/> runs once it was watched to the end. False when no video can be asked for.</summary>
    bool OpenVideo(Action call);

    /// <summary>Whether a rewarded video can play now.</summary>
    bool CanPlayVideo();

    void ShowTip(string text);
    string Channel();

    /// <summary>Whether the channel's reward switch offers video unlocks.</summary>
    bool RewardOffered();

    void GoHome();
}

/// <summary>The host the games ask (<see cref="IGameHost"/>): the scene's host bridge unless a test put another in its place.</summary>
public static class GameHost
{
    public static IGameHost Current { get; set; } = new BridgeHost();
}
