using System.Diagnostics;
using System.Reflection;

namespace Bench;

/// <summary>
/// The real window from process start to its first presented frame: the app's own build (as
/// <c>dotnet build -c Release src/App</c> makes it, which building the benchmarks does too) started
/// under a virtual display (xvfb-run) with <c>--exit-after-first-frame</c>, which prints how long
/// after its process started the first frame was shown. Two starts in one fresh data and cache
/// folder: the first with an empty sprite cache, the second with whatever the first left there.
/// Each line is the median of a few starts. Options: <c>--scene NAME</c> (default Cart1).
/// </summary>
public sealed class StartupBench : IBench
{
    private const int Starts = 3;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public string Name => "startup";

    public void Run(string[] args)
    {
        var scene = args.Length >= 2 && args[0] == "--scene" ? args[1] : "Cart1";
        var app = Path.Combine(AppBuildFolder(), "ZalloVorn.dll");
        if (!File.Exists(app) || !IsOnPath("xvfb-run"))
        {
            Console.Error.WriteLine("startup: needs the built app beside the benchmarks and xvfb-run (apt-get install xvfb xauth).");
            return;
        }
        foreach (var cached in new[] { false, true })
        {
            var times = new List<int>();
            for (var i = 0; i < Starts; i++)
            {
                using var folders = new Folders();
                if (cached && FirstFrameMs(app, scene, folders) is null) break;
                if (FirstFrameMs(app, scene, folders) is { } ms) times.Add(ms);
            }
            if (times.Count == 0)
            {
                Console.Error.WriteLine("startup: the app showed no first frame (see its output above).");
                return;
            }
            times.Sort();
            Console.WriteLine($"startup: first_frame_ms={times[times.Count / 2]} cached={(cached ? "true" : "false")}");
        }
    }

    /// <summary>Starts the app once; the first frame's time after its process start, or null when it printed none.</summary>
    private static int? FirstFrameMs(string app, string scene, Folders folders)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", app, "--scene", scene, "--exit-after-first-frame", "--data-dir", folders.Data })
            start.ArgumentList.Add(arg);
        start.Environment["XDG_CACHE_HOME"] = folders.Cache;
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Timeout)) process.Kill(entireProcessTree: true);
        foreach (var line in output.Split('\n'))
            if (line.StartsWith("first_frame_ms=", StringComparison.Ordinal) && int.TryParse(line["first_frame_ms=".Length..].Trim(), out var ms))
                return ms;
        Console.Error.Write(output + error.Result);
        return null;
    }

    private static string AppBuildFolder() =>
        typeof(StartupBench).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "AppBuildFolder")?.Value
        ?? AppContext.BaseDirectory;

    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, program)));

    /// <summary>A fresh data folder and a fresh cache folder for one pair of starts, deleted afterwards.</summary>
    private sealed class Folders : IDisposable
    {
        private readonly string root = Path.Combine(Path.GetTempPath(), "zv-startup-bench-" + Guid.NewGuid().ToString("N"));

        public string Data => Path.Combine(root, "data");
        public string Cache => Path.Combine(root, "cache");

        public void Dispose()
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        }
    }
}
