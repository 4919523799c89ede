/*
 * Drives the UI event system through a headless harness and checks who receives a press: a UI
 * element or world code. A test builds canvases and buttons inside the harness's Build callback,
 * then sends clicks, pointer moves or touches that step frames. Buttons write entries such as
 * "b:down0" and "b:click" to a journal list, while WorldInput records what game code would see.
 * Comparing the two lists shows both routing and order, so a journal is cleared between phases of
 * a test where old entries would mix with new ones.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using PlayerInput = Runtime.Input.Input;
using Runtime.UI;

namespace Runtime.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// Middle of the 100 by 50 button that most tests here place at (100, 100): 100 + 100 / 2 = 150
    /// and 100 + 50 / 2 = 125. Changing that placement means changing this point with it.
    /// </summary>
    private static readonly Vector2 ButtonCentre = new(150, 125);

    /// <summary>World input as game code writes it: presses the UI holds are not the world's.</summary>
    private sealed class WorldInput : Behaviour
    {
        /// <summary>
        /// Holds at most one word per frame, in frame order, so a whole press reads as "start",
        /// some "hold" and "end".
        /// </summary>
        public readonly List<string> Seen = [];

        protected override void Update()
        {
            // Leaves before reading the mouse, so even the release of a press the UI holds adds
            // nothing. Below, the down test comes ahead of the held test so that the first frame
            // of a press reads "start" and not "hold".
            if (EventSystem.IsPointerHeldByUI) return;
            if (PlayerInput.GetMouseButtonDown(0)) Seen.Add("start");
            else if (PlayerInput.GetMouseButton(0)) Seen.Add("hold");
            else if (PlayerInput.GetMouseButtonUp(0)) Seen.Add("end");
        }
    }

    /// <summary>Button "b" under <see cref="ButtonCentre"/> on a canvas, and world input beside it.</summary>
    private static (Button Button, WorldInput World) ButtonAndWorld(GameHarness h, List<string> journal)
    {
        // Assigned inside the Build callback, so the return below relies on Build having run that
        // callback before it comes back.
        Button button = null!;
        WorldInput world = null!;
        h.Build(_ =>
        {
            button = UiFixture.ButtonAt("b", UiFixture.Canvas("canvas"), new Vector2(100, 100), new Vector2(100, 50), journal);
            world = new GameObject("world").AddComponent<WorldInput>();
        });
        return (button, world);
    }

    /// <summary>
    /// Two overlaps are decided here. "high" beats "under" by its canvas's sorting order although
    /// "under" is created later; "second" beats "first" on the same canvas because it comes later
    /// among its siblings.
    /// </summary>
    [Fact]
    public void The_press_goes_to_the_topmost_element_and_a_click_needs_the_release_on_it()
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        h.Build(_ =>
        {
            var low = UiFixture.Canvas("low", sortingOrder: 0);
            var high = UiFixture.Canvas("high", sortingOrder: 1);
            UiFixture.ButtonAt("high", high, new Vector2(100, 100), new Vector2(100, 50), journal);
            UiFixture.ButtonAt("under", low, new Vector2(100, 100), new Vector2(100, 50), journal);
            UiFixture.ButtonAt("first", low, new Vector2(400, 100), new Vector2(100, 50), journal);
            UiFixture.ButtonAt("second", low, new Vector2(400, 100), new Vector2(100, 50), journal);
        });

        h.Click(ButtonCentre);
        h.Click(new Vector2(450, 125));
        Assert.Equal(["high:down0", "high:click", "second:down0", "second:click"], journal);

        // Splits press and release over different targets. Pressing "high" and letting go over
        // "second" gives a down but no click on either; pressing empty space at (700, 500) and
        // letting go over "high" gives nothing, so one entry remains.
        journal.Clear();
        h.PointerDown(ButtonCentre);
        h.PointerMove(new Vector2(450, 125));
        h.PointerUp();
        h.PointerDown(new Vector2(700, 500));
        h.PointerMove(ButtonCentre);
        h.PointerUp();
        Assert.Equal(["high:down0"], journal);
    }

    /// <summary>
    /// Three layers cover the button, from back to front: button, full-screen blocker, then a group
    /// holding "hint". Changing one flag at a time shows which layer the click ends on.
    /// </summary>
    [Fact]
    public void A_blocking_layer_stops_the_pointer_and_a_group_that_does_not_block_lets_it_through()
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        Image blocker = null!;
        CanvasGroup overlay = null!;
        h.Build(_ =>
        {
            var canvas = UiFixture.Canvas("canvas");
            UiFixture.ButtonAt("button", canvas, new Vector2(100, 100), new Vector2(100, 50), journal);
            blocker = UiFixture.ImageAt("blocker", canvas, Vector2.Zero, new Vector2(1280, 720));
            var overlayObject = UiFixture.Element("overlay", canvas, Vector2.Zero, new Vector2(1280, 720));
            overlay = overlayObject.AddComponent<CanvasGroup>();
            UiFixture.ButtonAt("hint", overlayObject.GetComponent<RectTransform>()!, new Vector2(100, 100), new Vector2(100, 50), journal);
        });

        // With the group not blocking, "hint" is passed over and the click ends on the blocker.
        // That image has no handler, so the journal stays empty, yet the pointer still counts as
        // over the UI.
        overlay.blocksRaycasts = false;
        h.Click(ButtonCentre);
        Assert.Empty(journal);
        Assert.True(EventSystem.IsPointerOverUI);

        blocker.raycastTarget = false;
        h.Click(ButtonCentre);
        Assert.Equal(["button:down0", "button:click"], journal);

        // Not interactable is different from not blocking: "hint" takes the hit again but does not
        // react, and the click does not fall through to "button" beneath it.
        overlay.blocksRaycasts = true;
        overlay.interactable = false;
        journal.Clear();
        h.Click(ButtonCentre);
        Assert.Empty(journal);
    }

    /// <summary>
    /// Compares a snapshot of hit areas with live raycasts at the same moment. The points cover a
    /// child over its parent, a higher canvas over a lower one, an image that is no raycast target,
    /// a group that does not block, and empty space.
    /// </summary>
    [Fact]
    public void Hit_areas_taken_at_one_moment_answer_every_point_as_a_raycast_would()
    {
        using var h = new GameHarness();
        CanvasGroup overlay = null!;
        h.Build(_ =>
        {
            var low = UiFixture.Canvas("low");
            var high = UiFixture.Canvas("high", sortingOrder: 5);
            var panel = UiFixture.ImageAt("panel", low, new Vector2(50, 50), new Vector2(600, 400));
            UiFixture.ImageAt("icon", panel, new Vector2(100, 100), new Vector2(80, 80));
            UiFixture.ImageAt("badge", panel, new Vector2(150, 150), new Vector2(80, 80)).raycastTarget = false;
            UiFixture.ImageAt("banner", high, new Vector2(400, 0), new Vector2(300, 120));
            var overlayObject = UiFixture.Element("overlay", high, new Vector2(0, 500), new Vector2(1280, 220));
            overlay = overlayObject.AddComponent<CanvasGroup>();
            overlay.blocksRaycasts = false;
            UiFixture.ImageAt("hint", overlayObject.GetComponent<RectTransform>()!, new Vector2(0, 500), new Vector2(300, 100));
        });
        h.Step();
        // Worked cases: (200, 200) is inside "badge", which is no target, so "panel" answers;
        // (450, 60) is in both "panel" and "banner", and the canvas with order 5 wins; (100, 550)
        // meets only "hint", whose group lets rays through, so the answer is null.
        Vector2[] points = [new(120, 120), new(200, 200), new(60, 60), new(450, 60), new(450, 200), new(800, 300), new(100, 550), new(1279, 719)];

        var areas = EventSystem.CurrentOrNull!.HitAreas();

        Assert.Equal(points.Select(p => EventSystem.CurrentOrNull!.Raycast(p)?.name), points.Select(p => areas.Raycast(p)?.name));
        // Pins the names themselves, since the comparison above would also pass if both ways of
        // asking were wrong alike.
        Assert.Equal(["icon", "panel", "panel", "banner", "panel", null, null, null], points.Select(p => areas.Raycast(p)?.name));
    }

    /// <summary>
    /// The digit in a down entry is the mouse button, so "b:down1" proves the secondary button got
    /// through once primaryButtonOnly is off. Turning interactable off then silences the primary
    /// button as well.
    /// </summary>
    [Fact]
    public void Other_mouse_buttons_are_ignored_unless_the_button_takes_them()
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        Button button = null!;
        h.Build(_ => button = UiFixture.ButtonAt("b", UiFixture.Canvas("canvas"), new Vector2(100, 100), new Vector2(100, 50), journal));

        h.Click(ButtonCentre, button: 1);
        h.Click(ButtonCentre, button: 2);
        Assert.Empty(journal);

        button.primaryButtonOnly = false;
        h.Click(ButtonCentre, button: 1);
        Assert.Equal(["b:down1", "b:click"], journal);

        journal.Clear();
        button.interactable = false;
        h.Click(ButtonCentre);
        Assert.Empty(journal);
    }

    /// <summary>
    /// Ownership of a press is settled where it begins and lasts until after the release. The first
    /// half begins on the button and leaves it; the second begins in the world and ends over the
    /// button.
    /// </summary>
    [Fact]
    public void World_input_ignores_the_pointer_while_the_ui_holds_it_until_the_frame_of_release()
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        var (_, world) = ButtonAndWorld(h, journal);

        h.PointerDown(ButtonCentre);
        Assert.True(EventSystem.IsPointerHeldByUI);
        // Being held and being over the UI part ways here: the pointer has left the button, but
        // the press still belongs to it.
        h.PointerMove(new Vector2(700, 400), frames: 3);
        Assert.True(EventSystem.IsPointerHeldByUI);
        Assert.False(EventSystem.IsPointerOverUI);
        h.PointerUp();
        Assert.Empty(world.Seen);
        // The frame of release still counts as held, which is why the world saw no "end". It takes
        // one more frame for the hold to clear.
        h.Step();
        Assert.False(EventSystem.IsPointerHeldByUI);

        h.PointerDown(new Vector2(700, 400));
        h.PointerMove(ButtonCentre);
        h.PointerUp();
        Assert.Equal(["start", "hold", "end"], world.Seen);
        // The only entry is the down from the first half: dragging a world press onto the button
        // and releasing there adds neither a down nor a click.
        Assert.Equal(["b:down0"], journal.Take(1));
        Assert.Single(journal);
    }

    /// <summary>
    /// The button destroys itself in its own down handler, so the hold has to outlive the element
    /// that took the press. Otherwise the world would pick up "hold" and "end" for a press whose
    /// start it was not shown.
    /// </summary>
    [Fact]
    public void An_element_that_goes_while_it_holds_the_pointer_still_keeps_the_press_from_the_world()
    {
        using var h = new GameHarness();
        var (button, world) = ButtonAndWorld(h, []);
        button.onPointerDown.AddListener(_ => GameObject.Destroy(button.gameObject));

        h.PointerDown(ButtonCentre);
        h.PointerMove(new Vector2(700, 400), frames: 3);
        Assert.True(EventSystem.IsPointerHeldByUI);
        h.PointerUp();
        h.Step();
        Assert.Empty(world.Seen);
        Assert.False(EventSystem.IsPointerHeldByUI);

        h.Click(new Vector2(700, 400));
        Assert.Equal(["start", "end"], world.Seen);
    }

    /// <summary>
    /// The touch takes over the pointer while the mouse is down on the button, and the mouse is
    /// released during the touch. The button must still end its pressed state, without a click.
    /// </summary>
    [Fact]
    public void A_mouse_button_let_go_while_a_touch_has_the_pointer_ends_its_press_without_a_click()
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        var (button, world) = ButtonAndWorld(h, journal);

        h.PointerDown(ButtonCentre);
        h.TouchBegin(new Vector2(700, 400));
        h.PointerUp();
        h.TouchEnd();
        h.Step();
        Assert.False(EventSystem.IsPointerHeldByUI);
        Assert.False(button.isPressed);
        Assert.Equal(["b:down0"], journal);

        // Drops whatever the world recorded while mouse and touch overlapped, so that the last
        // check covers just the new click and shows that world input works again.
        world.Seen.Clear();
        h.Click(new Vector2(700, 400));
        Assert.Equal(["start", "end"], world.Seen);
    }

    /// <summary>
    /// A touch is journalled as button 0. The move of (5, 5) ends at (155, 130), still inside the
    /// button, so lifting the finger there counts as a click.
    /// </summary>
    [Fact]
    public void Touches_press_and_click_like_the_primary_button_and_reach_the_button_through_its_label()
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        h.Build(_ =>
        {
            var button = UiFixture.ButtonAt("b", UiFixture.Canvas("canvas"), new Vector2(100, 100), new Vector2(100, 50), journal);
            var label = new GameObject("label").AddComponent<Text>();
            label.transform.SetParent(button.transform, false);
            label.text = "OK";
        });

        h.TouchBegin(ButtonCentre);
        Assert.True(EventSystem.IsPointerHeldByUI);
        h.TouchMove(ButtonCentre + new Vector2(5, 5));
        h.TouchEnd();
        Assert.Equal(["b:down0", "b:click"], journal);
    }

    /// <summary>
    /// The clicks give 1 and then 0. Assigning 0 again changes nothing and is not reported, 0.6 is
    /// rounded to 1 by wholeNumbers and is, and SetValueWithoutNotify stays silent, which leaves
    /// [1, 0, 1].
    /// </summary>
    [Fact]
    public void A_slider_switch_flips_between_its_ends_on_click_and_reports_every_change()
    {
        using var h = new GameHarness();
        var values = new List<float>();
        Slider slider = null!;
        RectTransform handle = null!;
        h.Build(_ =>
        {
            var o = UiFixture.ImageAt("switch", UiFixture.Canvas("canvas"), new Vector2(100, 100), new Vector2(100, 50)).gameObject;
            slider = o.AddComponent<Slider>();
            handle = new GameObject("handle").AddComponent<RectTransform>();
            handle.transform.SetParent(o.transform, false);
            slider.handleRect = handle;
            slider.wholeNumbers = true;
            slider.onValueChanged.AddListener(values.Add);
        });

        h.Click(ButtonCentre);
        Assert.Equal(1f, slider.value);
        Assert.Equal(1f, handle.anchorMin.X);
        h.Click(ButtonCentre);
        slider.value = 0f;
        slider.value = 0.6f;
        slider.SetValueWithoutNotify(0f);
        Assert.Equal([1f, 0f, 1f], values);
    }

    /// <summary>
    /// Instantiating must redirect the template's listener to the copy's own counter. One click
    /// then counts 2 on the copy, once through the copied listener and once through the one added
    /// here, while the template keeps 0 clicks and a single listener.
    /// </summary>
    [Fact]
    public void A_copied_button_calls_its_own_copy_and_leaves_the_template_alone()
    {
        using var h = new GameHarness();
        var template = GameObject.CreateTemplate("template");
        template.AddComponent<Image>();
        var counter = template.AddComponent<ClickCounter>();
        var button = template.AddComponent<Button>();
        button.onClick.AddListener(counter.Count);
        ClickCounter copy = null!;
        h.Build(_ =>
        {
            var canvas = UiFixture.Canvas("canvas");
            copy = GameObject.Instantiate(template, canvas.transform).GetComponent<ClickCounter>()!;
            copy.GetComponent<Button>()!.onClick.AddListener(copy.Count);
        });

        h.Click(new Vector2(640, 360));
        Assert.Equal(2, copy.Clicks);
        Assert.Equal(0, counter.Clicks);
        Assert.Equal(1, button.onClick.listenerCount);
    }

    /// <summary>
    /// The count belongs to the instance, so a listener still bound to the template would raise the
    /// template's Clicks and not the copy's.
    /// </summary>
    private sealed class ClickCounter : Behaviour
    {
        public int Clicks;
        public void Count() => Clicks++;
    }
}
