using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>Rectangles and matrices of UI elements: the screen frame of canvases and the walk from a canvas down.</summary>
internal static class UILayout
{
    /// <summary>A root canvas: the design screen, centred on its middle, y up.</summary>
    public static readonly Rect ScreenRect = new(-Screen.DesignWidth / 2f, -Screen.DesignHeight / 2f, Screen.DesignWidth, Screen.DesignHeight);

    public static readonly Matrix3x2 CanvasToScreen =
        Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(Screen.DesignWidth / 2f, Screen.DesignHeight / 2f);

    /// <summary>The rectangle and matrix that the children of <paramref name="parent"/> are laid out in.</summary>
    public static void FrameOf(Transform parent, out Rect rect, out Matrix3x2 toScreen)
    {
        if (IsRootCanvas(parent.gameObject))
        {
            rect = ScreenRect;
            toScreen = CanvasToScreen;
            return;
        }
        var own = parent.GetComponent<RectTransform>();
        if (own is null)
        {
            ParentFrame(parent, out rect, out toScreen);
            return;
        }
        own.Refresh();
        rect = own.LaidOutRect;
        toScreen = own.LaidOutToScreen;
    }

    /// <summary>The frame an element is laid out in: its parent's, or the screen at the top.</summary>
    public static void ParentFrame(Transform element, out Rect rect, out Matrix3x2 toScreen)
    {
        var parent = element.parent;
        if (parent is null || IsRootCanvas(element.gameObject))
        {
            rect = ScreenRect;
            toScreen = CanvasToScreen;
            return;
        }
        FrameOf(parent, out rect, out toScreen);
    }

    public static bool IsRootCanvas(GameObject gameObject) =>
        gameObject.GetComponent<Canvas>() is not null && !HasCanvasAbove(gameObject.transform);

    /// <summary>Whether a canvas sits on one of the transform's ancestors.</summary>
    public static bool HasCanvasAbove(Transform transform)
    {
        for (var t = transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is not null) return true;
        return false;
    }

    public static bool Contains(in Rect rect, in Matrix3x2 toScreen, Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(toScreen, out var toLocal)) return false;
        var local = Vector2.Transform(screenPoint, toLocal);
        return local.X >= rect.xMin && local.X <= rect.xMax && local.Y >= rect.yMin && local.Y <= rect.yMax;
    }

    /// <summary>The matrix from a text box's own pixels (origin top-left, y down) to the screen, for an element rectangle.</summary>
    public static Matrix3x2 BoxToScreen(in Rect rect, in Matrix3x2 toScreen) =>
        new Matrix3x2(1, 0, 0, -1, rect.xMin, rect.yMax) * toScreen;

    /// <summary>The matrix from the unit square (y down) onto a part of an element rectangle.</summary>
    public static Matrix3x2 UnitToScreen(in Rect area, in Matrix3x2 toScreen) =>
        new Matrix3x2(area.width, 0, 0, -area.height, area.xMin, area.yMax) * toScreen;
}
