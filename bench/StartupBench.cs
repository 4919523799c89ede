using System.Diagnostics;
using System.Reflection;
using Runtime.Platform;
using Runtime.Rendering;

namespace Bench;

/// <summary>
/// The real window from process start to its first presented frame: the app as players get it
/// (compiled natively, <see cref="AppBuilds.Native"/>) started on the display (without one, the
/// benchmark runs itself again under one virtual display from xvfb-run) with
/// <c>--exit-after-first-frame</c>, which prints how long after its process started the first
/// frame was shown. Each round starts it twice in one fresh data and cache folder: the first start
/// with empty caches (the sprite cache, and the GL driver's shader cache, which also follows
/// XDG_CACHE_HOME), the second with what the first left. Beside it, in the same rounds and the same
/// way, runs the yardstick: a bare Raylib-cs program that opens the same window and shows one frame
/// of the scene's workload (its atlas pages loaded with mipmaps, 75 textured quads, 4 strings), so
/// the ratio of whole runs (start to exit) is measured on one machine in one run. A second
/// yardstick, the same program given no pictures, only opens the window and shows one frame: the
/// start no game could beat. The yardsticks are compiled the same way as the app; the same rounds
/// start the app's Release build (ReadyToRun) and ReadyToRun yardsticks too, for reference, so that
/// a change of compiler is not read as a change of the program. Each figure is the median of the rounds.
/// Options: <c>--scene NAME</c> (default Cart1), <c>--rounds N</c> (default 5).
/// </summary>
public sealed class StartupBench : IBench
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public string Name => "startup";

    public void Run(string[] args)
    {
        var scene = OptionValue(args, "--scene") ?? "Cart1";
        var rounds = int.TryParse(OptionValue(args, "--rounds"), out var n) && n > 0 ? n : 5;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            VirtualDisplay.RunAgainUnder(Name, args);
            return;
        }
        var builds = new[] { (App: AppBuilds.Native, Bare: AppBuilds.NativeBareWindow), (App: AppBuilds.ReadyToRun, Bare: AppBuilds.ReadyToRunBareWindow) };
        if (builds.Any(build => build.App is null || build.Bare is null) || !File.Exists(AppBuilds.ReadyToRunBareWindow.LeadingArguments[0]))
        {
            Console.Error.WriteLine("startup: needs the app's Release build, the bare window beside the benchmarks (build the benchmarks in Release) and both compiled natively.");
            return;
        }
        var pages = ScenePages(scene);
        var runs = new Dictionary<string, List<(int FirstFrameMs, int WholeMs)>>();
        for (var round = 0; round < rounds; round++)
            foreach (var (app, bare) in builds)
            {
                using var appFolders = new Folders();
                using var bareFolders = new Folders();
                using var minimalFolders = new Folders();
                foreach (var start in new[] { "fresh", "second" })
                {
                    Record(runs, $"{app!.Build} app {start}", Start(appFolders, app, "--scene", scene, "--exit-after-first-frame", "--data-dir", appFolders.Data));
                    Record(runs, $"{app.Build} bare {start}", Start(bareFolders, bare!, pages));
                    Record(runs, $"{app.Build} minimal {start}", Start(minimalFolders, bare!));
                }
            }
        if (runs.Count < 12 || runs.Values.Any(list => list.Count == 0))
        {
            Console.Error.WriteLine("startup: a program showed no first frame (see its output above).");
            return;
        }
        Console.WriteLine($"startup: first_frame_ms={Median(runs["native app fresh"], r => r.FirstFrameMs)} cached=false");
        Console.WriteLine($"startup: first_frame_ms={Median(runs["native app second"], r => r.FirstFrameMs)} cached=true");
        foreach (var build in builds.Select(b => b.App!.Build))
            foreach (var start in new[] { "fresh", "second" })
            {
                List<(int FirstFrameMs, int WholeMs)> app = runs[$"{build} app {start}"], bare = runs[$"{build} bare {start}"], minimal = runs[$"{build} minimal {start}"];
                int appMs = Median(app, r => r.WholeMs), bareMs = Median(bare, r => r.WholeMs), minimalMs = Median(minimal, r => r.WholeMs);
                int appFirst = Median(app, r => r.FirstFrameMs), minimalFirst = Median(minimal, r => r.FirstFrameMs);
                Console.WriteLine($"startup: build={build} start={start} start_to_exit_ms={appMs} bare_ms={bareMs} ratio={appMs / (double)bareMs:F2}");
                Console.WriteLine($"startup: build={build} start={start} first_frame_ms={appFirst} minimal_first_frame_ms={minimalFirst} minimal_ratio={appFirst / (double)minimalFirst:F2} " +
                                  $"start_to_exit_ms={appMs} minimal_ms={minimalMs} minimal_exit_ratio={appMs / (double)minimalMs:F2}");
            }
    }

    private static void Record(Dictionary<string, List<(int, int)>> runs, string key, (int, int)? run)
    {
        if (!runs.TryGetValue(key, out var list)) runs[key] = list = [];
        if (run is { } r) list.Add(r);
    }

    /// <summary>The atlas pages the index lists for the scene, as files with their sizes (FILE:WIDTHxHEIGHT).</summary>
    private static string[] ScenePages(string scene)
    {
        var indexPath = Assets.PathOf(Path.Combine(AppBuilds.AppFolder, "assets"), BakedSpriteIndex.AssetPath);
        if (indexPath is null || BakedSpriteIndex.Load(indexPath) is not { } index) return [];
        var folder = Path.GetDirectoryName(indexPath)!;
        return [.. index.PagesOf(scene).Select(page => $"{Path.Combine(folder, index.Pages[page].File)}:{index.Pages[page].Width}x{index.Pages[page].Height}")];
    }

    /// <summary>Starts a program once: its first frame's time after its process start, and the time from its start to its exit; null when it printed no first frame.</summary>
    private static (int FirstFrameMs, int WholeMs)? Start(Folders folders, AppProgram program, params string[] arguments)
    {
        var start = program.StartInfo(arguments);
        start.Environment["XDG_CACHE_HOME"] = folders.Cache;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Timeout)) process.Kill(entireProcessTree: true);
        var whole = (int)watch.ElapsedMilliseconds;
        foreach (var line in output.Split('\n'))
            if (line.StartsWith("first_frame_ms=", StringComparison.Ordinal) && int.TryParse(line["first_frame_ms=".Length..].Trim(), out var ms))
                return (ms, whole);
        Console.Error.Write(output + error.Result);
        return null;
    }

    private static int Median(List<(int FirstFrameMs, int WholeMs)> runs, Func<(int FirstFrameMs, int WholeMs), int> value)
    {
        var sorted = runs.Select(value).Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static string? OptionValue(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>
    /// A fresh data folder and a fresh, empty cache folder for one pair of starts, deleted
    /// afterwards. The cache folder exists from the start, as a user's does: the GL driver keeps
    /// its shader cache only in a folder that exists, so without it a program that writes no cache
    /// of its own would start the second time as it did the first.
    /// </summary>
    private sealed class Folders : IDisposable
    {
        private readonly string root = Path.Combine(Path.GetTempPath(), "zv-startup-bench-" + Guid.NewGuid().ToString("N"));

        public Folders() => Directory.CreateDirectory(Cache);

        public string Data => Path.Combine(root, "data");
        public string Cache => Path.Combine(root, "cache");

        public void Dispose()
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        }
    }
}
