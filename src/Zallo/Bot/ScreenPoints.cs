using Runtime.Physics;
using Runtime.Rendering;
using Runtime.UI;

namespace Zallo.Bot;

/// <summary>Where things are on the screen (design pixels, origin top-left), the way a player's finger would find them.</summary>
public static class ScreenPoints
{
    /// <summary>The middle of what a station shows to touch (its enabled touch shape, else its position), through the main camera.</summary>
    public static Vector2? OfStation(Component station)
    {
        var camera = Camera.main;
        if (camera is null) return null;
        return camera.WorldToScreenPoint(TouchCentre(station));
    }

    /// <summary>The centre of a UI element's rectangle, or null when it has no layout.</summary>
    public static Vector2? OfElement(Component element)
    {
        var layout = element.GetComponent<RectTransform>();
        return layout is null ? null : layout.ScreenRect.center;
    }

    /// <summary>Whether a press at the element's centre would reach it (it is drawn on top there).</summary>
    public static bool IsPressable(Component element)
    {
        if (OfElement(element) is not { } point) return false;
        var hit = EventSystem.CurrentOrNull?.Raycast(point);
        return hit is not null && (hit == element.gameObject || hit.transform.IsChildOf(element.transform));
    }

    private static Vector2 TouchCentre(Component station)
    {
        foreach (var shape in station.GetComponents<Collider2D>())
        {
            if (!shape.enabled) continue;
            var box = shape.bounds;
            if (box.width > 0f || box.height > 0f) return box.center;
        }
        return station.transform.position;
    }
}
