/*
 * Holds the graphics being faded and lets each advance its own opacity, dropping those that
 * finish, stop fading or are destroyed.
 */
using Runtime.Core;

namespace Runtime.UI;

/// <summary>Runs the graphics' opacity cross-fades in the animation phase, in game or real time.</summary>
internal sealed class CrossFadeSystem : IEngineSystem
{
    private readonly List<Graphic> fading = [];

    public static CrossFadeSystem Current => Engine.Current.System<CrossFadeSystem>();
    public static CrossFadeSystem? CurrentOrNull => Engine.CurrentOrNull?.GetSystem<CrossFadeSystem>();

    /// <summary>
    /// Makes no duplicate check: a graphic listed twice would advance twice a frame.
    /// </summary>
    public void Add(Graphic graphic) => fading.Add(graphic);

    public void Remove(Graphic graphic) => fading.Remove(graphic);

    void IEngineSystem.Animate(float deltaTime, float unscaledDeltaTime)
    {
        // Backwards, so RemoveAt shifts only entries already visited.
        for (var i = fading.Count - 1; i >= 0; i--)
        {
            var graphic = fading[i];
            if (graphic.IsDestroyed || !graphic.Fading)
            {
                fading.RemoveAt(i);
                continue;
            }
            // True keeps the graphic listed for the next frame; false ends its fade.
            if (graphic.AdvanceFade(deltaTime, unscaledDeltaTime)) continue;
            graphic.Fading = false;
            fading.RemoveAt(i);
        }
    }
}
