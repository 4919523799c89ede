/*
 * Checks how an argument array becomes an options record, or an exit code with a message. The
 * tests go through Parse, which builds a CommandLine from three scene names, the default scene and
 * the options the shell module registers, and captures both text writers. A run that may start
 * yields Options; help and wrong usage leave it null and are told apart by the exit code. The core
 * options arrive as typed values, while the shell's stay strings in ModuleOptions, keyed by the
 * option name with its dashes.
 */
using App.Options;
using Runtime.Modules;

namespace App.Tests.Options;

public class CommandLineTests
{
    /// <summary>
    /// Not in alphabetical order, which lets the unknown-scene case prove that the message sorts
    /// the names: it expects Main, Select, Showcase.
    /// </summary>
    private static readonly string[] Scenes = ["Showcase", "Select", "Main"];

    /// <summary>The options the shell module brings.</summary>
    private static IReadOnlyList<ModuleOption> ShellOptions()
    {
        // Runs at each Parse, so registering a new ShellModule again in the same process has to be
        // harmless to the options read back.
        GameModules.Register(new Shell.ShellModule());
        return GameModules.Options;
    }

    private static (CommandLineResult Result, string Output, string Error) Parse(params string[] args)
    {
        // Two separate writers let the tests tell help, which goes to the output, from complaints,
        // which go to the error text.
        var output = new StringWriter();
        var error = new StringWriter();
        var result = new CommandLine(Scenes, "Showcase", ShellOptions()).Parse(args, output, error);
        return (result, output.ToString(), error.ToString());
    }

    [Fact]
    public void No_arguments_opens_the_default_scene_in_a_window_until_closed()
    {
        var options = Parse().Result.Options!;

        Assert.Equal("Showcase", options.Scene);
        // Tells a scene that was asked for from the default, which Scene alone cannot do when
        // someone names Showcase.
        Assert.False(options.SceneChosen);
        Assert.False(options.Headless);
        // Null means not given, for the run lengths, the seed and the sessions alike, so it stays
        // distinct from a real number such as seed 0.
        Assert.Null(options.Seconds);
        Assert.Null(options.Frames);
        Assert.Null(options.Seed);
        Assert.Null(options.Sessions);
        Assert.Empty(options.ModuleOptions);
        Assert.Null(options.DataDir);
        Assert.Null(options.Screenshot);
        Assert.Null(options.WindowSize);
        Assert.False(options.Bot || options.Fullscreen || options.PhysicsDebug);
    }

    [Fact]
    public void Every_option_reaches_the_options_record()
    {
        // Two parsing rules hide in this line: -42 is taken as the value of --seed although it
        // starts with a dash, and an option whose value may be left out, such as --test-mode
        // before --data-dir, does not swallow the option after it.
        var (result, _, error) = Parse(
            "--scene", "Main", "--seconds", "2.5", "--bot", "--sessions", "20", "--seed", "-42", "--channel", "vivo", "--lang", "en", "--android",
            "--test-mode", "--data-dir", "/tmp/zv", "--screenshot", "shot.png", "--fullscreen", "--physics-debug",
            "--window-size", "1024x768", "--msaa", "off", "--fps", "--exit-after-first-frame");

        Assert.Equal("", error);
        var options = result.Options!;
        Assert.Equal("Main", options.Scene);
        Assert.True(options.SceneChosen);
        Assert.Equal(2.5, options.Seconds);
        Assert.True(options.Bot);
        Assert.Equal(20, options.Sessions);
        Assert.Equal(-42, options.Seed);
        // Options given without a value are stored as "on"; --channel and --lang keep their text.
        Assert.Equal(new Dictionary<string, string> { ["--channel"] = "vivo", ["--lang"] = "en", ["--android"] = "on", ["--test-mode"] = "on" }, options.ModuleOptions);
        Assert.Equal("/tmp/zv", options.DataDir);
        Assert.Equal("shot.png", options.Screenshot);
        Assert.True(options.Fullscreen);
        Assert.True(options.PhysicsDebug);
        Assert.Equal(new WindowSize(1024, 768), options.WindowSize);
        Assert.Equal(MsaaMode.Off, options.Msaa);
        Assert.True(options.ShowFrameTimes && options.ExitAfterFirstFrame);
    }

