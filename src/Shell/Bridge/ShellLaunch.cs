using System.Globalization;
using Runtime.Modules;

namespace Shell.Bridge;

/// <summary>
/// How this run simulates the store channel, from the shell's command-line options: the channel,
/// the age rating and the rewarded-video switch the host simulator reports, the bridge's test mode,
/// and (<c>--android</c>) whether the app runs as on the channel's Android host. Tests set the
/// values they need and call <see cref="Reset"/> afterwards.
/// </summary>
public static class ShellLaunch
{
    public const int MaximumAge = 150;

    /// <summary>The store channel the host simulator reports; null when none was named (the simulator's own default).</summary>
    public static string? Channel { get; set; }

    /// <summary>The host bridge answers with its fixed test values and never reaches the host.</summary>
    public static bool TestMode { get; set; }

    /// <summary>The age rating in years the host simulator reports; null for its own default.</summary>
    public static int? Age { get; set; }

    /// <summary>Whether the host simulator's channel offers rewarded video; null for its own default.</summary>
    public static bool? Reward { get; set; }

    /// <summary>Back to a plain start: no channel, no test mode, the simulator's own age and reward.</summary>
    public static void Reset()
    {
        Channel = null;
        TestMode = false;
        Age = null;
        Reward = null;
    }

    /// <summary>The shell's options: <c>--channel</c>, <c>--android</c>, <c>--test-mode</c>, <c>--age</c> and <c>--reward</c>.</summary>
    public static void Register(ModuleRegistration registration)
    {
        registration.Option(new ModuleOption("--channel", ModuleOptionKind.Text, "The store channel the host simulator reports.", value => Channel = value) { HelpName = "NAME" });
        registration.Option(new ModuleOption("--android", ModuleOptionKind.Flag, "Run as on Android: the host bridge talks to the desktop host simulator.",
            value => Application.SetPlatform(value == "on" ? PlatformKind.Android : null)));
        registration.Option(new ModuleOption("--test-mode", ModuleOptionKind.Switch, "The host bridge answers with its fixed test values and never calls the host (alone: on). Default: off.",
            value => TestMode = value == "on") { HelpName = "on|off" });
        registration.Option(new ModuleOption("--age", ModuleOptionKind.Number, $"The age rating in years the host reports. Default: {HostProfile.DefaultAge}.",
            value => Age = value is null ? null : int.Parse(value, CultureInfo.InvariantCulture)) { HelpName = "N", Unit = "years", Maximum = MaximumAge });
        registration.Option(new ModuleOption("--reward", ModuleOptionKind.Switch, "Whether the channel offers rewarded video (alone: on). Default: on.",
            value => Reward = value is null ? null : value == "on") { HelpName = "on|off" });
    }
}
