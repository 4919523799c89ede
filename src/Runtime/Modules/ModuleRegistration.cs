using Runtime.AutoPlay;
using Runtime.Core;

namespace Runtime.Modules;

/// <summary>
/// What a module registers, handed to <see cref="IGameModule.Register"/>. Scenes go to the
/// scene registry at once (a name taken by another scene fails with an error that names it);
/// asset loaders and start-up routines run once, in module order, before the first scene.
/// </summary>
public sealed class ModuleRegistration
{
    private readonly IGameModule module;
    private readonly List<(string Module, Action Load)> assetLoaders;
    private readonly List<ModuleScene> scenes;
    private readonly List<ModuleSystem> systems;
    private readonly List<ModuleOption> options;

    /// <summary>The slots of the frame that take modules' systems; the others are the runtime's or the host's.</summary>
    public static readonly IReadOnlySet<FrameSlot> ModuleSlots =
        new HashSet<FrameSlot> { FrameSlot.IncomingMessages, FrameSlot.Completions, FrameSlot.RunMemory };

    internal ModuleRegistration(IGameModule module, List<(string Module, Action Load)> assetLoaders, List<ModuleScene> scenes, List<ModuleSystem> systems, List<ModuleOption> options)
    {
        this.options = options;
        this.module = module;
        this.assetLoaders = assetLoaders;
        this.scenes = scenes;
        this.systems = systems;
    }

    /// <summary>The registering module's name ("kitchen").</summary>
    public string ModuleName => module.Name;

    /// <summary>The scene the app opens when none is named, if this is the first module to offer one.</summary>
    public string? StartScene { get; private set; }

    /// <summary>Registers the builder of scene <paramref name="sceneName"/>.</summary>
    /// <exception cref="InvalidOperationException">Another builder already has that name.</exception>
    public void Scene(string sceneName, Action<Scene> builder)
    {
        if (SceneRegistry.Contains(sceneName))
            throw new InvalidOperationException($"The {module.Name} module registers the scene \"{sceneName}\", but a scene of that name is already registered.");
        SceneRegistry.Register(sceneName, builder);
        scenes.Add(new ModuleScene(module.Name, sceneName));
    }

    /// <summary>Offers <paramref name="sceneName"/> (one of the module's scenes) as the app's opening scene.</summary>
    public void OpenWith(string sceneName) => StartScene ??= sceneName;

    /// <summary>
    /// Adds a loader of the module's assets (sprites, sounds) that runs once before the first scene,
    /// possibly on a worker thread: it makes and registers content and touches no engine or scene.
    /// The sprites it registers belong to the module (the sprite atlas keeps each module's apart).
    /// </summary>
    public void Assets(Action load) => assetLoaders.Add((module.Name, load));

    /// <summary>
    /// Adds a system that every engine gets in <paramref name="slot"/> of the frame, made by
    /// <paramref name="create"/> when the engine is made (or, for an engine already running, now).
    /// </summary>
    /// <exception cref="ArgumentException">The slot is not one of <see cref="ModuleSlots"/>.</exception>
    public void System(FrameSlot slot, Func<IEngineSystem> create)
    {
        if (!ModuleSlots.Contains(slot))
            throw new ArgumentException($"The {module.Name} module adds a system to the {slot} slot, which is not a module's.", nameof(slot));
        systems.Add(new ModuleSystem(module.Name, slot, create));
    }

    /// <summary>Adds a command-line option of the module's own (see <see cref="ModuleOption"/>).</summary>
    public void Option(ModuleOption option) => options.Add(option);

    /// <summary>Adds a routine that runs once when the application starts, before the first scene.</summary>
    public void Startup(Action hook) => SceneRegistry.RegisterStartup(hook);

    /// <summary>Makes <paramref name="create"/> the automatic player of every scene <paramref name="playsScene"/> accepts.</summary>
    public void AutoPlayer(Func<string, bool> playsScene, Func<IAutoPlayer> create) => AutoPlayers.Register(playsScene, create);
}
