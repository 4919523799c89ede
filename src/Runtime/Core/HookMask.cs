/*
 * Finds by reflection which per-frame hooks a behaviour type overrides and which order its
 * attribute gives, and caches both per type. Lifecycle asks for the mask when a behaviour is
 * added, so the reflection is paid then, and again on enabling to choose the lists it joins.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Runtime.Core;

/// <summary>Which per-frame hooks a behaviour type overrides, so the loop only calls those.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();
    private static readonly ConcurrentDictionary<Type, int> Orders = new();

    public static HookMask For([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type)
    {
        if (Cache.TryGetValue(type, out var mask)) return mask;
        // Threads that miss together may both inspect the type, but they store the same mask.
        return Cache[type] = Inspect(type);
    }

    /// <summary>The type's <see cref="ExecutionOrderAttribute"/> order, 0 without one.</summary>
    public static int OrderOf(Type type) =>
        Orders.GetOrAdd(type, static t => t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0);

    private static HookMask Inspect([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, "Update")) mask |= HookMask.Update;
        if (Overrides(type, "FixedUpdate")) mask |= HookMask.FixedUpdate;
        if (Overrides(type, "LateUpdate")) mask |= HookMask.LateUpdate;
        return mask;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Behaviour's own virtual, so a method hiding it with "new"
        // does not count; an override inherited from a class in between does.
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Behaviour) && info.DeclaringType != typeof(Behaviour);
    }
}
