/*
 * Checks rectangle layout against figures worked out by hand on a 1280 by 720 canvas. Anchors,
 * offsets and pivots measure y upwards, while ScreenRect measures it downwards from the top, so a
 * bottom offset shortens a rectangle and a top offset moves its screen y.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;
using Runtime.UI;

namespace Runtime.Tests.UI;

public class RectTransformTests
{
    [Fact]
    public void Stretched_anchors_follow_the_parent_with_offsets_and_point_anchors_keep_their_size()
    {
        using var h = new GameHarness();
        RectTransform panel = null!, child = null!, corner = null!;
        h.Build(_ =>
        {
            var canvas = UiFixture.Canvas("canvas");
            panel = new GameObject("panel").AddComponent<RectTransform>();
            panel.transform.SetParent(canvas.transform, false);
            panel.Stretch();
            panel.offsetMin = new Vector2(20, 10);
            panel.offsetMax = new Vector2(-40, -30);

            child = new GameObject("child").AddComponent<RectTransform>();
            child.transform.SetParent(panel.transform, false);
            child.anchorMin = new Vector2(0.5f, 0f);
            child.anchorMax = new Vector2(1f, 1f);
            child.sizeDelta = new Vector2(-10, -20);

            corner = new GameObject("corner").AddComponent<RectTransform>();
            corner.transform.SetParent(panel.transform, false);
            corner.anchorMin = corner.anchorMax = new Vector2(1, 0);
            corner.pivot = new Vector2(1, 0);
            corner.sizeDelta = new Vector2(50, 30);
            corner.anchoredPosition = new Vector2(-5, 5);
        });

        // Width is 1280 - 20 - 40 = 1220 and height 720 - 10 - 30 = 680; y is 30, the top offset.
        // sizeDelta is offsetMax minus offsetMin, hence negative for a rectangle smaller than its
        // anchors.
        Assert.Equal(new Rect(20, 30, 1220, 680), panel.ScreenRect);
        Assert.Equal(new Vector2(-60, -40), panel.sizeDelta);
        // The right half of the panel is 610 wide. The size delta of -10 and -20 is shared by both
        // sides around the central pivot, giving margins of 5 and 10.
        Assert.Equal(new Rect(20 + 610 + 5, 30 + 10, 600, 660), child.ScreenRect);
        Assert.Equal(new Rect(1240 - 5 - 50, 710 - 5 - 30, 50, 30), corner.ScreenRect);
        Assert.Equal(new Rect(-50, 0, 50, 30), corner.rect);
    }

    [Fact]
    public void Scale_and_rotation_apply_around_the_pivot_and_carry_to_children()
    {
        using var h = new GameHarness();
        RectTransform button = null!, label = null!;
        h.Build(_ =>
        {
            var canvas = UiFixture.Canvas("canvas");
            button = UiFixture.Element("button", canvas, new Vector2(100, 100), new Vector2(200, 100)).GetComponent<RectTransform>()!;
            button.pivot = new Vector2(0.5f, 0.5f);
            // Moving the pivot to the middle would shift the rectangle, so the position moves by
            // half its size to make up for it. The first assertion confirms that it stayed in
            // place.
            button.anchoredPosition += new Vector2(100, -50);
            label = new GameObject("label").AddComponent<RectTransform>();
            label.transform.SetParent(button.transform, false);
            label.Stretch();
        });
        Assert.Equal(new Rect(100, 100, 200, 100), button.ScreenRect);

        // Growing 200 by 100 by 1.5 around (200, 150) gives 300 by 150 starting at (50, 75).
        button.transform.localScale = new Vector2(1.5f, 1.5f);
        Assert.Equal(new Rect(50, 75, 300, 150), button.ScreenRect);
        Assert.Equal(new Rect(50, 75, 300, 150), label.ScreenRect);
        Assert.Equal(new Vector2(200, 150), button.ScreenPosition);

        button.transform.localScale = Vector2.One;
        button.transform.localRotation = 90f;
        var turned = label.ScreenRect;
        Assert.Equal(150f, turned.x, 3);
        Assert.Equal(50f, turned.y, 3);
        Assert.Equal(100f, turned.width, 3);
        Assert.Equal(200f, turned.height, 3);
        // A quarter turn swaps the sides around (200, 150). The first point is inside only the
        // turned shape, the second only the unturned one.
        Assert.True(label.ContainsScreenPoint(new Vector2(200, 60)));
        Assert.False(label.ContainsScreenPoint(new Vector2(110, 150)));
    }
}
