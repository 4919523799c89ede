using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// The programs the process benchmarks start. <see cref="Native"/> is the app as players get it
/// on Linux, compiled natively (Native AOT, as tools/package makes it); <see cref="ReadyToRun"/>
/// is the Release build (<c>dotnet ZalloVorn.dll</c>, ReadyToRun for this machine), for reference,
/// so that a change of compiler is not read as a change of the program. The yardsticks of the
/// start-up benchmark (<c>bench/BareWindow</c>) come in the same two builds.
/// </summary>
public static class AppBuilds
{
    private static readonly Dictionary<string, AppProgram?> Published = [];

    /// <summary>The app compiled natively (published once per benchmark run, into bench/bin/native/); null where it cannot be.</summary>
    public static AppProgram? Native => NativeBuildOf("src/App/App.csproj", "ZalloVorn");

    /// <summary>The bare Raylib-cs yardstick compiled natively, the same way.</summary>
    public static AppProgram? NativeBareWindow => NativeBuildOf("bench/BareWindow/BareWindow.csproj", "BareWindow");

    /// <summary>The app's Release build, run by dotnet; null when it is not built.</summary>
    public static AppProgram? ReadyToRun
    {
        get
        {
            var app = Path.Combine(AppFolder, "ZalloVorn.dll");
            if (File.Exists(app)) return new AppProgram("r2r", "dotnet", [app]);
            Console.Error.WriteLine($"no app build at {app}: build it with dotnet build -c Release src/App.");
            return null;
        }
    }

    /// <summary>The bare yardstick's Release build (ReadyToRun like the app's), in its own folder, which holds the window library beside it.</summary>
    public static AppProgram ReadyToRunBareWindow => new("r2r", "dotnet", [Path.Combine(RepositoryRoot, "bench", "BareWindow", "bin", "Release", "net10.0", "BareWindow.dll")]);

    /// <summary>The folder of the app's Release build.</summary>
    public static string AppFolder => Metadata("AppBuildFolder") ?? AppContext.BaseDirectory;

    private static string RepositoryRoot => Metadata("RepositoryRoot") ?? Directory.GetCurrentDirectory();

    private static string? Metadata(string key) =>
        typeof(AppBuilds).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value;

    private static AppProgram? NativeBuildOf(string project, string name)
    {
        if (Published.TryGetValue(project, out var known)) return known;
        return Published[project] = Publish(project, name);
    }

    /// <summary>Publishes the project natively for linux-x64 (an unchanged one in seconds); null with a line on stderr when that fails.</summary>
    private static AppProgram? Publish(string project, string name)
    {
        if (RuntimeInformation.RuntimeIdentifier != "linux-x64")
        {
            Console.Error.WriteLine($"the native {name} is built for linux-x64 only (this is {RuntimeInformation.RuntimeIdentifier}).");
            return null;
        }
        var output = Path.Combine(RepositoryRoot, "bench", "bin", "native", name);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "publish", Path.Combine(RepositoryRoot, project), "-c", "Release", "-r", "linux-x64", "-p:NativeAot=true", "-o", output, "-nologo", "-v", "quiet" })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var program = Path.Combine(output, name);
        if (process.ExitCode == 0 && File.Exists(program)) return new AppProgram("native", program, []);
        Console.Error.WriteLine($"publishing the native {name} failed (exit {process.ExitCode}):\n{text}{error.Result}");
        return null;
    }
}

/// <summary>A program to start: its build's name, the file to run and the arguments that come before the program's own.</summary>
public sealed record AppProgram(string Build, string FileName, IReadOnlyList<string> LeadingArguments)
{
    public ProcessStartInfo StartInfo(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(FileName) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in LeadingArguments.Concat(arguments)) start.ArgumentList.Add(arg);
        return start;
    }
}
