using System.Numerics;
using Runtime.Platform;

namespace Runtime.Input;

/// <summary>
/// The input of the current frame. A backend reports, while the engine polls it, the edges it
/// saw (a button or key pressed or released, a finger down, moved or up) and may also report what
/// is held now; the state queues the edges in order and hands each frame at most one edge per
/// button or key, so a press and release that both fell between two frames are seen in two
/// frames rather than lost (see <see cref="SwitchEdges"/> and <see cref="TouchTracker"/>).
/// Pads report the same way, per slot, with their axes (see <see cref="Gamepads"/>); the
/// state also remembers which kind of device was used last (<see cref="LastDevice"/>).
/// Positions are screen points: design pixels (1280×720), origin at the top left, y down.
/// <para>Every change a report makes is also kept, as <see cref="InputEvent"/>s in order, until
/// the next frame begins (<see cref="FrameEvents"/>); <see cref="Apply"/> makes the same change
/// again. A recording keeps a frame's events and its replay applies them, so every kind of
/// input (a new device's too) must reach the state through a change that makes an event.</para>
/// </summary>
public sealed class InputState
{
    public const int MouseButtons = 3;
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private static InputState? current;

    /// <summary>The input of the running engine (which makes it current when it starts), read by <see cref="Input"/>.</summary>
    public static InputState Current => current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>Makes <paramref name="state"/> the one <see cref="Input"/> reads; null when its engine retires.</summary>
    internal static void MakeCurrent(InputState? state) => current = state;

    private readonly SwitchEdges buttons;
    private readonly SwitchEdges keys;
    private readonly TouchTracker fingers = new();
    private readonly Gamepads pads;
    private readonly List<InputEvent> frameEvents = [];
    private Vector2 lastMousePosition;

    public InputState()
    {
        buttons = new SwitchEdges(MouseButtons, (index, on) => frameEvents.Add(new InputEvent(InputEventKind.ButtonEdge, index, On: on)));
        keys = new SwitchEdges(KeyCount, (index, on) => frameEvents.Add(new InputEvent(InputEventKind.KeyEdge, index, On: on)));
        pads = new Gamepads(frameEvents.Add);
    }

    /// <summary>How many pad slots there are; a backend reports pad <c>n</c> into slot <c>n</c>.</summary>
    public const int PadSlots = Gamepads.Slots;

    /// <summary>The kind of device that last pressed something (a pad's stick counts once tilted past half-way; the pointer also by moving).</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>The changes this frame's reports made, in order.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => frameEvents;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseScroll { get; private set; }
    public IReadOnlyList<Touch> Touches => fingers.Touches;

    /// <summary>Called by the engine before the backend reports the new frame.</summary>
    public void BeginFrame()
    {
        frameEvents.Clear();
        buttons.BeginFrame();
        keys.BeginFrame();
        pads.BeginFrame();
        MouseScroll = Vector2.Zero;
    }

    /// <summary>Called by the engine once the backend has reported: makes this frame's touches.</summary>
    public void EndPoll()
    {
        fingers.BuildFrame();
        NoteDevice();
    }

    public void SetMousePosition(Vector2 position)
    {
        if (position == MousePosition) return;
        MousePosition = position;
        frameEvents.Add(new InputEvent(InputEventKind.PointerMove, Position: position));
    }

    public void SetMouseScroll(Vector2 scroll)
    {
        if (scroll == MouseScroll) return;
        MouseScroll = scroll;
        frameEvents.Add(new InputEvent(InputEventKind.Scroll, Position: scroll));
    }

    /// <summary>The window has the focus, or not (see <see cref="Application.SetFocused"/>); a report that changes nothing makes no event.</summary>
    public void SetFocused(bool focused)
    {
        if (focused == Application.isFocused) return;
        frameEvents.Add(new InputEvent(InputEventKind.Focus, On: focused));
        Application.SetFocused(focused);
    }

    /// <summary>A button is held now, or not; a change from the last report is an edge.</summary>
    public void SetMouseButton(int button, bool held)
    {
        if (button is >= 0 and < MouseButtons) buttons.Set(button, held);
    }

    public void PressMouseButton(int button)
    {
        if (button is >= 0 and < MouseButtons) buttons.Press(button);
    }

    /// <summary>A release; without a press seen before it, a whole click.</summary>
    public void ReleaseMouseButton(int button)
    {
        if (button is >= 0 and < MouseButtons) buttons.Release(button);
    }

    public void SetKey(KeyCode key, bool held)
    {
        if (IsKey(key)) keys.Set((int)key, held);
    }

    public void PressKey(KeyCode key)
    {
        if (IsKey(key)) keys.Press((int)key);
    }

    /// <summary>A release; without a press seen before it, a whole tap of the key.</summary>
    public void ReleaseKey(KeyCode key)
    {
        if (IsKey(key)) keys.Release((int)key);
    }

