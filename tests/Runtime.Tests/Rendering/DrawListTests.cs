/*
 * Checks what RenderSystem puts into its draw list after a frame, and in which order. Tests build
 * a scene with the Add helpers, call Step to have the list written, then read it through
 * RenderSystem.Current. The order runs from world sprites and text through debug shapes to the
 * canvases, with sorting orders deciding only within the world or among canvases. One test works
 * on a DrawList alone, without a harness.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;
using Runtime.UI;

namespace Runtime.Tests.Rendering;

public class DrawListTests
{
    private static SpriteRenderer AddSprite(string name, int order, Vector2 position = default)
    {
        var o = new GameObject(name);
        o.transform.position = position;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(name, new Vector2(100, 100));
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// The size is left at the camera's default, and the expected points further down depend on
    /// that default giving 72 per unit.
    /// </summary>
    private static void AddCamera(Color background)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = background;
    }

    /// <summary>
    /// Names the commands in drawing order. Text gets a prefix so that it cannot be taken for a
    /// sprite of the same name, and a command with neither is called plain. The list reflects the
    /// last Step, so step before calling.
    /// </summary>
    private static List<string> DrawnNames(GameHarness h)
    {
        var names = new List<string>();
        foreach (var command in RenderSystem.Current.DrawList.Commands)
            names.Add(command.Kind == DrawCommandKind.Text ? "text:" + command.Text : command.Sprite?.name ?? "plain");
        return names;
    }

    /// <summary>Commands are written into reused slots: a quad in a slot that held another kind of command carries nothing of it.</summary>
    [Fact]
    public void A_quad_in_a_reused_slot_carries_nothing_of_the_command_before()
    {
        var list = new DrawList();
        // Sets fields that a plain quad does not use, so that whatever AddSpriteQuad fails to
        // reset shows up later.
        list.Add(new DrawCommand { Kind = DrawCommandKind.RadialSprite, Text = "old", FontSize = 30, FillAmount = 0.3f, RadialStart = 90f, Clockwise = true, Radius = 4f });
        list.Clear();
        var sprite = new Sprite("quad", new Vector2(10, 10));
        list.AddSpriteQuad(sprite, Matrix3x2.CreateScale(2f), Color.white);

        var expected = DrawCommand.SpriteQuad(sprite, Matrix3x2.CreateScale(2f), Color.white);
        Assert.Equal(1, list.Count);
        // Compares the whole command, which catches a leftover in any field that takes part in its
        // equality.
        Assert.Equal(expected, list[0]);
    }

    [Fact]
    public void World_sprites_draw_by_sorting_order_and_keep_the_order_they_were_first_shown_in()
    {
        using var h = new GameHarness();
        SpriteRenderer late = null!;
        h.Build(_ =>
        {
            AddCamera(Color.blue);
            AddSprite("a", 3);
            late = AddSprite("b", -1);
            AddSprite("c", 3);
            AddSprite("d", 0);
        });
        h.Step();
        // The sprites a and c tie at 3, so the order in which they were shown decides between
        // them.
        Assert.Equal(["b", "d", "a", "c"], DrawnNames(h));
        Assert.Equal(Color.blue, RenderSystem.Current.DrawList.ClearColor);

        var a = GameObject.Find("a")!;
        // Hides one sprite through its object and the other through its component, since both
        // routes must keep the sprite's place for later.
        a.SetActive(false);
        late.enabled = false;
        h.Step();
        Assert.Equal(["d", "c"], DrawnNames(h));

        a.SetActive(true);
        late.enabled = true;
        late.sortingOrder = 3;
        h.Step();
        // Now all of a, b and c tie at 3. They return to their first order, with b between the
        // others although c stayed visible throughout; adding returning sprites at the end would
        // put c first.
        Assert.Equal(["d", "a", "b", "c"], DrawnNames(h));

        // A second step without changes shows that the order is stable from frame to frame.
        h.Step();
        Assert.Equal(["d", "a", "b", "c"], DrawnNames(h));
        late.sortingOrder = -5;
        h.Step();
        Assert.Equal(["b", "d", "a", "c"], DrawnNames(h));
    }

    [Fact]
    public void Sprite_quad_maps_the_sprite_around_its_pivot_onto_the_screen_and_mirrors_with_flip()
    {
        using var h = new GameHarness();
        SpriteRenderer renderer = null!;
        h.Build(_ =>
        {
            AddCamera(Color.black);
            renderer = AddSprite("s", 0, new Vector2(1, 0));
            renderer.sprite = new Sprite("s", new Vector2(200, 100), pivot: new Vector2(0f, 1f));
        });
        h.Step();
        var quad = RenderSystem.Current.DrawList[0];
        // 72 px per unit; the pivot (bottom-left) sits on the position, the sprite is 2 x 1 units.
        Assert.Equal(new Vector2(712, 288), quad.Corner(0, 0));
        Assert.Equal(new Vector2(856, 360), quad.Corner(1, 1));

        // Flipping mirrors about the pivot and not the sprite's middle: the pivot edge stays at
        // 712 and the far edge goes from 712 + 144 to 712 - 144 = 568.
        renderer.flipX = true;
        h.Step();
        var flipped = RenderSystem.Current.DrawList[0];
        Assert.Equal(new Vector2(712, 288), flipped.Corner(0, 0));
        Assert.Equal(new Vector2(568, 360), flipped.Corner(1, 1));
    }

    [Fact]
    public void Ui_canvases_draw_over_the_world_by_order_with_later_siblings_on_top()
    {
        using var h = new GameHarness();
        Transform panel = null!;
        h.Build(_ =>
        {
            AddCamera(Color.black);
            // The world orders 100 and 200 are far above the canvases' 5 and -2, yet must still
            // draw beneath them.
            AddSprite("world", 100);
            var world = new GameObject("label").AddComponent<TextMesh>();
            world.text = "hi";
            world.sortingOrder = 200;

            var top = new GameObject("top").AddComponent<Canvas>();
            top.sortingOrder = 5;
            AddImage(top.transform, "top-image");

            // Created after the top canvas but ordered below it, so creation order cannot produce
            // the expected result.
            var bottom = new GameObject("bottom").AddComponent<Canvas>();
            bottom.sortingOrder = -2;
            panel = AddImage(bottom.transform, "panel").transform;
            AddImage(panel, "first");
            AddImage(panel, "second");
            var caption = new GameObject("caption").AddComponent<Text>();
            caption.text = "caption";
            caption.transform.SetParent(bottom.transform, false);
        });
        h.Step();
        Assert.Equal(["world", "text:hi", "panel", "first", "second", "text:caption", "top-image"], DrawnNames(h));

        // Moving a sibling reorders it only under its own parent: the panel still draws before its
        // children, and the caption after them.
        panel.Find("second")!.SetAsFirstSibling();
        h.Step();
        Assert.Equal(["world", "text:hi", "panel", "second", "first", "text:caption", "top-image"], DrawnNames(h));
    }

    [Fact]
    public void Debug_shapes_draw_once_in_screen_points_between_world_and_ui()
    {
        using var h = new GameHarness();
        h.Build(_ =>
        {
            AddCamera(Color.black);
            AddSprite("world", 0);
            AddImage(new GameObject("ui").AddComponent<Canvas>().transform, "ui-image");
        });
        // Queued after Build and before Step, so the shapes belong to the frame that Step draws.
        RenderSystem.Current.DebugLine(new Vector2(0, 0), new Vector2(1, 1), Color.green);
        RenderSystem.Current.DebugCircle(new Vector2(0, 0), 0.5f, Color.red);
        h.Step();
        var list = RenderSystem.Current.DrawList;
        Assert.Equal(4, list.Count);
        Assert.Equal(DrawCommandKind.Line, list[1].Kind);
        Assert.Equal(new Vector2(640, 360), list[1].From);
        Assert.Equal(new Vector2(712, 288), list[1].To);
        Assert.Equal(DrawCommandKind.Circle, list[2].Kind);
        // Lengths are scaled as well as points: 0.5 units * 72 = 36.
        Assert.Equal(36f, list[2].Radius, 3);
        Assert.Equal("ui-image", list[3].Sprite?.name);
        h.Step();
        // Only the sprite and the image remain, because debug shapes last one frame and must be
        // asked for again.
        Assert.Equal(2, RenderSystem.Current.DrawList.Count);
    }

    /// <summary>
    /// Siblings draw in the order they are parented, so the order of calls to this helper sets
    /// which image lies on top.
    /// </summary>
    private static Image AddImage(Transform parent, string name)
    {
        var o = new GameObject(name);
        o.transform.SetParent(parent, false);
        var image = o.AddComponent<Image>();
        image.sprite = new Sprite(name, new Vector2(10, 10));
        return image;
    }
}
