/*
 * Calls methods on a game object's components by name, through reflection. Send asks FindMethod
 * for a match on each component's runtime type, and FindMethod runs Search only when its
 * program-wide cache has no entry for that type and name.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Runtime.Platform;

namespace Runtime.Core;

/// <summary>Finds parameterless methods by name (cached per type) for SendMessage and Invoke.</summary>
internal static class MessageDispatcher
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static MethodInfo? FindMethod([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type, string methodName)
    {
        // A failed search is cached as null, so a hit can also mean that the type has no such
        // method.
        if (Methods.TryGetValue((type, methodName), out var found)) return found;
        return Methods[(type, methodName)] = Search(type, methodName);
    }

    /// <summary>The method declared by the type or the nearest base type that declares one, private ones included.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification =
        "The types searched are a component's type and its base types up to Component; Component's annotation keeps the methods of each of them.")]
    private static MethodInfo? Search([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type, string methodName)
    {
        // Reflection on a derived type does not return its base types' private methods, so each
        // level is searched by itself, the most derived first.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(methodName, Lookup | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null) return method;
        }
        return null;
    }

    public static void Send(GameObject target, string methodName)
    {
        var received = false;
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var method = FindMethod(component.GetType(), methodName);
            if (method is null) continue;
            // Set before the call, so a method that throws still counts as a receiver.
            received = true;
            try
            {
                method.Invoke(component, null);
            }
            catch (TargetInvocationException exception)
            {
                // Reflection wraps what the method threw, so the inner exception is logged; the
                // loop then goes on to the next component.
                Log.Error($"{methodName} on {component} failed: {exception.InnerException}");
            }
        }
        if (!received) Log.Error($"SendMessage {methodName} has no receiver on {target.name}.");
    }
}
