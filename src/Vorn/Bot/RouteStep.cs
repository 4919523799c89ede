using Runtime.Input;

namespace Vorn;

/// <summary>
/// One piece of a route: the controls held for a number of frames. <see cref="Keys"/> spells
/// them: '&lt;' walk left, '&gt;' walk right, 'L' swing left, 'R' swing right (any mix, or none).
/// </summary>
public sealed record RouteStep(int Frames, string Keys)
{
    public bool WalkLeft => Keys.Contains('<', StringComparison.Ordinal);
    public bool WalkRight => Keys.Contains('>', StringComparison.Ordinal);
    public bool SwingLeft => Keys.Contains('L', StringComparison.Ordinal);
    public bool SwingRight => Keys.Contains('R', StringComparison.Ordinal);

    /// <summary>The controls a player holds for this step.</summary>
    public IEnumerable<InputAction> HeldActions()
    {
        if (WalkLeft) yield return VornControls.WalkLeft;
        if (WalkRight) yield return VornControls.WalkRight;
        if (SwingLeft) yield return VornControls.SwingLeft;
        if (SwingRight) yield return VornControls.SwingRight;
    }
}
