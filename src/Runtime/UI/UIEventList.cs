/*
 * Removal and object copying build a new array and never write to the one passed in, so an Invoke
 * already looping over it is undisturbed.
 */
namespace Runtime.UI;

/// <summary>Copy-on-write handler arrays shared by the UI events.</summary>
internal static class UIEventList
{
    public static TDelegate[] Without<TDelegate>(TDelegate[] handlers, TDelegate handler) where TDelegate : Delegate
    {
        for (var i = handlers.Length - 1; i >= 0; i--)
        {
            if (!handlers[i].Equals(handler)) continue;
            var shorter = new TDelegate[handlers.Length - 1];
            Array.Copy(handlers, 0, shorter, 0, i);
            // Closes the gap: with four handlers and a match at 1, items 2 and 3 land at 1 and 2.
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
