namespace Shell.Bridge;

/// <summary>
/// Where the bridge finds the running host activity. The bridge reads <see cref="current"/>
/// afresh for every host call and keeps no handle between calls, so a host that is replaced
/// (a new activity, a test's recorder) is used from the next call on.
/// </summary>
public static class HostActivity
{
    /// <summary>The host activity of this run, or null when there is none.</summary>
    public static IHostActivity? current { get; set; }
}
