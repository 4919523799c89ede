using App.Showcase;
using Runtime.Core;
using Runtime.Platform;
using Runtime.Scenes;

namespace App;

/// <summary>
/// Every scene of the application, registered by the project that owns it, and the opening of
/// the first scene.
/// </summary>
public static class SceneCatalog
{
    /// <summary>
    /// The scenes the app opens when none is named, the first registered one wins: the shell's
    /// health notice once the shell has it, until then the kitchen's first cart.
    /// </summary>
    private static readonly string[] PreferredStartScenes = ["health", "Cart1", ShowcaseScene.Name];

    private static bool registered;
    private static bool startupHooksRun;

    /// <summary>Registers the scenes and start-up routines of every project, once per process.</summary>
    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;

        // One line per project: each registers its scene builders and start-up routines
        // (SceneRegistry.Register / RegisterStartup) from a static Register() of its own.
        ShowcaseScene.Register();
        Zallo.Scenes.ZalloScenes.Register();

        // The kitchen game's automatic player answers --bot.
        Zallo.Bot.KitchenBot.Register();
    }

    public static IReadOnlyCollection<string> Names => SceneRegistry.Names;

    public static string DefaultStartScene =>
        PreferredStartScenes.FirstOrDefault(SceneRegistry.Contains) ?? ShowcaseScene.Name;

    /// <summary>
    /// Runs the start-up routines (the first time only), then loads <see cref="LaunchSettings.StartScene"/>
    /// as the single scene of <paramref name="engine"/>.
    /// </summary>
    public static Scene OpenStartScene(Engine engine)
    {
        if (!startupHooksRun)
        {
            startupHooksRun = true;
            SceneRegistry.RunStartupHooks();
        }
        return engine.Scenes.LoadNow(LaunchSettings.StartScene ?? DefaultStartScene);
    }
}
