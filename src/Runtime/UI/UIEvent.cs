using Runtime.Core;
using Runtime.Platform;

namespace Runtime.UI;

/// <summary>
/// An event of a UI element with a list of handlers: they run in the order added; a handler
/// added or removed while the event runs takes effect from the next raise. A failing handler is
/// logged and the others still run. Copying the element's object copies the list, with handlers
/// bound to components of the copied hierarchy re-bound to the copies.
/// </summary>
public class UIEvent : ICopiedOnInstantiate
{
    private Action[] handlers = [];

    public int listenerCount => handlers.Length;

    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers = [.. handlers, handler];
    }

    /// <summary>Removes the last added copy of the handler, if present.</summary>
    public void RemoveListener(Action handler) => handlers = UIEventList.Without(handlers, handler);

    public void RemoveAllListeners() => handlers = [];

    public void Invoke()
    {
        var current = handlers;
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception exception)
            {
                Log.Error($"UI event handler {current[i].Method.Name} failed: {exception}");
            }
        }
    }

    object ICopiedOnInstantiate.CopyForInstantiate(Func<object, object> remap)
    {
        var copy = (UIEvent)MemberwiseClone();
        copy.handlers = UIEventList.Remapped(handlers, remap);
        return copy;
    }
}

/// <summary>An event of a UI element whose handlers take one argument (see <see cref="UIEvent"/>).</summary>
public class UIEvent<T> : ICopiedOnInstantiate
{
    private Action<T>[] handlers = [];

    public int listenerCount => handlers.Length;

    public void AddListener(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers = [.. handlers, handler];
    }

    public void RemoveListener(Action<T> handler) => handlers = UIEventList.Without(handlers, handler);

    public void RemoveAllListeners() => handlers = [];

    public void Invoke(T value)
    {
        var current = handlers;
        for (var i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](value);
            }
            catch (Exception exception)
            {
                Log.Error($"UI event handler {current[i].Method.Name} failed: {exception}");
            }
        }
    }

    object ICopiedOnInstantiate.CopyForInstantiate(Func<object, object> remap)
    {
        var copy = (UIEvent<T>)MemberwiseClone();
        copy.handlers = UIEventList.Remapped(handlers, remap);
        return copy;
    }
}

internal static class UIEventList
{
    public static TDelegate[] Without<TDelegate>(TDelegate[] handlers, TDelegate handler) where TDelegate : Delegate
    {
        for (var i = handlers.Length - 1; i >= 0; i--)
        {
            if (!handlers[i].Equals(handler)) continue;
            var shorter = new TDelegate[handlers.Length - 1];
            Array.Copy(handlers, 0, shorter, 0, i);
            Array.Copy(handlers, i + 1, shorter, i, handlers.Length - i - 1);
            return shorter;
        }
        return handlers;
    }

    public static TDelegate[] Remapped<TDelegate>(TDelegate[] handlers, Func<object, object> remap) where TDelegate : Delegate
    {
        var copy = new TDelegate[handlers.Length];
        for (var i = 0; i < handlers.Length; i++) copy[i] = (TDelegate)remap(handlers[i]);
        return copy;
    }
}
