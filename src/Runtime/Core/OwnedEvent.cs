namespace Runtime.Core;

/// <summary>
/// A program-wide event whose handlers can belong to a component. Such a handler ends with its
/// owner: once the owner is destroyed (with its scene, say), the handler is dropped and never
/// called again, so a scene built anew does not leave the handlers of its old objects behind.
/// A handler without an owner lasts until it is removed. Handlers run in the order added; one
/// added or removed while the event is raised counts from the next raise.
/// </summary>
public sealed class OwnedEvent<T>
{
    private readonly List<Subscription> subscriptions = [];

    private readonly record struct Subscription(Component? Owner, Action<T> Handler)
    {
        public bool IsLive => Owner is null || Owner.IsAlive();
    }

    /// <summary>True while a live handler is registered.</summary>
    public bool HasHandlers => subscriptions.Exists(s => s.IsLive);

    /// <summary>Adds a handler that lasts as long as <paramref name="owner"/>; nothing happens for an owner already destroyed.</summary>
    public void Subscribe(Component owner, Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(handler);
        // Handlers of owners that are gone are dropped here too, not only at a raise, so an event
        // that is seldom raised (the language) does not keep destroyed scenes alive.
        subscriptions.RemoveAll(s => !s.IsLive);
        if (owner.IsAlive()) subscriptions.Add(new Subscription(owner, handler));
    }

    /// <summary>Adds a handler that lasts until <see cref="Unsubscribe"/> removes it (a service, a test).</summary>
    public void Subscribe(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        subscriptions.Add(new Subscription(null, handler));
    }

    /// <summary>Removes the last registration of <paramref name="handler"/>, if any, as a C# event's <c>-=</c> does.</summary>
    public void Unsubscribe(Action<T> handler)
    {
        var index = subscriptions.FindLastIndex(s => s.Handler == handler);
        if (index >= 0) subscriptions.RemoveAt(index);
    }

    /// <summary>Calls every live handler in the order added, then drops those whose owner is gone.</summary>
    public void Raise(T value)
    {
        if (subscriptions.Count == 0) return;
        foreach (var subscription in subscriptions.ToArray())
            if (subscription.IsLive) subscription.Handler(value);
        subscriptions.RemoveAll(s => !s.IsLive);
    }
}
