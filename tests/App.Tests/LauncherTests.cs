/*
 * Calls Launcher.Run in the test's own process with real command lines and checks the exit code,
 * the error text and the process-wide settings it leaves behind. Each launch names a probe scene
 * that draws one random number per Update, so the length of RandomProbe.Draws tells how many
 * frames ran, and an empty list that no game started. Since the launcher fills static state, the
 * constructor clears the draws and Dispose puts the settings, platform and data folder back.
 */
using Runtime.Core;
using Runtime.Platform;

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

    /// <summary>
    /// PlatformDefault needs its own line because one test replaces it with a function that returns
    /// null. The temporary folder goes last, after DataFolder has stopped pointing at it.
    /// </summary>
    public void Dispose()
    {
        LaunchSettings.Reset();
        Shell.Bridge.ShellLaunch.Reset();
        Application.SetPlatform(null);
        DataFolder.Reset();
        DataFolder.PlatformDefault = Runtime.Headless.ProcessDataFolder.StandIn;
        data.Dispose();
    }

    private static (int ExitCode, string Error) Launch(params string[] args)
    {
        var error = new StringWriter();
        var exit = Launcher.Run(args, TextWriter.Null, error);
        return (exit, error.ToString());
    }

    [Fact]
    public void A_headless_run_uses_the_data_folder_for_its_log_and_fills_the_launch_settings()
    {
        var (exit, _) = Launch("--headless", "--frames", "3", "--scene", ProbeScene, "--data-dir", data.Path,
            "--channel", "oppo", "--android", "--test-mode", "--physics-debug");

        Assert.Equal(ExitCodes.Success, exit);
        Assert.Equal(data.Path, DataFolder.Path);
        var log = File.ReadAllText(data.File(FileLogSink.DefaultFileName));
        Assert.Contains($"scene {ProbeScene}, headless", log);
        Assert.Equal("oppo", Shell.Bridge.ShellLaunch.Channel);
        Assert.Equal(PlatformKind.Android, Application.platform);
        Assert.True(Shell.Bridge.ShellLaunch.TestMode);
        Assert.True(LaunchSettings.PhysicsDebug);
        Assert.Equal(ProbeScene, LaunchSettings.StartScene);
        Assert.True(LaunchSettings.StartSceneChosen);
        // One draw per Update, so three draws show that --frames 3 was kept to.
        Assert.Equal(3, RandomProbe.Draws.Count);

        // The next launch without the shell's options starts from the shell's defaults again.
        Assert.Equal(ExitCodes.Success, Launch("--headless", "--frames", "1", "--scene", ProbeScene, "--data-dir", data.Path).ExitCode);
        Assert.Null(Shell.Bridge.ShellLaunch.Channel);
        Assert.False(Shell.Bridge.ShellLaunch.TestMode);
        Assert.NotEqual(PlatformKind.Android, Application.platform);
    }

    [Fact]
    public void The_same_seed_gives_the_games_the_same_random_draws()
    {
        Launch("--headless", "--frames", "5", "--scene", ProbeScene, "--seed", "1234", "--data-dir", data.Path);
        // A copy is needed: Draws is one static list, and the next line empties it for the second
        // launch.
        var first = RandomProbe.Draws.ToList();
        RandomProbe.Draws.Clear();
        Launch("--headless", "--frames", "5", "--scene", ProbeScene, "--seed", "1234", "--data-dir", data.Path);

        Assert.Equal(1234, LaunchSettings.Seed);
        Assert.Equal(5, first.Count);
        Assert.Equal(first, RandomProbe.Draws);
        // Without this, a generator that returned the same number each time would pass the
        // comparison above.
        Assert.True(first.Distinct().Count() > 1);
    }

    [Fact]
    public void A_wrong_command_line_runs_nothing_and_exits_with_code_two()
    {
        var (exit, error) = Launch("--headless", "--frames", "3", "--scene", "NoSuchScene", "--data-dir", data.Path);

        Assert.Equal(ExitCodes.Usage, exit);
        Assert.Contains("Unknown scene 'NoSuchScene'", error);
        Assert.Contains("Known scenes:", error);
        Assert.Empty(RandomProbe.Draws);
        // A usage error has to be found before the log is opened, so a mistyped scene leaves no
        // log file in the data folder.
        Assert.False(File.Exists(data.File(FileLogSink.DefaultFileName)));
    }

    [Fact]
    public void Without_any_usable_data_folder_the_app_says_to_give_one_and_exits_with_two()
    {
        // With no --data-dir argument and a platform default of null, the launcher has nowhere
        // left to put its data.
        DataFolder.Reset();
        DataFolder.PlatformDefault = () => null;

        var (exit, error) = Launch("--headless", "--frames", "3", "--scene", ProbeScene);

        Assert.Equal(ExitCodes.Usage, exit);
        // Assert.Single fails unless the error is exactly one non-empty line, so a stack trace or
        // a second message would break the test.
        Assert.Contains("--data-dir", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Empty(RandomProbe.Draws);
    }

    [Fact]
    public void A_second_copy_on_a_held_data_folder_says_so_in_one_line_and_exits_with_two()
    {
        // The test holds the lock itself in place of a first running copy. The launch inside the
        // block must be turned away before any frame runs.
        using (var running = DataFolderLock.TryAcquire(data.Path, out _))
        {
            Assert.NotNull(running);
            var (exit, error) = Launch("--headless", "--frames", "3", "--scene", ProbeScene, "--data-dir", data.Path);

            Assert.Equal(ExitCodes.Usage, exit);
            Assert.Contains("already running", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.Empty(RandomProbe.Draws);
        }

        // The using block has released the lock by now, so the same command line succeeds: the
        // refusal came from the lock and not from the folder.
        Assert.Equal(ExitCodes.Success, Launch("--headless", "--frames", "3", "--scene", ProbeScene, "--data-dir", data.Path).ExitCode);
    }

    private sealed class RandomProbe : Behaviour
    {
        public static readonly List<int> Draws = [];

        protected override void Update() => Draws.Add(GameRandom.Range(0, 1_000_000));
    }
}
