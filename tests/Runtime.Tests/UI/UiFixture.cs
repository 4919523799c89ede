/*
 * Builds canvases, images and buttons for UI tests from top-left screen coordinates, each builder
 * adding a component to what the one below it made. Buttons write their events to a journal list
 * owned by the test.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.UI;

namespace Runtime.Tests.UI;

/// <summary>Small builders for UI test scenes: canvases and elements placed by screen rectangles.</summary>
internal static class UiFixture
{
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element whose top-left corner is at a screen point, of a size in pixels.</summary>
    public static GameObject Element(string name, Component parent, Vector2 screenTopLeft, Vector2 size)
    {
        var o = new GameObject(name);
        o.transform.SetParent(parent.transform, false);
        var rect = o.AddComponent<RectTransform>();
        // With anchor and pivot both at the top left, the size delta is the size itself and the
        // position is the distance between corners.
        rect.anchorMin = rect.anchorMax = new Vector2(0, 1);
        rect.pivot = new Vector2(0, 1);
        rect.sizeDelta = size;
        var parentTopLeft = parent.GetComponent<RectTransform>() is { } parentRect ? parentRect.ScreenRect.position : Vector2.Zero;
        // The y axis is turned over: (100, 100) inside a parent at (50, 50) becomes (50, -50). A
        // parent without a rect transform counts as lying at the origin.
        rect.anchoredPosition = new Vector2(screenTopLeft.X - parentTopLeft.X, -(screenTopLeft.Y - parentTopLeft.Y));
        return o;
    }

    public static Image ImageAt(string name, Component parent, Vector2 screenTopLeft, Vector2 size) =>
        Element(name, parent, screenTopLeft, size).AddComponent<Image>();

    public static Button ButtonAt(string name, Component parent, Vector2 screenTopLeft, Vector2 size, List<string> journal)
    {
        var image = ImageAt(name, parent, screenTopLeft, size);
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => journal.Add(name + ":click"));
        button.onPointerDown.AddListener(b => journal.Add($"{name}:down{b}"));
        return button;
    }
}
