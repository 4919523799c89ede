namespace Runtime.Scenes;

/// <summary>
/// The scene builders by name, and the start-up hooks that run once when the application
/// starts. A builder only creates and wires objects; the rules live in components.
/// </summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly List<Action> StartupHooks = [];
    private static readonly object Gate = new();

    public static void Register(string sceneName, Action<Scene> builder)
    {
        lock (Gate) Builders[sceneName] = builder;
    }

    public static void Register(string sceneName, Action builder) => Register(sceneName, _ => builder());

    public static bool Contains(string sceneName)
    {
        lock (Gate) return Builders.ContainsKey(sceneName);
    }

    public static IReadOnlyCollection<string> Names
    {
        get { lock (Gate) return [.. Builders.Keys]; }
    }

    internal static Action<Scene>? Find(string sceneName)
    {
        lock (Gate) return Builders.GetValueOrDefault(sceneName);
    }

    /// <summary>Adds a routine that <see cref="RunStartupHooks"/> runs once, before the first scene.</summary>
    public static void RegisterStartup(Action hook)
    {
        lock (Gate) StartupHooks.Add(hook);
    }

    /// <summary>Runs the start-up hooks in the order they were added (the application calls this once).</summary>
    public static void RunStartupHooks()
    {
        Action[] hooks;
        lock (Gate) hooks = [.. StartupHooks];
        foreach (var hook in hooks) hook();
    }
}
