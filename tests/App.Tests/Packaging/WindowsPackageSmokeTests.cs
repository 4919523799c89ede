namespace App.Tests.Packaging;

/// <summary>
/// The Windows package as a player starts it, under Wine: made by tools/package, unpacked into an
/// empty folder, ZalloVorn.exe started with no .NET in the environment. It plays a headless bot
/// session to its end and shows the chooser in a window (on a virtual display) with every drawing
/// taken from the baked atlas, none drawn again because its fingerprint differs on Windows.
/// With ZALLOVORN_SMOKE_OUT set, the screenshot and the logs are copied there to look at.
/// </summary>
public class WindowsPackageSmokeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(300);

    [WineFact]
    public void The_unpacked_package_plays_a_bot_session_and_shows_the_chooser_under_wine()
    {
        Assert.True(AppProcess.IsOnPath("wine") && AppProcess.IsOnPath("xvfb-run"), "install Debian's wine, xvfb and xauth packages");
        using var work = new TempFolder();
        var archive = ReleasePackage.Make("win-x64", work.File("dist"));
        var game = ReleasePackage.Unpack(archive, work.File("player"));
        var program = Path.Combine(game, "ZalloVorn.exe");
        ReleasePackage.AssertCompiledAheadOfTimeFor(game, systemMark: 0);
        var wine = ReleasePackage.WithoutDotnet();
        wine["WINEPREFIX"] = Environment.GetEnvironmentVariable("WINEPREFIX") ?? work.File("wine");
        wine["WINEDEBUG"] = "-all";

        var bot = Wine(wine, [program, "--headless", "--bot", "--seconds", "600", "--seed", "7", "--data-dir", WindowsPath(work.File("bot"))]);

        Assert.True(bot.ExitCode == 0, $"bot run: exit {bot.ExitCode}\nout: {bot.Output}\nerr: {bot.Error}");
        Assert.Contains("session over: cart=1 ", bot.Output);

        var shot = work.File("chooser.png");
        var window = Wine(wine, ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "wine", program,
            "--scene", "Select", "--seconds", "3", "--screenshot", WindowsPath(shot), "--data-dir", WindowsPath(work.File("window"))]);

        Keep(work, shot);
        Assert.True(window.ExitCode == 0, $"window run: exit {window.ExitCode}\nout: {window.Output}\nerr: {window.Error}");
        PackageScreenshot.AssertShowsTheChooser(shot);
        var log = File.ReadAllText(Path.Combine(work.File("window"), "log.txt"));
        Assert.Contains($"Zallo & Vorn {ReleasePackage.VersionOf(archive, "win-x64")} on .NET", log);
        Assert.DoesNotContain("not in the baked atlas", log);
    }

    /// <summary>Runs under Wine (the arguments start with the program, or with xvfb-run), then waits for Wine's server to finish with the prefix.</summary>
    private static AppProcess.Outcome Wine(Dictionary<string, string?> environment, string[] command)
    {
        var (program, args) = command[0] == "xvfb-run" ? ("xvfb-run", command[1..]) : ("wine", command);
        var outcome = AppProcess.RunProgram(Timeout, program, args, environment);
        // A new prefix is still being set up when the first program ends; the next start must not race it.
        AppProcess.RunProgram(Timeout, "wineserver", ["-w"], environment);
        return outcome;
    }

    /// <summary>The path as the Windows program sees it: Wine's drive Z: is the Linux root.</summary>
    private static string WindowsPath(string path) => "Z:" + path.Replace('/', '\\');

    private static void Keep(TempFolder work, string shot)
    {
        if (Environment.GetEnvironmentVariable("ZALLOVORN_SMOKE_OUT") is not { Length: > 0 } folder) return;
        Directory.CreateDirectory(folder);
        if (File.Exists(shot)) File.Copy(shot, Path.Combine(folder, "chooser.png"), overwrite: true);
        foreach (var run in new[] { "bot", "window" })
            if (File.Exists(Path.Combine(work.File(run), "log.txt"))) File.Copy(Path.Combine(work.File(run), "log.txt"), Path.Combine(folder, run + "-log.txt"), overwrite: true);
    }
}
