using Runtime.Core;
using Runtime.Modules;
using Runtime.Platform;

namespace App;

/// <summary>
/// The scenes of the modules the app was given, and the opening of the first scene. The app
/// knows no game: each module registers its own scenes, assets and automatic players.
/// </summary>
public static class SceneCatalog
{
    private static bool startupHooksRun;

    /// <summary>Registers every module not registered yet, in the order given.</summary>
    public static void RegisterAll(IEnumerable<IGameModule> modules) => GameModules.RegisterAll(modules);

    public static IReadOnlyCollection<string> Names => SceneRegistry.Names;

    /// <summary>The scene opened when none is named: the first module's offer, else the first scene registered.</summary>
    public static string DefaultStartScene => GameModules.StartScene ?? Names.FirstOrDefault() ?? "";

    /// <summary>The scene <see cref="OpenStartScene"/> opens.</summary>
    public static string StartSceneName => LaunchSettings.StartScene ?? DefaultStartScene;

    /// <summary>
    /// Loads the modules' assets and runs the start-up routines (the first time only), then loads
    /// <see cref="LaunchSettings.StartScene"/> as the single scene of <paramref name="engine"/>.
    /// </summary>
    public static Scene OpenStartScene(Engine engine)
    {
        GameModules.LoadAssets();
        if (!startupHooksRun)
        {
            startupHooksRun = true;
            SceneRegistry.RunStartupHooks();
        }
        return engine.Scenes.LoadNow(StartSceneName);
    }
}
