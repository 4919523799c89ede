using System.Text.RegularExpressions;
using Runtime.Headless;
using Runtime.Modules;
using Runtime.Platform;

namespace App.Tests;

/// <summary>Every scene runs the engine's systems in one order: the one the design page lists.</summary>
public sealed partial class FrameOrderTests : IDisposable
{
    public void Dispose() => LaunchSettings.Reset();

    /// <summary>The system names of the design page's list "Systems, in frame order" that a headless engine has (the window alone adds its sprite preparation).</summary>
    private static string[] DocumentedOrder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "ZalloVorn.sln"))) folder = folder.Parent!;
        var design = File.ReadAllText(Path.Combine(folder.FullName, "docs", "design.md"));
        var section = design[design.IndexOf("#### Systems, in frame order", StringComparison.Ordinal)..];
        section = section[..section.IndexOf("\n#", 1, StringComparison.Ordinal)];
        return [.. ListedSystem().Matches(section).Select(match => match.Groups[1].Value).Where(name => name != "SpritePreparation")];
    }

    [GeneratedRegex(@"^\d+\. `(\w+)`", RegexOptions.Multiline)]
    private static partial Regex ListedSystem();

    [Theory]
    [MemberData(nameof(SceneLintTests.AppScenes), MemberType = typeof(SceneLintTests))]
    public void The_scene_runs_the_systems_in_the_documented_order(string sceneName)
    {
        using var folder = new TempDataFolder();
        using var h = new GameHarness();
        GameModules.RegisterAll(AppModules.All);
        LaunchSettings.StartScene = sceneName;
        LaunchSettings.StartSceneChosen = true;

        SceneCatalog.OpenStartScene(h.Engine);
        h.StepSeconds(2);

        var documented = DocumentedOrder();
        Assert.Equal(11, documented.Length);
        Assert.Equal(documented, h.Engine.Systems.Select(system => system.GetType().Name));
    }
}
