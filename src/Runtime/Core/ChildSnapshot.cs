using System.Buffers;

namespace Runtime.Core;

/// <summary>
/// The children of a transform as they were when taken, for loops that run hooks: a hook may
/// re-parent children (a pooled object going back to its pool from OnDisable, say) while the
/// loop runs. A child that has left the parent since reads as null. The array is pooled, so
/// taking a snapshot allocates nothing once the pool has grown.
/// </summary>
internal readonly struct ChildSnapshot : IDisposable
{
    private readonly Transform parent;
    private readonly Transform[] items;

    public ChildSnapshot(Transform parent)
    {
        this.parent = parent;
        var children = parent.Children;
        Count = children.Count;
        items = Count == 0 ? Array.Empty<Transform>() : ArrayPool<Transform>.Shared.Rent(Count);
        for (var i = 0; i < Count; i++) items[i] = children[i];
    }

    public int Count { get; }

    /// <summary>The child at <paramref name="index"/>, or null when it is no longer a child of the parent.</summary>
    public Transform? this[int index] => items[index].parent == parent ? items[index] : null;

    public void Dispose()
    {
        if (items.Length > 0) ArrayPool<Transform>.Shared.Return(items, clearArray: true);
    }
}
