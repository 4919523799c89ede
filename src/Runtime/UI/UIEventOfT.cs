/*
 * Calls its handlers in array order and logs a handler's exception so the rest still run; adding
 * or clearing swaps in another array.
 */
using Runtime.Core;
using Runtime.Platform;

namespace Runtime.UI;

/// <summary>An event of a UI element whose handlers take one argument (see <see cref="UIEvent"/>).</summary>
public class UIEvent<T> : ICopiedOnInstantiate
{
    private Action<T>[] handlers = [];

    public int listenerCount => handlers.Length;

    public void AddListener(Action<T> handler)
    {
        // A null entry would throw in Invoke and again in its catch block, ending the loop.
        ArgumentNullException.ThrowIfNull(handler);
        handlers = [.. handlers, handler];
    }

    public void RemoveListener(Action<T> handler) => handlers = UIEventList.Without(handlers, handler);

    public void RemoveAllListeners() => handlers = [];

    public void Invoke(T value)
    {
        // If the first of two handlers clears the list, the second still runs in this call.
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
        // The clone shares the handler array until the remapped one replaces it.
        var copy = (UIEvent<T>)MemberwiseClone();
        copy.handlers = UIEventList.Remapped(handlers, remap);
        return copy;
    }
}
