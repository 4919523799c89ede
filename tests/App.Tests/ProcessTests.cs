namespace App.Tests;

/// <summary>The built app as a user starts it: exit codes and what it prints.</summary>
public class ProcessTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void AHeadlessRunOfSomeFramesExitsWithZeroAndPrintsOnlyLogLines()
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(Timeout, ["--headless", "--frames", "30", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var logged = File.ReadAllText(data.File("log.txt"));
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.Contains(line.Replace("[warn] ", ""), logged));
    }

    [Fact]
    public void TheFirstStartTakesTheChannelsLanguageLangOverridesItAndTheChoiceIsKept()
    {
        using var data = new TempFolder();
        string StoredLanguage(params string[] more)
        {
            var run = AppProcess.Run(Timeout, ["--headless", "--frames", "30", "--channel", "overseas", "--data-dir", data.Path, .. more]);
            Assert.Equal(0, run.ExitCode);
            using var settings = System.Text.Json.JsonDocument.Parse(File.ReadAllText(data.File("settings.json")));
            return settings.RootElement.GetProperty("lang").GetString()!;
        }

        Assert.Equal("en", StoredLanguage());
        Assert.Equal("zh", StoredLanguage("--lang", "zh"));
        Assert.Equal("zh", StoredLanguage());
    }

    [Fact]
    public void TheBotGoesFromTheHealthNoticeThroughTheChooserToAKitchenSessionAndEndsTheRun()
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(TimeSpan.FromSeconds(120), ["--headless", "--bot", "--seconds", "600", "--seed", "7", "--data-dir", data.Path]);

        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllText(data.File("log.txt"));
        Assert.Contains("scene health, headless", log);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var over = Array.FindIndex(lines, line => line.StartsWith("session over: cart=1 ", StringComparison.Ordinal));
        Assert.True(over >= 0, run.Output);
        // The session's end ends the run: only the score report of that same game over follows.
        Assert.All(lines[(over + 1)..], line => Assert.StartsWith("GameServices: ", line));
    }

    [Theory]
    [InlineData("--frames", "x")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--scene", "Nowhere")]
    public void AWrongCommandLineExitsWithTwo(params string[] args)
    {
        var run = AppProcess.Run(Timeout, args);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("error: ", run.Error);
    }

    [Fact]
    public void ASecondCopyStartedOnTheDataFolderOfARunningOneExitsWithTwo()
    {
        using var data = new TempFolder();
        using var first = AppProcess.Start(["--headless", "--frames", "100000000", "--data-dir", data.Path]);
        try
        {
            var deadline = DateTime.UtcNow + Timeout;
            while (!File.Exists(data.File("log.txt")) && DateTime.UtcNow < deadline) Thread.Sleep(50);

            var second = AppProcess.Run(TimeSpan.FromSeconds(20), ["--headless", "--frames", "3", "--data-dir", data.Path]);

            Assert.False(first.HasExited, "the first copy stopped");
            Assert.Equal(2, second.ExitCode);
            Assert.Contains("already running", second.Error);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }
}
