using System.Numerics;

namespace Runtime.Core;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale of an object in 2D, relative to
/// its parent, with the children in sibling order. World values are derived from the parent
/// chain and cached until something in the chain changes.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = [];
    private Transform? parentTransform;
    private Vector2 localPos;
    private float localRot;
    private Vector2 localScl = Vector2.One;
    private Matrix3x2 world = Matrix3x2.Identity;
    /// <summary>
    /// Starts true so that the first read builds the matrix instead of returning the identity.
    /// </summary>
    private bool worldDirty = true;

    /// <summary>Grows whenever this transform's world placement changes (its own or an ancestor's change).</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Grows with every change of a transform's <see cref="Version"/> made on this thread, so a
    /// reader that saw the same count before, on this thread, knows that no transform it keeps up
    /// with has moved since. Each thread counts in a range of its own, so a count read on one
    /// thread never equals one read on another (the window builds the first frame on a worker and
    /// plays on on the main thread); changes made on another thread than the one that reads are
    /// not counted, so an engine's objects are moved on the thread that runs it.
    /// </summary>
    internal static long ChangesOnThisThread => changesOnThisThread != 0 ? changesOnThisThread : changesOnThisThread = NewThreadRange();

    [ThreadStatic] private static long changesOnThisThread;
    private static long threadRanges;

    private static long NewThreadRange() => Interlocked.Increment(ref threadRanges) << 40;

    private static void CountChange()
    {
        if (changesOnThisThread == 0) changesOnThisThread = NewThreadRange();
        changesOnThisThread++;
    }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The children as the list itself, for the engine's per-frame walks (no interface calls per element).</summary>
    internal List<Transform> ChildList => children;
    public Transform GetChild(int index) => children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public Vector2 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public float localRotation
    {
        get => localRot;
        set { localRot = value; MarkDirty(); }
    }

    public Vector2 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector2 position
    {
        get => WorldMatrix.Translation;
        // Converts into the parent's space first. Under an unrotated parent at (10, 0) with scale
        // 2, setting (14, 0) stores the local position (2, 0).
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees.</summary>
    public float rotation
    {
        // Adds the angles up the chain on each read and does not wrap them: 180 under a parent at
        // 270 reads as 450.
        get => parentTransform is null ? localRot : parentTransform.rotation + localRot;
        set => localRotation = parentTransform is null ? value : value - parentTransform.rotation;
    }

    /// <summary>The product of the scales up the chain (exact when no ancestor mixes rotation with non-uniform scale).</summary>
    public Vector2 lossyScale => parentTransform is null ? localScl : parentTransform.lossyScale * localScl;

    public Vector2 right
    {
        get
        {
            var radians = rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
    }

    public Vector2 up
    {
        get
        {
            var r = right;
            // A quarter turn counter-clockwise from right: at 90 degrees right is (0, 1) and up is
            // (-1, 0).
            return new Vector2(-r.Y, r.X);
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                world = WorldMatrixAtScale(localScl);
                worldDirty = false;
            }
            return world;
        }
    }

    /// <summary>The world matrix this transform would have with <paramref name="scale"/> as its local scale (the same arithmetic as <see cref="WorldMatrix"/>).</summary>
    public Matrix3x2 WorldMatrixAtScale(Vector2 scale)
    {
        var local = Matrix3x2.CreateScale(scale)
                    * Matrix3x2.CreateRotation(localRot * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(localPos);
        return parentTransform is null ? local : local * parentTransform.WorldMatrix;
    }

    public Vector2 TransformPoint(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>
    /// A zero scale in the chain leaves the matrix without an inverse; the result is then (0, 0).
    /// </summary>
    public Vector2 InverseTransformPoint(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public void SetPositionAndRotation(Vector2 worldPosition, float worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    /// <summary>Re-parents this transform; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        // A cycle would make the walks up the parent chain, such as root and IsChildOf, run
        // forever.
        if (newParent is not null && (newParent == this || newParent.IsChildOf(this)))
            throw new InvalidOperationException($"Cannot parent {name} under its own descendant.");

        // World values must be read before the link changes, because they are derived from the old
        // parent.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        parentTransform?.children.Remove(this);
        if (parentTransform is null) gameObject.scene?.RemoveRoot(gameObject);
        parentTransform = newParent;
        if (newParent is null) gameObject.scene?.AddRoot(gameObject);
        else newParent.children.Add(this);
        gameObject.AdoptSceneFrom(newParent?.gameObject);
        Lifecycle.UpdatePending(gameObject);

        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector2.One;
            // Divides the new parent's scale out: world scale 2 under a parent of scale 4 gives
            // 0.5. On an axis where the parent's scale is 0, the world scale is taken as it is,
            // which avoids a division by zero.
            localScl = new Vector2(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y);
            localRot = newParent is null ? worldRot : worldRot - newParent.rotation;
            MarkDirty();
            // Relies on parentTransform already being the new parent, whose inverse turns the
            // saved point into a local one.
            position = worldPos;
        }
        else
        {
            // The local values are untouched, but the world matrix now depends on another parent.
            MarkDirty();
        }
        gameObject.RefreshActiveState();
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = parentTransform; t is not null; t = t.parentTransform)
            if (t == ancestor) return true;
        return false;
    }

    public int GetSiblingIndex() => parentTransform is null
        ? gameObject.scene?.RootIndexOf(gameObject) ?? 0
        : parentTransform.children.IndexOf(this);

    /// <summary>Moves this transform within its siblings; later siblings draw on top.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null)
        {
            gameObject.scene?.MoveRoot(gameObject, index);
            return;
        }
        var list = parentTransform.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Version++;
        CountChange();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names ("Panel/Button"), or a direct child by name.</summary>
    public Transform? Find(string path)
    {
        // Each step takes the first child with the matching name and does not go back: if two
        // children are called "Panel", only the first is searched for "Button".
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.gameObject.name == part) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds the first descendant with the name, depth first in sibling order.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var child in children)
        {
            if (child.gameObject.name == childName) return child;
            var found = child.FindDeep(childName);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Changes the list only; the child's parentTransform keeps its value.
    /// </summary>
    internal void DetachChild(Transform child) => children.Remove(child);

    /// <summary>
    /// Links both ends but, unlike SetParent, leaves the scene's roots and the dirty flag alone.
    /// </summary>
    internal void AddChildForCopy(Transform child)
    {
        child.parentTransform = this;
        children.Add(child);
    }

    internal void CopyPlacementFrom(Transform source)
    {
        localPos = source.localPos;
        localRot = source.localRot;
        localScl = source.localScl;
        MarkDirty();
    }

    private void MarkDirty()
    {
        CountChange();
        MarkTreeDirty();
    }

    private void MarkTreeDirty()
    {
        worldDirty = true;
        Version++;
        for (var i = 0; i < children.Count; i++) children[i].MarkTreeDirty();
    }
}
