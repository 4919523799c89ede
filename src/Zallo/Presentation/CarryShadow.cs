using Runtime.Rendering;
using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>
/// The soft shadow under the item the player carries: it sits a little below and to the right
/// of the item while the drag lasts, so the item reads as lifted off the worktop.
/// </summary>
public sealed class CarryShadow : Behaviour
{
    public SpriteRenderer? shadow;
    public Vector2 offset = new(0.1f, -0.32f);

    public bool Showing => shadow.IsAlive() && shadow!.enabled;

    protected override void Start()
    {
        if (shadow.IsAlive()) shadow!.enabled = false;
    }

    protected override void LateUpdate()
    {
        if (!shadow.IsAlive()) return;
        var session = LevelManager.Instance;
        var carried = session is not null && session.IsInput && session.InputObject.IsAlive() ? session.InputObject : null;
        if (shadow!.enabled != (carried is not null)) shadow.enabled = carried is not null;
        if (carried is not null) shadow.transform.position = carried.transform.position + offset;
    }
}
