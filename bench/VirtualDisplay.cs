using System.Diagnostics;

namespace Bench;

/// <summary>For the benchmarks that open the real window: without a display, one virtual display from xvfb-run for the whole benchmark.</summary>
public static class VirtualDisplay
{
    public static bool IsThere => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs benchmark <paramref name="bench"/> again under one virtual display, so that every window it starts meets the same display.</summary>
    public static void RunAgainUnder(string bench, string[] args)
    {
        if (!IsOnPath("xvfb-run"))
        {
            Console.Error.WriteLine($"{bench}: needs a display or xvfb-run (apt-get install xvfb xauth).");
            return;
        }
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", typeof(VirtualDisplay).Assembly.Location, bench }.Concat(args))
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.WaitForExit();
    }

    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, program)));
}
