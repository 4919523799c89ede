/*
 * Checks how an image's fill, aspect and fade settings end up in the draw list. Each test builds
 * the same bar with BuildBar, changes a few properties, then calls Drawn, which runs one frame and
 * hands back the only command of that frame. Corners are compared in canvas pixels with y growing
 * downwards, texture parts as fractions of the sprite. The fade tests also set the static
 * Time.timeScale, because a fade may run in game time or in real time.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;
using Runtime.UI;

namespace Runtime.Tests.Rendering;

public class ImageFillTests
{
    /// <summary>
    /// Anchor and pivot both sit at the top left and anchoredPosition counts y upwards, so (100,
    /// -50) with size 200 by 40 covers x 100 to 300 and y 50 to 90 on screen. The expected corners
    /// in the tests derive from these numbers.
    /// </summary>
    private static Image BuildBar(GameHarness h)
    {
        Image image = null!;
        h.Build(_ =>
        {
            var canvas = new GameObject("canvas").AddComponent<Canvas>();
            var o = new GameObject("bar");
            o.transform.SetParent(canvas.transform, false);
            image = o.AddComponent<Image>();
            image.sprite = new Sprite("bar", new Vector2(200, 40));
            var rect = image.rectTransform;
            rect.anchorMin = rect.anchorMax = new Vector2(0, 1);
            rect.pivot = new Vector2(0, 1);
            rect.anchoredPosition = new Vector2(100, -50);
            rect.sizeDelta = new Vector2(200, 40);
            image.type = Image.Type.Filled;
        });
        return image;
    }

    /// <summary>
    /// Every call advances the game by a frame, so running fades move on too. It fails unless
    /// exactly one command was drawn, so it cannot serve for an image that draws nothing.
    /// </summary>
    private static DrawCommand Drawn(GameHarness h)
    {
        h.Step();
        var list = RenderSystem.Current.DrawList;
        Assert.Equal(1, list.Count);
        return list[0];
    }

    /// <summary>
    /// A quarter of the width is 50 pixels and a quarter of the height is 10. Vertical origin 0 is
    /// the bottom edge: y runs from 80 to 90 and the texture part starts at 0.75, since v counts
    /// down from the top.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 100f, 50f, 150f, 90f, 0f, 0f, 0.25f, 1f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 250f, 50f, 300f, 90f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(Image.FillMethod.Vertical, 0, 100f, 80f, 300f, 90f, 0f, 0.75f, 1f, 0.25f)]
    [InlineData(Image.FillMethod.Vertical, 1, 100f, 50f, 300f, 60f, 0f, 0f, 1f, 0.25f)]
    public void Linear_fill_shows_the_part_from_its_origin(Image.FillMethod method, int origin, float left, float top, float right, float bottom,
        float uvX, float uvY, float uvWidth, float uvHeight)
    {
        using var h = new GameHarness();
        var image = BuildBar(h);
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.25f;
        var command = Drawn(h);
        Assert.Equal(DrawCommandKind.Sprite, command.Kind);
        AssertNear(new Vector2(left, top), command.Corner(0, 0));
        AssertNear(new Vector2(right, bottom), command.Corner(1, 1));
        Assert.Equal(new Rect(uvX, uvY, uvWidth, uvHeight), command.Uv);
    }

    [Fact]
    public void Fill_amount_stays_within_range_and_radial_fill_sweeps_from_its_origin()
    {
        using var h = new GameHarness();
        var image = BuildBar(h);
        image.fillAmount = 1.7f;
        Assert.Equal(1f, image.fillAmount);
        // An empty fill issues no command at all, so the list is checked directly instead of
        // through Drawn.
        image.fillAmount = -3f;
        h.Step();
        Assert.Equal(0, RenderSystem.Current.DrawList.Count);

        image.fillMethod = Image.FillMethod.Radial360;
        image.fillOrigin = (int)Image.Origin360.Top;
        image.fillAmount = 0.25f;
        var command = Drawn(h);
        Assert.Equal(DrawCommandKind.RadialSprite, command.Kind);
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        // Only the first count points of the buffer are filled; they lie in a unit square whose y
        // grows downwards.
        var count = RadialFill.Polygon(command.RadialStart, command.FillAmount, command.Clockwise, fan);
        // A clockwise quarter from the top: centre, top middle, top-right corner, right middle.
        Assert.Equal(4, count);
        AssertNear(new Vector2(0.5f, 0.5f), fan[0]);
        AssertNear(new Vector2(0.5f, 0f), fan[1]);
        AssertNear(new Vector2(1f, 0f), fan[2]);
        AssertNear(new Vector2(1f, 0.5f), fan[3]);
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_inside_its_rectangle()
    {
        using var h = new GameHarness();
        var image = BuildBar(h);
        image.type = Image.Type.Simple;
        image.sprite = new Sprite("icon", new Vector2(50, 50));
        image.preserveAspect = true;
        var command = Drawn(h);
        // A 50 by 50 sprite is limited by the height of 40, so it is drawn 40 by 40. The spare
        // width of 160 is split evenly, which puts the left edge at 100 + 80 = 180.
        AssertNear(new Vector2(180, 50), command.Corner(0, 0));
        AssertNear(new Vector2(220, 90), command.Corner(1, 1));
    }

    /// <summary>
    /// The fade lasts 0.4 s on its own clock. At half speed that takes 0.8 real seconds; with
    /// ignoreTimeScale it takes 0.4 even when game time stands still.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.4f)]
    [InlineData(0f, true, 0.4f)]
    [InlineData(0.5f, false, 0.8f)]
    public void Cross_fade_reaches_its_value_after_its_duration_in_its_own_time(float timeScale, bool ignoreTimeScale, float secondsToFinish)
    {
        using var h = new GameHarness();
        var image = BuildBar(h);
        h.Step();
        Time.timeScale = timeScale;
        image.canvasRenderer.SetAlpha(0f);
        image.CrossFadeAlpha(1f, 0.4f, ignoreTimeScale);
        h.StepSeconds(secondsToFinish / 2);
        Assert.InRange(image.canvasRenderer.GetAlpha(), 0.4f, 0.6f);
        // The extra 0.02 s carries the fade past its end, so the exact comparison with 1 does not
        // hang on how the time divides into frames.
        h.StepSeconds(secondsToFinish / 2 + 0.02);
        Assert.Equal(1f, image.canvasRenderer.GetAlpha());
        Assert.Equal(1f, Drawn(h).Color.a);
    }

    [Fact]
    public void Cross_fade_stands_still_in_paused_game_time_and_multiplies_the_colour()
    {
        using var h = new GameHarness();
        var image = BuildBar(h);
        image.color = new Color(1, 1, 1, 0.5f);
        h.Step();
        Time.timeScale = 0f;
        image.CrossFadeAlpha(0f, 0.2f, ignoreTimeScale: false);
        // A whole second is five times the fade's length, yet at scale 0 none of it counts.
        h.StepSeconds(1);
        Assert.Equal(1f, image.canvasRenderer.GetAlpha());
        Time.timeScale = 1f;
        h.StepSeconds(0.1);
        Assert.InRange(image.canvasRenderer.GetAlpha(), 0.4f, 0.6f);
        var command = Drawn(h);
        // The renderer's alpha must be read after Drawn, because that call moves the fade on by a
        // frame. The drawn alpha is the product of both, not the fade value alone.
        Assert.Equal(0.5f * image.canvasRenderer.GetAlpha(), command.Color.a, 3);
        // A duration of zero sets the value within the call, without waiting for a frame.
        image.CrossFadeAlpha(0.25f, 0f, false);
        Assert.Equal(0.25f, image.canvasRenderer.GetAlpha());
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
