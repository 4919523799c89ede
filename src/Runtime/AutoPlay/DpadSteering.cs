using System.Numerics;
using Runtime.Input;

namespace Runtime.AutoPlay;

/// <summary>
/// Which d-pad direction a pad player taps to bring a cursor (the UI's focus, a game's cursor)
/// from where it is toward a goal on the screen: along the larger distance first, and along the
/// other axis after a tap that left the cursor where it was (nothing lay that way) or brought it
/// back onto something it was on before on the way (two taps that undo each other, as a step up
/// to the upper left and a step right to the lower right do).
/// </summary>
public sealed class DpadSteering
{
    private readonly HashSet<object> passed = [];
    private object? lastAt;
    private bool otherAxis;

    /// <summary>Starts afresh for a new goal.</summary>
    public void Reset()
    {
        passed.Clear();
        lastAt = null;
        otherAxis = false;
    }

    /// <param name="at">What the cursor is on now (compared with the last calls', to see whether the last tap moved it or went round).</param>
    public GamepadButton Toward(object? at, Vector2 from, Vector2 to)
    {
        var stayed = at is not null && Equals(at, lastAt);
        var cameBack = at is not null && !stayed && !passed.Add(at);
        otherAxis = (stayed || cameBack) && !otherAxis;
        lastAt = at;
        var d = to - from;
        var horizontal = MathF.Abs(d.X) >= MathF.Abs(d.Y);
        if (otherAxis) horizontal = !horizontal;
        if (horizontal ? d.X == 0f : d.Y == 0f) horizontal = !horizontal;
        if (horizontal) return d.X < 0 ? GamepadButton.DpadLeft : GamepadButton.DpadRight;
        return d.Y < 0 ? GamepadButton.DpadUp : GamepadButton.DpadDown;
    }
}
