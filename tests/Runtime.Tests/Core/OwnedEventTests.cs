/*
 * Checks that OwnedEvent ties each handler to the life of its owner. A GameHarness builds a scene,
 * components in it subscribe with themselves as owner, and the tests then unload the scene or
 * destroy the owner before raising the event again. The lists of heard values show who was called
 * and in what order. Handlers without an owner, and handlers added during a raise, are covered on
 * events local to their test.
 */
using Runtime.Core;
using Runtime.Headless;

namespace Runtime.Tests.Core;

public sealed class OwnedEventTests
{
    /// <summary>
    /// Static, so it outlives the scenes built in the test; a handler left behind by an unloaded
    /// scene would show up in HasHandlers.
    /// </summary>
    private static readonly OwnedEvent<int> Gold = new();

    /// <summary>Listens to <see cref="Gold"/> from the moment it wakes, with itself as the owner, as a scene's counter would.</summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<int> Heard = [];

        protected override void Awake() => Gold.Subscribe(this, Heard.Add);
    }

    private static Listener BuildListenerScene(GameHarness h, string sceneName)
    {
        Listener? listener = null;
        h.Build(_ => listener = new GameObject("Counter").AddComponent<Listener>(), sceneName);
        return listener!;
    }

    [Fact]
    public void A_handler_ends_with_its_owner_when_the_scene_that_registered_it_is_unloaded()
    {
        using var h = new GameHarness();
        var first = BuildListenerScene(h, "Landing");
        Gold.Raise(10);

        // Building again unloads the earlier scene even though the name is the same, so 20 reaches
        // the second listener alone.
        var second = BuildListenerScene(h, "Landing");
        Gold.Raise(20);

        Assert.Equal([10], first.Heard);
        Assert.Equal([20], second.Heard);

        h.Build(_ => { }, "Elsewhere");
        Assert.False(Gold.HasHandlers);
        Gold.Raise(30);
        Assert.Equal([20], second.Heard);
    }

    [Fact]
    public void A_destroyed_owner_is_dropped_while_the_others_keep_their_order_and_handlers_without_an_owner_last_until_removed()
    {
        using var h = new GameHarness();
        var calls = new List<string>();
        // Kept in a local so that Unsubscribe receives the very delegate that was subscribed.
        Action<int> service = g => calls.Add("service " + g);
        Component? early = null, late = null;
        h.Build(_ =>
        {
            early = new GameObject("Early").AddComponent<Owner>();
            late = new GameObject("Late").AddComponent<Owner>();
        });
        var events = new OwnedEvent<int>();
        events.Subscribe(early!, g => calls.Add("early " + g));
        events.Subscribe(service);
        events.Subscribe(late!, g => calls.Add("late " + g));

        events.Raise(1);
        GameObject.Destroy(early!.gameObject);
        h.Step();
        events.Raise(2);
        events.Unsubscribe(service);
        events.Raise(3);

        Assert.Equal(["early 1", "service 1", "late 1", "service 2", "late 2", "late 3"], calls);
    }

    [Fact]
    public void A_handler_added_while_the_event_is_raised_is_called_from_the_next_raise()
    {
        var events = new OwnedEvent<int>();
        var heard = new List<int>();
        // Raise(1) adds heard.Add too late to hear 1. Raise(2) calls it once and adds it again,
        // and that second copy would first hear a third raise.
        events.Subscribe(_ => events.Subscribe(heard.Add));

        events.Raise(1);
        events.Raise(2);

        Assert.Equal([2], heard);
    }

    private sealed class Owner : Behaviour;
}
