using System.Numerics;
using Raylib_cs;
using Runtime.Input;
using PadButton = Runtime.Input.GamepadButton;
using RaylibPadButton = Raylib_cs.GamepadButton;
using RaylibPadAxis = Raylib_cs.GamepadAxis;
using Runtime.Rendering;

namespace App.Desktop;

/// <summary>
/// The window's mouse, keyboard, touch screen and pads as the engine reads them once per frame: the
/// press and release edges Raylib saw since the last frame (also a key pressed and let go within
/// it, from Raylib's queue of pressed keys), then what is held now, go to the input state, whose
/// edge queue hands every press and release to a frame in order. Pads come through Raylib's own
/// mapping of the standard layout (its face buttons by position, so A is the bottom one); a pad
/// that appears or goes between frames is plugged in or out of its slot. Window points are mapped
/// to design pixels through the current <see cref="Letterbox"/>. Whether the window has the focus
/// (minimised counts as not) goes to the state too, once the window has had the focus: under a
/// virtual display without a window manager it may never get it, and that is no reason to pause.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static readonly Dictionary<KeyboardKey, KeyCode> CodeOfKey = KeyMap.All.ToDictionary(pair => pair.Key, pair => pair.Code);
    private static readonly (RaylibPadButton Raylib, PadButton Button)[] PadButtons =
    [
        (RaylibPadButton.RightFaceDown, PadButton.A), (RaylibPadButton.RightFaceRight, PadButton.B),
        (RaylibPadButton.RightFaceLeft, PadButton.X), (RaylibPadButton.RightFaceUp, PadButton.Y),
        (RaylibPadButton.LeftTrigger1, PadButton.LeftBumper), (RaylibPadButton.RightTrigger1, PadButton.RightBumper),
        (RaylibPadButton.LeftThumb, PadButton.LeftStick), (RaylibPadButton.RightThumb, PadButton.RightStick),
        (RaylibPadButton.LeftFaceUp, PadButton.DpadUp), (RaylibPadButton.LeftFaceDown, PadButton.DpadDown),
        (RaylibPadButton.LeftFaceLeft, PadButton.DpadLeft), (RaylibPadButton.LeftFaceRight, PadButton.DpadRight),
        (RaylibPadButton.MiddleRight, PadButton.Start), (RaylibPadButton.MiddleLeft, PadButton.Back),
    ];

    private static readonly (RaylibPadAxis Raylib, Runtime.Input.GamepadAxis Axis)[] PadAxes =
    [
        (RaylibPadAxis.LeftX, Runtime.Input.GamepadAxis.LeftX), (RaylibPadAxis.LeftY, Runtime.Input.GamepadAxis.LeftY),
        (RaylibPadAxis.RightX, Runtime.Input.GamepadAxis.RightX), (RaylibPadAxis.RightY, Runtime.Input.GamepadAxis.RightY),
    ];

    private int? finger;
    private bool focusSeen;

    /// <summary>Where the design area sits in the window now; the host updates it before each frame.</summary>
    public Letterbox Letterbox { get; set; } = new(Runtime.Core.Screen.DesignWidth, Runtime.Core.Screen.DesignHeight);

    public void Poll(InputState state)
    {
        PollFocus(state);
        state.SetMousePosition(Letterbox.WindowToDesign(Raylib.GetMousePosition()));
        state.SetMouseScroll(Raylib.GetMouseWheelMoveV());
        PollButtons(state);
        PollKeys(state);
        PollTouch(state);
        PollPads(state);
    }

    /// <summary>
    /// Each slot's pad: plugged in or out as Raylib sees it, its buttons' edges and held state, its
    /// sticks, and its triggers as axes (Raylib gives -1 at rest to 1 fully pulled; the digital
    /// trigger buttons of pads without analogue triggers count as fully pulled).
    /// </summary>
    private static void PollPads(InputState state)
    {
        for (var slot = 0; slot < InputState.PadSlots; slot++)
        {
            var available = Raylib.IsGamepadAvailable(slot);
            if (!available)
            {
                if (state.IsPadConnected(slot)) state.DisconnectPad(slot);
                continue;
            }
            if (!state.IsPadConnected(slot)) state.ConnectPad(slot);
            foreach (var (raylib, button) in PadButtons)
            {
                if (Raylib.IsGamepadButtonPressed(slot, raylib)) state.PressPadButton(slot, button);
                if (Raylib.IsGamepadButtonReleased(slot, raylib)) state.ReleasePadButton(slot, button);
                state.SetPadButton(slot, button, Raylib.IsGamepadButtonDown(slot, raylib));
            }
            foreach (var (raylib, axis) in PadAxes) state.SetPadAxis(slot, axis, Raylib.GetGamepadAxisMovement(slot, raylib));
            state.SetPadAxis(slot, Runtime.Input.GamepadAxis.LeftTrigger, TriggerPull(slot, RaylibPadAxis.LeftTrigger, RaylibPadButton.LeftTrigger2));
            state.SetPadAxis(slot, Runtime.Input.GamepadAxis.RightTrigger, TriggerPull(slot, RaylibPadAxis.RightTrigger, RaylibPadButton.RightTrigger2));
        }
    }

    private static float TriggerPull(int slot, RaylibPadAxis axis, RaylibPadButton digital)
    {
        var pull = (Raylib.GetGamepadAxisMovement(slot, axis) + 1f) / 2f;
        return Raylib.IsGamepadButtonDown(slot, digital) ? 1f : pull;
    }

    private void PollFocus(InputState state)
    {
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        focusSeen |= focused;
        if (focusSeen) state.SetFocused(focused);
    }

    private static void PollButtons(InputState state)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (Raylib.IsMouseButtonPressed(Buttons[i])) state.PressMouseButton(i);
            if (Raylib.IsMouseButtonReleased(Buttons[i])) state.ReleaseMouseButton(i);
            state.SetMouseButton(i, Raylib.IsMouseButtonDown(Buttons[i]));
        }
    }

    private static void PollKeys(InputState state)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (CodeOfKey.TryGetValue(key, out var code)) state.PressKey(code);
        foreach (var (code, key) in KeyMap.All)
        {
            if (Raylib.IsKeyReleased(key)) state.ReleaseKey(code);
            state.SetKey(code, Raylib.IsKeyDown(key));
        }
    }

    /// <summary>The first finger: it begins when a touch point appears, follows it, and ends when it is gone.</summary>
    private void PollTouch(InputState state)
    {
        var down = Raylib.GetTouchPointCount() > 0;
        if (down)
        {
            var position = Letterbox.WindowToDesign(Raylib.GetTouchPosition(0));
            if (finger is { } id) state.MoveTouch(id, position);
            else
            {
                finger = Raylib.GetTouchPointId(0);
                state.BeginTouch(finger.Value, position);
            }
        }
        else if (finger is { } id)
        {
            state.EndTouch(id);
            finger = null;
        }
    }
}
