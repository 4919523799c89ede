using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>
/// A screen-space UI layer on the design resolution, drawn over the world; canvases draw by
/// <see cref="sortingOrder"/> (equal orders in the order they were first shown). Inside one,
/// elements draw in hierarchy order: an object's graphics, then its children, later siblings on
/// top. A canvas inside another canvas is simply part of the outer one.
/// </summary>
public sealed class Canvas : Behaviour, IDrawLayer
{

    public int sortingOrder { get; set; }

    /// <summary>Whether this canvas draws its own tree (it has no canvas above it).</summary>
    public bool isRootCanvas => !UILayout.HasCanvasAbove(transform);

    int IDrawLayer.LayerOrder => sortingOrder;
    int IDrawLayer.LayerSequence { get; set; } = -1;

    void IDrawLayer.Emit(DrawList list)
    {
        if (!isRootCanvas) return;
        EmitNode(list, gameObject, UILayout.ScreenRect, UILayout.CanvasToScreen, 1f, isRoot: true);
    }

    private static void EmitNode(DrawList list, GameObject node, in Rect parentRect, in Matrix3x2 parentToScreen, float parentAlpha, bool isRoot)
    {
        if (!node.activeSelf) return;
        var rect = parentRect;
        var toScreen = parentToScreen;
        var alpha = parentAlpha;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is RectTransform layout && !isRoot)
            {
                layout.LayOut(parentRect, parentToScreen);
                rect = layout.LaidOutRect;
                toScreen = layout.LaidOutToScreen;
            }
            else if (component is CanvasGroup group && group.enabled)
            {
                alpha *= group.alpha;
            }
        }
        if (alpha <= 0f) return;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.enabled && !graphic.IsDestroyed)
                graphic.Emit(list, rect, toScreen, alpha);
        var children = node.transform.ChildList;
        for (var i = 0; i < children.Count; i++) EmitNode(list, children[i].gameObject, rect, toScreen, alpha, isRoot: false);
    }

    private protected override void OnEnableCore() => RenderSystem.Current.Add(this);

    private protected override void OnDisableCore() => RenderSystem.CurrentOrNull?.Remove(this);

    private protected override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        ((IDrawLayer)this).LayerSequence = -1;
    }
}
