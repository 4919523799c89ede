using Runtime.Input;

namespace Vorn;

/// <summary>
/// The sword game's four controls as named actions, each behind its keys and pad buttons: walk
/// with A/D, the d-pad or the left stick; swing with J/L or the arrows, the bumpers, the
/// triggers or the right stick; R or Y returns to the checkpoint, T or X offers the skip. The
/// player's remapping is kept in the settings store.
/// </summary>
public static class VornControls
{
    public const string SetName = "Vorn";

    public static readonly InputAction WalkLeft = new("WalkLeft",
        InputBinding.Of(KeyCode.A), InputBinding.Of(GamepadButton.DpadLeft), InputBinding.Of(GamepadButton.LeftStickLeft));

    public static readonly InputAction WalkRight = new("WalkRight",
        InputBinding.Of(KeyCode.D), InputBinding.Of(GamepadButton.DpadRight), InputBinding.Of(GamepadButton.LeftStickRight));

    public static readonly InputAction SwingLeft = new("SwingLeft",
        InputBinding.Of(KeyCode.J), InputBinding.Of(KeyCode.LeftArrow),
        InputBinding.Of(GamepadButton.LeftBumper), InputBinding.Of(GamepadButton.LeftTrigger), InputBinding.Of(GamepadButton.RightStickLeft));

    public static readonly InputAction SwingRight = new("SwingRight",
        InputBinding.Of(KeyCode.L), InputBinding.Of(KeyCode.RightArrow),
        InputBinding.Of(GamepadButton.RightBumper), InputBinding.Of(GamepadButton.RightTrigger), InputBinding.Of(GamepadButton.RightStickRight));

    /// <summary>Back to the last checkpoint (the "Reset" button).</summary>
    public static readonly InputAction Reset = new("Reset", InputBinding.Of(KeyCode.R), InputBinding.Of(GamepadButton.Y));

    /// <summary>The skip offer (the "Transfer" button).</summary>
    public static readonly InputAction Skip = new("Skip", InputBinding.Of(KeyCode.T), InputBinding.Of(GamepadButton.X));

    public static readonly InputActionSet Actions = new(SetName, WalkLeft, WalkRight, SwingLeft, SwingRight, Reset, Skip);
}
