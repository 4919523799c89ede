using System.Numerics;
using Runtime.Input;

namespace Runtime.Headless;

/// <summary>
/// An input source driven by code: tests and bots say what the pointer, keys and the first
/// touch do, and the engine reads it at the start of each frame like real device input.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();
    private readonly bool[] buttons = new bool[InputState.MouseButtons];
    private readonly HashSet<KeyCode> keys = [];
    private Vector2 pointer;
    private Touch? touch;
    private Vector2 touchLastPosition;

    public Vector2 PointerPosition => pointer;

    public void MovePointer(Vector2 screenPoint) => pointer = screenPoint;

    public void SetButton(int button, bool held) => buttons[button] = held;

    public void SetKey(KeyCode key, bool held)
    {
        if (held) keys.Add(key);
        else keys.Remove(key);
    }

    public void BeginTouch(Vector2 screenPoint)
    {
        touch = new Touch(0, screenPoint, TouchPhase.Began, Vector2.Zero);
        touchLastPosition = screenPoint;
    }

    public void MoveTouch(Vector2 screenPoint)
    {
        if (touch is null) return;
        touch = touch.Value with { position = screenPoint };
    }

    public void EndTouch(bool cancelled = false)
    {
        if (touch is null) return;
        touch = touch.Value with { phase = cancelled ? TouchPhase.Canceled : TouchPhase.Ended };
    }

    public void Poll(InputState state)
    {
        state.SetMousePosition(pointer);
        for (var i = 0; i < buttons.Length; i++) state.SetMouseButton(i, buttons[i]);
        foreach (var key in AllKeys)
            if (key != KeyCode.None) state.SetKey(key, keys.Contains(key));
        PollTouch(state);
    }

    private void PollTouch(InputState state)
    {
        if (touch is not { } current)
        {
            state.ClearTouches();
            return;
        }
        var phase = current.phase;
        if (phase is TouchPhase.Moved or TouchPhase.Stationary)
            phase = current.position == touchLastPosition ? TouchPhase.Stationary : TouchPhase.Moved;
        var reported = current with { phase = phase, deltaPosition = current.position - touchLastPosition };
        touchLastPosition = current.position;
        state.SetTouches([reported]);

        // After the frame that reported it, a beginning touch is held and an ending one is gone.
        touch = phase switch
        {
            TouchPhase.Began => current with { phase = TouchPhase.Stationary },
            TouchPhase.Ended or TouchPhase.Canceled => null,
            _ => current with { phase = phase },
        };
    }
}
