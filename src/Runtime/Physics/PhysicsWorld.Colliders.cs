using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Runtime.Core;

namespace Runtime.Physics;

/// <summary>Colliders in the world: which body they belong to, and their fixtures on it.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Fixture> madeAhead = [];
    /// <summary>Counts the spare sets filled, so that a collider with too many lets its oldest go.</summary>
    private long sparesKept;

    /// <summary>A scene was built: the static colliders it shows later get their fixtures now, off the frame that shows them.</summary>
    void IEngineSystem.SceneLoaded(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) PrepareColliders(roots[i].transform);
        pairBuffersToGrow = true;
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.WorldIndex >= 0) return;
        // Each registration takes a new, higher order, so a collider that leaves and returns
        // counts as newer; PairKey.Of sorts by this number.
        collider.Order = ++nextOrder;
        collider.WorldIndex = colliders.Count;
        colliders.Add(collider);
        collider.SeenVersion = collider.transform.Version;
        Attach(collider, FindBodyFor(collider));
    }

    internal void RemoveCollider(Collider2D collider)
    {
        if (collider.WorldIndex < 0) return;
        Detach(collider);
        // The callback writes the new index into a collider that changes place, keeping WorldIndex
        // equal to its list position.
        SwapRemove(colliders, collider.WorldIndex, static (c, i) => c.WorldIndex = i);
        collider.WorldIndex = -1;
    }

    /// <summary>Builds the collider's shapes again: a size, offset, trigger flag or density changed, or (<paramref name="placementChanged"/>) its scale or place on its body, when the old ones are kept as spares.</summary>
    internal void Rebuild(Collider2D collider, bool placementChanged = false)
    {
        if (collider.WorldIndex < 0) return;
        RemoveFixtures(collider, keep: placementChanged);
        BuildFixtures(collider);
        collider.Attached?.ApplyMassData();
    }

    /// <summary>The nearest live body on the collider's object or its parents.</summary>
    internal static Rigidbody2D? FindBodyFor(Collider2D collider)
    {
        for (var t = collider.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            // A destroyed or released body is passed over, and the search goes on through later
            // components and then the parents.
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody2D { IsDestroyed: false, Released: false } body) return body;
        }
        return null;
    }

    private void Attach(Collider2D collider, Rigidbody2D? rigidbody)
    {
        collider.Attached = rigidbody;
        if (rigidbody is null)
        {
            var t = collider.transform;
            collider.StaticBody ??= new Body { BodyType = BodyType.Static, Tag = collider, IgnoreCCD = true };
            if (collider.StaticBody.World is null) Aether.Add(collider.StaticBody);
            PlaceBody(collider.StaticBody, PhysicsConvert.ToAether(t.position), PhysicsConvert.ToRadians(t.rotation));
        }
        else
        {
            rigidbody.EnsureBody(this);
        }
        BuildFixtures(collider);
        rigidbody?.ApplyMassData();
    }

    private void Detach(Collider2D collider)
    {
        RemoveFixtures(collider, keep: true);
        if (collider.StaticBody?.World is not null) Aether.Remove(collider.StaticBody);
        collider.Attached?.ApplyMassData();
        collider.Attached = null;
    }

    private void BuildFixtures(Collider2D collider)
    {
        var body = collider.Attached?.Body ?? collider.StaticBody!;
        collider.Placement = PlacementInBody(collider, collider.transform.WorldMatrix);
        var spares = SparesFor(collider, body, collider.Placement);
        if (spares is null)
        {
            shapeBuilder.Begin(collider, body, collider.Placement, collider.Fixtures);
            collider.RunBuildShapes(shapeBuilder);
        }
        else TakeSpares(collider, body, spares);
        var fixtures = collider.Fixtures;
        for (var i = 0; i < fixtures.Count; i++)
        {
            Triggers.FixtureAdded(fixtures[i], spares?.Fixtures[i].Proxies);
            splitter.ShapeAdded(fixtures[i]);
        }
        spares?.Fixtures.Clear();
    }

    /// <summary>The collider's spare set made for <paramref name="body"/> with <paramref name="placement"/> (then its fixtures are the shapes a build would make), if any.</summary>
    private static SpareShapes? SparesFor(Collider2D collider, Body body, in Matrix3x2 placement)
    {
        var sets = collider.Spares;
        for (var i = 0; i < sets.Count; i++)
            if (sets[i].Matches(body, placement)) return sets[i];
        return null;
    }

    /// <summary>Puts the spare fixtures back on <paramref name="body"/>, as a build adds new ones.</summary>
    private static void TakeSpares(Collider2D collider, Body body, SpareShapes spares)
    {
        for (var i = 0; i < spares.Fixtures.Count; i++)
        {
            var fixture = spares.Fixtures[i].Fixture;
            body.Add(fixture);
            ShapeBuilder.ApplyMaterial(fixture, collider);
            collider.Fixtures.Add(fixture);
        }
    }

    /// <summary>An empty spare set of the collider to fill for <paramref name="body"/> and <paramref name="placement"/>: a free one, a new one, or else the oldest emptied.</summary>
    private SpareShapes SparesToFill(Collider2D collider, Body? body, in Matrix3x2 placement)
    {
        var sets = collider.Spares;
        SpareShapes? chosen = null;
        for (var i = 0; i < sets.Count; i++)
        {
            var set = sets[i];
            if (set.Fixtures.Count > 0 && (set.Body != body || set.Placement != placement)) continue;
            chosen = set;
            break;
        }
        if (chosen is null && sets.Count < Collider2D.MaxSpareSets) sets.Add(chosen = new SpareShapes());
        if (chosen is null)
        {
            chosen = sets[0];
            for (var i = 1; i < sets.Count; i++)
                if (sets[i].Kept < chosen.Kept) chosen = sets[i];
        }
        chosen.Fixtures.Clear();
        chosen.Body = body;
        chosen.Placement = placement;
        chosen.Kept = ++sparesKept;
        return chosen;
    }

    /// <param name="keep">Keep the fixtures as a spare set of the collider (it leaves the world or its placement changed) rather than drop them (its shape changed).</param>
    private void RemoveFixtures(Collider2D collider, bool keep)
    {
        var fixtures = collider.Fixtures;
        var spares = keep && fixtures.Count > 0 ? SparesToFill(collider, fixtures[0].Body, collider.Placement) : null;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var proxies = Triggers.Forget(fixtures[i]);
            fixtures[i].Body?.Remove(fixtures[i]);
            spares?.Fixtures.Add((fixtures[i], proxies));
        }
        fixtures.Clear();
    }

    /// <summary>
    /// Makes the collider's shapes for its transform at <paramref name="localScale"/> as a spare
    /// set on the body it belongs to now (unless it has such a set, or that is its scale now).
    /// </summary>
    internal void MakeShapesAhead(Collider2D collider, Vector2 localScale)
    {
        if (collider.WorldIndex < 0) return;
        var body = collider.Attached?.Body ?? collider.StaticBody!;
        var placement = PlacementInBody(collider, collider.transform.WorldMatrixAtScale(localScale));
        if (placement != collider.Placement && SparesFor(collider, body, placement) is null) MakeSpares(collider, body, placement);
        KeepRoomForSpares(collider);
    }

    /// <summary>An empty spare set ready for the shapes the collider has now, for when it switches to another placement.</summary>
    private static void KeepRoomForSpares(Collider2D collider)
    {
        var sets = collider.Spares;
        for (var i = 0; i < sets.Count; i++)
            if (sets[i].Fixtures.Count == 0) return;
        if (sets.Count >= Collider2D.MaxSpareSets) return;
        var room = new SpareShapes();
        room.Fixtures.EnsureCapacity(collider.Fixtures.Count);
        sets.Add(room);
    }

    /// <summary>Builds the collider's shapes with <paramref name="placement"/> off any body, as a spare set for <paramref name="body"/>.</summary>
    private void MakeSpares(Collider2D collider, Body body, in Matrix3x2 placement)
    {
        shapeBuilder.Begin(collider, null, placement, madeAhead);
        collider.RunBuildShapes(shapeBuilder);
        var spares = SparesToFill(collider, body, placement);
        foreach (var fixture in madeAhead) spares.Fixtures.Add((fixture, TriggerOverlaps.BuildProxies(fixture)));
        collider.Fixtures.EnsureCapacity(madeAhead.Count);
        madeAhead.Clear();
    }

    /// <summary>
    /// Makes ahead the fixtures of the static colliders at and below <paramref name="root"/> that
    /// are not in the world yet (on objects shown later), as their spares.
    /// </summary>
    private void PrepareColliders(Transform root)
    {
        var components = root.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider2D { WorldIndex: < 0, IsDestroyed: false } collider) continue;
            if (FindBodyFor(collider) is not null) continue;
            collider.StaticBody ??= new Body { BodyType = BodyType.Static, Tag = collider, IgnoreCCD = true };
            var placement = PlacementInBody(collider, collider.transform.WorldMatrix);
            if (SparesFor(collider, collider.StaticBody, placement) is null) MakeSpares(collider, collider.StaticBody, placement);
        }
        var children = root.Children;
        for (var i = 0; i < children.Count; i++) PrepareColliders(children[i]);
    }

    /// <summary>Collider space to body space, from the body's transform as it is now and <paramref name="colliderWorld"/>, the collider's world matrix.</summary>
    private static Matrix3x2 PlacementInBody(Collider2D collider, in Matrix3x2 colliderWorld)
    {
        var reference = collider.Attached?.transform ?? collider.transform;
        var bodyFrame = Matrix3x2.CreateRotation(PhysicsConvert.ToRadians(reference.rotation)) * Matrix3x2.CreateTranslation(reference.position);
        Matrix3x2.Invert(bodyFrame, out var worldToBody);
        return colliderWorld * worldToBody;
    }

    /// <summary>Moves the colliders at and below <paramref name="root"/> to the body they now belong to.</summary>
    private void ReattachColliders(Transform root)
    {
        var components = root.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider2D { WorldIndex: >= 0 } collider) continue;
            var owner = FindBodyFor(collider);
            if (owner == collider.Attached) continue;
            Detach(collider);
            Attach(collider, owner);
        }
        var children = root.Children;
        for (var i = 0; i < children.Count; i++) ReattachColliders(children[i]);
    }
}
