namespace Shell.Bridge;

/// <summary>The commands: they reach the host only on Android outside test mode.</summary>
public sealed partial class Constant
{
    public const string ServiceDialogTitle = "客服邮箱";
    public const string EnglishServiceDialogTitle = "Customer service e-mail";

    /// <summary>
    /// On Android (outside test mode) the host decides how to leave; in test mode, and on a
    /// desktop where no host stands between the player and the window, the application quits itself.
    /// </summary>
    public void exit()
    {
        if (UsesHost) Tell(host => host.exit(), nameof(exit));
        else Application.Quit();
    }

    public void moreGame() => TellHost(host => host.moreGame(), nameof(moreGame));

    /// <summary>The privacy policy.</summary>
    public void clickYS() => TellHost(host => host.clickYS(), nameof(clickYS));

    /// <summary>The customer-service dialog with the configured address, titled in the language in use.</summary>
    public void clickKF()
    {
        var title = Localization.Language.IsEnglish ? EnglishServiceDialogTitle : ServiceDialogTitle;
        TellHost(host => host.openDialog(title, customerServiceEmail), nameof(clickKF));
    }

    /// <summary>Tells the host which kind of screen has just come up; without a host the log still says so.</summary>
    public void changeState(int num)
    {
        if (UsesHost) Tell(host => host.changeState(num), nameof(changeState));
        else Log.Info($"Constant: changeState({num}) (no host call: {(isTest ? "test mode" : "not on Android")}).");
    }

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
