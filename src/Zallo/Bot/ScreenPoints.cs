using Runtime.Physics;
using Runtime.Rendering;
using Runtime.UI;
using Zallo.Stations;

namespace Zallo.Bot;

/// <summary>Where things are on the screen (design pixels, origin top-left), the way a player's finger would find them.</summary>
public static class ScreenPoints
{
    /// <summary>Where to put the finger inside a station's touch area, as fractions of its width and height from its middle.</summary>
    private static readonly Vector2[] TouchSpots = [Vector2.Zero, new(0f, -0.25f), new(0f, 0.25f), new(-0.25f, 0f), new(0.25f, 0f)];

    /// <summary>
    /// A point of what a station shows to touch (its enabled touch shape, else its position),
    /// through the main camera: its middle, or another spot inside it when the UI (as <paramref name="ui"/>
    /// shows it) covers the middle.
    /// </summary>
    public static Vector2? OfStation(Component station, UiHitAreas? ui)
    {
        var camera = Camera.main;
        if (camera is null) return null;
        var area = TouchArea(station);
        foreach (var spot in TouchSpots)
        {
            var point = camera.WorldToScreenPoint(area.center + spot * area.size);
            if (ui?.Raycast(point) is null) return point;
        }
        return camera.WorldToScreenPoint(area.center);
    }

    /// <summary>The centre of a UI element's rectangle, or null when it has no layout.</summary>
    public static Vector2? OfElement(Component element)
    {
        var layout = element.GetComponent<RectTransform>();
        return layout is null ? null : layout.ScreenRect.center;
    }

    /// <summary>What the UI shows now, to test many points against (null when the scene has no UI).</summary>
    public static UiHitAreas? ReadUi() => EventSystem.CurrentOrNull?.HitAreas();

    /// <summary>Whether a press at the element's centre would reach it, as the UI shows it now.</summary>
    public static bool IsPressable(Component element) => IsPressable(element, ReadUi());

    /// <summary>Whether a press at the element's centre would reach it (it is drawn on top there in <paramref name="ui"/>).</summary>
    public static bool IsPressable(Component element, UiHitAreas? ui)
    {
        if (OfElement(element) is not { } point) return false;
        var hit = ui?.Raycast(point);
        return hit is not null && (hit == element.gameObject || hit.transform.IsChildOf(element.transform));
    }

    private static Rect TouchArea(Component station)
    {
        if (station is BaseUnit { TouchArea: { } area }) return area;
        var at = station.transform.position;
        return new Rect(at.X, at.Y, 0f, 0f);
    }
}
