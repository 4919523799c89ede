/*
 * Builds the boxes used by the physics tests and records the contact reports they cause. The
 * builders place an object, give it a box collider and, for dynamic ones, a body; a test then adds
 * a ContactJournal to the objects it wants to listen to. The journal keeps each report as a string
 * in order of arrival, next to the details of the latest collision report.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Physics;

namespace Runtime.Tests.Physics;

/// <summary>Small builders for physics test scenes (one fixed step per 0.02 s frame).</summary>
internal static class PhysicsFixtures
{
    public const double FrameTime = 0.02;

    /// <summary>
    /// No Rigidbody2D is added, and that is what makes the box static.
    /// </summary>
    public static GameObject StaticBox(string name, Vector2 position, Vector2 size, string tag = "Untagged", int layer = 0)
    {
        var o = new GameObject(name) { tag = tag, layer = layer };
        o.transform.position = position;
        o.AddComponent<BoxCollider2D>().size = size;
        return o;
    }

    /// <summary>
    /// Returns the body, since tests mostly set its velocity or gravity; the object is reached
    /// through gameObject.
    /// </summary>
    public static Rigidbody2D DynamicBox(string name, Vector2 position, Vector2 size, string tag = "Untagged")
    {
        var o = new GameObject(name) { tag = tag };
        o.transform.position = position;
        o.AddComponent<BoxCollider2D>().size = size;
        return o.AddComponent<Rigidbody2D>();
    }

    /// <summary>
    /// Compares the distance between the points, not each axis alone, and a distance equal to the
    /// tolerance passes.
    /// </summary>
    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

/// <summary>Writes every contact report it hears as "Hook:other-object-name" (and the other's tag for triggers).</summary>
internal sealed class ContactJournal : Behaviour
{
    public readonly List<string> Entries = [];
    public Vector2 LastRelativeVelocity;
    public int LastContactCount;
    public Vector2 LastNormal;

    /// <summary>
    /// Matches the whole string, so hook and suffix must both be given, as in "TriggerStay:Player".
    /// </summary>
    public int Count(string entry) => Entries.Count(e => e == entry);

    protected override void OnTriggerEnter2D(Collider2D other) => Entries.Add($"TriggerEnter:{other.tag}");
    protected override void OnTriggerStay2D(Collider2D other) => Entries.Add($"TriggerStay:{other.tag}");
    protected override void OnTriggerExit2D(Collider2D other) => Entries.Add($"TriggerExit:{other.tag}");
    protected override void OnCollisionEnter2D(Collision2D collision) => Note("CollisionEnter", collision);
    protected override void OnCollisionStay2D(Collision2D collision) => Note("CollisionStay", collision);
    protected override void OnCollisionExit2D(Collision2D collision) => Note("CollisionExit", collision);

    /// <summary>
    /// Shared by the three collision hooks, so the Last fields describe the latest collision report
    /// of any kind; trigger reports leave them alone.
    /// </summary>
    private void Note(string hook, Collision2D collision)
    {
        Entries.Add($"{hook}:{collision.gameObject.name}");
        LastRelativeVelocity = collision.relativeVelocity;
        LastContactCount = collision.contactCount;
        // An exit has no contacts to read, so the normal of the last touching report is kept while
        // the count drops to 0.
        if (LastContactCount > 0) LastNormal = collision.GetContact(0).normal;
    }
}
