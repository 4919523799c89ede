using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>One element that catches the pointer: its object, its laid-out rectangle and that rectangle's matrix to the screen.</summary>
public readonly record struct UiHitArea(GameObject Node, Rect Rect, Matrix3x2 ToScreen);

/// <summary>The UI's hit areas at one moment, topmost first (see <see cref="EventSystem.HitAreas"/>).</summary>
public sealed class UiHitAreas
{
    private readonly List<UiHitArea> areas;

    internal UiHitAreas(List<UiHitArea> areas) => this.areas = areas;

    /// <summary>The topmost element at a screen point, or null: what <see cref="EventSystem.Raycast"/> answered at that moment.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => FirstAt(areas, screenPoint);

    internal static GameObject? FirstAt(List<UiHitArea> areas, Vector2 screenPoint)
    {
        foreach (var area in areas)
            if (UILayout.Contains(area.Rect, area.ToScreen, screenPoint)) return area.Node;
        return null;
    }
}
