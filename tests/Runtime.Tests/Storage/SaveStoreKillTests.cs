/*
 * Starts the SaveProbe program as a child process on a temporary data folder, waits for the lines
 * it prints, and then checks what its saves left on disk. StartProbe, ReadLine and KillAndWait
 * drive the child. The kill tests wait until the child is dead before they call folder.Reopen and
 * read the files through SaveStore.Default in the test process. The file size test lets the child
 * finish by itself and checks its output and exit code.
 */
using System.Diagnostics;
using System.Numerics;
using Runtime.Storage;

namespace Runtime.Tests.Storage;

/// <summary>
/// A process killed outright (SIGKILL on Unix) keeps every save that returned before the kill.
/// The saving process is the SaveProbe program, built with this test project.
/// </summary>
public sealed class SaveStoreKillTests : IDisposable
{
    /// <summary>
    /// Bounds each wait for a line or an exit, so a hung probe fails its test instead of blocking
    /// the whole run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_saved_just_before_a_kill_are_there_on_the_next_open()
    {
        using (var probe = StartProbe("once"))
        {
            // The probe reports only after its saves have returned, so reading this line first
            // ensures that the kill cannot come before them.
            Assert.Equal("saved", ReadLine(probe));
            KillAndWait(probe);
        }

        folder.Reopen();
        var store = SaveStore.Default;
        Assert.Equal(4321, store.Load<int>("gold"));
        Assert.Equal(new Vector2(6f, 7.5f), store.Load<Vector2>("orderFreq"));
        Assert.False(store.Load<bool>("music"));
        Assert.Equal([0, 2, 1], store.Load<List<int>>("carts2"));
        Assert.Equal([false, true], store.Load<List<bool>>("recipes5"));
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void A_kill_in_the_middle_of_a_burst_of_saves_loses_nothing_that_was_reported_saved()
    {
        int lastReported;
        using (var probe = StartProbe("loop"))
        {
            lastReported = -1;
            // The second word of each line is the number of a finished save. The probe keeps
            // saving until the kill lands, so the disk may hold a later number than the last one
            // read here, never an older one.
            while (lastReported < 300)
                lastReported = int.Parse(ReadLine(probe).Split(' ')[1]);
            KillAndWait(probe);
        }

        folder.Reopen();
        var store = SaveStore.Default;
        var counter = store.Load<int>("counter");
        var pair = store.Load<List<int>>("pair");
        Assert.True(counter >= lastReported, $"counter {counter} is older than the reported save {lastReported}");
        Assert.Equal(2, pair.Count);
        Assert.Equal(pair[0] + 1, pair[1]);
        // The pair may lag one step behind the counter: with counter 302, pair[0] may be 301 or
        // 302. With counter 303, which divides by 3, it must be 303.
        Assert.InRange(pair[0], counter - 1, counter);
        if (counter % 3 == 0) Assert.Equal(counter, pair[0]); // a batch is on disk whole or not at all
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void Writing_past_the_file_size_limit_is_one_logged_failure_not_a_killed_process()
    {
        if (!OperatingSystem.IsLinux()) return;
        // ulimit -f counts 1 KiB blocks; the runtime's executable memory needs this setting under a limit.
        using var probe = StartProbe("fill", shellPrefix: "ulimit -f 16; export DOTNET_EnableWriteXorExecute=0;");

        Assert.Equal("done errors=1", ReadLine(probe));
        Assert.Equal("Progress cannot be saved: File too large", ReadLine(probe));
        // ExitCode throws while the process still runs, so the wait has to succeed first.
        Assert.True(probe.WaitForExit(Patience));
        Assert.Equal(0, probe.ExitCode);
    }

    private Process StartProbe(string mode, string? shellPrefix = null)
    {
        var start = new ProcessStartInfo(shellPrefix is null ? DotnetHost() : "/bin/sh")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (shellPrefix is not null)
        {
            start.ArgumentList.Add("-c");
            // The shell takes the first argument after the script as $0, here the dotnet host, and
            // the rest as $@. Because of exec the probe replaces the shell, so it keeps the limit
            // and its exit code is the one the test sees.
            start.ArgumentList.Add(shellPrefix + " exec \"$0\" \"$@\"");
            start.ArgumentList.Add(DotnetHost());
        }
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder.Path);
        return Process.Start(start) ?? throw new InvalidOperationException("the save probe did not start");
    }

    private static string ReadLine(Process probe)
    {
        var read = probe.StandardOutput.ReadLineAsync();
        // A null result means the probe closed its output without writing another line.
        if (!read.Wait(Patience) || read.Result is null)
        {
            // Standard error is read only after the exit, since ReadToEnd would block for as long
            // as a live probe holds the stream open.
            var stderr = probe.HasExited ? probe.StandardError.ReadToEnd() : "";
            throw new InvalidOperationException("the save probe stopped talking. " + stderr);
        }
        return read.Result;
    }

    private static void KillAndWait(Process probe)
    {
        // Kill only requests the end and returns at once, so the wait is what ensures that the
        // probe no longer writes to the files.
        probe.Kill(entireProcessTree: true);
        Assert.True(probe.WaitForExit(Patience), "the save probe did not die");
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    /// <summary>tests/SaveProbe/bin/&lt;configuration&gt;/&lt;framework&gt;/SaveProbe.dll, beside this test's bin folder.</summary>
    private static string ProbePath()
    {
        // Walks up from bin/Debug/framework: the folder's own name is the framework, its parent is
        // the configuration, and three levels above that lies the tests folder. The probe must
        // therefore be built with the same configuration and framework as this project.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        var testsFolder = output.Parent.Parent!.Parent!.Parent!.FullName;
        var probe = Path.Combine(testsFolder, "SaveProbe", "bin", configuration, framework, "SaveProbe.dll");
        Assert.True(File.Exists(probe), $"the save probe is not built at {probe}");
        return probe;
    }
}
