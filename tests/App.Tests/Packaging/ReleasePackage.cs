namespace App.Tests.Packaging;

/// <summary>
/// A release package as a player gets it: made by tools/package, unpacked into an empty folder,
/// and started in an environment without .NET (no dotnet on the PATH, no DOTNET_ROOT or other
/// .NET and MSBuild variables).
/// </summary>
internal static class ReleasePackage
{
    private static readonly TimeSpan PackageTimeout = TimeSpan.FromMinutes(10);

    /// <summary>The repository: the folder above this test's build that holds the solution.</summary>
    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "ZalloVorn.sln"))) return dir.FullName;
            throw new InvalidOperationException($"No ZalloVorn.sln above {AppContext.BaseDirectory}.");
        }
    }

    /// <summary>Runs tools/package for one system into <paramref name="outFolder"/> and returns the archive it made.</summary>
    public static string Make(string runtimeIdentifier, string outFolder)
    {
        // No build servers: the package's build must not join (or leave behind) the build processes of the test run.
        var quiet = new Dictionary<string, string?> { ["DOTNET_CLI_DO_NOT_USE_MSBUILD_SERVER"] = "1", ["MSBUILDDISABLENODEREUSE"] = "1" };
        var run = AppProcess.RunProgram(PackageTimeout, "bash", [Path.Combine(RepositoryRoot, "tools", "package"), "--out", outFolder, runtimeIdentifier], quiet, RepositoryRoot);
        Assert.True(run.ExitCode == 0, $"tools/package {runtimeIdentifier}: exit {run.ExitCode}\nout: {run.Output}\nerr: {run.Error}");
        var archives = Directory.GetFiles(outFolder, $"ZalloVorn-*-{runtimeIdentifier}.*");
        return Assert.Single(archives);
    }

    /// <summary>Unpacks the archive into <paramref name="folder"/> (made empty) and returns the one folder it holds.</summary>
    public static string Unpack(string archive, string folder)
    {
        Directory.CreateDirectory(folder);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        var run = archive.EndsWith(".tar.gz", StringComparison.Ordinal)
            ? AppProcess.RunProgram(PackageTimeout, "tar", ["-xzf", archive, "-C", folder], new Dictionary<string, string?>())
            : AppProcess.RunProgram(PackageTimeout, "unzip", ["-q", archive, "-d", folder], new Dictionary<string, string?>());
        Assert.True(run.ExitCode == 0, $"unpacking {archive}: {run.Error}");
        return Assert.Single(Directory.GetDirectories(folder));
    }

    /// <summary>
    /// This process's environment less everything .NET: the variables of the runtime, the SDK and
    /// MSBuild are removed, and PATH becomes <paramref name="path"/> when given. The rest (HOME,
    /// DISPLAY) stays, as a player's session has it.
    /// </summary>
    public static Dictionary<string, string?> WithoutDotnet(string? path = null)
    {
        var environment = new Dictionary<string, string?>();
        foreach (var name in Environment.GetEnvironmentVariables().Keys.Cast<string>())
            if (name.StartsWith("DOTNET_", StringComparison.OrdinalIgnoreCase) || name.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)
                || name.StartsWith("COREHOST_", StringComparison.OrdinalIgnoreCase) || name.StartsWith("NUGET_", StringComparison.OrdinalIgnoreCase)
                || name.Equals("MSBuildExtensionsPath", StringComparison.OrdinalIgnoreCase) || name.Equals("MSBuildSDKsPath", StringComparison.OrdinalIgnoreCase))
                environment[name] = null;
        if (path is not null) environment["PATH"] = path;
        return environment;
    }

    /// <summary>
    /// A folder to be the whole PATH: links to the given programs as found on this PATH, and no
    /// dotnet. The Linux launcher needs only a shell and two file tools.
    /// </summary>
    public static string PathWith(string folder, params string[] programs)
    {
        Directory.CreateDirectory(folder);
        foreach (var program in programs)
        {
            var found = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
                .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);
            Assert.True(found is not null, $"{program} is not on the PATH");
            File.CreateSymbolicLink(Path.Combine(folder, program), found!);
        }
        Assert.False(File.Exists(Path.Combine(folder, "dotnet")));
        return folder;
    }

    /// <summary>
    /// The game's own assemblies in <paramref name="folder"/> carry code compiled ahead of time
    /// (ReadyToRun) for the package's system: their machine field is x64's, marked with the
    /// system as the runtime expects (Linux's mark; none for Windows). Code compiled for another
    /// system is ignored there and everything is jitted at start.
    /// </summary>
    public static void AssertCompiledAheadOfTimeFor(string folder, ushort systemMark)
    {
        const ushort x64 = 0x8664;
        foreach (var name in new[] { "ZalloVorn", "Runtime", "Shell", "Zallo", "Vorn", "Aether.Physics2D", "Raylib-cs" })
        {
            using var reader = new System.Reflection.PortableExecutable.PEReader(File.OpenRead(Path.Combine(folder, name + ".dll")));
            var headers = reader.PEHeaders;
            Assert.True(headers.CorHeader?.ManagedNativeHeaderDirectory.Size > 0, $"{name}.dll is not compiled ahead of time");
            Assert.True((ushort)headers.CoffHeader.Machine == (x64 ^ systemMark), $"{name}.dll is compiled for machine 0x{(ushort)headers.CoffHeader.Machine:x4}, not 0x{x64 ^ systemMark:x4}");
        }
    }

    /// <summary>
    /// The program in <paramref name="folder"/> is compiled natively (Native AOT): one x86-64
    /// executable, with no assembly, no runtime and no JIT compiler beside it to run instead.
    /// </summary>
    public static void AssertCompiledNatively(string folder)
    {
        var header = new byte[20];
        using (var program = File.OpenRead(Path.Combine(folder, "ZalloVorn"))) program.ReadExactly(header);
        Assert.True(header.AsSpan(0, 4).SequenceEqual((ReadOnlySpan<byte>)[0x7f, (byte)'E', (byte)'L', (byte)'F']), "lib/ZalloVorn is no ELF executable");
        Assert.True(BitConverter.ToUInt16(header, 18) == 62, $"lib/ZalloVorn is compiled for ELF machine {BitConverter.ToUInt16(header, 18)}, not x86-64 (62)");
        var runtime = Directory.GetFiles(folder, "*.dll").Concat(Directory.GetFiles(folder, "libclrjit.so")).Concat(Directory.GetFiles(folder, "libcoreclr.so"));
        Assert.Empty(runtime.Select(Path.GetFileName));
    }

    /// <summary>The version in the archive's name (ZalloVorn-VERSION-RID.ext).</summary>
    public static string VersionOf(string archive, string runtimeIdentifier)
    {
        var name = Path.GetFileName(archive);
        return name["ZalloVorn-".Length..name.IndexOf("-" + runtimeIdentifier, StringComparison.Ordinal)];
    }
}
