using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Runtime.Core;

namespace Runtime.Physics;

/// <summary>Colliders in the world: which body they belong to, and their fixtures on it.</summary>
public sealed partial class PhysicsWorld
{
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
        RemoveFixtures(collider);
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
        RemoveFixtures(collider);
        if (collider.StaticBody?.World is not null) Aether.Remove(collider.StaticBody);
        collider.Attached?.ApplyMassData();
        collider.Attached = null;
    }

    private void BuildFixtures(Collider2D collider)
    {
        var body = collider.Attached?.Body ?? collider.StaticBody!;
        collider.Placement = PlacementInBody(collider);
        shapeBuilder.Begin(collider, body, collider.Placement);
        collider.RunBuildShapes(shapeBuilder);
        foreach (var fixture in collider.Fixtures)
        {
            Triggers.FixtureAdded(fixture);
            splitter.ShapeAdded(fixture);
        }
    }

    private void RemoveFixtures(Collider2D collider)
    {
        var fixtures = collider.Fixtures;
        for (var i = 0; i < fixtures.Count; i++)
        {
            Triggers.Forget(fixtures[i]);
            fixtures[i].Body?.Remove(fixtures[i]);
        }
        fixtures.Clear();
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
