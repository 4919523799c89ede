using Shell.Bridge.Desktop;

namespace Shell.Bridge;

/// <summary>
/// Where a privacy-policy button leads: a web page in the system browser when one is set (the
/// screen's own address, else the host settings' <see cref="HostSettings.privacyPolicyUrl"/>), otherwise
/// this application's own policy, shown by the channel's host on Android and by the desktop
/// host's policy page in the window elsewhere.
/// </summary>
public static class PrivacyPolicy
{
    public static void Show(string? address = null)
    {
        if (string.IsNullOrWhiteSpace(address)) address = HostSettings.Shipped.privacyPolicyUrl;
        if (!string.IsNullOrWhiteSpace(address))
        {
            Application.OpenURL(address);
            return;
        }
        if (Application.platform == PlatformKind.Android && Constant.instance is { } host)
        {
            host.clickYS();
            return;
        }
        if (HostActivity.current is DesktopHostActivity desktop) HostScreens.Ensure(desktop)?.Privacy.Open();
        else Log.Warning("PrivacyPolicy: no privacy page is set and no host can show the policy.");
    }
}
