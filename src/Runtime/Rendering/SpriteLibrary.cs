using System.Buffers.Binary;
using System.Numerics;
using Runtime.Platform;

namespace Runtime.Rendering;

/// <summary>
/// Registers sprites under their names so game code finds them with
/// <c>Resources.Load&lt;Sprite&gt;(name)</c> (names such as "My/Textrues/8").
/// </summary>
public static class SpriteLibrary
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Sprite> ByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> OwnerOf = new(StringComparer.Ordinal);
    [ThreadStatic] private static string? registeringModule;

    /// <summary>Registers the sprite under its own name, replacing an earlier one of that name.</summary>
    public static Sprite Register(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        Resources.Register(sprite.name, () => sprite);
        lock (Gate)
        {
            ByName[sprite.name] = sprite;
            if (registeringModule is { } module) OwnerOf[sprite.name] = module;
            else OwnerOf.Remove(sprite.name);
        }
        return sprite;
    }

    /// <summary>Sprites registered on this thread until the scope ends belong to <paramref name="module"/> (the module's asset loader runs inside).</summary>
    public static IDisposable RegisteringFor(string module)
    {
        var outer = registeringModule;
        registeringModule = module;
        return new Scope(() => registeringModule = outer);
    }

    /// <summary>The module whose asset loader registered the sprite of that name, or null.</summary>
    public static string? ModuleOf(string name)
    {
        lock (Gate) return OwnerOf.GetValueOrDefault(name);
    }

    /// <summary>The registered sprites of one module (null: those registered outside any module's asset loader), in name order.</summary>
    public static IReadOnlyList<Sprite> RegisteredBy(string? module)
    {
        if (module is null)
            lock (Gate) return [.. ByName.Values.Where(s => !OwnerOf.ContainsKey(s.name)).OrderBy(s => s.name, StringComparer.Ordinal)];
        lock (Gate) return [.. ByName.Values.Where(s => OwnerOf.GetValueOrDefault(s.name) == module).OrderBy(s => s.name, StringComparer.Ordinal)];
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }

    /// <summary>Every sprite registered so far (the latest of each name), in name order: what the sprite baker bakes.</summary>
    public static IReadOnlyList<Sprite> Registered
    {
        get
        {
            lock (Gate) return [.. ByName.Values.OrderBy(s => s.name, StringComparer.Ordinal)];
        }
    }

    public static Sprite Register(string name, VectorRecipe recipe, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
        Register(Sprite.FromRecipe(name, recipe, pivot, pixelsPerUnit));

    public static Sprite? Load(string name) => Resources.Load<Sprite>(name);
}
