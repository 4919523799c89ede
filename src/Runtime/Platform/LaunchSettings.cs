namespace Runtime.Platform;

/// <summary>
/// How this run of the application was started, as the runtime and every module read it. The app
/// fills it from its command line before the first scene loads (a module's own options set its own
/// settings); tests set the values they need and call <see cref="Reset"/> afterwards.
/// </summary>
public static class LaunchSettings
{

    /// <summary>A development run (<c>--dev</c>): development aids such as the settings reset key are on.</summary>
    public static bool Dev { get; set; }

    /// <summary>An automatic player drives the input (demo mode, bot runs).</summary>
    public static bool Bot { get; set; }

    /// <summary>The device the automatic player plays with.</summary>
    public static BotInput BotInput { get; set; }

    /// <summary>How many game sessions an automatic player plays before the run ends; null for no limit.</summary>
    public static int? Sessions { get; set; }

    /// <summary>The run has no window (<c>--headless</c>): fixed frames, as fast as the machine runs.</summary>
    public static bool Headless { get; set; }

    /// <summary>The seed given to the shared random source, or null when it started from a random seed.</summary>
    public static int? Seed { get; set; }

    /// <summary>The first scene the app opens.</summary>
    public static string? StartScene { get; set; }

    /// <summary>
    /// True when the first scene was named on the command line. A start-up routine that would
    /// otherwise choose the opening scene leaves <see cref="StartScene"/> alone then.
    /// </summary>
    public static bool StartSceneChosen { get; set; }

    /// <summary>Draw collider outlines over the game (the app's <c>--physics-debug</c>, F3 in the window).</summary>
    public static bool PhysicsDebug { get; set; }

    /// <summary>Back to a plain start: no language choice, no development aids, no bot, no seed, no start scene, no debug drawing.</summary>
    public static void Reset()
    {
        Dev = false;
        Bot = false;
        BotInput = BotInput.Mouse;
        Sessions = null;
        Headless = false;
        Seed = null;
        StartScene = null;
        StartSceneChosen = false;
        PhysicsDebug = false;
    }
}
