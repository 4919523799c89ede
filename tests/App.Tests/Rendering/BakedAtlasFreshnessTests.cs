using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Tests.Rendering;

/// <summary>The committed sprite atlas matches the art: every drawing any module registers is baked as it is drawn now.</summary>
public sealed class BakedAtlasFreshnessTests
{
    [Fact]
    public void Every_registered_drawing_is_baked_as_it_is_now()
    {
        SceneCatalog.RegisterAll(AppModules.All);
        GameModules.LoadAssets();
        var index = BakedSpriteIndex.Load(Assets.PathOf(BakedSpriteIndex.AssetPath)!);
        Assert.NotNull(index);

        var stale = index!.NotBakedAsDrawn(SpriteLibrary.Registered);

        Assert.True(stale.Count == 0,
            $"{stale.Count} drawing(s) changed since the sprite atlas was baked ({string.Join(", ", stale.Take(8))}{(stale.Count > 8 ? ", ..." : "")}). " +
            "Re-bake with `dotnet run -c Release --project tools/SpriteBake` and commit assets/sprites/. " +
            "(Until then the game draws those sprites while their scene loads.)");
        foreach (var page in index!.Pages) Assert.True(File.Exists(Assets.PathOf("sprites/" + page.File)), $"Atlas page {page.File} is missing.");
    }

    /// <summary>
    /// The drawings' fingerprints take no culture in: the sprite baker (which runs in its user's
    /// culture) finds the committed bake fresh under German settings, with ',' for the decimal point.
    /// </summary>
    [Fact]
    public void The_bake_is_fresh_for_a_baker_running_in_a_culture_with_comma_decimals()
    {
        var baker = Path.Combine(AppProcess.BuildFolder("SpriteBakeBuildFolder")!, "SpriteBake.dll");
        Assert.True(File.Exists(baker), $"the sprite baker is not built at {baker}");
        var german = new Dictionary<string, string?> { ["LC_ALL"] = "de_DE.UTF-8", ["LANG"] = "de_DE.UTF-8" };

        var run = AppProcess.RunProgram(TimeSpan.FromSeconds(120), "dotnet", [baker, "check"], german);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nout: {run.Output}\nerr: {run.Error}");
        Assert.Contains("(culture \"de-DE\", decimal separator \",\")", run.Output);
    }

    /// <summary>
    /// The drawings' fingerprints take nothing of the processor in: the app, jitted without fused
    /// multiply-add (as the natively compiled Linux program runs by default) or without any vector
    /// instructions, finds every drawing in the bake the jitted baker made with them.
    /// </summary>
    [Theory]
    [InlineData("DOTNET_EnableAVX2")]
    [InlineData("DOTNET_EnableHWIntrinsic")]
    public void The_bake_is_fresh_for_the_app_jitted_without_processor_extensions(string switchedOff)
    {
        var run = AppProcess.RunProgram(TimeSpan.FromSeconds(120), "dotnet", [AppProcess.AppPath, "--check-bake"], new Dictionary<string, string?> { [switchedOff] = "0" });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nout: {run.Output}\nerr: {run.Error}");
        Assert.Matches(@"^bake check: all \d+ drawings are in the baked atlas as drawn now", run.Output);
    }

    /// <summary>
    /// The bake paints the same pixels on every machine: the baker, jitted without fused
    /// multiply-add, writes exactly the committed atlas pages, index and glyph atlases.
    /// </summary>
    [Fact]
    public void The_baker_without_fused_multiply_add_writes_the_committed_bake()
    {
        var baker = Path.Combine(AppProcess.BuildFolder("SpriteBakeBuildFolder")!, "SpriteBake.dll");
        var committed = Path.GetDirectoryName(Assets.PathOf(BakedSpriteIndex.AssetPath))!;
        using var work = new TempFolder();
        var rebaked = work.File("sprites");

        var run = AppProcess.RunProgram(TimeSpan.FromSeconds(180), "dotnet", [baker, rebaked], new Dictionary<string, string?> { ["DOTNET_EnableAVX2"] = "0" });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\nout: {run.Output}\nerr: {run.Error}");
        var files = Directory.GetFiles(committed, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(committed, file)).Order().ToList();
        Assert.Equal(files, Directory.GetFiles(rebaked, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(rebaked, file)).Order());
        var differing = files.Where(file => !File.ReadAllBytes(Path.Combine(committed, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(rebaked, file)))).ToList();
        Assert.True(differing.Count == 0, $"baked without FMA, these differ from the committed bake: {string.Join(", ", differing)}");
    }
}
