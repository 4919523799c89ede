/*
 * Answers static input queries by passing each one to the current input state and returning its
 * answer, so game code needs no reference to an engine and this class stores nothing itself.
 */
using System.Numerics;

namespace Runtime.Input;

/// <summary>Game code's view of the current frame's input (screen points: design pixels, origin top-left).</summary>
public static class Input
{
    /// <summary>
    /// Looked up again on every read; a copy kept in a field would go on answering from the old
    /// state once another became current.
    /// </summary>
    private static InputState State => InputState.Current;

    public static Vector2 mousePosition => State.MousePosition;
    public static Vector2 mouseScrollDelta => State.MouseScroll;
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool anyKeyDown => State.AnyKeyDown;
    public static int touchCount => State.Touches.Count;
    public static bool GetPadButton(GamepadButton button) => State.GetPadButton(button);
    public static bool GetPadButtonDown(GamepadButton button) => State.GetPadButtonDown(button);
    public static bool GetPadButtonUp(GamepadButton button) => State.GetPadButtonUp(button);
    public static Vector2 GetStick(bool left) => State.GetStick(left);
    public static float GetTrigger(bool left) => State.GetTrigger(left);
    public static InputDevice lastDevice => State.LastDevice;
    /// <summary>
    /// The index goes straight to the list, so keep it from 0 to touchCount - 1: with one touch
    /// only 0 is valid, with none no index is.
    /// </summary>
    public static Touch GetTouch(int index) => State.Touches[index];
}
