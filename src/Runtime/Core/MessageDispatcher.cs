/*
 * Calls parameterless methods by name on a game object's components through reflection. Send goes
 * through the component list in order, asks FindMethod for a match on each component's runtime
 * type, and logs an error when no component had one. Lookups that find nothing are cached as null
 * too.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Runtime.Platform;

namespace Runtime.Core;

/// <summary>Finds parameterless methods by name (cached per type) for SendMessage and Invoke.</summary>
internal static class MessageDispatcher
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static MethodInfo? FindMethod(Type type, string methodName) =>
        Methods.GetOrAdd((type, methodName), static key =>
        {
            // Searches one class at a time up the base chain, since a lookup on the derived type
            // alone would miss private methods of its bases; the most derived declaration wins.
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                var method = t.GetMethod(key.Item2, Lookup | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (method is not null) return method;
            }
            return null;
        });

    public static void Send(GameObject target, string methodName)
    {
        var received = false;
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var method = FindMethod(component.GetType(), methodName);
            if (method is null) continue;
            received = true;
            try
            {
                method.Invoke(component, null);
            }
            catch (TargetInvocationException exception)
            {
                // Invoke wraps what the method throws, so the inner exception is logged and the
                // loop goes on.
                Log.Error($"{methodName} on {component} failed: {exception.InnerException}");
            }
        }
        if (!received) Log.Error($"SendMessage {methodName} has no receiver on {target.name}.");
    }
}
