using System.Reflection;
using Runtime.Core;

namespace Runtime.Platform;

/// <summary>The platform the games run on, as they see it.</summary>
public enum PlatformKind
{
    DesktopLinux,
    DesktopWindows,
    DesktopMac,
    /// <summary>The desktop host simulator acting as the Android host of a store channel.</summary>
    Android,
}

/// <summary>
/// Application services: the platform, the version texts, quitting, and opening a web page in
/// the system browser.
/// </summary>
public static class Application
{
    private static PlatformKind? platformOverride;

    /// <summary>Raised once each time <see cref="Quit"/> is called; the frame loop also polls <see cref="QuitRequested"/>.</summary>
    public static event Action? QuitRequestedEvent;

    public static PlatformKind platform => platformOverride ?? HostPlatform;

    /// <summary>The entry assembly's informational version (without build metadata), or "1.0.0".</summary>
    public static string version { get; } = ReadVersion();

    public static string runtimeVersion { get; } = ".NET " + Environment.Version;

    public static bool QuitRequested { get; private set; }

    /// <summary>False while the window is in the background or minimised (the desktop host reports it; headless it stays true).</summary>
    public static bool isFocused { get; private set; } = true;

    /// <summary>
    /// Raised with the new state when the window gains or loses the focus (minimising loses it).
    /// A scene object subscribes as the owner of its handler, so the handler ends with it.
    /// </summary>
    public static OwnedEvent<bool> focusChanged { get; } = new();

    /// <summary>
    /// Opens URLs for <see cref="OpenURL"/> once they passed its check; returns whether the page was
    /// handed on. Null means the system browser. Tests put a recorder here.
    /// </summary>
    public static Func<string, bool>? UrlOpener { get; set; }

    private static PlatformKind HostPlatform =>
        OperatingSystem.IsWindows() ? PlatformKind.DesktopWindows
        : OperatingSystem.IsMacOS() ? PlatformKind.DesktopMac
        : PlatformKind.DesktopLinux;

    /// <summary>Sets the platform the games see (the app's <c>--android</c>); null goes back to the host's.</summary>
    public static void SetPlatform(PlatformKind? kind) => platformOverride = kind;

    /// <summary>The host reports whether its window has the focus; a change raises <see cref="focusChanged"/>.</summary>
    public static void SetFocused(bool focused)
    {
        if (focused == isFocused) return;
        isFocused = focused;
        focusChanged.Raise(focused);
    }

    public static void Quit()
    {
        QuitRequested = true;
        QuitRequestedEvent?.Invoke();
    }

    /// <summary>Forgets an earlier <see cref="Quit"/>, for a host that starts a new run in the same process.</summary>
    public static void ClearQuitRequest() => QuitRequested = false;

    /// <summary>
    /// Opens an absolute http or https address in the system browser. Anything else is refused
    /// with a log line. Never throws; false when the page was not opened.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning($"Refused to open \"{url}\": only absolute http and https addresses are opened.");
            return false;
        }
        try
        {
            return (UrlOpener ?? SystemBrowser.Open)(url);
        }
        catch (Exception e)
        {
            Log.Error($"Could not open \"{url}\": {e.Message}");
            return false;
        }
    }

    /// <summary>True for an absolute http or https URI with a host.</summary>
    public static bool IsWebAddress(string? url) =>
        url is not null
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    private static string ReadVersion()
    {
        var informational = Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(informational)) return "1.0.0";
        var metadata = informational.IndexOf('+');
        return metadata > 0 ? informational[..metadata] : informational;
    }
}
