using System.Diagnostics;

namespace Bench;

/// <summary>
/// Times the app as a whole process, as a player or a script starts it (each time in a fresh
/// data folder): from the start to its exit, the fastest of some runs, which must print a line
/// starting with the expected text. Given several builds (<see cref="AppBuilds"/>), it starts
/// them in turn, so that all meet the same load.
/// </summary>
public static class AppProcessTimer
{
    /// <summary>The fastest run of each build by its name; null when one printed no expected line.</summary>
    public static Dictionary<string, TimeSpan>? Fastest(IReadOnlyList<AppProgram> programs, IReadOnlyList<string> arguments, string expectedLine, int runs = 3)
    {
        var fastest = new Dictionary<string, TimeSpan>();
        for (var run = 0; run < runs; run++)
            foreach (var program in programs)
            {
                if (Time(program, arguments, expectedLine) is not { } elapsed) return null;
                if (!fastest.TryGetValue(program.Build, out var best) || elapsed < best) fastest[program.Build] = elapsed;
            }
        return fastest;
    }

    /// <summary>The shipped build (native) and the Release build (ReadyToRun) that can be started here.</summary>
    public static IReadOnlyList<AppProgram> ShippedAndReleaseBuilds() => new[] { AppBuilds.Native, AppBuilds.ReadyToRun }.OfType<AppProgram>().ToArray();

    private static TimeSpan? Time(AppProgram program, IReadOnlyList<string> arguments, string expectedLine)
    {
        var data = Path.Combine(Path.GetTempPath(), "zv-process-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var watch = Stopwatch.StartNew();
            using var process = Process.Start(program.StartInfo(arguments.Concat(["--data-dir", data])))!;
            var error = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            watch.Stop();
            if (output.Split('\n').Any(line => line.StartsWith(expectedLine, StringComparison.Ordinal))) return watch.Elapsed;
            Console.Error.WriteLine($"the app ({program.Build}) printed no \"{expectedLine}\" line:\n{output}{error.Result}");
            return null;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
