using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Runtime.Core;

/// <summary>
/// Copies an object hierarchy. Every component is cloned field by field; a field (or an element
/// of a collection field) that points at an object or component inside the copied hierarchy is
/// redirected to its copy, references outside stay as they are. Arrays, lists, dictionaries, sets,
/// queues and stacks are copied so that the copy never shares a mutable collection with the
/// original; delegates bound to a copied component are re-bound to the copy. The copy wakes only
/// when it is complete.
/// </summary>
internal static class Instantiator
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Copy(GameObject original, Transform? parent) => CopyHierarchy(original, parent, out _);

    public static T Copy<T>(T original, Transform? parent) where T : Component
    {
        CopyHierarchy(original.gameObject, parent, out var map);
        // The original must not be destroyed: CopyComponents skips destroyed components, so the
        // key would be missing and the indexer would throw.
        return (T)map[original];
    }

    /// <summary>Copies the hierarchy and places it; <paramref name="map"/> tells each original's copy.</summary>
    private static GameObject CopyHierarchy(GameObject original, Transform? parent, out Dictionary<object, object> map)
    {
        // Keys compare by identity, so an Equals override can't merge two originals into one
        // entry.
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyShell(original, map);
        CopyComponents(original, map);
        // Remap only reads the map, which keeps this enumeration valid. Transforms are left out
        // because CopyShell has already set their placement and child links.
        foreach (var (source, target) in map)
            if (source is Component && source is not Transform) Remap((Component)target, map);
        Place(copy, parent);
        return copy;
    }

    private static GameObject CopyShell(GameObject source, Dictionary<object, object> map)
    {
        var copy = GameObject.CreateTemplate(source.name);
        copy.tag = source.tag;
        copy.layer = source.layer;
        if (!source.activeSelf) copy.SetActive(false);
        copy.transform.CopyPlacementFrom(source.transform);
        map[source] = copy;
        // Transforms enter the map here because CopyComponents passes over them; without this
        // entry, fields that hold a Transform would keep pointing at the original.
        map[source.transform] = copy.transform;
        foreach (var child in source.transform.Children)
        {
            var childCopy = CopyShell(child.gameObject, map);
            copy.transform.AddChildForCopy(childCopy.transform);
        }
        return copy;
    }

    /// <summary>
    /// Needs the shells of the whole hierarchy in the map, since it looks up the target object for
    /// the source and then for each child.
    /// </summary>
    private static void CopyComponents(GameObject source, Dictionary<object, object> map)
    {
        var target = (GameObject)map[source];
        foreach (var component in source.ComponentList)
        {
            if (component is Transform || component.IsDestroyed) continue;
            // Until Remap has run, the clone's fields still refer to the original's objects and
            // collections.
            var clone = component.CloneShallow();
            clone.Attach(target);
            target.ComponentList.Add(clone);
            map[component] = clone;
        }
        foreach (var child in source.transform.Children) CopyComponents(child.gameObject, map);
    }

    private static void Place(GameObject copy, Transform? parent)
    {
        if (parent is not null)
        {
            // The copied placement is local, so it is kept relative to the new parent instead of
            // being recalculated to hold a world position.
            copy.transform.SetParent(parent, worldPositionStays: false);
            return;
        }
        var scene = Engine.CurrentOrNull?.Scenes.CreationScene;
        // Without a running engine or a creation scene the copy stays outside any scene, and its
        // active state is not refreshed.
        if (scene is null) return;
        copy.SetSceneRecursive(scene);
        scene.AddRoot(copy);
        copy.RefreshActiveState();
    }

    private static void Remap(Component clone, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            if (value is null) continue;
            var remapped = RemapValue(value, map);
            // A boxed number or plain struct comes back as the same box, so the reflective write
            // is spent only on values that were really replaced.
            if (!ReferenceEquals(remapped, value)) field.SetValue(clone, remapped);
        }
    }

    private static object RemapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case GameObject or Component:
                return map.GetValueOrDefault(value, value);
            case Delegate handler:
                return RebindDelegate(handler, map) ?? handler;
            // Tested before arrays and collections, so a type with its own copy rule has that rule
            // applied even if it is also enumerable.
            case ICopiedOnInstantiate copied:
                return copied.CopyForInstantiate(element => RemapValue(element, map));
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    var element = arrayCopy.GetValue(i);
                    if (element is GameObject or Component) arrayCopy.SetValue(map.GetValueOrDefault(element, element), i);
                }
                return arrayCopy;
            default:
                // Strings, numbers and ordinary class instances end up here, find no copier and
                // are returned unchanged.
                return CopyCollection(value, map) ?? value;
        }
    }

    /// <summary>A copy of a list, dictionary, set, queue or stack with its objects and components mapped; null for anything else.</summary>
    private static object? CopyCollection(object value, Dictionary<object, object> map) => CollectionCopier.For(value.GetType())?.Invoke(value, map);

    private static Delegate? RebindDelegate(Delegate handler, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var single in handler.GetInvocationList())
        {
            var target = single.Target;
            // Static handlers have no target, and targets missing from the map lie outside the
            // copy; both keep their binding. Handling each entry separately keeps the invocation
            // order.
            var bound = target is not null && map.TryGetValue(target, out var newTarget)
                ? Delegate.CreateDelegate(single.GetType(), newTarget, single.Method)
                : single;
            result = Delegate.Combine(result, bound);
        }
        return result;
    }

    internal static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type)
    {
        if (FieldCache.TryGetValue(type, out var found)) return found;
        return FieldCache[type] = CopiedFields(type);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification =
        "The types read are a component's type and its base types below Component; Component's annotation keeps the fields of each of them.")]
    private static FieldInfo[] CopiedFields([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
        {
            if (current.Assembly == typeof(Component).Assembly && current.Namespace == "Runtime.Core") continue;
            foreach (var field in current.GetFields(InstanceFields))
                if (MayNeedRemapping(field.FieldType) && (!field.IsInitOnly || IsCollectionOrReference(field.FieldType))) fields.Add(field);
        }
        return [.. fields];
    }

    /// <summary>
    /// Whether a field of the type can hold something to redirect: a plain value (a number, a
    /// vector, an enum) came along with the shallow copy as it is, and reading it would only box it.
    /// </summary>
    private static bool MayNeedRemapping(Type type) =>
        !type.IsValueType || typeof(ICopiedOnInstantiate).IsAssignableFrom(type) || typeof(IEnumerable).IsAssignableFrom(type);

    /// <summary>
    /// A string is enumerable too, but immutable, so sharing it does no harm.
    /// </summary>
    private static bool IsCollectionOrReference(Type type) =>
        typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type)
        || typeof(ICopiedOnInstantiate).IsAssignableFrom(type) || (typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string));
}
