using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Runtime.Core;

/// <summary>
/// Copies the lists, dictionaries, sets, queues and stacks a copied component's fields hold, with
/// their objects and components mapped to the copies (see <see cref="Instantiator"/>).
/// <para>A collection is copied by a generic method made for its type on first use. A natively
/// compiled program cannot compile code then: it runs code compiled ahead of time for the method's
/// shape, in which every reference type is the same (object) and every value type is itself. The
/// shapes that the game's components hold are listed in <see cref="CreateShapes"/>, whose copiers
/// the compiler sees (a test checks every collection field of the game's components against them).</para>
/// </summary>
internal static class CollectionCopier
{
    public delegate object Copy(object source, Dictionary<object, object> map);

    private static readonly ConcurrentDictionary<Type, Copy?> Copiers = new();

    private static readonly HashSet<string> CompiledShapes = CreateShapes();

    /// <summary>The copier of a collection of this type; null for a type that is no list, dictionary, set, queue or stack.</summary>
    public static Copy? For(Type type)
    {
        if (Copiers.TryGetValue(type, out var copier)) return copier;
        return Copiers[type] = Find(type);
    }

    /// <summary>True when a collection of this type is copied (not handed on shared) also in a natively compiled program.</summary>
    public static bool CopiesWithoutRuntimeCode(Type type) => MethodFor(type) is null || CompiledShapes.Contains(ShapeOf(type));

    private static Copy? Find(Type type)
    {
        var name = MethodFor(type);
        if (name is null) return null;
        if (!CompiledShapes.Contains(ShapeOf(type)))
            throw new InvalidOperationException($"A component holds a {type}: add its shape, {ShapeOf(type)}, to CollectionCopier's shapes.");
        return Make(name, type.GetGenericArguments());
    }

    private static string? MethodFor(Type type)
    {
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) ? nameof(CopyList)
            : definition == typeof(Dictionary<,>) ? nameof(CopyDictionary)
            : definition == typeof(HashSet<>) ? nameof(CopySet)
            : definition == typeof(Queue<>) ? nameof(CopyQueue)
            : definition == typeof(Stack<>) ? nameof(CopyStack)
            : null;
    }

    /// <summary>A collection type as the compiled code sees it: its generic type with its arguments' shapes.</summary>
    private static string ShapeOf(Type collection) => $"{collection.GetGenericTypeDefinition().FullName}[{string.Join(",", collection.GetGenericArguments().Select(ArgumentShape))}]";

    /// <summary>"object" for a reference type, a value type by its name, a generic one with its arguments' shapes.</summary>
    private static string ArgumentShape(Type type) =>
        !type.IsValueType ? "object"
        : type.IsGenericType ? $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", type.GetGenericArguments().Select(ArgumentShape))}]"
        : type.FullName ?? type.Name;

    [UnconditionalSuppressMessage("AOT", "IL3050", Justification =
        "Only types of a listed shape are passed (Find checks), and the listed copiers make the compiler compile the code of each shape.")]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "The copy methods' type parameters ask nothing of their types.")]
    private static Copy Make(string name, Type[] arguments)
    {
        var method = typeof(CollectionCopier).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(arguments);
        return (source, map) => method.Invoke(null, [source, map])!;
    }

    /// <summary>
    /// The collections' shapes that the game's components hold: of references, and of the value
    /// types (alone or with references, in tuples or as a dictionary's keys or values) they hold.
    /// </summary>
    private static HashSet<string> CreateShapes()
    {
        var shapes = new HashSet<string>();
        Elements<object>(shapes);
        Elements<int>(shapes);
        Elements<float>(shapes);
        Elements<bool>(shapes);
        Elements<System.Numerics.Vector2>(shapes);
        Elements<Rendering.Color>(shapes);
        Elements<Rendering.Rect>(shapes);
        Elements<(object, object)>(shapes);
        Elements<(object, object, object, float)>(shapes);
        Elements<(int Start, int End, float Width)>(shapes);
        Mapping<object, object>(shapes);
        Mapping<object, int>(shapes);
        Mapping<int, int>(shapes);
        return shapes;
    }

    /// <summary>The shapes of the lists, sets, queues and stacks of <typeparamref name="T"/>; the delegates make the compiler compile their copiers.</summary>
    private static void Elements<T>(HashSet<string> shapes)
    {
        Compiled<List<T>>(shapes, CopyList);
        Compiled<HashSet<T>>(shapes, CopySet);
        Compiled<Queue<T>>(shapes, CopyQueue);
        Compiled<Stack<T>>(shapes, CopyStack);
    }

    private static void Mapping<TKey, TValue>(HashSet<string> shapes) where TKey : notnull =>
        Compiled<Dictionary<TKey, TValue>>(shapes, CopyDictionary);

    private static void Compiled<TCollection>(HashSet<string> shapes, Func<TCollection, Dictionary<object, object>, TCollection> copier)
    {
        GC.KeepAlive(copier);
        shapes.Add(ShapeOf(typeof(TCollection)));
    }

    private static List<T> CopyList<T>(List<T> source, Dictionary<object, object> map)
    {
        var copy = new List<T>(source.Count);
        foreach (var element in source) copy.Add(Mapped(element, map));
        return copy;
    }

    private static Dictionary<TKey, TValue> CopyDictionary<TKey, TValue>(Dictionary<TKey, TValue> source, Dictionary<object, object> map) where TKey : notnull
    {
        var copy = new Dictionary<TKey, TValue>(source.Count, source.Comparer);
        foreach (var (key, element) in source) copy[Mapped(key, map)] = Mapped(element, map);
        return copy;
    }

    private static HashSet<T> CopySet<T>(HashSet<T> source, Dictionary<object, object> map)
    {
        var copy = new HashSet<T>(source.Count, source.Comparer);
        foreach (var element in source) copy.Add(Mapped(element, map));
        return copy;
    }

    private static Queue<T> CopyQueue<T>(Queue<T> source, Dictionary<object, object> map)
    {
        var copy = new Queue<T>(source.Count);
        foreach (var element in source) copy.Enqueue(Mapped(element, map));
        return copy;
    }

    /// <summary>A stack enumerates from its top, so the copy is pushed from the bottom up.</summary>
    private static Stack<T> CopyStack<T>(Stack<T> source, Dictionary<object, object> map)
    {
        var elements = source.ToArray();
        var copy = new Stack<T>(elements.Length);
        for (var i = elements.Length - 1; i >= 0; i--) copy.Push(Mapped(elements[i], map));
        return copy;
    }

    private static T Mapped<T>(T element, Dictionary<object, object> map) =>
        element is GameObject or Component ? (T)map.GetValueOrDefault(element, element) : element;
}
