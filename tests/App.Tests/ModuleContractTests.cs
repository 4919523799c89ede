/*
 * Gives the launcher and the engine small made-up modules and checks that scenes, bots, options
 * and chooser cards come from what each module registers. The first tests go through Launcher.Run
 * with a module list of their own; the later ones register with GameModules directly, and the
 * chooser test drives a GameHarness step by step. The modules report back through static members,
 * CountingBot.Frames and FirstModule.Level, because the launcher creates the bots and calls the
 * option handlers itself. A test must therefore set or clear these before it launches.
 */
using Runtime.AutoPlay;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Input;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;
using Shell.Chooser;

namespace App.Tests;

/// <summary>The app runs whatever modules it is given: each brings its scenes and the bot that plays them.</summary>
public sealed class ModuleContractTests : IDisposable
{
    private readonly TempFolder data = new();

    public ModuleContractTests() => CountingBot.Frames.Clear();

    public void Dispose()
    {
        LaunchSettings.Reset();
        DataFolder.Reset();
        data.Dispose();
    }

    /// <summary>
    /// SecondModule's bot accepts any scene that starts with "ModuleContract.", so it would take
    /// FirstModule's scene as well. The first case passes only if the module registered earlier is
    /// asked first; in the second case FirstModule's exact match fails and the choice falls to
    /// "second".
    /// </summary>
    [Theory]
    [InlineData(FirstModule.SceneName, "first")]
    [InlineData(SecondModule.SceneName, "second")]
    public void The_bot_of_the_scene_that_starts_plays_it(string scene, string expectedBot)
    {
        IGameModule[] modules = [new FirstModule(), new SecondModule()];

        var exit = Launcher.Run(["--headless", "--frames", "4", "--scene", scene, "--bot", "--data-dir", data.Path], modules, TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCodes.Success, exit);
        // Comparing all the keys, not just looking one up, also shows that the other module's bot
        // was given no frame.
        Assert.Equal([expectedBot], CountingBot.Frames.Keys);
        Assert.Equal(4, CountingBot.Frames[expectedBot]);
    }

    /// <summary>
    /// The three cases are a value in range, no option, and a value above the maximum. "3" reaches
    /// the module as text, a missing option reaches it as null, and "12" is refused with a usage
    /// error before the handler is called.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--first-level", "3" }, ExitCodes.Success, "3", "")]
    [InlineData(new string[0], ExitCodes.Success, null, "")]
    [InlineData(new[] { "--first-level", "12" }, ExitCodes.Usage, null, "--first-level must be a whole number of levels from 1 to 9, not '12'.")]
    public void A_modules_own_option_is_checked_and_handed_to_it(string[] option, int expectedExit, string? expectedValue, string expectedError)
    {
        // A marker that no case passes in, so a handler called with null can be told from one that
        // was not called at all.
        FirstModule.Level = "unset";
        var error = new StringWriter();

        var exit = Launcher.Run(["--headless", "--frames", "1", "--scene", FirstModule.SceneName, "--data-dir", data.Path, .. option], [new FirstModule()], TextWriter.Null, error);

        Assert.Equal(expectedExit, exit);
        Assert.Contains(expectedError, error.ToString());
        Assert.Equal(expectedExit == ExitCodes.Success ? expectedValue : "unset", FirstModule.Level);
    }

    [Fact]
    public void Two_scenes_of_one_name_fail_at_start_with_the_scene_named()
    {
        GameModules.Register(new FirstModule());

        // The message must name both the scene and the module that came second, so that whoever
        // adds a module can find the clash.
        var error = Assert.Throws<InvalidOperationException>(() => GameModules.Register(new ClashingModule()));

        Assert.Contains($"\"{FirstModule.SceneName}\"", error.Message);
        Assert.Contains("clashing", error.Message);
    }

