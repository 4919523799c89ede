namespace App.Options;

/// <summary>What the command line asked for, checked and complete.</summary>
public sealed record AppOptions
{
    /// <summary>The first scene to open.</summary>
    public required string Scene { get; init; }

    /// <summary>True when <see cref="Scene"/> was named on the command line rather than defaulted.</summary>
    public bool SceneChosen { get; init; }

    public bool Headless { get; init; }

    /// <summary>With <see cref="Headless"/>: build every frame's draw list although nothing shows it (<c>--draw</c>).</summary>
    public bool HeadlessDraws { get; init; }

    /// <summary>Run length in seconds of frame time; null runs until the game quits or the window closes.</summary>
    public double? Seconds { get; init; }

    /// <summary>Run length in frames; null runs until the game quits or the window closes.</summary>
    public int? Frames { get; init; }

    public bool Bot { get; init; }

    /// <summary>With <see cref="Bot"/>: the device it plays with (<c>--bot-input mouse|pad</c>).</summary>
    public Runtime.Platform.BotInput BotInput { get; init; }

    /// <summary>With <see cref="Bot"/>: the number of game sessions to play before the run ends.</summary>
    public int? Sessions { get; init; }
    public int? Seed { get; init; }

    /// <summary>The modules' options that were given, by name, with their values as <see cref="Runtime.Modules.ModuleOption.Apply"/> takes them.</summary>
    public IReadOnlyDictionary<string, string> ModuleOptions { get; init; } = new Dictionary<string, string>();

    /// <summary>The modules' options that were given, as command-line arguments again (a recording keeps them).</summary>
    public IReadOnlyList<string> ModuleArguments { get; init; } = [];

    /// <summary>Development aids are on (<c>--dev</c>).</summary>
    public bool Dev { get; init; }
    public string? DataDir { get; init; }

    /// <summary>Where to write a picture of the last frame (a window run with <see cref="Seconds"/>).</summary>
    public string? Screenshot { get; init; }

    /// <summary>Where to write the last frame as the window showed it, with the same frame drawn plainly beside it (a window run with <see cref="Seconds"/>).</summary>
    public string? ShownFrame { get; init; }

    public bool Fullscreen { get; init; }
    public bool PhysicsDebug { get; init; }

    /// <summary>The window's starting size; null for the default.</summary>
    public WindowSize? WindowSize { get; init; }

    public MsaaMode Msaa { get; init; } = MsaaMode.Auto;

    /// <summary>Show the frame-time overlay from the start (F1 toggles it).</summary>
    public bool ShowFrameTimes { get; init; }

    /// <summary>Print the frame report at the end of the window run (<c>--frame-report</c>).</summary>
    public bool FrameReport { get; init; }

    /// <summary>The most frames a second the window draws (<c>--fps N</c>), 0 for as many as it can (<c>--fps max</c>); null for the display's rate.</summary>
    public int? FrameRateCap { get; init; }

    /// <summary>Exit right after the first frame is shown, printing how long after the process start that was.</summary>
    public bool ExitAfterFirstFrame { get; init; }

    /// <summary>Only check the baked sprite atlas against the drawings as this program works them out (<c>--check-bake</c>), and exit.</summary>
    public bool CheckBake { get; init; }

    /// <summary>Stop on an exception at the start (the hidden <c>--crash-test</c>, only with <c>--dev</c>), to check the crash report.</summary>
    public bool CrashTest { get; init; }

    /// <summary>Write the run's input to this recording file (<c>--record</c>).</summary>
    public string? Record { get; init; }

    /// <summary>Play this recording instead of the device's or the bot's input (<c>--replay</c>).</summary>
    public string? Replay { get; init; }

    /// <summary>The simulation runs in fixed 1/60 s frames, as headless, whatever the window's frames: an automatic player, a recording or a replay needs the run to be exact.</summary>
    public bool FixedFrames => Bot || Record is not null || Replay is not null;

    /// <summary>
    /// The options that shape what the run simulates (its scene, seed, automatic player, host
    /// and development switches) as a command line: a recording keeps them and its replay reads
    /// them back. How the run is shown (window or headless, its length, its data folder) is no part of them.
    /// </summary>
    public IReadOnlyList<string> SimulationArguments()
    {
        var arguments = new List<string>();
        void Add(string name, string? value = null)
        {
            arguments.Add(name);
            if (value is not null) arguments.Add(value);
        }
        static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

        if (SceneChosen) Add("--scene", Scene);
        if (Bot) Add("--bot");
        if (Sessions is { } sessions) Add("--sessions", Number(sessions));
        if (Seed is { } seed) Add("--seed", Number(seed));
        arguments.AddRange(ModuleArguments);
        if (Dev) Add("--dev");
        return arguments;
    }
}
