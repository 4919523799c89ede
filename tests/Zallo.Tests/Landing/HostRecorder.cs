using Shell.Bridge;

namespace Zallo.Tests.Landing;

/// <summary>A host activity that records the commands the landing sends it and answers its queries with fixed values.</summary>
public sealed class HostRecorder : IHostActivity
{
    public readonly List<string> Calls = [];

    public IEnumerable<int> Notices => Calls.Where(c => c.StartsWith("changeState(", StringComparison.Ordinal))
        .Select(c => int.Parse(c["changeState(".Length..^1], System.Globalization.CultureInfo.InvariantCulture));

    public string getChannel() => "xiaomi";
    /// <summary>Whether the channel offers rewarded video.</summary>
    public bool Reward = true;
    public bool getReward() => Reward;
    public int getAge() => 8;
    public int getStatus() => 0;
    public bool getAdProj() => true;
    public int getPlan() => 0;
    public string? getCopyRighter() => "";
    public void exit() => Calls.Add("exit");
    public void moreGame() => Calls.Add("moreGame");
    public void clickYS() => Calls.Add("clickYS");
    public void openDialog(string title, string text) => Calls.Add("openDialog");
    public void changeState(int num) => Calls.Add($"changeState({num})");
    public void showTip(string s) => Calls.Add("showTip");
    public void wuchu() => Calls.Add("wuchu");
    public void openVideo() => Calls.Add("openVideo");
}
