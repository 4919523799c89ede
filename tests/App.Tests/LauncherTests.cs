using Runtime.Core;
using Runtime.Platform;
using Runtime.Scenes;

namespace App.Tests;

public class LauncherTests : IDisposable
{
    private const string ProbeScene = "LauncherProbe";
    private readonly TempFolder data = new();

    public LauncherTests()
    {
        SceneRegistry.Register(ProbeScene, () => new GameObject("Probe").AddComponent<RandomProbe>());
        RandomProbe.Draws.Clear();
    }

    public void Dispose()
    {
        LaunchSettings.Reset();
        Application.SetPlatform(null);
        DataFolder.Reset();
        DataFolder.PlatformDefault = DataFolder.DefaultPath;
        data.Dispose();
    }

    private static (int ExitCode, string Error) Launch(params string[] args)
    {
        var error = new StringWriter();
        var exit = Launcher.Run(args, TextWriter.Null, error);
        return (exit, error.ToString());
    }

    [Fact]
    public void AHeadlessRunUsesTheDataFolderForItsLogAndFillsTheLaunchSettings()
    {
        var (exit, _) = Launch("--headless", "--frames", "3", "--scene", ProbeScene, "--data-dir", data.Path,
            "--channel", "oppo", "--android", "--test-mode", "--physics-debug");

        Assert.Equal(ExitCodes.Success, exit);
        Assert.Equal(data.Path, DataFolder.Path);
        var log = File.ReadAllText(data.File(FileLogSink.DefaultFileName));
        Assert.Contains($"scene {ProbeScene}, headless", log);
        Assert.Equal("oppo", LaunchSettings.Channel);
        Assert.True(LaunchSettings.Android);
        Assert.Equal(PlatformKind.Android, Application.platform);
        Assert.True(LaunchSettings.TestMode);
        Assert.True(LaunchSettings.PhysicsDebug);
        Assert.Equal(ProbeScene, LaunchSettings.StartScene);
        Assert.True(LaunchSettings.StartSceneChosen);
        Assert.Equal(3, RandomProbe.Draws.Count);
    }

    [Fact]
    public void TheSameSeedGivesTheGamesTheSameRandomDraws()
    {
        Launch("--headless", "--frames", "5", "--scene", ProbeScene, "--seed", "1234", "--data-dir", data.Path);
        var first = RandomProbe.Draws.ToList();
        RandomProbe.Draws.Clear();
        Launch("--headless", "--frames", "5", "--scene", ProbeScene, "--seed", "1234", "--data-dir", data.Path);

        Assert.Equal(1234, LaunchSettings.Seed);
        Assert.Equal(5, first.Count);
        Assert.Equal(first, RandomProbe.Draws);
        Assert.True(first.Distinct().Count() > 1);
    }

    [Fact]
    public void AWrongCommandLineRunsNothingAndExitsWithCodeTwo()
    {
        var (exit, error) = Launch("--headless", "--frames", "3", "--scene", "NoSuchScene", "--data-dir", data.Path);

        Assert.Equal(ExitCodes.Usage, exit);
        Assert.Contains("Unknown scene 'NoSuchScene'", error);
        Assert.Contains("Known scenes:", error);
        Assert.Empty(RandomProbe.Draws);
        Assert.False(File.Exists(data.File(FileLogSink.DefaultFileName)));
    }

    [Fact]
    public void WithoutAnyUsableDataFolderTheAppSaysToGiveOneAndExitsWithTwo()
    {
        DataFolder.Reset();
        DataFolder.PlatformDefault = () => null;

        var (exit, error) = Launch("--headless", "--frames", "3", "--scene", ProbeScene);

        Assert.Equal(ExitCodes.Usage, exit);
        Assert.Contains("--data-dir", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Empty(RandomProbe.Draws);
    }

    [Fact]
    public void ASecondCopyOnAHeldDataFolderSaysSoInOneLineAndExitsWithTwo()
    {
        using (var running = DataFolderLock.TryAcquire(data.Path, out _))
        {
            Assert.NotNull(running);
            var (exit, error) = Launch("--headless", "--frames", "3", "--scene", ProbeScene, "--data-dir", data.Path);

            Assert.Equal(ExitCodes.Usage, exit);
            Assert.Contains("already running", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.Empty(RandomProbe.Draws);
        }

        Assert.Equal(ExitCodes.Success, Launch("--headless", "--frames", "3", "--scene", ProbeScene, "--data-dir", data.Path).ExitCode);
    }

    private sealed class RandomProbe : Behaviour
    {
        public static readonly List<int> Draws = [];

        protected override void Update() => Draws.Add(GameRandom.Range(0, 1_000_000));
    }
}
