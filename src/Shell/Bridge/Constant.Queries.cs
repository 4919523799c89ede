namespace Shell.Bridge;

/// <summary>The cached queries: test mode first, then the host on Android, else the cache.</summary>
public sealed partial class Constant
{
    public string getChannel()
    {
        if (isTest) return "none";
        if (IsAndroid) sChannel = Ask(host => host.getChannel(), sChannel, nameof(getChannel)) ?? sChannel;
        return sChannel;
    }

    public bool getReward()
    {
        if (isTest) return false;
        if (IsAndroid) bReward = Ask(host => host.getReward(), bReward, nameof(getReward));
        return bReward;
    }

    public int getAge()
    {
        if (isTest) return 18;
        if (IsAndroid) nAge = Ask(host => host.getAge(), nAge, nameof(getAge));
        return nAge;
    }

    public int getStatus()
    {
        if (isTest) return 0;
        if (IsAndroid) nStatus = Ask(host => host.getStatus(), nStatus, nameof(getStatus));
        return nStatus;
    }

    public bool getAdProj()
    {
        if (isTest) return false;
        if (IsAndroid) bAdProj = Ask(host => host.getAdProj(), bAdProj, nameof(getAdProj));
        return bAdProj;
    }

    public int getPlan()
    {
        if (isTest) return 0;
        if (IsAndroid) nPlan = Ask(host => host.getPlan(), nPlan, nameof(getPlan));
        return nPlan;
    }

    /// <summary>The holder line's name. Test mode does not apply: on Android the host is always asked.</summary>
    public string? getCopyRighter()
    {
        if (IsAndroid) copyRighter = Ask(host => host.getCopyRighter(), copyRighter, nameof(getCopyRighter));
        return copyRighter;
    }

    /// <summary>
    /// One host query. A missing host or a failing call is logged and answers
    /// <paramref name="fallback"/> (the cache), so callers always get a value of the stated type.
    /// </summary>
    private static T Ask<T>(Func<IHostActivity, T> query, T fallback, string method)
    {
        var host = HostActivity.current;
        if (host is null)
        {
            Log.Error($"Constant.{method}: no host activity is running; the cached answer stands.");
            return fallback;
        }
        try
        {
            return query(host);
        }
        catch (Exception exception)
        {
            Log.Error($"Constant.{method}: the host failed ({exception.Message}); the cached answer stands.");
            return fallback;
        }
    }
}
