/*
 * Checks the chain that turns world points into design-area points through Camera, then into
 * window pixels through Letterbox, and back again. Tests build a camera in a headless harness and
 * compare its mapping with a matrix computed afresh, with hand-worked points or with a round trip.
 * The design area is 1280 by 720 with y growing downwards, so a camera of size 5 shows 360 / 5 =
 * 72 points per world unit. The last test runs the same mapping through a simulated click.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;

namespace Runtime.Tests.Rendering;

public class CameraMappingTests
{
    /// <summary>
    /// Builds a scene holding just the camera; the return value relies on Build running its
    /// callback before it returns.
    /// </summary>
    private static Camera MakeCamera(GameHarness h, float size, Vector2 position, float rotation)
    {
        Camera camera = null!;
        h.Build(_ => camera = AddCamera(size, position, rotation));
        return camera;
    }

    /// <summary>
    /// Must run where objects may be created, such as inside a Build callback. The tag is what lets
    /// Camera.main find the camera.
    /// </summary>
    private static Camera AddCamera(float size, Vector2 position, float rotation)
    {
        var o = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        o.transform.position = position;
        o.transform.rotation = rotation;
        var camera = o.AddComponent<Camera>();
        camera.orthographicSize = size;
        return camera;
    }

    /// <summary>The camera keeps its last matrix; whatever moves or zooms it must still show at once.</summary>
    [Theory]
    [InlineData("move")]
    [InlineData("turn")]
    [InlineData("zoom")]
    [InlineData("move parent")]
    [InlineData("reparent")]
    public void The_mapping_follows_the_camera_at_once(string change)
    {
        using var h = new GameHarness();
        var camera = MakeCamera(h, 5f, new Vector2(1f, 2f), 0f);
        var rig = new GameObject("Rig");
        // The rig sits at the origin and the world pose is kept, so parenting alone does not shift
        // the view.
        camera.transform.SetParent(rig.transform, true);
        var world = new Vector2(3f, -1f);
        // This first call makes the camera work out and keep its matrix; without it there would be
        // nothing stale for the change to expose.
        var before = camera.WorldToScreenPoint(world);
        switch (change)
        {
            case "move": camera.transform.position += new Vector2(0.5f, 0f); break;
            case "turn": camera.transform.rotation = 30f; break;
            case "zoom": camera.orthographicSize = 2.5f; break;
            case "move parent": rig.transform.position = new Vector2(-4f, 0f); break;
            // Passing false keeps the local position (1, 2), so under a parent at (2, 2) the
            // camera lands at (3, 4).
            case "reparent": camera.transform.SetParent(new GameObject("Other") { transform = { position = new Vector2(2f, 2f) } }.transform, false); break;
        }
        var expected = Vector2.Transform(world, FreshMatrix(camera));
        // Proves that the change really moves the point, since otherwise an outdated matrix would
        // pass too.
        Assert.NotEqual(before, expected);
        // The comparison is exact, so the camera has to multiply in the same order as FreshMatrix;
        // another order could differ by rounding.
        Assert.Equal(expected, camera.WorldToScreenPoint(world));
    }

    /// <summary>The world-to-screen matrix worked out from scratch.</summary>
    private static Matrix3x2 FreshMatrix(Camera camera)
    {
        var scale = Screen.DesignHeight / 2f / camera.orthographicSize;
        // Row vectors apply these from left to right: move the camera to the origin, undo its
        // turn, scale with y flipped, then shift to the middle of the screen.
        return Matrix3x2.CreateTranslation(-camera.transform.position)
               * Matrix3x2.CreateRotation(-camera.transform.rotation * MathF.PI / 180f)
               * Matrix3x2.CreateScale(scale, -scale)
               * Matrix3x2.CreateTranslation(Screen.DesignWidth / 2f, Screen.DesignHeight / 2f);
    }

    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1000, 1000, 0.78125f, 0f, 218.75f)]
    [InlineData(2560, 1080, 1.5f, 320f, 0f)]
    [InlineData(640, 720, 0.5f, 0f, 180f)]
    public void Letterbox_fits_the_design_area_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        // The smaller of the two ratios wins and the spare room is halved. For 1000 by 1000 that
        // is 1000 / 1280 = 0.78125, a used height of 562.5 and so 437.5 / 2 = 218.75 above.
        var box = new Letterbox(width, height);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.Offset.X, 3);
        Assert.Equal(offsetY, box.Offset.Y, 3);
        Assert.Equal(new Vector2(width / 2f, height / 2f), box.DesignToWindow(new Vector2(640, 360)));
        Assert.Equal(box.Offset, box.DesignToWindow(Vector2.Zero));
    }

    [Theory]
    [InlineData(1280, 720, 5f, 0f, 0f, 0f)]
    [InlineData(1920, 1080, 5f, 3f, -2f, 0f)]
    [InlineData(1000, 1000, 7.5f, -12f, 4f, 30f)]
    [InlineData(2560, 1080, 2f, 100f, 50f, -90f)]
    [InlineData(800, 1200, 10f, 0.5f, 0.25f, 180f)]
    public void Window_points_round_trip_through_the_letterbox_and_camera(int width, int height, float size, float x, float y, float rotation)
    {
        using var h = new GameHarness();
        var camera = MakeCamera(h, size, new Vector2(x, y), rotation);
        var box = new Letterbox(width, height);
        foreach (var world in new[] { new Vector2(x, y), new Vector2(x + 1.5f, y - 2f), new Vector2(x - size, y + size * 0.5f) })
        {
            var window = box.DesignToWindow(camera.WorldToScreenPoint(world));
            // The inverse steps run in reverse order, letterbox first and camera second.
            var back = camera.ScreenToWorldPoint(box.WindowToDesign(window));
            Assert.Equal(world.X, back.X, 3);
            Assert.Equal(world.Y, back.Y, 3);
        }
        var centre = camera.WorldToScreenPoint(new Vector2(x, y));
        Assert.Equal(640f, centre.X, 3);
        Assert.Equal(360f, centre.Y, 3);
    }

    [Fact]
    public void Camera_shows_its_size_above_and_below_its_centre_turned_by_its_rotation()
    {
        using var h = new GameHarness();
        var camera = MakeCamera(h, 5f, new Vector2(10, 0), 0f);
        // Five units above the centre is the camera's full size, so the point lands on the
        // screen's top edge.
        Assert.Equal(new Vector2(640, 0), camera.WorldToScreenPoint(new Vector2(10, 5)));
        Assert.Equal(new Vector2(640 + 72, 360), camera.WorldToScreenPoint(new Vector2(11, 0)));

        camera.transform.rotation = 90f;
        // Turned a quarter counter-clockwise, the camera's up is world -x: a point to the world's left is at the screen's top.
        var top = camera.WorldToScreenPoint(new Vector2(5, 0));
        Assert.Equal(640f, top.X, 3);
        Assert.Equal(0f, top.Y, 3);
        // The width is that of the design area, not of a window.
        Assert.Equal(1280, camera.pixelWidth);
        Assert.Same(camera, Camera.main);
    }

    [Fact]
    public void Harness_presses_at_world_points_through_the_main_camera()
    {
        using var h = new GameHarness();
        Vector2? pressed = null;
        h.Build(_ =>
        {
            // Calls AddCamera directly because MakeCamera would start a Build inside this one.
            AddCamera(2.5f, new Vector2(1, 1), 0f);
            new GameObject("probe").AddComponent<PressProbe>().Pressed = p => pressed = p;
        });
        h.ClickWorld(new Vector2(2, 1));
        // Size 2.5 gives 360 / 2.5 = 144 points per unit, and the click is one unit right of the
        // camera.
        Assert.Equal(new Vector2(640 + 144, 360), pressed);
    }

    /// <summary>
    /// Reports the mouse position in the frame the button goes down, as game code would see it from
    /// Update. A press that never arrives leaves the test's variable null.
    /// </summary>
    private sealed class PressProbe : Behaviour
    {
        public Action<Vector2>? Pressed;

        protected override void Update()
        {
            if (Runtime.Input.Input.GetMouseButtonDown(0)) Pressed?.Invoke(Runtime.Input.Input.mousePosition);
        }
    }
}
