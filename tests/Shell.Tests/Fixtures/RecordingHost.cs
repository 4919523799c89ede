/*
 * Answers the bridge's questions from public fields that a test may change at any time, and writes
 * each call into one ordered list. Methods with a result pass through Record, the others add their
 * entry themselves, so tests can compare the list whole or search it.
 */
using Shell.Bridge;

namespace Shell.Tests.Fixtures;

/// <summary>A host activity that answers set values and records every call by its Java name.</summary>
public sealed class RecordingHost : IHostActivity
{
    public string Channel = "vivo";
    public bool Reward = true;
    public int Age = 12;
    public string? Holder = "Studio";
    public readonly List<string> Calls = [];

    /// <summary>The screen states the game reported (<c>changeState</c>), in order.</summary>
    public IEnumerable<int> Notices => Calls.Where(c => c.StartsWith("changeState(", StringComparison.Ordinal))
        .Select(c => int.Parse(c["changeState(".Length..^1], System.Globalization.CultureInfo.InvariantCulture));

    public string getChannel() => Record(Channel);
    public bool getReward() => Record(Reward);
    public int getAge() => Record(Age);
    public int getStatus() => Record(7);
    public bool getAdProj() => Record(true);
    public int getPlan() => Record(3);
    public string? getCopyRighter() => Record(Holder);
    public void exit() => Calls.Add("exit");
    public void moreGame() => Calls.Add("moreGame");
    public void clickYS() => Calls.Add("clickYS");
    public void openDialog(string title, string text) => Calls.Add($"openDialog({title},{text})");
    /// <summary>
    /// Notices reads the number back by cutting the first 12 characters and the last one, so
    /// "changeState(5)" gives 5. Changing this format breaks it.
    /// </summary>
    public void changeState(int num) => Calls.Add($"changeState({num})");
    public void showTip(string s) => Calls.Add($"showTip({s})");
    public void wuchu() => Calls.Add("wuchu");
    public void openVideo() => Calls.Add("openVideo");

    /// <summary>
    /// The compiler fills in the caller's name, so getChannel is listed as "getChannel", without
    /// parentheses. Passing a method explicitly would override that.
    /// </summary>
    private T Record<T>(T answer, [System.Runtime.CompilerServices.CallerMemberName] string method = "")
    {
        Calls.Add(method);
        return answer;
    }
}
