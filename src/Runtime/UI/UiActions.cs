using Runtime.Input;

namespace Runtime.UI;

/// <summary>
/// The actions every screen answers: move the focus (arrows, d-pad, left stick), press the focused
/// button (Return, A), back out (Esc, B) and pause (Start). Each game's settings may remap
/// them; they are stored as the "UI" set.
/// </summary>
public static class UiActions
{
    public static readonly InputAction Up = new("Up", InputBinding.Of(KeyCode.UpArrow), InputBinding.Of(GamepadButton.DpadUp), InputBinding.Of(GamepadButton.LeftStickUp));
    public static readonly InputAction Down = new("Down", InputBinding.Of(KeyCode.DownArrow), InputBinding.Of(GamepadButton.DpadDown), InputBinding.Of(GamepadButton.LeftStickDown));
    public static readonly InputAction Left = new("Left", InputBinding.Of(KeyCode.LeftArrow), InputBinding.Of(GamepadButton.DpadLeft), InputBinding.Of(GamepadButton.LeftStickLeft));
    public static readonly InputAction Right = new("Right", InputBinding.Of(KeyCode.RightArrow), InputBinding.Of(GamepadButton.DpadRight), InputBinding.Of(GamepadButton.LeftStickRight));
    public static readonly InputAction Confirm = new("Confirm", InputBinding.Of(KeyCode.Return), InputBinding.Of(GamepadButton.A));
    public static readonly InputAction Back = new("Back", InputBinding.Of(KeyCode.Escape), InputBinding.Of(GamepadButton.B));
    public static readonly InputAction Pause = new("Pause", InputBinding.Of(GamepadButton.Start));

    public static readonly InputActionSet Actions = new("UI", Up, Down, Left, Right, Confirm, Back, Pause);
}
