using Runtime.Rendering;
using Runtime.UI;

namespace Zallo.Presentation;

/// <summary>
/// Shows a countdown on a filled bar: the fill is the remaining fraction, and the colour is the
/// first of three when more than 60 % is left, the second from 30 % to 60 %, the third below 30 %.
/// </summary>
public static class CountdownBar
{
    public const float LowRatio = 0.3f;
    public const float MiddleRatio = 0.6f;

    /// <summary>The remaining fraction; 0 for a countdown that has no length.</summary>
    public static float Ratio(float current, float start) => start > 0f ? current / start : 0f;

    /// <summary>Index into the bar colours for <paramref name="ratio"/>: 2 below 0.3, 1 below 0.6, else 0.</summary>
    public static int ColorIndex(float ratio) => ratio < LowRatio ? 2 : ratio < MiddleRatio ? 1 : 0;

    public static void Show(Image? bar, IReadOnlyList<Color> fillColors, float ratio)
    {
        if (!bar.IsAlive()) return;
        bar!.fillAmount = ratio;
        var index = ColorIndex(ratio);
        if (index < fillColors.Count) bar.color = fillColors[index];
    }
}
