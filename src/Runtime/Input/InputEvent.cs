using System.Numerics;

namespace Runtime.Input;

/// <summary>What an input report did to the input state.</summary>
public enum InputEventKind : byte
{
    /// <summary>A mouse button's edge: <see cref="InputEvent.Index"/> the button, <see cref="InputEvent.On"/> pressed or released.</summary>
    ButtonEdge,
    /// <summary>A key's edge: <see cref="InputEvent.Index"/> the <see cref="KeyCode"/>.</summary>
    KeyEdge,
    /// <summary>The pointer moved to <see cref="InputEvent.Position"/>.</summary>
    PointerMove,
    /// <summary>The wheel turned by <see cref="InputEvent.Position"/> this frame.</summary>
    Scroll,
    TouchBegin,
    TouchMove,
    /// <summary>A finger lifted (<see cref="InputEvent.On"/> false) or its touch was cancelled (true).</summary>
    TouchEnd,
    /// <summary>The window gained (<see cref="InputEvent.On"/> true) or lost the focus.</summary>
    Focus,
    /// <summary>A pad button's edge: <see cref="InputEvent.Index"/> the slot times the number of buttons plus the <see cref="GamepadButton"/>.</summary>
    PadEdge,
    /// <summary>A pad plugged in (<see cref="InputEvent.On"/> true) or out at slot <see cref="InputEvent.Index"/>.</summary>
    PadConnect,
    /// <summary>A pad's raw axis: <see cref="InputEvent.Index"/> the slot times the number of axes plus the <see cref="GamepadAxis"/>, the reading in <see cref="InputEvent.Position"/>.X.</summary>
    PadAxis,
}

/// <summary>
/// One change a backend's report made to the <see cref="InputState"/>, in the order it was made:
/// an edge handed to an edge queue, a pointer or finger position, a focus change. Reports that
/// change nothing (a key reported held again) make no event. Applying the same events to a fresh
/// state in the same order gives the same input, frame by frame: recordings keep these.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, int Index = 0, Vector2 Position = default, bool On = false);
