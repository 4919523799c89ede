namespace Runtime.Platform;

/// <summary>
/// Content by name, relative to <see cref="Assets.Root"/> with '/' separators and no extension.
/// Text comes from files; other kinds of content (sprites, animation sets, templates) are made
/// in code and registered under a name with <see cref="Register{T}"/>. Loaded content is cached;
/// a name that is not found, or content that cannot be made, gives null and an error line.
/// </summary>
public static class Resources
{
    private static readonly string[] TextExtensions = [".json", ".txt", ""];

    private static readonly object Gate = new();
    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);
    private static readonly Dictionary<(Type Type, string Name), Func<object>> Factories = [];
    private static readonly Dictionary<(Type Type, string Name), object> Made = [];

    static Resources()
    {
        Assets.RootChanged += () => { lock (Gate) Texts.Clear(); };
    }

    /// <summary>The text of "name.json", "name.txt" or "name", the first that exists.</summary>
    public static string? LoadText(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            if (Texts.TryGetValue(name, out var cached)) return cached;
            var text = ReadText(name);
            if (text is not null) Texts[name] = text;
            return text;
        }
    }

    /// <summary>Makes <paramref name="factory"/> the source of the content named <paramref name="name"/>, replacing any earlier one.</summary>
    public static void Register<T>(string name, Func<T> factory) where T : class
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(factory);
        lock (Gate)
        {
            Factories[(typeof(T), name)] = factory;
            Made.Remove((typeof(T), name));
        }
    }

    /// <summary>The registered content of this type and name, made once and then shared.</summary>
    public static T? Load<T>(string name) where T : class
    {
        ArgumentNullException.ThrowIfNull(name);
        var id = (typeof(T), name);
        lock (Gate)
        {
            if (Made.TryGetValue(id, out var made)) return (T)made;
            if (!Factories.TryGetValue(id, out var factory))
            {
                Log.Error($"Resource \"{name}\" of type {typeof(T).Name} is not registered.");
                return null;
            }
            T content;
            try
            {
                content = (T)factory();
            }
            catch (Exception e)
            {
                // Content made from a file that is damaged or gone: the caller goes on without it.
                Log.Error($"Resource \"{name}\" of type {typeof(T).Name} could not be made: {e.Message}");
                return null;
            }
            Made[id] = content;
            return content;
        }
    }

    private static string? ReadText(string name)
    {
        foreach (var extension in TextExtensions)
        {
            var path = Assets.PathOf(name + extension);
            if (path is null)
            {
                Log.Error($"Resource name \"{name}\" is not a path inside the assets folder.");
                return null;
            }
            if (!File.Exists(path)) continue;
            try
            {
                return File.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Resource \"{name}\" could not be read from {path}: {e.Message}");
                return null;
            }
        }
        Log.Error($"Resource \"{name}\" not found under {Assets.Root}.");
        return null;
    }
}
