/*
 * Tests two layers with one KitchenFixture: the start, down and end events of its InputSource, and
 * the drag that the session builds on them. The constructor logs event names and accepting
 * stations, so a test can check what was reported as well as what came of it. A press on a station
 * fills the session's InputObject and sets IsInput, moves carry the object, and a release offers
 * it to the station below. Touches and a custom two-finger source cover lost releases and extra
 * fingers.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Input;
using Zallo.Stations;
using Zallo.Tests.Fixtures;

namespace Zallo.Tests.Session;

/// <summary>The input events and the drag protocol on top of them.</summary>
public sealed class DragProtocolTests : IDisposable
{
    private readonly KitchenFixture k = new(new KitchenOptions { WithTutorialManager = false });
    private readonly List<BaseUnit> accepted = [];
    private readonly List<string> events = [];

    public DragProtocolTests()
    {
        k.Session.OnUnitDrop += accepted.Add;
        k.InputSource.OnInputStart += p => events.Add("start");
        k.InputSource.OnInputDown += p => events.Add("down");
        k.InputSource.OnInputEnd += p => events.Add("end");
    }

    public void Dispose() => k.Dispose();

    [Fact]
    public void A_held_mouse_button_reports_every_frame_and_events_carry_world_positions()
    {
        var positions = new List<Vector2>();
        k.InputSource.OnInputStart += positions.Add;

        k.H.PointerDown(k.ScreenOf(k.Trash));
        // Three frames with the button held give three "down" events although the pointer does not
        // move, between one "start" and one "end".
        k.H.Step(3);
        k.H.PointerUp();

        Assert.Equal(["start", "down", "down", "down", "end"], events);
        // The press was made in screen coordinates, but the event must carry the station's world
        // position.
        Assert.Equal(k.Trash.transform.position.X, positions[0].X, 0.001f);
        Assert.Equal(k.Trash.transform.position.Y, positions[0].Y, 0.001f);
    }

    [Fact]
    public void A_finger_held_still_reports_nothing_until_it_moves()
    {
        k.H.TouchBegin(k.ScreenOf(k.Trash));
        // Unlike the mouse, a resting finger is silent during these three frames. The single
        // "down" in the list comes from the move.
        k.H.Step(3);
        k.H.TouchMove(k.EmptyScreenPoint);
        k.H.TouchEnd();

        Assert.Equal(["start", "down", "end"], events);
    }

    [Fact]
    public void The_carried_item_follows_the_pointer_and_is_offered_to_the_station_under_the_release()
    {
        k.H.PointerDown(k.ScreenOf(k.BinA));
        // Kept before the release so that the ingredient on the board can be shown to be this very
        // object and not a copy.
        var carried = k.Session.InputObject!;
        k.H.PointerMove(k.EmptyScreenPoint, 3);

        Assert.True(k.Session.IsInput);
        Assert.Equal(KitchenFixture.EmptyWorldPoint.X, carried.transform.position.X, 0.01f);
        Assert.Equal(KitchenFixture.EmptyWorldPoint.Y, carried.transform.position.Y, 0.01f);

        k.H.PointerMove(k.ScreenOf(k.Boards[0]), 2);
        k.H.PointerUp();

        Assert.Equal([k.Boards[0]], accepted);
        Assert.Same(carried, k.Boards[0].CurrentIngredient);
        Assert.False(k.Session.IsInput);
    }

    [Fact]
    public void A_prepared_set_released_over_its_own_board_is_taken_back_and_reported()
    {
        k.Drag(k.BinA, k.Boards[0]);
        k.H.StepSeconds(2.05);
        // Drops the record of the raw ingredient's arrival, leaving only the set's return to its
        // own board.
        accepted.Clear();

        k.Drag(k.Boards[0], k.Boards[0]);

        Assert.Equal([k.Boards[0]], accepted);
        Assert.Single(k.Boards[0].internalMealContainer!.ingredientsList);
    }

    [Fact]
    public void A_press_on_nothing_or_on_a_shape_off_the_station_layer_starts_no_drag()
    {
        // A shape does lie under the empty point, so the missing drag shows that hitting a shape
        // is not enough to start one.
        Assert.NotNull(Runtime.Physics.Physics2D.OverlapPoint(KitchenFixture.EmptyWorldPoint));
        k.H.PointerDown(k.EmptyScreenPoint);
        Assert.False(k.Session.IsInput);
        k.H.PointerUp();
        k.H.PointerDown(new Vector2(3f, 3f));
        Assert.False(k.Session.IsInput);
        k.H.PointerUp();

        Assert.Empty(accepted);
        Assert.Empty(k.Errors);
    }

    [Fact]
    public void A_cancelled_touch_leaves_the_drag_open_and_the_next_touch_drops_the_item_where_it_begins()
    {
        // A known count of two makes the plate's departure visible as one at the end.
        k.CleanRack.currentPlatesNumber = 2;
        k.H.TouchBegin(k.ScreenOf(k.CleanRack));
        // A cancelled touch ends without a release for the session, so the drag stays open and the
        // plate is still carried.
        k.H.Input.EndTouch(cancelled: true);
        k.H.Step();
        Assert.True(k.Session.IsInput);

        var plate = k.Session.InputObject;

        k.H.TouchBegin(k.ScreenOf(k.Tables[0]));

        // The table took the plate, and the new touch picked it up again from there.
        Assert.Equal([k.Tables[0]], accepted);
        Assert.True(k.Session.IsInput);
        Assert.Same(k.Tables[0], k.Session.ActiveUnit);
        Assert.Same(plate, k.Session.InputObject);
        k.H.TouchEnd();
        // The second acceptance is the same plate let go over the table it was just picked up
        // from.
        Assert.Equal([k.Tables[0], k.Tables[0]], accepted);
        Assert.Equal(BaseUnitStatus.Done, k.Tables[0].UnitStatus);
        Assert.Equal(1, k.CleanRack.currentPlatesNumber);
    }

    [Fact]
    public void A_new_press_on_a_station_after_a_lost_release_drops_the_old_item_and_starts_a_new_drag_there()
    {
        k.H.TouchBegin(k.ScreenOf(k.CleanRack));
        k.H.Input.EndTouch(cancelled: true);
        k.H.Step();

        k.H.TouchBegin(k.ScreenOf(k.BinA));

        // The bin does not take the plate, so it goes back to its rack and the count is three
        // again. The same touch then begins a new drag with an ingredient from the bin.
        Assert.Equal(3, k.CleanRack.currentPlatesNumber);
        Assert.True(k.Session.IsInput);
        Assert.Same(k.BinA, k.Session.ActiveUnit);
        Assert.IsType<IngredientContainer>(k.Session.InputObject);
    }

    [Fact]
    public void A_second_finger_has_no_effect_while_the_first_is_down()
    {
        var fingers = new TwoFingers();
        // Replaces the harness's own input, so from here the engine sees only the frames queued
        // below.
        k.H.Engine.InputSource = fingers;
        fingers.Frame(s => s.BeginTouch(0, k.EmptyScreenPoint));
        fingers.Frame(s => s.BeginTouch(1, k.ScreenOf(k.BinA)));
        // The second finger goes through a complete drag from bin to board, which would deliver an
        // ingredient if it were followed.
        fingers.Frame(s =>
        {
            s.MoveTouch(1, k.ScreenOf(k.Boards[0]));
            s.EndTouch(1);
        });
        // Queuing runs nothing by itself; these steps poll the three queued frames and then one
        // with nothing to report.
        k.H.Step(4);

        // Only the first finger's "start" appears: it rests, so there is no "down", and it is not
        // lifted, so there is no "end".
        Assert.Equal(["start"], events);
        Assert.False(k.Session.IsInput);
        Assert.Empty(accepted);
    }

    /// <summary>An input source that reports what it is given, one frame each.</summary>
    private sealed class TwoFingers : IInputSource
    {
        /// <summary>
        /// Reports wait here in first-in, first-out order until the engine polls.
        /// </summary>
        private readonly Queue<Action<InputState>> frames = new();

        public void Frame(Action<InputState> report) => frames.Enqueue(report);

        public void Poll(InputState state)
        {
            // Takes one report per poll. With an empty queue the state is left as it is, so
            // fingers already down stay down.
            if (frames.TryDequeue(out var report)) report(state);
        }
    }

    [Fact]
    public void A_press_held_by_a_screen_button_is_not_the_kitchens()
    {
        // The button is made active first so that it is on screen to catch the press.
        k.ClearAllButton.gameObject.SetActive(true);

        k.H.PointerDown(Presentation.UiRig.ScreenPoint(k.ClearAllButton.gameObject));
        k.H.PointerMove(k.ScreenOf(k.Trash), 2);
        k.H.PointerUp();

        // The press belongs to the button for its whole length: neither the move over the trash
        // station nor the release there reaches the kitchen.
        Assert.Empty(events);
    }

    [Fact]
    public void A_snap_back_without_an_origin_writes_its_error_line_and_changes_nothing()
    {
        // Called with no drag under way, so there is neither an active station nor a carried
        // object.
        k.Session.SnapBackToOrigin();

        Assert.Contains("SnapBackToOrigin Error: activeUnit 或 inputObject 为空", k.Errors);
    }

    [Theory]
    [InlineData(-7f, -3f)]
    [InlineData(0f, 0f)]
    [InlineData(7f, 3f)]
    public void The_chef_walks_to_the_third_of_the_screen_that_a_position_falls_in(float worldX, float target)
    {
        // Calls the session directly with a world position, without a press. Positions at -7, 0
        // and 7 fall in the left, middle and right thirds and send the chef to -3, 0 and 3.
        k.Session.DetectInputLocation(new Vector2(worldX, 0f));
        k.H.StepSeconds(3);

        Assert.Equal(target, k.Chef.transform.position.X, 0.01f);
    }
}
