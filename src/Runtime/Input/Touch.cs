using System.Numerics;

namespace Runtime.Input;

/// <summary>One finger on the screen, in screen points (design pixels, origin top-left, y down).</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase, Vector2 deltaPosition);
