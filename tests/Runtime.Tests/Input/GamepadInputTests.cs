/*
 * Feeds raw pad, key and pointer changes into a headless game and checks what the engine's input
 * reports for them. Tests queue changes on game.Input, call Step so that the engine takes them in,
 * and then read game.Engine.Input, so a check placed before the Step would still see the previous
 * frame. PadGame supplies a game whose pad is already connected, and Frames records how one button
 * looks over several frames. The last test runs no game: it checks how action bindings travel
 * between InputActionSet and SettingsStore.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Input;
using Runtime.Platform;
using Runtime.Storage;

namespace Runtime.Tests.Input;

/// <summary>Pads through the input queue: ordered edges, dead zones, plugging in and out, and actions bound to keys and buttons.</summary>
public sealed class GamepadInputTests
{
    /// <summary>
    /// The step after ConnectPad lets the plug-in be taken in by itself, so the first frame a test
    /// looks at holds just the input it queued. The caller owns the harness and must dispose it.
    /// </summary>
    private static GameHarness PadGame()
    {
        var game = new GameHarness();
        game.Build(_ => { });
        game.Input.ConnectPad();
        game.Step();
        return game;
    }

    /// <summary>
    /// Steps before it reads, so the first entry is the first frame after whatever the caller
    /// queued. All three flags come from the same frame.
    /// </summary>
    private static List<(bool Down, bool Held, bool Up)> Frames(GameHarness game, GamepadButton button, int count)
    {
        var seen = new List<(bool, bool, bool)>();
        for (var i = 0; i < count; i++)
        {
            game.Step();
            var input = game.Engine.Input;
            seen.Add((input.GetPadButtonDown(button), input.GetPadButton(button), input.GetPadButtonUp(button)));
        }
        return seen;
    }

    [Fact]
    public void Two_taps_between_frames_are_both_seen_in_order()
    {
        using var game = PadGame();

        // Two taps queue down, up, down, up. One frame takes no more than one edge of the same
        // button, so they spread over four frames and the fifth is quiet; folding them into one
        // frame would lose a tap.
        game.Input.TapPadButton(GamepadButton.A);
        game.Input.TapPadButton(GamepadButton.A);

        Assert.Equal([(true, true, false), (false, false, true), (true, true, false), (false, false, true), (false, false, false)],
            Frames(game, GamepadButton.A, 5));
    }

    [Fact]
    public void A_pad_reports_nothing_until_plugged_in_and_releases_what_it_held_when_unplugged()
    {
        // PadGame is not used here because the first half needs a game with no pad plugged in.
        using var game = new GameHarness();
        game.Build(_ => { });
        game.Input.SetPadButton(GamepadButton.RightBumper, true);
        game.Step();
        Assert.False(game.Engine.Input.GetPadButton(GamepadButton.RightBumper));

        // The reads below name no slot, so a pad in slot 1 must reach them too.
        game.Input.ConnectPad(1);
        game.Input.SetPadButton(GamepadButton.RightBumper, true, slot: 1);
        // A full tilt to the left also counts as the button LeftStickLeft, which gives a stick
        // press and release edges like any button.
        game.Input.SetStick(left: true, new Vector2(-1f, 0f), slot: 1);
        game.Step();
        Assert.True(game.Engine.Input.GetPadButtonDown(GamepadButton.RightBumper));
        Assert.True(game.Engine.Input.GetPadButton(GamepadButton.LeftStickLeft));

        // No release is queued for the bumper or the stick. Unplugging has to produce both Up
        // edges itself, or a held button would stay held with no pad left to release it.
        game.Input.DisconnectPad(1);
        game.Step();
        var input = game.Engine.Input;
        Assert.True(input.GetPadButtonUp(GamepadButton.RightBumper));
        Assert.True(input.GetPadButtonUp(GamepadButton.LeftStickLeft));
        Assert.Equal(Vector2.Zero, input.GetStick(left: true));
        Assert.Equal(0, input.ConnectedPads);
    }

    /// <summary>
    /// The rows fit a dead zone of 0.25 with the rest stretched to 0..1: 0.2 lies inside and reads
    /// 0, (0.625 - 0.25) / 0.75 = 0.5, and 1 stays 1. Without the stretch the value would jump as
    /// the stick leaves the zone.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, false)]
    [InlineData(0.625f, 0.5f, true)]
    [InlineData(1f, 1f, true)]
    public void A_stick_reads_zero_inside_its_dead_zone_and_is_rescaled_beyond_it(float raw, float expected, bool tiltHeld)
    {
        using var game = PadGame();

        game.Input.SetStick(left: false, new Vector2(raw, 0f));
        game.Step();

        Assert.Equal(expected, game.Engine.Input.GetStick(left: false).X, 3);
        Assert.Equal(tiltHeld, game.Engine.Input.GetPadButton(GamepadButton.RightStickRight));
    }

    [Fact]
    public void A_trigger_pulled_past_half_way_is_a_press_and_let_back_a_release()
    {
        using var game = PadGame();

        // A slight pull reads as exactly 0, so a trigger has a dead zone as well.
        game.Input.SetPadAxis(GamepadAxis.LeftTrigger, 0.05f);
        game.Step();
        Assert.Equal(0f, game.Engine.Input.GetTrigger(left: true));
        game.Input.SetPadAxis(GamepadAxis.LeftTrigger, 0.8f);
        game.Step();
        Assert.True(game.Engine.Input.GetPadButtonDown(GamepadButton.LeftTrigger));
        // 0.45 is under half way, yet the press holds: the release point lies lower than that, so
        // a finger hovering near half way does not cause a string of presses.
        game.Input.SetPadAxis(GamepadAxis.LeftTrigger, 0.45f);
        game.Step();
        Assert.True(game.Engine.Input.GetPadButton(GamepadButton.LeftTrigger));
        game.Input.SetPadAxis(GamepadAxis.LeftTrigger, 0f);
        game.Step();
        Assert.True(game.Engine.Input.GetPadButtonUp(GamepadButton.LeftTrigger));
    }

    [Fact]
    public void The_last_device_used_follows_keys_pad_and_pointer()
    {
        using var game = PadGame();
        var seen = new List<InputDevice>();

        game.Input.TapPadButton(GamepadButton.DpadDown);
        game.Step();
        seen.Add(game.Engine.Input.LastDevice);
        // The release of the pad tap is still queued when Space is tapped, so a late pad edge must
        // not win over the newer key press.
        game.Input.TapKey(KeyCode.Space);
        game.Step();
        seen.Add(game.Engine.Input.LastDevice);
        game.Input.MovePointer(new Vector2(300, 300));
        game.Step();
        seen.Add(game.Engine.Input.LastDevice);

        Assert.Equal([InputDevice.Gamepad, InputDevice.Keyboard, InputDevice.Pointer], seen);
    }

    [Fact]
    public void An_action_goes_down_with_its_first_binding_and_up_with_its_last()
    {
        using var game = PadGame();
        var swing = new InputAction("Swing", InputBinding.Of(KeyCode.J), InputBinding.Of(GamepadButton.LeftBumper));
        var input = game.Engine.Input;
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // Takes one frame and records the action's three flags for it, so each call below stands
        // for one entry in the expected list.
        void Look() { game.Step(); seen.Add((swing.DownIn(input), swing.HeldIn(input), swing.UpIn(input))); }

        game.Input.SetKey(KeyCode.J, true);
        Look();
        game.Input.SetPadButton(GamepadButton.LeftBumper, true);
        Look();
        game.Input.SetKey(KeyCode.J, false);
        Look();
        game.Input.SetPadButton(GamepadButton.LeftBumper, false);
        Look();

        // In frame 2 the bumper joins J and gives no second Down; in frame 3 J is let go but the
        // bumper still holds the action, so there is no Up until frame 4.
        Assert.Equal([(true, true, false), (false, true, false), (false, true, false), (false, false, true)], seen);
    }

    [Fact]
    public void Remapped_bindings_are_stored_and_a_damaged_entry_falls_back_for_that_action_only()
    {
        using var data = new TempDataFolder();
        // Each call builds a fresh set holding the defaults, so anything else found in second or
        // third came out of the store through Load.
        static InputActionSet Actions() => new("Test",
            new InputAction("Left", InputBinding.Of(KeyCode.A), InputBinding.Of(GamepadButton.DpadLeft)),
            new InputAction("Right", InputBinding.Of(KeyCode.D), InputBinding.Of(GamepadButton.DpadRight)));
        var first = Actions();
        // Rebind replaces the binding of the same device and leaves the other: key Q takes the
        // place of A while DpadLeft stays. It also stores the change, as no separate save is
        // called before second loads it.
        first.Rebind(first["Left"], InputBinding.Of(KeyCode.Q));
        first.Rebind(first["Right"], InputBinding.Of(GamepadButton.RightBumper));

        var second = Actions();
        second.Load();
        Assert.Equal("key:Q,pad:DpadLeft", string.Join(",", second["Left"].Bindings));
        Assert.Equal("key:D,pad:RightBumper", string.Join(",", second["Right"].Bindings));

        // Spoils the stored entry of one action. Right must then return to its defaults, not to
        // the RightBumper stored before, while Left still loads its Q.
        SettingsStore.SetString("Bindings.Test.Right", "key:Nonsense");
        var third = Actions();
        third.Load();
        Assert.Equal("key:Q,pad:DpadLeft", string.Join(",", third["Left"].Bindings));
        Assert.Equal(third["Right"].Defaults, third["Right"].Bindings);

        // Left already has Q from the store, so this makes a clash. Rebind lets it happen;
        // ClashesWith reports the other action and leaves out the one asked about.
        third.Rebind(third["Right"], InputBinding.Of(KeyCode.Q));
        Assert.Equal(["Right"], third.ClashesWith(third["Left"]).Select(action => action.Name));
        third.ResetToDefaults();
        Assert.Empty(third.ClashesWith(third["Left"]));
        // Resetting also removes the stored entry, otherwise the next Load would bring the old
        // binding back.
        Assert.False(SettingsStore.HasKey("Bindings.Test.Left"));
    }
}
