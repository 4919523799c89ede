using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Runtime.Core;

namespace Runtime.Physics;

/// <summary>Colliders in the world: which body they belong to, and their fixtures on it.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Fixture> madeAhead = [];

    /// <summary>A scene was built: the static colliders it shows later get their fixtures now, off the frame that shows them.</summary>
    void IEngineSystem.SceneLoaded(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) PrepareColliders(roots[i].transform);
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.WorldIndex >= 0) return;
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
        SwapRemove(colliders, collider.WorldIndex, static (c, i) => c.WorldIndex = i);
        collider.WorldIndex = -1;
    }

    /// <summary>Builds the collider's shapes again (a size, offset, trigger flag or density changed).</summary>
    internal void Rebuild(Collider2D collider)
    {
        if (collider.WorldIndex < 0) return;
        RemoveFixtures(collider, keep: false);
        BuildFixtures(collider);
        collider.Attached?.ApplyMassData();
    }

    /// <summary>The nearest live body on the collider's object or its parents.</summary>
    internal static Rigidbody2D? FindBodyFor(Collider2D collider)
    {
        for (var t = collider.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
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
        collider.Placement = PlacementInBody(collider);
        var spares = collider.Spares;
        var reused = TakeSpares(collider, body);
        if (!reused)
        {
            shapeBuilder.Begin(collider, body, collider.Placement, collider.Fixtures);
            collider.RunBuildShapes(shapeBuilder);
        }
        var fixtures = collider.Fixtures;
        for (var i = 0; i < fixtures.Count; i++)
        {
            Triggers.FixtureAdded(fixtures[i], reused ? spares[i].Proxies : null);
            splitter.ShapeAdded(fixtures[i]);
        }
        spares.Clear();
    }

    /// <summary>
    /// Puts the collider's spare fixtures on <paramref name="body"/> when they were made for it
    /// with the placement the collider has now (then they are the shapes a build would make);
    /// otherwise drops them.
    /// </summary>
    private static bool TakeSpares(Collider2D collider, Body body)
    {
        var spares = collider.Spares;
        if (spares.Count == 0 || collider.SpareBody != body || collider.SparePlacement != collider.Placement)
        {
            spares.Clear();
            return false;
        }
        for (var i = 0; i < spares.Count; i++)
        {
            var fixture = spares[i].Fixture;
            body.Add(fixture);
            ShapeBuilder.ApplyMaterial(fixture, collider);
            collider.Fixtures.Add(fixture);
        }
        return true;
    }

    /// <param name="keep">Keep the fixtures as the collider's spares (it leaves the world) rather than drop them (its shape changed).</param>
    private void RemoveFixtures(Collider2D collider, bool keep)
    {
        var fixtures = collider.Fixtures;
        collider.Spares.Clear();
        if (keep)
        {
            collider.SparePlacement = collider.Placement;
            collider.SpareBody = fixtures.Count > 0 ? fixtures[0].Body : null;
        }
        for (var i = 0; i < fixtures.Count; i++)
        {
            var proxies = Triggers.Forget(fixtures[i]);
            fixtures[i].Body?.Remove(fixtures[i]);
            if (keep) collider.Spares.Add((fixtures[i], proxies));
        }
        fixtures.Clear();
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
            if (components[i] is not Collider2D { WorldIndex: < 0, IsDestroyed: false, Spares.Count: 0 } collider) continue;
            if (FindBodyFor(collider) is not null) continue;
            collider.StaticBody ??= new Body { BodyType = BodyType.Static, Tag = collider, IgnoreCCD = true };
            collider.SpareBody = collider.StaticBody;
            collider.SparePlacement = PlacementInBody(collider);
            shapeBuilder.Begin(collider, null, collider.SparePlacement, madeAhead);
            collider.RunBuildShapes(shapeBuilder);
            foreach (var fixture in madeAhead) collider.Spares.Add((fixture, TriggerOverlaps.BuildProxies(fixture)));
            collider.Fixtures.EnsureCapacity(madeAhead.Count);
            madeAhead.Clear();
        }
        var children = root.Children;
        for (var i = 0; i < children.Count; i++) PrepareColliders(children[i]);
    }

    /// <summary>Collider space to body space, from the transforms as they are now.</summary>
    private static Matrix3x2 PlacementInBody(Collider2D collider)
    {
        var reference = collider.Attached?.transform ?? collider.transform;
        var bodyFrame = Matrix3x2.CreateRotation(PhysicsConvert.ToRadians(reference.rotation)) * Matrix3x2.CreateTranslation(reference.position);
        Matrix3x2.Invert(bodyFrame, out var worldToBody);
        return collider.transform.WorldMatrix * worldToBody;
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
