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

    /// <summary>Whether <paramref name="handler"/> is the one listener (then adding it again would change nothing for the caller).</summary>
    public bool HasOnly(Action? handler) => handlers.Length == 1 && handlers[0] == handler;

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
