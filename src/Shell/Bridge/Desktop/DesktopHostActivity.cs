using System.Globalization;

using Shell.Localization;

namespace Shell.Bridge.Desktop;

/// <summary>
/// The host activity on a desk: it answers the queries from the run's <see cref="HostProfile"/> (read at each call)
/// and does what a channel's host does, drawn in the application's own look on the kept
/// <see cref="HostScreens"/>: the privacy policy, dialogs, the more-games page, short notices,
/// the exit confirmation and a rewarded video that reports <c>RewardSuccess</c> only when it was
/// watched to the end. Every call is written to the log and kept for the F2 overlay.
/// </summary>
public sealed class DesktopHostActivity : IHostActivity
{
    public const int RecentLimit = 12;

    private readonly List<string> recentCalls = [];
    private readonly List<string> recentNotices = [];

    /// <summary>The channel as the command line describes it now.</summary>
    public HostProfile Profile => HostProfile.FromLaunch();

    /// <summary>The latest host calls, oldest first.</summary>
    public IReadOnlyList<string> RecentCalls => recentCalls;

    /// <summary>The latest notices shown (tips and dialogs), oldest first.</summary>
    public IReadOnlyList<string> RecentNotices => recentNotices;

    /// <summary>Goes up with every call, so the overlay redraws only when something happened.</summary>
    public int Version { get; private set; }

    public string getChannel() => Answer(nameof(getChannel), Profile.Channel);
    public bool getReward() => Answer(nameof(getReward), Profile.Reward);
    public int getAge() => Answer(nameof(getAge), Profile.Age);
    public int getStatus() => Answer(nameof(getStatus), 0);
    public bool getAdProj() => Answer(nameof(getAdProj), false);
    public int getPlan() => Answer(nameof(getPlan), 0);
    public string? getCopyRighter() => Answer(nameof(getCopyRighter), Profile.CopyrightHolder);

    public void exit()
    {
        Record("exit()");
        Screens()?.Dialog.Confirm(ShellTexts.Get("HOST_EXIT_TITLE"), ShellTexts.Get("HOST_EXIT_TEXT"), ShellTexts.Get("HOST_EXIT_YES"), Application.Quit);
    }

    public void moreGame()
    {
        Record("moreGame()");
        Screens()?.MoreGames.Open();
    }

    public void clickYS()
    {
        Record("clickYS()");
        Screens()?.Privacy.Open();
    }

    public void openDialog(string title, string text)
    {
        Record($"openDialog(\"{title}\", \"{text}\")");
        Notice($"{title}: {text}");
        Screens()?.Dialog.Show(title, text);
    }

    public void changeState(int num) => Record($"changeState({num.ToString(CultureInfo.InvariantCulture)})");

    public void showTip(string s)
    {
        Record($"showTip(\"{s}\")");
        ShowNotice(s);
    }

    public void wuchu() => Record("wuchu()");

    public void openVideo()
    {
        Record("openVideo()");
        if (!Profile.Reward)
        {
            ShowNotice(ShellTexts.Get("HOST_NO_VIDEO"));
            return;
        }
        Screens()?.Video.Play(watched =>
        {
            Record(watched ? "video watched to the end: RewardSuccess → RewardNode" : "video closed early: no reward");
            if (watched) HostMessages.Send(Constant.RewardNodeName, Constant.RewardSuccessMessage);
            else ShowNotice(ShellTexts.Get("HOST_VIDEO_CLOSED"));
        });
    }

    /// <summary>Writes a notice that the host itself shows (a tip, a refused video) and records it.</summary>
    private void ShowNotice(string text)
    {
        Notice(text);
        Screens()?.Toasts.Show(text);
    }

    private T Answer<T>(string method, T answer)
    {
        Record($"{method}() → {Describe(answer)}");
        return answer;
    }

    private static string Describe<T>(T answer) => answer switch
    {
        null => "null",
        string text => $"\"{text}\"",
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => answer.ToString() ?? "",
    };

    private void Record(string call)
    {
        Log.Info($"Host: {call}");
        Keep(recentCalls, call);
    }

    private void Notice(string text) => Keep(recentNotices, text);

    private void Keep(List<string> list, string entry)
    {
        list.Add(entry);
        if (list.Count > RecentLimit) list.RemoveAt(0);
        Version++;
    }

    private HostScreens? Screens() => HostScreens.Ensure(this);
}
