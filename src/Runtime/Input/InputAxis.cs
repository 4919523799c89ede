using Runtime.Core;

namespace Runtime.Input;

/// <summary>
/// A virtual axis from -1 to 1: a stick past its dead zone gives its own reading, otherwise the
/// two actions give -1, 0 or 1 (both held cancel out).
/// </summary>
public sealed class InputAxis(InputAction negative, InputAction positive, GamepadAxis stick)
{
    public InputAction Negative { get; } = negative;
    public InputAction Positive { get; } = positive;

    public float Value => ValueIn(Engine.Current.Input);

    public float ValueIn(InputState state)
    {
        var tilt = state.GetStick(left: stick is GamepadAxis.LeftX or GamepadAxis.LeftY);
        var analogue = stick is GamepadAxis.LeftX or GamepadAxis.RightX ? tilt.X : tilt.Y;
        if (analogue != 0f) return analogue;
        return (Positive.HeldIn(state) ? 1f : 0f) - (Negative.HeldIn(state) ? 1f : 0f);
    }
}
