using System.Collections;
using System.Reflection;
using Runtime.Core;
using Runtime.Rendering;
using Zallo.Progress;

namespace Zallo.Tests.Art;

/// <summary>
/// The names of the pictures a loaded scene holds: every sprite and every catalogue picture
/// reachable from the fields of its objects' components (renderers, images, swappers, animation
/// tracks, templates, the catalogue entries its stations and orders are wired to, the closures of
/// its buttons). Objects of other scenes, such as the kept progress state, which holds the whole
/// catalogue for every screen, are not followed.
/// </summary>
internal sealed class HeldSprites
{
    private static readonly string[] OwnAssemblies = ["Runtime", "Shell", "Zallo"];

    private readonly Scene scene;
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> pending = new();
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    private HeldSprites(Scene scene) => this.scene = scene;

    public static IReadOnlySet<string> Of(Scene scene)
    {
        var walk = new HeldSprites(scene);
        foreach (var root in scene.RootObjects) walk.Visit(root);
        walk.Drain();
        return walk.names;
    }

    private void Drain()
    {
        while (pending.TryPop(out var item))
        {
            switch (item)
            {
                case GameObject gameObject:
                    foreach (var component in gameObject.Components) Visit(component);
                    for (var i = 0; i < gameObject.transform.childCount; i++) Visit(gameObject.transform.GetChild(i).gameObject);
                    break;
                case IEnumerable sequence:
                    foreach (var element in sequence) Visit(element);
                    break;
                case Delegate handlers:
                    foreach (var handler in handlers.GetInvocationList()) Visit(handler.Target);
                    break;
                default:
                    VisitFields(item);
                    break;
            }
        }
    }

    private void Visit(object? value)
    {
        switch (value)
        {
            case null or string or Scene or Engine: return;
            case Sprite sprite:
                names.Add(sprite.name);
                return;
            case SpriteRef picture:
                if (picture.IsSet) names.Add(picture.Name);
                return;
            case GameObject gameObject when !BelongsHere(gameObject):
                return;
            case Component component when OwnerOf(component) is not { } owner || !BelongsHere(owner):
                return;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type.IsPointer) return;
        if (value is not (IEnumerable or Delegate) && !IsOwnType(type)) return;
        if (type.IsValueType) VisitFields(value);
        else if (seen.Add(value)) pending.Push(value);
    }

    private static GameObject? OwnerOf(Component component)
    {
        try { return component.gameObject; }
        catch (InvalidOperationException) { return null; }
    }

    private bool BelongsHere(GameObject gameObject) => gameObject.IsTemplate || gameObject.scene == scene;

    private void VisitFields(object item)
    {
        for (var type = item.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                Visit(field.GetValue(item));
    }

    /// <summary>Our own types, the closures the compiler makes for them, and generic pairs and tuples around them.</summary>
    private static bool IsOwnType(Type type) =>
        OwnAssemblies.Contains(type.Assembly.GetName().Name) ||
        (type.IsGenericType && type.Namespace == "System" || type.Name.StartsWith("KeyValuePair", StringComparison.Ordinal));
}
