namespace Shell.Bridge;

/// <summary>
/// What the store channel of this run is like: its name, age rating, whether it offers rewarded
/// video, and the holder it names. The host simulator answers with it, and the bridge's scene data
/// starts its caches from it, so a desk run shows the channel's screens with or without the host.
/// </summary>
public sealed record HostProfile(string Channel, int Age, bool Reward, string? CopyrightHolder)
{
    public const string DefaultChannel = "xiaomi";
    public const int DefaultAge = 8;

    /// <summary>The profile the command line asked for (<c>--channel</c>, <c>--age</c>, <c>--reward</c>), with the defaults elsewhere.</summary>
    public static HostProfile FromLaunch() => new(
        ShellLaunch.Channel ?? DefaultChannel,
        ShellLaunch.Age ?? DefaultAge,
        ShellLaunch.Reward ?? true,
        HostSettings.Shipped.copyrightHolder);
}
