/*
 * Checks focus driven by a gamepad or keys on a 1280 by 720 layout of overlapping canvases.
 * Fixture builds the scene, connects a pad and steps once; its Tap method sends a button, runs
 * frames and returns the name of the focused element. Tests compare those names with the expected
 * path, and read Journal to see which buttons were really pressed.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Input;
using Runtime.UI;

namespace Runtime.Tests.UI;

/// <summary>The keys' and pads' focus: spatial moves, presses through the pointer's handlers, traps, shortcuts and suspension.</summary>
public sealed class FocusNavigationTests
{
    private sealed class Dialog : Behaviour, IClosable
    {
        public bool IsOpen => gameObject.activeInHierarchy;

        /// <summary>
        /// Activates before registering, so IsOpen is already true when the close stack receives
        /// the dialog. Close tells the stack nothing; IsOpen turning false is the only sign it
        /// gives.
        /// </summary>
        public void Open()
        {
            gameObject.SetActive(true);
            CloseStack.Current.Opened(this);
        }

        public void Close() => gameObject.SetActive(false);
    }

    private sealed class Screen : Behaviour
    {
        public bool Playing;
    }

    /// <summary>
    /// Three buttons in a row (Left, Middle, Right) with one under the middle (Below), and a
    /// dialog (closed) covering the screen with its own two buttons.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly GameHarness Game = new();
        public readonly List<string> Journal = [];
        public Dialog Dialog = null!;
        public Screen Screen = null!;
        public Button Right = null!;
        public GameObject Question = null!;

        public Fixture()
        {
            Game.Build(_ =>
            {
                var canvas = UiFixture.Canvas("Canvas");
                Screen = canvas.gameObject.AddComponent<Screen>();
                UiFixture.ButtonAt("Left", canvas, new Vector2(200, 300), new Vector2(160, 80), Journal);
                UiFixture.ButtonAt("Middle", canvas, new Vector2(560, 320), new Vector2(160, 80), Journal);
                Right = UiFixture.ButtonAt("Right", canvas, new Vector2(920, 290), new Vector2(160, 80), Journal);
                UiFixture.ButtonAt("Below", canvas, new Vector2(600, 560), new Vector2(160, 80), Journal);
                var top = UiFixture.Canvas("DialogCanvas", sortingOrder: 5);
                var backdrop = UiFixture.ImageAt("Backdrop", top, Vector2.Zero, new Vector2(1280, 720));
                Dialog = backdrop.gameObject.AddComponent<Dialog>();
                UiFixture.ButtonAt("Yes", backdrop, new Vector2(400, 500), new Vector2(160, 80), Journal);
                UiFixture.ButtonAt("No", backdrop, new Vector2(700, 500), new Vector2(160, 80), Journal);
                backdrop.gameObject.SetActive(false);
                var question = UiFixture.Canvas("QuestionCanvas", sortingOrder: 9);
                Question = UiFixture.ButtonAt("Sure", question, new Vector2(560, 100), new Vector2(160, 80), Journal).gameObject;
                Question.SetActive(false);
            });
            Game.Input.ConnectPad();
            Game.Step();
        }

        /// <summary>
        /// Null when there is no event system as well as when nothing has focus.
        /// </summary>
        public string? Focused => EventSystem.CurrentOrNull?.Focused?.name;

        /// <summary>
        /// Reads the focus only after two frames have run, so the name returned is the one after
        /// the tap took effect.
        /// </summary>
        public string? Tap(GamepadButton button)
        {
            Game.Input.TapPadButton(button);
            Game.Step(2);
            return Focused;
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Middle is centred at (640, 360), the screen's own centre, so the first tap lands there
    /// whatever its direction. The third tap finds nothing beyond Right and stays put. Down from
    /// Left reaches Below, the only button lower on the screen, and moving the mouse hides the
    /// focus ring.
    /// </summary>
    [Fact]
    public void The_first_move_focuses_the_button_nearest_the_centre_and_moves_go_to_the_nearest_one_that_way()
    {
        using var f = new Fixture();

        var seen = new[]
        {
            f.Tap(GamepadButton.DpadRight), f.Tap(GamepadButton.DpadRight), f.Tap(GamepadButton.DpadRight),
            f.Tap(GamepadButton.DpadLeft), f.Tap(GamepadButton.DpadLeft), f.Tap(GamepadButton.DpadDown), f.Tap(GamepadButton.DpadUp),
        };

        Assert.Equal("Middle Right Right Middle Left Below Middle", string.Join(" ", seen));
        Assert.True(EventSystem.CurrentOrNull!.FocusRingShown);
        f.Game.Input.MovePointer(new Vector2(50, 50));
        f.Game.Step(2);
        Assert.False(EventSystem.CurrentOrNull!.FocusRingShown);
    }

    /// <summary>
    /// The opening DpadUp only gives Middle the focus. A and Return then produce the same down and
    /// click entries a primary mouse click would.
    /// </summary>
    [Fact]
    public void A_presses_the_focused_button_as_a_click_does_and_the_keys_move_and_press_too()
    {
        using var f = new Fixture();
        f.Tap(GamepadButton.DpadUp);

        f.Tap(GamepadButton.A);
        f.Game.Input.TapKey(KeyCode.RightArrow);
        f.Game.Step(2);
        f.Game.Input.TapKey(KeyCode.Return);
        f.Game.Step(2);

        Assert.Equal(["Middle:down0", "Middle:click", "Right:down0", "Right:click"], f.Journal);
    }

    /// <summary>
    /// Yes and No are centred at (480, 540) and (780, 540). Up from No stays on No even though
    /// Middle and Right lie higher, because the dialog confines the focus.
    /// </summary>
    [Fact]
    public void An_open_dialog_holds_the_focus_with_what_shows_above_it_and_B_closes_it_as_Esc_does()
    {
        using var f = new Fixture();
        f.Tap(GamepadButton.DpadUp);
        f.Dialog.Open();
        f.Game.Step();

        var inside = new[] { f.Tap(GamepadButton.DpadRight), f.Tap(GamepadButton.DpadUp), f.Tap(GamepadButton.DpadLeft), f.Tap(GamepadButton.DpadLeft) };
        // Sure sits on a canvas of order 9, above the dialog's 5, so the confinement lets the
        // focus go up to it.
        f.Question.SetActive(true);
        var asked = f.Tap(GamepadButton.DpadUp);
        f.Question.SetActive(false);
        f.Tap(GamepadButton.B);

        Assert.Equal("No No Yes Yes Sure", string.Join(" ", inside.Append(asked)));
        Assert.False(f.Dialog.IsOpen);
        // Down lands on Middle and not on Below, just as a first move does, so the focus starts
        // afresh once the dialog has closed.
        Assert.Equal("Middle", f.Tap(GamepadButton.DpadDown));
    }

    /// <summary>
    /// Start is tapped twice but presses Right once: suspended navigation does not stop the
    /// shortcut, whereas the open dialog covering Right does. The A tap adds nothing because no
    /// element has focus.
    /// </summary>
    [Fact]
    public void While_the_game_holds_the_directions_they_move_no_focus_but_a_shortcut_still_presses_its_button()
    {
        using var f = new Fixture();
        var shortcut = f.Right.gameObject.AddComponent<FocusShortcut>();
        shortcut.action = UiActions.Pause;
        EventSystem.CurrentOrNull!.SuspendNavigationWhile(f.Screen, () => f.Screen.Playing);
        f.Screen.Playing = true;

        Assert.Null(f.Tap(GamepadButton.DpadRight));
        f.Tap(GamepadButton.A);
        f.Tap(GamepadButton.Start);
        f.Dialog.Open();
        f.Game.Step();
        f.Tap(GamepadButton.Start);

        Assert.Equal(["Right:down0", "Right:click"], f.Journal);
    }
}
