using System.Numerics;
using Runtime.Core;

namespace Runtime.UI;

/// <summary>One pointer press as the UI sees it: where, with which button, on what.</summary>
public sealed class PointerEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    /// <summary>The mouse button, or <see cref="InputButton.Left"/> for a touch.</summary>
    public InputButton button { get; internal set; }
    /// <summary>-1, -2, -3 for the mouse buttons; the finger id for a touch.</summary>
    public int pointerId { get; internal set; }
    public bool isTouch { get; internal set; }
    /// <summary>Screen point (design pixels, origin top-left).</summary>
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>The object the press went to (the handler found at or above the pressed element).</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The UI element hit under the pointer for this event.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }
}
