using System.Numerics;
using Raylib_cs;
using Runtime.Input;
using Runtime.Rendering;

namespace App.Desktop;

/// <summary>
/// The window's mouse, keyboard and touch screen as the engine reads them once per frame.
/// Window points are mapped to design pixels through the current <see cref="Letterbox"/>.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly Touch[] reported = new Touch[1];
    private Touch? touch;

    /// <summary>Where the design area sits in the window now; the host updates it before each frame.</summary>
    public Letterbox Letterbox { get; set; } = new(Runtime.Core.Screen.DesignWidth, Runtime.Core.Screen.DesignHeight);

    public void Poll(InputState state)
    {
        state.SetMousePosition(Letterbox.WindowToDesign(Raylib.GetMousePosition()));
        state.SetMouseScroll(Raylib.GetMouseWheelMoveV());
        for (var i = 0; i < Buttons.Length; i++) state.SetMouseButton(i, Raylib.IsMouseButtonDown(Buttons[i]));
        foreach (var (code, key) in KeyMap.All) state.SetKey(code, Raylib.IsKeyDown(key));
        PollTouch(state);
    }

    private void PollTouch(InputState state)
    {
        var down = Raylib.GetTouchPointCount() > 0;
        var position = down ? Letterbox.WindowToDesign(Raylib.GetTouchPosition(0)) : Vector2.Zero;
        touch = NextTouch(touch, down, position, down ? Raylib.GetTouchPointId(0) : 0);
        if (touch is { } current)
        {
            reported[0] = current;
            state.SetTouches(reported);
        }
        else state.ClearTouches();
    }

    /// <summary>
    /// The first touch of this frame, from last frame's and whether a finger is down now: it
    /// begins, moves or stays, and ends once (at its last position) before it is gone.
    /// </summary>
    internal static Touch? NextTouch(Touch? previous, bool down, Vector2 position, int fingerId)
    {
        if (!down)
        {
            if (previous is not { } last || last.phase is TouchPhase.Ended or TouchPhase.Canceled) return null;
            return last with { phase = TouchPhase.Ended, deltaPosition = Vector2.Zero };
        }
        if (previous is not { } held || held.phase is TouchPhase.Ended or TouchPhase.Canceled)
            return new Touch(fingerId, position, TouchPhase.Began, Vector2.Zero);
        var delta = position - held.position;
        return new Touch(held.fingerId, position, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, delta);
    }
}
