using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The look of the renderer's shortcuts checked: Cart3 mid-session (the kitchen bot), the landing
/// (its welcome popup open), the chooser and the sword game's first stage (its bot, ten seconds in), each taken
/// by the app's Release build (under one display; xvfb-run without one) as a screenshot and
/// compared with the same screenshot by another build (<c>--base path/ZalloVorn.dll</c>, e.g. a
/// build of main), and as the window showed its last frame, kept and drawn again only where it
/// changed, compared with that frame drawn afresh (<c>--shown-frame</c>). Prints
/// <c>look: scene=&lt;name&gt; against_base=&lt;share&gt;% max=&lt;d&gt; kept_against_fresh=&lt;share&gt;% max=&lt;d&gt;</c>:
/// the share of pixels with a colour channel more than 8 of 255 apart, and the largest difference.
/// Options: <c>--base DLL</c>, <c>--out DIR</c> to keep the pictures (default: a temporary folder, removed).
/// </summary>
public sealed class LookBench : IBench
{
    private const int Tolerance = 8;

    private static readonly (string Scene, string[] Arguments)[] Scenes =
    [
        ("Cart3", ["--bot", "--seconds", "12"]),
        ("LandingScene", ["--seconds", "3"]),
        ("Select", ["--seconds", "3"]),
        // The sword game's bot is on its first stage by then.
        ("Main", ["--bot", "--seconds", "10"]),
    ];

    public string Name => "look";

    public void Run(string[] args)
    {
        if (!VirtualDisplay.IsThere)
        {
            VirtualDisplay.RunAgainUnder(Name, args);
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var basePath = BenchOptions.Value(args, "--base");
        var kept = BenchOptions.Value(args, "--out");
        var folder = kept ?? Path.Combine(Path.GetTempPath(), "zv-look-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var app = Path.Combine(AppBuilds.AppFolder, "ZalloVorn.dll");
        try
        {
            foreach (var (scene, arguments) in Scenes)
            {
                var shot = Path.Combine(folder, scene + ".png");
                var shown = Path.Combine(folder, scene + "-shown.png");
                if (!Take(app, scene, [.. arguments, "--screenshot", shot, "--shown-frame", shown], folder)) continue;
                var line = $"look: scene={scene}";
                if (basePath is not null)
                {
                    var baseShot = Path.Combine(folder, scene + "-base.png");
                    if (Take(basePath, scene, [.. arguments, "--screenshot", baseShot], folder)) line += " against_base=" + Difference(shot, baseShot);
                }
                line += " kept_against_fresh=" + Difference(shown, Path.Combine(folder, scene + "-shown-plain.png"));
                Console.WriteLine(line);
            }
        }
        finally
        {
            if (kept is null) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs a build's window on a fresh data folder; false (told) when it failed.</summary>
    private static bool Take(string app, string scene, string[] arguments, string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { app, "--scene", scene, "--data-dir", Path.Combine(folder, "data-" + Guid.NewGuid().ToString("N")) }.Concat(arguments))
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0) return true;
        Console.Error.WriteLine($"look: {app} --scene {scene} exited with {process.ExitCode}:\n{output}{error.Result}");
        return false;
    }

    /// <summary>"share% max=d" for two pictures of one size; "unreadable" when they cannot be compared.</summary>
    private static unsafe string Difference(string first, string second)
    {
        var a = Raylib.LoadImage(first);
        var b = Raylib.LoadImage(second);
        try
        {
            if (a.Width == 0 || a.Width != b.Width || a.Height != b.Height) return "unreadable";
            Raylib.ImageFormat(ref a, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageFormat(ref b, PixelFormat.UncompressedR8G8B8A8);
            var pa = (byte*)a.Data;
            var pb = (byte*)b.Data;
            long pixels = (long)a.Width * a.Height, beyond = 0;
            var max = 0;
            for (long i = 0; i < pixels; i++)
            {
                var worst = 0;
                for (var c = 0; c < 3; c++) worst = Math.Max(worst, Math.Abs(pa[i * 4 + c] - pb[i * 4 + c]));
                if (worst > Tolerance) beyond++;
                max = Math.Max(max, worst);
            }
            return string.Create(CultureInfo.InvariantCulture, $"{100.0 * beyond / pixels:F3}% max={max}");
        }
        finally
        {
            if (a.Width > 0) Raylib.UnloadImage(a);
            if (b.Width > 0) Raylib.UnloadImage(b);
        }
    }
}
