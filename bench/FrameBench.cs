using System.Diagnostics;

namespace Bench;

/// <summary>
/// The window's frame: the app's Release build under one display (xvfb-run without one) plays a
/// scene uncapped (<c>--fps max</c>) for some seconds and prints its <c>--frame-report</c>: the
/// median and the worst frame, the time to draw the last frame's draw list again (the drawing
/// alone), and the overdraw, the pixels its quads filled per window pixel. Cart3 is played by
/// the kitchen bot; the landing is shown as a first visit finds it (its welcome popup open).
/// Options: <c>--seconds S</c> per scene (default 20); <c>--base DLL</c> another build (e.g. one
/// of main) run beside it in interleaved rounds, its lines ending in <c>build=base</c>; <c>--rounds N</c> (default 1).
/// </summary>
public sealed class FrameBench : IBench
{
    private static readonly (string Scene, bool Bot)[] Scenes = [("Cart3", true), ("LandingScene", false)];

    public string Name => "frame";

    public void Run(string[] args)
    {
        if (!VirtualDisplay.IsThere)
        {
            VirtualDisplay.RunAgainUnder(Name, args);
            return;
        }
        var seconds = BenchOptions.Number(args, "--seconds", 20.0);
        var app = Path.Combine(AppBuilds.AppFolder, "ZalloVorn.dll");
        var basePath = BenchOptions.Value(args, "--base");
        var rounds = (int)BenchOptions.Number(args, "--rounds", 1);
        for (var round = 0; round < rounds; round++)
            foreach (var (scene, bot) in Scenes)
            {
                Play(app, scene, bot, seconds, "");
                if (basePath is not null) Play(basePath, scene, bot, seconds, " build=base");
            }
    }

    private static void Play(string app, string scene, bool bot, double seconds, string label)
    {
        var data = Path.Combine(Path.GetTempPath(), "zv-frame-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            string[] arguments = [app, "--scene", scene, "--fps", "max", "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frame-report", "--data-dir", data, .. bot ? new[] { "--bot" } : []];
            foreach (var arg in arguments) start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var report = output.Split('\n').FirstOrDefault(line => line.StartsWith("frame: ", StringComparison.Ordinal));
            if (report is null) Console.Error.WriteLine($"frame: {scene} printed no frame report:\n{output}{error.Result}");
            else Console.WriteLine(report.TrimEnd() + label);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
