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

    /// <summary>A scene was built: its animators, also those on objects shown later, find their clips' objects now (<see cref="Animator.PrepareTargets"/>).</summary>
    void IEngineSystem.SceneLoaded(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) PrepareAnimators(roots[i].transform);
    }

    private static void PrepareAnimators(Transform root)
    {
        var components = root.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Animator { IsDestroyed: false } animator) animator.PrepareTargets();
        var children = root.Children;
        for (var i = 0; i < children.Count; i++) PrepareAnimators(children[i]);
    }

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