    [Fact]
    public void A_third_game_shows_its_card_beside_the_others_on_the_chooser_and_its_card_opens_its_scene()
    {
        using var folder = new TempDataFolder();
        using var h = new GameHarness();
        // The app's own art is drawn first, as it is baked; then the app is made of one module more.
        GameModules.RegisterAll(AppModules.All);
        GameModules.LoadAssets();
        GameModules.RegisterAll([.. AppModules.All, new ThirdGameModule()]);

        h.Load(Shell.Screens.SelectUI.SceneName);
        // The chooser needs a frame after loading before its cards are looked up and measured.
        h.Step();
        string[] cardNames = [Shell.Screens.SelectUI.ZalloCardName, Shell.Screens.SelectUI.VornCardName, ThirdGameModule.CardName];
        var cards = cardNames.Select(name => GameObject.Find(name)!.GetComponent<Runtime.UI.RectTransform>()!.ScreenRect).ToList();
        Assert.All(cards, card => Assert.True(card.xMin >= 0f && card.xMax <= Screen.DesignWidth, $"{card} is off the screen"));
        // Each card must end before the next begins, which checks the left-to-right order and the
        // gaps in one go.
        Assert.True(cards[0].xMax <= cards[1].xMin && cards[1].xMax <= cards[2].xMin, "the cards overlap or are out of order");

        // The click is aimed at the card's place on the screen, so it takes the path of a player's
        // input; the step after it lets the engine handle the click and change the scene.
        h.Click(cards[2].center);
        h.Step();
        Assert.Equal(ThirdGameModule.SceneName, h.Engine.Scenes.ActiveScene.name);
    }

    /// <summary>A third game: a scene and its card on the chooser (its picture is a shell sprite, so the baked atlas stays as it is).</summary>
    private sealed class ThirdGameModule : IGameModule
    {
        public const string SceneName = "ModuleContract.Third";
        public const string CardName = "ThirdCard";
        public string Name => "third";

        public void Register(ModuleRegistration registration)
        {
            registration.Scene(SceneName, _ => new GameObject("Third"));
            registration.Card(new GameCard(CardName, SceneName, Shell.Art.ShellSprites.Panel, () => Shell.Art.GameCardArt.Frame(Color.white, Color.gray, Color.black))
            {
                Title = new("Third", "Third"),
                Caption = new("Third", "Third"),
            });
        }
    }

    private sealed class FirstModule : IGameModule
    {
        public const string SceneName = "ModuleContract.First";
        /// <summary>
        /// Static, since the option's handler writes it during the launch and the test reads it
        /// afterwards.
        /// </summary>
        public static string? Level;
        public string Name => "first";

        public void Register(ModuleRegistration registration)
        {
            registration.Scene(SceneName, _ => new GameObject("First"));
            // The launcher builds its error from these values: the option's name, the unit
            // "levels" and the range 1 to 9 all appear in the text the test expects. Both limits
            // are part of that range.
            registration.Option(new ModuleOption("--first-level", ModuleOptionKind.Number, "The level the first game starts on.", value => Level = value)
            {
                HelpName = "N",
                Unit = "levels",
                Minimum = 1,
                Maximum = 9,
            });
            registration.AutoPlayer(scene => scene == SceneName, () => new CountingBot(Name));
        }
    }

    private sealed class SecondModule : IGameModule
    {
        public const string SceneName = "ModuleContract.Second";
        public string Name => "second";

        public void Register(ModuleRegistration registration)
        {
            registration.Scene(SceneName, _ => new GameObject("Second"));
            // Deliberately wider than this module's own scene, so that it overlaps with
            // FirstModule's.
            registration.AutoPlayer(scene => scene.StartsWith("ModuleContract.", StringComparison.Ordinal), () => new CountingBot(Name));
        }
    }

    private sealed class ClashingModule : IGameModule
    {
        public string Name => "clashing";

        public void Register(ModuleRegistration registration) => registration.Scene(FirstModule.SceneName, _ => new GameObject("Clash"));
    }

    private sealed class CountingBot(string name) : IAutoPlayer
    {
        public static readonly Dictionary<string, int> Frames = [];

        /// <summary>
        /// The bot never ends the run itself, so the frame limit does, and the count must equal
        /// --frames.
        /// </summary>
        public bool IsFinished => false;

        /// <summary>
        /// A name not yet in the dictionary counts as 0, so the first call stores 1. A bot that is
        /// created but never called leaves no key.
        /// </summary>
        public void BeforeFrame(ScriptedInput input) => Frames[name] = Frames.GetValueOrDefault(name) + 1;
    }
}
