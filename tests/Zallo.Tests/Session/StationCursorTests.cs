/*
 * Plays the kitchen with a simulated gamepad and checks that picking up, dropping and cancelling
 * follow the drag rules. PadKitchen starts a cart run, moves the hand by d-pad taps and logs the
 * session's drop and refuse events. The tests steer to a station, tap a button and then compare
 * that log with the session's carrying state.
 */
using Runtime.AutoPlay;
using Runtime.Headless;
using Runtime.Input;
using Zallo.Session;
using Zallo.Stations;
using Zallo.Tests.Scenes;

namespace Zallo.Tests.Session;

/// <summary>The kitchen's pointing hand on a pad: the same drag rules as the pointer, and B puts back.</summary>
public sealed class StationCursorTests
{
    private sealed class PadKitchen : IDisposable
    {
        public readonly CartRun Run = new("Cart1", CartRun.TutorialsDone);
        public readonly List<string> Events = [];
        private readonly DpadSteering steering = new();

        /// <summary>
        /// The count-in is passed first, so the tests start in a running session; the listeners are
        /// attached before any tap, so the log covers every drop and refusal the tests cause.
        /// </summary>
        public PadKitchen()
        {
            Run.PastCountIn();
            Run.Session.OnUnitDrop += station => Events.Add("drop " + station.GetType().Name);
            Run.Session.OnUnitRefuse += (station, _) => Events.Add("refuse " + station.GetType().Name);
            Run.H.Input.ConnectPad();
        }

        public StationCursor Cursor => StationCursor.Instance!;

        /// <summary>
        /// The two steps after the tap let the game handle the button before the caller reads any
        /// state.
        /// </summary>
        public void Tap(GamepadButton button)
        {
            Run.H.Input.TapPadButton(button);
            Run.H.Step(2);
        }

        /// <summary>Taps the d-pad until the hand is over <paramref name="station"/>.</summary>
        public void HandTo(BaseUnit station)
        {
            // The steering keeps state between taps, so a new target starts from a clean one.
            steering.Reset();
            // At most 30 taps, so an unreachable station ends in the failed assertion below and
            // not in an endless loop. While the hand is over nothing, a tap down gives it a first
            // station to steer from.
            for (var i = 0; i < 30 && Cursor.Current != station; i++)
                Tap(Cursor.Current is null ? GamepadButton.DpadDown : steering.Toward(Cursor.Current, Cursor.CurrentPoint!.Value, Run.ScreenOf(station)));
            Assert.Equal(station, Cursor.Current);
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void A_picks_up_A_puts_down_where_a_drag_would_and_a_refusal_sends_the_item_back()
    {
        using var k = new PadKitchen();
        // Bins can be inactive, so the first active one is taken.
        var crate = k.Run.Session.levelIngredients.First(b => b.gameObject.activeSelf);

        k.HandTo(crate);
        k.Tap(GamepadButton.A);
        Assert.True(k.Cursor.Carrying);
        var item = k.Run.Session.InputObject!;
        k.HandTo(k.Run.CleanRack);
        // WouldTake is asked before the tap, so the forecast and the actual outcome are both
        // checked against the same station.
        Assert.False(k.Run.Session.WouldTake(k.Run.CleanRack, item));
        k.Tap(GamepadButton.A);

        // The refusal sent the item back, so the hand is empty and has to pick up again.
        k.HandTo(crate);
        k.Tap(GamepadButton.A);
        k.HandTo(k.Run.Board(0));
        Assert.True(k.Run.Session.WouldTake(k.Run.Board(0), k.Run.Session.InputObject!));
        k.Tap(GamepadButton.A);

        Assert.Equal(["refuse CleanPlatesUnit", "drop PrepUnit"], k.Events);
        Assert.False(k.Run.Session.IsInput);
        Assert.Empty(k.Run.Errors);
    }

    [Fact]
    public void B_while_carrying_puts_the_item_back_without_a_refusal_and_does_not_pause()
    {
        using var k = new PadKitchen();
        var crate = k.Run.Session.levelIngredients.First(b => b.gameObject.activeSelf);
        k.HandTo(crate);
        k.Tap(GamepadButton.A);
        k.HandTo(k.Run.Board(0));

        k.Tap(GamepadButton.B);

        Assert.False(k.Run.Session.IsInput);
        Assert.False(k.Cursor.Carrying);
        // Putting back counts as neither a drop nor a refusal, so the log stays empty.
        Assert.Empty(k.Events);
        Assert.Null(Runtime.UI.CloseStack.Current.Topmost);
        // With nothing carried the same button does open something to close, which shows that the
        // first tap was used up by the item.
        k.Tap(GamepadButton.B);
        Assert.NotNull(Runtime.UI.CloseStack.Current.Topmost);
    }
}
