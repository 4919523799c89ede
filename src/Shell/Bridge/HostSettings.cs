namespace Shell.Bridge;

/// <summary>
/// The shell's host settings from "shell/host.json": the customer-service address the service
/// dialog shows, the holder named on the start screen, and the web address of the privacy
/// policy (empty: the application's own policy text, shown in the window). A missing or damaged file is logged
/// and the defaults stand.
/// </summary>
public sealed record HostSettings
{
    public const string ResourceName = "shell/host";

    public string customerServiceEmail { get; init; } = "support@zallovorn.example";
    public string copyrightHolder { get; init; } = "";
    public string privacyPolicyUrl { get; init; } = "";

    private static HostSettings? shipped;

    public static HostSettings Shipped => shipped ??= Load();

    private static HostSettings Load()
    {
        var text = Resources.LoadText(ResourceName);
        return text is null ? new HostSettings() : JsonRecords.FromJson(text, ShellJson.Default.HostSettings) ?? new HostSettings();
    }
}
