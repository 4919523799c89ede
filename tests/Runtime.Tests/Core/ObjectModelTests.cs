/*
 * Checks how game objects are copied, placed, found, messaged and destroyed, calling the object
 * model directly and stepping frames only where destruction has to take effect. The copying tests
 * build a small template hierarchy, instantiate it and compare references: those pointing inside
 * the template must lead to the matching part of the copy, while those pointing outside stay as
 * they were. They then change the copy and look at the template again, to show that no collection
 * is shared. The placement tests compare local and world positions around a change of parent.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;

namespace Runtime.Tests.Core;

public class ObjectModelTests
{
    /// <summary>
    /// Carries one field for each kind of reference a copy has to deal with: object, component,
    /// list, array, plain values and a delegate. The two counters show which instance was woken or
    /// called.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public GameObject? Inside;
        public Holder? Peer;
        public GameObject? Outside;
        public List<GameObject> Items = [];
        public GameObject[] Array = [];
        public List<int> Numbers = [];
        public Action? Callback;
        public int Woken;
        public int Pings;

        protected override void Awake() => Woken++;
        public void Ping() => Pings++;
    }

    [Fact]
    public void Instantiate_redirects_internal_references_and_keeps_external_ones()
    {
        using var h = new GameHarness();
        GameObject? outside = null, template = null;
        h.Build(_ =>
        {
            outside = new GameObject("outside");
            template = GameObject.CreateTemplate("template");
            var child = GameObject.CreateTemplate("child");
            child.transform.SetParent(template.transform);
            child.transform.localPosition = new Vector2(1, 2);
            var holder = template.AddComponent<Holder>();
            var childHolder = child.AddComponent<Holder>();
            holder.Inside = child;
            holder.Peer = childHolder;
            holder.Outside = outside;
            // Mixes an internal and an external object, so the copy's list must be redirected
            // element by element: child becomes the copied child, while outside stays.
            holder.Items = [child, outside];
            holder.Array = [child];
            holder.Numbers = [1, 2];
            // The delegate is bound to the template's childHolder, so copying the field as it
            // stands would make the copy ping the template.
            holder.Callback = childHolder.Ping;
        });
        // A template is not woken even when Build finishes, so the count of 1 on the copy further
        // down comes from the copy's own Awake.
        Assert.Equal(0, template!.GetComponent<Holder>()!.Woken);
        Assert.False(template.activeInHierarchy);

        var copy = GameObject.Instantiate(template);
        var copyHolder = copy.GetComponent<Holder>()!;
        var copyChild = copy.transform.Find("child")!.gameObject;

        Assert.Equal(1, copyHolder.Woken);
        Assert.True(copy.activeInHierarchy);
        Assert.Same(copyChild, copyHolder.Inside);
        Assert.Same(copyChild.GetComponent<Holder>(), copyHolder.Peer);
        Assert.Same(outside, copyHolder.Outside);
        Assert.Equal([copyChild, outside!], copyHolder.Items);
        Assert.Same(copyChild, copyHolder.Array[0]);
        Assert.Equal(new Vector2(1, 2), copyChild.transform.localPosition);

        // Adding 3 to the copy's list must leave the template at [1, 2]; a shared list would show
        // [1, 2, 3] there.
        copyHolder.Numbers.Add(3);
        Assert.Equal([1, 2], template.GetComponent<Holder>()!.Numbers);

        copyHolder.Callback!();
        Assert.Equal(1, copyChild.GetComponent<Holder>()!.Pings);
        Assert.Equal(0, template.transform.GetChild(0).GetComponent<Holder>()!.Pings);
    }

    private sealed class Collections : Behaviour
    {
        /// <summary>
        /// The comparer has to be copied along with the entries: the key is stored as "Child" and
        /// later looked up in the copy as "CHILD".
        /// </summary>
        public readonly Dictionary<string, GameObject> ByName = new(StringComparer.OrdinalIgnoreCase);
        public readonly HashSet<Component> Seen = [];
        public readonly Queue<int> Pending = new();
        public readonly Stack<GameObject> Trail = new();
    }

    [Fact]
    public void Instantiate_gives_the_copy_its_own_dictionaries_sets_queues_and_stacks()
    {
        using var h = new GameHarness();
        var template = GameObject.CreateTemplate("template");
        var child = GameObject.CreateTemplate("child");
        child.transform.SetParent(template.transform);
        var original = template.AddComponent<Collections>();
        original.ByName["Child"] = child;
        original.Seen.Add(child.transform);
        original.Pending.Enqueue(1);
        // A stack enumerates from its top, so the copy is expected as child, then root. Copying by
        // pushing items in enumeration order would turn it upside down.
        original.Trail.Push(template);
        original.Trail.Push(child);

        var copy = GameObject.Instantiate(template).GetComponent<Collections>()!;
        var copyChild = copy.transform.Find("child")!.gameObject;
        // Changes made after copying: the original must still hold a single name and only the
        // number 1.
        copy.ByName["other"] = copyChild;
        copy.Pending.Enqueue(2);

        Assert.Same(copyChild, copy.ByName["CHILD"]);
        Assert.Equal([copyChild.transform], copy.Seen);
        Assert.Equal([copyChild, copy.gameObject], copy.Trail);
        Assert.Equal([1, 2], copy.Pending);
        Assert.Single(original.ByName);
        Assert.Equal([1], original.Pending);
        Assert.Same(child, original.Trail.Peek());
    }

    [Fact]
    public void Instantiate_under_a_parent_keeps_local_placement()
    {
        using var h = new GameHarness();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector2(10, 0);
        var template = GameObject.CreateTemplate("t");
        template.transform.localPosition = new Vector2(1, 1);

        // The template's local (1, 1) is kept under the parent at (10, 0), which gives the world
        // position (11, 1).
        var copy = GameObject.Instantiate(template, parent.transform);

        Assert.Equal(new Vector2(11, 1), copy.transform.position);
        Assert.Same(parent.transform, copy.transform.parent);
    }

    [Fact]
    public void Transforms_compose_and_reparent_keeps_the_world_placement()
    {
        using var h = new GameHarness();
        var parent = new GameObject("p");
        parent.transform.localPosition = new Vector2(5, 0);
        parent.transform.localRotation = 90;
        parent.transform.localScale = new Vector2(2, 2);
        var child = new GameObject("c");
        // With worldPositionStays false the local values are kept as they are. The later SetParent
        // calls omit the argument and keep the world placement instead.
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector2(1, 0);

        // Scale applies first, then rotation, then translation: (1, 0) doubles to (2, 0), turns by
        // 90 degrees to (0, 2) and moves by (5, 0) to (5, 2).
        AssertNear(new Vector2(5, 2), child.transform.position);
        Assert.Equal(90, child.transform.rotation, 3);

        child.transform.SetParent(null);
        AssertNear(new Vector2(5, 2), child.transform.position);
        // Without a parent, the child has to take over the parent's factor of 2 in its own scale
        // to keep its size in the world.
        Assert.Equal(new Vector2(2, 2), child.transform.localScale);

        child.transform.position = new Vector2(0, 0);
        child.transform.SetParent(parent.transform);
        AssertNear(new Vector2(0, 0), child.transform.position);
        // The inverse path: (0, 0) minus (5, 0) is (-5, 0), turned back by 90 degrees it is (0,
        // 5), and halved it is (0, 2.5).
        AssertNear(new Vector2(0, 2.5f), child.transform.localPosition);
    }

    /// <summary>
    /// Allows a distance below 0.0001, because rotating by 90 degrees in floating point does not
    /// give exact zeros.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Find_by_name_tag_and_child_name_see_only_active_objects()
    {
        using var h = new GameHarness();
        h.Build(_ =>
        {
            var root = new GameObject("root") { tag = "Player" };
            var panel = new GameObject("Panel");
            panel.transform.SetParent(root.transform);
            new GameObject("Button").transform.SetParent(panel.transform);
            new GameObject("hidden").SetActive(false);
        });

        Assert.NotNull(GameObject.Find("Button"));
        Assert.Null(GameObject.Find("hidden"));
        Assert.Equal("root", GameObject.FindWithTag("Player")!.name);
        var root = GameObject.Find("root")!;
        // Find follows a path of direct children, so "Button" alone finds nothing from root,
        // whereas FindDeep searches further down.
        Assert.Equal("Button", root.transform.Find("Panel/Button")!.gameObject.name);
        Assert.Equal("Button", root.transform.FindDeep("Button")!.gameObject.name);
        Assert.Null(root.transform.Find("Button"));
    }

    [Fact]
    public void Send_message_runs_the_method_on_every_component_and_logs_a_missing_receiver()
    {
        using var h = new GameHarness();
        var target = new GameObject("t");
        var a = target.AddComponent<Holder>();
        // A second component of the same type on the same object: the message must reach both, not
        // stop at the first match.
        var b = target.AddComponent<Holder>();

        target.SendMessage(nameof(Holder.Ping));
        Assert.Equal((1, 1), (a.Pings, b.Pings));

        target.SendMessage("Nothing");
        Assert.Contains(h.Errors, e => e.Contains("Nothing"));
    }

    [Fact]
    public void Is_alive_is_safe_on_null_and_false_after_destroy()
    {
        using var h = new GameHarness();
        GameObject? none = null;
        Component? noComponent = null;
        Assert.False(none.IsAlive());
        Assert.False(noComponent.IsAlive());

        var o = new GameObject("o");
        var holder = o.AddComponent<Holder>();
        GameObject.Destroy(o);
        // Destroy only marks the object. It counts as alive until the step ends, and its
        // components then go with it.
        Assert.True(o.IsAlive());
        h.Step();
        Assert.False(o.IsAlive());
        Assert.False(holder.IsAlive());
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        using var h = new GameHarness();
        var parent = new GameObject("p").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.SetParent(parent);
        b.SetParent(parent);
        // Moves a from index 0 to the end, giving b, a; setting index 0 afterwards brings it back
        // to the front.
        a.SetAsLastSibling();
        Assert.Equal(["b", "a"], parent.Children.Select(c => c.gameObject.name));
        a.SetSiblingIndex(0);
        Assert.Equal(0, a.GetSiblingIndex());
    }
}
