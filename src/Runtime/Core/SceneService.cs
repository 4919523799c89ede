using Runtime.Platform;

namespace Runtime.Core;

/// <summary>
/// The loaded scenes of one engine. Load requests are queued and carried out at the end of the
/// frame, never in the middle of a handler. A single load destroys every object of the loaded
/// scenes except the kept ones (which live in a scene of their own); a builder's objects wake
/// only after the whole scene is built.
/// </summary>
public sealed class SceneService
{
    private const string PersistentSceneName = "DontDestroyOnLoad";
    /// <summary>Objects made during an unload never wake, so a second pass takes the last of them; the bound is a safeguard.</summary>
    private const int MaxUnloadPasses = 4;

    private readonly Engine engine;
    private readonly List<Scene> loaded = [];
    private readonly List<(string Name, LoadSceneMode Mode, AsyncOperation Handle)> pending = [];
    private readonly List<AsyncOperation> superseded = [];
    private readonly List<GameObject> keptWhileBuilding = [];
    private readonly Scene persistent;
    private Scene? building;
    private int nextHandle = 1;

    internal SceneService(Engine engine)
    {
        this.engine = engine;
        persistent = new Scene(PersistentSceneName, 0) { IsLoaded = true };
        ActiveScene = new Scene("", nextHandle++) { IsLoaded = true };
        loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }
    public IReadOnlyList<Scene> LoadedScenes => loaded;
    public Scene PersistentScene => persistent;

    /// <summary>Where new objects go: the scene being built, or else the active scene.</summary>
    public Scene CreationScene => building ?? ActiveScene;

    internal AsyncOperation RequestLoad(string sceneName, LoadSceneMode mode)
    {
        var handle = new AsyncOperation(sceneName);
        if (!SceneRegistry.Contains(sceneName))
        {
            Log.Error($"Scene '{sceneName}' is not registered; staying in '{ActiveScene.name}'.");
            return handle;
        }
        pending.Add((sceneName, mode, handle));
        return handle;
    }

    /// <summary>
    /// End of frame: carries out the queued loads in the order they were asked for. A load that a
    /// later single load of the same frame would unload at once is not built (its objects would
    /// wake and vanish in one go); its handle completes with the load that replaces it.
    /// </summary>
    internal void ProcessPendingLoads()
    {
        while (pending.Count > 0)
        {
            var (name, mode, handle) = pending[0];
            pending.RemoveAt(0);
            if (HasPendingSingleLoad())
            {
                superseded.Add(handle);
                continue;
            }
            LoadNow(name, mode);
            foreach (var replaced in superseded) replaced.Complete();
            superseded.Clear();
            handle.Complete();
        }
    }

    private bool HasPendingSingleLoad()
    {
        foreach (var later in pending)
            if (later.Mode == LoadSceneMode.Single) return true;
        return false;
    }

    /// <summary>Loads a scene at once. Tests and the start of the application use this; game code asks through <see cref="SceneManager"/>.</summary>
    public Scene LoadNow(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var builder = SceneRegistry.Find(sceneName);
        if (builder is null)
        {
            Log.Error($"Scene '{sceneName}' is not registered; staying in '{ActiveScene.name}'.");
            return ActiveScene;
        }
        return BuildNow(sceneName, builder, mode);
    }

    /// <summary>Builds objects into a new scene with a builder given in place (tests, small tools).</summary>
    public Scene BuildNow(string sceneName, Action<Scene> builder, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (mode == LoadSceneMode.Single) UnloadAll();
        var scene = new Scene(sceneName, nextHandle++);
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single) ActiveScene = scene;
        Build(scene, builder);
        return scene;
    }

    private void Build(Scene scene, Action<Scene> builder)
    {
        var outer = building;
        building = scene;
        try
        {
            builder(scene);
        }
        catch (Exception exception)
        {
            Log.Error($"Building scene '{scene.name}' failed: {exception}");
        }
        finally
        {
            building = outer;
        }
        scene.IsLoaded = true;
        var roots = scene.GetRootGameObjects();
        if (keptWhileBuilding.Count > 0)
        {
            roots = [.. keptWhileBuilding, .. roots];
            keptWhileBuilding.Clear();
        }
        engine.Lifecycle.ActivateBuiltRoots(roots);
        engine.NotifySceneLoaded(scene);
    }

    private void UnloadAll()
    {
        foreach (var scene in loaded)
        {
            // Marked unloaded first: what OnDisable or OnDestroy makes in the scene meanwhile joins
            // it asleep and goes with it, rather than running on in a scene nobody sees.
            scene.IsLoaded = false;
            for (var pass = 0; pass < MaxUnloadPasses && scene.RootObjects.Count > 0; pass++)
                foreach (var root in scene.GetRootGameObjects()) engine.Lifecycle.DestroyNow(root);
            engine.NotifySceneUnloaded(scene);
        }
        loaded.Clear();
    }

    /// <summary>Keeps a root across single loads. An object of a scene still being built wakes with the rest of that scene.</summary>
    internal void MoveToPersistent(GameObject root)
    {
        if (root.scene == persistent) return;
        var beingBuilt = root.scene is { IsLoaded: false };
        root.scene?.RemoveRoot(root);
        root.SetSceneRecursive(persistent);
        persistent.AddRoot(root);
        if (beingBuilt) keptWhileBuilding.Add(root);
        else root.RefreshActiveState();
    }

    /// <summary>Depth-first search through the loaded scenes (kept objects last).</summary>
    internal GameObject? FindObject(Func<GameObject, bool> match, bool includeInactive)
    {
        foreach (var scene in ScenesToSearch())
            foreach (var root in scene.RootObjects)
            {
                var found = FindIn(root, match, includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    internal GameObject[] FindObjects(Func<GameObject, bool> match, bool includeInactive)
    {
        var found = new List<GameObject>();
        foreach (var scene in ScenesToSearch())
            foreach (var root in scene.RootObjects) CollectIn(root, match, includeInactive, found);
        return [.. found];
    }

    private IEnumerable<Scene> ScenesToSearch()
    {
        foreach (var scene in loaded) yield return scene;
        yield return persistent;
    }

    private static GameObject? FindIn(GameObject gameObject, Func<GameObject, bool> match, bool includeInactive)
    {
        if (gameObject.IsDestroyed || (!includeInactive && !gameObject.activeInHierarchy)) return null;
        if (match(gameObject)) return gameObject;
        foreach (var child in gameObject.transform.Children)
        {
            var found = FindIn(child.gameObject, match, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectIn(GameObject gameObject, Func<GameObject, bool> match, bool includeInactive, List<GameObject> found)
    {
        if (gameObject.IsDestroyed || (!includeInactive && !gameObject.activeInHierarchy)) return;
        if (match(gameObject)) found.Add(gameObject);
        foreach (var child in gameObject.transform.Children) CollectIn(child.gameObject, match, includeInactive, found);
    }

    internal void MarkAllDestroyed()
    {
        foreach (var scene in ScenesToSearch())
            foreach (var root in scene.GetRootGameObjects()) Lifecycle.MarkDestroyedSilently(root);
        pending.Clear();
    }
}
