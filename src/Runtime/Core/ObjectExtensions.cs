namespace Runtime.Core;

/// <summary>
/// Destroyed objects stay reachable as C# objects, so "is it still there?" is always asked
/// through this one helper, never by comparing with null alone.
/// </summary>
public static class ObjectExtensions
{
    public static bool IsAlive(this GameObject? gameObject) => gameObject is not null && !gameObject.IsDestroyed;

    public static bool IsAlive(this Component? component) =>
        component is not null && !component.IsDestroyed && !component.gameObject.IsDestroyed;
}
