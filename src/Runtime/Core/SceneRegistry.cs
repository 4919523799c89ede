namespace Runtime.Core;

/// <summary>
/// The scene builders by name, and the start-up hooks that run once when the application
/// starts. A builder only creates and wires objects; the rules live in components.
/// </summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, (Delegate Identity, Action<Scene> Build)> Builders = new(StringComparer.Ordinal);
    private static readonly List<Action> StartupHooks = [];
    private static readonly object Gate = new();

    /// <summary>
    /// Registers the builder of <paramref name="sceneName"/>. Registering the same builder again
    /// does nothing; another builder under a taken name is refused.
    /// </summary>
    /// <exception cref="InvalidOperationException">The name belongs to another builder.</exception>
    public static void Register(string sceneName, Action<Scene> builder) => Add(sceneName, builder, builder);

    public static void Register(string sceneName, Action builder) => Add(sceneName, builder, _ => builder());

    private static void Add(string sceneName, Delegate identity, Action<Scene> build)
    {
        lock (Gate)
        {
            if (Builders.TryGetValue(sceneName, out var taken))
            {
                if (taken.Identity.Equals(identity)) return;
                throw new InvalidOperationException($"Two scenes are registered as \"{sceneName}\".");
            }
            Builders.Add(sceneName, (identity, build));
        }
    }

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
        lock (Gate) return Builders.TryGetValue(sceneName, out var entry) ? entry.Build : null;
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
