using System.Diagnostics;

namespace App.Tests;

/// <summary>Starts the built app (ZalloVorn.dll in the app's own build folder) as its own process and waits for it.</summary>
internal static class AppProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Error);

    public static string AppPath => Path.Combine(AppBuildFolder, "ZalloVorn.dll");

    private static string AppBuildFolder => BuildFolder("AppBuildFolder") ?? AppContext.BaseDirectory;

    /// <summary>A build output folder this test project was built beside (its csproj names them), or null.</summary>
    public static string? BuildFolder(string key) =>
        typeof(AppProcess).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value;

    /// <summary>Runs <c>dotnet ZalloVorn.dll args</c>, or <paramref name="wrapper"/> in front of that; kills it after <paramref name="timeout"/>.</summary>
    public static Outcome Run(TimeSpan timeout, IEnumerable<string> args, params string[] wrapper) =>
        Wait(Start(args, wrapper), timeout);

    /// <summary>Runs the app from <paramref name="workingFolder"/> with some environment variables changed (null removes one).</summary>
    public static Outcome RunIn(TimeSpan timeout, string workingFolder, IReadOnlyDictionary<string, string?> environment, IEnumerable<string> args)
    {
        var start = StartInfo(args, []);
        start.WorkingDirectory = workingFolder;
        return Wait(Start(start, environment), timeout);
    }

    /// <summary>Runs any program (not the app's build) with some environment variables changed (null removes one).</summary>
    public static Outcome RunProgram(TimeSpan timeout, string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, string? workingFolder = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? AppContext.BaseDirectory,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return Wait(Start(start, environment), timeout);
    }

    private static Process Start(ProcessStartInfo start, IReadOnlyDictionary<string, string?> environment)
    {
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} could not be started.");
    }

    /// <summary>Starts the app and leaves it running; the caller waits for it or ends it.</summary>
    public static Process Start(IEnumerable<string> args, params string[] wrapper) =>
        Process.Start(StartInfo(args, wrapper)) ?? throw new InvalidOperationException("The app could not be started.");

    private static ProcessStartInfo StartInfo(IEnumerable<string> args, string[] wrapper)
    {
        var start = new ProcessStartInfo(wrapper.Length > 0 ? wrapper[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in wrapper.Skip(1)) start.ArgumentList.Add(arg);
        if (wrapper.Length > 0) start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(AppPath);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    private static Outcome Wait(Process started, TimeSpan timeout)
    {
        using var process = started;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The app did not exit within {timeout.TotalSeconds} s.\nout: {output.Result}\nerr: {error.Result}");
        }
        return new Outcome(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>True when <paramref name="program"/> is an executable file on the PATH.</summary>
    public static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
