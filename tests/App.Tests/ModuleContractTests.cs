/*
 * Hands Launcher.Run and GameModules small modules made for the test, to check that scenes and
 * bots come from the modules alone. Each module registers an empty scene, and two of them also
 * register a bot with a predicate that says which scenes it plays. The bots count their frames by
 * name in one static dictionary, so the tests can see which bot was chosen and how often it was
 * called.
 */
using Runtime.Core;
using Runtime.Headless;
using Runtime.Modules;
using Runtime.Platform;

namespace App.Tests;

/// <summary>The app runs whatever modules it is given: each brings its scenes and the bot that plays them.</summary>
public sealed class ModuleContractTests : IDisposable
{
    private readonly TempFolder data = new();

    /// <summary>
    /// The dictionary is static and outlives a test case, so counts from an earlier case must go
    /// before the next one.
    /// </summary>
    public ModuleContractTests() => CountingBot.Frames.Clear();

    public void Dispose()
    {
        LaunchSettings.Reset();
        DataFolder.Reset();
        data.Dispose();
    }

    [Theory]
    [InlineData(FirstModule.SceneName, "first")]
    [InlineData(SecondModule.SceneName, "second")]
    public void TheBotOfTheSceneThatStartsPlaysIt(string scene, string expectedBot)
    {
        // The second module's predicate accepts both scenes, so the "first" row checks that the
        // first module's bot still gets its own scene.
        IGameModule[] modules = [new FirstModule(), new SecondModule()];

        var exit = Launcher.Run(["--headless", "--frames", "4", "--scene", scene, "--bot", "--data-dir", data.Path], modules, TextWriter.Null, TextWriter.Null);

        Assert.Equal(ExitCodes.Success, exit);
        // Comparing the whole key list also proves that no other bot was called during the run.
        Assert.Equal([expectedBot], CountingBot.Frames.Keys);
        Assert.Equal(4, CountingBot.Frames[expectedBot]);
    }

    [Fact]
    public void TwoScenesOfOneNameFailAtStartWithTheSceneNamed()
    {
        GameModules.Register(new FirstModule());

        var error = Assert.Throws<InvalidOperationException>(() => GameModules.Register(new ClashingModule()));

        // The message has to name the scene in quotes and the module that came second, so that the
        // clash can be traced.
        Assert.Contains($"\"{FirstModule.SceneName}\"", error.Message);
        Assert.Contains("clashing", error.Message);
    }

    private sealed class FirstModule : IGameModule
    {
        public const string SceneName = "ModuleContract.First";
        public string Name => "first";

        public void Register(ModuleRegistration registration)
        {
            registration.Scene(SceneName, _ => new GameObject("First"));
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
            // The prefix also matches the first module's scene; this overlap is what gives the
            // choice of bot something to decide.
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
        /// The bot never ends the run, so its length comes from --frames alone.
        /// </summary>
        public bool IsFinished => false;

        /// <summary>
        /// A missing name counts as 0, so the first call stores 1.
        /// </summary>
        public void BeforeFrame(ScriptedInput input) => Frames[name] = Frames.GetValueOrDefault(name) + 1;
    }
}
