using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.Animation;

/// <summary>
/// What a track's path resolved to under one animator: the transform, and its colour and sprite
/// holders (looked up when first needed, since rendering components may be added after the animator).
/// </summary>
internal sealed class TrackTarget
{
    private IColored? colored;
    private ISpriteHolder? spriteHolder;

    public TrackTarget(Transform? transform) => Transform = transform;

    /// <summary>Null when the path named no object.</summary>
    public Transform? Transform { get; }

    public bool IsAlive => Transform.IsAlive();

    public IColored? Colored => colored is Component c && c.IsAlive() ? colored : colored = Transform?.GetComponent<IColored>();

    public ISpriteHolder? SpriteHolder =>
        spriteHolder is Component c && c.IsAlive() ? spriteHolder : spriteHolder = Transform?.GetComponent<ISpriteHolder>();
}
