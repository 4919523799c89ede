using Runtime.Core;

namespace Runtime.Animation;

/// <summary>
/// Advances every enabled <see cref="Animator"/> after LateUpdate (and after the tweens when the
/// tween system was added first). Animators enabled during this phase first move in the next frame.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly List<Animator?> animators = [];
    private int removed;

    /// <summary>The current engine's animation system.</summary>
    public static AnimationSystem Current => Engine.Current.System<AnimationSystem>();

    public int Count => animators.Count - removed;

    internal void Register(Animator animator) => animators.Add(animator);

    internal void Unregister(Animator animator)
    {
        var index = animators.IndexOf(animator);
        if (index < 0) return;
        animators[index] = null;
        removed++;
    }

    public void Animate(float deltaTime, float unscaledDeltaTime)
    {
        var count = animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = animators[i];
            if (animator is null || !animator.isActiveAndEnabled) continue;
            try
            {
                animator.Advance(deltaTime, unscaledDeltaTime);
            }
            catch (Exception exception)
            {
                Runtime.Platform.Log.Error($"Animator of {animator.gameObject.name} failed: {exception}");
            }
        }
        if (removed > 0) Compact();
    }

    private void Compact()
    {
        animators.RemoveAll(static a => a is null);
        removed = 0;
    }
}