    /// <summary>
    /// The value may follow as its own argument or after an equals sign. Leaving the option out
    /// gives the same result as auto.
    /// </summary>
    [Theory]
    [InlineData(new string[0], MsaaMode.Auto)]
    [InlineData(new[] { "--msaa", "on" }, MsaaMode.On)]
    [InlineData(new[] { "--msaa", "auto" }, MsaaMode.Auto)]
    [InlineData(new[] { "--msaa=off" }, MsaaMode.Off)]
    public void Multisampling_is_on_off_or_left_to_the_renderer(string[] args, MsaaMode expected) =>
        Assert.Equal(expected, Parse(args).Result.Options!.Msaa);

    /// <summary>
    /// A null column means that length was not given. A headless run may have neither length, and
    /// --frames also works without --headless.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--frames", "30" }, true, 30, null)]
    [InlineData(new[] { "--headless", "--seconds", "0.5" }, true, null, 0.5)]
    [InlineData(new[] { "--headless" }, true, null, null)]
    [InlineData(new[] { "--seconds=3", "--scene=Select" }, false, null, 3.0)]
    [InlineData(new[] { "--frames", "1" }, false, 1, null)]
    public void Run_length_and_host_are_read(string[] args, bool headless, int? frames, double? seconds)
    {
        var options = Parse(args).Result.Options!;

        Assert.Equal(headless, options.Headless);
        Assert.Equal(frames, options.Frames);
        Assert.Equal(seconds, options.Seconds);
    }

