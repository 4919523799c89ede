/*
 * Declares each option as a field, and the constructor attaches value parsers and single-option
 * checks, adds the options to one root command, then adds those of the modules. Parse runs the
 * library's parser over that root; errors end in a usage exit, help or version in the library's
 * own exit code, and anything else goes through ToOptions. Options are read on their own first, by
 * ParseValue or a validator, while CheckCombinations holds the rules between options. Module
 * options are built from their descriptions at run time, so they are kept in a list beside the
 * fields and read back as text. Replays depend on that text, because module values are also
 * written out again as arguments.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Runtime.Modules;

namespace App.Options;

/// <summary>
/// The app's command line: its own options and those the modules bring (<see cref="ModuleOption"/>).
/// Reads the arguments into <see cref="AppOptions"/>; a wrong command line (unknown option, bad
/// number, options that do not go together, an unknown scene) gives a clear message and
/// <see cref="ExitCodes.Usage"/>, and <c>--help</c> prints the options.
/// </summary>
public sealed class CommandLine
{
    /// <summary>
    /// The function runs at the first read of Value and its answer is kept, so a read before the
    /// modules have registered would fix the answer too early.
    /// </summary>
    private readonly Lazy<IReadOnlyCollection<string>> knownScenes;
    private readonly Lazy<string> defaultScene;
    private readonly RootCommand root = new("Zallo & Vorn: a kitchen game and a sword game behind one chooser.");

    private readonly Option<string> scene = new("--scene") { HelpName = "NAME", Description = "The first scene to open." };
    private readonly Option<bool> headless = new("--headless") { Description = "Run without a window, sound or GPU, with fixed 1/60 s frames as fast as possible." };
    /// <summary>
    /// Nullable, so that "not given" stays apart from a number; the other nullable number options
    /// follow the same rule.
    /// </summary>
    private readonly Option<double?> seconds = new("--seconds") { HelpName = "S", Description = "Stop after S seconds of frames." };
    private readonly Option<int?> frames = new("--frames") { HelpName = "N", Description = "Stop after N frames." };
    private readonly Option<bool> draw = new("--draw") { Description = "With --headless: build every frame's draw list as a window would, though nothing shows it (to compare runs or measure what drawing costs)." };
    private readonly Option<bool> bot = new("--bot") { Description = "Let the automatic player play." };
    private readonly Option<Runtime.Platform.BotInput> botInput = new("--bot-input") { HelpName = "mouse|pad", Description = "With --bot: play with the mouse and keys, or with a pad. Default: mouse." };
    private readonly Option<int?> sessions = new("--sessions") { HelpName = "N", Description = "With --bot: play N game sessions, then print the career line and stop." };
    private readonly Option<int?> seed = new("--seed") { HelpName = "N", Description = "Seed the shared random source, for a repeatable run." };
    private readonly Option<bool> dev = new("--dev") { Description = "Development aids: the Delete key clears the settings store; the sword game shows its cheat panel." };
    private readonly Option<string?> dataDir = new("--data-dir") { HelpName = "DIR", Description = "Keep settings, saves and the log in DIR." };
    private readonly Option<string?> screenshot = new("--screenshot") { HelpName = "FILE", Description = "Write the last frame as a PNG to FILE and exit (needs --seconds)." };
    private readonly Option<string?> shownFrame = new("--shown-frame") { HelpName = "FILE", Description = "At the end of a window run, write the last frame as the window showed it as a PNG to FILE, and the same frame drawn command by command, nothing kept from frames before, beside it (FILE's name with -plain), to check the renderer against (needs --seconds)." };
    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Start in fullscreen (F11 toggles)." };
    private readonly Option<bool> physicsDebug = new("--physics-debug") { Description = "Draw collider outlines (F3 toggles)." };
    private readonly Option<WindowSize?> windowSize = new("--window-size") { HelpName = "WxH", Description = "The window's starting size, e.g. 1024x768." };
    private readonly Option<MsaaMode> msaa = new("--msaa") { HelpName = "on|off|auto", Description = "4x multisampled edges; auto turns them off on a software renderer. Default: auto." };
    /// <summary>
    /// Kept as text because it has three forms: alone (no value), a number, or the word max.
    /// AddChecks validates the text and FrameRateCapOf turns it into a number.
    /// </summary>
    private readonly Option<string?> fps = new("--fps") { HelpName = "N|max", Arity = ArgumentArity.ZeroOrOne, Description = "Show the mean and worst frame time of the last second (F1 toggles); with N, draw at most N frames a second instead of the display's rate; with max, as many as the machine draws." };
    /// <summary>
    /// Pairs each module's description with the option built from it. AddModuleOption fills it;
    /// ModuleValues, ModuleArguments and ReplayedOptions read it.
    /// </summary>
    private readonly List<(ModuleOption Module, Option Option)> moduleOptions = [];
    private readonly Option<string?> record = new("--record") { HelpName = "FILE", Description = "Record the run's input (with its seed, options, starting progress and the game's versions) to FILE." };
    private readonly Option<string?> replay = new("--replay") { HelpName = "FILE", Description = "Play the run recorded in FILE again, exactly, from the progress it started with (the player's own is not touched)." };
    private readonly Option<bool> frameReport = new("--frame-report") { Description = "At the end of a window run, print the median and worst frame, the time to draw the last frame's draw list again, and the overdraw (pixels filled per window pixel), for bench frame." };
    private readonly Option<bool> exitAfterFirstFrame = new("--exit-after-first-frame") { Description = "Exit once the first frame is shown, printing first_frame_ms (time since the process started)." };
    private readonly Option<bool> checkBake = new("--check-bake") { Description = "Fingerprint every drawing as this program draws it, print those the baked sprite atlas does not hold, and exit (1 when there are any)." };
    /// <summary>
    /// Hidden leaves it out of the help text only; it is parsed and checked like the others.
    /// </summary>
    private readonly Option<bool> crashTest = new("--crash-test") { Hidden = true, Description = "With --dev: stop on an exception at the start, to check the crash report." };

    /// <summary>
    /// For callers that already hold the scenes: wraps the values in functions for the constructor
    /// below, and takes null options as none.
    /// </summary>
    public CommandLine(IReadOnlyCollection<string> knownScenes, string defaultScene, IReadOnlyList<ModuleOption>? options = null)
        : this(() => knownScenes, () => defaultScene, options ?? []) { }

    /// <summary>
    /// The scenes are asked for only when needed (a scene named on the command line, the default,
    /// the help), so the app's modules can still be registering while the rest is read; their
    /// options (<paramref name="options"/>) are known once they have registered.
    /// </summary>
    public CommandLine(Func<IReadOnlyCollection<string>> knownScenes, Func<string> defaultScene, IReadOnlyList<ModuleOption> options)
    {
        this.knownScenes = new Lazy<IReadOnlyCollection<string>>(knownScenes);
        this.defaultScene = new Lazy<string>(defaultScene);
        // A custom parser replaces the library's conversion, so the number format does not follow
        // the machine's culture and a bad value gets this class's own message.
        seconds.CustomParser = r => ParseValue<double>(r, TryParseSeconds, "a positive number of seconds");
        frames.CustomParser = r => ParseValue<int>(r, TryParseFrames, "a whole number of frames, at least 1");
        sessions.CustomParser = r => ParseValue<int>(r, TryParseFrames, "a whole number of sessions, at least 1");
        seed.CustomParser = r => ParseValue<int>(r, TryParseSeed, $"a whole number from {int.MinValue} to {int.MaxValue}");
        // The limits in the message come from WindowSize's own constants, so they change along
        // with them.
        windowSize.CustomParser = r => ParseValue<WindowSize>(r, WindowSize.TryParse,
            $"WIDTHxHEIGHT with each side {WindowSize.MinimumSide} to {WindowSize.MaximumSide} pixels");
        // ParseValue returns null only after recording an error, and Parse stops on errors, so the
        // fallback merely satisfies the non-nullable type and never reaches a run. The same holds
        // for --bot-input.
        msaa.CustomParser = r => ParseValue<MsaaMode>(r, TryParseMsaa, "on, off or auto") ?? MsaaMode.Auto;
        botInput.CustomParser = r => ParseValue<Runtime.Platform.BotInput>(r, TryParseBotInput, "mouse or pad") ?? Runtime.Platform.BotInput.Mouse;
        AddChecks();
        // An option is recognised only once it is in root, so a new field must be added to this
        // list as well as read in ToOptions.
        foreach (var option in new Option[] { scene, headless, draw, seconds, frames, bot, botInput, sessions, seed, dev, dataDir, screenshot, shownFrame, fullscreen, physicsDebug, windowSize, msaa, fps, frameReport, exitAfterFirstFrame, checkBake, crashTest, record, replay })
            root.Options.Add(option);
        foreach (var option in options) AddModuleOption(option);
        // Runs on the whole command, since these rules need to see several options at once.
        root.Validators.Add(CheckCombinations);
    }

    /// <summary>Reads <paramref name="args"/>; help goes to <paramref name="output"/>, errors to <paramref name="error"/>.</summary>
    public CommandLineResult Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var result = root.Parse(args);
        // Checked before anything else is read: ToOptions relies on there being no errors, for
        // instance when it takes the value of a module's number without a null check.
        if (result.Errors.Count > 0)
        {
            // The same message can be recorded more than once; each is printed once, and the same
            // list goes back to the caller.
            var messages = result.Errors.Select(e => e.Message).Distinct().ToList();
            foreach (var message in messages) error.WriteLine($"error: {message}");
            error.WriteLine("Run with --help to see the options.");
            return CommandLineResult.Exit(ExitCodes.Usage, messages);
        }
        // Root is given no action here, so an ordinary run has none and falls through to
        // ToOptions. The default scene is added to the description before Invoke, because Invoke
        // writes the help.
        if (result.Action is not null)
        {
            // --help or --version: the library prints it.
            scene.Description += $" Default: {defaultScene.Value}.";
            var exit = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return CommandLineResult.Exit(exit, []);
        }
        return CommandLineResult.Run(ToOptions(result));
    }

    /// <summary>
    /// Called only for a result without errors, so the values need no second check here.
    /// </summary>
    private AppOptions ToOptions(ParseResult result)
    {
        // Null when --scene is absent. SceneChosen keeps that fact, so naming the default scene
        // still counts as choosing it.
        var named = result.GetValue(scene);
        var moduleValues = ModuleValues(result);
        // For --fps, presence and value are read apart: given alone it shows frame times with a
        // null cap, "--fps 30" shows them with a cap of 30, and "--fps max" shows them with 0.
        return new AppOptions
        {
            Scene = named ?? defaultScene.Value,
            SceneChosen = named is not null,
            Headless = result.GetValue(headless),
            HeadlessDraws = result.GetValue(draw),
            Seconds = result.GetValue(seconds),
            Frames = result.GetValue(frames),
            Bot = result.GetValue(bot),
            BotInput = result.GetValue(botInput),
            Sessions = result.GetValue(sessions),
            Seed = result.GetValue(seed),
            ModuleOptions = moduleValues,
            ModuleArguments = ModuleArguments(moduleValues),
            Dev = result.GetValue(dev),
            DataDir = result.GetValue(dataDir),
            Screenshot = result.GetValue(screenshot),
            ShownFrame = result.GetValue(shownFrame),
            Fullscreen = result.GetValue(fullscreen),
            PhysicsDebug = result.GetValue(physicsDebug),
            WindowSize = result.GetValue(windowSize),
            Msaa = result.GetValue(msaa),
            ShowFrameTimes = result.GetResult(fps) is { Implicit: false },
            FrameRateCap = FrameRateCapOf(result.GetValue(fps)),
            ExitAfterFirstFrame = result.GetValue(exitAfterFirstFrame),
            FrameReport = result.GetValue(frameReport),
            Record = result.GetValue(record),
            Replay = result.GetValue(replay),
            CheckBake = result.GetValue(checkBake),
            CrashTest = result.GetValue(crashTest),
        };
    }

    /// <summary>The frame rate <c>--fps</c> asks for: null for the display's, 0 for no cap.</summary>
    private static int? FrameRateCapOf(string? value) =>
        value is null ? null : value == "max" ? 0 : TryParseFrameRate(value, out var rate) ? rate : null;

    /// <summary>
    /// Shared by the check and its message. The lowest accepted number is 1, which leaves 0 free to
    /// mean "no cap" in FrameRateCapOf.
    /// </summary>
    private const int MaximumFrameRate = 1000;

    /// <summary>
    /// NumberStyles.None takes digits only: "60" passes, while "+60", "59.9" and " 60" fail, as
    /// does a number too large for an int.
    /// </summary>
    private static bool TryParseFrameRate(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value is >= 1 and <= MaximumFrameRate;

    private void AddChecks()
    {
        fps.Validators.Add(r =>
        {
            // No token means --fps stood alone, which is allowed. The comparison is exact, so
            // "MAX" is refused.
            if (r.Tokens.Count > 0 && r.Tokens[0].Value != "max" && !TryParseFrameRate(r.Tokens[0].Value, out _))
                r.AddError($"--fps must be a number of frames a second from 1 to {MaximumFrameRate} or max, not '{r.Tokens[0].Value}'.");
        });
        scene.Validators.Add(r => CheckScene(r, r.GetValueOrDefault<string>()));
        foreach (var text in new[] { dataDir, screenshot, shownFrame, record, replay }) RequireText(text);
    }

    /// <summary>
    /// Refuses an empty or blank value, such as --record "  ", before it can be used as a path.
    /// Text options of modules share this check.
    /// </summary>
    private static void RequireText(Option<string?> option) =>
        option.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
                r.AddError($"{r.Option.Name} needs a non-empty value.");
        });

    /// <summary>A module's option, read and checked as the app's own options of its kind.</summary>
    private void AddModuleOption(ModuleOption module)
    {
        Option option;
        switch (module.Kind)
        {
            case ModuleOptionKind.Flag:
                option = new Option<bool>(module.Name);
                break;
            // Text with an optional value rather than a flag, so that the bare name, "on" and
            // "off" all work. The validator checks a value if there is one; Switch later reads the
            // bare name as on.
            case ModuleOptionKind.Switch:
                var onOff = new Option<string?>(module.Name) { Arity = ArgumentArity.ZeroOrOne };
                onOff.Validators.Add(r =>
                {
                    if (r.Tokens.Count > 0 && ReadSwitch(r.Tokens[0].Value) is null)
                        r.AddError($"{r.Option.Name} must be on or off, not '{r.Tokens[0].Value}'.");
                });
                option = onOff;
                break;
            case ModuleOptionKind.Text:
                var text = new Option<string?>(module.Name);
                RequireText(text);
                option = text;
                break;
            case ModuleOptionKind.Choice:
                var choice = new Option<string?>(module.Name);
                // Matches a choice exactly, upper and lower case included. With choices a and b,
                // the value c gives "must be a or b, not 'c'".
                choice.Validators.Add(r =>
                {
                    var value = r.GetValueOrDefault<string?>();
                    if (value is null || !module.Choices.Contains(value))
                        r.AddError($"{r.Option.Name} must be {string.Join(" or ", module.Choices)}, not '{value}'.");
                });
                option = choice;
                break;
            // Takes every kind without a case above as a whole number, so a new ModuleOptionKind
            // that is not a number needs its own case.
            default:
                var number = new Option<int?>(module.Name);
                number.CustomParser = r => ParseValue<int>(r, (string t, out int v) => TryParseInRange(t, module.Minimum, module.Maximum, out v),
                    $"a whole number of {module.Unit} from {module.Minimum} to {module.Maximum}");
                option = number;
                break;
        }
        option.Description = module.Description;
        option.HelpName = module.HelpName;
        // Both additions are needed: root makes the parser accept the option, and the list lets
        // its value be read back.
        moduleOptions.Add((module, option));
        root.Options.Add(option);
    }

    /// <summary>What was given of each module option, as <see cref="ModuleOption.Apply"/> takes it.</summary>
    private Dictionary<string, string> ModuleValues(ParseResult result)
    {
        var values = new Dictionary<string, string>();
        foreach (var (module, option) in moduleOptions)
        {
            // Skips options that were not given, so a missing key tells the module's side "not
            // given" rather than some default.
            if (result.GetResult(option) is not { Implicit: false }) continue;
            // The Switch case must stand before the plain text case, since both are
            // Option<string?>; otherwise a switch given alone would yield null instead of "on".
            // Numbers are written in the invariant culture, the one TryParseInRange reads.
            values[module.Name] = option switch
            {
                Option<bool> flag => result.GetValue(flag) ? "on" : "off",
                Option<int?> number => result.GetValue(number)!.Value.ToString(CultureInfo.InvariantCulture),
                Option<string?> given when module.Kind == ModuleOptionKind.Switch => Switch(result, given) == true ? "on" : "off",
                Option<string?> given => result.GetValue(given)!,
                _ => throw new InvalidOperationException($"Unexpected option type for {module.Name}."),
            };
        }
        return values;
    }

    /// <summary>The module options that were given, written as arguments again: a flag alone, any other with its value.</summary>
    private List<string> ModuleArguments(Dictionary<string, string> given)
    {
        var arguments = new List<string>();
        foreach (var (name, value) in given)
        {
            arguments.Add(name);
            // Names reach this method from ModuleValues, which takes them from the same list, so
            // First finds an entry; an unknown name would throw.
            if (moduleOptions.First(entry => entry.Module.Name == name).Module.Kind != ModuleOptionKind.Flag) arguments.Add(value);
        }
        return arguments;
    }

    private void CheckScene(OptionResult result, string? name)
    {
        // Without a name it returns before touching knownScenes, which leaves the modules' scenes
        // unasked.
        if (name is null || knownScenes.Value.Contains(name)) return;
        var known = string.Join(", ", knownScenes.Value.Order(StringComparer.Ordinal));
        result.AddError($"Unknown scene '{name}'. Known scenes: {known}.");
    }

    /// <summary>
    /// The checks are independent, so one command line can collect several errors: "--screenshot
    /// a.png --headless" is told both that --seconds is missing and that the two options clash.
    /// </summary>
    private void CheckCombinations(CommandResult result)
    {
        // True only when the option was written on the command line; a result the library fills in
        // itself is marked Implicit. Flags that others depend on are read by value instead, so
        // "--headless false" counts as not headless.
        bool Given(Option option) => result.GetResult(option) is { Implicit: false };

        if (Given(screenshot) && !Given(seconds))
            result.AddError("--screenshot needs --seconds: the picture is taken after that many seconds.");
        if (Given(shownFrame) && (!Given(seconds) || result.GetValue(headless)))
            result.AddError("--shown-frame needs --seconds and the window: the frame is the window's after that many seconds.");
        if (Given(screenshot) && result.GetValue(headless))
            result.AddError("--screenshot cannot be used with --headless: a headless run draws nothing.");
        if ((Given(msaa) || Given(fps) || Given(exitAfterFirstFrame) || Given(frameReport)) && result.GetValue(headless))
            result.AddError("--msaa, --fps, --frame-report and --exit-after-first-frame are window options; a headless run has no window.");
        if (Given(draw) && !result.GetValue(headless))
            result.AddError("--draw is a headless option: a window always draws.");
        if (Given(sessions) && !result.GetValue(bot))
            result.AddError("--sessions needs --bot: the automatic player plays the sessions.");
        if (Given(botInput) && !result.GetValue(bot))
            result.AddError("--bot-input needs --bot: it says how the automatic player plays.");
        if (Given(record) && Given(replay))
            result.AddError("--record and --replay cannot be used together.");
        // Names the first clash only. ReplayedOptions lists the app's own options by hand, so a
        // new one that shapes the simulation must be added there; module options join by
        // themselves.
        if (Given(replay) && ReplayedOptions.FirstOrDefault(Given) is { } recorded)
            result.AddError($"--replay plays the recorded run with its own options; {recorded.Name} cannot be given with it.");
        // Goes through root.Options, so new options and those of modules are covered without a
        // change here.
        if (Given(checkBake) && root.Options.FirstOrDefault(option => option != checkBake && Given(option)) is { } other)
            result.AddError($"--check-bake runs on its own and starts no game; {other.Name} cannot be given with it.");
        if (Given(crashTest) && !result.GetValue(dev))
            result.AddError("--crash-test needs --dev: it is a development aid.");
        if (Given(seconds) && Given(frames))
            result.AddError("--seconds and --frames both set the length of the run; give one of them.");
    }

    /// <summary>The options a recording keeps (see <see cref="AppOptions.SimulationArguments"/>).</summary>
    private IEnumerable<Option> ReplayedOptions => [scene, bot, botInput, sessions, seed, dev, .. moduleOptions.Select(entry => entry.Option)];

    /// <summary>
    /// Needed because Func cannot express an out parameter; it lets ParseValue take the TryParse
    /// methods below, WindowSize.TryParse and a lambda alike.
    /// </summary>
    private delegate bool TryParse<T>(string text, out T value);

    /// <summary>Reads an option's single value, or records "--name must be REQUIREMENT, not 'text'."</summary>
    private static T? ParseValue<T>(ArgumentResult result, TryParse<T> tryParse, string requirement) where T : struct
    {
        // Example: "--frames 0" gives the text "0", TryParseFrames refuses it as below 1, and the
        // message reads "--frames must be a whole number of frames, at least 1, not '0'."
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (tryParse(text, out var value)) return value;
        var name = result.Parent is OptionResult option ? option.Option.Name : "The value";
        result.AddError($"{name} must be {requirement}, not '{text}'.");
        return null;
    }

    /// <summary>An on/off switch: null when not given, on when given alone.</summary>
    private static bool? Switch(ParseResult result, Option<string?> option)
    {
        if (result.GetResult(option) is not { Implicit: false }) return null;
        var value = result.GetValue(option);
        // A null value here means the name stood alone, which is on. Other text has passed the
        // validator, so it is one of the words ReadSwitch knows.
        return value is null || ReadSwitch(value) == true;
    }

    /// <summary>
    /// Null here means an unknown word, unlike in Switch, where it means "not given". Case matters:
    /// "On" is unknown.
    /// </summary>
    private static bool? ReadSwitch(string text) => text switch
    {
        "on" or "true" => true,
        "off" or "false" => false,
        _ => null,
    };

    /// <summary>
    /// Both limits are included, and a leading sign is allowed so that a module's range may go
    /// below zero.
    /// </summary>
    private static bool TryParseInRange(string text, int minimum, int maximum, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= minimum && value <= maximum;

    /// <summary>
    /// Accepts forms such as "0.5" and "1e3". IsFinite is needed because "Infinity" parses as a
    /// double and is above zero, and would set a run length that is never reached.
    /// </summary>
    private static bool TryParseSeconds(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value) && value > 0;

    /// <summary>
    /// Serves --frames and --sessions alike. Only digits are read, so a sign is refused and so is
    /// 0.
    /// </summary>
    private static bool TryParseFrames(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;

    /// <summary>
    /// The out value must be set even on failure, so an unknown word yields Mouse with false;
    /// callers must go by the returned bool. TryParseMsaa works the same way with Auto.
    /// </summary>
    private static bool TryParseBotInput(string text, out Runtime.Platform.BotInput value)
    {
        (var known, value) = text switch
        {
            "mouse" => (true, Runtime.Platform.BotInput.Mouse),
            "pad" => (true, Runtime.Platform.BotInput.Pad),
            _ => (false, Runtime.Platform.BotInput.Mouse),
        };
        return known;
    }

    private static bool TryParseMsaa(string text, out MsaaMode value)
    {
        (var known, value) = text switch
        {
            "on" => (true, MsaaMode.On),
            "off" => (true, MsaaMode.Off),
            "auto" => (true, MsaaMode.Auto),
            _ => (false, MsaaMode.Auto),
        };
        return known;
    }

    /// <summary>
    /// Any int will do, zero and negatives included; only text that is not a whole number or does
    /// not fit fails, such as 2147483648.
    /// </summary>
    private static bool TryParseSeed(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
