using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Runtime.Core;

/// <summary>
/// Copies the lists, dictionaries, sets, queues and stacks a copied component's fields hold, with
/// their objects and components mapped to the copies (see <see cref="Instantiator"/>).
/// <para>A collection of references is copied by a generic method made for its type on first use,
/// which runs the code shared by all reference types, so also in a natively compiled program. A
/// natively compiled program has no code for such a method made over a value type: the collections
/// of value types that components hold are listed in <see cref="ValueTypeCopiers"/>, whose copiers
/// the compiler sees (a test checks that every such field of the game's components is listed).</para>
/// </summary>
internal static class CollectionCopier
{
    public delegate object Copy(object source, Dictionary<object, object> map);

    private static readonly ConcurrentDictionary<Type, Copy?> Copiers = new();

    private static readonly Dictionary<Type, Copy> ValueTypeCopiers = CreateValueTypeCopiers();

    /// <summary>The copier of a collection of this type; null for a type that is no list, dictionary, set, queue or stack.</summary>
    public static Copy? For(Type type)
    {
        if (Copiers.TryGetValue(type, out var copier)) return copier;
        return Copiers[type] = Find(type);
    }

    /// <summary>True when a collection of this type is copied (not handed on shared) also in a natively compiled program.</summary>
    public static bool CopiesWithoutRuntimeCode(Type type) =>
        !IsCollection(type) || ValueTypeCopiers.ContainsKey(type) || type.GetGenericArguments().All(argument => !argument.IsValueType);

    private static bool IsCollection(Type type) => type.IsGenericType && MethodFor(type.GetGenericTypeDefinition()) is not null;

    private static Copy? Find(Type type)
    {
        if (!type.IsGenericType) return null;
        var name = MethodFor(type.GetGenericTypeDefinition());
        if (name is null) return null;
        if (ValueTypeCopiers.TryGetValue(type, out var listed)) return listed;
        var arguments = type.GetGenericArguments();
        if (arguments.Any(argument => argument.IsValueType))
            throw new InvalidOperationException($"A component holds a {type}: add it to CollectionCopier's collections of value types.");
        return MakeForReferences(name, arguments);
    }

    private static string? MethodFor(Type definition) =>
        definition == typeof(List<>) ? nameof(CopyList)
        : definition == typeof(Dictionary<,>) ? nameof(CopyDictionary)
        : definition == typeof(HashSet<>) ? nameof(CopySet)
        : definition == typeof(Queue<>) ? nameof(CopyQueue)
        : definition == typeof(Stack<>) ? nameof(CopyStack)
        : null;

    [UnconditionalSuppressMessage("AOT", "IL3050", Justification =
        "Only reference types are passed (value types are listed in ValueTypeCopiers), so the method runs the code compiled for all reference types.")]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "The copy methods' type parameters ask nothing of their types.")]
    private static Copy MakeForReferences(string name, Type[] arguments)
    {
        var method = typeof(CollectionCopier).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(arguments);
        return (source, map) => method.Invoke(null, [source, map])!;
    }

    /// <summary>The collections of value types that the game's components hold (they are copied so that the copy shares none).</summary>
    private static Dictionary<Type, Copy> CreateValueTypeCopiers()
    {
        var copiers = new Dictionary<Type, Copy>();
        Values<int>(copiers);
        Values<float>(copiers);
        Values<bool>(copiers);
        Values<System.Numerics.Vector2>(copiers);
        Values<Rendering.Color>(copiers);
        Values<Rendering.Rect>(copiers);
        Values<(string Language, string Key)>(copiers);
        Values<(int Start, int End, float Width)>(copiers);
        Mapping<int, int>(copiers);
        Mapping<string, int>(copiers);
        Mapping<string, float>(copiers);
        Mapping<string, bool>(copiers);
        return copiers;
    }

    private static void Values<T>(Dictionary<Type, Copy> copiers)
    {
        copiers[typeof(List<T>)] = (source, map) => CopyList((List<T>)source, map);
        copiers[typeof(HashSet<T>)] = (source, map) => CopySet((HashSet<T>)source, map);
        copiers[typeof(Queue<T>)] = (source, map) => CopyQueue((Queue<T>)source, map);
        copiers[typeof(Stack<T>)] = (source, map) => CopyStack((Stack<T>)source, map);
    }

    private static void Mapping<TKey, TValue>(Dictionary<Type, Copy> copiers) where TKey : notnull =>
        copiers[typeof(Dictionary<TKey, TValue>)] = (source, map) => CopyDictionary((Dictionary<TKey, TValue>)source, map);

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