    /// <summary>
    /// The second value is a whole message or just a telling part of it. Several rows guard against
    /// lenient parsing: NaN is a valid double but no length of time, 12345678901 does not fit an
    /// int, +800x600 has a sign that number parsing often accepts, and showcase differs from a
    /// known scene in case alone. Others pair options that are valid singly but not together, such
    /// as --seconds with --frames.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--no-such-option" }, "--no-such-option")]
    [InlineData(new[] { "extra" }, "extra")]
    [InlineData(new[] { "--frames", "many" }, "--frames must be a whole number of frames, at least 1, not 'many'.")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be a whole number of frames, at least 1, not '0'.")]
    [InlineData(new[] { "--frames", "2.5" }, "--frames must be a whole number of frames, at least 1, not '2.5'.")]
    [InlineData(new[] { "--seconds", "soon" }, "--seconds must be a positive number of seconds, not 'soon'.")]
    [InlineData(new[] { "--seconds", "-1" }, "--seconds must be a positive number of seconds, not '-1'.")]
    [InlineData(new[] { "--seconds", "0" }, "--seconds must be a positive number of seconds, not '0'.")]
    [InlineData(new[] { "--seconds", "NaN" }, "--seconds must be a positive number of seconds, not 'NaN'.")]
    [InlineData(new[] { "--seed", "12345678901" }, "--seed must be a whole number from -2147483648 to 2147483647, not '12345678901'.")]
    [InlineData(new[] { "--seed" }, "--seed")]
    [InlineData(new[] { "--screenshot", "shot.png" }, "--screenshot needs --seconds")]
    [InlineData(new[] { "--screenshot", "shot.png", "--frames", "10" }, "--screenshot needs --seconds")]
    [InlineData(new[] { "--screenshot", "shot.png", "--seconds", "1", "--headless" }, "--screenshot cannot be used with --headless")]
    [InlineData(new[] { "--seconds", "1", "--frames", "10" }, "give one of them")]
    [InlineData(new[] { "--sessions", "5" }, "--sessions needs --bot")]
    [InlineData(new[] { "--bot", "--sessions", "0" }, "--sessions must be a whole number of sessions, at least 1, not '0'.")]
    [InlineData(new[] { "--scene", "Kitchen" }, "Unknown scene 'Kitchen'. Known scenes: Main, Select, Showcase.")]
    [InlineData(new[] { "--scene", "showcase" }, "Unknown scene 'showcase'")]
    [InlineData(new[] { "--channel", "" }, "--channel needs a non-empty value")]
    [InlineData(new[] { "--lang", "fr" }, "--lang must be zh or en, not 'fr'.")]
    [InlineData(new[] { "--data-dir", " " }, "--data-dir needs a non-empty value")]
    [InlineData(new[] { "--window-size", "big" }, "--window-size must be WIDTHxHEIGHT with each side 200 to 16384 pixels, not 'big'.")]
    [InlineData(new[] { "--window-size", "1280x0" }, "not '1280x0'")]
    [InlineData(new[] { "--window-size", "+800x600" }, "not '+800x600'")]
    [InlineData(new[] { "--window-size", "800x600x2" }, "not '800x600x2'")]
    [InlineData(new[] { "--msaa", "8x" }, "--msaa must be on, off or auto, not '8x'.")]
    [InlineData(new[] { "--msaa", "off", "--headless" }, "a headless run has no window")]
    [InlineData(new[] { "--fps", "--headless" }, "a headless run has no window")]
    [InlineData(new[] { "--draw" }, "--draw is a headless option")]
    [InlineData(new[] { "--check-bake", "--headless" }, "--check-bake runs on its own and starts no game; --headless cannot be given with it.")]
    [InlineData(new[] { "--fps", "fast" }, "--fps must be a number of frames a second from 1 to 1000 or max, not 'fast'.")]
    [InlineData(new[] { "--fps", "0" }, "not '0'")]
    [InlineData(new[] { "--test-mode", "maybe" }, "--test-mode must be on or off, not 'maybe'.")]
    [InlineData(new[] { "--reward", "yes" }, "--reward must be on or off, not 'yes'.")]
    [InlineData(new[] { "--age", "-3" }, "--age must be a whole number of years from 0 to 150, not '-3'.")]
    [InlineData(new[] { "--age", "old" }, "not 'old'")]
    public void Wrong_command_lines_exit_with_code_two_and_say_why(string[] args, string expectedInMessage)
    {
        var (result, _, error) = Parse(args);

        // Null options keep a wrong command line from starting a run with half-read settings.
        Assert.Null(result.Options);
        Assert.Equal(ExitCodes.Usage, result.ExitCode);
        // The same message must reach both the printed text and the Errors list, so a caller can
        // use either; the printed text also points to --help.
        Assert.Contains(expectedInMessage, error);
        Assert.Contains(result.Errors, message => message.Contains(expectedInMessage));
        Assert.Contains("--help", error);
    }

    /// <summary>
    /// The value of --fps is optional: alone it shows the times and leaves the cap null, 30 gives a
    /// cap of 30, and max is stored as 0. A typed 0 is refused as wrong usage, so in the record 0
    /// stands for max and null for no cap given.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, null)]
    [InlineData(new[] { "--fps" }, true, null)]
    [InlineData(new[] { "--fps", "30" }, true, 30)]
    [InlineData(new[] { "--fps", "max" }, true, 0)]
    public void FpsShowsTheFrameTimesAndMaySetTheFrameRate(string[] args, bool shown, int? cap)
    {
        var options = Parse(args).Result.Options!;

        Assert.Equal((shown, cap), (options.ShowFrameTimes, options.FrameRateCap));
    }

    /// <summary>
    /// The bare switches read as "on", and an age stays the text "16", with 0 accepted as the
    /// lowest. --dev is a field of the record itself, not a module option.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null, null, false)]
    [InlineData(new[] { "--test-mode", "--reward", "--dev" }, "on", "on", null, true)]
    [InlineData(new[] { "--test-mode", "on", "--reward", "off", "--age", "16" }, "on", "off", "16", false)]
    [InlineData(new[] { "--test-mode", "off", "--reward", "on", "--age", "0" }, "off", "on", "0", false)]
    public void The_shells_host_options_are_read_for_the_shell(string[] args, string? testMode, string? reward, string? age, bool dev)
    {
        var options = Parse(args).Result.Options!;
        var given = options.ModuleOptions;

        // A missing key reads as null here, which keeps "not given" apart from an explicit "off".
        Assert.Equal((testMode, reward, age, dev), (given.GetValueOrDefault("--test-mode"), given.GetValueOrDefault("--reward"), given.GetValueOrDefault("--age"), options.Dev));
    }

    [Fact]
    public void Help_lists_the_options_and_exits_with_zero()
    {
        var (result, output, error) = Parse("--help");

        // Options are null here although the exit code is success, so a caller must go by the exit
        // code and not take null for an error.
        Assert.Null(result.Options);
        Assert.Equal(ExitCodes.Success, result.ExitCode);
        Assert.Equal("", error);
        // This list is kept by hand: a new option is not checked against the help text until its
        // name is added here.
        foreach (var option in new[] { "--scene", "--headless", "--draw", "--seconds", "--frames", "--bot", "--seed", "--channel", "--android", "--test-mode", "--age", "--reward", "--dev", "--data-dir", "--screenshot", "--fullscreen", "--physics-debug", "--window-size", "--msaa", "--fps", "--exit-after-first-frame" })
            Assert.Contains(option, output);
        // The default comes from the constructor argument in Parse, so this shows that the help
        // prints the scene it was given.
        Assert.Contains("Default: Showcase", output);
    }
}
