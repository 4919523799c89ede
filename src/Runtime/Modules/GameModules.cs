using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.Modules;

/// <summary>
/// The modules of this process: registers each once (a second call with a module of the same
/// type does nothing, so tests may ask again), remembers the opening scene of the first module
/// that offers one, and loads every module's assets before the first scene.
/// </summary>
public static class GameModules
{
    private static readonly object Gate = new();
    private static readonly HashSet<Type> Registered = [];
    private static readonly List<(string Module, Action Load)> AssetLoaders = [];
    private static readonly List<ModuleScene> ModuleScenes = [];
    private static readonly List<ModuleSystem> ModuleSystems = [];
    private static readonly List<ModuleOption> ModuleOptions = [];
    private static int assetsLoaded;
    private static Task? background;

    /// <summary>The opening scene of the first registered module that offers one, or null.</summary>
    public static string? StartScene { get; private set; }

    /// <summary>Registers each module not registered yet, in the order given.</summary>
    /// <exception cref="InvalidOperationException">Two scenes of one name.</exception>
    public static void RegisterAll(IEnumerable<IGameModule> modules)
    {
        foreach (var module in modules) Register(module);
    }

    public static void Register(IGameModule module)
    {
        lock (Gate)
        {
            if (!Registered.Add(module.GetType())) return;
            var systemsBefore = ModuleSystems.Count;
            var registration = new ModuleRegistration(module, AssetLoaders, ModuleScenes, ModuleSystems, ModuleOptions);
            module.Register(registration);
            StartScene ??= registration.StartScene;
            JoinRunningEngine(ModuleSystems.Skip(systemsBefore));
        }
    }

    /// <summary>Every system the modules registered so far, in module order; an engine is made with them.</summary>
    public static IReadOnlyList<ModuleSystem> Systems
    {
        get { lock (Gate) return [.. ModuleSystems]; }
    }

    /// <summary>Every command-line option the modules registered so far, in module order.</summary>
    public static IReadOnlyList<ModuleOption> Options
    {
        get { lock (Gate) return [.. ModuleOptions]; }
    }

    /// <summary>A module registered while an engine runs (a test's harness made first) adds its systems to it, in their slots.</summary>
    private static void JoinRunningEngine(IEnumerable<ModuleSystem> added)
    {
        if (Engine.CurrentOrNull is not { IsDisposed: false } engine) return;
        foreach (var system in added) engine.AddSystem(system.Slot, system.Create());
    }

    /// <summary>Runs every asset loader registered so far that has not run yet (after the background load, if one is under way).</summary>
    public static void LoadAssets()
    {
        Task? inFlight;
        lock (Gate) inFlight = background;
        inFlight?.GetAwaiter().GetResult();
        RunPendingLoaders();
    }

    /// <summary>
    /// Starts <see cref="LoadAssets"/> on a worker thread, so the assets load while the host does
    /// something else (the window opens); the next <see cref="LoadAssets"/> waits for it and
    /// rethrows what a loader threw. Asset loaders only make and register content, so they may run there.
    /// </summary>
    public static Task LoadAssetsInBackground()
    {
        lock (Gate) return background = Task.Run(RunPendingLoaders);
    }

    private static void RunPendingLoaders()
    {
        (string Module, Action Load)[] loaders;
        lock (Gate)
        {
            loaders = [.. AssetLoaders.Skip(assetsLoaded)];
            assetsLoaded = AssetLoaders.Count;
        }
        foreach (var (module, load) in loaders)
        {
            using (SpriteLibrary.RegisteringFor(module)) load();
        }
    }

    /// <summary>The module that registered scene <paramref name="sceneName"/>, or null.</summary>
    public static string? ModuleOfScene(string sceneName)
    {
        lock (Gate) return ModuleScenes.FirstOrDefault(s => s.Scene == sceneName)?.Module;
    }

    /// <summary>Every scene registered by a module so far, with the module's name, in the order registered.</summary>
    public static IReadOnlyList<ModuleScene> Scenes
    {
        get { lock (Gate) return [.. ModuleScenes]; }
    }
}
