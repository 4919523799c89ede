/*
 * Draws an outline of eight thin images around a screen rectangle that the caller supplies. Create
 * builds the hidden bars once under a root kept across scene loads, and must come first because
 * the other members use the frame it assigns. The caller then runs Follow each frame to move,
 * resize and pulse the bars, or Hide to switch them off; the remembered rectangle carries the
 * glide from one frame to the next.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>
/// The ring around the focused button: a warm double outline on a kept canvas above every scene,
/// gliding to each new focus and breathing slowly, on the unscaled clock.
/// </summary>
internal sealed class FocusRing : Behaviour
{
    public const string ObjectName = "FocusRing";
    /// <summary>
    /// Below the notice banner's 1000, so a notice draws over the ring.
    /// </summary>
    private const int SortingOrder = 990;
    private const float Margin = 7f;
    private const float Thickness = 4f;
    private const float GlideSeconds = 0.08f;

    private static readonly Color Inner = new(1f, 0.86f, 0.35f, 1f);
    private static readonly Color Outer = new(0.12f, 0.07f, 0.02f, 0.75f);

    private readonly RectTransform[] inner = new RectTransform[4];
    private readonly RectTransform[] outer = new RectTransform[4];
    private readonly Image[] innerImages = new Image[4];
    private GameObject frame = null!;
    private Rect shownAt;
    private float clock;

    public bool Shown => frame.activeSelf;

    public static FocusRing Create()
    {
        var root = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var ring = root.AddComponent<FocusRing>();
        ring.frame = new GameObject("Frame");
        ring.frame.transform.SetParent(root.transform, worldPositionStays: false);
        ring.frame.AddComponent<RectTransform>().Stretch();
        for (var side = 0; side < 4; side++)
        {
            ring.outer[side] = ring.Bar("Shade", Outer, out _);
            ring.inner[side] = ring.Bar("Line", Inner, out ring.innerImages[side]);
        }
        ring.frame.SetActive(false);
        return ring;
    }

    public void Follow(Rect target, float unscaledDeltaTime)
    {
        var grown = Rect.MinMaxRect(target.xMin - Margin, target.yMin - Margin, target.xMax + Margin, target.yMax + Margin);
        // A hidden ring starts right at the target; only a ring already on show glides from its
        // last place.
        if (!frame.activeSelf)
        {
            frame.SetActive(true);
            shownAt = grown;
        }
        // Share of the remaining gap closed this frame: at 1/60 s it is about 0.21, so the glide
        // slows as it nears. A frame of 0.08 s or longer lands exactly.
        var t = Math.Clamp(unscaledDeltaTime / GlideSeconds, 0f, 1f);
        shownAt = Rect.MinMaxRect(
            float.Lerp(shownAt.xMin, grown.xMin, t), float.Lerp(shownAt.yMin, grown.yMin, t),
            float.Lerp(shownAt.xMax, grown.xMax, t), float.Lerp(shownAt.yMax, grown.yMax, t));
        clock += unscaledDeltaTime;
        // Swings between 0.5 and 1, one cycle in about 1.6 seconds.
        var breath = 0.75f + 0.25f * MathF.Cos(clock * 4f);
        foreach (var image in innerImages) image.color = Inner with { a = breath };
        Place(inner, shownAt, Thickness);
        // The inner line covers 0 to 4 points outside the rectangle and the shade 2 to 10, so a
        // dark rim of 6 shows beyond the line.
        Place(outer, Rect.MinMaxRect(shownAt.xMin - 2f, shownAt.yMin - 2f, shownAt.xMax + 2f, shownAt.yMax + 2f), Thickness + 4f);
    }

    public void Hide()
    {
        if (frame.activeSelf) frame.SetActive(false);
    }

    private RectTransform Bar(string name, Color color, out Image image)
    {
        var bar = new GameObject(name);
        bar.transform.SetParent(frame.transform, worldPositionStays: false);
        var layout = bar.AddComponent<RectTransform>();
        // With both anchors and the pivot at the bottom-left, position is the bar's lower-left
        // corner and sizeDelta its full size, as Set expects.
        layout.anchorMin = Vector2.Zero;
        layout.anchorMax = Vector2.Zero;
        layout.pivot = Vector2.Zero;
        image = bar.AddComponent<Image>();
        image.color = color;
        // Otherwise the bars would catch presses meant for what lies beneath.
        image.raycastTarget = false;
        return layout;
    }

    /// <summary>Top, bottom, left and right bars of an outline around <paramref name="r"/> (screen points, y down; the canvas has y up from the bottom-left).</summary>
    private static void Place(RectTransform[] bars, Rect r, float thickness)
    {
        var height = Screen.DesignHeight;
        // Flips y: with a height of 720 and yMin 100, a bar 4 thick spans 620 to 624, just above
        // the edge.
        Set(bars[0], r.xMin, height - r.yMin, r.width, thickness);
        Set(bars[1], r.xMin, height - r.yMax - thickness, r.width, thickness);
        // The side bars run one thickness past both ends to fill the corners.
        Set(bars[2], r.xMin - thickness, height - r.yMax - thickness, thickness, r.height + 2 * thickness);
        Set(bars[3], r.xMax, height - r.yMax - thickness, thickness, r.height + 2 * thickness);
    }

    private static void Set(RectTransform bar, float x, float y, float width, float height)
    {
        bar.anchoredPosition = new Vector2(x, y);
        bar.sizeDelta = new Vector2(width, height);
    }
}
