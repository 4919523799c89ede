using System.Numerics;
using Runtime.Input;

namespace Runtime.Input;

/// <summary>
/// An input source driven by code: tests and bots say what the pointer, buttons, keys, the
/// first touch and the pads do, and the engine reads it at the start of the next frame like real device
/// input. Every call between two frames reaches the input state in order, through the same edge
/// queue as a device's: a button set and cleared before the next frame is still one click.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private const int FingerId = 0;

    private readonly List<Operation> waiting = [];
    private Vector2 pointer;

    public Vector2 PointerPosition => pointer;

    public void MovePointer(Vector2 screenPoint) => pointer = screenPoint;

    /// <summary>Holds or lets go of a mouse button.</summary>
    public void SetButton(int button, bool held) => waiting.Add(new Operation(held ? Kind.ButtonDown : Kind.ButtonUp, button));

    /// <summary>A press and release of a button before the next frame, as a quick tap on a touchpad gives.</summary>
    public void Click(int button = 0)
    {
        SetButton(button, true);
        SetButton(button, false);
    }

    /// <summary>A release the device reported without its press (the press fell between two frames and was lost).</summary>
    public void ReleaseWithoutPress(int button = 0) => waiting.Add(new Operation(Kind.ButtonRelease, button));

    public void SetKey(KeyCode key, bool held) => waiting.Add(new Operation(held ? Kind.KeyDown : Kind.KeyUp, (int)key));

    /// <summary>A press and release of a key before the next frame.</summary>
    public void TapKey(KeyCode key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    /// <summary>Plugs a pad in at <paramref name="slot"/>.</summary>
    public void ConnectPad(int slot = 0) => waiting.Add(new Operation(Kind.PadConnect, slot));

    /// <summary>Unplugs the pad at <paramref name="slot"/>: what it held is released.</summary>
    public void DisconnectPad(int slot = 0) => waiting.Add(new Operation(Kind.PadDisconnect, slot));

    public void SetPadButton(GamepadButton button, bool held, int slot = 0) =>
        waiting.Add(new Operation(held ? Kind.PadDown : Kind.PadUp, slot, Button: button));

    /// <summary>A press and release of a pad button before the next frame.</summary>
    public void TapPadButton(GamepadButton button, int slot = 0)
    {
        SetPadButton(button, true, slot);
        SetPadButton(button, false, slot);
    }

    /// <summary>A raw axis reading (sticks -1..1, y down; triggers 0..1).</summary>
    public void SetPadAxis(GamepadAxis axis, float value, int slot = 0) =>
        waiting.Add(new Operation(Kind.PadAxis, slot, new Vector2(value, 0f), Axis: axis));

    /// <summary>Tilts a stick (y down); <see cref="Vector2.Zero"/> lets it spring back.</summary>
    public void SetStick(bool left, Vector2 tilt, int slot = 0)
    {
        SetPadAxis(left ? GamepadAxis.LeftX : GamepadAxis.RightX, tilt.X, slot);
        SetPadAxis(left ? GamepadAxis.LeftY : GamepadAxis.RightY, tilt.Y, slot);
    }

    public void BeginTouch(Vector2 screenPoint) => waiting.Add(new Operation(Kind.TouchBegin, FingerId, screenPoint));

    public void MoveTouch(Vector2 screenPoint) => waiting.Add(new Operation(Kind.TouchMove, FingerId, screenPoint));

    public void EndTouch(bool cancelled = false) => waiting.Add(new Operation(cancelled ? Kind.TouchCancel : Kind.TouchEnd, FingerId));

    /// <summary>Forgets what was said since the last frame (an automatic player that only watches, as in a replay).</summary>
    public void DropWaiting() => waiting.Clear();

    public void Poll(InputState state)
    {
        state.SetMousePosition(pointer);
        foreach (var operation in waiting) Apply(state, operation);
        waiting.Clear();
    }

    private static void Apply(InputState state, Operation operation)
    {
        switch (operation.Kind)
        {
            case Kind.ButtonDown: state.SetMouseButton(operation.Index, true); break;
            case Kind.ButtonUp: state.SetMouseButton(operation.Index, false); break;
            case Kind.ButtonRelease: state.ReleaseMouseButton(operation.Index); break;
            case Kind.KeyDown: state.SetKey((KeyCode)operation.Index, true); break;
            case Kind.KeyUp: state.SetKey((KeyCode)operation.Index, false); break;
            case Kind.TouchBegin: state.BeginTouch(operation.Index, operation.Position); break;
            case Kind.TouchMove: state.MoveTouch(operation.Index, operation.Position); break;
            case Kind.TouchEnd: state.EndTouch(operation.Index); break;
            case Kind.TouchCancel: state.EndTouch(operation.Index, cancelled: true); break;
            case Kind.PadConnect: state.ConnectPad(operation.Index); break;
            case Kind.PadDisconnect: state.DisconnectPad(operation.Index); break;
            case Kind.PadDown: state.SetPadButton(operation.Index, operation.Button, true); break;
            case Kind.PadUp: state.SetPadButton(operation.Index, operation.Button, false); break;
            case Kind.PadAxis: state.SetPadAxis(operation.Index, operation.Axis, operation.Position.X); break;
        }
    }

    private enum Kind { ButtonDown, ButtonUp, ButtonRelease, KeyDown, KeyUp, TouchBegin, TouchMove, TouchEnd, TouchCancel, PadConnect, PadDisconnect, PadDown, PadUp, PadAxis }

    private readonly record struct Operation(Kind Kind, int Index, Vector2 Position = default, GamepadButton Button = GamepadButton.None, GamepadAxis Axis = default);
}
