using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>
/// The layout of a UI element inside its parent's rectangle, in canvas pixels with y up (as the
/// anchors read: (0, 0) is the parent's bottom-left corner, (1, 1) its top-right).
/// <list type="bullet">
/// <item>The anchors mark a point or an area of the parent; <see cref="sizeDelta"/> is how much
/// larger than the anchor area the element is (its size, for point anchors).</item>
/// <item><see cref="anchoredPosition"/> is where the <see cref="pivot"/> sits relative to the
/// anchor point (the point between the anchors that the pivot picks). It is stored in the
/// transform's local position, so position tracks and tweens move UI elements too.</item>
/// <item>The transform's local scale and rotation (degrees, counter-clockwise) apply around the pivot.</item>
/// </list>
/// A root canvas spans the whole design screen (1280×720); an object without a rect transform
/// inside a canvas takes its parent's rectangle.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);

    /// <summary>Set by the last layout pass: the element's rectangle around its pivot and its matrix to the screen.</summary>
    internal Rect LaidOutRect;
    internal Matrix3x2 LaidOutToScreen;

    public Vector2 anchorMin { get => anchorMinValue; set => anchorMinValue = value; }
    public Vector2 anchorMax { get => anchorMaxValue; set => anchorMaxValue = value; }
    public Vector2 pivot { get => pivotValue; set => pivotValue = value; }
    public Vector2 sizeDelta { get => sizeDeltaValue; set => sizeDeltaValue = value; }

    public Vector2 anchoredPosition
    {
        get => transform.localPosition;
        set
        {
            // Elements that follow something set their place every frame; an unchanged place
            // leaves the subtree's cached world placement alone.
            var t = transform;
            if (t.localPosition != value) t.localPosition = value;
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var change = value - offsetMin;
            sizeDeltaValue -= change;
            anchoredPosition += change * (Vector2.One - pivotValue);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var change = value - offsetMax;
            sizeDeltaValue += change;
            anchoredPosition += change * pivotValue;
        }
    }

    /// <summary>Anchors on the parent's corners with no offsets: the element covers its parent.</summary>
    public void Stretch()
    {
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        sizeDeltaValue = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>The element's rectangle in its own space (origin at the pivot, y up), laid out now.</summary>
    public Rect rect
    {
        get
        {
            Refresh();
            return LaidOutRect;
        }
    }

    /// <summary>The matrix from the element's own space (origin at the pivot, y up) to screen points.</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            Refresh();
            return LaidOutToScreen;
        }
    }

    /// <summary>The screen points of the four corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        Refresh();
        var r = LaidOutRect;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), LaidOutToScreen);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), LaidOutToScreen);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), LaidOutToScreen);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), LaidOutToScreen);
    }

    /// <summary>The smallest screen rectangle (origin top-left, y down) that holds the element.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetScreenCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>The screen point of the pivot.</summary>
    public Vector2 ScreenPosition => Vector2.Transform(Vector2.Zero, LocalToScreen);

    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        Refresh();
        return UILayout.Contains(LaidOutRect, LaidOutToScreen, screenPoint);
    }

    /// <summary>Lays the element out inside a parent rectangle (in the parent's space) whose space maps to the screen by <paramref name="parentToScreen"/>.</summary>
    internal void LayOut(in Rect parentRect, in Matrix3x2 parentToScreen)
    {
        var anchorLow = parentRect.min + parentRect.size * anchorMinValue;
        var anchorHigh = parentRect.min + parentRect.size * anchorMaxValue;
        var size = anchorHigh - anchorLow + sizeDeltaValue;
        var t = transform;
        var pivotPoint = Vector2.Lerp(anchorLow, anchorHigh, pivotValue) + t.localPosition;
        LaidOutRect = new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        // Scale, then turn, then move to the pivot point; most elements are not turned, and skipping
        // the turn then gives the very same numbers.
        var local = Matrix3x2.CreateScale(t.localScale);
        if (t.localRotation != 0f) local *= Matrix3x2.CreateRotation(t.localRotation * MathF.PI / 180f);
        local.Translation = pivotPoint;
        LaidOutToScreen = local * parentToScreen;
    }

    /// <summary>Lays out the chain from the canvas down to this element.</summary>
    internal void Refresh()
    {
        UILayout.ParentFrame(transform, out var parentRect, out var parentToScreen);
        LayOut(parentRect, parentToScreen);
    }

    private Rect ParentRect()
    {
        UILayout.ParentFrame(transform, out var parentRect, out _);
        return parentRect;
    }

    private protected override void ResetRuntimeState()
    {
        LaidOutRect = default;
        LaidOutToScreen = Matrix3x2.Identity;
    }
}
