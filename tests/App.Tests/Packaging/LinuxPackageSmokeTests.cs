using App.Tests.Desktop;

namespace App.Tests.Packaging;

/// <summary>
/// The Linux package as a player starts it: made by tools/package, unpacked into an empty folder,
/// started through its launcher with no .NET on the PATH and no DOTNET_ROOT. Its program is
/// compiled natively; it finds every drawing in the baked atlas (its fingerprints are the jitted
/// baker's), plays a headless bot session to its end and shows the chooser in a window (on a virtual display).
/// </summary>
public class LinuxPackageSmokeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(180);

    [WindowFact]
    public void The_unpacked_package_plays_a_bot_session_and_shows_the_chooser_without_dotnet()
    {
        Assert.True(AppProcess.IsOnPath("xvfb-run"), "xvfb-run is needed for the package's window check on CI; install xvfb and xauth.");
        using var work = new TempFolder();
        var archive = ReleasePackage.Make("linux-x64", work.File("dist"));
        var game = ReleasePackage.Unpack(archive, work.File("player"));
        var launcher = Path.Combine(game, "zallo-vorn");
        var player = ReleasePackage.WithoutDotnet(ReleasePackage.PathWith(work.File("bin"), "sh", "readlink", "dirname"));
        Assert.True(File.Exists(Path.Combine(game, "zallo-vorn.desktop")) && File.Exists(Path.Combine(game, "zallo-vorn.png")), "the desktop entry or its icon is missing");
        ReleasePackage.AssertCompiledNatively(Path.Combine(game, "lib"));

        var bake = AppProcess.RunProgram(Timeout, launcher, ["--check-bake"], player);
        Assert.True(bake.ExitCode == 0, $"bake check: exit {bake.ExitCode}\nout: {bake.Output}\nerr: {bake.Error}");
        Assert.Contains("drawings are in the baked atlas as drawn now", bake.Output);

        var bot = AppProcess.RunProgram(Timeout, launcher, ["--headless", "--bot", "--seconds", "600", "--seed", "7", "--data-dir", work.File("bot")], player);

        Assert.True(bot.ExitCode == 0, $"bot run: exit {bot.ExitCode}\nout: {bot.Output}\nerr: {bot.Error}");
        Assert.Contains("session over: cart=1 ", bot.Output);
        Assert.Contains($"Zallo & Vorn {ReleasePackage.VersionOf(archive, "linux-x64")} on .NET", File.ReadAllText(Path.Combine(work.File("bot"), "log.txt")));

        // xvfb-run needs its own tools; the game under it gets the PATH without dotnet.
        var shot = work.File("chooser.png");
        var window = AppProcess.RunProgram(Timeout, "xvfb-run",
            ["-a", "-s", "-screen 0 1280x720x24", "env", $"PATH={player["PATH"]}", launcher, "--scene", "Select", "--seconds", "3", "--screenshot", shot, "--data-dir", work.File("window")],
            ReleasePackage.WithoutDotnet());

        Assert.True(window.ExitCode == 0, $"window run: exit {window.ExitCode}\nout: {window.Output}\nerr: {window.Error}");
        PackageScreenshot.AssertShowsTheChooser(shot);
        Assert.DoesNotContain("not in the baked atlas", File.ReadAllText(Path.Combine(work.File("window"), "log.txt")));
    }
}
