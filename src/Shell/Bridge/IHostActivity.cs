namespace Shell.Bridge;

/// <summary>
/// The store channel's host activity, as the bridge reaches it: one member per Java method of
/// the host, with the Java name, arguments and result. An Android build supplies an
/// implementation that calls through the Java bridge; on a desk the host simulator stands in.
/// The only report back is the <c>RewardSuccess</c> message to the object "RewardNode" (see
/// <see cref="HostMessages"/>).
/// </summary>
public interface IHostActivity
{
    string getChannel();
    bool getReward();
    int getAge();
    int getStatus();
    bool getAdProj();
    int getPlan();
    string? getCopyRighter();

    void exit();
    void moreGame();

    /// <summary>Shows the privacy policy.</summary>
    void clickYS();

    void openDialog(string title, string text);
    void changeState(int num);

    /// <summary>Shows <paramref name="s"/> as a short notice.</summary>
    void showTip(string s);

    void wuchu();

    /// <summary>Plays a rewarded video; success is reported later as <c>RewardSuccess</c> to "RewardNode".</summary>
    void openVideo();
}
