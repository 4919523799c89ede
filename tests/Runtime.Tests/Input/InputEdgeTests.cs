/*
 * Checks that input arriving between frames is spread over the following frames so that no press
 * or release is lost. The tests queue clicks, key taps or touches on the harness's input, then
 * step frame by frame and read the engine's input state after each step. One test drives
 * InputState directly through its cycle of BeginFrame, reports and EndPoll, to follow a single
 * finger from phase to phase.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Input;
using Runtime.Tests.UI;
using Runtime.UI;

namespace Runtime.Tests.Input;

/// <summary>Presses and releases that fall between two frames still reach the frames, in order.</summary>
public sealed class InputEdgeTests
{
    private static readonly Vector2 OnButton = new(150, 130);

    /// <summary>Per frame: (down, held, up) of the primary button.</summary>
    private static List<(bool Down, bool Held, bool Up)> Frames(GameHarness game, int count)
    {
        var seen = new List<(bool, bool, bool)>();
        for (var i = 0; i < count; i++)
        {
            // The step comes first because it takes in the queued input; the down and up values
            // read next hold for that frame only.
            game.Step();
            var input = game.Engine.Input;
            seen.Add((input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0)));
        }
        return seen;
    }

    [Fact]
    public void A_click_within_one_frame_is_a_press_in_one_frame_and_a_release_in_the_next()
    {
        using var game = new GameHarness();
        game.Build(_ => { });

        game.Input.Click();

        // The button counts as held in the press frame and no longer in the release frame. The
        // third, quiet frame shows that the release is not repeated.
        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], Frames(game, 3));
    }

    [Fact]
    public void A_release_whose_press_was_lost_is_a_whole_click()
    {
        using var game = new GameHarness();
        game.Build(_ => { });

        game.Input.ReleaseWithoutPress();

        // A lone release is given the missing press, so the frames match those of an ordinary
        // click.
        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], Frames(game, 3));
    }

    [Fact]
    public void Two_clicks_between_frames_are_both_seen_in_order()
    {
        using var game = new GameHarness();
        game.Build(_ => { });

        game.Input.Click();
        game.Input.Click();

        var frames = Frames(game, 5);
        Assert.Equal(2, frames.Count(f => f.Down));
        Assert.Equal(2, frames.Count(f => f.Up));
        // The four queued edges take a frame each: press, release, press, release. The fifth frame
        // is idle, so Held reads true, false, true, false, false.
        Assert.Equal([true, false, true, false, false], frames.Select(f => f.Held));
    }

    [Fact]
    public void A_key_tapped_within_one_frame_is_seen_down_and_then_up()
    {
        using var game = new GameHarness();
        game.Build(_ => { });

        game.Input.TapKey(KeyCode.Escape);
        game.Step();
        // Read before the second step, since the down edge is gone once the next frame begins.
        var down = game.Engine.Input.GetKeyDown(KeyCode.Escape);
        game.Step();

        Assert.True(down);
        Assert.True(game.Engine.Input.GetKeyUp(KeyCode.Escape));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_click_or_tap_on_a_button_clicks_it(bool touch)
    {
        using var game = new GameHarness();
        var journal = new List<string>();
        // OnButton, (150, 130), is (100, 100) plus half of the (100, 60) size.
        game.Build(_ => UiFixture.ButtonAt("Pause", UiFixture.Canvas("Canvas"), new Vector2(100, 100), new Vector2(100, 60), journal));

        game.Input.MovePointer(OnButton);
        if (touch)
        {
            game.Input.BeginTouch(OnButton);
            game.Input.EndTouch();
        }
        else game.Input.Click();
        // Press and release need one frame each, and the third is slack. A single step would leave
        // the release undelivered and the button without its click.
        game.Step(3);

        Assert.Contains("Pause:click", journal);
    }

    [Fact]
    public void A_finger_down_and_up_between_frames_begins_and_ends_in_frames_of_their_own()
    {
        using var game = new GameHarness();
        game.Build(_ => { });
        var phases = new List<TouchPhase>();

        game.Input.BeginTouch(new Vector2(10, 10));
        game.Input.MoveTouch(new Vector2(30, 10));
        game.Input.EndTouch();
        for (var i = 0; i < 3; i++)
        {
            game.Step();
            phases.AddRange(game.Engine.Input.Touches.Select(t => t.phase));
        }

        // Three frames give only two phases: the move made before the release gets no Moved frame,
        // and the finger is gone from the third frame.
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
    }

    [Fact]
    public void A_finger_begins_stays_moves_and_ends_once_at_its_last_position()
    {
        var state = new InputState();
        // Runs one whole input frame. The report has to fall between BeginFrame and EndPoll, and
        // Assert.Single also proves that finger 7 never shows up as two touches.
        Touch Frame(Action<InputState> report)
        {
            state.BeginFrame();
            report(state);
            state.EndPoll();
            return Assert.Single(state.Touches);
        }
        var a = new Vector2(100, 200);
        var b = new Vector2(130, 180);

        Assert.Equal(new Touch(7, a, TouchPhase.Began, Vector2.Zero), Frame(s => s.BeginTouch(7, a)));
        // A move to the same position counts as Stationary, with a zero delta.
        Assert.Equal(new Touch(7, a, TouchPhase.Stationary, Vector2.Zero), Frame(s => s.MoveTouch(7, a)));
        // The delta is b - a = (30, -20), measured from the position of the previous frame.
        Assert.Equal(new Touch(7, b, TouchPhase.Moved, b - a), Frame(s => s.MoveTouch(7, b)));
        Assert.Equal(new Touch(7, b, TouchPhase.Ended, Vector2.Zero), Frame(s => s.EndTouch(7)));
        // A frame without reports clears the ended touch, so Ended is seen exactly once.
        state.BeginFrame();
        state.EndPoll();
        Assert.Empty(state.Touches);
    }
}