    public void BeginTouch(int fingerId, Vector2 position)
    {
        frameEvents.Add(new InputEvent(InputEventKind.TouchBegin, fingerId, position));
        fingers.Begin(fingerId, position);
    }

    public void MoveTouch(int fingerId, Vector2 position)
    {
        frameEvents.Add(new InputEvent(InputEventKind.TouchMove, fingerId, position));
        fingers.Move(fingerId, position);
    }

    public void EndTouch(int fingerId, bool cancelled = false)
    {
        frameEvents.Add(new InputEvent(InputEventKind.TouchEnd, fingerId, On: cancelled));
        fingers.End(fingerId, cancelled);
    }

    /// <summary>Makes the change <paramref name="input"/> stands for again (a replay); one that does not fit this state is ignored.</summary>
    public void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.ButtonEdge when input.Index is >= 0 and < MouseButtons: buttons.Add(input.Index, input.On); break;
            case InputEventKind.KeyEdge when IsKey((KeyCode)input.Index): keys.Add(input.Index, input.On); break;
            case InputEventKind.PointerMove: SetMousePosition(input.Position); break;
            case InputEventKind.Scroll: SetMouseScroll(input.Position); break;
            case InputEventKind.TouchBegin: BeginTouch(input.Index, input.Position); break;
            case InputEventKind.TouchMove: MoveTouch(input.Index, input.Position); break;
            case InputEventKind.TouchEnd: EndTouch(input.Index, input.On); break;
            case InputEventKind.Focus: SetFocused(input.On); break;
            case InputEventKind.PadEdge or InputEventKind.PadConnect or InputEventKind.PadAxis: pads.Apply(input); break;
        }
    }

    /// <summary>A pad was plugged in at <paramref name="slot"/>; its reports count from now on.</summary>
    public void ConnectPad(int slot) => pads.Connect(slot);

    /// <summary>The pad at <paramref name="slot"/> was unplugged: everything it held is released.</summary>
    public void DisconnectPad(int slot) => pads.Disconnect(slot);

    public bool IsPadConnected(int slot) => pads.IsConnected(slot);

    public int ConnectedPads => pads.ConnectedCount;

    public void SetPadButton(int slot, GamepadButton button, bool held) => pads.Set(slot, button, held);

    public void PressPadButton(int slot, GamepadButton button) => pads.Press(slot, button);

    /// <summary>A release; without a press seen before it, a whole tap of the button.</summary>
    public void ReleasePadButton(int slot, GamepadButton button) => pads.Release(slot, button);

    /// <summary>A raw axis reading (sticks -1..1 with y down, triggers 0..1); the dead zone applies when it is read.</summary>
    public void SetPadAxis(int slot, GamepadAxis axis, float value) => pads.SetAxis(slot, axis, value);

    /// <summary>Whether any pad holds <paramref name="button"/>.</summary>
    public bool GetPadButton(GamepadButton button) => pads.Held(button);
    public bool GetPadButtonDown(GamepadButton button) => pads.Down(button);
    public bool GetPadButtonUp(GamepadButton button) => pads.Up(button);

    /// <summary>The left or right stick past its dead zone (length up to 1, y down).</summary>
    public Vector2 GetStick(bool left) => pads.Stick(left);

    /// <summary>A trigger past its dead zone, 0 to 1.</summary>
    public float GetTrigger(bool left) => pads.Trigger(left ? GamepadAxis.LeftTrigger : GamepadAxis.RightTrigger);

    public bool GetMouseButton(int button) => button is >= 0 and < MouseButtons && buttons.Held(button);
    public bool GetMouseButtonDown(int button) => button is >= 0 and < MouseButtons && buttons.Down(button);
    public bool GetMouseButtonUp(int button) => button is >= 0 and < MouseButtons && buttons.Up(button);
    public bool GetKey(KeyCode key) => IsKey(key) && keys.Held((int)key);
    public bool GetKeyDown(KeyCode key) => IsKey(key) && keys.Down((int)key);
    public bool GetKeyUp(KeyCode key) => IsKey(key) && keys.Up((int)key);

    public bool AnyKeyDown => keys.AnyDown || buttons.AnyDown || pads.AnyDown;

    /// <summary>Whether any key or pad button went down or up this frame: without one, no action goes down or up.</summary>
    public bool AnyKeyOrPadEdge => keys.AnyEdge || pads.AnyEdge;

    /// <summary>Pointer travel (design pixels) that counts as using the mouse.</summary>
    private const float PointerMoveThreshold = 4f;

    private void NoteDevice()
    {
        if (pads.AnyDown) LastDevice = InputDevice.Gamepad;
        if (keys.AnyDown) LastDevice = InputDevice.Keyboard;
        if (buttons.AnyDown || fingers.Touches.Count > 0 || Vector2.Distance(MousePosition, lastMousePosition) >= PointerMoveThreshold)
        {
            lastMousePosition = MousePosition;
            LastDevice = InputDevice.Pointer;
        }
    }

    private static bool IsKey(KeyCode key) => (int)key > 0 && (int)key < KeyCount;
}
