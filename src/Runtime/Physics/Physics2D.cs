using System.Numerics;

namespace Runtime.Physics;

/// <summary>
/// Game code's view of the current engine's 2D physics: gravity and the world queries. Queries
/// include triggers and see transforms as game code last set them. Layer masks are bit sets of
/// object layers (<see cref="Runtime.Core.LayerMask"/> converts to one).
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = AllLayers;

    /// <summary>The current world's gravity, (0, -9.81) at start.</summary>
    public static Vector2 gravity
    {
        get => PhysicsWorld.Current.Gravity;
        set => PhysicsWorld.Current.Gravity = value;
    }

    /// <summary>
    /// The collider on the masked layers that contains the point, or null. When several do, the one
    /// that joined the world first (was enabled earliest) is returned.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => PhysicsWorld.Current.OverlapPoint(point, layerMask);

    /// <summary>Every collider on the masked layers that contains the point, earliest enabled first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var found = new List<Collider2D>();
        PhysicsWorld.Current.OverlapPoint(point, layerMask, found);
        return [.. found];
    }

    /// <summary>Like <see cref="OverlapPointAll(Vector2, int)"/> into a list the caller reuses; returns how many were added.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers) =>
        PhysicsWorld.Current.OverlapPoint(point, layerMask, results);

    /// <summary>
    /// The first collider on the masked layers along the ray from <paramref name="origin"/>, up to
    /// <paramref name="distance"/> (unlimited by default). A collider containing the origin is hit
    /// at the origin, so a zero direction or distance tests just the point.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld.Current.Raycast(origin, direction, distance, layerMask);
}
