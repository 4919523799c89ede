namespace Runtime.Input;

/// <summary>
/// The buttons of a pad in the standard layout (named by position: A is the bottom face button).
/// The triggers and the stick directions are buttons too, held while their axis is pushed past
/// half-way, so menus and bindings can treat a tilt like a press.
/// </summary>
public enum GamepadButton
{
    None,
    A, B, X, Y,
    LeftBumper, RightBumper, LeftTrigger, RightTrigger,
    LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Start, Back,
    LeftStickLeft, LeftStickRight, LeftStickUp, LeftStickDown,
    RightStickLeft, RightStickRight, RightStickUp, RightStickDown,
}
