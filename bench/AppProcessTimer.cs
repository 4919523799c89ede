using System.Diagnostics;
using System.Reflection;

namespace Bench;

/// <summary>
/// Times the app's Release build as a whole process, as a player or a script starts it
/// (<c>dotnet ZalloVorn.dll ...</c>, in a fresh data folder each time): from the start to its
/// exit, the fastest of some runs, which must print a line starting with the expected text.
/// </summary>
public static class AppProcessTimer
{
    public static TimeSpan? Fastest(IReadOnlyList<string> arguments, string expectedLine, int runs = 3)
    {
        var app = Path.Combine(AppBuildFolder(), "ZalloVorn.dll");
        if (!File.Exists(app))
        {
            Console.Error.WriteLine($"no app build at {app}: build it with dotnet build -c Release src/App.");
            return null;
        }
        TimeSpan? fastest = null;
        for (var run = 0; run < runs; run++)
        {
            var data = Path.Combine(Path.GetTempPath(), "zv-process-bench-" + Guid.NewGuid().ToString("N"));
            try
            {
                var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                foreach (var arg in arguments.Prepend(app).Concat(["--data-dir", data])) start.ArgumentList.Add(arg);
                var watch = Stopwatch.StartNew();
                using var process = Process.Start(start)!;
                var error = process.StandardError.ReadToEndAsync();
                var output = process.StandardOutput.ReadToEnd();
                process.WaitForExit();
                watch.Stop();
                if (!output.Split('\n').Any(line => line.StartsWith(expectedLine, StringComparison.Ordinal)))
                {
                    Console.Error.WriteLine($"the app printed no \"{expectedLine}\" line:\n{output}{error.Result}");
                    return null;
                }
                if (fastest is null || watch.Elapsed < fastest) fastest = watch.Elapsed;
            }
            finally
            {
                try { Directory.Delete(data, recursive: true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
        }
        return fastest;
    }

    public static string AppBuildFolder() =>
        typeof(AppProcessTimer).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "AppBuildFolder")?.Value
        ?? AppContext.BaseDirectory;
}
