using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.Physics;

/// <summary>
/// Base of the 2D colliders. A collider belongs to the nearest <see cref="Rigidbody2D"/> on its
/// own object or one of its parents and becomes shapes (fixtures) of that body, placed where the
/// collider sits relative to the body; without such a body it is static and follows its own
/// transform. The shapes follow the transform's position, rotation and lossy scale: a changed
/// scale or relative placement rebuilds them at the next physics step (or query).
/// A disabled collider, or one on an inactive object, takes no part in contacts or queries;
/// disabling it ends its contacts, which the other side hears as an Exit.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private bool trigger;
    private Vector2 offsetValue;
    private float frictionValue = 0.4f;
    private float bouncinessValue;
    private float densityValue = 1f;

    internal PhysicsWorld? World;
    /// <summary>The body whose fixtures this collider's shapes are, or null when it has its own static body.</summary>
    internal Rigidbody2D? Attached;
    internal Body? StaticBody;
    internal List<Fixture> Fixtures = [];
    /// <summary>Collider space to body space, as the current fixtures were built.</summary>
    internal Matrix3x2 Placement;
    /// <summary>
    /// Sets of fixtures kept from when the collider last left the world or had another placement
    /// on its body (another scale), or made ahead (when its scene loaded, or with
    /// <see cref="MakeShapesAhead"/>), with their distance proxies: built again on a set's body with
    /// its placement, the collider takes the set back instead of building new fixtures, so that
    /// showing a part of a level or switching a shape between sizes allocates nothing in its frame.
    /// At most <see cref="MaxSpareSets"/> are kept (the oldest goes first); a changed shape drops them.
    /// </summary>
    internal List<SpareShapes> Spares = [];
    internal const int MaxSpareSets = 8;
    internal int SeenVersion;
    /// <summary>Grows with every registration in a world: orders queries and keys contact pairs.</summary>
    internal long Order;
    internal int WorldIndex = -1;

    /// <summary>A trigger (sensor) reports overlaps as triggers and pushes nothing.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Shift of the shape in the collider's local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            if (offsetValue == value) return;
            offsetValue = value;
            ShapeChanged();
        }
    }

    /// <summary>Sliding resistance, 0 (ice) and up; mixed with the other collider's as the square root of the product.</summary>
    public float friction
    {
        get => frictionValue;
        set
        {
            frictionValue = Math.Max(0f, value);
            foreach (var fixture in Fixtures) fixture.Friction = frictionValue;
        }
    }

    /// <summary>Bounce, 0 (none) to 1 (elastic); the larger of the two colliders' values applies.</summary>
    public float bounciness
    {
        get => bouncinessValue;
        set
        {
            bouncinessValue = Math.Clamp(value, 0f, 1f);
            foreach (var fixture in Fixtures) fixture.Restitution = bouncinessValue;
        }
    }

    /// <summary>Mass per square unit; gives the body's mass only with <see cref="Rigidbody2D.useAutoMass"/>, otherwise only where its centre lies.</summary>
    public float density
    {
        get => densityValue;
        set
        {
            value = Math.Max(0f, value);
            if (densityValue == value) return;
            densityValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody => World is not null ? Attached : PhysicsWorld.FindBodyFor(this);

    /// <summary>The world-space box around the collider's shapes (empty at its position when it has none).</summary>
    public Rect bounds
    {
        get
        {
            World?.SyncTransforms();
            if (Fixtures.Count == 0 || World is null)
            {
                var at = transform.position;
                return new Rect(at.X, at.Y, 0f, 0f);
            }
            var box = FixtureBounds(Fixtures[0]);
            for (var i = 1; i < Fixtures.Count; i++)
            {
                var next = FixtureBounds(Fixtures[i]);
                box.Combine(ref next);
            }
            return Rect.MinMaxRect(box.LowerBound.X, box.LowerBound.Y, box.UpperBound.X, box.UpperBound.Y);
        }
    }

    /// <summary>Whether the world point lies inside one of the collider's shapes (false while it takes no part).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (World is null) return false;
        World.SyncTransforms();
        var at = PhysicsConvert.ToAether(point);
        foreach (var fixture in Fixtures)
            if (fixture.TestPoint(ref at)) return true;
        return false;
    }

    /// <summary>
    /// Makes now the shapes the collider gets once its transform's local scale is
    /// <paramref name="localScale"/> (its body placed as it is now), so that the frame that scales
    /// it takes them instead of building new ones: for a part that switches between a few sizes.
    /// Does nothing while the collider takes no part.
    /// </summary>
    public void MakeShapesAhead(Vector2 localScale) => World?.MakeShapesAhead(this, localScale);

    /// <summary>Describes the shapes in the collider's scaled space through the builder.</summary>
    private protected abstract void BuildShapes(ShapeBuilder builder);

    internal void RunBuildShapes(ShapeBuilder builder) => BuildShapes(builder);

    /// <summary>Subclasses call this when a size, radius or outline changes.</summary>
    private protected void ShapeChanged()
    {
        DropSpares();
        World?.Rebuild(this);
    }

    private static AABB FixtureBounds(Fixture fixture)
    {
        fixture.Body.GetTransform(out var placement);
        fixture.Shape.ComputeAABB(out var box, ref placement, 0);
        for (var child = 1; child < fixture.Shape.ChildCount; child++)
        {
            fixture.Shape.ComputeAABB(out var more, ref placement, child);
            box.Combine(ref more);
        }
        return box;
    }

    private protected override void OnEnableCore()
    {
        World = PhysicsWorld.Current;
        World.AddCollider(this);
    }

    private protected override void OnDisableCore()
    {
        World?.RemoveCollider(this);
        World = null;
    }

    private protected override void OnDestroyCore()
    {
        World?.RemoveCollider(this);
        World = null;
        StaticBody = null;
        DropSpares();
    }

    private void DropSpares()
    {
        foreach (var set in Spares) set.Fixtures.Clear();
    }

    private protected override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        World = null;
        Attached = null;
        StaticBody = null;
        Fixtures = [];
        Placement = default;
        Spares = [];
        SeenVersion = 0;
        Order = 0;
        WorldIndex = -1;
    }
}
