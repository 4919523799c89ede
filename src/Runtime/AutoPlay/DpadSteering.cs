using System.Numerics;
using Runtime.Input;

namespace Runtime.AutoPlay;

/// <summary>
/// Which d-pad direction a pad player taps to bring a cursor (the UI's focus, a game's cursor)
/// from where it is toward a goal on the screen: along the larger distance first, and along the
/// other axis after a tap that left the cursor where it was (nothing lay that way).
/// </summary>
public sealed class DpadSteering
{
    private object? lastAt;
    private bool otherAxis;

    /// <summary>Starts afresh for a new goal.</summary>
    public void Reset()
    {
        lastAt = null;
        otherAxis = false;
    }

    /// <param name="at">What the cursor is on now (compared with the last call's, to see whether the last tap moved it).</param>
    public GamepadButton Toward(object? at, Vector2 from, Vector2 to)
    {
        otherAxis = at is not null && Equals(at, lastAt) && !otherAxis;
        lastAt = at;
        var d = to - from;
        var horizontal = MathF.Abs(d.X) >= MathF.Abs(d.Y);
        if (otherAxis) horizontal = !horizontal;
        if (horizontal ? d.X == 0f : d.Y == 0f) horizontal = !horizontal;
        if (horizontal) return d.X < 0 ? GamepadButton.DpadLeft : GamepadButton.DpadRight;
        return d.Y < 0 ? GamepadButton.DpadUp : GamepadButton.DpadDown;
    }
}
