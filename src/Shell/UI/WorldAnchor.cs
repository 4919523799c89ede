using Runtime.Rendering;
using Runtime.UI;

namespace Shell.UI;

/// <summary>
/// Keeps a UI element over a point of the world: every frame it puts the element's pivot at the
/// screen point of <see cref="target"/> seen through <see cref="worldCamera"/>, moved by
/// <see cref="screenOffset"/> design pixels (x right, y up). The element must be a direct child
/// of a root canvas and anchored in its middle. A shaking camera carries the element along.
/// </summary>
public sealed class WorldAnchor : Behaviour
{
    public Transform? target;
    public Camera? worldCamera;
    public Vector2 screenOffset;

    /// <summary>The element's own layout, looked up once rather than every frame.</summary>
    private RectTransform? layout;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (!target.IsAlive() || !worldCamera.IsAlive()) return;
        if (!layout.IsAlive()) layout = GetComponent<RectTransform>();
        if (layout is null) return;
        var screen = worldCamera!.WorldToScreenPoint(target!.position);
        layout.anchoredPosition = new Vector2(screen.X - Screen.width / 2f, Screen.height / 2f - screen.Y) + screenOffset;
    }
}
