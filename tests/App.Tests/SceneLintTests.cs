using Runtime.Headless;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Tests;

/// <summary>Every scene of every module the app is made of opens headless, as the app opens it, and runs ten seconds without an error line.</summary>
public sealed class SceneLintTests : IDisposable
{
    public void Dispose() => LaunchSettings.Reset();

    /// <summary>The atlas pages the loaded scenes hold that the index does not list for <paramref name="scene"/> (its pages decode ahead of it from that list).</summary>
    private static int[] UnlistedPages(Runtime.Core.Scene scene)
    {
        var index = BakedSpriteIndex.Load(Assets.PathOf(BakedSpriteIndex.AssetPath)!)!;
        var listed = index.PagesOf(scene.name).ToHashSet();
        return [.. index.PagesHolding(SceneSprites.Of(scene).Held).Where(page => !listed.Contains(page))];
    }

    /// <summary>The scenes the app's own modules register (not the test modules of this project).</summary>
    public static TheoryData<string> AppScenes()
    {
        GameModules.RegisterAll(AppModules.All);
        var modules = AppModules.All.Select(module => module.Name).ToHashSet();
        return [.. GameModules.Scenes.Where(scene => modules.Contains(scene.Module)).Select(scene => scene.Scene)];
    }

    [Theory]
    [MemberData(nameof(AppScenes))]
    public void The_scene_runs_ten_seconds_headless_without_an_error_line(string sceneName)
    {
        using var folder = new TempDataFolder();
        using var h = new GameHarness();
        GameModules.RegisterAll(AppModules.All);
        LaunchSettings.StartScene = sceneName;
        LaunchSettings.StartSceneChosen = true;

        var opened = SceneCatalog.OpenStartScene(h.Engine);
        h.Step(1);
        var unlisted = UnlistedPages(opened);
        h.StepSeconds(10);

        Assert.Equal(sceneName, opened.name);
        Assert.Empty(h.Errors.Concat(folder.Errors).Distinct());
        Assert.True(unlisted.Length == 0,
            $"The atlas index does not list page(s) {string.Join(", ", unlisted)} for {sceneName}, which it holds when it opens, so they would load in the frame it opens. " +
            "Re-bake with `dotnet run -c Release --project tools/SpriteBake` and commit assets/sprites/.");
    }
}
