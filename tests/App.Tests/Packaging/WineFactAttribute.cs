namespace App.Tests.Packaging;

/// <summary>
/// A test of the Windows package under Wine. It takes a minute and needs Debian's wine package,
/// so it runs only when asked for (tools/smoke-windows sets ZALLOVORN_WINE_SMOKE=1), and is skipped otherwise.
/// </summary>
public sealed class WineFactAttribute : FactAttribute
{
    public const string Switch = "ZALLOVORN_WINE_SMOKE";

    public WineFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1")
            Skip = $"the Windows package's run under Wine is a release check: tools/smoke-windows runs it (or set {Switch}=1).";
    }
}
