using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>
/// The text sizes the loaded scenes draw: per UI label and world text (active or not), its font
/// style, its size in design pixels as it is placed now and at its font size alone (an element
/// waiting to pop in may be scaled to nothing at load), and the text it holds now.
/// </summary>
public static class SceneTexts
{
    public static IReadOnlyList<(FontStyle Style, float DesignPixels, string Text)> Sizes()
    {
        var sizes = new HashSet<(FontStyle, float, string)>();
        foreach (var label in GameObject.FindObjectsOfType<Text>(includeInactive: true))
        {
            sizes.Add((label.fontStyle, label.fontSize, label.text));
            if (label.gameObject.GetComponent<RectTransform>() is { } layout)
                sizes.Add((label.fontStyle, label.fontSize * ScaleOf(layout.LocalToScreen), label.text));
        }
        var camera = Camera.main;
        foreach (var world in GameObject.FindObjectsOfType<TextMesh>(includeInactive: true))
        {
            if (camera is null) continue;
            var toScreen = Matrix3x2.CreateScale(world.characterSize, -world.characterSize) * world.transform.WorldMatrix * camera.WorldToScreenMatrix;
            sizes.Add((world.fontStyle, world.fontSize * ScaleOf(toScreen), world.text));
        }
        sizes.RemoveWhere(size => size.Item2 < 1f);
        return [.. sizes];
    }

    private static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
}
