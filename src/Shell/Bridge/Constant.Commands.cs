namespace Shell.Bridge;

/// <summary>
/// The commands. The player's pages (the privacy policy, customer service, more games and the
/// question before leaving) open wherever a player can see them: on Android through the channel's
/// host, on a desktop on the pages the desktop host draws. The other commands reach the host only
/// on Android. Test mode, with its fixed answers, calls no host at all.
/// </summary>
public sealed partial class Constant
{
    public const string ServiceDialogTitle = "客服邮箱";
    public const string EnglishServiceDialogTitle = "Customer service e-mail";

    /// <summary>The host asks before leaving (the channel's host on Android, the desktop host's question on a desktop); in test mode the application quits at once.</summary>
    public void exit()
    {
        if (ShowsPages) Tell(host => host.exit(), nameof(exit));
        else Application.Quit();
    }

    public void moreGame() => ShowPage(host => host.moreGame(), nameof(moreGame));

    /// <summary>The privacy policy.</summary>
    public void clickYS() => ShowPage(host => host.clickYS(), nameof(clickYS));

    /// <summary>The customer-service dialog with the configured address, titled in the language in use.</summary>
    public void clickKF()
    {
        var title = Localization.Language.IsEnglish ? EnglishServiceDialogTitle : ServiceDialogTitle;
        ShowPage(host => host.openDialog(title, customerServiceEmail), nameof(clickKF));
    }

    /// <summary>Pages a player opens with a button: shown on every platform outside test mode.</summary>
    private bool ShowsPages => !isTest;

    private void ShowPage(Action<IHostActivity> command, string method)
    {
        if (ShowsPages) Tell(command, method);
    }

    /// <summary>Tells the host which kind of screen has just come up; without a host the log still says so.</summary>
    public void changeState(int num)
    {
        if (UsesHost) TellState(num);
        else Log.Info(NoHostStateLine(num));
    }

    private void TellState(int num) => Tell(host => host.changeState(num), nameof(changeState));

    /// <summary>The log line of a state told to no host, made once per state and mode (screens come up often in play).</summary>
    private string NoHostStateLine(int num) =>
        (isTest ? TestModeStateLines : OffAndroidStateLines).GetOrAdd(num, static (state, test) =>
            $"Constant: changeState({state}) (no host call: {(test ? "test mode" : "not on Android")}).", isTest);

    public void showTip(string s) => TellHost(host => host.showTip(s), nameof(showTip));

    public void wuchu() => TellHost(host => host.wuchu(), nameof(wuchu));

    private void TellHost(Action<IHostActivity> command, string method)
    {
        if (UsesHost) Tell(command, method);
    }

    /// <summary>One host command; a missing host or a failing call is logged and changes nothing.</summary>
    private static void Tell(Action<IHostActivity> command, string method)
    {
        var host = HostActivity.current;
        if (host is null)
        {
            Log.Error($"Constant.{method}: no host activity is running.");
            return;
        }
        try
        {
            command(host);
        }
        catch (Exception exception)
        {
            Log.Error($"Constant.{method}: the host failed ({exception.Message}).");
        }
    }
}
