using App;
using Runtime.Core;
using Runtime.Frame;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;

namespace SpriteBake;

/// <summary>
/// Which atlas pages each scene holds when it opens: every registered scene is opened headless,
/// as the app opens its first scene, in a data folder of its own (a fresh save), and after its
/// first frame the pages of the pictures the loaded scenes hold are listed. The app decodes its first scene's pages from these lists
/// before the scene is built.
/// </summary>
internal static class ScenePages
{
    private const float FirstFrameSeconds = 1f / 60f;

    public static Dictionary<string, int[]> Find(BakedSpriteIndex index)
    {
        var scenes = new Dictionary<string, int[]>(StringComparer.Ordinal);
        var folder = Path.Combine(Path.GetTempPath(), "zv-sprite-bake-" + Guid.NewGuid().ToString("N"));
        var console = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            DataFolder.Use(folder);
            LaunchSettings.Headless = true;
            foreach (var name in SceneCatalog.Names.Order(StringComparer.Ordinal))
                scenes[name] = PagesHeldBy(name, index);
        }
        finally
        {
            Log.ConsoleEnabled = console;
            Engine.CurrentOrNull?.Dispose();
            LaunchSettings.Reset();
            DataFolder.Reset();
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
        return scenes;
    }

    private static int[] PagesHeldBy(string sceneName, BakedSpriteIndex index)
    {
        var engine = EngineComposition.Create();
        LaunchSettings.StartScene = sceneName;
        LaunchSettings.StartSceneChosen = true;
        var scene = SceneCatalog.OpenStartScene(engine);
        // One frame, so that what the scene loads on top of itself (a stage set) and what its
        // first frame makes count as well.
        engine.RunFrame(FirstFrameSeconds);
        var (held, _) = SceneSprites.Of(scene);
        return index.PagesHolding(held);
    }
}
